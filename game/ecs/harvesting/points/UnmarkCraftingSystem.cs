/*
 * Goes through the work lists that MarkCraftingSystem fills and drops the points that no longer
 * hold the worker. When a list runs empty, IsCrafting goes too, which ends the swinging animation
 * and lets MarkCraftingSystem choose a tool afresh next time.
 */
namespace Millhaven.Game;

/// <summary>Ends a character's work on the points that it has emptied or left.</summary>
public sealed class UnmarkCraftingSystem : ZkECSSystem
{
    private Filter _workers = null!;
    private ComponentPool<IsCrafting> _crafting = null!;
    private ComponentPool<CraftResourcePointEmpty> _empty = null!;
    private ComponentPool<CanInteract> _visits = null!;

    protected override void Setup(SystemGroup systems, IZkContainer container)
    {
        var world = systems.World;
        _workers = world.With<IsCrafting>();
        _crafting = world.Pool<IsCrafting>();
        _empty = world.Pool<CraftResourcePointEmpty>();
        _visits = world.Pool<CanInteract>();
    }

    protected override void Tick(SystemGroup systems)
    {
        var world = systems.World;
        foreach (var worker in _workers)
        {
            var workedPoints = _crafting.Get(worker).craftResourceGroupPackedEntities;
            // Runs backwards, because RemoveAt shifts the later entries down and a forward loop
            // would skip one.
            for (var i = workedPoints.Count - 1; i >= 0; i--)
            {
                if (workedPoints[i].Unpack(world, out var point) && !Holds(point, world.Pack(worker)))
                    workedPoints.RemoveAt(i);
            }

            if (workedPoints.Count == 0)
                _crafting.Remove(worker);
        }
    }

    /// <summary>
    /// A point holds a worker while it is not empty and still counts the worker among its visitors.
    /// CanInteract is tested first because a point may lack it.
    /// </summary>
    private bool Holds(int point, PackedEntity worker) =>
        !_empty.Has(point) && _visits.Has(point) && _visits.Get(point).InteractingPackedEntity.Contains(worker);
}
