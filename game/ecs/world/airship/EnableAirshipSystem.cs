/*
 * Activates the airship object when the health of the rubble in front of it is used up. The filter
 * waits for IsLoaded, which LoadAirshipResourcePointSystem adds after applying the saved health,
 * so the decision is not made on a value that has yet to be restored.
 */
namespace Millhaven.Game;

/// <summary>Reveals the airship once its rubble has been cleared.</summary>
public sealed class EnableAirshipSystem : ZkECSSystem
{
    private Filter _restoredRubble = null!;
    private ComponentPool<AirshipResourcePoint> _hideouts = null!;
    private ComponentPool<CraftResourcePoint> _points = null!;

    protected override void Setup(SystemGroup systems, IZkContainer container)
    {
        var world = systems.World;
        _restoredRubble = world.With<AirshipResourcePoint>().With<CraftResourcePoint>().With<IsLoaded>();
        _hideouts = world.Pool<AirshipResourcePoint>();
        _points = world.Pool<CraftResourcePoint>();
    }

    protected override void Tick(SystemGroup systems)
    {
        foreach (var rubble in _restoredRubble)
        {
            ref var hideout = ref _hideouts.Get(rubble);
            // The flag limits the activation to one time per rubble. Rubble restored with a health
            // of 0 passes this test too, which brings back an airship revealed in an earlier
            // session.
            if (hideout.airshipEnabled || _points.Get(rubble).currentHP > 0)
                continue;

            hideout.airshipObject.SetActive(true);
            hideout.airshipEnabled = true;
        }
    }
}
