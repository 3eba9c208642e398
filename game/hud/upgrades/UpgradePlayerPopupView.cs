/*
 * Decides, each time the popup is shown, which upgrade rows are open. PostInit prepares a filter
 * of the entities that carry both house components, and the pools to read them from. OnShowScreen
 * then has every row take its state from IsUnlocked and redraw, so houses built since the last
 * showing count.
 */
namespace Millhaven.Game;

/// <summary>The popup that sells upgrades: each time it is shown, it opens the rows that built houses unlock.</summary>
public sealed class UpgradePlayerPopupView : PopUpView
{
    public PlayerParameterView[] playerParameterViews = [];

    [ZkInject] private IZkWorldsService _worldsService = null!;
    private Filter _upgradeHouses = null!;
    private ComponentPool<UpgradePlayerHouse> _houses = null!;
    private ComponentPool<UpgradableBuilding> _buildings = null!;

    protected override void PostInit()
    {
        var world = _worldsService.Default;
        _upgradeHouses = world.With<UpgradePlayerHouse>().With<UpgradableBuilding>();
        _houses = world.Pool<UpgradePlayerHouse>();
        _buildings = world.Pool<UpgradableBuilding>();
    }

    protected override void OnShowScreen()
    {
        base.OnShowScreen();
        UpdateView();
    }

    private void UpdateView()
    {
        foreach (var row in playerParameterViews)
        {
            row.SetState(IsUnlocked(row.GetParameterTag()));
            row.UpdateView();
        }
    }

    /// <summary>
    /// One built house that lists the tag is enough. A house that lists it but is not built is
    /// passed over, and with no houses at all the answer is false.
    /// </summary>
    private bool IsUnlocked(ZkTag upgrade)
    {
        foreach (var house in _upgradeHouses)
        {
            if (_buildings.Get(house).IsBuilt && _houses.Get(house).unlockUpgrades.Contains(upgrade))
                return true;
        }

        return false;
    }
}
