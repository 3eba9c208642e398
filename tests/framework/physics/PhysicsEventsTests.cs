/*
 * Checks which events the trigger, collision and cast providers record on an entity after a
 * physics step. Entity builds an object, links it to an entity in the shared world and sets up its
 * components; Step advances physics, turns the recorded events into text and runs the clean-up
 * system. Because each Step cleans up, its text holds the events of that step alone, listed as
 * enter, stay and exit. Calls of Step therefore depend on those before them.
 */
namespace Millhaven.Tests;

public sealed class PhysicsEventsTests
{
    private readonly World _world = new();
    /// <summary>
    /// Keyed by packed entity, so a recorded entity that was not made through Entity would fail the
    /// lookup instead of passing unseen.
    /// </summary>
    private readonly Dictionary<PackedEntity, string> _names = [];

    [Fact]
    public void A_trigger_reports_each_entity_once_a_step_and_the_clean_up_leaves_nothing_behind()
    {
        using var run = new TestRun();
        var zone = Entity("zone", new SphereCollider { IsTrigger = true }, new ZkTriggerEventsProvider());
        // Two colliders on one entity: the trigger must count the entity, not its colliders.
        var hero = Entity("hero", new Body(), new SphereCollider(), new BoxCollider());
        // Overlaps the zone as well, but has no entity and must leave no trace in the events.
        SceneObject.Build("no entity", stranger => stranger.Add<SphereCollider>().Owner.Add<Body>());

        Assert.Equal("enter hero", Step(run, zone));
        Assert.Equal("stay hero", Step(run, zone));
        hero.Transform.Position = new(9, 0, 0);
        Entity("villager", new Body(), new SphereCollider());
        // Both changes fall into the same step. The hero's exit is reported once and is gone from
        // the next text.
        Assert.Equal("enter villager, exit hero", Step(run, zone));
        Assert.Equal("stay villager", Step(run, zone));
    }

    [Fact]
    public void A_collision_keeps_one_record_of_each_entity()
    {
        using var run = new TestRun();
        var wall = Entity("wall", new BoxCollider(), new ZkCollisionEventsProvider());
        var hero = Entity("hero", new Body(), new SphereCollider(), new BoxCollider());

        Assert.Equal("hit hero", Step(run, wall));
        Assert.Equal("press hero", Step(run, wall));
        Assert.Equal("press hero", Step(run, wall));
        // Switching the object off must end the contact just as moving it away would, with one
        // last record and then silence.
        hero.SetActive(false);
        Assert.Equal("part hero", Step(run, wall));
        Assert.Equal("", Step(run, wall));
    }

    [Fact]
    public void Providers_without_a_living_entity_record_nothing()
    {
        using var run = new TestRun();
        // A local function, so that the components are created where they are needed: a trigger, a
        // collider and a provider of each kind on one object.
        Component[] Providers() =>
        [
            new BoxCollider(), new SphereCollider { IsTrigger = true }, new ZkTriggerEventsProvider(),
            new ZkCollisionEventsProvider(), new ZkSphereTriggerCastEventsProvider { layerMask = LayerMask.All },
        ];
        var dead = Entity("dead", Providers());
        Entity("hero", new Body(), new SphereCollider());
        ZkEntityMappingService.GetEntity(dead, _world, out var index);
        _world.DeleteEntity(index);
        // Created after the deletion so that it can take over the freed index; the hero has to
        // exist before that. A provider that wrote by bare index would leave its events on this
        // entity.
        var heir = Entity("heir");

        Assert.Equal("", Step(run, heir));
    }

    [Fact]
    public void A_cast_remembers_who_was_inside_while_it_is_switched_off()
    {
        using var run = new TestRun();
        var cast = new ZkSphereTriggerCastEventsProvider { layerMask = LayerMask.All };
        var zone = Entity("zone", cast);
        Entity("hero", new SphereCollider(), new BoxCollider());
        var villager = Entity("villager", new SphereCollider());

        // The hero's second collider is met after the first has already entered, so the hero is
        // listed under stay too. The villager has one collider and only enters.
        Assert.Equal("enter hero, enter villager, stay hero", Step(run, zone));
        cast.Enabled = false;
        villager.Transform.Position = new(9, 0, 0);
        Assert.Equal("", Step(run, zone));
        cast.Enabled = true;
        // The hero does not enter again, and the villager's departure during the pause is reported
        // now. Both follow from the set remembered before the cast was switched off.
        Assert.Equal("stay hero, exit villager", Step(run, zone));
        Assert.Equal("stay hero", Step(run, zone));
    }

