using System.Text.Json.Serialization;

namespace Millhaven.Game;

/// <summary>The saved record of all buildings.</summary>
public sealed class UpgradableBuildingsContainer : IPartlyUsable
{
    [JsonRequired]
    public List<UpgradableBuildingContainer> containers = [];

    public bool isLoaded;

    /// <summary>Drops each building that cannot be restored, and each delivered count that cannot be used.</summary>
    public bool DropUnusable()
    {
        var dropped = containers.RemoveAll(building => building is not { currentLevel: >= 0 });
        foreach (var building in containers)
            dropped += building.DropUnusableCounts();
        return dropped > 0;
    }
}

/// <summary>One building's saved level, and what has been delivered toward its next.</summary>
public sealed class UpgradableBuildingContainer
{
    [JsonRequired]
    public int id;

    [JsonRequired]
    public int currentLevel;

    [JsonRequired]
    public List<CurrentResourceCountContainer> currentResourcesCounts = [];

    /// <summary>Drops counts that are unreadable, negative or of no resource, and repeats of a resource.</summary>
    internal int DropUnusableCounts()
    {
        var counted = new HashSet<ZkTag>();
        return currentResourcesCounts.RemoveAll(entry =>
            entry is not { count: >= 0, resourceTagName.IsNone: false } || !counted.Add(entry.resourceTagName));
    }
}

/// <summary>The units of one resource that have been delivered into a building.</summary>
public sealed class CurrentResourceCountContainer
{
    public required ZkTag resourceTagName;
    public required int count;
}
