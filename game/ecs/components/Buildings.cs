namespace Millhaven.Game;

/// <summary>A building that rises through its levels as their prices are delivered.</summary>
[ZkGenerateAuthoring]
public struct UpgradableBuilding : IEcsInit<UpgradableBuilding>
{
    public BuildingUpgradeData[] upgradesData;
    public int currentLevel;

    /// <summary>What has been delivered toward the next level.</summary>
    public Dictionary<ZkTag, int> currentResourceCounts;

    public readonly void Init(ref UpgradableBuilding c) => c.currentResourceCounts = [];
}

/// <summary>Asks for a building to rise: by one level when paid, by its saved level when restored.</summary>
public struct CanBeUpgraded : IZkPoolRemove
{
    public int levelsCount;
}

/// <summary>Asks for a building's record to be written at the end of the frame's systems.</summary>
public struct NeedSave : IZkPoolRemove;

/// <summary>Marks an entity whose saved state has been restored.</summary>
public struct IsLoaded : IZkPoolRemove;

/// <summary>Asks for an object to get the id under which it is saved.</summary>
[ZkGenerateAuthoring]
public struct GenerateID;

/// <summary>The id under which an object is saved.</summary>
public struct HasID : IZkPoolRemove
{
    public int id;
}

/// <summary>The stage index that is reached once this building stands.</summary>
[ZkGenerateAuthoring]
public struct UpdateLevel
{
    public int level;
}

/// <summary>The stage toward whose progress a building counts.</summary>
[ZkGenerateAuthoring]
public struct LevelLink
{
    public int level;
}

/// <summary>Marks a building, for good, once its animation shows it standing.</summary>
public struct IsBuildingEvent;

/// <summary>The steps in which a building is seen to go up.</summary>
[ZkGenerateAuthoring]
public struct BuildingAnimation
{
    public int stepsCount;

    /// <summary>Whether the animator is switched off once the building stands.</summary>
    public bool deactivateAnimator;

    /// <summary>The steps of each level, where they differ.</summary>
    public int[]? customStepsCount;

    public float currentStep;
}

/// <summary>The place that ends the level once its building stands.</summary>
[ZkGenerateAuthoring]
public struct Portal
{
    public SceneObject upgradableBuildingObject;
    public bool isActivate;
}

/// <summary>The tools and parameters whose upgrades a building offers.</summary>
[ZkGenerateAuthoring]
public struct UpgradePlayerHouse
{
    public ZkTag[] unlockUpgrades;
}

/// <summary>The resources that a building buys.</summary>
[ZkGenerateAuthoring]
public struct ResourceConverter
{
    public ZkTag[] availableResources;
}