    [Fact]
    public void A_cast_sees_only_its_layers_and_no_more_than_its_hit_count()
    {
        using var run = new TestRun();
        // The layer mask is left at its default, which matches none of the colliders here.
        var unset = Entity("unset", new ZkSphereTriggerCastEventsProvider());
        var narrow =
            Entity("narrow", new ZkSphereTriggerCastEventsProvider { layerMask = LayerMask.All, hitCount = 1 });
        Entity("first", new SphereCollider());
        Entity("second", new SphereCollider());

        Assert.Equal("", Step(run, unset));
        // The enter event fell into the previous step, which ran for both casts and was cleaned
        // up. With room for one hit, the second object is not seen.
        Assert.Equal("stay first", Step(run, narrow));
    }

    [Theory]
    [InlineData("box", "enter beside")]
    [InlineData("sphere", "enter beside")]
    [InlineData("capsule", "enter beside, enter above")]
    public void A_cast_moves_with_its_object_but_neither_turns_nor_grows(string shape, string expected)
    {
        using var run = new TestRun();
        // Turning by 90 degrees and scaling by 2 takes this offset from (0, 0, 5) to (10, 0, 0).
        var ahead = new Vector3(0, 0, 5);
        ZkTriggerCastEventsProvider cast = shape switch
        {
            "box" => new ZkBoxTriggerCastEventsProvider { Bounds = new Box(ahead, new(2, 0.5f, 0.5f)) },
            "sphere" => new ZkSphereTriggerCastEventsProvider { Center = ahead },
            _ => new ZkCapsuleTriggerCastEventsProvider { Point1 = ahead, Point2 = ahead with { Y = 4 } },
        };
        cast.layerMask = LayerMask.All;
        var zone = Entity("zone", cast);
        (zone.Transform.Rotation, zone.Transform.LocalScale) = (Turn.Yaw(90), new(2));
        // The two positions enclose the edge of the cast: 12.4 is inside and 12.6 outside. A shape
        // that grew with the scale would take in both.
        Entity("beside", new SphereCollider()).Transform.Position = new(12.4f, 0, 0);
        Entity("beyond", new SphereCollider()).Transform.Position = new(12.6f, 0, 0);
        Entity("above", new SphereCollider()).Transform.Position = new(10, 10, 0);

        Assert.Equal(expected, Step(run, zone));
    }

    private SceneObject Entity(string name, params Component[] components)
    {
        // No names yet means this is the test's first entity, so the context root is created once
        // per test.
        if (_names.Count == 0)
            new SceneObject("root").Add<EmptyRoot>();

        var owner = new SceneObject(name);
        var entity = _world.NewEntity();
        _world.Pool<SceneObjectRef>().Add(entity);
        _names[_world.Pack(entity)] = name;
        // The mapping comes before the components, so it exists by the time their Setup runs.
        ZkEntityMappingService.AddMapping(owner, _world, entity);
        foreach (var component in components)
            (owner.Add(component) as IZkEntitySetup)?.Setup(_world, _world.Pack(entity));
        return owner;
    }

    /// <summary>Runs a physics step, tells what an object's entity has recorded, and cleans up.</summary>
    private string Step(TestRun run, SceneObject watched)
    {
        run.Frames(1, Clock.PhysicsStep);
        ZkEntityMappingService.GetEntity(watched, _world, out var entity);
        // A component that is present but lists nobody becomes "an empty event". Without that, a
        // leftover empty record would look the same as no record.
        IEnumerable<string> Events<T>(Func<T, IEnumerable<string>> tell) where T : struct =>
            _world.Pool<T>().Has(entity) ? tell(_world.Pool<T>().Get(entity)).DefaultIfEmpty("an empty event") : [];
        IEnumerable<string> Names(string verb, HashSet<PackedEntity> others) =>
            others.Select(o => $"{verb} {_names[o]}");
        IEnumerable<string> Records(string verb, List<Collision> records) =>
            records.Select(record => $"{verb} {record.Other.Owner}");

        // Filling the array runs the lazy queries here, before the clean-up below can touch the
        // sets they read.
        string[] events =
        [
            .. Events<ZkTrigger3D_Enter>(e => Names("enter", e.Other)),
            .. Events<ZkTrigger3D_Stay>(e => Names("stay", e.Other)),
            .. Events<ZkTrigger3D_Exit>(e => Names("exit", e.Other)),
            .. Events<ZkCollision3D_Enter>(e => Records("hit", e.Collisions)),
            .. Events<ZkCollision3D_Stay>(e => Records("press", e.Collisions)),
            .. Events<ZkCollision3D_Exit>(e => Records("part", e.Collisions)),
        ];

        var systems = new SystemGroup(_world).Add(new ZkPhysics3DCleanSystem());
        systems.Init();
        systems.Run();
        return string.Join(", ", events);
    }

    /// <summary>
    /// Provides a context root that binds nothing; the tests hand the world to Setup themselves.
    /// </summary>
    private sealed class EmptyRoot : ZkContextRoot
    {
        protected override void PreInit()
        {
        }

        protected override void Setup(IZkContainer container)
        {
        }

        protected override void Init(IZkContainer container)
        {
        }
    }
}
