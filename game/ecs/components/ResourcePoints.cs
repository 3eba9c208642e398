namespace Millhaven.Game;

/// <summary>A tree, rock or crystal that a tool wears down in equal bands, and that grows back.</summary>
[ZkGenerateAuthoring]
public struct CraftResourcePoint : IEcsInit<CraftResourcePoint>
{
    public ZkTag craftToolTag;
    public int minToolLevel;
    public float minRespawnTime;
    public float maxRespawnTime;
    public float maxHP;

    /// <summary>The items thrown out for each band of health lost.</summary>
    public int resourcesByPartCount;

    public ZkTag hitSound;
    public ZkPrefab resourcePrefab;
    public Vector3 spawnZoneOffset;

    /// <summary>Half the size of the box in which the items land.</summary>
    public Vector3 spawnZoneSize;

    public Box spawnZoneBounds;

    /// <summary>The stump.</summary>
    public Transform resourcePointBaseGraphic;

    /// <summary>One model for each band of health.</summary>
    public Transform[] resourcePointGraphicParts;

    public float currentHP;
    public float previousHP;

    public readonly void Init(ref CraftResourcePoint c)
    {
        c.currentHP = c.previousHP = c.maxHP;
        c.spawnZoneBounds = new Box(c.spawnZoneOffset, c.spawnZoneSize);
    }
}

/// <summary>Marks a point that is used up, and counts the seconds until it grows back.</summary>
public struct CraftResourcePointEmpty : IZkPoolRemove
{
    public float respawnTimer;
    public bool respawnTimerEnds;
}

/// <summary>How much a point's look may vary.</summary>
[ZkGenerateAuthoring]
public struct CraftPointRandomization
{
    public Transform graphicTransform;
    public float minScale;
    public float maxScale;
}

/// <summary>Asks for a point to get a new random turn and scale.</summary>
[ZkGenerateAuthoring]
public struct NeedCraftPointRandomize;

/// <summary>The hit power that a point has gathered in this frame.</summary>
public struct GetCraftHit : IZkPoolRemove
{
    public float hitPower;
}

/// <summary>The points that a character works, in the order in which it took them up.</summary>
public struct IsCrafting : IZkPoolRemove, IAutoReset<IsCrafting>
{
    public List<PackedEntity> craftResourceGroupPackedEntities;

    public readonly void AutoReset(ref IsCrafting component) => component.craftResourceGroupPackedEntities = [];
}

/// <summary>Marks a character at the moment its tool strikes.</summary>
public struct CraftHitEvent : IZkPoolRemove;

/// <summary>Marks a point at the moment it has grown back.</summary>
public struct RiseEndEvent : IZkPoolRemove;

/// <summary>The point that reveals the airship once it is used up.</summary>
[ZkGenerateAuthoring]
public struct AirshipResourcePoint
{
    public SceneObject airshipObject;
    public bool airshipEnabled;
}
