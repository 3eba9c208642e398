/*
 * Checks that a mesh keeps its vertices to the bit, tells faceted surfaces from rounded ones and
 * knows a copy of itself. The data rows and both tests start from the same two triangles, built
 * afresh on each call and then changed in one vertex or in all six. Vertices are compared as raw
 * bytes, because 0 and -0 are equal as floats and a lost sign would otherwise go unseen.
 */
using System.Runtime.InteropServices;

namespace Millhaven.Tests;

public sealed class MeshTests
{
    private static readonly Pixel Red = new(200, 10, 10, 255), Blue = new(10, 10, 200, 255);
    /// <summary>
    /// Equal to UnitY by ==, but not in its bits, since 0f == -0f.
    /// </summary>
    private static readonly Vector3 NegativeZeroZ = new(0, 1, -0f);

    /// <summary>
    /// A mesh counts as faceted when the three normals of each triangle are the same to the bit. So
    /// -0 in the normal of vertex 2 alone makes it unfaceted, while a changed Uv leaves it faceted.
    /// </summary>
    public static TheoryData<string, Vertex[], bool> Kinds => new()
    {
        { "faceted", Facets(), true },
        { "rounded", Changed(Facets(), 4, vertex => vertex with { Normal = Vector3.UnitX }), false },
        { "textured", [.. Facets().Select((vertex, i) => vertex with { Uv = new(i, -i / 2f) })], true },
        { "a normal of negative zero", Changed(Facets(), 2, vertex => vertex with { Normal = NegativeZeroZ }), false },
        { "a texture place of negative zero", Changed(Facets(), 5, vertex => vertex with { Uv = new(-0f, 0) }), true },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_mesh_gives_back_every_vertex_that_it_was_given_to_the_bit(string kind, Vertex[] given, bool faceted)
    {
        var mesh = new Mesh(given);

        Assert.True(faceted == mesh.IsFaceted, kind);
        Assert.Equal(Bits(given), Bits(mesh.ToVertices()));
        Assert.Equal(Bits(given), Bits([.. Enumerable.Range(0, mesh.VertexCount).Select(mesh.VertexAt)]));
        Assert.Equal(Box.Between(new(-1, 0, 0), new(2, 1, 3)), mesh.Bounds);
    }

    [Fact]
    public void Only_a_mesh_with_the_same_triangles_to_the_bit_is_a_copy()
    {
        var mesh = new Mesh(Facets());

        Assert.True(mesh.IsCopyOf(new Mesh(Facets())));
        Assert.Equal(mesh.Fingerprint(), new Mesh(Facets()).Fingerprint());
        Assert.False(mesh.IsCopyOf(new Mesh(Changed(Facets(), 4, vertex => vertex with { Color = Blue }))));
        Assert.False(mesh.IsCopyOf(new Mesh(Changed(Facets(), 0, vertex => vertex with { Uv = new(0, 1) }))));
        Assert.False(mesh.IsCopyOf(new Mesh([.. Facets().Select(vertex => vertex with { Normal = NegativeZeroZ })])));
    }

    /// <summary>Two triangles within the box from (-1, 0, 0) to (2, 1, 3), each with one normal.</summary>
    private static Vertex[] Facets() =>
    [
        new(new(-1, 0, 0), Vector3.UnitY, Red), new(new(0, 1, 0), Vector3.UnitY, Red),
        new(new(1, 0, 0), Vector3.UnitY, Red), new(new(0, 0, 1), Vector3.UnitZ, Blue),
        new(new(2, 0, 3), Vector3.UnitZ, Red), new(new(1, 1, 2), Vector3.UnitZ, Blue),
    ];

    private static Vertex[] Changed(Vertex[] vertices, int index, Func<Vertex, Vertex> change)
    {
        // Writes into the very array it was given; Facets() makes a new one each time, so no case
        // sees another's change.
        vertices[index] = change(vertices[index]);
        return vertices;
    }

    private static byte[] Bits(Vertex[] vertices) => MemoryMarshal.AsBytes(vertices.AsSpan()).ToArray();
}
