namespace Millhaven.Desktop;

/// <summary>A rectangle of whole texels.</summary>
internal readonly record struct Texels(int X, int Y, int Width, int Height);

/// <summary>A picture on the graphics card.</summary>
internal sealed unsafe class GpuTexture : IDisposable
{
    /// <summary>Makes a smoothly filtered texture of a storage format, whose contents are not yet set.</summary>
    public GpuTexture(int width, int height, int storage, int wrap = Gl.ClampToEdge)
    {
        (Width, Height) = (width, height);
        Bind();
        Gl.TexImage2D(Gl.Texture2D, 0, storage, width, height, 0, Gl.Rgba, Gl.UnsignedByte, null);
        Gl.TexParameteri(Gl.Texture2D, Gl.MinFilter, Gl.Linear);
        Gl.TexParameteri(Gl.Texture2D, Gl.WrapS, wrap);
        Gl.TexParameteri(Gl.Texture2D, Gl.WrapT, wrap);
    }

    public uint Name { get; } = Gl.Make(Gl.GenTextures);

    public int Width { get; }

    public int Height { get; }

    public static GpuTexture Of(Bitmap picture, int wrap = Gl.ClampToEdge)
    {
        var texture = new GpuTexture(picture.Width, picture.Height, Gl.Rgba8, wrap);
        texture.Write(new Texels(0, 0, picture.Width, picture.Height), picture.Pixels);
        return texture;
    }

    public void Bind(int unit = 0)
    {
        Gl.ActiveTexture(Gl.Texture0 + unit);
        Gl.BindTexture(Gl.Texture2D, Name);
    }

    /// <summary>Replaces a rectangle with pixels, or with single channels of one or two bytes.</summary>
    public void Write<T>(Texels place, ReadOnlySpan<T> texels) where T : unmanaged
    {
        Handover.Submit();
        Bind();
        Gl.PixelStorei(Gl.UnpackAlignment, 1);
        var (x, y, width, height) = place;
        var format = typeof(T) == typeof(Pixel) ? Gl.Rgba : Gl.Red;
        var type = typeof(T) == typeof(ushort) ? Gl.UnsignedShort : Gl.UnsignedByte;
        fixed (T* data = texels[..(width * height)])
            Gl.TexSubImage2D(Gl.Texture2D, 0, x, y, width, height, format, type, data);
    }

    public void Dispose() => Gl.Free(Gl.DeleteTextures, Name);
}
