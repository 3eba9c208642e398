/*
 * Redraws the airship's sign each frame from the building's level, its deliveries and the player's
 * energy, so it keeps no state of its own. EnergyRule decides which of two things the shared
 * counter shows: the energy needed, or, through ShowPrice, what is still due of the price. At the
 * top level the sign is hidden.
 */
namespace Millhaven.Game;

/// <summary>Shows on the airship's sign what its next level needs: more energy, or the rest of its price.</summary>
public sealed class AirshipSystem : ZkECSSystem
{
    [ZkInject] private PlayerService _player = null!;
    [ZkInject] private CraftResourcesService _resources = null!;

    private Filter _airships = null!;
    private ComponentPool<Airship> _signs = null!;
    private ComponentPool<UpgradableBuilding> _buildings = null!;
    private EnergyRule _energy = null!;

    protected override void Setup(SystemGroup systems, IZkContainer container)
    {
        var world = systems.World;
        _airships = world.With<Airship>().With<UpgradableBuilding>().With<EnergyLimit>();
        _signs = world.Pool<Airship>();
        _buildings = world.Pool<UpgradableBuilding>();
        _energy = new EnergyRule(world, _player);
    }

    protected override void Tick(SystemGroup systems)
    {
        foreach (var airship in _airships)
        {
            var (sign, building) = (_signs.Get(airship), _buildings.Get(airship));
            sign.airshipSignObject.SetActive(!building.IsAtTopLevel);
            // Skipping here also protects ShowPrice, because NextPrices is empty at the top level
            // and its first entry could not be read.
            if (building.IsAtTopLevel)
                continue;

            var hasEnergy = _energy.AllowsNextLevel(airship);
            // Before the first level the canvas stays hidden until there is enough energy; once
            // built, it is shown in both cases.
            sign.airshipSignCanvas.SetActive(hasEnergy || building.IsBuilt);
            sign.airshipSignResourceImage.Enabled = hasEnergy;
            sign.airshipSignEnergyImage.Enabled = !hasEnergy;
            if (hasEnergy)
                ShowPrice(sign, building);
            else
                sign.airshipSignResourceCounter.ShowNumber(_energy.NeededForNextLevel(airship));
        }
    }

    private void ShowPrice(in Airship sign, in UpgradableBuilding building)
    {
        // The sign has room for one resource, so it shows the first price. The next level must
        // therefore list at least one.
        var price = building.NextPrices[0];
        sign.airshipSignAnimator.SetBool(AnimatorHashStrings.AirshipSignEnabled_b, true);
        sign.airshipSignResourceImage.Sprite = _resources.GetIcon(price.resourceTag);
        // With a price of 50 and 20 delivered this shows 30; a surplus shows 0.
        sign.airshipSignResourceCounter.ShowNumber(building.StillDue(price));
    }
}
