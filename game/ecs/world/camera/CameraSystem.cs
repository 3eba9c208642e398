/*
 * Moves each camera towards one target entity plus an offset. Every tick first brings the offset
 * nearer to the camera's characterOffset, then lets FindTarget choose, and then Follow moves the
 * mount. Follow glides slowly until it is close and quickly afterwards, with targetFocused
 * carrying that state from one tick to the next.
 */
namespace Millhaven.Game;

/// <summary>Glides the camera to the most important of its targets, and then holds that one tightly.</summary>
public sealed class CameraSystem : ZkECSSystem
{
    private const float OffsetRatePerSecond = 5;
    private const float GlideRatePerSecond = 5;
    private const float HoldRatePerSecond = 20;
    private const float FocusDistance = 0.5f;

    private World _world = null!;
    private Filter _allCameras = null!;
    private Filter _allTargets = null!;
    private ComponentPool<CameraRef> _cameras = null!;
    private ComponentPool<CameraTarget> _targets = null!;
    private ComponentPool<TransformRef> _transforms = null!;
    private Vector3 _currentOffset;
    /// <summary>
    /// The next glide starts from this stored value and not from the mount's transform, so a move
    /// made to the mount elsewhere is overwritten.
    /// </summary>
    private Vector3 _calculatedCameraPosition;

    protected override void Setup(SystemGroup systems, IZkContainer container)
    {
        _world = systems.World;
        _allCameras = _world.With<CameraRef>().With<TransformRef>();
        _allTargets = _world.With<CameraTarget>();
        _cameras = _world.Pool<CameraRef>();
        _targets = _world.Pool<CameraTarget>();
        _transforms = _world.Pool<TransformRef>();
    }

    protected override void Tick(SystemGroup systems)
    {
        // With no targets at all the cameras stay where they are.
        if (_allTargets.Count == 0)
            return;

        foreach (var entity in _allCameras)
        {
            ref var camera = ref _cameras.Get(entity);
            if (!_currentOffset.HasReached(camera.characterOffset))
                _currentOffset = Glide(_currentOffset, camera.characterOffset, OffsetRatePerSecond);

            FindTarget(ref camera);
            if (camera.target.Unpack(_world, out var target))
                Follow(ref camera, _transforms.Get(entity).instance, _transforms.Get(target).instance);
        }
    }

    private void FindTarget(ref CameraRef camera)
    {
        // Starting at 0 means that only a priority above 0 can win. On a tie the first one met
        // stays: of 2, 5 and 5 the first 5 is chosen.
        var (choice, bestPriority) = (default(PackedEntity), 0);
        foreach (var entity in _allTargets)
        {
            var target = _targets.Get(entity);
            if (target.activationDelay <= 0 && target.priority > bestPriority)
                (choice, bestPriority) = (_world.Pack(entity), target.priority);
        }

        // The focus is cleared only on a change; clearing it every tick would keep the camera at
        // the slow rate for good.
        if (choice != camera.target)
            (camera.target, camera.targetFocused) = (choice, false);
    }

    private void Follow(ref CameraRef camera, Transform mount, Transform target)
    {
        var desired = target.Position + _currentOffset;
        var rate = camera.targetFocused ? HoldRatePerSecond : GlideRatePerSecond;
        mount.Position = _calculatedCameraPosition = Glide(_calculatedCameraPosition, desired, rate);
        // Measured after the move and used on the next tick. A camera that falls 0.5 or more
        // behind goes back to the slow rate.
        camera.targetFocused = Vector3.Distance(_calculatedCameraPosition, desired) < FocusDistance;
    }

    private Vector3 Glide(Vector3 from, Vector3 toward, float ratePerSecond) =>
        Vector3.Lerp(from, toward, Gliding.Share(ratePerSecond, DeltaTime));
}
