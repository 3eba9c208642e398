/*
 * Describes the hero and five villagers by colours and shaping methods, which Puppet calls while
 * it models head, torso and right arm. Headgear works around the middle of the head, overclothes
 * start from the hips, and held things have the hand at y = 0. The colours are read as the outfits
 * are created, so they must stay declared above them. Headgear is given no outfit, so curls,
 * beard, bunches and bun name their hair colour themselves, and it has to be changed along with
 * the outfit's.
 */
namespace Millhaven.Content;

/// <summary>The clothes of the hero and of the villagers.</summary>
internal static class Outfits
{
    private static readonly Color Chestnut = Color.Hex(0x96522A);
    private static readonly Color Ginger = Color.Hex(0xE07B2E);
    private static readonly Color Silver = Color.Hex(0xECE9EE);
    private static readonly Color Straw = Color.Hex(0xF5D06B);
    private static readonly Color Denim = Color.Hex(0x3F8AE8);
    private static readonly Color Plum = Color.Hex(0x9C62C9);

    /// <summary>
    /// The neckerchief is shaped first and hands its builder on, so the dungarees are set on the
    /// same torso.
    /// </summary>
    public static Outfit Hero { get; } = new("Hero", Color.Hex(0xFFEFC2), Denim, Chestnut, StockingCap)
    {
        Overclothes = mesh => Dungarees(Neckerchief(mesh, Palette.Red), Denim),
    };

    public static Outfit[] Villagers { get; } =
    [
        new("Farmer", Palette.Autumn, Palette.Pine, Ginger, StrawHat)
        {
            Overclothes = mesh => Dungarees(mesh, Palette.Pine),
            Held = Hoe,
        },
        new("Baker", Palette.Blossom, Palette.Plaster, Palette.Ink, BakersHat)
        {
            Skin = Color.Hex(0xC98A5B),
            Overclothes = mesh => Apron(Skirt(mesh, Palette.Blossom), Color.White),
            Held = mesh => mesh.At(0, 0.3f, 0).Scaled(1, 3.2f, 1).Ball(0.15f, Palette.Plank, 6, 4),
        },
        new("Carpenter", Palette.Teal, Palette.Iron, Silver, Whiskers)
        {
            Overclothes = mesh => Apron(mesh, Palette.Bark),
            Held = Mallet,
        },
        new("Gardener", Palette.Gold, Palette.Plaster, Ginger, Bunches)
        {
            Overclothes = mesh => Apron(Skirt(mesh, Palette.Teal), Palette.Plaster),
            Held = Hoe,
        },
        new("Grandmother", Plum, Palette.Slate, Silver, Bun)
        {
            Skin = Color.Hex(0xE8AE80),
            Overclothes = mesh => Skirt(Neckerchief(mesh, Palette.Plaster), Plum.Shade(0.85f)),
            Held = Broom,
        },
    ];

    // Hats sit far back, because the camera looks down and must still see the face.
    private static MeshBuilder OnCrown(MeshBuilder head) => head.Turned(pitch: -20);

    private static void StockingCap(MeshBuilder head)
    {
        var hat = head.Turned(pitch: -14, roll: 6);
        // The red cap starts at 0.47, below the upper edge of this brim at 0.5, so no gap shows
        // where they meet.
        hat.Lathe(14, Palette.Red.Shade(0.85f), (0.44f, 0.33f), (0.53f, 0.34f), (0.52f, 0.47f), (0.43f, 0.5f));
        hat.Lathe(14, Palette.Red, (0.46f, 0.47f), (0.39f, 0.63f), (0.22f, 0.76f), (0, 0.8f));

        // The tip flops to one side, so that the cap is more than a disc when seen from behind.
        var tip = hat.At(-0.06f, 0.58f, -0.04f).Turned(-20, roll: 66);
        tip.Lathe(10, Palette.Red, (0, -0.26f), (0.22f, -0.14f), (0.25f, 0.1f), (0.17f, 0.36f), (0.07f, 0.56f));
        tip.At(-0.05f, 0.62f, 0).Ball(0.16f, Palette.Gold);
        // Five curls cover the back from 120 to 240 degrees. They are placed from the head and not
        // from the tilted cap, at 0.52, just within the head's radius of 0.53.
        for (var curl = -2; curl <= 2; curl++)
            head.Turned(180 + (curl * 30), 2).At(0, 0, 0.52f).Scaled(1, 1.3f, 0.8f).Ball(0.16f, Chestnut, 7, 4);
    }

