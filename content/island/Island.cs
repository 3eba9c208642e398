namespace Millhaven.Content;

/// <summary>The game's level: three terraces, and the river that falls over them into the sea.</summary>
public static class Island
{
    private static readonly Vector2[] River =
    [
        new(-16, 88), new(-19, 82), new(-20, 74), new(-20, 66), new(-20, 61), new(-20, 56.5f), new(-16, 54),
        new(-6, 54), new(3, 54), new(10, 52), new(13, 45), new(13, 38), new(13, 30), new(13, 24), new(13, 20),
        new(13, 16.5f), new(9, 14.5f), new(0, 14.5f), new(-9, 14.5f), new(-18, 14.5f), new(-24, 10), new(-24, 2),
        new(-24, -6), new(-23, -13), new(-26, -20), new(-28, -30),
    ];

    // One land to each terrace, from the shore up; the stage of a terrace is its place in this list.
    private static readonly Land[] Lands = [MeadowLand.Land, QuarryLand.Land, SummitLand.Land];

    private static Landscape? _landscape;
    private static object? _landscapeLock;

    public static SceneDefinition Scene { get; } = new("Level 1", Build);

    public static int TerraceCount => Lands.Length;

    private static void Build()
    {
        Terrace[] terraces =
            [.. Lands.Select((land, stage) => new Terrace(stage, land.Height, land.Shape.Outside, land.Paths.Outside))];
        var (meadow, quarry, summit) = (terraces[0], terraces[1], terraces[2]);

        var village = new Meadow(meadow, above: quarry);
        var mine = new Quarry(quarry, above: summit);
        var peak = new Summit(summit, mine.LineToTheSummit);
        TaskChain.Create(Tasks.Chain(village, mine, peak));
        Hero.Create();

        // Everything stands in the same place in every loop, so the scenery around it is made only once.
        LazyInitializer.EnsureInitialized(ref _landscape, ref _landscapeLock, () => new Landscape(
            [.. Lands.Zip(terraces, (land, terrace) => (land, terrace.Clearings))],
            River,
            Backdrop.Mountain,
            Backdrop.Draw)).Show(terraces);
    }
}
