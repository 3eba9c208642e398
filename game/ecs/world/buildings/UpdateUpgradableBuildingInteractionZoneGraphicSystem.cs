/*
 * Opens a building's price panel while the upgrade rule and the energy rule both agree, and closes
 * it otherwise. For an open panel Tick goes through the resource rows, and ShowRow fills each from
 * the next level's price and what is still due, then moves the progress bars.
 */
namespace Millhaven.Game;

/// <summary>Shows on a building's price panel what its next level still needs.</summary>
public sealed class UpdateUpgradableBuildingInteractionZoneGraphicSystem : ZkECSSystem
{
    /// <summary>
    /// The part of the remaining gap that a bar closes in one tick: from 0 towards 1 it goes 0.3,
    /// 0.51, 0.657. It is not scaled by DeltaTime, so the pace follows the tick rate.
    /// </summary>
    private const float BarRiseSharePerFrame = 0.3f;

    [ZkInject] private PlayerService _player = null!;

    private Filter _pricedBuildings = null!;
    private ComponentPool<UpgradableBuilding> _buildings = null!;
    private ComponentPool<InteractionZoneGraphic> _panels = null!;
    private UpgradeRule _upgrades = null!;
    private EnergyRule _energy = null!;

    protected override void Setup(SystemGroup systems, IZkContainer container)
    {
        var world = systems.World;
        _pricedBuildings = world.With<UpgradableBuilding>().With<InteractionZoneGraphic>();
        _buildings = world.Pool<UpgradableBuilding>();
        _panels = world.Pool<InteractionZoneGraphic>();
        _upgrades = new UpgradeRule(world);
        _energy = new EnergyRule(world, _player);
    }

    protected override void Tick(SystemGroup systems)
    {
        foreach (var building in _pricedBuildings)
        {
            ref var panel = ref _panels.Get(building);
            var isForSale = _upgrades.IsOpen(building) && _energy.AllowsNextLevel(building);
            panel.interactionZoneObject.SetActive(isForSale);
            if (!isForSale)
                continue;

            // Without counters the comparison with null is false, and no row is shown.
            for (var row = 0; row < panel.resourceCounters?.Length; row++)
                ShowRow(panel, row, _buildings.Get(building));
        }
    }

    private static void ShowRow(in InteractionZoneGraphic panel, int row, in UpgradableBuilding building)
    {
        var counter = panel.resourceCounters[row];
        var asked = building.NextPriceIn(counter.resourceTag);
        counter.resourceCounterContainer.Owner.SetActive(asked is not null);
        // No price means that the next level does not ask for this resource; its row is hidden and
        // its bar left as it is.
        if (asked is not { } price)
            return;

        var due = building.StillDue(counter.resourceTag, price);
        counter.counter.ShowNumber(due);
        counter.counter.Owner.SetActive(due > 0);
        counter.markIcon.Owner.SetActive(due == 0);

        // A price of 20 with 5 due gives 0.75. With nothing due the share is 1 without dividing,
        // so a price of 0 does no harm.
        var paidShare = due > 0 ? (price - due) / (float)price : 1;
        var bars = panel.resourceProgressBarImage ?? [];
        for (var bar = 0; bar < bars.Length; bar++)
        {
            // Bar and row share an index, but a sole price drives all the bars, whichever row it
            // stands in.
            if (bar == row || building.NextPrices.Length == 1)
                MoveBar(bars[bar], paidShare);
        }
    }

    /// <summary>
    /// Only a rise is smoothed; a lower target, as when a new level starts unpaid, is taken at
    /// once.
    /// </summary>
    private static void MoveBar(Image bar, float target) =>
        bar.Fill = target > bar.Fill ? float.Lerp(bar.Fill, target, BarRiseSharePerFrame) : target;
}
