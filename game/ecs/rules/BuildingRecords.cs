namespace Millhaven.Game;

/// <summary>Writes buildings into the saved progress.</summary>
public sealed class BuildingRecords(World world, SaveControllerService progress)
{
    private readonly UpgradeRule _upgrades = new(world);
    private readonly ComponentPool<UpgradableBuilding> _buildings = world.Pool<UpgradableBuilding>();
    private readonly ComponentPool<HasID> _ids = world.Pool<HasID>();

    /// <summary>Brings a building's record up to date. One that is still being restored keeps what it has.</summary>
    public void Write(int building)
    {
        if (!_ids.Has(building) || !_upgrades.IsSettled(building))
            return;

        var (id, state) = (_ids.Get(building).id, _buildings.Get(building));
        if (!progress.GetUpgradableBuilding(id, out var record) || !Describes(record, state))
            progress.SetUpgradableBuilding(id, state);
    }

    // A half-paid stage building asks to be saved in every frame, which must not cost a record's text each time.
    private static bool Describes(UpgradableBuildingContainer record, in UpgradableBuilding building)
    {
        var delivered = building.currentResourceCounts;
        if (record.currentLevel != building.currentLevel || record.currentResourcesCounts.Count != delivered.Count)
            return false;

        foreach (var saved in record.currentResourcesCounts)
        {
            if (!delivered.TryGetValue(saved.resourceTagName, out var count) || count != saved.count)
                return false;
        }

        return true;
    }
}
