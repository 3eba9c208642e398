/*
 * Works out and carries out the sale of one resource. Count and Proceeds are computed from the
 * service at each read, so the labels and the sale use the same sums, and a sale swaps the whole
 * count for money before it reports both amounts to the tasks.
 */
namespace Millhaven.Game;

/// <summary>A row of the sell popup, which shows what all of one resource would fetch, and sells it.</summary>
public sealed class ResourceConversionView : ZkView
{
    public ZkTag resourceTag = null!;
    public Label fromResourceCountLabel = null!;
    public Label toResourceCountLabel = null!;
    public SellResourceButtonView sellResourcesButtonView = null!;

    [ZkInject] private CraftResourcesService _craftResourcesService = null!;
    [ZkInject] private IZkEventsService _eventsService = null!;
    [ZkInject] private SaveService _saveService = null!;

    public ZkTag ResourceTag => resourceTag;

    public bool HasAnyToSell => Count > 0;

    private int Count => _craftResourcesService.GetResourceCount(resourceTag);

    /// <summary>
    /// Multiplied as long and then clamped: 50,000 items at 50,000 each make 2,500,000,000, which
    /// becomes 2,147,483,647 instead of wrapping to a negative number.
    /// </summary>
    private int Proceeds => int.CreateSaturating((long)Count * _craftResourcesService.GetPrice(resourceTag));

    public void UpdateView()
    {
        fromResourceCountLabel.ShowNumber(Count);
        toResourceCountLabel.ShowNumber(Proceeds);
    }

    public void SellResource()
    {
        if (!HasAnyToSell)
            return;

        // Both are fixed before the stock is taken away, since reading them afterwards would give
        // the amounts for what is left.
        var (count, proceeds) = (Count, Proceeds);
        using var sale = _saveService.Together();
        _craftResourcesService.AddResource(resourceTag, -count);
        _craftResourcesService.AddResource(ZkTags.Resource__Money, proceeds);
        _eventsService.Broadcast(ZkEvents.GameTask__UpdateSellResourceTask, resourceTag, count);
        _eventsService.Broadcast(ZkEvents.GameTask__UpdateCollectResourceTask, ZkTags.Resource__Money, proceeds);
    }

    protected override void PostInit() => sellResourcesButtonView.GetButton().Clicked += SellResourceClick;

    private void SellResourceClick()
    {
        SellResource();
        UpdateView();
    }
}
