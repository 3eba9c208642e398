using System.Runtime.CompilerServices;

namespace Millhaven.Desktop;

/// <summary>A run of a mesh's vertices and its box, by which many triangles are passed over at once.</summary>
internal readonly record struct Cluster(Range Vertices, Box Bounds)
{
    private const int MostVertices = 3 * 24;

    private static readonly ConditionalWeakTable<Mesh, Cluster[]> Known = [];

    public static Cluster[] AllOf(Mesh mesh) => Known.GetValue(mesh, Divide);

    // A mesh is built solid by solid, so triangles that follow each other lie close together.
    private static Cluster[] Divide(Mesh mesh)
    {
        var clusters = new List<Cluster>();
        for (var start = 0; start < mesh.VertexCount; start += MostVertices)
        {
            var run = start..Math.Min(start + MostVertices, mesh.VertexCount);
            var (min, max) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
            foreach (var position in mesh.Positions[run])
                (min, max) = (Vector3.MinNative(min, position), Vector3.MaxNative(max, position));
            clusters.Add(new Cluster(run, Box.Between(min, max)));
        }

        return [.. clusters];
    }
}
