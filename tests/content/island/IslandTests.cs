/*
 * Loads a whole game headlessly through TestGame and holds its island to the rules in
 * LevelInspection, to a deliberately broken level, and to the ids that saved games rely on.
 */
namespace Millhaven.Tests;

public class IslandTests
{
    [Fact]
    public void The_island_is_as_the_systems_silently_expect()
    {
        using var game = new TestGame();

        var faults = new LevelInspection(game.Engine).Faults().ToList();

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    [Fact]
    public void The_inspection_names_the_object_at_fault()
    {
        using var game = new TestGame(TestGame.Level(() =>
        {
            // The floor starts at -20 and is 40 wide, so an oak at 50 stands off it and no path
            // gets there. Twelve wood does not divide evenly by the cottage's building steps.
            var ground = new Terrace(stage: 0, height: 0);
            ground.Floor(new Area(-20, -20, 40, 40));
            ground.SpawnPoint(new Vector2(0, -10));
            ground.House(new Lot(BuildingModels.Cottage, Vector2.Zero), new HouseLevel(new Price(Wood: 12), 1, 5));
            ground.Point(PointKinds.Oak, new Vector2(50, 0));
            Hero.Create();
        }));

        var faults = new LevelInspection(game.Engine).Faults().ToList();

        Assert.Contains(faults, fault => fault.StartsWith("Cottage") && fault.Contains("multiple"));
        Assert.Contains(faults, fault => fault.StartsWith("Oak") && fault.Contains("reach"));
    }

    // Ids come from names and places, so a building that is renamed or moved is lost from every saved game.
    [Fact]
    public void The_saved_buildings_keep_their_ids()
    {
        using var game = new TestGame();

        var ids = game.Engine.Scenes.FindAll<_GenerateID>(includeInactive: true)
            .Select(saved => GenerateIDSystem.GenerateID(saved.Owner));

        // A sum ignores the order in which the buildings are found. Adding as long matters because
        // the total is above int.MaxValue, 2147483647.
        Assert.Equal(3366557711, ids.Sum(id => (long)id));
    }
}
