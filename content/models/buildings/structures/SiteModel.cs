/*
 * Draws a building site to fit whatever footprint it is given. Shape lays two sheets of earth
 * through BareEarth, puts stakes and string around them, and then sets out materials and a Spade
 * at fractions of the stake distance, so the layout stretches with the plot.
 */
using static Millhaven.Content.BuildingPaints;
using static Millhaven.Content.Palette;

namespace Millhaven.Content;

/// <summary>A plot of bare earth, staked out with string, with the first materials laid ready.</summary>
internal static class SiteModel
{
    private const float Height = 0.04f;
    private const int OutlinePoints = 20;

    public static void Shape(MeshBuilder mesh, Vector2 footprint)
    {
        var half = footprint / 2;
        // The wider sandy sheet lies 0.015 lower, so it shows only as a border and the two never
        // share a plane.
        BareEarth(mesh.At(0, Height - 0.015f, 0), half, Earth.Mix(Sand, 0.45f));
        BareEarth(mesh.At(0, Height, 0), half - new Vector2(0.3f), Earth);
        // Stakes stand 0.55 inside the edge, so the footprint must be more than 1.1 each way or
        // they would cross over the middle.
        var stake = half - new Vector2(0.55f);
        foreach (var quarter in mesh.LeftAndRight().SelectMany(side => side.BackAndFront()))
        {
            var knot = new Vector3(stake.X, 0.45f, stake.Y);
            quarter.At(knot with { Y = 0 }).Block(0.16f, 0.6f, 0.16f, CutWood);
            quarter.At(knot with { Y = 0.6f }).Block(0.19f, 0.16f, 0.19f, Red);
            // Each string sags from 0.45 at the stake to 0.36 at the middle of a side, where it
            // meets the string from the next quarter.
            quarter.Rod(knot, new(0, 0.36f, stake.Y), 0.035f, Plaster, sides: 3);
            quarter.Rod(knot, new(stake.X, 0.36f, 0), 0.035f, Plaster, sides: 3);
        }

        var planks = mesh.At(-stake.X * 0.4f, Height, stake.Y * 0.4f).Turned(-14);
        foreach (var (plank, index) in planks.Turned(90).Row(3, 0.8f))
            plank.At(0, 0, 0.12f * index).Block(0.36f, 0.12f, 1.9f, CutWood.Weathered(index));

        planks.At(0, 0.12f, 0).Turned(24).Block(1.9f, 0.12f, 0.36f, Plank);
        mesh.At(stake.X * 0.55f, Height, stake.Y * 0.35f).Turned(20).Scaled(0.65f).Ashlars();
        mesh.At(-stake.X * 0.6f, 0, -stake.Y * 0.55f).Rubble(0.2f);
        Spade(mesh.At(stake.X * 0.5f, Height, -stake.Y * 0.45f));
    }

    private static void BareEarth(MeshBuilder mesh, Vector2 half, Color color)
    {
        // A fan from the centre; the remainder joins the last point back to the first.
        // Neighbouring triangles each compute their shared point, so Edge must give the same
        // answer every time or the sheet would split.
        for (var point = 0; point < OutlinePoints; point++)
            mesh.Triangle(default, Edge(point), Edge((point + 1) % OutlinePoints), color);

        // A circle pressed toward the rectangle's corners, and a little ragged.
        Vector3 Edge(int point)
        {
            var (sin, cos) = float.SinCosPi(((2f * point) + 1) / OutlinePoints);
            // Dividing by the larger of the two moves the point from a circle out to a square.
            // Point 2 is at 45 degrees: with no grain it reaches 0.94 / 0.707 = 1.33, and the cap
            // of 1.3 blunts that corner to 0.92 of the half size.
            var reach = (0.94f + (0.06f * Joinery.Grain(point, 0))) / Math.Max(Math.Abs(sin), Math.Abs(cos));
            return new Vector3(sin * half.X, 0, cos * half.Y) * Math.Min(reach, 1.3f);
        }
    }

    private static void Spade(MeshBuilder mesh)
    {
        mesh.Lathe(7, Soil.Mix(Earth, 0.4f), (0.6f, 0), (0.3f, 0.22f), (0, 0.28f));
        var spade = mesh.At(0, 0.12f, 0).Turned(roll: -14);
        spade.Block(0.36f, 0.42f, 0.06f, Steel);
        spade.Block(0.08f, 1.2f, 0.09f, Bark);
        spade.At(0, 1.2f, 0).Block(0.3f, 0.09f, 0.1f, Red);
    }
}
