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

    /// <summary>Adds the triangles that face the eye and reach into its view.</summary>
    public void Add(Prop prop, Frustum view) =>
        Add(prop, new Vector4(view.Eye, 1), view.SeesAllOf(prop.Bounds) ? null : view);

    /// <summary>Adds the triangles that face a light from afar.</summary>
    public void Add(Prop prop, Vector3 toLight) => Add(prop, new Vector4(toLight, 0), null);

    /// <summary>Draws what has been added. This must come before any change to how things are drawn.</summary>
    public void Flush()
    {
        if (_count == 0)
            return;

        _array.SetVertices(_batch.AsSpan(0, _count));
        _array.Draw(0, _count);
        _count = 0;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Add(Prop prop, Vector4 viewer, Frustum? view)
    {
        var pose = prop.Pose;
        var localViewer = Vector4.Transform(viewer, prop.InversePose);
        var normalPose = Matrix4x4.Transpose(prop.InversePose);
        var vertices = prop.Mesh.Vertices;

        for (var i = 0; i + 2 < vertices.Length; i += 3)
        {
            var corner = vertices[i].Position;
            var front = Vector3.Cross(vertices[i + 1].Position - corner, vertices[i + 2].Position - corner);
            if (Vector3.Dot(front, localViewer.AsVector3() - (corner * localViewer.W)) <= 0)
                continue;

            var posed = _batch.AsSpan(_count, 3);
            for (var k = 0; k < 3; k++)
            {
                ref readonly var vertex = ref vertices[i + k];
                posed[k] = new Vertex(
                    Vector3.Transform(vertex.Position, pose),
                    Vector3.TransformNormal(vertex.Normal, normalPose),
                    vertex.Color,
                    vertex.Uv);
            }

            if (view?.Misses(posed[0].Position, posed[1].Position, posed[2].Position) == true)
                continue;

            _count += 3;
            if (_count == _batch.Length)
            {
                Flush();
                Gl.Flush();
            }
        }
    }
}
