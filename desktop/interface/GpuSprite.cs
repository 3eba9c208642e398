namespace Millhaven.Desktop;

/// <summary>A sprite's picture at its full size and at every half of that, to stay smooth when small.</summary>
internal sealed class GpuSprite : IDisposable
{
    /// <summary>Up to this many texels may go to a pixel, each way, before the next smaller copy is used.</summary>
    private const float MostTexelsPerPixel = 1.8f;

    private readonly List<GpuTexture> _copies = [];

    public GpuSprite(Bitmap picture)
    {
        _copies.Add(GpuTexture.Of(picture));
        while (Math.Min(picture.Width, picture.Height) > 1)
            _copies.Add(GpuTexture.Of(picture = picture.Halved()));
    }

    /// <summary>The copy to draw with, given how many texels of the full size would go to a pixel.</summary>
    public GpuTexture For(float texelsPerPixel)
    {
        var halvings = MathF.Ceiling(MathF.Log2(texelsPerPixel / MostTexelsPerPixel));
        return _copies[Math.Clamp((int)halvings, 0, _copies.Count - 1)];
    }

    public void Dispose() => _copies.ForEach(copy => copy.Dispose());
}
