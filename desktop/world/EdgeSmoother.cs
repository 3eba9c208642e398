using System.Runtime.InteropServices;

namespace Millhaven.Desktop;

/// <summary>
/// Takes the steps out of polygon edges: with several samples for each pixel on a graphics card, and with a
/// filter over the finished picture where OpenGL runs in software and samples would more than double a frame.
/// </summary>
internal sealed unsafe class EdgeSmoother
{
    private const int Samples = 4;

    // Finds the direction of an edge from the brightness at the pixel's corners, and blurs along it alone.
    private const string FilterShader = """
        uniform sampler2D picture;
        uniform vec4 pixel;
        noperspective in vec2 uv;
        out vec4 result;

        vec4 at(vec2 offset) { return textureLod(picture, uv + offset * pixel.xy, 0.0); }

        void main()
        {
            float rising = at(vec2(0.5, 0.5)).g - at(vec2(-0.5, -0.5)).g;
            float falling = at(vec2(0.5, -0.5)).g - at(vec2(-0.5, 0.5)).g;
            vec2 along = vec2(falling - rising, falling + rising);
            along *= 0.6 / (max(abs(along.x), abs(along.y)) + 0.01);
            result = vec4((at(along).rgb + at(-along).rgb) * 0.5, 1.0);
        }
        """;

    private readonly Shader _filter = new(Patches.VertexShader, FilterShader);
    private readonly Patches _screen = new();
    private readonly bool _isSoftware = IsSoftware(Marshal.PtrToStringUTF8(Gl.GetString(Gl.RendererName)) ?? "");
    private RenderTarget? _samples;
    private RenderTarget _picture = null!;

    public EdgeSmoother() => _screen.Set(new Area(0, 0, 1, 1));

    /// <summary>Catches what is drawn from now on.</summary>
    public void Begin(int width, int height)
    {
        if (_picture?.Width != width || _picture.Height != height)
        {
            _picture?.Dispose();
            _samples?.Dispose();
            _picture = new RenderTarget(width, height, Gl.Rgba8, hasDepth: _isSoftware);
            _samples = _isSoftware ? null : new RenderTarget(width, height, Gl.Rgba8, hasDepth: true, Samples);
        }

        (_samples ?? _picture).Use();
    }

    /// <summary>Puts what was caught into the window, smoothed.</summary>
    public void End()
    {
        if (_samples is not null)
        {
            // Samples can only be averaged into their own format, which the window's need not be.
            _picture.Use();
            _samples.CopyOut();
            RenderTarget.UseWindow(_picture.Width, _picture.Height);
            _picture.CopyOut();
            return;
        }

        RenderTarget.UseWindow(_picture.Width, _picture.Height);
        _filter.Use().Set("pixel", new Vector4(1f / _picture.Width, 1f / _picture.Height, 0, 0));
        _picture.Texture.Bind();
        _screen.Draw();
    }

    private static bool IsSoftware(string renderer) =>
        renderer.Contains("llvmpipe") || renderer.Contains("soft", StringComparison.OrdinalIgnoreCase);
}
