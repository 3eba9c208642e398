namespace Millhaven.Content;

/// <summary>Rounds off the facets of a mesh, so that people stand out from the chiselled world around them.</summary>
internal static class Smoothing
{
    /// <summary>The cosine of the angle between two facets beyond which their edge stays sharp.</summary>
    private const float Crease = 0.6f;

    private const float WeldsPerUnit = 1000;

    public static Mesh Smoothed(this Mesh mesh)
    {
        var vertices = mesh.ToVertices();
        var normalsAt = vertices.ToLookup(Weld, vertex => vertex.Normal);
        return new Mesh([.. vertices.Select(vertex => vertex with { Normal = Blend(vertex) })]);

        Vector3 Blend(Vertex vertex) => Vector3.Normalize(normalsAt[Weld(vertex)]
            .Where(normal => Vector3.Dot(normal, vertex.Normal) > Crease)
            .DistinctBy(normal => Vector3.Round(normal * 100))
            .Aggregate(Vector3.Add));
    }

    private static Vector3 Weld(Vertex vertex) => Vector3.Round(vertex.Position * WeldsPerUnit);
}
