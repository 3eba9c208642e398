/*
 * Checks how agents move over floors and round obstacles, and how ways are found. Each test opens
 * a TestRun first, since the helpers at the end put floors, obstacles and agents into the running
 * scene, and then pushes an agent with Move, gives it a Destination or asks for a path. Outlines
 * are given in X and Z, and an agent's centre keeps its radius away from edges and obstacles, so
 * most expected positions are an edge plus or minus 0.5. The shared collection keeps this class
 * from running in parallel with others that name it.
 */
namespace Millhaven.Tests;

[Collection(AllocationCounting.Name)]
public sealed class NavigationTests
{
    /// <summary>
    /// The radius of agents made by Agent, and the clearance most queries ask for, so that both
    /// speak of the same walkable area.
    /// </summary>
    private const float Radius = 0.5f;

    [Fact]
    public void A_move_slides_along_an_edge_at_nearly_its_pace_and_along_a_sharp_corner_at_any_slant()
    {
        using var run = new TestRun();
        Floor(0, [new(0, 0), new(20, 0), new(0, 6)]);
        var agent = Agent(new(2, 0, 1));

        // At a slant of 45 degrees, it goes along the edge nearly the whole length of the move, not its sideways
        // share alone.
        agent.Move(new(3, 0, -3));
        Assert.Equal(Radius, agent.Transform.Position.Z, 0.001f);
        // The move is 4.24 long, so X may reach 6.24; its sideways share alone would end at 5.
        Assert.InRange(agent.Transform.Position.X, 2 + 4, 2 + (3 * MathF.Sqrt(2)));

        // Pushed into the corner, the agent stops short of its tip and stays put while the push is straight.
        agent.Move(new(30, 0, 0));
        agent.Move(new(0.2f, 0, 0));
        // The point where a circle of this radius touches both edges. The corner's angle is atan(6
        // / 20), about 16.7 degrees, so the centre stays 0.5 / tan(8.35 degrees), about 3.41,
        // short of 20, at X = 16.59.
        var tip = new Vector3(20 - (Radius / MathF.Tan(MathF.Atan2(6, 20) / 2)), 0, Radius);
        var rest = agent.Transform.Position;
        Assert.InRange(rest.X, tip.X - 2, tip.X);
        for (var push = 0; push < 20; push++)
        {
            agent.Move(new(0.2f, 0, 0));
            AssertAt(rest, agent, within: 0.005f);
        }

        // A sharp corner would swallow a push a little to either side as well; a rounded one lets it slip.
        foreach (var slant in (ReadOnlySpan<float>)[-25, 25])
        {
            var start = agent.Transform.Position;
            // Ten pushes of 0.1 make one unit in all, of which the agent must gain at least 0.05
            // by sliding.
            for (var push = 0; push < 10; push++)
                agent.Move(Vector3.Transform(new(0.1f, 0, 0), Turn.Yaw(slant)));
            Assert.True(Vector3.Distance(start, agent.Transform.Position) > 0.05f, $"Stuck at {slant} degrees.");
            Assert.True(run.Engine.Navigation.IsWalkable(agent.Transform.Position, Radius));
        }

        agent.Move(new(-1, 0, 0));
        Assert.True(agent.Transform.Position.X < tip.X - 1);
    }

    /// <summary>
    /// Standing on a bank beside a bridge's end, a walker pushed straight at the river steps aside onto the bridge,
    /// if that is within four body widths; from farther along the bank it stays where it is.
    /// </summary>
    [Theory]
    [InlineData(0.9f, true)]
    [InlineData(3.0f, true)]
    [InlineData(3.9f, false)]
    public void A_walker_pushed_straight_at_the_river_beside_a_bridge_steps_onto_it(float besideBridge, bool crosses)
    {
        using var run = new TestRun();
        Floor(0, Square(6), at: new(-11, 0));
        Floor(0, Square(6), at: new(11, 0));
        // The banks end at X = -5 and 5, and the bridge overlaps each by one unit. The walker's
        // centre fits on the bridge only for Z from -1 to 1, so the three cases need a side step
        // of 1.4, 3.5 and 4.4, against a limit of four body widths of 1.
        Floor(0, [new(-6, -1.5f), new(6, -1.5f), new(6, 1.5f), new(-6, 1.5f)]);
        var agent = Agent(new(6, 0, -1.5f - besideBridge));

        // Ten units of pushing in all, ample to get from X = 6 past the river's edge at 5 and onto
        // the bridge.
        for (var frame = 0; frame < 100; frame++)
            agent.Move(new(-0.1f, 0, 0));

        var position = agent.Transform.Position;
        Assert.Equal(crosses, position.X < 4);
        Assert.True(run.Engine.Navigation.IsWalkable(position, Radius));
    }

