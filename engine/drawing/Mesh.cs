namespace Millhaven.Engine;

public readonly record struct Vertex(Vector3 Position, Vector3 Normal, Pixel Color, Vector2 Uv = default);

/// <summary>
/// Triangles that never change, three vertices each. The front of a triangle (a, b, c) is the side
/// that the cross product of b − a and c − a points to.
/// </summary>
public sealed class Mesh
{
    private readonly Vertex[] _vertices;

    public Mesh(Vertex[] vertices)
    {
        _vertices = vertices;
        var min = vertices.Length > 0 ? vertices[0].Position : default;
        var max = min;
        foreach (var vertex in vertices)
        {
            min = Vector3.Min(min, vertex.Position);
            max = Vector3.Max(max, vertex.Position);
        }

        Bounds = Box.Between(min, max);
    }

    public ReadOnlySpan<Vertex> Vertices => _vertices;

    public Box Bounds { get; }
}
