/*
 * Makes the looks of minable rocks, veined granites and crystal clusters: each ResourceLook gets
 * one function that draws a given band and another that draws gravel. A higher band is larger and
 * has at least as many pieces. Boulders and Shards start a new RandomSource from the seed on each
 * call and draw from it in a fixed order, so the pieces left at a lower band keep their random
 * traits. For granite, Boulders has PaintVein cut stripes from its main stone with Above.
 */
namespace Millhaven.Content;

/// <summary>The rocks and crystals that can be mined: clusters that lose a piece and shrink with each band.</summary>
internal static class Outcrops
{
    private const int BandCount = 4;
    private const float GiveDegrees = 3;

    private static readonly Color Grey = Color.Hex(0xA3A9B8);
    private static readonly Color Granite = Color.Hex(0x626A8C);
    private static readonly Color Vein = Color.Hex(0xF7D9A0);
    private static readonly Color Bedrock = Color.Hex(0x6A6390);
    /// <summary>
    /// Cluster reads this while Crystals is being initialised, and static initialisers run in
    /// textual order, so it has to stay above that property; Vein has to stay above Granites
    /// likewise.
    /// </summary>
    private static readonly Material Glowing = new() { Tint = new Color(1.02f, 1.02f, 1.15f) };

    public static ResourceLook[] Rocks { get; } = [Rock(1), Rock(2), Rock(3)];

    public static ResourceLook[] Granites { get; } = [VeinedRock(4), VeinedRock(5), VeinedRock(6)];

    public static ResourceLook[] Crystals { get; } =
    [
        Cluster(7, Palette.Crystal), Cluster(8, Color.Hex(0xCB66F0)), Cluster(9, Color.Hex(0x9F6CFA)),
    ];

    /// <summary>A few flat pebbles that can be walked over.</summary>
    public static void Gravel(MeshBuilder mesh, float radius, Color color, int count = 5)
    {
        var random = new RandomSource(count);
        for (var pebble = 0; pebble < count; pebble++)
        {
            // The golden angle and the square root spread the centres evenly over the disc: 5
            // pebbles with radius 0.75 lie from about 0.18 to 0.70 out.
            mesh.Around(pebble * 137.5f, radius * MathF.Sqrt((pebble + 0.3f) / count))
                .Stone(random.Range(0.18f, 0.32f), random.Range(0.1f, 0.18f), color, random, sides: 5);
        }
    }

    private static ResourceLook Rock(int seed) => new(
        $"Rock {seed}", BandCount, (mesh, band) => Boulders(mesh, band, seed, Grey, veined: false),
        mesh => Gravel(mesh, 0.75f, Palette.Stone), Radius: 0.95f, Palette.Stone.Sunlit(), GiveDegrees);

    private static ResourceLook VeinedRock(int seed) => new(
        $"Granite {seed}", BandCount, (mesh, band) => Boulders(mesh.Scaled(1.22f), band, seed, Granite, veined: true),
        mesh => Gravel(mesh, 0.9f, Granite), Radius: 1.15f, Vein, GiveDegrees);

    private static ResourceLook Cluster(int seed, Color color) => new(
        $"Crystal {seed}", BandCount, (mesh, band) => Shards(mesh, band, seed, color),
        mesh => Gravel(mesh, 0.7f, Bedrock), Radius: 0.9f, color.Mix(Color.White, 0.5f), GiveDegrees)
    {
        Material = Glowing,
    };

