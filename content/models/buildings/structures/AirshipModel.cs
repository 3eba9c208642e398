/*
 * Models the airship, whose bow points toward +x. Ribs and Strakes form a grid over half the hull,
 * OnHull turns a pair of indices into a point, and Planking and Topsides span faces between
 * neighbouring points, mirrored to the other side by BackAndFront. BuildingModel gets these steps
 * and then the rigging and the envelope as additions. The propellers are no part of that mesh:
 * SpinPropellers adds them as scene pieces, so that they can turn. Engine, EngineYaw and the
 * envelope constants tie the two together.
 */
using static Millhaven.Content.BuildingPaints;
using static Millhaven.Content.Palette;

namespace Millhaven.Content;

/// <summary>The ship that leaves the island: a hull on a cradle, then rigging and engines, then the envelope.</summary>
internal static class AirshipModel
{
    private const float DeckHeight = 2.2f;
    /// <summary>
    /// The height of the envelope's long axis; its fullest part reaches from 5.5 to 10.
    /// </summary>
    private const float EnvelopeHeight = 7.75f;
    private const float EnvelopeRadius = 2.25f;
    private const float EngineYaw = 48;
    private static readonly Vector2 Footprint = new(12, 6);
    private static readonly Vector3 Engine = new(-3.7f, 2.2f, -2.75f);

    /// <summary>The hull's cross-sections from stern to bow: where, half how wide, the keel and the rail.</summary>
    private static readonly (float X, float Beam, float Keel, float Rail)[] Ribs =
    [
        (-4.6f, 1.1f, 1.4f, 3), (-3.2f, 1.55f, 0.6f, 2.75f), (-1.2f, 1.7f, 0.4f, 2.6f), (1.2f, 1.7f, 0.4f, 2.6f),
        (3, 1.4f, 0.55f, 2.7f), (4.2f, 0.8f, 1.1f, 2.95f), (5.1f, 0, 2.1f, 3.3f),
    ];

    /// <summary>The hull's planks from the keel up: how far out and how far up each one ends.</summary>
    private static readonly (float Out, float Up, Color Color)[] Strakes =
    [
        (0, 0, Bark), (0.62f, 0.12f, Bark), (0.9f, 0.36f, Plank.Shade(0.85f)), (1, 0.6f, Plank),
        (1, 0.88f, Teal), (1, 1, Gold), (0.88f, 1, Gold),
    ];

    public static BuildingModel Model { get; } =
        new("Airship", Footprint, [Cradle, Bottom, Topsides, Cabin, Fittings], AddRigging, AddEnvelope)
        {
            Outlet = new(3, 1, -3),
            Liven = SpinPropellers,
        };

    private static void Cradle(MeshBuilder mesh)
    {
        mesh.PavedPlot(Footprint, Steel.Shade(0.86f));
        // The row runs along the ship, and the turn lays each chock across it. The middle is 0.4
        // high, the same as the keel amidships, and the arms rise to 1.2 to hold the hull.
        foreach (var (chock, _) in mesh.Row(3, 5.4f))
        {
            foreach (var side in chock.Turned(90).LeftAndRight())
                side.Prism(0.5f, Bark, (0, 0), (0, 0.4f), (1.75f, 1.2f), (2.3f, 0));
        }
    }

    /// <summary>
    /// Strips 1 to 3 here and 4 to the last in Topsides make up the whole skin, so the two ranges
    /// have to meet without a gap.
    /// </summary>
    private static void Bottom(MeshBuilder mesh) => Planking(mesh, 1, 3);

    private static void Topsides(MeshBuilder mesh)
    {
        Planking(mesh, 4, Strakes.Length - 1);
        foreach (var side in mesh.BackAndFront())
        {
            for (var rib = 1; rib < Ribs.Length; rib++)
            {
                // The last strake is the rail's inner edge. The inside wall drops from it to the
                // deck, so DeckHeight has to stay below the lowest rail, 2.6.
                var (aft, fore) = (OnHull(rib - 1, ^1), OnHull(rib, ^1));
                var (aftFoot, foreFoot) = (aft with { Y = DeckHeight }, fore with { Y = DeckHeight });
                side.Face(Plank, aft, aftFoot, foreFoot, fore);
                DeckPlanks(side, aftFoot, foreFoot);
            }
        }
    }