    /// <summary>
    /// A walker pushed at a long fence, with no way round it near, stays where it is frame after frame; once the
    /// fence is taken away, the very same push carries it on.
    /// </summary>
    [Fact]
    public void A_walker_held_at_a_fence_walks_on_as_soon_as_the_fence_is_gone()
    {
        using var run = new TestRun();
        Floor(0, Square(10));
        // Reaches from Z = -8 to 8, so a way round would take the walker more than eight units
        // aside.
        var fence = Obstacle(default, new NavigationObstacle { Size = new(0.2f, 1, 16) });
        var agent = Agent(new(-3, 0, 0));
        // From -3 to the fence's face, less the radius, is 2.4 units or 24 pushes; the others
        // press against the fence until the walker has settled.
        for (var frame = 0; frame < 40; frame++)
            agent.Move(new(0.1f, 0, 0));
        var held = agent.Transform.Position;
        agent.Move(new(0.1f, 0, 0));
        AssertAt(held, agent, within: 1e-6f);

        // No frame is run before the next push, so Move itself has to notice that the fence is
        // gone.
        fence.Enabled = false;
        agent.Move(new(0.1f, 0, 0));

        AssertAt(held + new Vector3(0.1f, 0, 0), agent);
    }

    [Fact]
    public void A_walker_glides_round_a_tree_without_a_jolt()
    {
        using var run = new TestRun();
        Floor(0, Square(10));
        // The radii add up to 1.2, so the walker's centre follows a circle of that size. It is
        // carried aside from Z = 0.3 to the circle's widest point and goes straight on from there,
        // which is why Z ends near 1.2.
        Obstacle(default, new NavigationObstacle { Radius = 0.7f });
        var agent = Agent(new(-3, 0, 0.3f));
        var strides = new List<Vector3>();

        for (var frame = 0; frame < 100; frame++)
        {
            var before = agent.Transform.Position;
            agent.Move(new(0.1f, 0, 0));
            strides.Add(agent.Transform.Position - before);
        }

        Assert.True(agent.Transform.Position.X > 4);
        Assert.InRange(agent.Transform.Position.Z, 1.19f, 1.25f);
        // Leaves out the straight approach and the first stride that turns aside, where a sudden
        // change is unavoidable. From then on neighbouring strides may differ by 0.012 at most, an
        // eighth of a push.
        var afterImpact = strides.SkipWhile(stride => stride.Z < 1e-4f).Skip(1).ToList();
        Assert.All(
            afterImpact.Zip(afterImpact.Skip(1)), pair => Assert.True((pair.First - pair.Second).Length() < 0.012f));
    }

    [Fact]
    public void A_walker_is_never_held_by_a_villager_who_stands_in_its_way()
    {
        using var run = new TestRun();
        Floor(0, Square(10));
        Agent(default);
        var hero = Agent(new(-3, 0, 0.2f));

        // Sixty pushes of 0.1 lead from X = -3 to 3 straight through the villager at the origin; Z
        // stays at 0.2, so agents neither stop nor deflect each other.
        for (var frame = 0; frame < 60; frame++)
            hero.Move(new(0.1f, 0, 0));

        AssertAt(new(3, 0, 0.2f), hero);
    }

    [Fact]
    public void A_wild_walk_among_trees_that_come_and_go_never_leaves_the_floor_or_sticks()
    {
        using var run = new TestRun();
        var random = run.Engine.Random;
        var obstacles = Wilderness(random);
        var agent = Agent(new(20, 0, 0));

        for (var leg = 0; leg < 1500; leg++)
        {
            var move = Vector3.Transform(Vector3.UnitZ, Turn.Yaw(random.Range(0f, 360f))) * random.Range(0.05f, 1.2f);
            // The same move is repeated ten times, so that the agent also runs into things and
            // keeps pressing against them.
            for (var frame = 0; frame < 10; frame++)
            {
                var before = agent.Transform.Position;
                // Where things stand closer together, corners are rounded off and a free move may be bent.
                var isFree = Enumerable.Range(1, 20)
                    .All(i => run.Engine.Navigation.IsWalkable(before + (move * i / 20), Radius + 0.25f));
                agent.Move(move);

                Assert.True(run.Engine.Navigation.IsWalkable(agent.Transform.Position, Radius));
                // Sliding and rounding may lengthen a stride, but only so far: a move of 1.2 may
                // cover 1.84. A larger leap would mean that the agent was thrown across something.
                Assert.True(Vector3.Distance(before, agent.Transform.Position) < (move.Length() * 1.5f) + 0.04f);
                // With a quarter of a unit to spare all along the way, nothing may bend or shorten
                // the move.
                if (isFree)
                    AssertAt(before + move, agent);
            }

            random.Pick(obstacles).Enabled ^= true;
            // Lets the agent be pushed out of an obstacle that has just come up on top of it. As
            // the next leg measures from a new position, this push does not count as a stride.
            run.Frames();
        }
    }

