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
            arrow.graphic.Owner.SetActive(arrow.currentTarget.Exists());
            if (arrow.currentTarget.Exists())
                _transforms.Get(entity).instance.Position = arrow.currentTarget.Position + (Vector3.UnitY * arrow.yOffset);
        }
    }
}
