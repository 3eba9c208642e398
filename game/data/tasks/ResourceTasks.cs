namespace Millhaven.Game;

/// <summary>Asks for an amount of a resource to be collected.</summary>
public sealed class CollectResourceGameTask : GameTask
{
    public ZkTag resourceTag = null!;
    public int targetCount;

    public override string GetAnalyticsName() => $"collect_{targetCount}_{ShortName(resourceTag)}";

    public override int GetTaskTargetValue() => targetCount;
}

/// <summary>Asks for an amount of a resource to be sold.</summary>
public sealed class SellResourceGameTask : GameTask
{
    public ZkTag resourceTag = null!;
    public int targetCount;
    public SceneObject sellBuildingTarget = null!;
    public float arrowYOffset;

    /// <summary>Set once the arrow has turned to the buyer because the player carries enough.</summary>
    public bool sellTargetHighlighted;

    public override string GetAnalyticsName() => $"sell_{targetCount}_{ShortName(resourceTag)}";

    public override int GetTaskTargetValue() => targetCount;

    public override Transform? GetNavigationTarget() => PlaceOf(sellBuildingTarget);

    public override float GetArrowYOffset() => arrowYOffset;
}
