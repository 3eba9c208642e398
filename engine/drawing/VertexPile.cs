namespace Millhaven.Engine;

/// <summary>
/// The vertices of a mesh in the making. They lie in small blocks, because one list that doubles would leave
/// several times the size of the island behind as large garbage.
/// </summary>
internal sealed class VertexPile
{
    private const int BlockVertices = 256;

    private readonly List<Vertex[]> _blocks = [];
    private int _count;

    public void Add(Vertex vertex)
    {
        if (_count % BlockVertices == 0)
            _blocks.Add(new Vertex[BlockVertices]);
        _blocks[^1][_count++ % BlockVertices] = vertex;
    }

    public Vertex[] ToArray()
    {
        var vertices = new Vertex[_count];
        for (var start = 0; start < _count; start += BlockVertices)
            Array.Copy(_blocks[start / BlockVertices], 0, vertices, start, Math.Min(BlockVertices, _count - start));
        return vertices;
    }
}
