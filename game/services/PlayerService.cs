/*
 * Holds tool levels, parameter levels and energy in memory, and writes each change through to the
 * save. Load fills the two level lists from the databases and the saved values, and sets
 * IsInitialized last. The setters then update the entry, save it, report to analytics and raise an
 * event, while the getters combine the current level with the database's upgrade arrays. The
 * remaining small methods only raise events on behalf of their callers.
 */
namespace Millhaven.Game;

/// <summary>Keeps and saves the player's tool levels, parameter levels and energy.</summary>
public sealed class PlayerService : IZkService
{
    private const int FirstToolLevel = 1;

    private static readonly ZkTag[] StartingTools = [ZkTags.CraftTool__Axe, ZkTags.CraftTool__Pickaxe];

    /// <summary>
    /// Both lists stay empty until Load has filled them. Until then levels read as 0 and the level
    /// setters do nothing.
    /// </summary>
    private readonly List<LevelData> _craftToolLevelsData = [];
    private readonly List<LevelData> _playerParameterLevelsData = [];

    [ZkInject]
    private CraftToolsDatabase _craftToolsDatabase = null!;

    [ZkInject]
    private PlayerParametersDatabase _playerParametersDatabase = null!;

    [ZkInject]
    private CraftResourcesService _craftToolsService = null!;

    [ZkInject]
    private SaveService _saveService = null!;

    [ZkInject]
    private SaveControllerService _saveControllerService = null!;

    [ZkInject]
    private IZkAnalyticsService _analyticsService = null!;

    [ZkInject]
    private TechService _techService = null!;

    /// <summary>
    /// Kept apart from the levels: energy has its own save key and its own loaded flag.
    /// </summary>
    private int _currentEnergyCount;
    private bool _currentEnergyCountLoaded;

    public event Action<ZkTag> OnCraftToolLevelUpgraded = delegate { };

    public event Action<ZkTag> OnPlayerParameterLevelUpgraded = delegate { };

    public event Action<ZkTag> OnLowCraftToolLevel = delegate { };

    public event Action OnLowEnergyLevel = delegate { };

    /// <summary>Something lies at the player's feet that the backpack has no room for.</summary>
    public event Action OnBackpackFull = delegate { };

    public event Action<int> OnEnergyCountUpdated = delegate { };

    /// <summary>False until the saved levels have been read.</summary>
    public bool IsInitialized { get; private set; }

    /// <summary>
    /// Gives 0 for an unknown tag and before loading too, so 0 alone does not prove that the tool
    /// is at its lowest level.
    /// </summary>
    public int GetCraftToolLevel(ZkTag tag) => Find(_craftToolLevelsData, tag)?.Level ?? 0;

    /// <summary>
    /// Ignores a tag without an entry, and stores the level without checking its range, so callers
    /// must compare it with GetCraftToolLevelsCount first. Turning sendEvent off silences only the
    /// analytics report; OnCraftToolLevelUpgraded is raised either way, after the level is stored
    /// and saved.
    /// </summary>
    public void SetCraftToolLevel(ZkTag tag, int level, bool sendEvent = true)
    {
        if (Find(_craftToolLevelsData, tag) is not { } tool)
            return;

        tool.Level = level;
        _saveControllerService.SetCraftTool(tag, level);
        if (sendEvent)
            ReportUpgrade(GetCraftToolData(tag).ToolAnalyticsName, level);
        OnCraftToolLevelUpgraded(tag);
    }

    /// <summary>
    /// Returns the first match and throws when there is none, unlike GetCraftToolLevel, which
    /// answers 0 for an unknown tag.
    /// </summary>
    public CraftToolData GetCraftToolData(ZkTag tag)
    {
        foreach (var tool in _craftToolsDatabase.CraftToolsData)
        {
            if (ZkExtensions.HasTag(tool.Tag, tag))
                return tool;
        }

        throw new KeyNotFoundException($"Can't find craft tool in database: {tag}");
    }

    /// <summary>
    /// Counts level 0 as well, so the highest level is one less: three entries mean levels 0, 1 and
    /// 2.
    /// </summary>
    public int GetCraftToolLevelsCount(ZkTag tag) => GetCraftToolData(tag).UpgradesData.Length;

    public CraftToolUpgradeData GetCraftToolUpgradeData(ZkTag tag, int level) =>
        Nearest(GetCraftToolData(tag).UpgradesData, level);

    public int GetPlayerParameterLevel(ZkTag tag) => Find(_playerParameterLevelsData, tag)?.Level ?? 0;

    /// <summary>
    /// Works like SetCraftToolLevel, except that the analytics report cannot be turned off.
    /// </summary>
    public void SetPlayerParameterLevel(ZkTag tag, int level)
    {
        if (Find(_playerParameterLevelsData, tag) is not { } parameter)
            return;

        parameter.Level = level;
        _saveControllerService.SetPlayerParameter(tag, level);
        ReportUpgrade(GetPlayerParameterData(tag).ParameterAnalyticsName, level);
        OnPlayerParameterLevelUpgraded(tag);
    }

    public PlayerParameterData GetPlayerParameterData(ZkTag tag)
    {
        foreach (var parameter in _playerParametersDatabase.PlayerParametersData)
        {
            if (ZkExtensions.HasTag(parameter.Tag, tag))
                return parameter;
        }

        throw new KeyNotFoundException($"Can't find player parameter in database: {tag}");
    }

