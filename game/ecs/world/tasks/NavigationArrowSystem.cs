/*
 * Places each arrow anew on every tick, so that it follows a target that moves; TaskArrows
 * supplies the target and the offset.
 */
namespace Millhaven.Game;

/// <summary>Holds the arrow above its target, and hides it while it has none.</summary>
public sealed class NavigationArrowSystem : ZkECSSystem
{
    private Filter _allArrows = null!;
    private ComponentPool<NavigationArrow> _arrows = null!;
    private ComponentPool<TransformRef> _transforms = null!;

    protected override void Setup(SystemGroup systems, IZkContainer container)
    {
        var world = systems.World;
        _allArrows = world.With<NavigationArrow>().With<TransformRef>();
        _arrows = world.Pool<NavigationArrow>();
        _transforms = world.Pool<TransformRef>();
    }

    protected override void Tick(SystemGroup systems)
    {
        foreach (var entity in _allArrows)
        {
            var arrow = _arrows.Get(entity);
            var target = arrow.currentTarget;
            // Asked on every tick, so an arrow whose target has gone is hidden even if nobody
            // cleared currentTarget.
            arrow.graphic.Owner.SetActive(target.Exists());
            // A target at height 1 with an offset of 3 puts the arrow at height 4.
            if (target.Exists())
                _transforms.Get(entity).instance.Position = target.Position + (Vector3.UnitY * arrow.yOffset);
        }
    }
}
