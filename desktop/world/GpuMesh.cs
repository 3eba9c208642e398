/*
 * Packs each vertex of a mesh, merges it with an equal one stored shortly before, and uploads the
 * resulting vertices and indices when constructed. Drawing then needs just the index count, until
 * Dispose releases the vertex array.
 */
namespace Millhaven.Desktop;

/// <summary>A mesh on the graphics card.</summary>
internal sealed class GpuMesh : IDisposable
{
    /// <summary>How far back a repeated vertex is looked for: the triangles of one face follow each other.</summary>
    private const int SharingReach = 8;

    private readonly VertexArray<PackedVertex> _array = new(new(3), new(4, Gl.Byte), new(4, Gl.UnsignedByte), new(2));
    private readonly int _indexCount;

    public GpuMesh(Mesh mesh)
    {
        var vertices = new List<PackedVertex>(mesh.Vertices.Length);
        var indices = new List<int>(mesh.Vertices.Length);
        foreach (var vertex in mesh.Vertices)
            indices.Add(Share(vertices, new PackedVertex(vertex.Position, Pack(vertex.Normal), vertex.Color, vertex.Uv)));

        _array.SetVertices(vertices, Gl.StaticDraw);
        _array.SetIndices(indices);
        _indexCount = indices.Count;
    }

    public void Draw() => _array.DrawIndexed(0, _indexCount);

    public void Dispose() => _array.Dispose();

    private static int Share(List<PackedVertex> vertices, PackedVertex vertex)
    {
        // With 20 vertices stored, those at 12 to 19 are compared; an equal one further back is
        // stored again, which costs memory but draws the same.
        for (var i = Math.Max(0, vertices.Count - SharingReach); i < vertices.Count; i++)
        {
            if (vertices[i].Normal == vertex.Normal && vertices[i] == vertex)
                return i;
        }

        vertices.Add(vertex);
        return vertices.Count - 1;
    }

    private static int Pack(Vector3 normal)
    {
        // A part of -1 becomes -127, whose low byte is 0x81; without the mask its sign bits would
        // overwrite the parts packed above it.
        var scaled = Vector3.Round(normal * sbyte.MaxValue);
        return ((int)scaled.X & 0xFF) | (((int)scaled.Y & 0xFF) << 8) | (((int)scaled.Z & 0xFF) << 16);
    }

    private readonly record struct PackedVertex(Vector3 Position, int Normal, Pixel Color, Vector2 Uv);
}
