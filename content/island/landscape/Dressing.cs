namespace Millhaven.Content;

/// <summary>Everything that stands on one terrace only for the eye: fences, ornaments and what grows wild.</summary>
public sealed class Dressing
{
    private const float FenceThickness = 0.3f;

    private readonly Land _land;
    private readonly List<Clearing> _taken;
    private readonly List<Clearing> _solid = [];
    private readonly RandomSource _random;

    /// <summary>Draws the props into the scenery, wild ones only on dry ground that nothing else needs.</summary>
    public Dressing(Land land, Region dry, IEnumerable<Clearing> clearings, Scenery scenery)
    {
        _land = land;
        _taken = [.. clearings, .. FenceSpans.SelectMany(FenceClearings)];
        _random = new RandomSource(seed: (int)land.Height);

        foreach (var (from, to) in FenceSpans)
            Props.Fence(scenery.Near(from), from.AtHeight(land.Height), to.AtHeight(land.Height));
        foreach (var ornament in land.Ornaments)
            Stand(ornament, scenery);
        foreach (var growth in land.Growths)
            Strew(growth, dry - land.Paths, scenery);
    }

    private IEnumerable<(Vector2 From, Vector2 To)> FenceSpans =>
        _land.Fences.SelectMany(fence => fence.Zip(fence.Skip(1)));

    /// <summary>The ground that a span of fence stands on, as a row of clearings, so that nothing grows by it.</summary>
    private static IEnumerable<Clearing> FenceClearings((Vector2 From, Vector2 To) span)
    {
        var steps = (int)MathF.Ceiling(Vector2.Distance(span.From, span.To) / FenceThickness);
        return Enumerable.Range(0, steps + 1)
            .Select(step => new Clearing(Vector2.Lerp(span.From, span.To, (float)step / steps), FenceThickness / 2));
    }

    /// <summary>Puts the bulky props in the way of whoever walks the terrace.</summary>
    public void Obstruct(Terrace terrace)
    {
        var props = terrace.Place("Props", Vector2.Zero);
        foreach (var (center, radius) in _solid)
            props.Add(new NavigationObstacle { Center = center.AtHeight(0), Radius = radius });

        foreach (var (from, to) in FenceSpans)
        {
            var span = terrace.Place("Fence", (from + to) / 2);
            span.Transform.Forward = (to - from).AtHeight(0);
            span.Add(new NavigationObstacle { Size = new Vector3(FenceThickness, 1, Vector2.Distance(from, to)) });
        }
    }

    private void Strew(Growth growth, Region open, Scenery scenery)
    {
        // A bulky prop keeps a hero's width from everything else and from the edge of the open ground, so that
        // it never closes a way or leaves a wedge that the hero can walk into and stick in.
        var room = growth.Bulk > 0 ? growth.Bulk + (2.4f * Hero.Radius) : 0.2f;
        var extent = _land.Extent;
        for (var tries = extent.Width * extent.Height / growth.AreaEach; tries > 0; tries--)
        {
            var at = extent.Min + new Vector2(_random.Range(0, extent.Width), _random.Range(0, extent.Height));
            if (growth.Where?.Contains(at) != false && open.Outside(at) < -0.4f - room && IsFree(at, room))
                Stand(new Ornament(growth.Prop, at, _random.Range(0f, 360f), growth.Bulk), scenery);
        }
    }

    private bool IsFree(Vector2 at, float room)
    {
        foreach (var (center, radius) in _taken)
        {
            if (Vector2.DistanceSquared(center, at) < (radius + room) * (radius + room))
                return false;
        }

        return true;
    }

    private void Stand(Ornament ornament, Scenery scenery)
    {
        ornament.Prop(scenery.At(ornament.At.AtHeight(_land.Height), ornament.Yaw), _random);
        if (ornament.Bulk <= 0)
            return;

        _solid.Add(new Clearing(ornament.At, ornament.Bulk));
        _taken.Add(_solid[^1]);
    }
}
