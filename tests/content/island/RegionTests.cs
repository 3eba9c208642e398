namespace Millhaven.Tests;

public sealed class RegionTests
{
    private static readonly Vector2[] Line = [new(-150, -140), new(20, 35), new(158, 150)];

    /// <summary>
    /// A region along a line remembers its distances at whole-numbered places and blends between them, so it must
    /// give the blend of the distances measured there, on both sides of wherever it keeps them apart, out to the
    /// edges of the map, and whichever thread asks first.
    /// </summary>
    [Fact]
    public void A_remembered_region_blends_the_distances_measured_at_whole_places()
    {
        var region = Region.Along(2, Line);
        var random = new Random(7);
        Vector2[] places =
        [
            new(-159.5f, -159.5f), new(158.7f, 158.2f), new(15.99f, 16.01f), new(-0.01f, 31.5f),
            .. Enumerable.Range(0, 2000).Select(_ => new Vector2(random.NextSingle() * 318 - 159, random.NextSingle() * 318 - 159)),
        ];

        var found = new float[places.Length];
        Parallel.For(0, places.Length, i => found[i] = region.Outside(places[i]));

        for (var i = 0; i < places.Length; i++)
            Assert.Equal(Blend(places[i]), found[i], tolerance: 1e-4f);
    }

    private static float Blend(Vector2 place)
    {
        var (x, y) = (MathF.Floor(place.X), MathF.Floor(place.Y));
        return float.Lerp(
            float.Lerp(Measure(x, y), Measure(x + 1, y), place.X - x),
            float.Lerp(Measure(x, y + 1), Measure(x + 1, y + 1), place.X - x),
            place.Y - y);
    }

    private static float Measure(float x, float y) => Line.DistanceTo(new Vector2(x, y)) - 1;
}
