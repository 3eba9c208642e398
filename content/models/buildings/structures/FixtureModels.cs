/*
 * Draws small timber structures straight into the mesh it is given, with no state kept between
 * calls. Pallet and CablePole have fixed sizes, while Bridge works out its number of planks and
 * posts from the length asked for.
 */
using static Millhaven.Content.BuildingPaints;
using static Millhaven.Content.Palette;

namespace Millhaven.Content;

/// <summary>The plain timber things that stand between the buildings.</summary>
internal static class FixtureModels
{
    public static void Pallet(MeshBuilder mesh)
    {
        foreach (var (bearer, _) in mesh.Row(3, 2.6f))
            bearer.Block(0.3f, 0.08f, 3, Bark);

        foreach (var (plank, index) in mesh.At(0, 0.08f, 0).Turned(90).Row(6, 2.5f))
            plank.Block(0.42f, 0.07f, 3, Plank.Weathered(index));
    }

    public static void CablePole(MeshBuilder mesh)
    {
        mesh.Cylinder(0.26f, 0.25f, Stone, sides: 6, topRadius: 0.2f);
        mesh.Cylinder(0.13f, 2.85f, Bark, sides: 6, topRadius: 0.1f);
        mesh.At(0, 2.45f, 0).Block(0.9f, 0.13f, 0.16f, Plank);
        foreach (var side in mesh.LeftAndRight())
            side.At(0.36f, 2.66f, 0).Bead(0.11f, Plaster);

        mesh.Lathe(6, Teal, (0.08f, 2.82f), (0.21f, 2.88f), (0.09f, 3), (0.17f, 3.06f), (0, 3.2f));
    }

    public static void Bridge(MeshBuilder mesh, float length)
    {
        const float Width = 3.4f;
        // Rounding the count down and then sharing out the length makes the planks fill it
        // exactly. A length of 6 gives 10 planks at a pitch of 0.6, each 0.55 wide with a gap of
        // 0.05.
        var planks = Math.Max(2, (int)(length / 0.55f));
        var pitch = length / planks;
        // The row is measured between plank centres, so one pitch is taken off to keep the outer
        // edges at the ends of the bridge.
        foreach (var (plank, index) in mesh.At(0, -0.1f, 0).Row(planks, length - pitch))
            plank.Block(pitch - 0.05f, 0.15f, Width - (0.2f * Joinery.Grain(index, 1)), Plank.Weathered(index));

        foreach (var side in mesh.BackAndFront())
        {
            var edge = side.At(0, 0, (Width / 2) - 0.15f);
            edge.At(0, -0.38f, 0).Block(length, 0.28f, 0.24f, Bark);
            edge.At(0, 0.8f, 0).Block(length - 0.3f, 0.14f, 0.18f, CutWood);
            edge.At(0, 0.4f, 0).Block(length - 0.3f, 0.1f, 0.1f, Plank);
            // A length of 6 gives 4 posts, 1.9 apart. Below 1.8 the sum would give one post, so
            // the minimum of 2 keeps one at each end.
            foreach (var (post, _) in edge.Row(Math.Max(2, (int)(length / 1.8f) + 1), length - 0.3f))
            {
                post.At(0, -1.5f, 0).Block(0.28f, 2.55f, 0.28f, Bark);
                post.At(0, 1.05f, 0).Block(0.36f, 0.18f, 0.36f, Red, taper: 0.4f);
            }
        }
    }
}
