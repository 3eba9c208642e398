/*
 * Checks which contacts the engine reports, to whom and in what order. The tests place things that
 * carry an ear, which writes down each message it gets, run frames as long as one physics step,
 * and compare what was heard. A thing with a body is a mover; without one on either side, an
 * overlap goes unreported.
 */
namespace Millhaven.Tests;

public sealed class ContactTests
{
    [Fact]
    public void A_visit_is_an_enter_a_stay_on_every_step_and_an_exit_for_both_sides()
    {
        using var run = new TestRun();
        var zone = Thing("zone", new BoxCollider { IsTrigger = true, Size = new(4) });
        // The zone reaches 2 from its centre and the hero 0.5, so they touch up to 2.5: at 2.4 the
        // hero is inside, at 2.6 outside.
        var hero = Mover("hero", at: new(2.4f, 0, 0));

        run.Frames(3, Clock.PhysicsStep);
        hero.Transform.Position = new(2.6f, 0, 0);
        // The first of these steps brings the exit, and the second shows that nothing follows it.
        run.Frames(2, Clock.PhysicsStep);

        Assert.Equal("Enter hero, Stay hero, Stay hero, Exit hero", zone.Take());
        Assert.Equal("Enter zone, Stay zone, Stay zone, Exit zone", hero.Take());
    }

    [Fact]
    public void Solids_collide_once_a_step_and_only_when_a_body_of_another_is_involved()
    {
        using var run = new TestRun();
        // The wall and the zone overlap at the origin, but neither has a body, so the wall hears
        // nothing.
        var wall = Thing("wall", new BoxCollider());
        Thing("zone", new SphereCollider { IsTrigger = true });
        var hero = Mover("hero");
        // The hat overlaps the hero's own collider, which is not reported, and the villager's,
        // which must not add a second message to the one from the hero's capsule.
        hero.Owner.Child("hat").Add<SphereCollider>();
        // Moved before the first step, so the hero never meets the wall.
        hero.Transform.Position = new(50, 0, 0);
        Mover("villager", at: new(50, 0, 0.5f));

        run.Frames(1, Clock.PhysicsStep);

        Assert.Equal("", wall.Take());
        Assert.Equal("Enter solid villager", hero.Take());
    }

    [Fact]
    public void Whoever_is_left_behind_hears_an_exit_and_a_fresh_enter_on_a_return()
    {
        using var run = new TestRun();
        var zone = Thing("zone", new SphereCollider { IsTrigger = true });
        var hero = Mover("hero");
        run.Frames(1, Clock.PhysicsStep);

        hero.Owner.SetActive(false);
        // No step runs between the two calls, yet the zone hears an exit and then a new enter
        // rather than a stay.
        hero.Owner.SetActive(true);
        run.Frames(1, Clock.PhysicsStep);
        // The destroyed hero still takes part in the next step, hence the last stay on both sides.
        // Only the zone hears the exit after it.
        hero.Owner.Destroy();
        run.Frames(3, Clock.PhysicsStep);

        Assert.Equal("Enter hero, Exit hero, Enter hero, Stay hero, Exit hero", zone.Take());
        Assert.Equal("Enter zone, Enter zone, Stay zone", hero.Take());
    }

    [Fact]
    public void A_collider_follows_its_parent_and_its_scale_down_to_nothing()
    {
        using var run = new TestRun();
        var hero = Mover("hero", at: new(-300, 0, 3));
        var pile = new SceneObject("pile").Transform;
        (pile.Position, pile.Rotation) = (new(-300, 0, 0), Turn.Yaw(-90));
        // The turned pile carries the centre towards the hero, 3 away. At scale 1 it is 2 off,
        // beyond a reach of 0.4 + 0.5; at scale 2 it is 1 off with a reach of 0.8 + 0.5; at scale
        // 0 it falls back onto the pile.
        var item = Thing("item", new SphereCollider { IsTrigger = true, Center = new(1, 0, 0), Radius = 0.4f });
        // Keeping the local pose puts the item on the pile, where keeping the world pose would
        // leave it at the origin.
        item.Transform.SetParent(pile, keepWorldPose: false);

        foreach (var (scale, heard) in new[] { (1, ""), (2, "Enter item"), (0, "Exit item") })
        {
            item.Transform.LocalScale = new(scale);
            run.Frames(1, Clock.PhysicsStep);
            Assert.Equal(heard, hero.Take());
        }
    }

