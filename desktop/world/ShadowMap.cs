namespace Millhaven.Desktop;

/// <summary>
/// Holds, for each ray of the sun, the height at which it is stopped, softened so that one look-up gives a
/// smooth shadow. Scenery is drawn once; after that only the tiles in view where something moved are redrawn.
/// </summary>
internal sealed unsafe class ShadowMap(TriangleStream triangles)
{
    /// <summary>How often the sunlight halves for each unit that a surface lies below what shades it.</summary>
    private const int HalvingsPerUnit = 12;

    /// <summary>The constant by which a shader turns a difference of stored heights into sunlight.</summary>
    public static readonly string Defines =
        $"#define HALVINGS {(int)(HalvingsPerUnit * (ShadowGrid.Ceiling - ShadowGrid.Floor))}.0\n";

    private const string CasterVertexShader = """
        layout(location = 0) in vec4 position;
        uniform mat4 toMap;
        noperspective out float height;

        void main()
        {
            vec4 place = toMap * position;
            height = place.z;
            gl_Position = vec4(place.xy * 2.0 - 1.0, 0.0, 1.0);
        }
        """;

    private const string CasterFragmentShader = """
        noperspective in float height;
        out vec4 result;

        void main() { result = vec4(height); }
        """;

    private const string CopyShader = """
        uniform sampler2D heights;
        out vec4 result;

        void main() { result = texelFetch(heights, ivec2(gl_FragCoord.xy), 0); }
        """;

    // Averages the light that the neighbouring heights let through, and stores the height that would let as much.
    private const string SofteningShader = """
        uniform sampler2D heights;
        out vec4 result;

        vec3 row(int y)
        {
            ivec2 at = clamp(ivec2(gl_FragCoord.xy), ivec2(1), textureSize(heights, 0) - 2) + ivec2(0, y);
            return vec3(
                texelFetch(heights, at - ivec2(1, 0), 0).r,
                texelFetch(heights, at, 0).r,
                texelFetch(heights, at + ivec2(1, 0), 0).r);
        }

        void main()
        {
            const vec3 weights = vec3(0.3, 0.4, 0.3);
            mat3 around = mat3(row(-1), row(0), row(1));
            vec3 lows = min(around[0], min(around[1], around[2]));
            float lowest = min(lows.x, min(lows.y, lows.z));

            float light = 0.0;
            for (int y = 0; y < 3; y++)
                light += weights[y] * dot(weights, exp2(HALVINGS * (lowest - around[y])));
            result = vec4(lowest - log2(light) / HALVINGS);
        }
        """;

    /// <summary>Room around the scenery for the shadows of what stands on it or flies over it.</summary>
    private static readonly Vector3 Margin = new(6, 0, 6);

    private static readonly Box BoundsWithoutScenery = new(Vector3.Zero, new Vector3(32, 0, 32));

    private readonly Shader _caster = new(CasterVertexShader, CasterFragmentShader);
    private readonly Shader _copy = new(Patches.VertexShader, CopyShader);
    private readonly Shader _softening = new(Patches.VertexShader, SofteningShader, Defines);
    private readonly Patches _patches = new();
    private ShadowGrid _grid = null!;
    private RenderTarget _scenery = null!;
    private RenderTarget _sharp = null!;
    private RenderTarget _soft = null!;
    private Vector3 _sunlight;

    public GpuTexture Texture => _soft.Texture;

    public Matrix4x4 ToMap => _grid.ToMap;

    /// <summary>Brings up to date the shadows that fall within a box.</summary>
    public void Update(PropSurvey survey, Vector3 sunlight, Box view)
    {
        if (survey.SceneryChanged || sunlight != _sunlight)
            StartAfresh(survey.Props, sunlight);

        foreach (var box in survey.ChangedCasters)
            _grid.Invalidate(box);

        var due = _grid.TakeDue(view);
        if (due.IsEmpty)
            return;

        _patches.Set(due);
        Patch(_sharp, _copy, _scenery);
        DrawCasters(survey.Props, scenery: false);
        Patch(_soft, _softening, _sharp);
    }

    private static Box BoundsOfScenery(ReadOnlySpan<Prop> props)
    {
        Box? bounds = null;
        foreach (var prop in props)
        {
            if (prop is { IsScenery: true, CastsShadow: true })
                bounds = bounds?.Including(prop.Bounds) ?? prop.Bounds;
        }

        return bounds is { } found ? found with { Extents = found.Extents + Margin } : BoundsWithoutScenery;
    }

    private void StartAfresh(ReadOnlySpan<Prop> props, Vector3 sunlight)
    {
        _sunlight = sunlight;
        _grid = new ShadowGrid(BoundsOfScenery(props), sunlight);
        Renew(ref _soft);
        Renew(ref _sharp);
        Renew(ref _scenery);
        DrawCasters(props, scenery: true);
    }

    private void Renew(ref RenderTarget target)
    {
        if (target?.Width != _grid.Width || target.Height != _grid.Height)
        {
            target?.Dispose();
            target = new RenderTarget(_grid.Width, _grid.Height, Gl.R16);
        }

        target.Use();
        Gl.ClearColor(0, 0, 0, 0);
        Gl.Clear(Gl.ColorBit);
    }

    private void Patch(RenderTarget target, Shader shader, RenderTarget source)
    {
        target.Use();
        shader.Use();
        source.Texture.Bind();
        _patches.Draw();
    }

    private void DrawCasters(ReadOnlySpan<Prop> props, bool scenery)
    {
        // The greatest height wins, so a caster may be drawn again over tiles that already hold it.
        Gl.Enable(Gl.Blend);
        Gl.BlendEquation(Gl.Max);
        _caster.Use().Set("toMap", ToMap);

        foreach (var prop in props)
        {
            if (prop.CastsShadow && prop.IsScenery == scenery && (scenery || _grid.IsDue(prop.Bounds)))
                triangles.Add(prop, -_sunlight);
        }

        triangles.Flush();
        Gl.BlendEquation(Gl.Add);
        Gl.Disable(Gl.Blend);
    }
}
