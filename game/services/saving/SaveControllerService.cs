/*
 * Keeps saved progress in memory in front of SaveService. Resource counts, tool levels and player
 * parameters have one container per tag, loaded when the tag is first asked for and changed
 * through Store. The stage index is loaded by Init, before which GetLevel gives 0. Buildings share
 * one record under one key, which is loaded at its first use and saved whole whenever a building
 * is set.
 */
namespace Millhaven.Game;

/// <summary>Caches the saved counts, levels, stage index and buildings, and writes them back as they change.</summary>
public sealed class SaveControllerService : IZkService
{
    private readonly Dictionary<ZkTag, TagSaveContainer> _resourcesSaveContainers = [];
    private readonly Dictionary<ZkTag, TagSaveContainer> _craftToolSaveContainers = [];
    private readonly Dictionary<ZkTag, TagSaveContainer> _playerParameterSaveContainers = [];

    [ZkInject]
    private SaveService _saveService = null!;

    [ZkInject]
    private LevelDatabase _levelDatabase = null!;

    private UpgradableBuildingsContainer _upgradableBuildingsContainer = new();
    private int _level;

    public bool IsInitialized { get; private set; }

    public int GetResource(ZkTag tag) => Resource(tag).CurrentValue;

    public void SetResource(ZkTag tag, int count) => Store(Resource(tag), count);

    /// <summary>Whether the resource has been asked for in this run and a count of it was ever saved.</summary>
    public bool HasResource(ZkTag tag) =>
        _resourcesSaveContainers.TryGetValue(tag, out var container) && _saveService.Has(container.Key);

    public int GetCraftTool(ZkTag tag) => CraftTool(tag).CurrentValue;

    public void SetCraftTool(ZkTag tag, int level) => Store(CraftTool(tag), level);

    public int GetPlayerParameter(ZkTag tag) => PlayerParameter(tag).CurrentValue;

    public void SetPlayerParameter(ZkTag tag, int level) => Store(PlayerParameter(tag), level);

    /// <summary>The index of the stage that has been reached.</summary>
    public int GetLevel() => _level;

    /// <summary>Saves the stage index and tells whether it changed.</summary>
    public bool SetLevel(int value)
    {
        // Compared before the old index is overwritten; the save below happens either way. Callers
        // should pass an index that Init would accept, or the next run starts at 0.
        var changed = value != _level;
        _level = value;
        _saveService.Save(SaveKeys.Level, value);
        return changed;
    }

    /// <summary>Gives a building's saved entry or, when it has none, an empty one and false.</summary>
    public bool GetUpgradableBuilding(int id, out UpgradableBuildingContainer entry)
    {
        foreach (var saved in Buildings().containers)
        {
            entry = saved;
            if (saved.id == id)
                return true;
        }

        // Replaces the last entry that the loop looked at. The new one is not in the list yet;
        // SetUpgradableBuilding adds it and then fills it in, which relies on the list holding the
        // same object.
        entry = new UpgradableBuildingContainer();
        return false;
    }

    public void SetUpgradableBuilding(int id, in UpgradableBuilding upgradableBuilding)
    {
        if (!GetUpgradableBuilding(id, out var entry))
            Buildings().containers.Add(entry);

        entry.id = id;
        entry.currentLevel = upgradableBuilding.currentLevel;
        // Emptied first, or the counts of the previous save would stay beside the new ones.
        entry.currentResourcesCounts.Clear();
        foreach (var (tag, count) in upgradableBuilding.currentResourceCounts)
            entry.currentResourcesCounts.Add(new() { resourceTagName = tag, count = count });

        _saveService.Save(SaveKeys.UpgradableBuildings, Buildings());
    }

    /// <summary>
    /// Drops the cached record as well as the key: with the old one still in memory, the next
    /// SetUpgradableBuilding would save its buildings again.
    /// </summary>
    public void ResetUpgradableBuilding()
    {
        _upgradableBuildingsContainer = new UpgradableBuildingsContainer();
        _saveService.Clear(SaveKeys.UpgradableBuildings);
    }

    [ZkInject]
    private void Init()
    {
        // With 3 stages, 0 to 2 are accepted, while a saved 3 or -1 is rejected and 0 is used.
        _level = _saveService.Load(SaveKeys.Level, 0, level => level >= 0 && level < _levelDatabase.StageCount);
        IsInitialized = true;
    }

    private UpgradableBuildingsContainer Buildings()
    {
        if (!_upgradableBuildingsContainer.isLoaded)
        {
            _upgradableBuildingsContainer = _saveService.Load(
                SaveKeys.UpgradableBuildings, new UpgradableBuildingsContainer());
            _upgradableBuildingsContainer.isLoaded = true;
        }

        return _upgradableBuildingsContainer;
    }

    // A count is not written back, since the presence of its key says that the player has met the resource.
    private TagSaveContainer Resource(ZkTag tag) => _resourcesSaveContainers.GetValueOrDefault(tag)
        ?? (_resourcesSaveContainers[tag] = Load(new ResourceSaveContainer(tag)));

    private TagSaveContainer CraftTool(ZkTag tag) => _craftToolSaveContainers.GetValueOrDefault(tag)
        ?? (_craftToolSaveContainers[tag] = LoadAndWriteBack(new CraftToolSaveContainer(tag)));

    private TagSaveContainer PlayerParameter(ZkTag tag) => _playerParameterSaveContainers.GetValueOrDefault(tag)
        ?? (_playerParameterSaveContainers[tag] = LoadAndWriteBack(new PlayerParameterSaveContainer(tag)));

    private TagSaveContainer Load(TagSaveContainer container)
    {
        container.SetValue(_saveService.Load(container.Key, 0, SaveService.IsNotNegative));
        return container;
    }

    /// <summary>
    /// Even a getter can write: the first request for a tool or parameter stores its level, so a
    /// tag without a saved value gets a key holding 0.
    /// </summary>
    private TagSaveContainer LoadAndWriteBack(TagSaveContainer container)
    {
        _saveService.Save(container.Key, Load(container).CurrentValue);
        return container;
    }

    /// <summary>
    /// SetValue's answer decides whether to save, which spares a write to the store, and its commit
    /// when no Together scope is open.
    /// </summary>
    private void Store(TagSaveContainer container, int value)
    {
        if (container.SetValue(value))
            _saveService.Save(container.Key, value);
    }
}
