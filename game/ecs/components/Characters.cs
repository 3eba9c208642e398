namespace Millhaven.Game;

/// <summary>Marks the player's character.</summary>
[ZkGenerateAuthoring]
public struct Player;

/// <summary>Marks a character that the joystick moves.</summary>
[ZkGenerateAuthoring]
public struct CanControl;

/// <summary>Keeps the joystick from moving a character.</summary>
public struct LockControl : IZkPoolRemove;

/// <summary>How fast a character walks, in units a second, and turns.</summary>
[ZkGenerateAuthoring]
public struct SpeedRef
{
    public float moveSpeed;
    public float rotateSpeed;
}

/// <summary>Marks a character while the joystick pushes it.</summary>
public struct IsMoving : IZkPoolRemove;

/// <summary>The tools that a character harvests with.</summary>
[ZkGenerateAuthoring]
public struct CanCraft
{
    public CraftToolGraphicData[] craftToolGraphicsData;
}

/// <summary>A tool holder's models, one for each level of the tool.</summary>
[ZkGenerateAuthoring]
public struct CraftTool
{
    public SceneObject[] toolGraphics;
}

/// <summary>The pieces of a character's backpack, in the order of their levels.</summary>
[ZkGenerateAuthoring]
public struct BackpackGraphic
{
    public SceneObject backpackGraphicContainer;
    public SceneObject[] backpackGraphics;

    /// <summary>The level last shown.</summary>
    public int currentBackpackLevel;
}

/// <summary>Lets a character deliver what it carries.</summary>
[ZkGenerateAuthoring]
public struct CanDropResource : IZkPoolRemove, IEcsInit<CanDropResource>
{
    public Transform dropPoint;
    public int prevDroppedResourceCount;

    public readonly void Init(ref CanDropResource c) => c.prevDroppedResourceCount = 1;
}

/// <summary>Asks a character to deliver one item to a building.</summary>
public struct IsDropping : IZkPoolRemove
{
    public ZkTag resourceTag;
    public PackedEntity dropTargetPackedEntity;
    public bool resourceSpawned;
}

/// <summary>Marks a character that is picking something up.</summary>
public struct IsCharacterPickResource : IZkPoolRemove;

/// <summary>A character's health.</summary>
[ZkGenerateAuthoring]
public struct HealthRef
{
    public float maxValue;
    public float currentValue;
}

/// <summary>Where the player starts while the saved stage is the given one.</summary>
[ZkGenerateAuthoring]
public struct SpawnPoint
{
    public int level;
}
