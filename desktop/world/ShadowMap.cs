namespace Millhaven.Desktop;

/// <summary>
/// Holds, for each ray of the sun, the height at which it is stopped, softened so that one look-up gives a
/// smooth shadow. A tile is drawn when it first comes into view, and again only when something in it moves.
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

    // Averages the light that the neighbouring heights let through, and stores the height that would let as much.
    private const string SofteningShader = """
        uniform sampler2D heights;
        uniform vec4 origin;
        out vec4 result;

        vec4 row(int y)
        {
            ivec2 at = ivec2(gl_FragCoord.xy - origin.xy) + ivec2(-2, y - 2);
            return vec4(
                texelFetch(heights, at, 0).r,
                texelFetch(heights, at + ivec2(1, 0), 0).r,
                texelFetch(heights, at + ivec2(2, 0), 0).r,
                texelFetch(heights, at + ivec2(3, 0), 0).r);
        }

        void main()
        {
            const vec4 weights = vec4(0.18, 0.32, 0.32, 0.18);
            mat4 around = mat4(row(0), row(1), row(2), row(3));
            vec4 lows = min(min(around[0], around[1]), min(around[2], around[3]));
            float lowest = min(min(lows.x, lows.y), min(lows.z, lows.w));

            float light = 0.0;
            for (int y = 0; y < 4; y++)
                light += weights[y] * dot(weights, exp2(HALVINGS * (lowest - around[y])));
            result = vec4(lowest - log2(light) / HALVINGS);
        }
        """;

    /// <summary>The sheet grows by this many texels at a time.</summary>
    private const int SheetStep = 256;

    /// <summary>Room around the scenery for the shadows of what stands on it or flies over it.</summary>
    private static readonly Vector3 Margin = new(6, 0, 6);

    private static readonly Box BoundsWithoutScenery = new(Vector3.Zero, new Vector3(32, 0, 32));

    private readonly Shader _caster = new(CasterVertexShader, CasterFragmentShader);
    private readonly Shader _softening = new(Patches.VertexShader, SofteningShader, Defines);
    private readonly Patches _patches = new();
    private ShadowGrid _grid = null!;
    private RenderTarget _map = null!;
    private Vector3 _sunlight;

    /// <summary>Where the sharp heights of the part being redrawn are gathered.</summary>
    private RenderTarget _sheet = new(SheetStep, SheetStep, Gl.R16);

    public GpuTexture Texture => _map.Texture;

    /// <summary>
    /// Takes a point of the world to its place on the map and, as z, its height, all from 0 to 1. Softening over an
    /// even number of texels has moved the picture by half of one.
    /// </summary>
    public Matrix4x4 ToMap => ToPlaceOn(_map, new Vector2(-0.5f));

    /// <summary>Brings up to date the shadows that fall within a box.</summary>
    public void Update(PropSurvey survey, Vector3 sunlight, Box view)
    {
        if (survey.SceneryChanged || sunlight != _sunlight)
            StartAfresh(survey.Props, sunlight);

        foreach (var box in survey.ChangedCasters)
            _grid.Invalidate(box);

        var strips = _grid.TakeDue(view);
        if (strips.IsEmpty)
            return;

        var origin = LaySheetUnder(strips);
        DrawCasters(survey.Props, origin);

        _map.Use();
        _softening.Use().Set("origin", new Vector4(origin, 0, 0));
        _sheet.Texture.Bind();
        _patches.Draw(strips, new Vector2(_map.Width, _map.Height));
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
        if (_map?.Width != _grid.Width || _map.Height != _grid.Height)
        {
            _map?.Dispose();
            _map = new RenderTarget(_grid.Width, _grid.Height, Gl.R16);
        }

        Wipe(_map);
    }

    /// <summary>Makes sure that the sheet is large enough, and returns the texel of the map at its corner.</summary>
    private Vector2 LaySheetUnder(ReadOnlySpan<Area> strips)
    {
        var (min, max) = (strips[0].Min, strips[0].Max);
        foreach (var strip in strips)
            (min, max) = (Vector2.Min(min, strip.Min), Vector2.Max(max, strip.Max));

        var rim = new Vector2(ShadowGrid.SofteningTexels);
        var needed = max - min + (2 * rim);
        if (needed.X > _sheet.Width || needed.Y > _sheet.Height)
        {
            _sheet.Dispose();
            _sheet = new RenderTarget(Grown(_sheet.Width, needed.X), Grown(_sheet.Height, needed.Y), Gl.R16);
        }

        return min - rim;

        static int Grown(int size, float needed) => Math.Max(size, (int)MathF.Ceiling(needed / SheetStep) * SheetStep);
    }

    private void DrawCasters(ReadOnlySpan<Prop> props, Vector2 origin)
    {
        Wipe(_sheet);
        Gl.Enable(Gl.Blend);
        Gl.BlendEquation(Gl.Max);
        _caster.Use().Set("toMap", ToPlaceOn(_sheet, origin));

        foreach (var prop in props)
        {
            if (prop.CastsShadow && _grid.IsDue(prop.Bounds))
                triangles.Add(prop, _grid);
        }

        triangles.Flush();
        Gl.BlendEquation(Gl.Add);
        Gl.Disable(Gl.Blend);
    }

    private Matrix4x4 ToPlaceOn(RenderTarget target, Vector2 origin) => _grid.ToTexels
        * Matrix4x4.CreateTranslation(new Vector3(-origin, 0))
        * Matrix4x4.CreateScale(1f / target.Width, 1f / target.Height, 1);

    private static void Wipe(RenderTarget target)
    {
        target.Use();
        Gl.ClearColor(0, 0, 0, 0);
        Gl.Clear(Gl.ColorBit);
    }
}