    public int GetPlayerParameterLevelsCount(ZkTag tag) => GetPlayerParameterData(tag).UpgradesData.Length;

    /// <summary>
    /// A level outside the array gives the nearest entry, so asking for the level after the last
    /// returns the last one again. Callers that sell upgrades need the count to know when to stop.
    /// </summary>
    public PlayerParameterUpgradeData GetPlayerParameterUpgradeData(ZkTag tag, int level) =>
        Nearest(GetPlayerParameterData(tag).UpgradesData, level);

    /// <summary>What a parameter is worth at its present level: the backpack's capacity, or the speed.</summary>
    public float GetPlayerParameterValue(ZkTag tag) =>
        GetPlayerParameterUpgradeData(tag, GetPlayerParameterLevel(tag)).Value;

    /// <summary>
    /// Sums in a long because several int counts together can exceed an int, then caps the result
    /// at the int range. A resource whose count is negative lowers the sum.
    /// </summary>
    public int GetCurrentBackpackItemsCount()
    {
        var count = 0L;
        foreach (var tag in _playerParametersDatabase.BackpackResourceTags)
            count += _craftToolsService.GetResourceCount(tag);
        return int.CreateSaturating(count);
    }

    /// <summary>Whether a resource takes up room in the backpack.</summary>
    public bool HasTagInBackpack(ZkTag resourceTag) =>
        ZkExtensions.HasTag(_playerParametersDatabase.BackpackResourceTags, resourceTag);

    /// <summary>Takes the stations' total if it is higher than any before, so that energy never falls.</summary>
    public void SetCurrentEnergyCount(int energyCount)
    {
        // An equal count returns here too, so listeners hear only of real rises: with 5 stored, 3
        // and 5 are ignored and 6 is taken.
        if (energyCount <= _currentEnergyCount)
            return;

        // Stored before the event, so that a handler calling GetCurrentEnergyCount gets the new
        // value.
        _currentEnergyCount = energyCount;
        OnEnergyCountUpdated(energyCount);
        _saveService.Save(SaveKeys.EnergyCount, _currentEnergyCount);
    }

    public int GetCurrentEnergyCount() => _currentEnergyCount;

    public bool CurrentEnergyLoaded() => _currentEnergyCountLoaded;

    public void LowCraftToolLevel(ZkTag tag) => OnLowCraftToolLevel(tag);

    public void LowEnergyLevel() => OnLowEnergyLevel();

    public void BackpackFull() => OnBackpackFull();

    private static LevelData? Find(List<LevelData> levels, ZkTag tag)
    {
        foreach (var entry in levels)
        {
            if (ZkExtensions.HasTag(entry.Tag, tag))
                return entry;
        }

        return null;
    }

    /// <summary>
    /// With 4 levels, 7 becomes 3 and -1 becomes 0. The array must not be empty: the upper bound
    /// would be -1, below the lower one, and Math.Clamp throws.
    /// </summary>
    private static T Nearest<T>(T[] levels, int level) => levels[Math.Clamp(level, 0, levels.Length - 1)];

    /// <summary>
    /// Starts the loading without waiting for it, so the service can be in use before its levels
    /// are there; IsInitialized tells when they are.
    /// </summary>
    [ZkInject]
    private void Init() => GameEngine.Current.Waits.Detach(Load());

    private async Task Load()
    {
        // Energy comes straight from SaveService, ahead of the wait below, so CurrentEnergyLoaded
        // can be true while IsInitialized is still false.
        _currentEnergyCount = _saveService.Load(SaveKeys.EnergyCount, 0, SaveService.IsNotNegative);
        _currentEnergyCountLoaded = true;
        await GameEngine.Current.Waits.Until(() => _saveControllerService.IsInitialized);

        foreach (var tag in _craftToolsDatabase.CraftToolsData.Select(tool => tool.Tag))
            _craftToolLevelsData.Add(new CraftToolLevelData(tag, _saveControllerService.GetCraftTool(tag)));
        foreach (var tag in _playerParametersDatabase.PlayerParametersData.Select(parameter => parameter.Tag))
        {
            var level = _saveControllerService.GetPlayerParameter(tag);
            _playerParameterLevelsData.Add(new PlayerParameterLevelData(tag, level));
        }

        // Has to follow the loops above, because SetCraftToolLevel ignores tags that have no entry
        // yet. A starting tool saved at level 0 is raised to 1 and saved, without being reported
        // as a purchase; one at level 3 is left alone.
        foreach (var tool in StartingTools.Where(tool => GetCraftToolLevel(tool) < FirstToolLevel))
            SetCraftToolLevel(tool, FirstToolLevel, sendEvent: false);
        IsInitialized = true;
    }

    /// <summary>
    /// The report carries the player's standing, worked out from the saved game level at the moment
    /// of the upgrade.
    /// </summary>
    private void ReportUpgrade(string type, int level)
    {
        var standing = _techService.StandingAt(_saveControllerService.GetLevel());
        _analyticsService.SendCustomAnalyticsEvent(new CharacterUpgradeAnalyticsEvent(standing, type, level));
    }
}
