/*
 * Keeps a label such as 7 / 10 in step with the player's backpack. Init subscribes to the service
 * events and writes the label once; afterwards a matching resource change or a backpack upgrade
 * leads to WriteLabel, which reads both numbers afresh, while a full backpack only starts a shake.
 * OnDestroy takes the same handlers off again.
 */
namespace Millhaven.Game;

/// <summary>Shows how many items the player carries, and how many the backpack holds.</summary>
public sealed class BackpackCapacityCounterView : ZkView
{
    /// <summary>The resources whose changes concern the backpack.</summary>
    public ZkTag[] craftResourceTags = [];

    public Label counterLabel = null!;

    [ZkInject] private CraftResourcesService _craftResourcesService = null!;
    [ZkInject] private PlayerService _playerService = null!;
    private int _resourcesCount;
    private Tween? _shake;

    public bool IsFull { get; private set; }

    protected override void Init()
    {
        _craftResourcesService.OnCraftResourceCountChanged += ResourceChangedUpdateView;
        _playerService.OnPlayerParameterLevelUpgraded += PlayerParameterUpdateView;
        _playerService.OnBackpackFull += BackpackFullAction;
        WriteLabel();
    }

    protected override void OnDestroy()
    {
        _craftResourcesService?.OnCraftResourceCountChanged -= ResourceChangedUpdateView;
        _playerService?.OnPlayerParameterLevelUpgraded -= PlayerParameterUpdateView;
        _playerService?.OnBackpackFull -= BackpackFullAction;
    }

    private void BackpackFullAction()
    {
        if (_shake is not { IsActive: true })
            _shake = Transform.ShakeForShortage();
    }

    private void PlayerParameterUpdateView(ZkTag tag)
    {
        if (ZkExtensions.HasTag(tag, ZkTags.PlayerParameter__Backpack))
            WriteLabel();
    }

    private void ResourceChangedUpdateView(ZkTag tag, int count)
    {
        // One matching entry is enough, and with an empty array no resource change gets past this
        // test.
        if (!craftResourceTags.Any(entry => ZkExtensions.HasTag(entry, tag)))
            return;

        // WriteLabel overwrites the field, so the old total is kept here: going from 4 to 5 swells
        // the label, staying at 5 does not.
        var shownBefore = _resourcesCount;
        WriteLabel();
        if (_resourcesCount != shownBefore)
            counterLabel.PunchForChange();
    }

    private void WriteLabel()
    {
        var capacity = _playerService.GetPlayerParameterValue(ZkTags.PlayerParameter__Backpack);
        _resourcesCount = _playerService.GetCurrentBackpackItemsCount();
        counterLabel.Text = $"{_resourcesCount} / {capacity}";
        // Reaching the capacity already counts as full: 10 of 10 sets this, 9 of 10 clears it.
        IsFull = _resourcesCount >= capacity;
    }
}
