/*
 * Copies the presence of IsCrafting into the animator's flag on each tick; MarkCraftingSystem adds
 * that component and UnmarkCraftingSystem removes it, so the swinging starts and stops with them
 * and needs no state here.
 */
namespace Millhaven.Game;

/// <summary>Has the player swing its tool for as long as it works on something.</summary>
public sealed class CraftingAnimationSystem : ZkECSSystem
{
    private Filter _players = null!;
    private ComponentPool<AnimatorRef> _animators = null!;
    private ComponentPool<IsCrafting> _crafting = null!;

    protected override void Setup(SystemGroup systems, IZkContainer container)
    {
        var world = systems.World;
        _players = world.With<Player>().With<AnimatorRef>();
        _animators = world.Pool<AnimatorRef>();
        _crafting = world.Pool<IsCrafting>();
    }

    protected override void Tick(SystemGroup systems)
    {
        foreach (var player in _players)
            _animators.Get(player).instance.SetBool(AnimatorHashStrings.IsCrafting, _crafting.Has(player));
    }
}
