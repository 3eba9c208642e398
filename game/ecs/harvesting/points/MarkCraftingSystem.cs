/*
 * Goes through the points that have visitors and compares the player's tool level with what the
 * point asks for. If it suffices and the point is not empty, SetMembersToWork adds the point to
 * the IsCrafting list of each visitor that can craft, and TakeOut puts the right tool in hand.
 * CraftHitSystem later strikes the points on that list, and UnmarkCraftingSystem takes them off
 * again.
 */
namespace Millhaven.Game;

/// <summary>Sets whoever stands at a resource point to work on it, if the tool is good enough.</summary>
public sealed class MarkCraftingSystem : ZkECSSystem
{
    [ZkInject] private PlayerService _player = null!;

    private World _world = null!;
    private Filter _visitedPoints = null!;
    private ComponentPool<CraftResourcePoint> _points = null!;
    private ComponentPool<CraftResourcePointEmpty> _empty = null!;
    private ComponentPool<CanInteract> _visits = null!;
    private ComponentPool<CanCraft> _toolSets = null!;
    private ComponentPool<CraftTool> _tools = null!;
    private ComponentPool<IsCrafting> _crafting = null!;

    protected override void Setup(SystemGroup systems, IZkContainer container)
    {
        _world = systems.World;
        _visitedPoints = _world.With<CraftResourcePoint>().With<CanInteract>();
        _points = _world.Pool<CraftResourcePoint>();
        _empty = _world.Pool<CraftResourcePointEmpty>();
        _visits = _world.Pool<CanInteract>();
        _toolSets = _world.Pool<CanCraft>();
        _tools = _world.Pool<CraftTool>();
        _crafting = _world.Pool<IsCrafting>();
    }

    protected override void Tick(SystemGroup systems)
    {
        foreach (var point in _visitedPoints)
        {
            var tool = _points.Get(point).craftToolTag;
            // Level 2 at a point that asks for 3 is refused, and level 3 is enough. The refusal is
            // reported on each tick of the visit, also for an empty point, because emptiness is
            // tested only afterwards.
            if (_player.GetCraftToolLevel(tool) < _points.Get(point).minToolLevel)
                _player.LowCraftToolLevel(tool);
            else if (!_empty.Has(point))
                SetMembersToWork(point, tool);
        }
    }

    private void SetMembersToWork(int point, ZkTag tool)
    {
        foreach (var member in _visits.Get(point).InteractingPackedEntity)
        {
            if (!member.Unpack(_world, out var worker) || !_toolSets.Has(worker))
                continue;

            // Must come before Ensure, which adds the component tested here. A character already
            // at work keeps the tool in its hand when a second point joins its list.
            if (!_crafting.Has(worker))
                TakeOut(tool, worker);

            var workedPoints = _crafting.Ensure(worker).craftResourceGroupPackedEntities;
            // The visit is seen again on each tick; without this test the point would be listed
            // many times and struck as often by one swing.
            if (!workedPoints.Contains(_world.Pack(point)))
                workedPoints.Add(_world.Pack(point));
        }
    }

    private void TakeOut(ZkTag tool, int worker)
    {
        foreach (var entry in _toolSets.Get(worker).craftToolGraphicsData)
        {
            if (!_world.TryGetEntity(entry.toolObject, out var holder))
                continue;

            // The other tools are hidden, so that one taken out for an earlier point does not stay
            // in hand.
            if (ZkExtensions.HasTag(entry.craftToolTag, tool))
                _tools.Get(holder).ShowLevel(_player.GetCraftToolLevel(tool));
            else
                _tools.Get(holder).Hide();
        }
    }
}
