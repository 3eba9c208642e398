namespace Millhaven.Game;

/// <summary>Asks for the backpack to reach a level.</summary>
public sealed class UpgradeBackpackGameTask : GameTask
{
    public int targetUpgradeLevel;
    public SceneObject upgradeBuildingObject = null!;
    public float arrowYOffset;

    public override string GetAnalyticsName() => $"upgrade_inventory_{targetUpgradeLevel}";

    public override Transform? GetNavigationTarget() => PlaceOf(upgradeBuildingObject);

    public override float GetArrowYOffset() => arrowYOffset;
}

/// <summary>Asks for a tool to reach a level.</summary>
public sealed class UpgradeCraftToolGameTask : GameTask
{
    public ZkTag craftToolTag = null!;
    public int targetUpgradeLevel;

    public override string GetAnalyticsName() => $"upgrade_{ShortName(craftToolTag)}_{targetUpgradeLevel}";
}
