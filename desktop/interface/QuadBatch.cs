using System.Runtime.InteropServices;

namespace Millhaven.Desktop;

/// <summary>How a quad is filled.</summary>
/// <param name="Shader">One of the batch's shaders.</param>
/// <param name="Texture">What that shader reads, if anything.</param>
/// <param name="Color">The tint.</param>
/// <param name="Edge">For a distance field, the factor and the offset that turn its values into coverage.</param>
internal readonly record struct Brush(Shader Shader, GpuTexture? Texture, Color Color, Vector2 Edge = default);

/// <summary>Gathers the quads of the interface and draws them in order, in as few calls as can be.</summary>
internal sealed unsafe class QuadBatch
{
    private const string VertexShader = """
        layout(location = 0) in vec2 position;
        layout(location = 1) in vec4 placeAndEdge;
        layout(location = 2) in vec4 color;
        noperspective out vec2 uv;
        flat out vec2 edge;
        flat out vec4 tint;

        void main()
        {
            gl_Position = vec4(position, 0.0, 1.0);
            uv = placeAndEdge.xy;
            edge = placeAndEdge.zw;
            tint = vec4(color.rgb * color.a, color.a);
        }
        """;

    private const string FragmentShader = """
        uniform sampler2D picture;
        noperspective in vec2 uv;
        flat in vec2 edge;
        flat in vec4 tint;
        out vec4 result;

        void main() { result = tint * (FILL); }
        """;

    private readonly VertexArray<Corner> _array = new(new(2), new(4), new(4, Gl.UnsignedByte));
    private readonly List<Corner> _corners = [];
    private readonly List<(Shader Shader, GpuTexture? Texture, int Start)> _runs = [];

    public Shader Plain { get; } = Filling("1.0");

    public Shader Pictured { get; } = Filling("textureLod(picture, uv, 0.0)");

    public Shader Lettered { get; } = Filling("clamp(textureLod(picture, uv, 0.0).r * edge.x + edge.y, 0.0, 1.0)");

    /// <summary>Adds a rectangle, given what takes its space into the window's, from −1 to 1.</summary>
    public void Add(in Brush brush, Area quad, Area uv, in Matrix3x2 toClip)
    {
        if (quad.Width <= 0 || quad.Height <= 0)
            return;

        if (_runs.Count == 0 || _runs[^1].Shader != brush.Shader || _runs[^1].Texture != brush.Texture)
            _runs.Add((brush.Shader, brush.Texture, _corners.Count));

        var color = brush.Color.ToPixel();
        foreach (var corner in (ReadOnlySpan<int>)[0b00, 0b10, 0b11, 0b00, 0b11, 0b01])
        {
            var share = new Vector2(corner & 1, corner >> 1);
            var position = Vector2.Transform(quad.Min + (quad.Size * share), toClip);
            _corners.Add(new Corner(position, uv.Min + (uv.Size * share), brush.Edge, color));
        }
    }

    public void Flush()
    {
        Gl.Enable(Gl.Blend);
        Gl.BlendFunc(Gl.One, Gl.OneMinusSourceAlpha);
        _array.SetVertices(CollectionsMarshal.AsSpan(_corners));
        for (var i = 0; i < _runs.Count; i++)
        {
            var (shader, texture, start) = _runs[i];
            shader.Use();
            texture?.Bind();
            _array.Draw(start, (i + 1 < _runs.Count ? _runs[i + 1].Start : _corners.Count) - start);
        }

        Gl.Disable(Gl.Blend);
        _corners.Clear();
        _runs.Clear();
    }

    private static Shader Filling(string fill) => new(VertexShader, FragmentShader, $"#define FILL {fill}");

    private readonly record struct Corner(Vector2 Position, Vector2 Uv, Vector2 Edge, Pixel Color);
}