    private static void Boulders(MeshBuilder mesh, int band, int seed, Color color, bool veined)
    {
        var random = new RandomSource(seed);
        var heart = MeshBuilder.Make(stone => stone.Stone(0.88f, random.Range(1.4f, 1.6f), color, random, sides: 7));
        // Band 3 gives a scale of 1 each way, band 0 gives 0.76 across and 0.46 up. Veins and
        // nuggets are drawn on this builder so that they shrink with the stone.
        var worn = mesh.Scaled(0.76f + (band * 0.08f), 0.46f + (band * 0.18f), 0.76f + (band * 0.08f)).Add(heart);
        if (veined)
        {
            PaintVein(worn, heart, new Plane(Vector3.Normalize(new Vector3(0.8f, 1, 0.2f)), -0.95f), 0.09f);
            PaintVein(worn, heart, new Plane(Vector3.Normalize(new Vector3(0.7f, 1, 0.4f)), -0.42f), 0.06f);
            for (var nugget = 0; nugget < 4; nugget++)
                worn.Around(nugget * 95, 0.42f + (nugget * 0.12f), 1.42f - (nugget * 0.2f)).Bead(0.2f, Palette.Gold);
        }

        // Bands 0 to 3 give 1, 2, 3 and 3 side stones; between the top two bands only the main
        // stone changes.
        for (var stone = 0; stone <= Math.Min(band, 2); stone++)
        {
            var size = 0.38f + (stone * 0.1f);
            mesh.Around((stone * 125) + random.Range(-15f, 15f), 0.82f)
                .Stone(size, size * 1.35f, color.Shade(random.Range(0.92f, 1.08f)), random, sides: 5);
        }
    }

    /// <summary>Paints the strip of a stone's surface that lies just above a plane.</summary>
    private static void PaintVein(MeshBuilder mesh, Mesh stone, Plane seam, float width)
    {
        const float Lift = 0.015f;
        var corners = stone.Positions;
        for (var i = 0; i < corners.Length; i += 3)
        {
            Vector3[] facet = [corners[i], corners[i + 1], corners[i + 2]];
            // The flipped plane keeps what lies at most width beyond the seam: with D -0.95 and
            // width 0.09, the strip runs from 0.95 to 1.04 along the normal. A facet that misses
            // the strip yields an empty outline.
            var strip = Above(new Plane(-seam.Normal, width - seam.D), Above(seam, facet));
            mesh.At(stone.VertexAt(i).Normal * Lift).Face(Vein, strip);
        }
    }

    private static Vector3[] Above(Plane plane, Vector3[] outline)
    {
        var kept = new List<Vector3>();
        for (int i = 0, before = outline.Length - 1; i < outline.Length; before = i++)
        {
            var (from, to) = (Plane.DotCoordinate(plane, outline[before]), Plane.DotCoordinate(plane, outline[i]));
            // Distances of opposite sign mean that the edge crosses the plane: from 0.3 to -0.1,
            // the cut is 0.75 of the way along. A corner exactly on the plane gives a product of 0
            // and is kept just once, by the test below.
            if (from * to < 0)
                kept.Add(Vector3.Lerp(outline[before], outline[i], from / (from - to)));
            if (to >= 0)
                kept.Add(outline[i]);
        }

        return [.. kept];
    }

    private static void Shards(MeshBuilder mesh, int band, int seed, Color color)
    {
        var random = new RandomSource(seed);
        mesh.Stone(0.85f, 0.36f, Bedrock, random, sides: 7);
        mesh.Turned(roll: random.Range(-8f, 8f)).Shard(0.38f + (band * 0.04f), 1.2f + (band * 0.52f), color, sides: 6);
        for (var shard = 0; shard < 2 + (band * 2); shard++)
        {
            // Bands 0 to 3 have 2, 4, 6 and 8 shards, so band 0 has no tall ones and band 3 has
            // all four.
            var isTall = shard is >= 3 and < 7;
            var (height, lean) = isTall ? (random.Range(1.5f, 1.95f), 25) : (random.Range(0.85f, 1.1f), 45);
            mesh.Around(shard * 100, isTall ? 0.32f : 0.55f, 0.1f).Turned(pitch: lean)
                .Shard(isTall ? 0.3f : 0.22f, height, color.Mix(Palette.Blossom, random.Range(0f, 0.3f)));
        }
    }
}
