/*
 * Counts down the timer that GeneratorStartCraftSystem adds, then has PileThrower send the item to
 * the generator's pile. Removing the timer makes the generator idle again, so the two systems take
 * turns and one item is in work at a time.
 */
namespace Millhaven.Game;

/// <summary>Throws a generator's item onto its pile when it is finished.</summary>
public sealed class GeneratorCraftSystem : ZkECSSystem
{
    [ZkInject] private IZkPoolsService _pools = null!;

    private Filter _busyGenerators = null!;
    private ComponentPool<Generator> _generators = null!;
    private ComponentPool<GeneratorCraftTimer> _timers = null!;
    private EntityAnimators _animators = null!;
    private PileThrower _thrower = null!;

    protected override void Setup(SystemGroup systems, IZkContainer container)
    {
        var world = systems.World;
        _busyGenerators = world.With<Generator>().With<GeneratorCraftTimer>();
        _generators = world.Pool<Generator>();
        _timers = world.Pool<GeneratorCraftTimer>();
        _animators = new EntityAnimators(world);
        _thrower = new PileThrower(world, _pools, new PileThrow(DelaySeconds: 0.5f, GrowSeconds: 0.05f));
    }

    protected override void Tick(SystemGroup systems)
    {
        foreach (var entity in _busyGenerators)
        {
            ref var generator = ref _generators.Get(entity);
            // Counts down and tests in one step: 0.01 left and a frame of 0.02 give -0.01, which
            // is finished. While no pile is found the timer stays on, and the search is repeated
            // on the next tick.
            var isFinished = (_timers.Get(entity).Timer -= DeltaTime) <= 0;
            if (!isFinished || !_thrower.TryFindPile(generator.resourceStackObject, out var pile))
                continue;

            if (_thrower.TryThrow(generator.generateResourcePrefab, generator.resourceGenerationPos, pile))
                _animators.Fire(entity, AnimatorHashStrings.Throw_Resource_t);
            // Removed whether or not the throw succeeded; only the animation depends on success.
            _timers.Remove(entity);
        }
    }
}
