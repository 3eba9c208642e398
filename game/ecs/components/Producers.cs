namespace Millhaven.Game;

/// <summary>A building that makes a resource into its pile.</summary>
[ZkGenerateAuthoring]
public struct Generator
{
    public ZkTag generateResourceTag;
    public ZkPrefab generateResourcePrefab;
    public SceneObject resourceStackObject;
    public Transform resourceGenerationPos;
    public GeneratorUpgradeData[] upgradesData;
    public int resourceCount;
}

/// <summary>The seconds until a generator's next item.</summary>
public struct GeneratorCraftTimer
{
    public float Timer;
}

/// <summary>The seconds until a generator's pile may be emptied again.</summary>
public struct GeneratorPickupCooldownTimer
{
    public float Timer;
}

/// <summary>A zone that belongs to a generator.</summary>
[ZkGenerateAuthoring]
public struct GeneratorSpawnActionZone
{
    public SceneObject generatorObject;
}

/// <summary>The look of a generator's zone.</summary>
[ZkGenerateAuthoring]
public struct GeneratorZoneGraphic
{
    public SceneObject zoneObject;
    public Label resourceCounter;
}

/// <summary>A building that pays money into its pile.</summary>
[ZkGenerateAuthoring]
public struct House : IEcsInit<House>
{
    public Transform moneyGenerationPos;
    public SceneObject moneyResourceStackObject;
    public HouseUpgradeData[] upgradesData;

    /// <summary>Counts up toward the delay of the house's level.</summary>
    public float currentMoneyGenerationTimer;

    // The timer starts full, so that a house pays the moment it is built.
    public readonly void Init(ref House c) => c.currentMoneyGenerationTimer = c.upgradesData[1].moneyGenerationDelay;
}

/// <summary>A batch of coins that a house is throwing out.</summary>
public struct CanSpawnMoney
{
    public int SpawnCount;

    /// <summary>Seconds between two coins.</summary>
    public float Delay;

    /// <summary>Seconds since the last coin.</summary>
    public float Timer;
}

/// <summary>Marks something that makes money.</summary>
public struct MoneyGenerator;
