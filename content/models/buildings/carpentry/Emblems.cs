/*
 * Draws trade signs straight into the mesh it is given. Those that take a radius or length scale
 * the builder first and then work in unit numbers, so their thickness grows with their size, while
 * PickSign has one fixed size.
 */
using static Millhaven.Content.BuildingPaints;
using static Millhaven.Content.Palette;

namespace Millhaven.Content;

/// <summary>Oversized signs of a trade, drawn around the origin to face -z.</summary>
internal static class Emblems
{
    public static void Cog(this MeshBuilder mesh, float radius, Color color)
    {
        var cog = mesh.Scaled(radius);
        cog.Hoop(0.8f, 0.5f, 0.3f, color, sides: 8);
        // Teeth start at 0.65, inside the hoop, and reach 1.07, so the cog is slightly wider than
        // its radius.
        foreach (var tooth in cog.Spokes(8))
            tooth.At(0, 0.65f, 0).Block(0.38f, 0.42f, 0.26f, color, taper: 0.7f);
    }

    public static void Lightning(this MeshBuilder mesh, float radius)
    {
        var sign = mesh.Scaled(radius);
        sign.Facing().Lathe(10, Plaster, (1, 0), (1, 0.2f), (0, 0.2f));
        sign.At(0, 0, -0.22f).Disc(0.86f, Midnight.Shade(0.7f), sides: 10);
        // The bolt is one triangle and its half-turn copy; the small steps in z keep plate, disc
        // and bolt from sharing a plane.
        foreach (var half in sign.At(0, 0, -0.26f).Spokes(2))
            half.Face(Gold, new(-0.48f, -0.13f, 0), new(0.22f, 0.8f, 0), new(0.08f, -0.13f, 0));
    }

    public static void GoldPiece(this MeshBuilder mesh, float radius)
    {
        var coin = mesh.Scaled(radius);
        // Five points make bands 0 to 3; band 3 is the front inside 0.75, darkened so that a
        // bright rim remains.
        coin.Facing().Patterned(
            10,
            (_, band) => band == 3 ? Gold.Shade(0.86f) : Gold,
            [(0, -0.15f), (1, -0.15f), (1, 0.15f), (0.75f, 0.15f), (0, 0.15f)]);
        coin.At(0, -0.45f, -0.15f).Block(0.26f, 0.9f, 0.12f, Lamplight);
    }

    public static void PickSign(this MeshBuilder mesh)
    {
        mesh.At(0, -0.75f, 0).Block(0.13f, 1.45f, 0.12f, CutWood);
        mesh.Prism(0.18f, Steel, (-0.55f, 0.42f), (-0.2f, 0.68f), (0.2f, 0.68f), (0.55f, 0.42f));
    }

    /// <summary>A loaf along x, with slashes in its crust.</summary>
    public static void Loaf(this MeshBuilder mesh, float length) => mesh.Scaled(length / 2).Turned(roll: 90).Patterned(
        6,
        (_, band) => band is 2 or 4 ? Sand : Crust,
        [(0, -1), (0.3f, -0.8f), (0.42f, -0.36f), (0.43f, -0.2f), (0.43f, 0.2f), (0.42f, 0.36f), (0.3f, 0.8f), (0, 1)]);
}
