/*
 * Defines the two tasks that aim at a building: GameTask supplies icon, text and reward, while
 * each class adds the building, its arrow height and an authored analytics name.
 */
namespace Millhaven.Game;

/// <summary>Asks for a building to be built.</summary>
public sealed class BuildGameTask : GameTask
{
    public SceneObject buildingObject = null!;
    public float arrowYOffset;
    public string analyticsName = "";

    public override string GetAnalyticsName() => analyticsName;

    public override Transform? GetNavigationTarget() => PlaceOf(buildingObject);

    public override float GetArrowYOffset() => arrowYOffset;
}

/// <summary>Asks for a building to reach a level.</summary>
public sealed class UpgradeBuildingGameTask : GameTask
{
    public SceneObject buildingObject = null!;
    public float arrowYOffset;
    /// <summary>
    /// Not the progress target: GetTaskTargetValue keeps its default of 1, even for level 3.
    /// </summary>
    public int targetUpgradeLevel;
    public string analyticsName = "";

    public override string GetAnalyticsName() => analyticsName;

    public override Transform? GetNavigationTarget() => PlaceOf(buildingObject);

    public override float GetArrowYOffset() => arrowYOffset;
}
