/*
 * Runs down the time of targets that are limited by time, and takes the CameraTarget off once none
 * is left; a target still waiting for its activation keeps its full time.
 */
namespace Millhaven.Game;

/// <summary>Ends a glance of the camera when its time is up.</summary>
public sealed class DisableCameraTargetSystem : ZkECSSystem
{
    private Filter _allTargets = null!;
    private ComponentPool<CameraTarget> _targets = null!;

    protected override void Setup(SystemGroup systems, IZkContainer container)
    {
        _allTargets = systems.World.With<CameraTarget>();
        _targets = systems.World.Pool<CameraTarget>();
    }

    protected override void Tick(SystemGroup systems)
    {
        foreach (var entity in _allTargets)
        {
            ref var target = ref _targets.Get(entity);
            if (!target.disableByTime || target.activationDelay > 0)
                continue;

            // Time that runs out in this tick leads to removal on the next one.
            if (target.disableTime > 0)
                target.disableTime -= DeltaTime;
            else
                _targets.Remove(entity);
        }
    }
}
