namespace Millhaven.Content;

/// <summary>The island's ground, cliffs, water and props. It is worked out once and then shown in every loop.</summary>
public sealed class Landscape
{
    private const float RiverWidth = 4.6f;
    private const float TileSize = 1.5f;
    private const float BridgeLength = 8;
    private const float BridgeWidth = 3;
    private const float SeaReach = 56;

    /// <summary>The least width, in units, of walkable ground between the river and the foot of a cliff.</summary>
    private const float NarrowestBank = 6 * Hero.Radius;

    private readonly Scenery _ground = new("Ground", Material.Plain, castsShadow: false);
    private readonly Scenery _standing = new("Cliffs and Props", Material.Plain, castsShadow: true);
    private readonly Waters _waters = new();
    private readonly List<(Land Land, List<Vector2[]> Floors, Dressing Dressing)> _terraces = [];
    private readonly Land[] _lands;
    private readonly Region _river;

    /// <param name="terraces">The terraces from the lowest up, with what the game's own things need left free.</param>
    /// <param name="riverCourse">The river's way from its spring into the sea.</param>
    /// <param name="mountain">The steps that rise behind the highest terrace.</param>
    /// <param name="backdrop">Draws what else stands beyond the hero's reach.</param>
    public Landscape(
        (Land Land, IReadOnlyList<Clearing> Clearings)[] terraces,
        Vector2[] riverCourse,
        Crag[] mountain,
        Action<Scenery> backdrop)
    {
        var course = riverCourse.Rounded().Rounded();
        _river = Region.Along(RiverWidth, course).Ragged(0.15f, 3);
        _lands = [.. terraces.Select(terrace => terrace.Land)];

        (float Height, Region Shape)[] steps =
            [.. _lands.Select(land => (land.Height, land.Shape)), (mountain[0].Height, mountain[0].Shape)];
        foreach (var (index, (land, clearings)) in terraces.Index())
            Raise(land, above: steps[index + 1], clearings);

        var random = new RandomSource(seed: 3);
        foreach (var (index, crag) in mountain.Index())
        {
            var edge = crag.Draw(_standing, above: mountain.ElementAtOrDefault(index + 1), random);
            if (index == 0)
                Wash(edge, crag.Height);
        }

        var coast = steps.Select(step => step.Shape).Aggregate((a, b) => a | b);
        var min = _lands.Select(land => land.Extent.Min).Aggregate(Vector2.Min) - new Vector2(SeaReach / 2);
        var max = _lands.Select(land => land.Extent.Max).Aggregate(Vector2.Max) + new Vector2(SeaReach / 2, 40);
        _waters.Sea(new Area(min, max - min), coast, dry: coast - (_river & _lands[0].Shape.Grown(3)));
        _waters.River(course, RiverWidth - 0.5f, place => GroundAt(place) - Cliffs.WaterDepth);

        backdrop(_standing);
        _ground.Finish();
        _standing.Finish();
        _waters.Finish();
    }

    /// <summary>Builds the landscape into the scene, and gives each terrace its floors and obstacles.</summary>
    public void Show(IEnumerable<Terrace> terraces)
    {
        _ground.Show();
        _standing.Show();
        _waters.Show();

        foreach (var (terrace, (land, floors, dressing)) in terraces.Zip(_terraces))
        {
            floors.ForEach(floor => terrace.Floor(floor));
            terrace.Floor(new Area(land.BridgeAt - (BridgeSize / 2), BridgeSize));
            dressing.Obstruct(terrace);
        }
    }

    private static Vector2 BridgeSize => new(BridgeLength + 2, BridgeWidth);

    private static Color ColorAt(Land land, Vector2 place) =>
        Array.Find(land.Covers, cover => cover.Where.Contains(place))?.Color ?? land.Ground;

    private float GroundAt(Vector2 place) =>
        Array.FindLast(_lands, land => land.Shape.Grown(0.1f).Contains(place))?.Height ?? 0;

    private void Raise(Land land, (float Height, Region Shape) above, IReadOnlyList<Clearing> clearings)
    {
        var mosaic = new Mosaic(land.Extent, TileSize);
        var top = land.Shape - _river;
        var foot = above.Shape.Grown(((above.Height - land.Height) * Cliffs.Slope) + 0.2f);
        var open = top - foot;
        var waterLevel = land.Height - Cliffs.WaterDepth;

        Paint(land, mosaic, top - above.Shape.Grown(-0.5f));
        foreach (var edge in mosaic.Outlines(top))
        {
            Cliffs.Bank(_ground, edge, land.Height, place => ColorAt(land, place));
            _waters.Hem(edge.Thinned(0.7f), waterLevel, 0.2f, place => GroundAt(place) == land.Height);
        }

        var coast = mosaic.Outlines(land.Shape).MaxBy(edge => edge.Length)!.Thinned(1.7f);
        Wash(coast, land.Height);
        if (land.Height > 0)
        {
            Cliffs.Face(_standing, coast, land.Height);
            _waters.Pool(mosaic, _river.Grown(0.6f) & land.Shape.Grown(0.3f), waterLevel);
        }

        BuildingModels.Bridge(_standing.At(land.BridgeAt.AtHeight(land.Height)), BridgeLength);

        // Slivers of ground between the river and a cliff are no floors, and nor is a bank too narrow to turn
        // round on: where it runs out between the water and the rock, it would hold the hero fast.
        var bank = new Region(place => _river.Outside(place) + foot.Outside(place) - NarrowestBank);
        var floors = mosaic.Outlines((open - bank).Grown(-0.15f))
            .Select(edge => edge.Thinned(1.3f))
            .Where(edge => edge.Length > 8 && edge.IsClockwise());
        _terraces.Add((land, [.. floors], new Dressing(land, open, clearings, _standing)));
    }

    /// <summary>Lets the sea break against the foot of a coast of some height.</summary>
    private void Wash(Vector2[] coast, float height)
    {
        var foot = ((height + Cliffs.WaterDepth) * Cliffs.Slope) + 0.2f;
        _waters.Surf(coast, foot, place => IsSea(place) && !_river.Contains(place));
        if (height > 0)
            _waters.Hem(coast, -Cliffs.WaterDepth, foot, IsSea);

        bool IsSea(Vector2 place) => !_lands.Any(land => land.Shape.Contains(place));
    }

    private void Paint(Land land, Mosaic mosaic, Region visible)
    {
        Cover[] covers = [new(land.Paths, land.PathColor), .. land.Covers];
        foreach (var tile in mosaic.Tiles)
        {
            var facet = 1 + (0.014f * Noise.Speckle(tile[0] + tile[1] + tile[2]));
            var rest = Mosaic.Cut(tile, visible).Inside;
            foreach (var cover in covers)
            {
                (var covered, rest) = Mosaic.Cut(rest, cover.Where);
                _ground.Tile(covered, land.Height, _ => cover.Color.Shade(facet));
            }

            _ground.Tile(rest, land.Height, _ => land.Ground.Shade(facet));
        }
    }
}
