using static Millhaven.Tests.Playground;

namespace Millhaven.Tests;

public class RingTests
{
    /// <summary>
    /// The hero walks up to a house's ring from the front or a side, and the stick lets go with a boot just
    /// within the drawn edge, or just short of it.
    /// </summary>
    [Theory]
    [InlineData(0, -1, -0.05f, true)]
    [InlineData(-1, 0, -0.05f, true)]
    [InlineData(1, 0, -0.05f, true)]
    [InlineData(0, -1, 0.15f, false)]
    [InlineData(1, 0, 0.15f, false)]
    public void A_hero_stops_where_the_stick_lets_go_and_is_served_within_the_drawn_edge(
        float fromX, float fromZ, float beyondEdge, bool served)
    {
        using var play = new Playground(ground => House(ground, new Price(Wood: 5))).Carrying(Wood, 5);
        var ring = play["Zone"].Transform.Position;
        var from = new Vector3(fromX, 0, fromZ);
        play.Hero.Transform.Position = ring + (from * (ZoneRing.OuterEdge + 2));
        play.Run.Frames();

        play.Steer(-from.InPlan());
        play.Run.Until(() => Vector3.Distance(play.Hero.Transform.Position, ring)
            < ZoneRing.OuterEdge + Hero.FootReach + beyondEdge);
        play.Steer(Vector2.Zero);
        play.Run.Frames();
        var stop = play.Hero.Transform.Position;
        play.Run.Seconds(1.5f);

        Assert.Equal(stop, play.Hero.Transform.Position);
        Assert.Equal(served ? 0 : 5, play.Count(Wood));
    }

    [Fact]
    public void Every_ring_on_the_island_takes_the_hero_with_a_boot_just_inside_its_drawn_edge_and_not_a_little_outside()
    {
        using var game = new TestGame();
        var scenes = game.Engine.Scenes;
        var hero = scenes.FindAll<_Player>(includeInactive: false).Single().Owner;
        var body = hero.Get<CapsuleCollider>();
        var zones = scenes.FindAll<_InteractionZone>(includeInactive: true)
            .Select(zone => zone.Owner.Get<Collider>())
            .ToList();
        Material[] paints = [ZoneRing.Pay, ZoneRing.Visit, ZoneRing.Sight, ZoneRing.Unpowered];
        var rings = scenes.FindAll<MeshRenderer>(includeInactive: true)
            .Where(renderer => paints.Contains(renderer.Material))
            .Select(renderer => renderer.Transform)
            .ToList();
        List<string> faults = [];

        foreach (var ring in rings)
        {
            var center = ring.Position;
            var answering = zones.Where(zone => Vector2.Distance(
                zone.Shape.Bounds.Center.InPlan(), center.InPlan()) < 0.1f).ToList();
            if (answering.Count == 0)
                faults.Add($"{Name(ring)} has no zone");

            var edge = (ZoneRing.OuterEdge * ring.Scale.X) + Hero.FootReach;
            foreach (var zone in answering)
            {
                var (missed, overreached) = (new List<int>(), new List<int>());
                for (var bearing = 0; bearing < 360; bearing += 10)
                {
                    var (sin, cos) = MathF.SinCos(float.DegreesToRadians(bearing));
                    var way = new Vector3(cos, 0, sin);
                    if (!Takes(center + (way * (edge - 0.05f))))
                        missed.Add(bearing);
                    if (Takes(center + (way * (edge + 0.15f))))
                        overreached.Add(bearing);
                }

                if (missed.Count > 0)
                    faults.Add($"{Name(zone.Transform)} misses the hero inside {Name(ring)} at {Degrees(missed)}");
                if (overreached.Count > 0)
                    faults.Add($"{Name(zone.Transform)} takes the hero outside {Name(ring)} at {Degrees(overreached)}");

                bool Takes(Vector3 feet)
                {
                    hero.Transform.Position = feet;
                    return body.Shape.Overlaps(zone.Shape);
                }
            }
        }

        Assert.True(rings.Count > 30, $"Only {rings.Count} rings were found.");
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    private static string Degrees(List<int> bearings) => string.Join(", ", bearings) + "°";

    private static string Name(Transform transform) =>
        $"{transform.Parent?.Owner.Name}/{transform.Owner.Name} at {transform.Position:0.#}";
}
