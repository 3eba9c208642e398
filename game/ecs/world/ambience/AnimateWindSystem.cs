/*
 * Gives each entity with an animator and an AnimateWind its own countdown, and fires the wind
 * trigger when it has run out.
 */
namespace Millhaven.Game;

/// <summary>Sends a gust through each swaying thing now and then.</summary>
public sealed class AnimateWindSystem : ZkECSSystem
{
    private Filter _swaying = null!;
    private ComponentPool<AnimateWind> _winds = null!;
    private ComponentPool<AnimatorRef> _animators = null!;

    protected override void Setup(SystemGroup systems, IZkContainer container)
    {
        var world = systems.World;
        _swaying = world.With<AnimatorRef>().With<AnimateWind>();
        _winds = world.Pool<AnimateWind>();
        _animators = world.Pool<AnimatorRef>();
    }

    protected override void Tick(SystemGroup systems)
    {
        foreach (var entity in _swaying)
        {
            ref var wind = ref _winds.Get(entity);
            // The frame that brings the timer to zero or below only counts; the gust follows in
            // the next tick. A timer that starts at 0 fires on its first tick.
            if (wind.currentTimer > 0)
            {
                wind.currentTimer -= DeltaTime;
                continue;
            }

            // Drawn anew for each entity and gust, so that things with the same limits do not keep
            // swaying in step.
            wind.currentTimer = GameEngine.Current.Random.Range(wind.minWindTime, wind.maxWindTime);
            _animators.Get(entity).instance.Fire(AnimatorHashStrings.Wind_t);
        }
    }
}