    /// <summary>
    /// Profiles are pairs of radius and height, and each begins where the last one ended, at (0.48,
    /// 0.41) and (0.46, 0.53). Change such a pair in both places, or a gap opens between the
    /// colours.
    /// </summary>
    private static void StrawHat(MeshBuilder head) => OnCrown(head)
        .Lathe(12, Straw, (0, 0.3f), (0.86f, 0.3f), (0.86f, 0.34f), (0.48f, 0.41f))
        .Lathe(12, Palette.Red, (0.48f, 0.41f), (0.46f, 0.53f))
        .Lathe(12, Straw, (0.46f, 0.53f), (0.38f, 0.72f), (0, 0.77f));

    private static void BakersHat(MeshBuilder head) => OnCrown(head)
        .Lathe(10, Color.White, (0.48f, 0.35f), (0.42f, 0.62f), (0.58f, 0.72f), (0.56f, 0.9f), (0.3f, 1), (0, 1.02f));

    private static void Whiskers(MeshBuilder head)
    {
        head.At(0, -0.38f, 0.27f).Scaled(1.3f, 0.9f, 0.9f).Ball(0.3f, Silver);
        // The peak continues from the crown's builder, so it tilts back with the cap.
        OnCrown(head).Lathe(12, Palette.Slate, (0.54f, 0.3f), (0.6f, 0.44f), (0.42f, 0.62f), (0, 0.68f))
            .At(0, 0.36f, 0.48f).Cushion(0.6f, 0.07f, 0.42f, Palette.Iron);
    }

    private static void Bunches(MeshBuilder head)
    {
        foreach (var side in Puppet.Sides)
        {
            head.At(side * 0.66f, 0.1f, -0.14f).Scaled(1, 1.25f, 1).Ball(0.23f, Ginger);
            head.At(side * 0.52f, 0.3f, -0.06f).Ball(0.12f, Palette.Teal, 6, 4);
        }
    }

    private static void Bun(MeshBuilder head) => OnCrown(head)
        .Lathe(8, Plum, (0.26f, 0.52f), (0.24f, 0.64f))
        .At(0, 0.76f, 0).Ball(0.26f, Silver);

    private static MeshBuilder Neckerchief(MeshBuilder torso, Color color) =>
        torso.Lathe(10, color, (0.3f, 0.68f), (0.39f, 0.76f), (0.26f, 0.88f));

    /// <summary>
    /// Starts at radius 0, which closes the skirt from below. The hem is 0.3 under the hips, or
    /// 0.32 above the ground.
    /// </summary>
    private static MeshBuilder Skirt(MeshBuilder torso, Color color) =>
        torso.Lathe(12, color, (0, -0.3f), (0.6f, -0.3f), (0.52f, 0.05f), (0.4f, 0.34f));

    /// <summary>
    /// Leans back at the top, so that its lower edge stands out over a skirt that widens downward.
    /// </summary>
    private static void Apron(MeshBuilder torso, Color color) =>
        torso.At(0, 0.15f, 0.42f).Turned(pitch: -16).Cushion(0.56f, 0.76f, 0.16f, color);

    private static void Dungarees(MeshBuilder torso, Color color)
    {
        torso.At(0, 0.42f, 0.32f).Turned(pitch: -8).Cushion(0.5f, 0.36f, 0.16f, color);
        foreach (var side in Puppet.Sides)
            torso.At(side * 0.15f, 0.5f, 0.4f).Ball(0.055f, Palette.Gold, 6, 3);
    }

    /// <summary>
    /// The shaft starts 0.3 below the hand, so that it sticks out on both sides of the fist. It
    /// ends at 1.1, just above the blade.
    /// </summary>
    private static void Hoe(MeshBuilder mesh)
    {
        mesh.At(0, -0.3f, 0).Cylinder(0.05f, 1.4f, Palette.Plank, sides: 5);
        mesh.At(0, 1.02f, 0.14f).Block(0.3f, 0.06f, 0.38f, Palette.Stone);
    }

    private static void Mallet(MeshBuilder mesh)
    {
        mesh.At(0, -0.2f, 0).Cylinder(0.055f, 0.8f, Palette.Plank, sides: 5);
        mesh.At(0, 0.65f, 0).Log(0.18f, 0.5f, Palette.Bark);
    }

    /// <summary>
    /// The straw starts at 0.7, around a handle that ends at 0.8, so the two overlap and no gap
    /// shows.
    /// </summary>
    private static void Broom(MeshBuilder mesh)
    {
        mesh.At(0, -0.3f, 0).Cylinder(0.05f, 1.1f, Palette.Bark, sides: 5);
        mesh.At(0, 0.7f, 0).Cylinder(0.08f, 0.45f, Straw, sides: 6, topRadius: 0.24f);
    }
}
