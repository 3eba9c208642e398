/*
 * Checks that what the player sees of trees, rocks and other points agrees with the zones,
 * obstacles and throws the game works with. xUnit builds a new instance for each case, so each
 * kind gets its own loaded game, which Dispose ends. The tests take a kind's objects from PointsOf
 * and mostly measure their mesh with DrawnCorners. They then move the one shared hero capsule from
 * spot to spot and compare shapes directly, without running further frames.
 */
namespace Millhaven.Tests;

/// <summary>A hero who is seen standing at a tree, a rock or a crystal of the island gets to work on it.</summary>
public sealed class PointReachTests : IDisposable
{
    /// <summary>
    /// Twenty-four bearings lie 15° apart.
    /// </summary>
    private const int Bearings = 24;

    /// <summary>A gap between the hero's body and a point's drawn edge that a player still reads as "at it".</summary>
    private const float JustOutside = 0.25f;

    private readonly TestGame _game = new();
    private readonly CapsuleCollider _hero;
    private readonly DrawnOutline _drawn;

    public PointReachTests()
    {
        // The points that come back take their random yaw and scale in the first frames.
        _game.Run.Frames(3);
        _hero = Only<_Player>().Owner.Get<CapsuleCollider>();
        _drawn = DrawnOutline.Of(_game.Engine);
    }

    public static TheoryData<string> Kinds => [.. PointKindNames];

    /// <summary>The points that grow back, and are worked all through a loop; the airship's rubble is dug once.</summary>
    public static TheoryData<string> Growing => [.. PointKindNames[..^1]];

    /// <summary>
    /// The order matters: Growing drops the last name, so Rubble has to stay at the end.
    /// </summary>
    private static string[] PointKindNames => ["Oak", "Pine", "Ironwood", "Rock", "Granite", "Crystal", "Rubble"];

