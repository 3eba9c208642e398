namespace Millhaven.Game;

/// <summary>A pile of items.</summary>
[ZkGenerateAuthoring]
public struct ResourcesStack : IEcsInit<ResourcesStack>
{
    public int maxResourcesCount;
    public Transform resourcesParent;
    public List<PackedEntity> resourcesList;

    public readonly void Init(ref ResourcesStack c) => c.resourcesList = [];
}

/// <summary>The grid of a pile's bottom layer.</summary>
[ZkGenerateAuthoring]
public struct ResourcesStackSort
{
    public int columns;
    public int rows;

    /// <summary>Whether each higher layer has one column fewer, shifted by half an item.</summary>
    public bool shiftColumns;

    /// <summary>Whether each higher layer has one row fewer, shifted by half an item.</summary>
    public bool shiftRows;
}

/// <summary>The sign that shows while a pile is full.</summary>
[ZkGenerateAuthoring]
public struct ResourcesStackMaxLabel
{
    public SceneObject labelObject;
}

/// <summary>An item's box, whose size is a cell of a pile's grid.</summary>
[ZkGenerateAuthoring]
public struct BoundsRef
{
    public Box instance;
}
