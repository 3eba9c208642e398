/*
 * Shapes six pieces of a growing backpack, all around one common origin, with the side away from
 * the wearer at negative z. HeroModel makes a child for each entry of Pieces and takes the index
 * as its level, so the order of the array matters. Later pieces rest on earlier ones, and their
 * positions depend on the sizes below them.
 */
namespace Millhaven.Content;

/// <summary>The backpack, from a satchel to a pedlar's load. The origin is between the shoulder blades.</summary>
internal static class BackpackShapes
{
    private static readonly Color Canvas = Color.Hex(0xFFBE4A);
    private static readonly Color Leather = Color.Hex(0xCF7B35);

    /// <summary>What each level adds to the pieces before it.</summary>
    public static Action<MeshBuilder>[] Pieces { get; } = [Satchel, Pockets, Rucksack, Bedroll, CampKit, Pennant];

    private static void Satchel(MeshBuilder mesh) => Bag(mesh.At(0, 0.02f, -0.2f), 0.68f, 0.66f, 0.46f);

    private static void Pockets(MeshBuilder mesh)
    {
        foreach (var side in Puppet.Sides)
            Bag(mesh.At(side * 0.45f, -0.08f, -0.3f).Turned(side * -90), 0.36f, 0.42f, 0.3f);
    }

    // Large enough to swallow the satchel.
    private static void Rucksack(MeshBuilder mesh) => Bag(mesh.At(0, 0.08f, -0.38f), 0.88f, 0.92f, 0.8f);

    private static void Bedroll(MeshBuilder mesh)
    {
        // The centre lies one radius, 0.22, above the top of the rucksack at 0.08 + 0.46 = 0.54.
        var roll = mesh.At(0, 0.76f, -0.56f);
        roll.Rod(new(-0.6f, 0, 0), new(0.6f, 0, 0), 0.22f, Palette.Teal, sides: 8);
        roll.Rod(new(-0.62f, 0, 0), new(0.62f, 0, 0), 0.12f, Palette.Plaster, sides: 8);
        foreach (var side in Puppet.Sides)
            roll.Rod(new(side * 0.26f, 0, 0), new(side * 0.36f, 0, 0), 0.24f, Leather, sides: 8);
    }

    private static void CampKit(MeshBuilder mesh)
    {
        Bag(mesh.At(0, -0.14f, -0.86f), 0.58f, 0.44f, 0.32f);
        var lantern = mesh.At(-0.62f, 0.16f, -0.66f).Cylinder(0.14f, 0.28f, Color.Hex(0xFFE98A), sides: 6);
        lantern.At(0, 0.28f, 0).Cylinder(0.18f, 0.14f, Palette.Iron, sides: 6, topRadius: 0.04f);

        var pan = mesh.At(0.52f, 0.25f, -0.66f).Turned(-35, roll: -90).Cylinder(0.25f, 0.1f, Palette.Iron);
        // The handle is placed in the pan's own frame, so the roll that sets the pan on edge also
        // raises the handle.
        pan.Rod(new(-0.2f, 0.05f, 0), new(-0.6f, 0.05f, 0), 0.05f, Palette.Iron);
    }

    private static void Pennant(MeshBuilder mesh)
    {
        var chest = mesh.At(0, 1.14f, -0.68f).Cushion(0.74f, 0.4f, 0.52f, Palette.Red.Shade(0.9f));
        chest.Cushion(0.16f, 0.44f, 0.58f, Palette.Gold);

        var pole = mesh.At(-0.42f, 0.3f, -0.75f).Turned(pitch: -8, roll: 8);
        pole.Cylinder(0.04f, 1.7f, Palette.Bark, sides: 5);
        pole.At(0, 1.74f, 0).Bead(0.09f, Palette.Gold);
        pole.Turned(135).Prism(0.04f, Palette.Gold, (0, 1.28f), (0, 1.66f), (0.65f, 1.47f));
    }

    /// <summary>
    /// Sizes follow from the bag's, except for the buckle's thickness. The depths grow from 1 to
    /// 1.1 to 1.2, so that flap and strap stand out over what they cover. The buckle sits at 0.6 of
    /// the depth, half of 1.2, which is the strap's outer face.
    /// </summary>
    private static void Bag(MeshBuilder mesh, float width, float height, float depth)
    {
        mesh.Cushion(width, height, depth, Canvas);
        mesh.At(0, height * 0.32f, 0).Cushion(width * 1.06f, height * 0.44f, depth * 1.1f, Leather);
        mesh.At(0, height * 0.3f, 0).Cushion(width * 0.22f, height * 0.54f, depth * 1.2f, Palette.Bark);
        mesh.At(0, height * 0.1f, depth * -0.6f).Cushion(width * 0.3f, height * 0.22f, 0.1f, Palette.Gold);
    }
}
