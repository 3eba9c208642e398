using static Millhaven.Content.BuildingPaints;
using static Millhaven.Content.Palette;

namespace Millhaven.Content;

/// <summary>Water wheels, with the hub at the origin and the axle along z, and the stand that bears them.</summary>
public static class WheelModels
{
    private const float Width = 1;

    /// <summary>A wheel of wood at level 1, bound with iron at level 2 and gilded at level 3.</summary>
    public static void Wheel(MeshBuilder mesh, int level)
    {
        var (radius, paddles, rim, spokes, paddle) = level switch
        {
            <= 1 => (1.7f, 8, Plank.Shade(0.85f), Bark, CutWood),
            2 => (1.95f, 10, Stone, Bark, Plank),
            _ => (2.2f, 12, Gold, Plaster, Red),
        };

        foreach (var side in mesh.BackAndFront())
        {
            var face = side.At(0, 0, -(Width / 2) + 0.05f);
            face.Hoop(radius - 0.22f, 0.28f, 0.16f, rim, paddles * 2);
            face.At(0, 0, 0.08f).Turned(180).Facing()
                .Lathe(paddles * 2, rim, (radius - 0.22f, 0), (radius - 0.5f, 0));
            foreach (var spoke in face.Spokes(paddles / 2))
                spoke.Block(0.24f, radius - 0.35f, 0.1f, spokes);
        }

        if (level > 1)
            mesh.At(0, 0, -(Width / 2) + 0.05f).Hoop(radius * 0.48f, 0.14f, 0.16f, rim, paddles);

        foreach (var spoke in mesh.Spokes(paddles))
            spoke.At(0, radius - 0.68f, 0).Block(0.13f, 0.68f, Width - 0.04f, paddle);

        mesh.Rod(new(0, 0, -0.6f), new(0, 0, 0.6f), 0.38f, rim, sides: 8);
    }

    /// <summary>The bearings, down to y = -2.2, and the axle to a dynamo on the bank, which is at y = -1.</summary>
    public static void Trestle(MeshBuilder mesh)
    {
        foreach (var side in mesh.BackAndFront())
        {
            var bearing = side.At(0, 0, 0.82f);
            bearing.At(0, -0.25f, 0).Block(0.55f, 0.5f, 0.34f, Iron);
            bearing.At(0, -2.2f, 0).Block(2.3f, 0.85f, 0.5f, Stone, taper: 0.88f);
            foreach (var leg in bearing.LeftAndRight())
                leg.Rod(new(0.8f, -1.5f, 0), new(0.08f, -0.1f, 0), 0.16f, Bark);
        }

        mesh.Rod(new(0, 0, -1.6f), new(0, 0, 1.1f), 0.14f, Iron, sides: 6);
        var dynamo = mesh.At(0, 0, -1.8f);
        dynamo.At(0, -1.6f, 0).Block(1.2f, 1.2f, 0.9f, Stone, taper: 0.9f);
        dynamo.At(0, -0.4f, 0).Block(0.9f, 0.7f, 0.7f, Teal);
        dynamo.At(0, 0.3f, 0).Cylinder(0.2f, 0.22f, Copper, sides: 6);
        dynamo.At(0, -0.05f, -0.35f).Lightning(0.3f);
    }
}
