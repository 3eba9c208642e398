/*
 * Compares a pile's item count with its limit on each tick and switches the label object to match.
 * Nothing is remembered between ticks, so the sign goes out by itself once an item is taken.
 */
namespace Millhaven.Game;

/// <summary>Shows a pile's sign while the pile is full.</summary>
public sealed class ResourcesStackMaxLabelSystem : ZkECSSystem
{
    private Filter _signedPiles = null!;
    private ComponentPool<ResourcesStack> _piles = null!;
    private ComponentPool<ResourcesStackMaxLabel> _signs = null!;

    protected override void Setup(SystemGroup systems, IZkContainer container)
    {
        var world = systems.World;
        _signedPiles = world.With<ResourcesStack>().With<ResourcesStackMaxLabel>();
        _piles = world.Pool<ResourcesStack>();
        _signs = world.Pool<ResourcesStackMaxLabel>();
    }

    protected override void Tick(SystemGroup systems)
    {
        foreach (var entity in _signedPiles)
        {
            ref var pile = ref _piles.Get(entity);
            // With a limit of 10, nine items hide the sign, and ten or more show it.
            _signs.Get(entity).labelObject.SetActive(pile.resourcesList.Count >= pile.maxResourcesCount);
        }
    }
}
