/*
 * Checks that meshes built by name are shared by the triangles they come to, whatever name they
 * were asked for under.
 */
namespace Millhaven.Tests;

public sealed class ModellingTests
{
    [Fact]
    public void Meshes_of_different_names_with_the_same_triangles_are_kept_once()
    {
        // A fresh Guid in the names keeps them apart from those of meshes built earlier in the
        // same process.
        var name = Guid.NewGuid();
        var first = Modelling.MeshNamed($"{name} first", mesh => mesh.Block(1, 2, 3, Color.White));
        var same = Modelling.MeshNamed($"{name} same", mesh => mesh.Block(1, 2, 3, Color.White));
        var taller = Modelling.MeshNamed($"{name} taller", mesh => mesh.Block(1, 2.5f, 3, Color.White));
        var ball = Modelling.MeshNamed($"{name} ball", mesh => mesh.Ball(1, Color.White));
        var rounded = Modelling.SmoothMeshNamed($"{name} rounded", mesh => mesh.Ball(1, Color.White));

        Assert.Same(first, same);
        Assert.NotSame(first, taller);
        Assert.NotSame(ball, rounded);
    }
}
