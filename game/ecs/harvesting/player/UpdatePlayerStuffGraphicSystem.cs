/*
 * Keeps two kinds of gear in step with PlayerService in two different ways. The backpack is polled
 * in Tick and redrawn when its level differs from the one last shown. Tools are redrawn only when
 * the service raises OnCraftToolLevelUpgraded, which runs outside Tick.
 */
namespace Millhaven.Game;

/// <summary>Shows the backpack and the tools at the levels that the player has bought.</summary>
public sealed class UpdatePlayerStuffGraphicSystem : ZkECSSystem
{
    [ZkInject] private PlayerService _player = null!;

    private World _world = null!;
    private Filter _backpackWearers = null!;
    private Filter _toolBearers = null!;
    private ComponentPool<BackpackGraphic> _backpacks = null!;
    private ComponentPool<CanCraft> _toolSets = null!;
    private ComponentPool<CraftTool> _tools = null!;

    protected override void Setup(SystemGroup systems, IZkContainer container)
    {
        _world = systems.World;
        _backpackWearers = _world.With<BackpackGraphic>();
        _toolBearers = _world.With<CanCraft>();
        _backpacks = _world.Pool<BackpackGraphic>();
        _toolSets = _world.Pool<CanCraft>();
        _tools = _world.Pool<CraftTool>();
        // Subscribed last, because the handler uses the world, the filter and the pools set above.
        _player.OnCraftToolLevelUpgraded += CraftToolLevelUpgraded;
    }

    protected override void Tick(SystemGroup systems)
    {
        foreach (var wearer in _backpackWearers)
        {
            ref var backpack = ref _backpacks.Get(wearer);
            var level = _player.GetPlayerParameterLevel(ZkTags.PlayerParameter__Backpack);
            // The level last drawn is kept in the component, so the pieces are switched only after
            // a change.
            if (backpack.currentBackpackLevel == level)
                continue;

            backpack.currentBackpackLevel = level;
            for (var piece = 0; piece < backpack.backpackGraphics.Length; piece++)
                backpack.backpackGraphics[piece].SetActive(piece <= level);
        }
    }

    private void CraftToolLevelUpgraded(ZkTag tool)
    {
        foreach (var bearer in _toolBearers)
        {
            foreach (var entry in _toolSets.Get(bearer).craftToolGraphicsData)
            {
                // An entry with the right tag but no entity behind its object is passed over, and
                // the search goes on to the next entry.
                if (ZkExtensions.HasTag(entry.craftToolTag, tool)
                    && _world.TryGetEntity(entry.toolObject, out var holder))
                {
                    _tools.Get(holder).ShowLevel(_player.GetCraftToolLevel(tool));
                    // One tool per bearer is redrawn; the outer loop then moves on to the next
                    // bearer.
                    break;
                }
            }
        }
    }
}