    private static void DeckPlanks(MeshBuilder mesh, Vector3 aft, Vector3 fore)
    {
        const int Planks = 3;
        for (var plank = 0; plank < Planks; plank++)
        {
            // Planks are shares of the half width, so they narrow with the hull. The first covers
            // 0.02 to 0.31 of it, and 0.04 stays open between neighbours.
            var (inner, outer) = (Inboard(plank + 0.06f), Inboard(plank + 0.94f));
            mesh.Face(CutWood.Weathered(plank), aft * outer, aft * inner, fore * inner, fore * outer);
        }

        // A plain floor 0.02 lower closes the gaps between the planks and shows as the seams.
        mesh.At(0, -0.02f, 0).Face(Plank, aft, aft with { Z = 0 }, fore with { Z = 0 }, fore);

        // Multiplying a point by this keeps x and y and scales only z, toward the middle line.
        static Vector3 Inboard(float planks) => new(1, 1, planks / Planks);
    }

    private static void Planking(MeshBuilder mesh, int first, int last)
    {
        foreach (var side in mesh.BackAndFront())
        {
            for (var strake = first; strake <= last; strake++)
            {
                var color = Strakes[strake].Color;
                var (low, high) = (OnHull(0, strake - 1), OnHull(0, strake));
                // The stern rib is 1.1 wide and would be left open, so each strip is also carried
                // flat to the middle line there. The mirrored side closes the other half.
                side.Face(color, low with { Z = 0 }, high with { Z = 0 }, high, low);
                for (var rib = 1; rib < Ribs.Length; rib++)
                {
                    var (nextLow, nextHigh) = (OnHull(rib, strake - 1), OnHull(rib, strake));
                    // The far edge of one face becomes the near edge of the next, so neighbours
                    // share their corners exactly.
                    side.Face(color, low, high, nextHigh, nextLow);
                    (low, high) = (nextLow, nextHigh);
                }
            }
        }
    }

    private static Vector3 OnHull(int rib, Index strake)
    {
        var (x, beam, keel, rail) = Ribs[rib];
        // For rib 2 and strake 2, y is 0.4 + 2.2 * 0.36 = 1.19 and z is -1.7 * 0.9 = -1.53. The
        // result is on the -z side.
        return new Vector3(x, float.Lerp(keel, rail, Strakes[strake].Up), -beam * Strakes[strake].Out);
    }

    private static void Cabin(MeshBuilder mesh)
    {
        var cabin = mesh.At(-3.4f, DeckHeight, 0);
        cabin.Block(2.2f, 1.5f, 1.9f, Limewash);
        cabin.At(0, 1.5f, 0).GableRoof(2.1f, 1.9f, 0.45f, Teal, Gold);
        foreach (var (place, _) in cabin.At(0, 0.8f, -0.95f).Row(2, 1))
            place.Porthole(0.22f, Gold);

        // The cabin is 2.2 long, so 1.1 is its forward end, and the turn makes the door face along
        // the deck.
        cabin.At(1.1f, 0, 0).Turned(90).Arch(0.8f, 1.3f, 0.1f, Red);
    }

