/*
 * Compares the player's current energy with the entry in a building's EnergyLimit table for a
 * given level. The two public checks differ in that level: one uses the building's current level,
 * the other is fixed at 0.
 */
namespace Millhaven.Game;

/// <summary>Decides whether the stations' energy is enough for a building.</summary>
public sealed class EnergyRule(World world, PlayerService player)
{
    private readonly ComponentPool<EnergyLimit> _limits = world.Pool<EnergyLimit>();
    private readonly ComponentPool<UpgradableBuilding> _buildings = world.Pool<UpgradableBuilding>();

    public int NeededForNextLevel(int building) =>
        NeededAt(building, _buildings.Has(building) ? _buildings.Get(building).currentLevel : 0);

    public bool AllowsNextLevel(int building) => player.GetCurrentEnergyCount() >= NeededForNextLevel(building);

    public bool AllowsFirstLevel(int building) => player.GetCurrentEnergyCount() >= NeededAt(building, level: 0);

    private int NeededAt(int building, int level)
    {
        // A building without limits needs no energy.
        if (!_limits.Has(building))
            return 0;

        var limits = _limits.Get(building).energyLimitValues;
        // Levels past the end use the last entry: with limits 2 and 5, level 3 gives 5. The table
        // needs at least one entry, as an empty one would give index -1.
        return limits[Math.Min(level, limits.Length - 1)];
    }
}
