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
    // Pixels are shaded in blocks of two by two, and a pixel's neighbour within its block comes from the difference
    // to it, which is free where the renderer can take differences within a block; only the neighbours beyond the
    // block are read, three reads in place of five. Elsewhere the neighbours within the block are read as well.
    // Beyond the rim software reads black, which is just one more edge that nothing is blended across.
    private const string FilterShader = """
        #ifdef FINE_DIFFERENCES
        #extension GL_ARB_derivative_control : require
        #endif
        uniform sampler2D picture;
        out vec4 result;

        void main()
        {
            const vec3 brightness = vec3(0.4, 0.5, 0.1);
            ivec2 place = ivec2(gl_FragCoord.xy);

            // Toward the neighbour outside the block: left or down from the first pixel of a pair, else right or up.
            ivec2 outward = (place & 1) * 2 - 1;
            vec3 here = texelFetch(picture, place, 0).rgb;
            vec3 besideOut = texelFetch(picture, place + ivec2(outward.x, 0), 0).rgb;
            vec3 aboveOut = texelFetch(picture, place + ivec2(0, outward.y), 0).rgb;
        #ifdef FINE_DIFFERENCES
            vec3 besideIn = here - float(outward.x) * dFdxFine(here);
            vec3 aboveIn = here - float(outward.y) * dFdyFine(here);
        #else
            vec3 besideIn = texelFetch(picture, place - ivec2(outward.x, 0), 0).rgb;
            vec3 aboveIn = texelFetch(picture, place - ivec2(0, outward.y), 0).rgb;
        #endif

            vec2 along = abs(vec2(dot(aboveOut - aboveIn, brightness), dot(besideOut - besideIn, brightness)));
            along *= 0.33 / (along.x + along.y + 0.01);
            result = vec4(
                here + (besideOut + besideIn - 2.0 * here) * along.x + (aboveOut + aboveIn - 2.0 * here) * along.y,
                1.0);
        }
        """;

    private const string FineDifferences = "GL_ARB_derivative_control";

    private readonly Patches _screen = new();
    private readonly bool _isSoftware = IsSoftware(Marshal.PtrToStringUTF8(Gl.GetString(Gl.RendererName)) ?? "");
    private readonly bool _takesFineDifferences;
    private Shader? _filter;
    private RenderTarget? _samples;
    private RenderTarget _picture = null!;

    public EdgeSmoother()
        : this(Gl.HasExtension(FineDifferences))
    {
    }

    /// <param name="takesFineDifferences">Whether the filter may take differences within a block of pixels.</param>
    internal EdgeSmoother(bool takesFineDifferences) => _takesFineDifferences = takesFineDifferences;

    /// <summary>What has been caught since <see cref="Begin"/>, where OpenGL runs in software.</summary>
    public GpuTexture Picture => _picture.Texture;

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
        (_filter ??= MakeFilter()).Use();
        _picture.Texture.Bind();
        _screen.Draw([new Area(0, 0, 1, 1)], Vector2.One);
        Handover.Submit();
    }

    // Made only where it is used, since it is the one shader that a renderer may lack a part of.
    private Shader MakeFilter() =>
        new(Patches.VertexShader, FilterShader, _takesFineDifferences ? "#define FINE_DIFFERENCES" : "");

    private static bool IsSoftware(string renderer) =>
        renderer.Contains("llvmpipe") || renderer.Contains("soft", StringComparison.OrdinalIgnoreCase);
}
