/*
 * Moves one shape towards another and checks that they overlap just inside the distance at which
 * geometry says they touch, and not just outside it. Each case is an entry in a table, looked up
 * by its name, so a new entry is a new test case.
 */
using static Millhaven.Engine.ContactShape;

namespace Millhaven.Tests;

public sealed class ContactShapeTests
{
    /// <summary>
    /// Static fields are set in the order they are written, so the shapes that the table uses have
    /// to stay above it. The size given to a box is half its extent, and the turn of 45 degrees
    /// points a face along the diagonal that the other shapes come in on.
    /// </summary>
    private static readonly ContactShape Diamond = Box(default, Vector3.One, Turn.Yaw(45));
    private static readonly ContactShape Slanted = Capsule(new(-4, 0, -4), new(4, 0, 4), 0.5f);

    // Each shape comes in along a line; the number is how far out it first touches the standing one.
    private static readonly Dictionary<string, Approach> Approaches = new()
    {
        ["sphere to sphere"] = new(Sphere(default, 1), d => Sphere(new(d, 0, d), 1), MathF.Sqrt(2)),
        ["sphere to a box's face"] = new(Diamond, d => Sphere(new(d, 0, d), 1), MathF.Sqrt(2)),
        ["sphere to a capsule's side"] = new(Slanted, d => Sphere(new(2 + d, 0, 2 - d), 0.5f), MathF.Sqrt(0.5f)),
        ["capsule across a capsule"] = new(Slanted, d => Capsule(new(1 + d, -1, 1 - d), new(1 + d, 5, 1 - d), 0.5f),
            MathF.Sqrt(0.5f)),
        ["capsule past a box's edge"] = new(Box(default, Vector3.One, Quaternion.Identity),
            d => Capsule(new(d - 1, 0, d + 1), new(d + 5, 0, d - 5), MathF.Sqrt(2)), 2),
        ["box face to face"] = new(Diamond, d => Box(new(d, 0, d), Vector3.One, Turn.Yaw(45)), MathF.Sqrt(2)),
        ["box edge to edge"] = new(Box(default, Vector3.One, Turn.Yaw(45) * Turn.Euler(45, 0, 0)),
            d => Box(Vector3.Transform(new(0, 0, d), Turn.Yaw(45)), Vector3.One, Turn.Yaw(90)), MathF.Sqrt(8)),
    };

    public static TheoryData<string> Names => [.. Approaches.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void Shapes_overlap_exactly_from_the_point_of_touch(string approach)
    {
        var (standing, coming, touch) = Approaches[approach];
        var (inside, outside) = (coming(touch - 0.01f), coming(touch + 0.01f));

        // Both orders are asked, as the answer must not depend on which shape does the asking.
        Assert.True(standing.Overlaps(inside) && inside.Overlaps(standing));
        Assert.False(standing.Overlaps(outside) || outside.Overlaps(standing));
    }

    /// <summary>
    /// Touch is a value of the parameter d, not always a distance: a shape at (d, 0, d) is d times
    /// the root of 2 away, so two unit spheres touch at the root of 2.
    /// </summary>
    private sealed record Approach(ContactShape Standing, Func<float, ContactShape> Coming, float Touch);
}
