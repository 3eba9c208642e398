using System.Runtime.InteropServices;

namespace Millhaven.Desktop;

/// <summary>Rectangles of the target, in shares of its size, over which a fragment shader is run.</summary>
internal sealed class Patches
{
    /// <summary>Hands the fragment shader its place on the target, from 0 to 1, as uv.</summary>
    public const string VertexShader = """
        layout(location = 0) in vec2 corner;
        noperspective out vec2 uv;

        void main()
        {
            uv = corner;
            gl_Position = vec4(corner * 2.0 - 1.0, 0.0, 1.0);
        }
        """;

    private readonly VertexArray<Vector2> _array = new(new VertexField(2));
    private readonly List<Vector2> _corners = [];

    public void Set(params ReadOnlySpan<Area> areas)
    {
        _corners.Clear();
        foreach (var area in areas)
        {
            var (min, max) = (area.Min, area.Max);
            _corners.AddRange(min, new Vector2(min.X, max.Y), max, min, max, new Vector2(max.X, min.Y));
        }

        _array.SetVertices(CollectionsMarshal.AsSpan(_corners));
    }

    public void Draw() => _array.Draw(0, _corners.Count);
}
