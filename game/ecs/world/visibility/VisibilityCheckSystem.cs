/*
 * Finds the camera, works out its frustum planes once per tick and sets each box's IsVisible mark
 * by testing the box against them. CheckRendererVisibleSystem reads the marks, and
 * VisibilityBoundsUpdateSystem keeps the boxes in place.
 */
namespace Millhaven.Game;

/// <summary>Marks the objects whose boxes the camera can see.</summary>
public sealed class VisibilityCheckSystem : ZkECSSystem
{
    private readonly Plane[] _planes = new Plane[6];
    private Camera? _camera;
    private Filter _boxed = null!;
    private ComponentPool<VisibilityBounds> _boxes = null!;
    private ComponentPool<IsVisible> _visible = null!;

    protected override void Setup(SystemGroup systems, IZkContainer container)
    {
        var world = systems.World;
        _boxed = world.With<VisibilityBounds>();
        _boxes = world.Pool<VisibilityBounds>();
        _visible = world.Pool<IsVisible>();
    }

    protected override void Tick(SystemGroup systems)
    {
        // The camera is looked up again when the kept one no longer exists.
        if (!_camera.Exists())
            _camera = GameEngine.Current.Stage.MainCamera;
        // Without a camera the marks stay as they were.
        if (_camera is null || _boxed.Count == 0)
            return;

        CustomGeometryUtility.CalculateFrustumPlanes(_camera, _planes);
        foreach (var entity in _boxed)
            _visible.Set(entity, _boxes.Get(entity).bounds.IsWithin(_planes));
    }
}
