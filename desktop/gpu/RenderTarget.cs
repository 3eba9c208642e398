namespace Millhaven.Desktop;

/// <summary>A picture that is drawn off the screen.</summary>
internal sealed unsafe class RenderTarget : IDisposable
{
    private readonly uint _framebuffer = Gl.Make(Gl.GenFramebuffers);
    private readonly List<uint> _renderbuffers = [];
    private readonly GpuTexture? _texture;

    /// <summary>Makes a target, which is a texture unless it takes several samples for each pixel.</summary>
    public RenderTarget(int width, int height, int storage, bool hasDepth = false, int samples = 0)
    {
        (Width, Height) = (width, height);
        Handover.Submit();
        Gl.BindFramebuffer(Gl.Framebuffer, _framebuffer);
        if (hasDepth)
            Attach(Gl.DepthStencilAttachment, Gl.Depth24Stencil8, samples);

        if (samples > 0)
        {
            Attach(Gl.ColorAttachment, storage, samples);
            return;
        }

        _texture = new GpuTexture(width, height, storage);
        Gl.FramebufferTexture2D(Gl.Framebuffer, Gl.ColorAttachment, Gl.Texture2D, _texture.Name, 0);
    }

    public int Width { get; }

    public int Height { get; }

    public GpuTexture Texture => _texture ?? throw new InvalidOperationException("Samples are no texture.");

    /// <summary>Sends what is drawn from now on to the window.</summary>
    public static void UseWindow(int width, int height)
    {
        Handover.Submit();
        Gl.BindFramebuffer(Gl.Framebuffer, 0);
        Gl.Viewport(0, 0, width, height);
    }

    /// <summary>Sends what is drawn from now on to this target.</summary>
    public void Use()
    {
        Handover.Submit();
        Gl.BindFramebuffer(Gl.Framebuffer, _framebuffer);
        Gl.Viewport(0, 0, Width, Height);
    }

    /// <summary>Copies the picture to where drawing goes at present, averaging the samples of each pixel.</summary>
    public void CopyOut()
    {
        Gl.BindFramebuffer(Gl.ReadFramebuffer, _framebuffer);
        Gl.BlitFramebuffer(0, 0, Width, Height, 0, 0, Width, Height, Gl.ColorBit, Gl.Nearest);
    }

    public void Dispose()
    {
        Gl.Free(Gl.DeleteFramebuffers, _framebuffer);
        _texture?.Dispose();
        foreach (var renderbuffer in _renderbuffers)
            Gl.Free(Gl.DeleteRenderbuffers, renderbuffer);
    }

    private void Attach(int attachment, int storage, int samples)
    {
        var renderbuffer = Gl.Make(Gl.GenRenderbuffers);
        Gl.BindRenderbuffer(Gl.Renderbuffer, renderbuffer);
        Gl.RenderbufferStorageMultisample(Gl.Renderbuffer, samples, storage, Width, Height);
        Gl.FramebufferRenderbuffer(Gl.Framebuffer, attachment, Gl.Renderbuffer, renderbuffer);
        _renderbuffers.Add(renderbuffer);
    }
}
