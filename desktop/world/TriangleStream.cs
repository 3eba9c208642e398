using System.Runtime.CompilerServices;

namespace Millhaven.Desktop;

/// <summary>
/// Poses the triangles of the props in view, drops those that cannot be seen, and draws the rest in a few calls with
/// the shader in use. OpenGL in software spends far longer on a call, or on a hidden triangle, than this does, and
/// all of its work falls on one core; so the posing is done beforehand, shared out among the idle cores. A share that
/// fails leaves its props out of the frame.
/// </summary>
internal sealed unsafe class TriangleStream
{
    /// <summary>With more shares than this, waking their threads takes longer than they save.</summary>
    private const int MostShares = 4;

    private const int BatchTriangles = 3000;

    /// <summary>After this many, other cores begin to fill them in while the next are handed over.</summary>
    private const int TrianglesPerStart = 4000;

    private readonly VertexArray<Vertex> _array = VertexArray.ForMeshes();
    private readonly PoseShare[] _shares;
    private readonly FrameJobs _posing;

    /// <summary>Posed vertices that lie together in one share, added to be drawn by the next flush.</summary>
    private (int Share, int Start, int End) _batch;

    /// <summary>Vertices that OpenGL has been given, but has not been told to start on.</summary>
    private int _unstarted;

    public TriangleStream()
    {
        _shares = new PoseShare[Math.Min(MostShares, Environment.ProcessorCount)];
        for (var i = 0; i < _shares.Length; i++)
            _shares[i] = new PoseShare(i);
        _posing = new FrameJobs(_shares);
    }

    /// <summary>Poses all the props that are to be drawn, so that those drawn one after another lie together.</summary>
    public void Pose(List<Prop> props, Frustum view)
    {
        var vertices = 0;
        foreach (var prop in props)
            vertices += prop.Mesh.VertexCount;

        var (taken, first) = (0, 0);
        for (var i = 0; i < _shares.Length; i++)
        {
            // Each share takes a run of props with about as many vertices as the others.
            var (end, due) = (first, (long)vertices * (i + 1) / _shares.Length);
            for (; end < props.Count && (taken < due || i == _shares.Length - 1); end++)
                taken += props[end].Mesh.VertexCount;
            _shares[i].Assign(props, first..end, view);
            first = end;
        }

        _posing.Start(_shares.Length);
        _posing.Wait();
        for (var i = 0; i < _shares.Length; i++)
        {
            if (_posing.HasFailed(i))
                _shares[i].ShowNothing();
        }
    }

    /// <summary>Adds a posed prop to be drawn with the shader in use.</summary>
    public void Add(Prop prop)
    {
        var (share, start, count) = prop.Posed;
        if (count == 0)
            return;

        if (_batch.End - _batch.Start + count > 3 * BatchTriangles || share != _batch.Share || start != _batch.End)
        {
            Flush();
            _batch = (share, start, start);
        }

        _batch.End += count;
    }

    /// <summary>Draws what has been added. This must come before any change to how things are drawn.</summary>
    public void Flush()
    {
        var count = _batch.End - _batch.Start;
        if (count == 0)
            return;

        _array.SetVertices(_shares[_batch.Share].Vertices.AsSpan(_batch.Start, count));
        _array.Draw(0, count);
        _batch.Start = _batch.End;
        _unstarted += count;
        if (_unstarted < 3 * TrianglesPerStart)
            return;

        Handover.Submit();
        _unstarted = 0;
    }

    /// <summary>One core's share of the props to be posed in a frame: a run of them in the order that they are drawn.</summary>
    private sealed class PoseShare(int number) : IFrameJob
    {
        /// <summary>Enough for a view of a few props, so that the first frames grow the buffer only a few times.</summary>
        private const int LeastVertices = 16 * 1024;

        private List<Prop> _props = [];
        private Range _range;
        private Frustum _view = null!;
        private int _count;