    public void Dispose() => _game.Dispose();

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_hero_just_beside_a_point_is_taken_from_every_side(string kind)
    {
        foreach (var point in PointsOf(kind))
        {
            var corners = DrawnCorners(point);
            // The obstacle lets the hero's centre come no nearer to the middle than this.
            var solid = point.Get<NavigationObstacle>().Radius + Hero.Radius;
            for (var bearing = 0; bearing < Bearings; bearing++)
            {
                var (sin, cos) = MathF.SinCos(bearing * MathF.Tau / Bearings);
                var away = new Vector3(sin, 0, cos);
                // Projecting the corners on the bearing and taking the largest gives how far the
                // drawing extends toward the hero on this side.
                var edge = corners.Max(corner => Vector3.Dot(corner - point.Transform.Position, away));
                // The hero cannot stand inside the obstacle, so the larger distance wins. With
                // solid at 1.5 and an edge of 0.8, a radius of 0.4 gives 0.8 + 0.4 + 0.25 = 1.45,
                // and he is placed at 1.5.
                var distance = Math.Max(solid, edge + Hero.Radius + JustOutside);

                AssertTaken(point, point.Transform.Position + (away * distance), $"{bearing * 360 / Bearings}°");
            }
        }
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_hero_whose_feet_are_hidden_behind_a_point_is_taken(string kind)
    {
        const float Step = 0.1f;
        foreach (var point in PointsOf(kind))
        {
            var corners = DrawnCorners(point);
            var solid = point.Get<NavigationObstacle>().Radius + Hero.Radius;
            // Bearing 0 points along +Z, the side behind the point, and the sweep covers 60° to
            // either hand.
            for (var bearing = -60; bearing <= 60; bearing += 10)
            {
                var (sin, cos) = MathF.SinCos(float.DegreesToRadians(bearing));
                var away = new Vector3(sin, 0, cos);
                // Starts where the obstacle stops him and walks outward until his feet show. A
                // bearing where they show at once asserts nothing.
                for (var distance = solid; ; distance += Step)
                {
                    var feet = point.Transform.Position + (away * distance);
                    if (!IsHiddenBy(corners, feet))
                        break;
                    AssertTaken(point, feet, $"{bearing}° behind, {distance:0.0} away");
                }
            }
        }
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_hero_drawn_over_the_foot_of_a_point_in_front_of_it_is_taken(string kind)
    {
        const float Step = 0.1f;
        const float KneeHeight = 1;
        // These corners are relative to the hero's feet, so adding a position moves the whole
        // figure there.
        var figure = DrawnOutline.Corners(_hero.Owner.Get<KeptClear>().Box);
        foreach (var point in PointsOf(kind))
        {
            var corners = DrawnCorners(point);
            var solid = point.Get<NavigationObstacle>().Radius + Hero.Radius;
            // Bearings around 180° point along -Z, the side in front of the point.
            for (var bearing = 150; bearing <= 210; bearing += 10)
            {
                var (sin, cos) = MathF.SinCos(float.DegreesToRadians(bearing));
                var away = new Vector3(sin, 0, cos);
                // Corners at knee height or above are left out, so that a wide crown does not push
                // the foot outward. Max throws if no corner lies lower.
                var edge = corners.Where(corner => corner.Y - point.Transform.Position.Y < KneeHeight)
                    .Max(corner => Vector3.Dot(corner - point.Transform.Position, away));
                var foot = point.Transform.Position + (away * edge);
                for (var distance = solid; ; distance += Step)
                {
                    var feet = point.Transform.Position + (away * distance);
                    var outline = _drawn.Outline(feet, figure.Select(corner => feet + corner));
                    // The walk goes on only while the hero's outline still covers the drawn foot
                    // on the screen.
                    if (!DrawnOutline.Contains(outline, _drawn.Spot(feet, foot)))
                        break;
                    AssertTaken(point, feet, $"{bearing}° in front, {distance:0.0} away");
                }
            }
        }
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_hero_kept_off_a_point_is_not_drawn_inside_its_trunk_or_stone(string kind)
    {
        const float KneeHeight = 1;
        foreach (var point in PointsOf(kind))
        {
            var middle = point.Transform.Position;
            var low = DrawnCorners(point).Where(corner => corner.Y - middle.Y < KneeHeight);
            // Measured in plan from the middle, so the widest low corner counts whatever its
            // direction. The 0.01 below allows for rounding.
            var reach = low.Max(corner => Vector2.Distance(corner.InPlan(), middle.InPlan()));

            Assert.True(
                reach <= point.Get<NavigationObstacle>().Radius + 0.01f,
                $"{point.Name} at {middle:0.#} is drawn {reach:0.00} wide below the knee, past its obstacle.");
        }
    }

    [Theory]
    [MemberData(nameof(Growing))]
    public void What_a_point_throws_flies_to_a_hero_who_works_it_from_anywhere(string kind)
    {
        const float Step = 0.25f;
        foreach (var point in PointsOf(kind))
        {
            var thrown = point.Get<_CraftResourcePoint>().Value;
            var reach = new Box(thrown.spawnZoneOffset, thrown.spawnZoneSize).Extents / 2;
            var middle = point.Transform.Position;
            // The spot of a rectangle farthest from the hero is always one of its corners, so four
            // landings stand for everything between them.
            Vector3[] landings = [.. new[] { (-1, -1), (-1, 1), (1, -1), (1, 1) }.Select(corner =>
                middle + thrown.spawnZoneOffset + new Vector3(corner.Item1 * reach.X, 0, corner.Item2 * reach.Z))];
            var zone = point.Get<CapsuleCollider>().Shape;
            // Tries 81 by 81 spots around the point. A step of 0.25 is exact in binary, so the
            // sums do not drift and 10 itself is reached.
            for (var x = -10f; x <= 10; x += Step)
            {
                for (var z = -10f; z <= 10; z += Step)
                {
                    _hero.Transform.Position = middle + new Vector3(x, 0, z);
                    // Only spots from which the hero touches the zone matter, as he cannot work
                    // the point from the others.
                    if (!_hero.Shape.Overlaps(zone))
                        continue;

                    var farthest = landings.Max(landing =>
                        Vector2.Distance(landing.InPlan(), _hero.Transform.Position.InPlan()));
                    Assert.True(
                        farthest <= Templates.PickUpReach + Hero.Radius,
                        $"{point.Name} at {middle:0.#} throws {farthest:0.0} from a hero who works it at ({x}, {z}).");
                }
            }
        }
    }

    /// <summary>The hero's feet, standing there, show within the outline that the point draws on the screen.</summary>
    private bool IsHiddenBy(Vector3[] corners, Vector3 feet) =>
        DrawnOutline.Contains(_drawn.Outline(feet, corners), _drawn.Spot(feet, feet));

    private void AssertTaken(SceneObject point, Vector3 feet, string where)
    {
        // The capsule has to be moved first, because its shape is read from where it stands now.
        _hero.Transform.Position = feet;
        Assert.True(
            _hero.Shape.Overlaps(point.Get<CapsuleCollider>().Shape),
            $"{point.Name} at {point.Transform.Position:0.#} should take the hero at {where}.");
    }

    private static Vector3[] DrawnCorners(SceneObject point)
    {
        // The last graphic part is the one measured. Its vertices are taken to world space, so the
        // point's random yaw and scale are included.
        var band = point.Get<_CraftResourcePoint>().Value.resourcePointGraphicParts[^1];
        return [.. band.Owner.Get<MeshRenderer>().Mesh.Positions.ToArray().Select(band.ToWorld)];
    }

    private IEnumerable<SceneObject> PointsOf(string kind)
    {
        var points = _game.Engine.Scenes.FindAll<_CraftResourcePoint>(includeInactive: true)
            .Select(point => point.Owner).Where(point => point.Name == kind).ToList();
        // Without this, a misspelt or renamed kind would give an empty loop and its tests would
        // pass unnoticed.
        Assert.NotEmpty(points);
        return points;
    }

    /// <summary>
    /// Assert.Single hands back the element and fails the test when there is none or more than one.
    /// </summary>
    private T Only<T>() where T : Component => Assert.Single(_game.Engine.Scenes.FindAll<T>(includeInactive: true));
}
