/*
 * Spawns one item at the drop point of a character that holds an IsDropping request, and hands it
 * to ResourceDroppingSystem by giving it an InventoryResourceDropStarted that names the character.
 * The stock is not touched here: payment is made when the item lands, and the request is removed
 * there too.
 */
namespace Millhaven.Game;

/// <summary>Takes one item out of the backpack of a character that has been asked for a delivery.</summary>
public sealed class CharacterDropResourceSystem : ZkECSSystem
{
    private const float VibrationGapSeconds = 0.5f;

    [ZkInject] private IZkPoolsService _pools = null!;
    [ZkInject] private CraftResourcesService _resources = null!;
    [ZkInject] private VibrationsService _vibrations = null!;

    private Filter _askedCharacters = null!;
    private ComponentPool<CanDropResource> _carriers = null!;
    private ComponentPool<IsDropping> _requests = null!;
    private ComponentPool<InventoryResourceDropStarted> _deliveries = null!;

    protected override void Setup(SystemGroup systems, IZkContainer container)
    {
        var world = systems.World;
        _askedCharacters = world.With<CanDropResource>().With<IsDropping>();
        _carriers = world.Pool<CanDropResource>();
        _requests = world.Pool<IsDropping>();
        _deliveries = world.Pool<InventoryResourceDropStarted>();
    }

    protected override void Tick(SystemGroup systems)
    {
        var world = systems.World;
        foreach (var character in _askedCharacters)
        {
            ref var request = ref _requests.Get(character);
            // Limits a request to one item; without this check another would spawn on every tick
            // until the first has landed.
            if (request.resourceSpawned)
                continue;

            var from = _carriers.Get(character).dropPoint.Position;
            if (!_pools.TrySpawn(world, _resources.GetPrefab(request.resourceTag), from, out var item))
                continue;

            // Set only after a successful spawn, so a request whose spawn failed is tried again on
            // the next tick.
            request.resourceSpawned = true;
            _deliveries.Ensure(item).characterPackedEntity = world.Pack(character);
            _vibrations.PlayVibro(HapticPreset.Selection, VibrationGapSeconds);
        }
    }
}