    [Theory]
    [InlineData(0.01f)]
    [InlineData(0.9f)]
    public void Nothing_tunnels_through_a_thin_fence_or_a_gap_that_is_too_narrow(float gap)
    {
        using var run = new TestRun();
        Floor(0, Square(10));
        // This fence begins at Z = gap and the turned one below ends at Z = 0, so the opening is
        // exactly gap wide and the agent stands in line with its middle. Its body is 1 wide and
        // fits through neither 0.01 nor 0.9.
        Obstacle(new(0, 0, 6 + gap), new NavigationObstacle { Size = new(0.02f, 1, 12) });
        Obstacle(new(0, 0, -6), new NavigationObstacle { Size = new(12, 1, 0.02f) }).Transform.Rotation = Turn.Yaw(90);
        var agent = Agent(new(-3.1f, 0, gap / 2));

        for (var frame = 0; frame < 20; frame++)
            agent.Move(new(1.2f, 0, 0));

        // Flat against the fence the centre stops at -0.51. In the gap of 0.9 the body sinks in
        // until it touches both ends, at about -0.23.
        Assert.InRange(agent.Transform.Position.X, -0.51f, -0.2f);
    }

    [Fact]
    public void An_obstacle_that_appears_pushes_an_agent_out_but_not_over_the_river()
    {
        using var run = new TestRun();
        // The hole is a river only 0.1 wide, from X = 1 to 1.1, and the agent already stands right
        // at its bank.
        Floor(0, Square(10), [new(1, -9), new(1.1f, -9), new(1.1f, 9), new(1, 9)]);
        var agent = Agent(new(0.5f, 0, 0));
        run.Frames();

        // The tree now reaches to X = 1, and the agent needs 2.5 from its centre. The shortest way
        // out, to X = 1.5, lies across the river, so it has to go along the bank instead, to about
        // Z = 2 or -2.
        Obstacle(new(-1, 0, 0), new NavigationObstacle { Radius = 2 });
        run.Frames();

        Assert.True(run.Engine.Navigation.IsWalkable(agent.Transform.Position, Radius));
        Assert.InRange(agent.Transform.Position.X, 0, 0.51f);
    }

    [Theory]
    [InlineData(4)]
    [InlineData(5)]
    public void Floors_that_overlap_or_adjoin_are_one_area(float halfSpan)
    {
        using var run = new TestRun();
        Floor(0, Square(5), at: new(-9, 0));
        Floor(0, Square(5), at: new(9, 0));
        // The outer floors end at X = -4 and 4, so a half span of 4 just meets them and one of 5
        // overlaps each by 1. The corners run the other way round than those of Square, so the
        // direction of an outline must not matter.
        Floor(0, [new(-halfSpan, -1), new(-halfSpan, 1), new(halfSpan, 1), new(halfSpan, -1)]);
        var agent = Agent(new(-9, 0, 0));

        agent.Move(new(9, 0, 0));
        agent.Move(new(0, 0, 5));
        // The middle strip is 1 to either side, so the agent stops at Z = 0.5; the seams must not
        // act as edges.
        AssertAt(new(0, 0, 0.5f), agent);

        agent.Move(new(20, 0, 0));
        AssertAt(new(13.5f, 0, 0.5f), agent);
    }

