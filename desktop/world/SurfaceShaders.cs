/*
 * Builds the OpenGL programs that colour meshes, from one vertex shader and two fragment shaders
 * whose branches are switched by defines. The vertex shader works out shade and sunlight apart,
 * and the fragment shader adds the sunlight back as far as the shadow map lets it through. The two
 * flat programs are made with the object, while the material ones are made by For when a kind is
 * first met, then kept.
 */
namespace Millhaven.Desktop;

/// <summary>
/// The shaders of the world's surfaces, one for each kind of material. All that can be is worked out for each
/// vertex, since without a graphics card every step for each pixel counts.
/// </summary>
internal sealed class SurfaceShaders
{
    /// <summary>
    /// Must differ from 0, the unit that the picture sampler keeps by default, as nothing here sets
    /// it.
    /// </summary>
    public const int ShadowUnit = 1;

    /// <summary>How far, in units, an outline stands out from the mesh that it rings.</summary>
    private const float OutlineWidth = 0.1f;

    /// <summary>
    /// Colours are multiplied by their alpha here, so SKY is scaled by alpha too. Sunlight takes
    /// away the SKY that the shade adds, so the blue fades as exposure grows: a cosine of 0.25
    /// gives 0.92 * 0.5 = 0.46.
    /// </summary>
    private const string VertexShader = """
        layout(location = 0) in vec4 position;
        layout(location = 1) in vec3 normal;
        layout(location = 2) in vec4 color;
        layout(location = 3) in vec2 place;
        uniform mat4 toClip, toMap;
        uniform vec4 tint, textureOffset, toSun, sun, shade;
        noperspective out vec4 shaded;
        noperspective out vec3 sunlit;
        out vec3 onMap;
        out vec2 uv;

        // A surface is looked up this many units above itself, so that it does not catch its own shadow.
        const float LIFT = 0.04;

        // The blue that even a surface with none of its own takes on in the shade.
        const vec3 SKY = vec3(-0.02, 0.02, 0.08);

        void main()
        {
        #ifdef SWELL
            gl_Position = toClip * (position + vec4(normalize(normal) * SWELL, 0.0));
        #else
            gl_Position = toClip * position;
        #endif
            shaded = color * tint;
            shaded.rgb *= shaded.a;
            uv = place + textureOffset.xy;
        #ifdef LIT
            vec3 facing = normalize(normal);
            onMap = (toMap * (position + vec4(facing * LIFT, 0.0))).xyz;

            // Colours are stored as the screen shows them, where glancing light is brighter than its cosine.
            float exposure = 0.92 * sqrt(max(dot(facing, toSun.xyz), 0.0));
            sunlit = (shaded.rgb * sun.rgb - SKY * shaded.a) * exposure;

            // Most of the shade's light comes from the sky, which keeps the facets apart where no sun falls.
            shaded.rgb *= shade.rgb * (0.94 + dot(facing, vec3(-0.03, 0.06, -0.07)));
            shaded.rgb += SKY * shaded.a;
        #endif
        }
        """;

    /// <summary>
    /// Sunlight halves for each unit that onMap.z lies below the stored height times HALVINGS: 3
    /// below leaves an eighth, and at or above it min() holds the factor at 1.
    /// </summary>
    private const string FragmentShader = """
        uniform sampler2D picture, shadows;
        noperspective in vec4 shaded;
        noperspective in vec3 sunlit;
        in vec3 onMap;
        in vec2 uv;
        out vec4 result;

        void main()
        {
            result = shaded;
        #ifndef TRANSPARENT
            result.a = 1.0;
        #endif
        #ifdef LIT
            result.rgb += sunlit * exp2(min(onMap.z - HALVINGS * textureLod(shadows, onMap.xy, 0.0).r, 0.0));
        #endif
        #ifdef TEXTURED
            result *= textureLod(picture, uv, 0.0);
        #endif
        }
        """;

    /// <summary>
    /// Writes the tint unchanged, so a see-through tint must already be multiplied by its alpha.
    /// </summary>
    private const string FlatShader = """
        uniform vec4 tint;
        out vec4 result;

        void main() { result = tint; }
        """;

    /// <summary>
    /// Materials that differ only in tint or picture share a program, so those uniforms must be set
    /// again for each material.
    /// </summary>
    private readonly Dictionary<(bool Unlit, bool Textured, bool Transparent), Shader> _variants = [];

    /// <summary>Paints a mesh in one flat tint.</summary>
    public Shader Flat { get; } = new(VertexShader, FlatShader);

    /// <summary>Paints a mesh, swollen along its normals, in one flat tint.</summary>
    public Shader Outline { get; } =
        new(VertexShader, FlatShader, FormattableString.Invariant($"#define SWELL {OutlineWidth}\n"));

    /// <summary>
    /// A first request also puts the new program in use, so flush waiting triangles before calling;
    /// a later one only looks it up, so the caller must still call Use.
    /// </summary>
    public Shader For(Material material)
    {
        var kind = (material.Unlit, Textured: material.Texture is not null, material.Transparent);
        if (_variants.TryGetValue(kind, out var shader))
            return shader;

        var defines = $"#define HALVINGS {ShadowGrid.Halvings}.0\n"
            + (kind.Unlit ? "" : "#define LIT\n")
            + (kind.Transparent ? "#define TRANSPARENT\n" : "")
            + (kind.Textured ? "#define TEXTURED" : "");
        shader = new Shader(VertexShader, FragmentShader, defines);
        // A program keeps its uniforms, so once is enough.
        shader.Use().Set("shadows", ShadowUnit);
        return _variants[kind] = shader;
    }
}
