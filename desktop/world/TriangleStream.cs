using System.Runtime.CompilerServices;

namespace Millhaven.Desktop;

/// <summary>
/// Poses the triangles of many props, drops those that cannot be seen, and draws the rest in a few calls with the
/// shader in use. OpenGL in software spends far longer on a call, or on a hidden triangle, than this does.
/// </summary>
internal sealed unsafe class TriangleStream
{
    private const int BatchTriangles = 3000;

    /// <summary>After this many, other cores begin to fill them in while the next are gathered.</summary>
    private const int TrianglesPerStart = 4000;

    private readonly VertexArray<Vertex> _array = VertexArray.ForMeshes();
    private readonly Vertex[] _batch = new Vertex[3 * BatchTriangles];
    private int _count;

    /// <summary>Vertices that OpenGL has been given, but has not been told to start on.</summary>
    private int _unstarted;

    /// <summary>Draws what has been added. This must come before any change to how things are drawn.</summary>
    public void Flush()
    {
        if (_count == 0)
            return;

        _array.SetVertices(_batch.AsSpan(0, _count));
        _array.Draw(0, _count);
        _unstarted += _count;
        _count = 0;
        if (_unstarted < 3 * TrianglesPerStart)
            return;

        Gl.Flush();
        _unstarted = 0;
    }

    /// <summary>Adds those of a prop's triangles that face the eye and reach into its view.</summary>
    public void Add(Prop prop, Frustum view)
    {
        foreach (var cluster in prop.Clusters)
        {
            if (view.Sees(cluster.Bounds.Transformed(prop.Pose)))
                Add(prop.Mesh.Vertices[cluster.Vertices], prop, view);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Add(ReadOnlySpan<Vertex> vertices, Prop prop, Frustum view)
    {
        var pose = prop.Pose;
        var normalPose = Matrix4x4.Transpose(prop.InversePose);
        var eye = Vector3.Transform(view.Eye, prop.InversePose);

        for (var i = 0; i + 2 < vertices.Length; i += 3)
        {
            var (a, b, c) = (vertices[i].Position, vertices[i + 1].Position, vertices[i + 2].Position);
            if (Vector3.Dot(Vector3.Cross(b - a, c - a), eye - a) <= 0)
                continue;

            (a, b, c) = (Vector3.Transform(a, pose), Vector3.Transform(b, pose), Vector3.Transform(c, pose));
            if (!view.Sees(a, b, c))
                continue;

            _batch[_count++] = Posed(vertices[i], a, normalPose);
            _batch[_count++] = Posed(vertices[i + 1], b, normalPose);
            _batch[_count++] = Posed(vertices[i + 2], c, normalPose);
            if (_count == _batch.Length)
                Flush();
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vertex Posed(in Vertex vertex, Vector3 position, in Matrix4x4 normalPose) =>
        new(position, Vector3.TransformNormal(vertex.Normal, normalPose), vertex.Color, vertex.Uv);
}
