/*
 * Runs the pool services inside a booted game and checks what they lend, take back and destroy.
 * Boot places the shared template in a one-prefab database and starts the framework around the
 * service under test; Spawn then borrows an instance and fails the test if the pool refuses. From
 * there the tests return, destroy or unload instances and judge the result by object identity, by
 * events or by the number of entities in the world. Boot has to come first, because the services
 * learn about the prefab from its database.
 */
using static Millhaven.Tests.FrameworkRun;

namespace Millhaven.Tests;

public sealed class PoolsTests
{
    private static readonly ZkPrefab Crate = new("crate-id", "Props/Crate");

    /// <summary>
    /// Every instance starts with an authored Count of 5, the number that a reused instance has to
    /// show again.
    /// </summary>
    private static readonly ObjectTemplate Template = new("Crate", root =>
    {
        root.Add(new ZkEntity());
        root.Add(new AuthoredLoad { Value = new Load { Count = 5 } });
    });

    /// <summary>
    /// Theories create the service from its type, so each case gets its own instance and each type
    /// needs a parameterless constructor.
    /// </summary>
    public static TheoryData<Type> Services =>
        [typeof(ZkSplitPoolService), typeof(ZkPoolsService), typeof(ZkDefaultPoolsService)];

    [Fact]
    public void An_instance_comes_back_with_the_same_entity_its_authored_values_and_no_transient_components()
    {
        var pools = new ZkSplitPoolService();
        using var app = Boot(pools, new ZkPrefabData());
        var first = Spawn(pools, new() { Position = Vector3.UnitX });
        var entity = first.Get<ZkEntity>().EcsPackedEntity.Id;
        // Spoils the authored value and adds a component marked for removal, so that the checks
        // below can tell a reset entity from an untouched one.
        app.World.Pool<Load>().Get(entity).Count = 0;
        app.World.Pool<Flying>().Add(entity);

        pools.Despawn(first);
        var second = Spawn(pools, new() { Rotation = Turn.Yaw(90) });

        Assert.Same(first, second);
        Assert.True(second.IsActiveInHierarchy);
        Assert.Equal(5, app.World.Pool<Load>().Get(entity).Count);
        Assert.False(app.World.Pool<Flying>().Has(entity));
        var spawnedAt = app.World.Pool<TransformRef>().Get(entity);
        // The second spawn gave only a rotation, so the position must still be the one from the
        // first spawn.
        Assert.Equal((Vector3.UnitX, Turn.Yaw(90)), (spawnedAt.InitialPosition, spawnedAt.InitialRotation));
    }

    [Theory]
    [MemberData(nameof(Services))]
    public void Only_what_was_lent_is_taken_back_and_no_more_is_kept_than_there_is_room_for(Type service)
    {
        var pools = (IZkPoolsService)Activator.CreateInstance(service)!;
        using var app = Boot(pools, new ZkPrefabData { _maxPoolSize = 1 });
        var told = new List<string>();
        pools.OnPoolSpawn += (_, success) => told.Add(success ? "out" : "refused");
        pools.OnPoolDespawn += _ => told.Add("back");
        // With room for one, two loans leave one surplus instance when both come back.
        var (kept, surplus) = (Spawn(pools), Spawn(pools));

        pools.DespawnAll();
        // An instance already returned, a foreign object and an empty prefab are all turned down;
        // only the failed spawn raises an event, which is why the list ends with a single
        // "refused".
        Assert.False(pools.Despawn(kept));
        Assert.False(pools.Despawn(new SceneObject("Stranger")));
        Assert.False(pools.Spawn(new ZkPrefab(), default, out _));
        app.Frames();

        Assert.Equal(["out", "out", "back", "back", "refused"], told);
        Assert.Equal((false, true), (kept.IsDestroyed, surplus.IsDestroyed));
    }

    [Theory]
    [MemberData(nameof(Services))]
    public void An_instance_that_was_destroyed_by_other_means_is_neither_taken_back_nor_handed_out(Type service)
    {
        var pools = (IZkPoolsService)Activator.CreateInstance(service)!;
        using var app = Boot(pools, new ZkPrefabData());
        app.Load(FirstLevel);
        var (lent, idle) = (Spawn(pools), Spawn(pools));
        pools.Despawn(idle);

        // One instance dies while idle in the pool and the other while lent out, when its scene is
        // unloaded.
        idle.Destroy();
        app.Unload(FirstLevel);

        Assert.True(lent.IsDestroyed);
        Assert.False(pools.Despawn(lent));
        // The parent is a destroyed transform, and the spawn must still yield an active instance
        // rather than the dead idle one.
        Assert.True(Spawn(pools, new() { Parent = lent.Transform }).IsActiveInHierarchy);
    }

    [Fact]
    public void Instances_made_ahead_of_need_outlive_the_boot_scene()
    {
        var pools = new ZkSplitPoolService();
        using var app = Boot(pools, new ZkPrefabData { _spawnOnInitCount = 3 });
        Assert.Equal((true, false), (pools.IsPreInitialized, pools.IsInitialized));

        app.Load(FirstLevel);
        app.Engine.Scenes.Unload(app.BootScene);
        app.Frames();
        Spawn(pools);

        Assert.True(pools.IsInitialized);
        // Three entities mean that the spawn used one of the instances made in advance: had they
        // gone with the boot scene, only the new one would be left.
        Assert.Equal(3, app.World.EntityCount);
    }

    [Fact]
    public void A_split_template_is_pooled_only_while_its_scene_is_loaded()
    {
        var pools = new ZkSplitPoolService();
        // The scene's own count of 2 must win over the general 7 because custom settings are on.
        var entry = new ZkPoolSceneData { _scene = FirstLevel, _customSettings = true, _spawnOnInitCount = 2 };
        using var app = Boot(pools, new ZkSplitPrefabData { _spawnOnInitCount = 7, _poolSceneData = [entry] });
        app.Load(SideLevel);
        Assert.False(pools.Spawn(Crate, default, out _));

        app.Load(FirstLevel);
        Assert.Equal(2, app.World.EntityCount);
        var straggler = Spawn(pools);
        // Moves the lent instance out of reach of the unload, which leaves it as the one remaining
        // entity.
        straggler.KeepAcrossScenes();

        app.Unload(FirstLevel);
        Assert.Equal(1, app.World.EntityCount);

        Assert.True(pools.Despawn(straggler));
        // Loading the scene again must bring two fresh instances and not revive the straggler,
        // which was returned while its pool was gone.
        app.Load(FirstLevel);
        Assert.True(straggler.IsDestroyed);
        Assert.Equal(2, app.World.EntityCount);
    }

    /// <summary>
    /// Writes the template into the data it is given, and adds a record without data that the
    /// services have to get past on every boot.
    /// </summary>
    private static FrameworkRun Boot(IZkPoolsService pools, ZkPrefabData data)
    {
        data._prefabAssetReference = Template;
        ZkPrefabContainer[] records = [new() { _id = "no data" }, new() { _id = Crate._Id, _prefabData = data }];
        return new(new ZkPoolsDatabase { _prefabsGroupContainers = [new() { _prefabContainers = records }] }, pools);
    }

    /// <summary>
    /// Asserts success, so tests that expect a refusal call the service directly.
    /// </summary>
    private static SceneObject Spawn(IZkPoolsService pools, ZkPrefabSpawnSettings settings = default)
    {
        Assert.True(pools.Spawn(Crate, settings, out var instance));
        return instance;
    }

    private struct Flying : IZkPoolRemove;

    private struct Load
    {
        public int Count;
    }

    private sealed class AuthoredLoad : ZkPoolResetComponent<Load>;
}