    private static void Fittings(MeshBuilder mesh)
    {
        // Amidships the teal strake runs from 1.72 to 2.34, and the portholes are set in it at the
        // hull's full beam of 1.7.
        foreach (var (place, _) in mesh.At(0, 1.97f, -1.7f).Row(3, 1.9f))
            place.Porthole(0.27f, Gold);

        mesh.Rod(new(4.7f, 3, 0), new(5.9f, 3.7f, 0), 0.13f, Bark);
        mesh.At(5.9f, 3.7f, 0).Bead(0.3f, Gold);
        mesh.Prism(0.16f, Red, (-5.7f, 1.2f), (-5.6f, 2.7f), (-4.5f, 2.4f), (-4.3f, 1));
        mesh.At(-1.8f, 0, -2.3f).Cask();
        mesh.At(5, 0, -2).Turned(-15).Case(0.9f);
        var helm = mesh.At(0.2f, DeckHeight, -0.3f).Turned(-35);
        helm.At(0, 0, 0.2f).Block(0.25f, 1, 0.25f, Bark);
        helm.At(0, 0.9f, 0).Hoop(0.45f, 0.13f, 0.12f, Red, sides: 8);
        // The handles are 0.64 long from the hub and the wheel's radius is 0.45, so they stick out
        // past the rim.
        foreach (var handle in helm.At(0, 0.9f, 0).Spokes(6))
            handle.Panel(0.1f, 0.64f, Gold);

        // The plank starts at its foot on the ground. At 57 degrees its 3.2 reach 1.74 inward and
        // 2.68 up, to z -1.36 and y 2.73, which is where the rail is at x 3: beam 1.4, height 2.7.
        var gangplank = mesh.At(3, 0.05f, -3.1f).Turned(pitch: -57);
        gangplank.At(0, 0, 1.6f).Block(1.2f, 0.1f, 3.2f, CutWood);
        gangplank.At(0, 0.12f, 1.6f).Patch(0.8f, 3.2f, Red);
        foreach (var (tread, _) in gangplank.At(0, 0.14f, 1.6f).Turned(90).Row(6, 2.7f))
            tread.Patch(0.1f, 1.2f, Gold);
    }

    private static void AddRigging(MeshBuilder mesh)
    {
        // The yards end 1.4 out and 1.75 below the envelope's axis, 2.24 from it, so they meet its
        // skin at about 2.25. The masts go 0.4 higher and end inside the envelope.
        const float Yardarm = EnvelopeHeight - 1.75f;
        foreach (var (mast, _) in mesh.At(0.2f, 0, 0).Row(2, 3.8f))
        {
            mast.Rod(new(0, DeckHeight, 0), new(0, Yardarm + 0.4f, 0), 0.16f, Bark);
            mast.Rod(new(0, Yardarm, -1.4f), new(0, Yardarm, 1.4f), 0.11f, Bark);
            foreach (var shroud in mast.BackAndFront().SelectMany(side => side.LeftAndRight()))
                shroud.Rod(new(0.6f, 2.6f, -1.5f), new(0, Yardarm, -1.35f), 0.05f, Sand, sides: 3);
        }

        // The strings are tied to the masts, which stand at x -1.7 and 2.1; changing the row of
        // masts means changing these points.
        Bunting(mesh, new(2.1f, Yardarm - 0.6f, 0), new(5.8f, 3.8f, 0));
        Bunting(mesh, new(-1.7f, 5.3f, -1.42f), new(2.1f, 5.3f, -1.42f));
        foreach (var side in mesh.BackAndFront())
        {
            side.Rod(new(-2.6f, 2.1f, -1.2f), Engine + new Vector3(0.7f, 0, 0.6f), 0.22f, Iron);
            // Everything on the engine is drawn in this turned frame, and SpinPropellers repeats
            // the same position and yaw for the blades.
            var engine = side.At(Engine).Turned(EngineYaw);
            engine.Facing().Patterned(
                6,
                (_, band) => band == 1 ? Red : Gold,
                [(0, -1.7f), (0.5f, -1.3f), (0.58f, -0.5f), (0.3f, -0.2f), (0, 0.3f)]);
            engine.Hoop(1.3f, 0.14f, 0.4f, Gold, sides: 12);
            foreach (var vane in engine.At(0, 0, 0.2f).Spokes(3))
                vane.Panel(0.14f, 1.2f, Iron);
        }
    }

