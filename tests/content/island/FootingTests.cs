namespace Millhaven.Tests;

public class FootingTests
{
    /// <summary>How far the hero walks in a frame at his first speed, at sixty frames a second.</summary>
    private const float StepMetres = 6.5f / 60;
    private const int Headings = 16;

    /// <summary>A drag this long, a sixth of a second, must carry the hero at least so far.</summary>
    private const int DragFrames = 10;
    private const float MeasurableMetres = 0.03f;

    /// <summary>
    /// A walker this thin slips through any gap that the eye takes for one, such as that between a wall and a
    /// bench or a stone that stands a little off it.
    /// </summary>
    private const float ThinRadius = 0.15f;

    /// <summary>How near a point's middle, beyond its radius, the middle of a hero who touches it comes.</summary>
    private const float Touching = Hero.Radius + 0.05f;

    /// <summary>
    /// On the bank beside either end of a bridge, short of its deck by up to three bodies, where the camera draws
    /// his figure against the railing's end post, a hero pushed along the bridge never comes to a stop: where the
    /// water stops him, he steps aside onto the bridge and crosses, as a player who sees the bridge expects, and
    /// where the bank slants he walks along it. The piles and poles of a fully built island change none of that.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_hero_pushed_at_the_water_beside_a_bridge_steps_onto_it_and_crosses(bool built)
    {
        const float HalfDeck = 1.5f;
        using var game = built ? TestGame.FullyBuilt() : new TestGame();
        var hero = game.Engine.Scenes.FindAll<_Player>().Single().Owner;
        var agent = hero.Get<NavigationAgent>();
        var (tried, faults) = (0, new List<string>());
        foreach (var land in (Land[])[MeadowLand.Land, QuarryLand.Land, SummitLand.Land])
        {
            foreach (var (end, side, shortOfDeck) in Combinations())
            {
                var middle = land.BridgeAt;
                var start = new Vector3(middle.X + (end * 6.2f), land.Height, middle.Y + (side * (HalfDeck + shortOfDeck)));
                if (!game.Engine.Navigation.IsWalkable(start, Hero.Radius))
                    continue;

                tried++;
                hero.Transform.Position = start;
                var (held, crossed) = (0, false);
                for (var frame = 0; frame < 150 && !crossed && held < DragFrames; frame++)
                {
                    var before = hero.Transform.Position;
                    agent.Move(new Vector3(-end * StepMetres, 0, 0));
                    held = Vector3.Distance(before, hero.Transform.Position) < StepMetres / 10 ? held + 1 : 0;
                    crossed = (hero.Transform.Position.X - middle.X) * end < 0;
                }

                if (held >= DragFrames)
                    faults.Add($"From {start} the hero is held at {hero.Transform.Position}");
            }
        }

        Assert.True(tried >= 18, $"Only {tried} places beside the bridges are on the bank.");
        Assert.True(faults.Count == 0, string.Join('\n', faults));

        static IEnumerable<(int, int, float)> Combinations() =>
            from end in new[] { -1, 1 }
            from side in new[] { -1, 1 }
            from shortOfDeck in new[] { 0.6f, 1.0f, 1.4f, 1.8f, 2.2f, 2.6f, 3.0f }
            select (end, side, shortOfDeck);
    }

