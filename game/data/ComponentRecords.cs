namespace Millhaven.Game;

/// <summary>How many units of one resource a building's level costs.</summary>
public struct UpgradePriceData
{
    public ZkTag resourceTag;
    public int price;
}

/// <summary>One level of a building: its model, and what must be delivered to reach it.</summary>
public struct BuildingUpgradeData
{
    public SceneObject buildingObject;
    public UpgradePriceData[] upgradePricesData;
}

/// <summary>The object on a character that holds the models of one tool.</summary>
public struct CraftToolGraphicData
{
    public ZkTag craftToolTag;
    public SceneObject toolObject;
}

/// <summary>One level of a generator: the seconds that an item takes, and how many its pile holds.</summary>
public struct GeneratorUpgradeData
{
    public float craftTime;
    public float pickupCooldownTime;
    public Transform spawnTransform;
    public int maxResourceCount;
}

/// <summary>One level of a house: the seconds between its payments, and the coins in each.</summary>
public struct HouseUpgradeData
{
    public float moneyGenerationDelay;
    public int moneyGenerationValue;
}

/// <summary>Something that a villager does at a place: an animation and its ending, each for some seconds.</summary>
public struct NPCActionData
{
    public Transform actionPoint;
    public string actionAnimatorParameter;
    public float actionDuration;
    public string actionEndAnimatorParameter;
    public float actionEndDuration;
}

/// <summary>One resource's row on a zone's price panel.</summary>
public struct InteractionZoneResourceCounterData
{
    public ZkTag resourceTag;
    public Transform resourceCounterContainer;
    public Transform markIcon;
    public Image resourceIcon;
    public Label counter;
}

/// <summary>One level of a station's wheel.</summary>
public struct StationWheelUpgradeContainer
{
    public int energyCount;
}
