/*
 * Turns rectangles into triangles in shares of the target's size, uploads them together and draws
 * them in one call.
 */
using System.Runtime.InteropServices;

namespace Millhaven.Desktop;

/// <summary>Runs the fragment shader in use over rectangles of the target.</summary>
internal sealed class Patches
{
    public const string VertexShader = """
        layout(location = 0) in vec2 corner;

        void main() { gl_Position = vec4(corner * 2.0 - 1.0, 0.0, 1.0); }
        """;

    private readonly VertexArray<Vector2> _array = new(new VertexField(2));
    private readonly List<Vector2> _corners = [];

    public void Draw(ReadOnlySpan<Area> areas, Vector2 targetSize)
    {
        _corners.Clear();
        foreach (var area in areas)
        {
            var (min, max) = (area.Min / targetSize, area.Max / targetSize);
            // Two triangles share the diagonal from min to max. On a 200 by 200 target, a max of
            // (50, 100) becomes (0.25, 0.5), which the vertex shader moves to (-0.5, 0).
            _corners.AddRange(min, new Vector2(min.X, max.Y), max, min, max, new Vector2(max.X, min.Y));
        }

        _array.SetVertices(CollectionsMarshal.AsSpan(_corners));
        _array.Draw(0, _corners.Count);
    }
}
