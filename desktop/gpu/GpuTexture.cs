namespace Millhaven.Desktop;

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

    /// <summary>Uploads a texture for the world, which repeats and is never seen much smaller than it is.</summary>
    public static GpuTexture ForSurface(Texture texture) => Upload(texture, Gl.Repeat);

    /// <summary>Uploads a texture for the interface, with the smaller copies that keep it smooth at any size.</summary>
    public static GpuTexture ForSprite(Texture texture)
    {
        var uploaded = Upload(texture, Gl.ClampToEdge);
        Gl.GenerateMipmap(Gl.Texture2D);
        Gl.TexParameteri(Gl.Texture2D, Gl.MinFilter, Gl.LinearMipmapLinear);
        return uploaded;
    }

    public void Bind(int unit = 0)
    {
        Gl.ActiveTexture(Gl.Texture0 + unit);
        Gl.BindTexture(Gl.Texture2D, Name);
    }

    /// <summary>Replaces a rectangle with texels of four bytes, or of one.</summary>
    public void Write<T>(int x, int y, int width, int height, T[] texels) where T : unmanaged
    {
        Bind();
        Gl.PixelStorei(Gl.UnpackAlignment, 1);
        var format = sizeof(T) == 1 ? Gl.Red : Gl.Rgba;
        fixed (T* data = texels.AsSpan(0, width * height))
            Gl.TexSubImage2D(Gl.Texture2D, 0, x, y, width, height, format, Gl.UnsignedByte, data);
    }

    public void Dispose() => Gl.Free(Gl.DeleteTextures, Name);

    private static GpuTexture Upload(Texture texture, int wrap)
    {
        // Colours are multiplied by their alpha, or those of clear pixels would bleed into the edges as a fringe.
        var pixels = Array.ConvertAll(texture.Paint(), static pixel => new Pixel(
            (byte)(pixel.R * pixel.A / 255), (byte)(pixel.G * pixel.A / 255), (byte)(pixel.B * pixel.A / 255), pixel.A));

        var uploaded = new GpuTexture(texture.Width, texture.Height, Gl.Rgba8, wrap);
        uploaded.Write(0, 0, texture.Width, texture.Height, pixels);
        return uploaded;
    }
}
