namespace Millhaven.Tests;

/// <summary>The real game on a small level of a test's own, with a hero that starts far from everything.</summary>
public sealed class Playground : IDisposable
{
    public static readonly Vector3 FarAway = new(0, 0, -60);

    public Playground(Action<Terrace> build, MemoryStore? store = null) => Game = new TestGame(
        TestGame.Level(() =>
        {
            var ground = new Terrace(stage: 0, height: 0);
            ground.SpawnPoint(FarAway.InPlan());
            Hero = Content.Hero.Create();
            build(ground);
        }),
        store);

    public static ZkTag Wood => ZkTags.Resource__Wood;

    public static ZkTag Rock => ZkTags.Resource__Rock;

    public static ZkTag Money => ZkTags.Resource__Money;

    /// <summary>A tree that loses a band, and with it two logs, at every hit of the first axe.</summary>
    public static PointKind Tree { get; } = new(
        "Tree", ResourceModels.Oak, Harvest.Wood, ToolLevel: 1, HealthPerBand: 1, ItemsPerBand: 2, RegrowSeconds: 5);

    public TestGame Game { get; }

    public SceneObject Hero { get; private set; } = null!;

    public TestRun Run => Game.Run;

    public IZkEventsService Events => Game.Get<IZkEventsService>();

    public int Stage => Game.Get<SaveControllerService>().GetLevel();

    public int BackpackSize =>
        (int)Game.Player.GetPlayerParameterUpgradeData(ZkTags.PlayerParameter__Backpack, 0).Value;

    /// <summary>The first object of the level that has a name.</summary>
    public SceneObject this[string name] =>
        Hero.Scene.Roots.SelectMany(root => root.Tree(includeInactive: true)).First(each => each.Name == name);

    /// <summary>A house named "House" with a level for each price, which makes no money.</summary>
    public static Building House(Terrace ground, params Price[] prices) =>
        ground.House(Lot(BuildingModels.Cottage, "House"), [.. prices.Select(price => new HouseLevel(price, 0, 0))]);

    public static Lot Lot(BuildingModel model, string name, float x = 0) => new(model with { Name = name }, new(x, 0));

    public int Count(ZkTag resource) => Game.Resources.GetResourceCount(resource);

    public Playground Carrying(ZkTag resource, int amount)
    {
        Game.Resources.AddResource(resource, amount);
        return this;
    }

    public bool Has<T>(SceneObject subject) where T : struct =>
        Game.World.TryGetEntity(subject, out var entity) && Game.World.Pool<T>().Has(entity);

    public bool Has<T>(string name) where T : struct => Has<T>(this[name]);

    public ref T Get<T>(SceneObject subject) where T : struct
    {
        Assert.True(Game.World.TryGetEntity(subject, out var entity), $"{subject} has no entity.");
        return ref Game.World.Pool<T>().Get(entity);
    }

    public ref T Get<T>(string name) where T : struct => ref Get<T>(this[name]);

    /// <summary>The objects with a component that are out of their pool.</summary>
    public List<SceneObject> Spawned<T>() where T : struct
    {
        List<SceneObject> objects = [];
        foreach (var entity in (Filter)Game.World.With<T>().With<Spawned>())
            objects.Add(Game.World.Pool<SceneObjectRef>().Get(entity).instance);
        return objects;
    }

    public int LevelOf(string building) => Get<UpgradableBuilding>(building).currentLevel;

    public int Delivered(string building, ZkTag resource) =>
        Get<UpgradableBuilding>(building).currentResourceCounts.GetValueOrDefault(resource);

    /// <summary>How far each piece of a building has risen, from 0 to 1.</summary>
    public float[] PieceSizes(string building) =>
    [
        .. this[building].Transform.Children.Single(child => child.Owner.Name == "Body").Children
            .Select(piece => MathF.Round(piece.LocalScale.Y, 2)),
    ];

    public void Steer(Vector2 stick) => Game.Get<IInputService>().Input = stick;

    /// <summary>Puts the hero into an object's zone, beside what is solid of it, and waits there for a condition.</summary>
    public void StandAt(string name, Func<bool>? until = null)
    {
        var zone = this[name];
        var reach = zone.Components.OfType<Collider>().First(collider => collider.IsTrigger);
        var place = zone.Find<NavigationObstacle>() is { Size: null } solid
            ? solid.Transform.ToWorld(solid.Center) - (Vector3.UnitZ * (solid.Radius + Content.Hero.Radius))
            : zone.Transform.ToWorld(reach.Center);
        Hero.Transform.Position = place with { Y = zone.Transform.Position.Y };
        Run.Until(until ?? (() => Has<CanInteract>(zone)), withinSeconds: 30);
    }

    public void Leave()
    {
        Hero.Transform.Position = FarAway;
        Run.Seconds(0.5f);
    }

    /// <summary>Pays for a building's next level, and leaves so that its zone opens again.</summary>
    public void Upgrade(string building)
    {
        var level = LevelOf(building);
        StandAt(building, until: () => LevelOf(building) > level);
        Leave();
    }

    public void ReloadLevel()
    {
        var oldHero = Hero;
        Game.Get<IZkScenesService>().ReloadScene(ZkScenes.Levels__Level_1);
        Run.Until(() => Hero != oldHero && Has<IsLoaded>(Hero));
        Run.Frames(3);
    }

    /// <summary>Collects, from now on, what a crash would leave after each commit.</summary>
    public List<MemoryStore> RecordCommits()
    {
        List<MemoryStore> survivors = [];
        var store = Game.Store;
        store.Saved += _ => survivors.Add(store.Reopen());
        return survivors;
    }

    public void Dispose() => Game.Dispose();
}
