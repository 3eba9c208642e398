using System.Runtime.InteropServices;

namespace Millhaven.Engine;

public readonly record struct Vertex(Vector3 Position, Vector3 Normal, Pixel Color, Vector2 Uv = default);

/// <summary>
/// Triangles that never change, three vertices each. The front of a triangle (a, b, c) is the side
/// that the cross product of b − a and c − a points to.
/// </summary>
/// <remarks>
/// Every mesh of the island is posed again in each frame, so all of them stay in memory for the whole run: over
/// twenty megabytes as whole vertices. Their parts are kept apart instead, each only as often as it differs. The
/// places come on their own, which is all that the shadows and the sorting out of hidden triangles read. A triangle
/// of a faceted mesh has one normal for its three corners, and only figures that are rounded off have one for each.
/// Texture places are kept only by a mesh that has any, as the ground's and the water's do. That holds the very same
/// numbers in under two thirds of the room.
/// </remarks>
public sealed class Mesh
{
    private readonly Vector3[] _positions;
    private readonly Vector3[] _normals;
    private readonly Pixel[] _colors;
    private readonly Vector2[] _texturePlaces;

    public Mesh(ReadOnlySpan<Vertex> vertices)
    {
        IsFaceted = vertices.Length % 3 == 0;
        var hasTexturePlaces = false;
        for (var i = 0; i < vertices.Length; i++)
        {
            hasTexturePlaces |= !IsOrigin(vertices[i].Uv);
            if (i % 3 != 0)
                IsFaceted &= SameBits(vertices[i].Normal, vertices[i - (i % 3)].Normal);
        }

        _positions = new Vector3[vertices.Length];
        _normals = new Vector3[IsFaceted ? vertices.Length / 3 : vertices.Length];
        _colors = new Pixel[vertices.Length];
        _texturePlaces = hasTexturePlaces ? new Vector2[vertices.Length] : [];
        for (var i = 0; i < vertices.Length; i++)
        {
            (_positions[i], _colors[i]) = (vertices[i].Position, vertices[i].Color);
            _normals[IsFaceted ? i / 3 : i] = vertices[i].Normal;
            if (hasTexturePlaces)
                _texturePlaces[i] = vertices[i].Uv;
        }

        var min = vertices.Length > 0 ? _positions[0] : default;
        var max = min;
        foreach (var position in _positions)
        {
            min = Vector3.Min(min, position);
            max = Vector3.Max(max, position);
        }

        Bounds = Box.Between(min, max);
    }

    public int VertexCount => _positions.Length;

    public ReadOnlySpan<Vector3> Positions => _positions;

    /// <summary>Whether each triangle has one normal for all its corners, kept once in <see cref="Normals"/>.</summary>
    public bool IsFaceted { get; }

    /// <summary>The normal of each triangle if the mesh <see cref="IsFaceted"/>, or else of each vertex.</summary>
    public ReadOnlySpan<Vector3> Normals => _normals;

    public ReadOnlySpan<Pixel> Colors => _colors;

    /// <summary>The texture place of each vertex, or none if every vertex has it at the origin.</summary>
    public ReadOnlySpan<Vector2> TexturePlaces => _texturePlaces;

    public Box Bounds { get; }

    public Vertex VertexAt(int index) => new(
        _positions[index],
        _normals[IsFaceted ? index / 3 : index],
        _colors[index],
        _texturePlaces.Length == 0 ? default : _texturePlaces[index]);

    /// <summary>The vertices whole, for making another mesh out of this one.</summary>
    public Vertex[] ToVertices()
    {
        var vertices = new Vertex[VertexCount];
        for (var i = 0; i < vertices.Length; i++)
            vertices[i] = VertexAt(i);
        return vertices;
    }

    /// <summary>Whether another mesh has the very same triangles, down to the last bit.</summary>
    public bool IsCopyOf(Mesh other) =>
        IsFaceted == other.IsFaceted
        && MemoryMarshal.AsBytes(Positions).SequenceEqual(MemoryMarshal.AsBytes(other.Positions))
        && MemoryMarshal.AsBytes(Normals).SequenceEqual(MemoryMarshal.AsBytes(other.Normals))
        && MemoryMarshal.AsBytes(Colors).SequenceEqual(MemoryMarshal.AsBytes(other.Colors))
        && MemoryMarshal.AsBytes(TexturePlaces).SequenceEqual(MemoryMarshal.AsBytes(other.TexturePlaces));

    /// <summary>A number that meshes with the same triangles share, and different ones seldom do.</summary>
    public int Fingerprint()
    {
        var hash = new HashCode();
        hash.AddBytes(MemoryMarshal.AsBytes(Positions));
        hash.AddBytes(MemoryMarshal.AsBytes(Normals));
        hash.AddBytes(MemoryMarshal.AsBytes(Colors));
        hash.AddBytes(MemoryMarshal.AsBytes(TexturePlaces));
        return hash.ToHashCode();
    }

    // A negative zero is kept as it came, so that the mesh gives back exactly the numbers that it was given.
    private static bool IsOrigin(Vector2 place) =>
        BitConverter.SingleToUInt32Bits(place.X) == 0 && BitConverter.SingleToUInt32Bits(place.Y) == 0;

    private static bool SameBits(Vector3 a, Vector3 b) =>
        BitConverter.SingleToUInt32Bits(a.X) == BitConverter.SingleToUInt32Bits(b.X)
        && BitConverter.SingleToUInt32Bits(a.Y) == BitConverter.SingleToUInt32Bits(b.Y)
        && BitConverter.SingleToUInt32Bits(a.Z) == BitConverter.SingleToUInt32Bits(b.Z);
}
