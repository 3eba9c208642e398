using static Millhaven.Tests.Playground;

namespace Millhaven.Tests;

public class RingTests
{
    /// <summary>
    /// The hero walks up to a house's ring from the front or a side, and the stick lets go with a boot just
    /// within the drawn edge, or just short of it. From the front, the camera's side, his figure is drawn over the
    /// ring's near half more than a metre short of it.
    /// </summary>
    [Theory]
    [InlineData(0, -1, -0.05f, true)]
    [InlineData(-1, 0, -0.05f, true)]
    [InlineData(1, 0, -0.05f, true)]
    [InlineData(0, -1, 1.2f, true)]
    [InlineData(0, -1, 1.9f, true)]
    [InlineData(0, -1, 2.4f, false)]
    [InlineData(1, 0, 0.15f, false)]
    public void A_hero_stops_where_the_stick_lets_go_and_is_served_within_the_drawn_edge(
        float fromX, float fromZ, float beyondEdge, bool served)
    {
        using var play = new Playground(ground => House(ground, new Price(Wood: 5))).Carrying(Wood, 5);
        var ring = play["Zone"].Transform.Position;
        var from = new Vector3(fromX, 0, fromZ);
        play.Hero.Transform.Position = ring + (from * (ZoneRing.OuterEdge + 3));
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

    /// <summary>
    /// A ring takes the hero with a boot just inside its drawn edge, or beside it wherever his figure is drawn over
    /// its dashes (a ring that opens a window only with the boot). From further out it takes him only on the camera's
    /// side, where his figure is drawn over it, and there only while the task's arrow points at its building, or at
    /// a lookout's sight, which spends nothing, or whatever the task while it only opens a window: then it takes him
    /// wherever his figure covers the middle of the ring's near half, and never once his figure is drawn clear of it.
    /// </summary>
    [Fact]
    public void Every_ring_on_the_island_takes_the_hero_where_he_is_seen_standing_in_it_and_nowhere_else()
    {
        using var game = new TestGame();
        var scenes = game.Engine.Scenes;
        var hero = scenes.FindAll<_Player>(includeInactive: false).Single().Owner;
        var body = hero.Get<CapsuleCollider>();
        var drawn = DrawnOutline.Of(game.Engine);
        var figure = DrawnOutline.Corners(hero.Get<KeptClear>().Box);
        var arrow = scenes.FindAll<_NavigationArrow>().Single();
        var world = arrow.World!;
        Assert.True(world.TryGetEntity(arrow.Owner, out var arrowEntity));
        var zones = scenes.FindAll<_InteractionZone>(includeInactive: true)
            .Select(zone => zone.Owner.Get<Collider>())
            .ToList();
        var rings = DrawnRings(scenes);
        List<string> faults = [];

        foreach (var ring in rings)
        {
            var center = ring.Position;
            Vector3[] middles =
            [
                center,
                center + (Hero.TowardCamera * ZoneRing.InFrontReach / 2),
                center + (Hero.TowardCamera * Elevators.InFrontOfPlatform / 2),
            ];
            var answering = zones.Where(zone => middles.Any(middle =>
                Vector2.Distance(zone.Shape.Bounds.Center.InPlan(), middle.InPlan()) < 0.1f)).ToList();
            if (answering.Count == 0)
                faults.Add($"{Name(ring)} has no zone");

            var drawnEdge = ZoneRing.OuterEdge * ring.Scale.X;
            var edge = drawnEdge + Hero.FootReach;
            foreach (var zone in answering)
            {
                // A ring that opens a window reaches less far, and takes the hero once he covers its middle.
                var opensWindow = zone.Owner.Find<_InteractionZoneSendEvent>() is not null;

                // A platform's mark lies within its shaft, whose zone is a column that holds the rider all the way.
                // It takes the hero as soon as a boot is on the platform, which is wider than the mark, and in front
                // wherever his figure covers the middle of the mark's near half.
                var isShaft = zone.Owner.Find<_ElevatorMoving>() is not null;
                var reach = isShaft ? PlatformHalfWidth(ring) + Hero.FootReach : opensWindow ? edge - ZoneRing.VisitInset : edge;

                var aimed = zone.Owner.Find<AimedReach>();
                Aim(zone.Owner.Transform, aimed);
                var (missed, overreached, uncovered) = (new List<int>(), new List<int>(), new List<int>());
                for (var bearing = 0; bearing < 360; bearing += 5)
                {
                    var (sin, cos) = MathF.SinCos(float.DegreesToRadians(bearing));
                    var way = new Vector3(cos, 0, sin);
                    if (!Takes(center + (way * (reach - 0.05f))))
                        missed.Add(bearing);

                    var isInFront = Vector3.Dot(way, Hero.TowardCamera) > 0;
                    var outside = reach + 0.15f;
                    while (isInFront && !IsDrawnClear(center + (way * outside)))
                        outside += 0.1f;

                    // Only where he can stand: an elevator's walls keep him off its sides.
                    var beyond = center + (way * outside);
                    if (Takes(beyond) && game.Engine.Navigation.IsWalkable(beyond, Hero.Radius))
                        overreached.Add(bearing);

                    for (var distance = reach; isInFront && Covers(center + (way * distance), way, 0.5f); distance += 0.05f)
                    {
                        if (!Takes(center + (way * distance)))
                        {
                            uncovered.Add(bearing);
                            break;
                        }
                    }

                    // Beside the ring, his figure drawn over its dashes is seen as a boot on them. His figure is
                    // taken to be his box, whose corners reach further than he does, so only the sides are judged.
                    var isBeside = MathF.Abs(Vector3.Dot(way, Hero.TowardCamera)) < 0.35f && !opensWindow;
                    var dashes = ZoneRing.Radius / ZoneRing.InnerEdge;
                    for (var distance = edge; isBeside && !isShaft && Covers(center + (way * distance), way, dashes); distance += 0.05f)
                    {
                        if (!Takes(center + (way * distance)))
                        {
                            uncovered.Add(bearing);
                            break;
                        }
                    }
                }

                // Aimed elsewhere, it takes him no further in front than to the sides, unless all that it does is
                // open a window: that spends nothing, so it still takes him where his figure covers it.
                Aim(null, aimed);
                var onlyOpensWindow = zone.Owner.Find<_InteractionZoneSendEvent>() is { } sender &&
                    sender.Value.eventInteractionZoneGraphic.IsActive;
                var reachingOut = new List<int>();
                for (var bearing = 0; aimed is not null && bearing < 360; bearing += 5)
                {
                    var (sin, cos) = MathF.SinCos(float.DegreesToRadians(bearing));
                    var way = new Vector3(cos, 0, sin);
                    if (!onlyOpensWindow && Takes(center + (way * (reach + 0.15f))))
                        reachingOut.Add(bearing);

                    var isInFront = Vector3.Dot(way, Hero.TowardCamera) > 0;
                    for (var distance = reach; onlyOpensWindow && isInFront && Covers(center + (way * distance), way, 0.5f); distance += 0.05f)
                    {
                        if (!Takes(center + (way * distance)))
                        {
                            uncovered.Add(bearing);
                            break;
                        }
                    }
                }

                if (reachingOut.Count > 0)
                    faults.Add($"{Name(zone.Transform)} takes the hero outside {Name(ring)}, not aimed at, at {Degrees(reachingOut)}");
                if (missed.Count > 0)
                    faults.Add($"{Name(zone.Transform)} misses the hero inside {Name(ring)} at {Degrees(missed)}");
                if (overreached.Count > 0)
                    faults.Add($"{Name(zone.Transform)} takes the hero outside {Name(ring)} at {Degrees(overreached)}");
                if (uncovered.Count > 0)
                    faults.Add($"{Name(zone.Transform)} misses the hero drawn over {Name(ring)} at {Degrees(uncovered)}");

                bool Takes(Vector3 feet)
                {
                    hero.Transform.Position = feet;
                    return body.Shape.Overlaps(zone.Shape);
                }
            }

            // A point on the line from the ring's middle toward him, the given share of the way to its dashes.
            bool Covers(Vector3 feet, Vector3 way, float share) =>
                DrawnOutline.Contains(Figure(feet), drawn.Spot(feet, center + (way * ZoneRing.InnerEdge * ring.Scale.X * share)));

            // Neither the middle nor any point of the drawn ring shows within the figure.
            bool IsDrawnClear(Vector3 feet)
            {
                var outline = Figure(feet);
                return !Enumerable.Range(0, 24).SelectMany(step => new[] { 0.5f, 1 }.Select(share =>
                    {
                        var (sin, cos) = MathF.SinCos(step * MathF.Tau / 24);
                        return center + (new Vector3(cos, 0, sin) * drawnEdge * share);
                    }))
                    .Prepend(center)
                    .Any(point => DrawnOutline.Contains(outline, drawn.Spot(feet, point)));
            }
        }

        Assert.True(rings.Count > 30, $"Only {rings.Count} rings were found.");
        Assert.True(faults.Count == 0, string.Join('\n', faults));

        Vector2[] Figure(Vector3 feet) => drawn.Outline(feet, figure.Select(corner => feet + corner));

        void Aim(Transform? target, AimedReach? reach)
        {
            world.Pool<NavigationArrow>().Get(arrowEntity).currentTarget = target;
            reach?.OnFrame();
        }
    }

    /// <summary>
    /// While the task's arrow points elsewhere, a hero who stops in a building's ring on his way, as a player does
    /// between two drags, pays nothing into it; one who stays there, as someone who means it, does.
    /// </summary>
    [Fact]
    public void A_ring_that_no_task_asked_for_takes_only_a_hero_who_stays_in_it()
    {
        const float PauseBetweenDrags = 1.5f;
        using var game = new TestGame();
        var cottage = game.Engine.Scenes.FindAll<AimedReach>().Single(reach => reach.Owner.Name == "Cottage");
        game.Run.Frames();
        Assert.NotEqual(cottage.Owner.Transform, new TaskAim(game.Engine).Target);

        game.Resources.AddResource(Wood, 20);
        game.Engine.Scenes.FindAll<_Player>().Single().Owner.Transform.Position = cottage.Ring;
        game.Run.Seconds(PauseBetweenDrags);
        Assert.Equal(20, game.Resources.GetResourceCount(Wood));

        game.Run.Seconds(AimedReach.UnaskedPaySeconds - PauseBetweenDrags + 0.3f);
        Assert.True(game.Resources.GetResourceCount(Wood) < 20, "The hero stood in the ring and paid nothing.");
    }

    /// <summary>
    /// A new player chops more wood than the cottage asks for, stops as soon as its ring takes him, and builds it.
    /// The ring of its next level is under him, and the arrow turns to the market, which wants his wood: however he
    /// shifts about in the ring, it takes nothing until he has walked out of it, and nothing as he does so; stepping
    /// back in pays.
    /// </summary>
    [Fact]
    public void The_ring_that_appears_under_the_hero_takes_nothing_until_he_has_walked_out_and_back_in()
    {
        using var game = new TestGame();
        var cottage = game.Engine.Scenes.FindAll<AimedReach>().Single(reach => reach.Owner.Name == "Cottage");
        var hero = game.Engine.Scenes.FindAll<_Player>().Single().Owner;
        var input = game.Get<IInputService>();
        Assert.True(game.World.TryGetEntity(cottage.Owner, out var entity));

        game.Resources.AddResource(Wood, 30);
        game.Resources.AddResource(Money, 5);
        game.Get<IZkEventsService>().Broadcast(ZkEvents.GameTask__UpdateCollectResourceTask, Wood, 10);
        game.Run.Seconds(1);
        Assert.Equal(cottage.Owner.Transform, new TaskAim(game.Engine).Target);

        hero.Transform.Position = cottage.Ring + (Hero.TowardCamera * 6);
        game.Run.Frames();
        Approach(within: ZoneRing.OuterEdge + Hero.FootReach + ZoneRing.InFrontReach - 0.2f);
        game.Run.Until(() => Levels().currentLevel == 1);
        Assert.True(game.Resources.GetResourceCount(Wood) >= 20 && game.Resources.GetResourceCount(Money) >= 15);

        var hint = cottage.Owner.Tree(includeInactive: true).Single(each => each.Find<Label>()?.Text == "Step out and in again");
        game.Run.Seconds(3);
        Approach(within: 0.6f);
        game.Run.Seconds(3);
        Walk(Vector2.UnitX, seconds: 0.15f);
        game.Run.Seconds(3);
        Assert.True(hint.IsActiveInHierarchy, "Nothing says why the ring takes nothing.");
        Walk(Hero.TowardCamera.InPlan(), until: () => Distance() > 8);
        Assert.Equal(0, Levels().currentResourceCounts.Values.Sum());
        Assert.False(hint.IsActiveInHierarchy);

        Approach(within: 0.6f);
        game.Run.Seconds(AimedReach.UnaskedPaySeconds + 2);
        Assert.True(Levels().currentResourceCounts.GetValueOrDefault(Wood) >= 20, "Stepping back in paid no wood.");

        float Distance() => Vector3.Distance(hero.Transform.Position, cottage.Ring);

        UpgradableBuilding Levels() => game.World.Pool<UpgradableBuilding>().Get(entity);

        void Walk(Vector2 way, Func<bool>? until = null, float seconds = 10)
        {
            input.Input = way;
            if (until is null)
                game.Run.Seconds(seconds);
            else
                game.Run.Until(until, seconds);
            input.Input = Vector2.Zero;
        }

        void Approach(float within)
        {
            game.Run.Until(() =>
            {
                input.Input = Vector2.Normalize((cottage.Ring - hero.Transform.Position).InPlan());
                return Distance() < within;
            });
            input.Input = Vector2.Zero;
        }
    }

    /// <summary>
    /// Wherever a level is bought and another follows, its ring is under the hero, who carries more: a step within
    /// it and a stand spend nothing.
    /// </summary>
    [Fact]
    public void No_ring_of_a_next_level_takes_a_hero_who_only_shifts_about_in_it()
    {
        using var game = new TestGame(store: TestGame.Saved(
            (SaveKeys.Level, 2), (SaveKeys.EnergyCount, 1000), (SaveKeys.AirshipResourcePointHealth, 0f)));
        var hero = game.Engine.Scenes.FindAll<_Player>().Single().Owner;
        var input = game.Get<IInputService>();
        var buildings = game.Engine.Scenes.FindAll<_UpgradableBuilding>(includeInactive: false)
            .Where(building => building.Value.TopLevel >= 2 && building.Owner.Find<_StationWheel>() is null)
            .ToList();
        List<string> faults = [];

        foreach (var building in buildings)
        {
            Assert.True(game.World.TryGetEntity(building.Owner, out var entity));
            var levels = building.Value.upgradesData;
            foreach (var price in levels[1].upgradePricesData.Concat(levels[2].upgradePricesData))
                game.Resources.AddResource(price.resourceTag, price.price);

            var reach = building.Owner.Components.OfType<Collider>().First(collider => collider.IsTrigger);
            hero.Transform.Position = reach.Shape.Bounds.Center with { Y = building.Owner.Transform.Position.Y };
            game.Run.Until(() => Levels().currentLevel == 1, 20);

            input.Input = Vector2.UnitX;
            game.Run.Seconds(0.1f);
            input.Input = Vector2.Zero;
            game.Run.Seconds(2);
            var paid = Levels().currentResourceCounts.Values.Sum();
            if (paid > 0)
                faults.Add($"{building.Owner.Name} took {paid}");

            hero.Transform.Position = Playground.FarAway;
            game.Run.Seconds(0.5f);

            UpgradableBuilding Levels() => game.World.Pool<UpgradableBuilding>().Get(entity);
        }

        Assert.True(buildings.Count > 5, $"Only {buildings.Count} buildings were found.");
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    /// <summary>
    /// Every task that leads to a ring leads to the building that owns it, whose ring then reaches out toward the
    /// camera for him; boarding's gangplank spends nothing and always does.
    /// </summary>
    [Fact]
    public void Every_task_that_leads_to_a_ring_aims_at_the_building_that_owns_it()
    {
        using var game = new TestGame();
        var targets = new Eyes(game.Engine).Chain.gameTasks
            .Select(task => task.GetNavigationTarget())
            .OfType<Transform>()
            .Where(target => target.Owner.Find<_Portal>() is null)
            .ToList();

        Assert.True(targets.Count > 20, $"Only {targets.Count} tasks lead anywhere.");
        Assert.All(targets, target => Assert.NotNull(target.Owner.Find<AimedReach>()));
    }

    /// <summary>
    /// A hero who mines a rock or a crystal, wherever he stands to do it, stands a step clear of every building's
    /// ring, so that a drag that ends at the rock never pays the stone into a building that no task asked for.
    /// The airship's rubble hides the airship, so its ring is where the digging leads.
    /// </summary>
    [Fact]
    public void No_ring_stands_within_a_step_of_where_the_hero_mines()
    {
        const float Step = 1;
        using var game = new TestGame();
        var scenes = game.Engine.Scenes;
        var mined = scenes.FindAll<_CraftResourcePoint>(includeInactive: true)
            .Where(point => point.Value.craftToolTag == ZkTags.CraftTool__Pickaxe)
            .Where(point => point.Owner.Find<_AirshipResourcePoint>() is null)
            .Select(point => point.Owner.Get<Collider>())
            .ToList();
        var rings = scenes.FindAll<_UpgradableBuilding>(includeInactive: true)
            .Select(building => building.Owner.Find<Collider>())
            .OfType<Collider>()
            .ToList();
        List<string> faults = [];

        foreach (var ring in rings)
        {
            var middle = ring.Shape.Bounds.Center with { Y = ring.Transform.Position.Y };
            foreach (var point in mined)
            {
                var near = Grid(middle, halfWidth: 5, spacing: 0.2f).Any(feet =>
                    Body(feet, Hero.Radius).Overlaps(ring.Shape) && Body(feet, Hero.Radius + Step).Overlaps(point.Shape));
                if (near)
                    faults.Add($"{Name(ring.Transform)} stands within a step of {Name(point.Transform)}");
            }
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults));

        static ContactShape Body(Vector3 feet, float radius) =>
            ContactShape.Capsule(feet + (Vector3.UnitY * Hero.Radius), feet + (Vector3.UnitY * (Hero.Height - Hero.Radius)), radius);
    }

    /// <summary>
    /// A player walks up to a ring from the camera's side, where its sign hangs, and a post that thin stands
    /// in the way of such a walk, often hidden under the sign, and is met head on, where the hero only creeps round.
    /// </summary>
    [Fact]
    public void No_post_stands_in_the_walk_up_to_a_ring_from_the_camera()
    {
        const float Thin = 0.25f, Walk = 6;
        using var game = new TestGame();
        var scenes = game.Engine.Scenes;
        var rings = DrawnRings(scenes);
        var posts = scenes.FindAll<NavigationObstacle>(includeInactive: true)
            .Where(obstacle => obstacle is { Size: null, Radius: <= Thin })
            .Select(obstacle => obstacle.Transform.ToWorld(obstacle.Center))
            .ToList();
        List<string> faults = [];

        foreach (var ring in rings)
        {
            foreach (var post in posts)
            {
                var offset = post - ring.Position;
                var ahead = Vector3.Dot(offset, Hero.TowardCamera);
                var aside = Vector3.Dot(offset, Vector3.UnitX);
                if (MathF.Abs(offset.Y) < 1 && ahead is > 0 and <= ZoneRing.OuterEdge + Walk
                    && MathF.Abs(aside) < ZoneRing.OuterEdge + Hero.Radius)
                {
                    faults.Add($"{Name(ring)} has a post {ahead:0.#} m in front of it at {post:0.#}");
                }
            }
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    /// <summary>Every ring drawn on the island, of whatever colour, shown now or not.</summary>
    private static List<Transform> DrawnRings(SceneSet scenes)
    {
        Material[] paints = [ZoneRing.Pay, ZoneRing.Visit, ZoneRing.Sight, ZoneRing.Unpowered];
        return scenes.FindAll<MeshRenderer>(includeInactive: true)
            .Where(renderer => paints.Contains(renderer.Material))
            .Select(renderer => renderer.Transform)
            .ToList();
    }

    private static IEnumerable<Vector3> Grid(Vector3 middle, float halfWidth, float spacing)
    {
        var steps = (int)(2 * halfWidth / spacing);
        for (var x = 0; x <= steps; x++)
        {
            for (var z = 0; z <= steps; z++)
                yield return middle + new Vector3((x * spacing) - halfWidth, 0, (z * spacing) - halfWidth);
        }
    }

    /// <summary>How far the platform under an elevator's mark reaches out from its middle, to the sides and ahead.</summary>
    private static float PlatformHalfWidth(Transform mark) =>
        mark.Parent!.Parent!.Owner.Get<MeshRenderer>().Mesh.Bounds.Extents.X * mark.Parent.Parent.Scale.X;

    private static string Degrees(List<int> bearings) => string.Join(", ", bearings) + "°";

    private static string Name(Transform transform) =>
        $"{transform.Parent?.Owner.Name}/{transform.Owner.Name} at {transform.Position:0.#}";
}
