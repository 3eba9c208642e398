namespace Millhaven.Game;

/// <summary>Keeps and saves how much of each resource the player has, and knows each resource's data.</summary>
public sealed class CraftResourcesService : IZkService
{
    private static readonly ZkTag[] SavedResources =
        [ZkTags.Resource__Money, ZkTags.Resource__Wood, ZkTags.Resource__Rock, ZkTags.Resource__Crystal];

    private readonly Dictionary<ZkTag, int> _craftResourcesCount = [];
    private readonly Dictionary<ZkTag, CraftResourceData> _craftResourceMapping = [];

    [ZkInject]
    private SaveControllerService _saveControllerService = null!;

    [ZkInject]
    private CraftResourcesDatabase _database = null!;

    /// <summary>Raised with a resource and its new total.</summary>
    public event Action<ZkTag, int> OnCraftResourceCountChanged = delegate { };

    public event Action<ZkTag> OnCraftResourceNotEnough = delegate { };

    /// <summary>False until the saved counts have been read.</summary>
    public bool IsInitialized { get; private set; }

    /// <summary>Adds an amount or, when it is negative, takes it; a count may fall below zero.</summary>
    public void AddResource(ZkTag tag, int count)
    {
        var total = _craftResourcesCount[tag] = int.CreateSaturating((long)GetResourceCount(tag) + count);
        _saveControllerService.SetResource(tag, total);
        if (count != 0)
            OnCraftResourceCountChanged(tag, total);
    }

    public int GetResourceCount(ZkTag tag) => _craftResourcesCount.GetValueOrDefault(tag);

    public void ResetResource(ZkTag tag) => AddResource(tag, -GetResourceCount(tag));

    /// <summary>Whether the player has ever had any of a resource.</summary>
    public bool HasResource(ZkTag tag) => _saveControllerService.HasResource(tag);

    public void NotEnoughResource(ZkTag tag) => OnCraftResourceNotEnough(tag);

    public CraftResourceData? GetCraftResourceData(ZkTag tag) => _craftResourceMapping.GetValueOrDefault(tag);

    public ZkPrefab? GetPrefab(ZkTag tag) => GetCraftResourceData(tag)?.Prefab;

    public Sprite? GetIcon(ZkTag tag) => GetCraftResourceData(tag)?.Icon;

    public int GetPrice(ZkTag tag) => GetCraftResourceData(tag)?.Price ?? 0;

    [ZkInject]
    private void Init() => GameEngine.Current.Waits.Detach(Load());

    private async Task Load()
    {
        await GameEngine.Current.Waits.Until(() => _saveControllerService.IsInitialized);

        foreach (var resource in _database.CraftResourceData)
            _craftResourceMapping.Add(resource.Tag, resource);
        foreach (var tag in SavedResources)
            AddResource(tag, _saveControllerService.GetResource(tag));
        IsInitialized = true;
    }
}
