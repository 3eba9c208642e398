namespace Millhaven.Content;

// Stones that are only scenery: low, mossy or pale, so that nobody takes a pickaxe to them.
public static partial class Props
{
    private static readonly Color Weathered = Palette.Stone.Mix(Palette.Sand, 0.35f);

    public static void Pebbles(MeshBuilder mesh, RandomSource random)
    {
        var patch = AnyWay(mesh, random);
        for (var pebble = 0; pebble < 3; pebble++)
        {
            var size = 0.24f - (pebble * 0.055f);
            patch.Around(pebble * 130, random.Range(0.2f, 0.4f)).Facets(
                5, Weathered.Shadowed(0.1f), Weathered.Sunlit(), random, roughness: 0.15f,
                (size, -0.02f), (size * 0.7f, size * 0.55f), (0, size * 0.65f));
        }
    }

    public static void Boulder(MeshBuilder mesh, RandomSource random)
    {
        // Sunk low and capped with moss, it is never the height or the bare grey of a rock that is mined.
        var boulder = AnyWay(mesh, random);
        boulder.Scaled(1.3f, 1, 1).Stone(0.8f, 0.42f, Weathered, random, sides: 7);
        boulder.At(0, 0.3f, 0).Scaled(1.25f, 0.4f, 1).Puff(0.62f, Palette.Leaf.Shadowed(), Palette.Leaf.Sunlit(), random);
        boulder.At(0.9f, 0, 0.5f).Stone(0.3f, 0.2f, Weathered, random, sides: 5);
    }

    public static void ShardCluster(MeshBuilder mesh, RandomSource random)
    {
        var cluster = AnyWay(mesh, random);
        var pale = Palette.Glass.Mix(Palette.Crystal, random.Range(0.05f, 0.3f));
        for (var shard = 0; shard < 3; shard++)
        {
            cluster.Around(shard * 120, 0.07f).Turned(pitch: 10 + (shard * 16))
                .Shard(0.1f, 0.55f - (shard * 0.1f), pale, sides: 4);
        }
    }
}
