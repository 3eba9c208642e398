namespace Millhaven.Game;

/// <summary>One loose, piled or flying item of a resource.</summary>
[ZkGenerateAuthoringPoolReset]
public struct CraftResource
{
    /// <summary>The units that the item is worth.</summary>
    public int resourceValue;

    /// <summary>Seconds until a loose item vanishes; at 0 it stays.</summary>
    public float destroyTime;

    public Transform craftedResourceGraphic;
    public Transform stackResourceGraphic;
    public Tween? moveTween;

    /// <summary>The hop with which the item answers a full backpack.</summary>
    public Tween? limitJumpTween;

    public bool limitJumpLaunched;

    /// <summary>Where the item lands.</summary>
    public Vector3 jumpPosition;
}

/// <summary>Marks an item that a resource point threw out.</summary>
public struct IsCrafted : IZkPoolRemove;

/// <summary>Marks an item whose jump to the ground has begun.</summary>
public struct CraftResourceDropped : IZkPoolRemove;

/// <summary>Marks an item that may be picked up.</summary>
public struct CraftResourceReady : IZkPoolRemove;

/// <summary>Marks an item that flies to a character.</summary>
public struct CraftResourcePicked : IZkPoolRemove;

/// <summary>Marks an item that lies in a pile.</summary>
public struct ResourceInStack : IZkPoolRemove;

/// <summary>Marks an item that flies into a building.</summary>
public struct InventoryResourceDropInProgress : IZkPoolRemove;

/// <summary>Names the character that delivers an item.</summary>
public struct InventoryResourceDropStarted : IZkPoolRemove
{
    public PackedEntity characterPackedEntity;
}

/// <summary>Names the template of the label that a pick-up shows.</summary>
[ZkGenerateAuthoring]
public struct SpawnResourceLabel
{
    public ZkPrefab prefab;
}

/// <summary>A floating label that sums up what a character has just picked up.</summary>
[ZkGenerateAuthoringPoolReset]
public struct ResourceLabel
{
    public Label resourceText;
    public Image resourceIconImage;
    public PanelGroup canvasGroup;

    /// <summary>Seconds that the label stays after its last addition.</summary>
    public float waitTimer;

    public Transform? targetTransform;
    public float yOffset;
    public ZkTag? resourceTag;
    public int resourceCount;
    public float timer;
}
