using System.Runtime.InteropServices;

namespace Millhaven.Desktop;

/// <summary>One core's share of the strips of the shadow map that are redrawn in a frame.</summary>
internal sealed class ShadowBand(PropSurvey survey) : IFrameJob
{
    /// <summary>
    /// The most texels that the sheet covers at once. When the whole view is due, as after a building goes up, the
    /// strips are worked out a few at a time rather than on a sheet that would span them all and then be kept.
    /// </summary>
    private const int MostSheetTexels = 128 * 1024;

    private readonly HeightSheet _sheet = new();
    private readonly List<Texels> _strips = [];
    private ShadowGrid _grid = null!;
    private ushort[] _results = [];

    /// <summary>Takes on some neighbouring strips that are due in a grid.</summary>
    public void Assign(ShadowGrid grid, ReadOnlySpan<Texels> strips)
    {
        _grid = grid;
        _strips.Clear();
        _strips.AddRange(strips);

        var texels = 0;
        foreach (var strip in strips)
            texels += strip.Width * strip.Height;
        if (_results.Length < texels)
            _results = new ushort[texels];
    }

    /// <summary>Works the strips out. It only reads the grid and the props, and so may run on any thread.</summary>
    public void Run()
    {
        var strips = CollectionsMarshal.AsSpan(_strips);
        var rest = _results.AsSpan();
        while (!strips.IsEmpty)
        {
            var count = HeightSheet.StripsWithin(strips, MostSheetTexels);
            Work(strips[..count], rest);
            foreach (var strip in strips[..count])
                rest = rest[(strip.Width * strip.Height)..];
            strips = strips[count..];
        }
    }

    /// <summary>Leaves the strips due, to be tried again in the next frame, as working them out failed.</summary>
    public void GiveBack()
    {
        foreach (var strip in _strips)
            _grid.GiveBack(strip);
    }

    public void WriteTo(GpuTexture map)
    {
        var rest = _results.AsSpan();
        foreach (var strip in _strips)
        {
            map.Write(strip, rest);
            rest = rest[(strip.Width * strip.Height)..];
        }
    }

    private void Work(ReadOnlySpan<Texels> strips, Span<ushort> results)
    {
        _sheet.Begin(strips);

        // An edge is softened between the heights of the caster and of the ground, so both are needed.
        foreach (var prop in survey.Props)
        {
            if ((prop.CastsShadow || prop.IsGround) && IsNeeded(prop.Bounds.Transformed(_grid.ToTexels)))
                Draw(prop);
        }

        foreach (var strip in strips)
        {
            _sheet.Soften(strip, scale: (float)ushort.MaxValue / ShadowGrid.Halvings, results);
            results = results[(strip.Width * strip.Height)..];
        }
    }

    private bool IsNeeded(Box texels) => _sheet.Reaches(texels) && _grid.IsDue(texels);

    private void Draw(Prop prop)
    {
        var toTexels = prop.Pose * _grid.ToTexels;
        var isMirrored = prop.Pose.GetDeterminant() < 0;
        foreach (var cluster in prop.Clusters)
        {
            if (IsNeeded(cluster.Bounds.Transformed(toTexels)))
                _sheet.Draw(prop.Mesh.Positions[cluster.Vertices], toTexels, isMirrored);
        }
    }
}
