namespace Millhaven.Playtest;

/// <summary>Earns money, and works the popups of the markets and the workshops.</summary>
public sealed class Trading(Eyes eyes, Hand hand, Walking walking, Gathering gathering)
{
    /// <summary>Coins that come in faster than this, the way included, are worth a detour at any time.</summary>
    private const float TemptingMoneyPerSecond = 12;

    public void PickUpCoinsNearby()
    {
        var coins = gathering.BestSource(ZkTags.Resource__Money, int.MaxValue);
        if (coins?.UnitsPerSecond > TemptingMoneyPerSecond)
            gathering.Empty(coins.Place);
    }

    /// <summary>Takes one step toward having some more money.</summary>
    public void Earn(int amount)
    {
        var missing = amount - Eyes.Goods.Sum(goods => eyes.Count(goods) * eyes.Resources.GetPrice(goods));
        if (missing <= 0 || eyes.Room <= 0)
        {
            Sell(Eyes.Goods);
            return;
        }

        var best = Eyes.Goods.Append(ZkTags.Resource__Money).MaxBy(MoneyPerSecond)!;
        gathering.Fetch(best, UnitsWorth(missing, best));

        float? MoneyPerSecond(ZkTag resource) => eyes.Resources.GetPrice(resource)
            * gathering.BestSource(resource, UnitsWorth(missing, resource))?.UnitsPerSecond;
    }

    public void Sell(params IEnumerable<ZkTag> goods)
    {
        Visit(walking.Nearest(eyes.All<ResourceConverter>()), ZkScreens.Screens__ResourceConversion);
        var rows = eyes.Engine.Scenes.FindAll<ResourceConversionView>().Where(row => row.HasAnyToSell).ToList();
        if (rows.Count > 1 && rows.TrueForAll(row => goods.Contains(row.ResourceTag)))
            hand.Click(ZkButtons.Screens__ResourceConversion__SellAll);
        foreach (var row in rows.Where(row => row.HasAnyToSell && goods.Contains(row.ResourceTag)))
            hand.Click(row.sellResourcesButtonView.Owner);
    }

    /// <summary>Takes one step toward the next level of a tool or a parameter.</summary>
    public void Upgrade(ZkTag upgrade)
    {
        if (PriceOf(upgrade) > eyes.Money)
        {
            Earn(PriceOf(upgrade) - eyes.Money);
            return;
        }

        var workshops = eyes.All<UpgradePlayerHouse>().Where(house => eyes.Read<UpgradableBuilding>(house).IsBuilt);
        Visit(walking.Nearest(workshops), ZkScreens.Screens__UpgradePlayer);
        var rows = eyes.Engine.Scenes.FindAll<PlayerParameterView>().ToDictionary(row => row.GetParameterTag());
        hand.Click(rows[upgrade].upgradeParameterButtonObject);

        // No task asks for speed, but anyone who can easily spare its price buys it.
        var speed = rows[ZkTags.PlayerParameter__Speed].upgradeParameterButtonObject;
        if (speed.IsActiveInHierarchy && PriceOf(ZkTags.PlayerParameter__Speed) <= eyes.Money / 2)
            hand.Click(speed);
    }

    private void Visit(SceneObject shop, ZkScreen popup)
    {
        if (Eyes.StateOf(popup) is ZkScreenState.Closed or ZkScreenState.Closing)
            walking.Enter(shop);
        hand.Await($"{shop} to open", () => Eyes.StateOf(popup) == ZkScreenState.Shown);
    }

    private int UnitsWorth(int money, ZkTag resource) =>
        (int)Math.Min(eyes.Player.RoomFor(resource), MathF.Ceiling(money / (float)eyes.Resources.GetPrice(resource)));

    private int PriceOf(ZkTag upgrade) => upgrade == ZkTags.CraftTool__Axe || upgrade == ZkTags.CraftTool__Pickaxe
        ? eyes.Player.GetCraftToolUpgradeData(upgrade, eyes.LevelOf(upgrade) + 1).Price
        : eyes.Player.GetPlayerParameterUpgradeData(upgrade, eyes.LevelOf(upgrade) + 1).Price;
}