        public Vertex[] Vertices { get; private set; } = [];

        public void Assign(List<Prop> props, Range range, Frustum view) => (_props, _range, _view) = (props, range, view);

        /// <summary>Poses the props. It only reads them and the view, and so may run on any thread.</summary>
        public void Run()
        {
            _count = 0;
            for (var i = _range.Start.Value; i < _range.End.Value; i++)
            {
                var (prop, start) = (_props[i], _count);
                foreach (var cluster in prop.Clusters)
                {
                    if (_view.Sees(cluster.Bounds.Transformed(prop.Pose)))
                        Add(prop, cluster.Vertices);
                }

                prop.Posed = (number, start, _count - start);
            }
        }

        /// <summary>Leaves the props out of this frame, as posing them failed part of the way through.</summary>
        public void ShowNothing()
        {
            for (var i = _range.Start.Value; i < _range.End.Value; i++)
                _props[i].Posed = (number, 0, 0);
        }

        /// <summary>Adds those of a run of a prop's triangles that face the eye and reach into its view.</summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        private void Add(Prop prop, Range run)
        {
            var mesh = prop.Mesh;
            var (first, length) = run.GetOffsetAndLength(mesh.VertexCount);
            MakeRoom(length);
            var positions = mesh.Positions;
            var normals = mesh.Normals;
            var colors = mesh.Colors;
            var places = mesh.TexturePlaces;
            var pose = prop.Pose;
            var normalPose = Matrix4x4.Transpose(prop.InversePose);
            var eye = Vector3.Transform(_view.Eye, prop.InversePose);

            for (var i = first; i + 2 < first + length; i += 3)
            {
                var (a, b, c) = (positions[i], positions[i + 1], positions[i + 2]);
                if (Vector3.Dot(Vector3.Cross(b - a, c - a), eye - a) <= 0)
                    continue;

                (a, b, c) = (Vector3.Transform(a, pose), Vector3.Transform(b, pose), Vector3.Transform(c, pose));
                if (!_view.Sees(a, b, c))
                    continue;

                // A faceted mesh keeps one normal for a triangle's three corners, and so it is turned only once.
                if (mesh.IsFaceted)
                {
                    var normal = Vector3.TransformNormal(normals[i / 3], normalPose);
                    Vertices[_count++] = new(a, normal, colors[i], PlaceOf(places, i));
                    Vertices[_count++] = new(b, normal, colors[i + 1], PlaceOf(places, i + 1));
                    Vertices[_count++] = new(c, normal, colors[i + 2], PlaceOf(places, i + 2));
                    continue;
                }

                Vertices[_count++] = Posed(a, i, normals, normalPose, colors, places);
                Vertices[_count++] = Posed(b, i + 1, normals, normalPose, colors, places);
                Vertices[_count++] = Posed(c, i + 2, normals, normalPose, colors, places);
            }
        }

        /// <summary>
        /// Grows the buffer to what is posed, not to all that is looked at: most triangles face away or lie out of
        /// view, and the buffer is kept for the largest view of the run.
        /// </summary>
        private void MakeRoom(int more)
        {
            var needed = _count + more;
            if (needed <= Vertices.Length)
                return;

            var grown = new Vertex[Math.Max(LeastVertices, needed + (needed / 4))];
            Vertices.AsSpan(0, _count).CopyTo(grown);
            Vertices = grown;
        }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private static Vertex Posed(
            Vector3 position,
            int vertex,
            ReadOnlySpan<Vector3> normals,
            in Matrix4x4 normalPose,
            ReadOnlySpan<Pixel> colors,
            ReadOnlySpan<Vector2> places) =>
            new(
                position,
                Vector3.TransformNormal(normals[vertex], normalPose),
                colors[vertex],
                PlaceOf(places, vertex));

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private static Vector2 PlaceOf(ReadOnlySpan<Vector2> places, int vertex) =>
            places.IsEmpty ? default : places[vertex];
    }
}
