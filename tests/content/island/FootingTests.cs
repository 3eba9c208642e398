namespace Millhaven.Tests;

public class FootingTests
{
    private const float StepMetres = 0.08f;
    private const int Headings = 16;

    /// <summary>How far ahead of a drag there must be room for the hero before the drag ought to move it.</summary>
    private const float RoomAhead = 0.1f;

    /// <summary>
    /// A player who walks into a gap until the hero stops must be able to drag it out again. In a corner, the
    /// drags that point into it do nothing; in a wedge narrower than the hero, nearly half of them do, and that
    /// is a catch. So is a drag that does nothing although the hero would fit a little way along it: there the
    /// way out is open and the walk still refuses it.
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
        var obstacles = scenes.FindAll<NavigationObstacle>(includeInactive: false).ToList();
        var floors = scenes.FindAll<_SpawnPoint>(includeInactive: true).Select(start => start.Transform.Position.Y);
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
                        var stuck = Enumerable.Range(0, Headings)
                            .Where(drag => Vector3.Distance(WalkFrom(stop, drag, frames: 5), stop) < 0.02f)
                            .ToList();
                        var refused = stuck.Where(drag => game.Engine.Navigation.IsWalkable(
                            stop + (Direction(drag) * RoomAhead), Hero.Radius)).ToList();
                        var place = $"{stop:0}";
                        if ((stuck.Count >= 7 || refused.Count > 0) && catches.All(known => !known.StartsWith(place)))
                        {
                            catches.Add($"{place} holds the hero in {stuck.Count} of {Headings} drags, "
                                + $"{refused.Count} of them with room ahead, by {Near(stop)}");
                        }
                    }
                }
            }
        }

        Assert.True(catches.Count == 0, string.Join('\n', catches));

        Vector3 WalkFrom(Vector3 place, int heading, int frames)
        {
            agent.Transform.Position = place;
            for (var frame = 0; frame < frames; frame++)
                agent.Move(Direction(heading) * StepMetres);
            return agent.Transform.Position;
        }

        static Vector3 Direction(int heading)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * heading / Headings);
            return new Vector3(cos, 0, sin);
        }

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
