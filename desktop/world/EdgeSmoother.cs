using System.Runtime.InteropServices;

namespace Millhaven.Desktop;

/// <summary>
/// Takes the steps out of polygon edges: with several samples for each pixel on a graphics card, and with a
/// filter over the finished picture where OpenGL runs in software and samples would more than double a frame.
/// </summary>
internal sealed unsafe class EdgeSmoother
{
    private const int Samples = 4;

    // Blends each pixel with its neighbours along an edge and never across it, which keeps the picture sharp.
    // Beyond the rim software reads black, which is just one more edge that nothing is blended across.
    private const string FilterShader = """
        uniform sampler2D picture;
        out vec4 result;

        vec3 at(int x, int y) { return texelFetch(picture, ivec2(gl_FragCoord.xy) + ivec2(x, y), 0).rgb; }

        void main()
        {
            const vec3 brightness = vec3(0.4, 0.5, 0.1);
            vec3 here = at(0, 0), up = at(0, 1), down = at(0, -1), right = at(1, 0), left = at(-1, 0);
            vec2 along = abs(vec2(dot(up - down, brightness), dot(right - left, brightness)));
            along *= 0.33 / (along.x + along.y + 0.01);
            result = vec4(here + (left + right - 2.0 * here) * along.x + (up + down - 2.0 * here) * along.y, 1.0);
        }
        """;

    private readonly Shader _filter = new(Patches.VertexShader, FilterShader);
    private readonly Patches _screen = new();
    private readonly bool _isSoftware = IsSoftware(Marshal.PtrToStringUTF8(Gl.GetString(Gl.RendererName)) ?? "");
    private RenderTarget? _samples;
    private RenderTarget _picture = null!;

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

            // Whoever saves a picture reads from the window, not from what was copied last.
            Gl.BindFramebuffer(Gl.ReadFramebuffer, 0);
            return;
        }

        RenderTarget.UseWindow(_picture.Width, _picture.Height);
        _filter.Use();
        _picture.Texture.Bind();
        _screen.Draw([new Area(0, 0, 1, 1)], Vector2.One);
        Gl.Flush();
    }

    private static bool IsSoftware(string renderer) =>
        renderer.Contains("llvmpipe") || renderer.Contains("soft", StringComparison.OrdinalIgnoreCase);
}