    [Fact]
    public void In_a_crowd_exactly_the_overlapping_pairs_are_reported()
    {
        using var run = new TestRun();
        var random = run.Engine.Random;
        // Everything lies at height 0, so the distance between two centres is also the distance to
        // a capsule's upright axis, and the check below can be a plain comparison.
        Vector3 Anywhere() => new(random.Range(-30f, 30f) + (256 * random.Range(0, 2)), 0, random.Range(-20f, 20f));
        var movers = Enumerable.Range(0, 40).Select(_ => Mover("mover", Anywhere())).ToList();
        var zones = Enumerable.Range(0, 300)
            .Select(i => Thing(
                $"{i}", new SphereCollider { IsTrigger = true, Radius = random.Range(0.1f, 7f) }, Anywhere()))
            .ToList();

        // A single step gives one enter for each overlapping pair and no stays, so the messages
        // can be counted as pairs.
        run.Frames(1, Clock.PhysicsStep);

        foreach (var zone in zones)
        {
            // The 0.5 is the radius of a mover's capsule.
            var reach = zone.Owner.Get<SphereCollider>().Radius + 0.5f;
            var inside =
                movers.Count(mover => Vector3.Distance(mover.Transform.Position, zone.Transform.Position) < reach);
            Assert.Equal(inside, zone.Heard.Count);
        }
    }

    [Fact]
    public void An_overlap_query_keeps_to_its_layers_and_its_buffer()
    {
        using var run = new TestRun();
        foreach (var (layer, x) in new[] { (3, 0), (3, 1), (3, 9), (4, 0) })
            Thing("thing", new SphereCollider(), new(x, 0, 0)).Owner.Layer = layer;
        // The room is the length of the buffer, which caps the count: three things overlap on all
        // layers, but a buffer of one yields 1. The thing at 9 is out of reach, and an empty mask
        // finds nothing.
        int Count(LayerMask layers, int room) =>
            run.Engine.Contacts.Overlap(ContactShape.Sphere(default, 1), layers, new Collider[room]);

        Assert.Equal(
            [2, 3, 1, 0],
            [Count(LayerMask.Of(3), 9), Count(LayerMask.All, 9), Count(LayerMask.All, 1), Count(default, 9)]);
    }

    private static Ear Thing(string name, Collider collider, Vector3 at = default)
    {
        var thing = new SceneObject(name);
        thing.Transform.Position = at;
        thing.Add(collider);
        return thing.Add<Ear>();
    }

    private static Ear Mover(string name, Vector3 at = default)
    {
        var mover = Thing(name, new CapsuleCollider(), at);
        mover.Owner.Add<Body>();
        return mover;
    }

    /// <summary>
    /// Solid contacts are marked as such, so a test can tell them from triggers.
    /// </summary>
    private sealed class Ear : Component, ITriggerListener, ICollisionListener
    {
        public List<string> Heard { get; } = [];

        public void OnTrigger(ContactPhase phase, Collider other) => Heard.Add($"{phase} {other.Owner}");

        public void OnCollision(ContactPhase phase, Collision collision) =>
            Heard.Add($"{phase} solid {collision.Other.Owner}");

        /// <summary>
        /// Clears the list as well, so the next call returns only what was heard since.
        /// </summary>
        public string Take()
        {
            var heard = string.Join(", ", Heard);
            Heard.Clear();
            return heard;
        }
    }
}
