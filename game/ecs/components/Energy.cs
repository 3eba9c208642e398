namespace Millhaven.Game;

/// <summary>A building whose wheels give energy.</summary>
[ZkGenerateAuthoring]
public struct Station
{
    public Transform mainBuildingGraphic;
    public int currentEnergyCount;
}

/// <summary>The energy that a wheel gives at each level, from level 0.</summary>
[ZkGenerateAuthoring]
public struct StationWheel
{
    public StationWheelUpgradeContainer[] wheelUpgrades;
}

/// <summary>Swaps a wheel's model when its level changes.</summary>
[ZkGenerateAuthoring]
public struct StationWheelAnimation
{
    /// <summary>One for each level, from level 1.</summary>
    public Animator[] animators;

    /// <summary>The level whose model shows.</summary>
    public int prevLevel;

    /// <summary>Set while the old model is coming down.</summary>
    public bool WaitEvent;

    public bool IsInit;
}

/// <summary>Marks a wheel at the moment its old model is down.</summary>
public struct DestroyWheelEvent;

/// <summary>The energy that each level of a building needs.</summary>
[ZkGenerateAuthoring]
public struct EnergyLimit
{
    public int[] energyLimitValues;
}

/// <summary>The sign that tells how much energy a building needs.</summary>
[ZkGenerateAuthoring]
public struct EnergyLimitCounterGraphic
{
    public SceneObject zoneObject;
    public Label counter;
}

/// <summary>The sign that tells how much energy a station gives.</summary>
[ZkGenerateAuthoring]
public struct EnergyCounterGraphic
{
    public Label counter;
}

/// <summary>The cable that grows toward a building once there is energy for it.</summary>
[ZkGenerateAuthoring]
public struct Cable
{
    public LineRenderer cableLineRenderer;
    public Material cableMatOn;
    public Material cableMatOff;

    /// <summary>Seconds for each segment.</summary>
    public float animationSpeed;

    /// <summary>In the line renderer's space.</summary>
    public Vector3[] cablePoints;

    public bool cableEnergyLimitReached;
    public bool cableBuildingUpgraded;
}

/// <summary>Marks a cable that has been given its starting look.</summary>
public struct IsCableLoaded : IZkPoolRemove;
