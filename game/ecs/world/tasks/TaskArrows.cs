/*
 * Writes a task's target and height offset into the arrows, which NavigationArrowSystem reads on
 * its next tick, and adds a CameraTarget for the glance.
 */
namespace Millhaven.Game;

/// <summary>Points the navigation arrows at a task's place, and asks the camera for a glance at it.</summary>
public sealed class TaskArrows(World world)
{
    private const int GlancePriority = 10;
    private const float GlanceSeconds = 2;

    private readonly Filter _allArrows = world.With<NavigationArrow>();
    private readonly ComponentPool<NavigationArrow> _arrows = world.Pool<NavigationArrow>();
    private readonly ComponentPool<CameraTarget> _glances = world.Pool<CameraTarget>();

    public void UpdateArrowNavigationTarget(IGameTask task, float glanceDelaySeconds)
    {
        foreach (var entity in _allArrows)
        {
            ref var arrow = ref _arrows.Get(entity);
            arrow.currentTarget = task.GetNavigationTarget();
            arrow.yOffset = task.GetArrowYOffset();
            // An arrow without a target gets no glance, as it is about to be hidden. One that
            // still has a CameraTarget keeps it, with the delay and priority it was given.
            if (!arrow.currentTarget.Exists() || _glances.Has(entity))
                continue;

            _glances.Add(entity) = new CameraTarget
            {
                priority = GlancePriority,
                disableByTime = true,
                disableTime = GlanceSeconds,
                activationDelay = glanceDelaySeconds,
            };
        }
    }
}
