/*
 * Gives an idle generator a GeneratorCraftTimer if its building is built and its pile is below the
 * limit of the current level. The timer takes it out of the filter until GeneratorCraftSystem
 * removes it, so the room in the pile is checked afresh before each item.
 */
namespace Millhaven.Game;

/// <summary>Starts a built generator on its next item while its pile has room.</summary>
public sealed class GeneratorStartCraftSystem : ZkECSSystem
{
    private Filter _idleGenerators = null!;
    private ComponentPool<Generator> _generators = null!;
    private ComponentPool<UpgradableBuilding> _buildings = null!;
    private ComponentPool<GeneratorCraftTimer> _timers = null!;
    private ComponentPool<ResourcesStack> _piles = null!;

    protected override void Setup(SystemGroup systems, IZkContainer container)
    {
        var world = systems.World;
        _idleGenerators = world.With<Generator>().With<UpgradableBuilding>().Without<GeneratorCraftTimer>();
        _generators = world.Pool<Generator>();
        _buildings = world.Pool<UpgradableBuilding>();
        _timers = world.Pool<GeneratorCraftTimer>();
        _piles = world.Pool<ResourcesStack>();
    }

    protected override void Tick(SystemGroup systems)
    {
        foreach (var entity in _idleGenerators)
        {
            var (generator, building) = (_generators.Get(entity), _buildings.Get(entity));
            if (!building.IsBuilt)
                continue;
            if (!systems.World.TryGetEntity(generator.resourceStackObject, out var pile) || !_piles.Has(pile))
                continue;

            // The building's level is used directly as an index, so upgradesData needs an entry
            // for each level it can reach.
            var level = generator.upgradesData[building.currentLevel];
            // With a limit of 5, four items start another and five do not. The limit is the
            // generator's own, not the pile's maxResourcesCount.
            if (_piles.Get(pile).resourcesList.Count < level.maxResourceCount)
                _timers.Add(entity).Timer = level.craftTime;
        }
    }
}
