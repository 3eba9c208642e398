using System.Runtime.CompilerServices;

namespace Millhaven.Desktop;

/// <summary>
/// Poses the triangles of many props, drops those that cannot be seen, and draws the rest in a few calls with the
/// shader in use. OpenGL in software spends far longer on a call, or on a hidden triangle, than this does.
/// </summary>
internal sealed unsafe class TriangleStream
{
    /// <summary>Few enough that the first are being filled in on other cores while the next are gathered.</summary>
    private const int BatchTriangles = 3000;

    private readonly VertexArray<Vertex> _array = VertexArray.ForMeshes();
    private readonly Vertex[] _batch = new Vertex[3 * BatchTriangles];
    private int _count;

    /// <summary>Draws what has been added. This must come before any change to how things are drawn.</summary>
    public void Flush()
    {
        if (_count == 0)
            return;

        _array.SetVertices(_batch.AsSpan(0, _count));
        _array.Draw(0, _count);
        _count = 0;
    }

    /// <summary>Adds those of a prop's triangles that face the viewer and pass the sieve.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Add(Prop prop, ISieve sieve)
    {
        var pose = prop.Pose;
        var normalPose = Matrix4x4.Transpose(prop.InversePose);
        var viewer = Vector4.Transform(sieve.Viewer, prop.InversePose);
        var vertices = prop.Mesh.Vertices;

        for (var i = 0; i + 2 < vertices.Length; i += 3)
        {
            var (a, b, c) = (vertices[i].Position, vertices[i + 1].Position, vertices[i + 2].Position);
            if (Vector3.Dot(Vector3.Cross(b - a, c - a), viewer.AsVector3() - (a * viewer.W)) <= 0)
                continue;

            (a, b, c) = (Vector3.Transform(a, pose), Vector3.Transform(b, pose), Vector3.Transform(c, pose));
            if (!sieve.Keeps(a, b, c))
                continue;

            _batch[_count++] = Posed(vertices[i], a, normalPose);
            _batch[_count++] = Posed(vertices[i + 1], b, normalPose);
            _batch[_count++] = Posed(vertices[i + 2], c, normalPose);
            if (_count == _batch.Length)
            {
                Flush();
                Gl.Flush();
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vertex Posed(in Vertex vertex, Vector3 position, in Matrix4x4 normalPose) =>
        new(position, Vector3.TransformNormal(vertex.Normal, normalPose), vertex.Color, vertex.Uv);
}
