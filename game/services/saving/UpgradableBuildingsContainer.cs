using System.Text.Json.Serialization;

namespace Millhaven.Game;

/// <summary>The saved record of all buildings.</summary>
public sealed class UpgradableBuildingsContainer
{
    [JsonRequired]
    public List<UpgradableBuildingContainer> containers = [];

    public bool isLoaded;

    internal bool IsUsable() => containers.TrueForAll(building => building is not null && building.IsUsable());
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

    internal bool IsUsable() => currentLevel >= 0
        && currentResourcesCounts.TrueForAll(entry => entry is { count: >= 0, resourceTagName.IsNone: false })
        && currentResourcesCounts.DistinctBy(entry => entry.resourceTagName).Count() == currentResourcesCounts.Count;
}

/// <summary>The units of one resource that have been delivered into a building.</summary>
public sealed class CurrentResourceCountContainer
{
    public required ZkTag resourceTagName;
    public required int count;
}
