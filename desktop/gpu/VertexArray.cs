namespace Millhaven.Desktop;

/// <summary>One input of a vertex shader: how many numbers it has, and whether they are floats or bytes.</summary>
internal readonly record struct VertexField(int Count, int Type = Gl.Float);

internal static class VertexArray
{
    /// <summary>An array for the engine's vertices: position, normal, colour and texture place.</summary>
    public static VertexArray<Vertex> ForMeshes() => new(new(3), new(3), new(4, Gl.UnsignedByte), new(2));
}

/// <summary>Triangles on the graphics card, whose vertices consist of the given fields in order.</summary>
internal sealed unsafe class VertexArray<TVertex> where TVertex : unmanaged
{
    private readonly uint _array = Gl.Make(Gl.GenVertexArrays);
    private readonly uint _vertices = Gl.Make(Gl.GenBuffers);

    public VertexArray(params ReadOnlySpan<VertexField> fields)
    {
        Gl.BindVertexArray(_array);
        Gl.BindBuffer(Gl.ArrayBuffer, _vertices);
        for (int i = 0, offset = 0; i < fields.Length; i++)
        {
            var (count, type) = fields[i];
            Gl.EnableVertexAttribArray(i);
            Gl.VertexAttribPointer(i, count, type, type == Gl.Float ? 0 : 1, sizeof(TVertex), offset);
            offset += type == Gl.Float ? count * sizeof(float) : count;
        }
    }

    public void SetVertices(ReadOnlySpan<TVertex> vertices)
    {
        Gl.BindBuffer(Gl.ArrayBuffer, _vertices);
        fixed (TVertex* data = vertices)
            Gl.BufferData(Gl.ArrayBuffer, vertices.Length * sizeof(TVertex), data, Gl.StreamDraw);
    }

    public void Draw(int first, int count)
    {
        Gl.BindVertexArray(_array);
        Gl.DrawArrays(Gl.Triangles, first, count);
    }
}
