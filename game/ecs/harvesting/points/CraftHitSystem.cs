/*
 * Turns a CraftHitEvent on a working character into GetCraftHit on the points in its IsCrafting
 * list. Health is not touched here: CraftResourcePointHitSystem takes off the gathered power and
 * removes GetCraftHit.
 */
namespace Millhaven.Game;

/// <summary>Lands each swing of a tool on every point that its bearer works on.</summary>
public sealed class CraftHitSystem : ZkECSSystem
{
    [ZkInject] private PlayerService _player = null!;
    [ZkInject] private VibrationsService _vibrations = null!;
    [ZkInject] private AudioService _audio = null!;

    private Filter _strikers = null!;
    private ComponentPool<IsCrafting> _crafting = null!;
    private ComponentPool<CraftHitEvent> _swings = null!;
    private ComponentPool<CraftResourcePoint> _points = null!;
    private ComponentPool<GetCraftHit> _hits = null!;

    protected override void Setup(SystemGroup systems, IZkContainer container)
    {
        var world = systems.World;
        _strikers = world.With<IsCrafting>().With<CanCraft>().With<CraftHitEvent>();
        _crafting = world.Pool<IsCrafting>();
        _swings = world.Pool<CraftHitEvent>();
        _points = world.Pool<CraftResourcePoint>();
        _hits = world.Pool<GetCraftHit>();
    }

    protected override void Tick(SystemGroup systems)
    {
        foreach (var striker in _strikers)
        {
            foreach (var worked in _crafting.Get(striker).craftResourceGroupPackedEntities)
            {
                if (worked.Unpack(systems.World, out var point) && _points.Has(point))
                    Strike(point);
            }

            // The swing is used up even if no point could be struck, so it lands no more than
            // once.
            _swings.Remove(striker);
        }
    }

    private void Strike(int point)
    {
        // Power is added, not set, so two characters striking one point with 3 each in the same
        // tick leave 6. It depends on the tool that the point asks for, not on who strikes.
        _hits.Ensure(point).hitPower += _player.HitPowerOf(_points.Get(point).craftToolTag);
        _vibrations.PlayVibro(HapticPreset.Selection);
        _audio.PlaySound(_points.Get(point).hitSound);
    }
}
