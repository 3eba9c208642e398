using System.Runtime.InteropServices;

namespace Millhaven.Desktop;

/// <summary>One input of a vertex shader: how many numbers it has, and whether they are floats or bytes.</summary>
internal readonly record struct VertexField(int Count, int Type = Gl.Float);

/// <summary>Triangles on the graphics card, whose vertices consist of the given fields in order.</summary>
internal sealed unsafe class VertexArray<TVertex> : IDisposable where TVertex : unmanaged
{
    private readonly uint _array = Gl.Make(Gl.GenVertexArrays);
    private readonly uint _vertices = Gl.Make(Gl.GenBuffers);
    private readonly uint _indices = Gl.Make(Gl.GenBuffers);

    public VertexArray(params ReadOnlySpan<VertexField> fields)
    {
        Gl.BindVertexArray(_array);
        Gl.BindBuffer(Gl.ArrayBuffer, _vertices);
        Gl.BindBuffer(Gl.ElementArrayBuffer, _indices);
        for (int i = 0, offset = 0; i < fields.Length; i++)
        {
            var (count, type) = fields[i];
            Gl.EnableVertexAttribArray(i);
            Gl.VertexAttribPointer(i, count, type, type == Gl.Float ? 0 : 1, sizeof(TVertex), offset);
            offset += type == Gl.Float ? count * sizeof(float) : count;
        }
    }

    public void SetVertices(List<TVertex> vertices, int usage)
    {
        Gl.BindBuffer(Gl.ArrayBuffer, _vertices);
        Fill(Gl.ArrayBuffer, vertices, usage);
    }

    public void SetIndices(List<int> indices)
    {
        Gl.BindVertexArray(_array);
        Fill(Gl.ElementArrayBuffer, indices, Gl.StaticDraw);
    }

    public void Draw(int first, int count)
    {
        Gl.BindVertexArray(_array);
        Gl.DrawArrays(Gl.Triangles, first, count);
    }

    public void DrawIndexed(int first, int count)
    {
        Gl.BindVertexArray(_array);
        Gl.DrawElements(Gl.Triangles, count, Gl.UnsignedInt, first * sizeof(int));
    }

    public void Dispose()
    {
        Gl.Free(Gl.DeleteVertexArrays, _array);
        Gl.Free(Gl.DeleteBuffers, _vertices);
        Gl.Free(Gl.DeleteBuffers, _indices);
    }

    private static void Fill<T>(int target, List<T> items, int usage) where T : unmanaged
    {
        fixed (T* data = CollectionsMarshal.AsSpan(items))
            Gl.BufferData(target, items.Count * sizeof(T), data, usage);
    }
}