    /// <summary>
    /// Drags that once held a new player, each along something that stopped him: up and left along the
    /// stonecutter's plot toward the rocks beyond, up the summit pond's east bank and then left round its head,
    /// left along the pond's north shore and on up among the stones, and up and right past the summit's signpost
    /// to its bridge, then right but a little down, so that the water's edge slants him away from the bridge's
    /// west end; up and left from the farmhouse plot's lower-left corner, and left along the stonecutter's plot past
    /// the pole at its corner, where he is held until he steps aside. Each leg of each carries him on.
    /// </summary>
    [Fact]
    public void The_drags_that_held_a_new_player_carry_the_hero_on()
    {
        using var game = new TestGame();
        var agent = game.Engine.Scenes.FindAll<_Player>().Single().Owner.Get<NavigationAgent>();
        (string Place, Vector3 Start, (Vector2 Drag, float Seconds)[] Legs)[] plays =
        [
            ("the stonecutter's plot", new(-25, 5, 39), [(new(-100, 36), 1.9f), (new(-100, 36), 1)]),
            ("the pond's east bank", new(-13.5f, 10, 86), [(new(0, 1), 1), (new(-1, 0), 1.2f)]),
            ("the pond's north shore", new(-13, 10, 90.5f), [(new(-1, 0), 1.5f), (new(-80, 50), 1)]),
            ("the summit bridge's west end", new(-28.6f, 10, 64.6f), [(new(1, 1), 0.6f), (new(100, -12), 1.6f)]),
            ("the farmhouse plot's lower-left corner", new(-36.2f, 0, -3), [(new(-45, 90), 1.5f)]),
            ("the stonecutter plot by the pole", new(-27.5f, 5, 42.3f), [(new(-1, 0), 0.8f)]),
        ];
        List<string> faults = [];

        foreach (var (place, start, legs) in plays)
        {
            agent.Transform.Position = start;
            foreach (var (drag, seconds) in legs)
            {
                var (from, way) = (agent.Transform.Position, Vector3.Normalize(new Vector3(drag.X, 0, drag.Y)));
                for (var frame = 0; frame < seconds * 60; frame++)
                    agent.Move(way * StepMetres);

                var moved = Vector3.Distance(from, agent.Transform.Position);
                if (moved < StepMetres * 60 * seconds / 2)
                    faults.Add($"At {place}, a drag {drag} for {seconds} s from {from:0.0} moves him {moved:0.00} m");
            }
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    /// <summary>
    /// Places where a new player's drag of about a second carried the hero half as far as it should, or less, at a
    /// slant into something round or straight: the ends of the meadow's bridge, the well, the market stall's left
    /// side, the signpost south of the cottage, an oak south of the market, a boulder of the rock field by the shore,
    /// the forge plot's right corner, the east end of the summit's bridge and the right side of its stall. From
    /// anywhere round each, every drag near his carries the hero on at two thirds of his pace or more: a person walks
    /// round or along what he meets at a slant, and only one who walks nearly straight at it slows down.
    /// </summary>
    [Theory]
    [InlineData("the meadow bridge's east end", -18.5f, 0, -7.5f, 170, 1)]
    [InlineData("the meadow bridge's west end", -29.5f, 0, -7.8f, 50, 0.8f)]
    [InlineData("the well", -5.5f, 0, 1, 20, 1)]
    [InlineData("the market stall's left side", 3, 0, -5, 45, 1.3f)]
    [InlineData("the signpost south of the cottage", -1.8f, 0, -14, 245, 1)]
    [InlineData("an oak south of the market", 7.5f, 0, -18, 115, 0.9f)]
    [InlineData("the rock field by the shore", 27.5f, 0, -18, 110, 1.5f)]
    [InlineData("the forge plot's right corner", 26.5f, 5, 39.5f, 225, 0.7f)]
    [InlineData("the summit bridge's east end", -15.5f, 10, 68.5f, 145, 1.3f)]
    [InlineData("the summit stall's right side", -28, 10, 77, 90, 1.2f)]
    public void Round_where_a_new_player_was_slowed_every_drag_his_way_carries_the_hero_on(
        string place, float x, float height, float z, float degrees, float seconds)
    {
        const float Round = 1.5f;
        const float Spacing = 0.25f;
        const float DragSpread = 20;
        const float MostOfHisPace = 2 / 3f;
        using var game = new TestGame();
        var agent = game.Engine.Scenes.FindAll<_Player>().Single().Owner.Get<NavigationAgent>();
        var (tried, faults) = (0, new List<string>());

        for (var dx = -Round; dx <= Round; dx += Spacing)
        {
            for (var dz = -Round; dz <= Round; dz += Spacing)
            {
                var start = new Vector3(x + dx, height, z + dz);
                if (!game.Engine.Navigation.IsWalkable(start, Hero.Radius))
                    continue;

                for (var drag = degrees - DragSpread; drag <= degrees + DragSpread; drag += DragSpread / 4)
                {
                    var (sin, cos) = MathF.SinCos(float.DegreesToRadians(drag));
                    agent.Transform.Position = start;
                    for (var frame = 0; frame < seconds * 60; frame++)
                        agent.Move(new Vector3(cos, 0, sin) * StepMetres);

                    tried++;
                    var moved = Vector3.Distance(start, agent.Transform.Position);
                    if (moved < StepMetres * 60 * seconds * MostOfHisPace)
                        faults.Add($"From {start:0.00} a drag at {drag}° moves him {moved:0.00} m");
                }
            }
        }

        Assert.True(tried > 100, $"Only {tried} drags round {place} start on open ground.");
        Assert.True(faults.Count == 0, $"Round {place}:\n{string.Join('\n', faults.Take(5))}");
    }

    /// <summary>
    /// A hero who walks anywhere on a path, up to its edge, never touches a tree or a rock that grows back, so he
    /// never stops to harvest one on his way. Only the airship's rubble, to which a path leads, stands at one.
    /// </summary>
    [Fact]
    public void No_tree_or_rock_stands_on_a_path()
    {
        using var game = new TestGame();
        Land[] lands = [MeadowLand.Land, QuarryLand.Land, SummitLand.Land];
        List<string> faults = [];

        foreach (var point in game.Engine.Scenes.FindAll<_CraftResourcePoint>(includeInactive: true))
        {
            if (point.Value.minRespawnTime < 0)
                continue;

            var at = point.Transform.Position;
            var land = lands.MinBy(land => MathF.Abs(land.Height - at.Y))!;
            var room = land.Paths.Outside(at.InPlan()) - point.Owner.Get<NavigationObstacle>().Radius;
            if (room < Hero.Radius)
                faults.Add($"{point.Owner.Name} at {at:0.0} stands {room:0.00} m off a path");
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    /// <summary>
    /// From any side that faces the market of the grey rocks on the meadow's east bank, a drag straight at its Sell
    /// ring carries the hero there without a tree in his way, which he would walk into and chop: the way from the
    /// rocks to the place where they are sold is open.
    /// </summary>
    [Fact]
    public void From_the_meadow_rocks_a_drag_at_the_sell_ring_meets_no_tree()
    {
        using var game = new TestGame();
        var scenes = game.Engine.Scenes;
        var agent = scenes.FindAll<_Player>().Single().Owner.Get<NavigationAgent>();
        var market = scenes.FindAll<_UpgradableBuilding>(includeInactive: true)
            .Single(building => building.Owner.Name == "Meadow market");
        var ring = market.Owner.Get<_InteractionZoneGraphic>().Value.interactionZoneObject.Transform.Position;
        var points = scenes.FindAll<_CraftResourcePoint>(includeInactive: true)
            .Where(point => point.Transform.Position.Y < 1)
            .Select(point => (point.Owner.Name, point.Transform.Position, point.Owner.Get<NavigationObstacle>().Radius))
            .ToList();
        var trees = points.Where(point => point.Name is "Oak" or "Pine").ToList();
        List<string> faults = [];

        foreach (var (_, center, radius) in points.Where(rock => rock.Name == "Rock" && rock.Position.X > 0))
        {
            for (var side = 0; side < 16; side++)
            {
                var (sin, cos) = MathF.SinCos(MathF.Tau * side / 16);
                var start = center + (new Vector3(cos, 0, sin) * (radius + Touching));
                var way = Vector3.Normalize((ring - start) with { Y = 0 });
                if (Vector3.Dot(start - center, way) <= 0 || !game.Engine.Navigation.IsWalkable(start, Hero.Radius))
                    continue;

                agent.Transform.Position = start;
                var frames = (int)MathF.Ceiling(Vector3.Distance(start, ring) / StepMetres);
                List<Vector3> met = [];
                for (var frame = 0; frame < frames && met.Count == 0; frame++)
                {
                    agent.Move(way * StepMetres);
                    var place = agent.Transform.Position;
                    met = [.. trees.Where(tree => Vector3.Distance(tree.Position, place) < tree.Radius + Touching)
                        .Select(tree => tree.Position)];
                }

                faults.AddRange(met.Select(tree =>
                    $"From {start:0.0} by the rock at {center:0.0}: a tree at {tree:0.0}"));
            }
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    /// <summary>
    /// A player who walks the hero into anything until it stops must be able to drag him on along it. Against a
    /// wall, a tree or in a corner, only a drag straight at what stops him may do nothing: one heading, or the two
    /// on either side of it, and in a narrow way those at either side. A drag that has any part along the
    /// obstacle moves him; where a whole fan of drags does nothing, the hero is caught. So is he where a drag
    /// that does nothing would carry a thinner walker on through a gap: two things that stand closer than his
    /// width, and do not meet, make a pocket that holds him however he is dragged along either.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Nowhere_on_the_island_catches_the_hero(bool built)
    {
        // Once the buildings stand, their piles lie on pallets that the hero must walk round.
        using var game = built ? TestGame.FullyBuilt() : new TestGame();
        var scenes = game.Engine.Scenes;
        var agent = scenes.FindAll<_Player>(includeInactive: false).Single().Owner.Get<NavigationAgent>();
        var thin = new SceneObject("Thin walker").Add(new NavigationAgent { Radius = ThinRadius });
        var obstacles = scenes.FindAll<NavigationObstacle>(includeInactive: false).ToList();
        var floors = scenes.FindAll<_SpawnPoint>(includeInactive: true).Select(start => start.Transform.Position.Y);
        var tried = new HashSet<(int, int, int)>();
        List<string> catches = [];

        foreach (var height in floors.Distinct())
        {
            for (var x = -70; x < 70; x++)
            {
                for (var z = -50; z < 110; z++)
                {
                    var start = new Vector3(x, height, z);
                    if (!game.Engine.Navigation.IsWalkable(start, Hero.Radius))
                        continue;

                    for (var heading = 0; heading < Headings; heading += 2)
                    {
                        var stop = WalkFrom(start, heading, frames: 90);
                        if (!tried.Add(((int)MathF.Round(stop.X * 20), (int)stop.Y, (int)MathF.Round(stop.Z * 20))))
                            continue;

                        var stuck = Enumerable.Range(0, Headings).Where(drag => !Moves(stop, drag)).ToList();
                        var place = $"{stop:0}";
                        if (catches.Any(known => known.StartsWith(place)))
                            continue;

                        var pockets = stuck.Where(drag => ThinWalkerPasses(stop, drag)).ToList();
                        if (!IsStraightAtWhatStopsHim(stuck))
                            catches.Add($"{place} holds the hero in drags {string.Join(' ', stuck)} by {Near(stop)}");
                        else if (pockets.Count > 0)
                            catches.Add($"{place} pockets the hero in drags {string.Join(' ', pockets)} by {Near(stop)}");
                    }
                }
            }
        }

        Assert.True(catches.Count == 0, $"{catches.Count} catches:\n{string.Join('\n', catches)}");

        Vector3 WalkFrom(Vector3 place, int heading, int frames)
        {
            agent.Transform.Position = place;
            for (var frame = 0; frame < frames; frame++)
                agent.Move(Direction(heading) * StepMetres);
            return agent.Transform.Position;
        }

        bool Moves(Vector3 place, int heading) =>
            Vector3.Distance(WalkFrom(place, heading, DragFrames), place) >= MeasurableMetres;

        // Through a gap narrower than the hero, the thin walker gets a body's width on beyond where he stands, on
        // much the way that he was dragged; round a rock or a tree that stopped him, it turns far off that way.
        bool ThinWalkerPasses(Vector3 place, int heading)
        {
            thin.Transform.Position = place;
            for (var frame = 0; frame < 2 * DragFrames; frame++)
                thin.Move(Direction(heading) * StepMetres);
            var gone = (thin.Transform.Position - place).InPlan();
            var ahead = Direction(heading).InPlan();
            var (onward, aside) = (Vector2.Dot(gone, ahead), Vector2.Dot(gone, new Vector2(-ahead.Y, ahead.X)));
            return onward >= 2 * Hero.Radius && MathF.Abs(aside) <= onward / 2;
        }

        static Vector3 Direction(int heading)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * heading / Headings);
            return new Vector3(cos, 0, sin);
        }

        // Three neighbouring headings that all do nothing are a fan of drags that a corner swallows.
        static bool IsStraightAtWhatStopsHim(List<int> stuck) =>
            !stuck.Any(drag => stuck.Contains((drag + 1) % Headings) && stuck.Contains((drag + 2) % Headings));

        string Near(Vector3 place)
        {
            var near = obstacles.Where(obstacle =>
            {
                var center = obstacle.Transform.ToWorld(obstacle.Center);
                var reach = obstacle.Size is { } size ? size.InPlan().Length() / 2 : obstacle.Radius;
                return MathF.Abs(center.Y - place.Y) < 1
                    && Vector2.Distance(center.InPlan(), place.InPlan()) < reach + (2 * Hero.Radius);
            });
            return string.Join(", ", near.Select(obstacle => obstacle.Owner.Name).DefaultIfEmpty("the cliff"));
        }
    }
}
