using Zorvik.Events.Runtime;
using Zorvik.Pools.Runtime;

namespace Millhaven.Playtest;

/// <summary>Sets the scene for measuring: every building at its top level, with its villager and a full pile.</summary>
public sealed class BuiltIsland(Eyes eyes, Hand hand)
{
    /// <summary>Enough for every point, and slow enough that each takes several swings.</summary>
    private const int ToolLevel = 3;

    /// <summary>By then the camera has shown the task's place, and has come back.</summary>
    private const float SettleSeconds = 8;

    private static readonly PointKind[] RegrowingKinds =
        [PointKinds.Oak, PointKinds.Pine, PointKinds.Ironwood, PointKinds.Rock, PointKinds.Granite, PointKinds.Crystal];

    /// <summary>Leaves the level as the airship does, and has the next one restored as fully built.</summary>
    public void StartNewLoop()
    {
        hand.Await("the level to load", () => eyes.IsPlayable);
        var (loop, lastTask) = (eyes.Loop, eyes.Chain.gameTasks.Length - 1);
        var buildings = eyes.Engine.Scenes.FindAll<_UpgradableBuilding>(includeInactive: true)
            .ToDictionary(building => GenerateIDSystem.GenerateID(building.Owner), building => building.Value.TopLevel);

        // The reset comes a frame before the new level, which is the moment to put another save in its place.
        Eyes.Service<IZkEventsService>().Broadcast(ZkEvents.Other__Next_Level);
        hand.Await("the reset", () => eyes.Loop > loop);
        SaveProgress(buildings, lastTask);

        hand.Await("the next loop", () => eyes.IsPlayable);
        FillPiles(times: 1);
        hand.Rest(SettleSeconds);
    }

    /// <summary>Multiplies the piles' items and the points. A copy stands in its original, out of the way.</summary>
    public void Crowd(int times)
    {
        var originals = eyes.All<CraftResourcePoint>().Join(
            RegrowingKinds, point => point.Name, kind => kind.Name, (point, kind) => (point.Transform.Position, kind));
        eyes.Engine.Scenes.Load(new SceneDefinition("Crowd", () =>
        {
            foreach (var (place, kind) in originals.SelectMany(original => Enumerable.Repeat(original, times - 1)))
                new Terrace(stage: 0, place.Y).Point(kind, place.InPlan());
        }));

        FillPiles(times);
        hand.Rest(SettleSeconds);
    }

    private void SaveProgress(Dictionary<int, int> levelsById, int task)
    {
        var (save, progress) = (Eyes.Service<SaveService>(), Eyes.Service<SaveControllerService>());
        using var commit = save.Together();
        foreach (var (id, level) in levelsById)
            progress.SetUpgradableBuilding(id, new() { currentLevel = level, currentResourceCounts = [] });
        save.Save(SaveKeys.CurrentTaskIndex, task);
        save.Save(SaveKeys.AirshipResourcePointHealth, 0f);

        var backpack = ZkTags.PlayerParameter__Backpack;
        eyes.Player.SetPlayerParameterLevel(backpack, eyes.Player.GetPlayerParameterLevelsCount(backpack) - 1);
        eyes.Player.SetCraftToolLevel(ZkTags.CraftTool__Axe, ToolLevel);
        eyes.Player.SetCraftToolLevel(ZkTags.CraftTool__Pickaxe, ToolLevel);
    }

    private void FillPiles(int times)
    {
        foreach (var house in eyes.All<House>().Select(eyes.Read<House>))
            Fill(house.moneyResourceStackObject, eyes.Resources.GetPrefab(ZkTags.Resource__Money), times);
        foreach (var generator in eyes.All<Generator>().Select(eyes.Read<Generator>))
            Fill(generator.resourceStackObject, generator.generateResourcePrefab, times);
    }

    private void Fill(SceneObject place, ZkPrefab? item, int times)
    {
        var style = new PileThrow(DelaySeconds: 0, GrowSeconds: 0.1f);
        var thrower = new PileThrower(Eyes.Service<IZkWorldsService>().Default, Eyes.Service<IZkPoolsService>(), style);
        var stack = eyes.Read<ResourcesStack>(place);
        while (stack.resourcesList.Count < stack.maxResourcesCount * times)
        {
            if (!thrower.TryFindPile(place, out var pile) || !thrower.TryThrow(item, place.Transform, pile))
                throw new InvalidOperationException($"{place} takes no {item}.");
        }
    }
}
