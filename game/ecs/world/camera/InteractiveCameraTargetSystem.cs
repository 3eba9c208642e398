/*
 * Keeps a CameraTarget on a zone in step with its CanInteract: the target is added when a visit is
 * seen and removed when the visit is gone. CameraSystem then picks it up by its priority.
 */
namespace Millhaven.Game;

/// <summary>Asks the camera to look at a zone for as long as someone stands in it.</summary>
public sealed class InteractiveCameraTargetSystem : ZkECSSystem
{
    private Filter _viewpoints = null!;
    private ComponentPool<InteractiveCameraTarget> _templates = null!;
    private ComponentPool<CameraTarget> _targets = null!;
    private ComponentPool<CanInteract> _visits = null!;

    protected override void Setup(SystemGroup systems, IZkContainer container)
    {
        var world = systems.World;
        _viewpoints = world.With<InteractiveCameraTarget>();
        _templates = world.Pool<InteractiveCameraTarget>();
        _targets = world.Pool<CameraTarget>();
        _visits = world.Pool<CanInteract>();
    }

    protected override void Tick(SystemGroup systems)
    {
        foreach (var zone in _viewpoints)
        {
            // A target that is already there is left alone, so that its countdowns go on instead
            // of starting over each tick.
            if (!_visits.Has(zone))
                _targets.Remove(zone);
            else if (!_targets.Has(zone))
                _targets.Add(zone) = TargetLike(_templates.Get(zone));
        }
    }

    /// <summary>
    /// The times are copied because the camera systems count them down in the target; the template
    /// keeps the full values for the next visit.
    /// </summary>
    private static CameraTarget TargetLike(in InteractiveCameraTarget template) => new()
    {
        priority = template.priority,
        disableByTime = template.disableByTime,
        disableTime = template.disableTime,
        activationDelay = template.activationDelay,
    };
}
