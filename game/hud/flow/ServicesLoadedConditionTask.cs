/*
 * A graph condition that holds only while both the resource service and the player service report
 * that they are initialized, reading both flags afresh at each check.
 */
namespace Millhaven.Game;

/// <summary>Holds once the player's saved counts and levels have been read.</summary>
[ListedAs("Zorvik/Service", "Services Loaded")]
public sealed class ServicesLoadedConditionTask : ZkConditionTask
{
    private CraftResourcesService _resources = null!;
    private PlayerService _player = null!;

    protected override void Init(IZkContainer container)
    {
        _resources = container.Resolve<CraftResourcesService>()!;
        _player = container.Resolve<PlayerService>()!;
    }

    protected override bool OnCheck() => _resources.IsInitialized && _player.IsInitialized;
}
