/*
 * Draws a tent, a campfire and two boats into the builder it is given, taking colours and small
 * variations from the RandomSource. Rowboat and Sailboat share Hull, which sweeps one outline
 * through a chain of sizes and heights; their fittings are then placed by hand to suit it.
 */
namespace Millhaven.Content;

// The camp, and the boats, whose waterline is the origin and whose bow points along z.
public static partial class Props
{
    public static void Tent(MeshBuilder mesh, RandomSource random)
    {
        const int Stripes = 5;
        // End comes to 1.25, so the five stripes are centred at z -1, -0.5, 0, 0.5 and 1. The odd
        // count leaves both ends dyed.
        const float StripeWidth = 0.5f, Height = 1.9f, HalfWidth = 1.35f, End = Stripes * StripeWidth / 2;
        var dye = random.Pick([Palette.Red, Palette.Teal, Palette.Autumn]);
        for (var stripe = 0; stripe < Stripes; stripe++)
        {
            var cloth = stripe % 2 == 0 ? dye : Palette.Plaster;
            mesh.At(0, 0, ((stripe + 0.5f) * StripeWidth) - End)
                .Prism(StripeWidth, cloth, (-HalfWidth, 0), (0, Height), (HalfWidth, 0));
        }

        mesh.At(0, 0, End).Prism(0.03f, Palette.Plaster, (-1.15f, 0), (0, 1.65f), (1.15f, 0));
        // Twice as thick as the plaster trim on the same plane, so the dark opening stands out in
        // front of it instead of coinciding with it.
        mesh.At(0, 0, End).Prism(0.06f, Palette.Ink, (-0.55f, 0), (0, 1.45f), (0.55f, 0));
        mesh.Rod(new(0, Height, -End - 0.2f), new(0, Height, End + 0.2f), 0.07f, Palette.Bark);
        mesh.At(0, Height, End).Block(0.07f, 0.6f, 0.07f, Palette.Bark)
            .Prism(0.03f, Palette.Gold, (0, 0.28f), (0, 0.6f), (0.55f, 0.44f));
    }

    public static void Campfire(MeshBuilder mesh, RandomSource random)
    {
        mesh.Lathe(8, Palette.Ink.Mix(Palette.Bark, 0.4f), (0.65f, 0.03f), (0, 0.04f));
        for (var stone = 0; stone < 8; stone++)
            mesh.Around(stone * 45, 0.68f).Stone(random.Range(0.18f, 0.24f), 0.24f, Palette.Stone, random, sides: 4);

        for (var stick = 0; stick < 3; stick++)
        {
            mesh.Around(stick * 120, 0.22f, 0.2f).Turned(pitch: 22).Log(0.11f, 0.7f, Palette.Bark, sides: 4);
            // The small flames stand at 60, 180 and 300 degrees, between the sticks at 0, 120 and
            // 240.
            Flame(mesh.Around(60 + (stick * 120), 0.14f, 0.1f).Turned(pitch: 16).Scaled(0.65f));
        }

        Flame(mesh.At(0, 0.15f, 0));

        void Flame(MeshBuilder at) => at.Facets(
            5, Color.Hex(0xFF5A26).Shade(1.3f), Color.Hex(0xFFF066).Shade(1.3f), random, roughness: 0.1f,
            (0.12f, 0), (0.28f, 0.28f), (0, 1));
    }

    public static void Rowboat(MeshBuilder mesh, RandomSource random)
    {
        Hull(mesh, random.Pick([Palette.Red, Palette.Teal, Palette.Blue]));
        foreach (var z in (ReadOnlySpan<float>)[-0.65f, 0.3f])
            mesh.At(0, 0.3f, z).Block(1.15f, 0.07f, 0.3f, Palette.CutWood);

        var oar = mesh.At(0.3f, 0.52f, 0).Turned(115, 14);
        oar.Rod(new(0, 0, -0.6f), new(0, 0, 1), 0.05f, Palette.CutWood);
        oar.At(0, -0.02f, 1.15f).Block(0.24f, 0.05f, 0.5f, Palette.CutWood);
    }

    public static void Sailboat(MeshBuilder mesh, RandomSource random)
    {
        var dye = random.Pick([Palette.Red, Palette.Blue]);
        // Only the hull is scaled by 1.45; the mast, sails and seat are added to the unscaled
        // mesh, in sizes that already suit the larger boat.
        Hull(mesh.Scaled(1.45f), dye);
        var mast = mesh.At(0, 0, 0.45f).Cylinder(0.08f, 4.3f, Palette.Bark, sides: 5);

        // A turn of 105 points x towards the stern, 15 degrees off the centre line, while the -90
        // below points it at the bow. The dyed band is thicker than the sail, so it shows on both
        // sides, and its outer corners follow the sail's slanting edge, which is about 1.67 out at
        // height 2.
        mast.Turned(105).Prism(0.05f, Color.White, (0.1f, 1.2f), (0.1f, 3.9f), (1.3f, 2.7f), (2.1f, 1.2f))
            .Prism(0.08f, dye, (0.1f, 1.6f), (0.1f, 2), (1.68f, 2), (1.89f, 1.6f))
            .Prism(0.04f, Palette.Gold, (0, 3.98f), (0, 4.3f), (0.7f, 4.14f))
            .Rod(new(0, 1.15f, 0), new(2.2f, 1.15f, 0), 0.06f, Palette.Bark);
        mesh.At(0, 0.45f, -1.1f).Block(1.5f, 0.1f, 0.5f, Palette.CutWood);
        mast.Turned(-90).Prism(0.05f, Palette.Plaster, (0.15f, 1.1f), (0.1f, 3.4f), (1.7f, 0.9f));
    }

    private static void Hull(MeshBuilder mesh, Color paint)
    {
        (float X, float Z)[] outline =
            [(0, 1.6f), (0.48f, 0.9f), (0.7f, 0), (0.52f, -1.2f), (-0.52f, -1.2f), (-0.7f, 0), (-0.48f, 0.9f)];

        // Each strake starts where the last one ended: up the outside, over the rim and down the
        // inside to the floor, so no gaps open between them. The final size of 0 draws the floor
        // together at one central point.
        Strake(paint, (0.7f, -0.15f), (1, 0.42f));
        Strake(Palette.Plaster, (1, 0.42f), (1.02f, 0.5f));
        Strake(Palette.Plaster, (1.02f, 0.5f), (0.86f, 0.5f));
        Strake(Palette.Plank.Shade(0.85f), (0.86f, 0.5f), (0.7f, 0.14f));
        Strake(Palette.Plank, (0.7f, 0.14f), (0, 0.14f));

        void Strake(Color color, (float Size, float Y) from, (float Size, float Y) to)
        {
            // Starting with the last corner as the one before makes the first face close the ring.
            for (int i = 0, before = outline.Length - 1; i < outline.Length; before = i++)
                mesh.Face(color, On(before, from), On(i, from), On(i, to), On(before, to));
        }

        Vector3 On(int corner, (float Size, float Y) level) =>
            new(outline[corner].X * level.Size, level.Y, outline[corner].Z * level.Size);
    }
}