    [Fact]
    public void After_an_elevator_ride_the_agent_has_the_upper_floor_and_its_obstacles()
    {
        using var run = new TestRun();
        Floor(0, Square(10));
        Floor(5, Square(10));
        // One obstacle for each floor: on the lower one the agent would be stopped at X = 2, on
        // the upper one it is stopped at X = 5.
        Obstacle(new(3, 0, 0), new NavigationObstacle());
        Obstacle(new(6, 5, 0), new NavigationObstacle());
        var agent = Agent(default);
        run.Frames();

        // While disabled the agent ignores Move, and frames do not pull it to a floor, so a ride
        // can set its position freely.
        agent.Enabled = false;
        agent.Transform.Position = new(0, 4.7f, 0);
        agent.Move(Vector3.UnitZ);
        run.Frames();
        AssertAt(new(0, 4.7f, 0), agent);

        agent.Enabled = true;
        // The first move after the ride also settles the height, from 4.7 onto the floor at 5.
        agent.Move(new(9, 0, 0));
        AssertAt(new(5, 5, 0), agent);
        // The two floors lie one above the other without a link, so there is no way between them.
        Assert.False(run.Engine.Navigation.FindPath(default, new(0, 5, 0), Radius, []));
    }

    [Fact]
    public void A_villager_under_a_parent_walks_round_what_is_put_in_the_way_and_faces_ahead()
    {
        using var run = new TestRun();
        Floor(5, Square(20));
        var house = new SceneObject("house").Transform;
        (house.Position, house.Rotation) = (new(-8, 5, 0), Turn.Yaw(130));
        var agent = house.Owner.Child("villager").Add(new NavigationAgent { Speed = 4 });
        var goal = new Vector3(8, 5, 0);

        for (var frame = 0; frame < 5 * 60; frame++)
        {
            // Appears right across the straight line to the goal when the villager is already on
            // its way, so the way must be found anew.
            if (frame == 30)
                Obstacle(new(0, 5, 0), new NavigationObstacle { Size = new(4, 1, 6) });
            var before = agent.Transform.Position;
            // Set again in each frame, as game code may do; this must neither hold the villager up
            // nor make it start over.
            agent.Destination = goal;
            run.Frames();

            Assert.True(run.Engine.Navigation.IsWalkable(agent.Transform.Position, Radius - 0.01f));
            // A stride is at most speed times frame time, with a quarter of a percent allowed for
            // rounding.
            Assert.True(Vector3.Distance(before, agent.Transform.Position) < 4.01f * TestRun.FrameSeconds);
        }

        AssertAt(goal, agent);
        Assert.True(agent.Transform.Forward.X > 0.8f);
    }

    [Fact]
    public void Every_way_found_can_be_walked_and_ends_at_its_goal()
    {
        using var run = new TestRun();
        var (navigation, random) = (run.Engine.Navigation, run.Engine.Random);
        Wilderness(random);
        var places = Enumerable.Range(0, 400)
            .Select(_ => new Vector3(random.Range(-30f, 30f), 0, random.Range(-16f, 16f)))
            .Where(place => navigation.IsWalkable(place, 1))
            .ToList();
        var corners = new List<Vector3>();

        foreach (var (from, to) in places.Zip(places.Skip(1)))
        {
            Assert.True(navigation.FindPath(from, to, Radius, corners));
            // A corner that hugs two trees may lie a little inside the rounding between them.
            var agent = Agent(from);
            foreach (var corner in corners)
            {
                // Walks each leg in a single move. It arrives only if the straight line between
                // two corners is free, since an obstacle would stop it or turn it aside.
                agent.Move(corner - agent.Transform.Position);
                AssertAt(corner, agent, within: 0.05f);
            }

            Assert.Equal(to, corners[^1]);
        }
    }

    [Theory]
    [InlineData(1.15f, 8)]
    [InlineData(0.9f, -1.5f)]
    public void A_way_leads_through_any_gate_that_is_wide_enough_or_else_up_to_the_wall(float gate, float reachedX)
    {
        using var run = new TestRun();
        Floor(0, Square(10));
        // The walls run from Z = -15 to 5 and from 5 + gate onwards, so the only opening is gate
        // wide, far to the side of the straight line. A body 1 wide passes 1.15 but not 0.9.
        Obstacle(new(0, 0, -5), new NavigationObstacle { Size = new(2, 1, 20) });
        Obstacle(new(0, 0, 10 + gate), new NavigationObstacle { Size = new(2, 1, 10) });
        var corners = new List<Vector3>();

        // Also true when the goal cannot be reached: the way then leads to the near face of the
        // wall at X = -1, less the radius, so to -1.5.
        Assert.True(run.Engine.Navigation.FindPath(new(-8, 0, 0), new(8, 0, 0), Radius, corners));

        Assert.True(Vector3.Distance(new(reachedX, 0, 0), corners[^1]) < 0.4f, $"It ends at {corners[^1]}.");
    }

