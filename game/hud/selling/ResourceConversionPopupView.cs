/*
 * Runs the sell popup over a fixed set of rows. Showing the screen takes the list of sellable
 * resources from a converter entity that can be interacted with, then shows or hides each row and
 * refreshes its numbers. While the popup is open, count changes refresh the matching rows, and the
 * sell-all button goes through the rows one by one.
 */
namespace Millhaven.Game;

/// <summary>The popup that sells resources: it lists those that the player knows and the building buys.</summary>
public sealed class ResourceConversionPopupView : PopUpView
{
    public SellAllResourcesButtonView sellAllResourcesButtonView = null!;
    public ResourceConversionView[] resourceConversionViews = [];

    [ZkInject] private IZkWorldsService _worldsService = null!;
    [ZkInject] private CraftResourcesService _craftResourcesService = null!;
    private Filter _visitedConverters = null!;
    private ComponentPool<ResourceConverter> _converters = null!;
    private ZkTag[] _availableResources = [];

    protected override void PostInit()
    {
        var world = _worldsService.Default;
        // Matches entities that carry both components, so a converter without CanInteract is
        // passed over.
        _visitedConverters = world.With<ResourceConverter>().With<CanInteract>();
        _converters = world.Pool<ResourceConverter>();
        sellAllResourcesButtonView.GetButton().Clicked += SellAllResourcesButtonClick;
        _craftResourcesService.OnCraftResourceCountChanged += RefreshRow;
    }

    protected override void OnDestroy() => _craftResourcesService?.OnCraftResourceCountChanged -= RefreshRow;

    protected override void OnShowScreen()
    {
        base.OnShowScreen();
        // If no entity matches, the list from the last showing stays in use; before any match it
        // is empty, which hides all rows.
        if (_visitedConverters.TryGetFirst(out var converter))
            _availableResources = _converters.Get(converter).availableResources;
        UpdateView();
    }

    private void UpdateView()
    {
        foreach (var row in resourceConversionViews)
        {
            var resource = row.ResourceTag;
            row.Owner.SetActive(_craftResourcesService.HasResource(resource) && _availableResources.Contains(resource));
            row.UpdateView();
        }
    }

    /// <summary>
    /// Logs picked up while the panel is open change what a sale would give, so its numbers follow the counts.
    /// </summary>
    private void RefreshRow(ZkTag resource, int count)
    {
        // A closed popup can skip this, as OnShowScreen refreshes every row anyway.
        if (State == ZkScreenState.Closed)
            return;

        foreach (var row in resourceConversionViews)
        {
            if (row.ResourceTag == resource)
                row.UpdateView();
        }
    }

    private void SellAllResourcesButtonClick() => SellAllResources();

    private void SellAllResources()
    {
        foreach (var row in resourceConversionViews)
        {
            // A row with nothing to sell returns at once from this call, so hidden or empty rows
            // need no test here.
            row.SellResource();
            row.UpdateView();
        }
    }
}
