namespace Millhaven.Playtest;

/// <summary>Brings a building what its next level costs, a backpack at a time.</summary>
public sealed class Supplying(Eyes eyes, Hand hand, Walking walking, Gathering gathering, Trading trading)
{
    /// <summary>Takes one step toward a building's next level.</summary>
    public void Raise(SceneObject site)
    {
        if (!site.IsActive)
        {
            DigOut(site);
            return;
        }

        var wanted = Eyes.Goods.Where(goods => Due(site, goods) > 0).ToList();
        var lacking = wanted.Where(goods => Lack(site, goods) > 0).ToList();
        var carriesSome = wanted.Exists(goods => eyes.Count(goods) > 0);
        if (carriesSome && (lacking.Count == 0 || eyes.Room <= 0))
            Deliver(site);
        else if (lacking.Count > 0)
            FetchOneOf(lacking, site, ballast: [.. Eyes.Goods.Except(wanted)]);
        else if (Lack(site, ZkTags.Resource__Money) is > 0 and var money)
            trading.Earn(money);
        else
            Deliver(site);
    }

    private int Due(SceneObject site, ZkTag resource)
    {
        // The game's own way of asking would enter the resource in the building's record.
        var building = eyes.Read<UpgradableBuilding>(site);
        return (building.NextPriceIn(resource) ?? 0) - building.currentResourceCounts.GetValueOrDefault(resource);
    }

    private int Lack(SceneObject site, ZkTag resource) => Math.Max(0, Due(site, resource) - eyes.Count(resource));

    private void FetchOneOf(List<ZkTag> lacking, SceneObject site, ZkTag[] ballast)
    {
        // Goods that nobody wants go to the market once they take up more room than is left for those that are.
        if (eyes.Room < lacking.Sum(goods => Lack(site, goods)) && ballast.Sum(eyes.Count) >= eyes.Room)
        {
            trading.Sell(ballast);
            return;
        }

        var nearest = lacking.MaxBy(goods => gathering.BestSource(goods, amount: 1)?.UnitsPerSecond)!;
        gathering.Fetch(nearest, Math.Min(Lack(site, nearest), eyes.Room));
    }

    private void Deliver(SceneObject site)
    {
        var level = Level();
        walking.Enter(site);
        hand.Await($"{site} to take its price", () => Level() > level || HasNothingMoreToGive());

        int Level() => eyes.Read<UpgradableBuilding>(site).currentLevel;

        bool HasNothingMoreToGive()
        {
            var unpaid = Eyes.Goods.Append(ZkTags.Resource__Money).Where(resource => Due(site, resource) > 0).ToList();
            return unpaid.Count > 0 && unpaid.TrueForAll(resource => eyes.Count(resource) == 0);
        }
    }

    private void DigOut(SceneObject airship)
    {
        var rubble = eyes.All<AirshipResourcePoint>()
            .Single(point => eyes.Read<AirshipResourcePoint>(point).airshipObject == airship);
        gathering.Work(rubble, until: () => airship.IsActive);
    }
}
