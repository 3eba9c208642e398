/*
 * Copies the presence of the IsVisible mark, which VisibilityCheckSystem sets, to the listed
 * renderers of each culled object; an object without the mark is hidden.
 */
namespace Millhaven.Game;

/// <summary>Draws an object only while the camera can see it.</summary>
public sealed class CheckRendererVisibleSystem : ZkECSSystem
{
    private Filter _culled = null!;
    private ComponentPool<DeactivateInvisible> _looks = null!;
    private ComponentPool<IsVisible> _visible = null!;

    protected override void Setup(SystemGroup systems, IZkContainer container)
    {
        var world = systems.World;
        _culled = world.With<VisibilityBounds>().With<DeactivateInvisible>();
        _looks = world.Pool<DeactivateInvisible>();
        _visible = world.Pool<IsVisible>();
    }

    protected override void Tick(SystemGroup systems)
    {
        foreach (var entity in _culled)
        {
            var isVisible = _visible.Has(entity);
            // The renderers are listed in the component, so one entity can switch several at once.
            foreach (var renderer in _looks.Get(entity).renderers)
                renderer.Enabled = isVisible;
        }
    }
}
