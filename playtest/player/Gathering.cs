namespace Millhaven.Playtest;

/// <summary>Fills the backpack from trees, rocks and piles, whichever pays best from where the hero stands.</summary>
public sealed class Gathering(Eyes eyes, Hand hand, Walking walking)
{
    private const float SwingSeconds = 0.55f;
    private const float StepToTheNextPointSeconds = 1;
    private const float ItemFlightSeconds = 0.5f;
    private const float LongestWorkSeconds = 60;

    /// <summary>A pile is soon emptied, so some of the way back from it counts too.</summary>
    private const float DetourFactor = 1.5f;

    /// <summary>A smaller pile is left to grow.</summary>
    private const int WorthwhilePile = 4;

    /// <summary>Works one point or empties one pile, toward having some more of a resource.</summary>
    public void Fetch(ZkTag resource, int amount)
    {
        var enough = eyes.Count(resource) + amount;
        if (BestSource(resource, amount) is not { Place: var place })
            hand.Await($"{resource} to grow back", () => BestSource(resource, amount) is not null, LongestWorkSeconds);
        else if (eyes.Has<ResourcesStack>(place))
            Empty(place);
        else
            Work(place, until: () => eyes.Count(resource) >= enough || eyes.Room <= 0);
    }

    /// <summary>Where an amount of a resource is had soonest, the way there included.</summary>
    public Source? BestSource(ZkTag resource, int amount) => Points(resource, amount)
        .Concat(Piles(resource, amount))
        .Where(source => source.UnitsPerSecond > 0)
        .MaxBy(source => source.UnitsPerSecond);

    /// <summary>Swings at a point until it is used up or a condition holds.</summary>
    public void Work(SceneObject point, Func<bool> until)
    {
        walking.GoTo(point.Transform.Position, until: () => IsDone() || IsInReach());
        hand.Await($"{point} to give way", () => IsDone() || !IsInReach(), LongestWorkSeconds);
        hand.Rest(ItemFlightSeconds);

        bool IsDone() => eyes.Has<CraftResourcePointEmpty>(point) || until();

        bool IsInReach() => eyes.Has<CanInteract>(point);
    }

    public void Empty(SceneObject pile)
    {
        walking.GoTo(pile.Transform.Position, until: () => eyes.Has<CanInteract>(pile));
        hand.Rest(ItemFlightSeconds);
    }

    private IEnumerable<Source> Points(ZkTag resource, int amount) =>
        from place in eyes.All<CraftResourcePoint>()
        let point = eyes.Read<CraftResourcePoint>(place)
        where point.resourcePrefab == eyes.Resources.GetPrefab(resource)
        where eyes.LevelOf(point.craftToolTag) >= point.minToolLevel && !eyes.Has<CraftResourcePointEmpty>(place)
        let seconds = walking.SecondsTo(place.Transform.Position) + (amount * SecondsPerItem(point))
        select new Source(place, amount / seconds);

    private float SecondsPerItem(in CraftResourcePoint point)
    {
        var swings = MathF.Ceiling(point.maxHP / eyes.Player.HitPowerOf(point.craftToolTag));
        var items = point.resourcesByPartCount * point.resourcePointGraphicParts.Length;
        return ((swings * SwingSeconds) + StepToTheNextPointSeconds) / items;
    }

    private IEnumerable<Source> Piles(ZkTag resource, int amount) =>
        from place in PilesOf(resource)
        let items = eyes.Read<ResourcesStack>(place).resourcesList.Count
        where items >= WorthwhilePile
        let units = Math.Min(amount, resource == ZkTags.Resource__Money ? items * Templates.CoinValue : items)
        let seconds = (DetourFactor * walking.SecondsTo(place.Transform.Position)) + ItemFlightSeconds
        select new Source(place, units / seconds);

    private IEnumerable<SceneObject> PilesOf(ZkTag resource) => resource == ZkTags.Resource__Money
        ? eyes.All<House>().Select(house => eyes.Read<House>(house).moneyResourceStackObject)
        : eyes.All<Generator>().Select(eyes.Read<Generator>)
            .Where(generator => generator.generateResourceTag == resource)
            .Select(generator => generator.resourceStackObject);

    /// <summary>A point or a pile, and how fast it would yield.</summary>
    public sealed record Source(SceneObject Place, float UnitsPerSecond);
}