    [Fact]
    public void The_way_to_a_tree_ends_on_its_near_side()
    {
        using var run = new TestRun();
        Floor(0, Square(10));
        // The scale doubles the obstacle's radius from 0.5 to 1. With the agent's 0.5 the way to
        // its centre ends 1.5 before it.
        Obstacle(default, new NavigationObstacle()).Transform.LocalScale = new(2);
        var corners = new List<Vector3>();

        run.Engine.Navigation.FindPath(new(0, 0, -8), default, Radius, corners);

        Assert.Equal(2, corners.Count);
        Assert.True(Vector3.Distance(new(0, 0, -1.5f), corners[^1]) < 0.01f);
    }

    [Fact]
    public void Walking_and_touching_allocate_nothing()
    {
        using var run = new TestRun();
        // Wide triggers round all the obstacles make the walk pass in and out of contacts, so that
        // touching is measured along with walking.
        foreach (var obstacle in Wilderness(run.Engine.Random))
            obstacle.Owner.Add(new SphereCollider { IsTrigger = true, Radius = 3 });
        var (hero, villager) = (Agent(new(20, 0, 0)), Agent(new(-20, 0, 0)));
        hero.Owner.Add<CapsuleCollider>();
        hero.Owner.Add<Body>();
        long Walk(float way)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var frame = 0; frame < 200; frame++)
            {
                hero.Move(new(0, 0, 0.05f * way));
                villager.Destination = new(20, 0, 0);
                run.Frames();
            }

            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // There and back, ten units each way, so the measured walk covers the same ground as the
        // first one and finds storage that has already grown.
        Walk(1);
        Walk(-1);

        Assert.Equal(0, Walk(1));
    }

    /// <summary>A ragged terrace with a pond, strewn with trees and turned houses.</summary>
    private static List<NavigationObstacle> Wilderness(RandomSource random)
    {
        // Places the corners at even angles round an ellipse and pulls each in by up to 15 percent
        // at random, which gives an uneven outline that does not cross itself.
        Vector2[] Ragged(int corners, Vector2 size) =>
        [
            .. Enumerable.Range(0, corners).Select(i => MathF.Tau * i / corners)
                .Select(angle => new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * size * random.Range(0.85f, 1f)),
        ];
        Floor(0, Ragged(100, new(35, 20)), Ragged(20, new(6, 8)));

        // Every tenth obstacle gets a Size and is a house of 5 by 3, so there are 8 houses and 72
        // trees. The places are drawn from the full rectangle, so some may lie off the floor or in
        // the pond.
        return [.. Enumerable.Range(0, 80).Select(i =>
        {
            var obstacle = Obstacle(
                new(random.Range(-35f, 35f), 0, random.Range(-20f, 20f)),
                new NavigationObstacle { Radius = 0.7f, Size = i % 10 == 0 ? new(5, 1, 3) : null });
            obstacle.Transform.Rotation = Turn.Yaw(random.Range(0f, 360f));
            return obstacle;
        })];
    }

    private static Vector2[] Square(float half) =>
        [new(-half, -half), new(half, -half), new(half, half), new(-half, half)];

    /// <summary>
    /// Here at shifts the whole floor: the outline and the hole are relative to the owner's
    /// position.
    /// </summary>
    private static void Floor(float height, Vector2[] outline, Vector2[]? hole = null, Vector2 at = default) =>
        Put(at.AtHeight(height), new NavigationFloor(outline, hole is null ? [] : [hole]));

    private static NavigationObstacle Obstacle(Vector3 at, NavigationObstacle obstacle) => Put(at, obstacle);

    private static NavigationAgent Agent(Vector3 at) => Put(at, new NavigationAgent { Radius = Radius });

    private static T Put<T>(Vector3 at, T component) where T : Component
    {
        var owner = new SceneObject(typeof(T).Name);
        // The position is set before the component is added, so the component finds its owner in
        // place from the start.
        owner.Transform.Position = at;
        return owner.Add(component);
    }

    private static void AssertAt(Vector3 expected, NavigationAgent agent, float within = 0.005f) => Assert.True(
        Vector3.Distance(expected, agent.Transform.Position) < within,
        $"The agent is at {agent.Transform.Position} and not at {expected}.");
}
