/*
 * Moves each box's centre to its object's position plus an offset, for VisibilityCheckSystem to
 * test against the camera.
 */
namespace Millhaven.Game;

/// <summary>Keeps an object's visibility box around it.</summary>
public sealed class VisibilityBoundsUpdateSystem : ZkECSSystem
{
    private Filter _boxed = null!;
    private ComponentPool<VisibilityBounds> _boxes = null!;
    private ComponentPool<TransformRef> _transforms = null!;

    protected override void Setup(SystemGroup systems, IZkContainer container)
    {
        var world = systems.World;
        _boxed = world.With<VisibilityBounds>().With<TransformRef>();
        _boxes = world.Pool<VisibilityBounds>();
        _transforms = world.Pool<TransformRef>();
    }

    protected override void Tick(SystemGroup systems)
    {
        foreach (var entity in _boxed)
        {
            ref var box = ref _boxes.Get(entity);
            // The offset is added as it is, without the object's rotation or scale, and the box
            // keeps its size. At height 2 with an offset of 1, the centre is at height 3.
            box.bounds.Center = _transforms.Get(entity).instance.Position + box.offset;
        }
    }
}
