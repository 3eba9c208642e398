namespace Millhaven.Game;

/// <summary>Operations on the game's components that several systems share.</summary>
public static partial class Extensions
{
    /// <summary>What has been delivered of a resource. Asking enters it at 0, also in the building's record.</summary>
    public static int GetCurrentResourceCount(this in UpgradableBuilding upgradableBuilding, ZkTag resourceTag)
    {
        upgradableBuilding.currentResourceCounts.TryAdd(resourceTag, 0);
        return upgradableBuilding.currentResourceCounts[resourceTag];
    }
}
