/*
 * Lowers each target's activationDelay until it is no longer above zero; until then CameraSystem
 * does not choose the target and DisableCameraTargetSystem does not run down its time.
 */
namespace Millhaven.Game;

/// <summary>Counts down the wait before a camera target takes effect.</summary>
public sealed class EnableCameraTargetSystem : ZkECSSystem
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
            // The last step may end below zero, so readers compare with zero by order, not
            // equality.
            if (target.activationDelay > 0)
                target.activationDelay -= DeltaTime;
        }
    }
}
