namespace Millhaven.Game;

/// <summary>Shows the count of one resource, and shakes when a building wants more of it than there is.</summary>
public sealed class CraftResourceCounterView : ZkView
{
    /// <summary>If set, this stays hidden until the player has had some of the resource.</summary>
    public SceneObject? containerObject;

    public ZkTag craftResourceTag = null!;
    public Label counterLabel = null!;

    [ZkInject] private CraftResourcesService _craftResourcesService = null!;
    private int _prevCount;
    private Tween? _shake;

    protected override void Init()
    {
        _craftResourcesService.OnCraftResourceCountChanged += UpdateView;
        _craftResourcesService.OnCraftResourceNotEnough += ResourceNotEnoughAction;
        _prevCount = _craftResourcesService.GetResourceCount(craftResourceTag);
        UpdateView(craftResourceTag, _prevCount);
    }

    protected override void OnDestroy()
    {
        _craftResourcesService?.OnCraftResourceCountChanged -= UpdateView;
        _craftResourcesService?.OnCraftResourceNotEnough -= ResourceNotEnoughAction;
    }

    private void UpdateView(ZkTag tag, int count)
    {
        if (!ZkExtensions.HasTag(tag, craftResourceTag))
            return;

        containerObject?.SetActive(_craftResourcesService.HasResource(craftResourceTag));
        counterLabel.ShowNumber(count);
        if (count != _prevCount)
            counterLabel.PunchForChange();
        _prevCount = count;
    }

    private void ResourceNotEnoughAction(ZkTag tag)
    {
        if (tag == craftResourceTag && _shake is not { IsActive: true })
            _shake = Transform.ShakeForShortage();
    }
}
