using System.Collections.Concurrent;

namespace Millhaven.Content;

/// <summary>Hangs meshes on scene objects. Each is made once, so that a new loop costs no new memory.</summary>
public static class Modelling
{
    private static readonly ConcurrentDictionary<string, Mesh> Meshes = new();

    /// <summary>The mesh of a name, which must tell it from every other mesh, variants included.</summary>
    public static Mesh MeshNamed(string name, Action<MeshBuilder> shape) =>
        Meshes.GetOrAdd(name, static (_, shape) => MeshBuilder.Make(shape), shape);

    /// <summary>As <see cref="MeshNamed"/>, but lit as if its facets were rounded off.</summary>
    public static Mesh SmoothMeshNamed(string name, Action<MeshBuilder> shape) =>
        Meshes.GetOrAdd(name, static (_, shape) => MeshBuilder.Make(shape).Smoothed(), shape);

    /// <summary>Adds a child that shows the mesh of that name.</summary>
    public static SceneObject Piece(
        this SceneObject parent, string name, Action<MeshBuilder> shape, Vector3 at = default)
    {
        var piece = parent.Child(name, at);
        piece.Add(new MeshRenderer(MeshNamed(name, shape)));
        return piece;
    }
}
