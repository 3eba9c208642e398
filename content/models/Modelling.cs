using System.Collections.Concurrent;

namespace Millhaven.Content;

/// <summary>Hangs meshes on scene objects. Each is made once, so that a new loop costs no new memory.</summary>
public static class Modelling
{
    private static readonly ConcurrentDictionary<string, Mesh> Meshes = new();

    /// <summary>The meshes made so far, each unlike all the others, by their fingerprints.</summary>
    private static readonly Dictionary<int, List<Mesh>> Distinct = [];

    /// <summary>The mesh of a name, which must tell it from every other mesh, variants included.</summary>
    public static Mesh MeshNamed(string name, Action<MeshBuilder> shape) =>
        Meshes.GetOrAdd(name, static (_, shape) => Shared(MeshBuilder.Make(shape)), shape);

    /// <summary>As <see cref="MeshNamed"/>, but lit as if its facets were rounded off.</summary>
    public static Mesh SmoothMeshNamed(string name, Action<MeshBuilder> shape) =>
        Meshes.GetOrAdd(name, static (_, shape) => Shared(MeshBuilder.Make(shape).Smoothed()), shape);

    /// <summary>Adds a child that shows the mesh of that name.</summary>
    public static SceneObject Piece(
        this SceneObject parent, string name, Action<MeshBuilder> shape, Vector3 at = default)
    {
        var piece = parent.Child(name, at);
        piece.Add(new MeshRenderer(MeshNamed(name, shape)));
        return piece;
    }

    /// <summary>
    /// The mesh already made with the very same triangles, if there is one, or else this one. Meshes of different
    /// names often come out the same, such as the sites of buildings with one footprint, the benches of the houses
    /// and the pieces of the two lower lifts, and each copy would be kept for the whole run.
    /// </summary>
    private static Mesh Shared(Mesh made)
    {
        lock (Distinct)
        {
            var fingerprint = made.Fingerprint();
            if (!Distinct.TryGetValue(fingerprint, out var alike))
                Distinct[fingerprint] = alike = [];

            foreach (var mesh in alike)
            {
                if (mesh.IsCopyOf(made))
                    return mesh;
            }

            alike.Add(made);
            return made;
        }
    }
}