    private static void Bunting(MeshBuilder mesh, Vector3 from, Vector3 to)
    {
        const int Flags = 7;
        Color[] colors = [Gold, Teal, Plaster, Red];
        mesh.Rod(from, to, 0.04f, Sand, sides: 3);
        for (var flag = 0; flag < Flags; flag++)
        {
            // Each flag takes a seventh of the line less 0.05 of its share at both ends, so
            // neighbours never touch.
            var left = Vector3.Lerp(from, to, (flag + 0.05f) / Flags);
            var right = Vector3.Lerp(from, to, (flag + 0.95f) / Flags);
            mesh.Triangle(left, right, ((left + right) / 2) + new Vector3(0, -0.55f, -0.25f), colors[flag % 4]);
        }
    }

    private static void AddEnvelope(MeshBuilder mesh)
    {
        (float Girth, float X)[] outline =
        [
            (0, -5.7f), (0.34f, -5.1f), (0.74f, -3.6f), (0.94f, -1.85f), (0.96f, -1.55f), (1, 0.3f),
            (0.98f, 1.95f), (0.97f, 2.25f), (0.82f, 3.9f), (0.48f, 5.15f), (0.18f, 5.6f), (0, 6),
        ];
        var envelope = mesh.At(0, EnvelopeHeight, 0);
        // Lays the upright profile along x, with its last point at the bow. Only the girth is
        // scaled by the radius; the lengths are final.
        envelope.Turned(roll: -90).Patterned(
            14,
            (side, band) => band is 0 or 3 or 6 or 10 ? Gold : side % 2 == 0 ? Red : Plaster,
            [.. outline.Select(point => (point.Girth * EnvelopeRadius, point.X))]);
        for (var fin = 0; fin < 4; fin++)
            envelope.Turned(pitch: fin * 90).Prism(0.14f, Teal, (-5.2f, 0.4f), (-6, 2.1f), (-4.7f, 2.2f), (-3, 1.4f));

        // The turn comes before the shift outward, which swings the crest round the long axis and
        // keeps it flat against the skin, 0.03 clear of it.
        Crest(envelope.At(0.2f, 0, 0).Turned(pitch: 38).At(0, 0, -EnvelopeRadius - 0.03f));
    }

    /// <summary>A golden sun on a shield.</summary>
    private static void Crest(MeshBuilder mesh)
    {
        mesh.Facing().Lathe(12, Gold, (1.05f, -0.3f), (1, 0), (0, 0));
        // The layers step toward the viewer, 0.02 and then 0.05, so that none is hidden by the one
        // behind.
        mesh.At(0, 0, -0.02f).Disc(0.86f, Teal.Shade(0.8f), sides: 12);
        mesh.At(0, 0, -0.05f).Disc(0.36f, Gold);
        foreach (var ray in mesh.At(0, 0, -0.05f).Spokes(8))
            ray.Face(Gold, new(-0.13f, 0.44f, 0), new(0, 0.78f, 0), new(0.13f, 0.44f, 0));
    }

    private static void SpinPropellers(SceneObject ship)
    {
        foreach (var side in (int[])[-1, 1])
        {
            // The pieces are not mirrored by a builder, so it is done by hand: side -1 keeps z at
            // -2.75 and side 1 flips it to 2.75.
            var propeller = ship.Piece("Propeller", Propeller, Engine with { Z = -side * Engine.Z });
            // Mirroring across z turns a yaw of 48 into 180 - 48 = 132 degrees, which lines the
            // blades up with the mirrored engine.
            propeller.Transform.LocalRotation = Turn.Yaw(side < 0 ? EngineYaw : 180 - EngineYaw);
            propeller.Revolve(Vector3.UnitZ, secondsPerTurn: 0.7f);
        }

        ship.Pennant(new(2.1f, EnvelopeHeight + EnvelopeRadius - 0.2f, 0), Teal);
    }

    private static void Propeller(MeshBuilder mesh)
    {
        foreach (var blade in mesh.Spokes(4))
            blade.Turned(25).Prism(0.07f, Plaster, (0, 0), (-0.3f, 0.85f), (0, 1.12f), (0.3f, 0.85f));
    }
}
