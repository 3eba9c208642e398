/*
 * Closes one loop of levels in two stages. OnExecute sends the finish event and notes a time one
 * second ahead; OnUpdate returns until the clock reaches it, then runs ResetForNewLoop and
 * finishes the action.
 */
namespace Millhaven.Game;

/// <summary>
/// Reports the level's finish and, a second later, resets what a new loop starts without. A graph unloads
/// the level first, since one that is still running would write its state back over the reset.
/// </summary>
[ListedAs("Zorvik/Service", "Next Level")]
public sealed class NextLevelActionTask : ZkActionTask
{
    private const float PauseSeconds = 1;

    private CraftResourcesService _craftResourcesService = null!;
    private SaveControllerService _saveControllerService = null!;
    private SaveService _saveService = null!;
    private TechService _techService = null!;
    private IZkAnalyticsService _analyticsService = null!;
    private double _resetTime;

    public override string Caption => "<color=green>Next Level</color>";

    protected override void Init(IZkContainer container)
    {
        _craftResourcesService = container.Resolve<CraftResourcesService>()!;
        _saveControllerService = container.Resolve<SaveControllerService>()!;
        _saveService = container.Resolve<SaveService>()!;
        _techService = container.Resolve<TechService>()!;
        _analyticsService = container.Resolve<IZkAnalyticsService>()!;
    }

    protected override void OnExecute()
    {
        // Standing and progress are taken for the level just played, which must happen before the
        // reset sets the level to 0.
        var stage = _saveControllerService.GetLevel();
        _analyticsService.SendCustomAnalyticsEvent(
            new LevelFinishAnalyticsEvent(_techService.StandingAt(stage), _techService.ProgressPercent(stage)));
        // With the clock at 12.5, the reset runs at the first update at or after 13.5.
        _resetTime = Engine.Clock.Time + PauseSeconds;
    }

    protected override void OnUpdate()
    {
        if (Engine.Clock.Time < _resetTime)
            return;

        ResetForNewLoop();
        // OnUpdate keeps no flag of its own against a second reset; finishing is what ends the
        // action.
        Finish();
    }

    private void ResetForNewLoop()
    {
        // Held until the method returns, so every change below falls inside the one save scope.
        using var reset = _saveService.Together();
        _saveControllerService.SetLevel(0);
        _craftResourcesService.ResetResource(ZkTags.Resource__Money);
        _craftResourcesService.ResetResource(ZkTags.Resource__Wood);
        _craftResourcesService.ResetResource(ZkTags.Resource__Rock);
        _saveControllerService.ResetUpgradableBuilding();
        _saveService.Clear(SaveKeys.CurrentTaskIndex);
        _saveService.Clear(SaveKeys.CurrentTaskProgress);
        _techService.IncreaseLevelLoop();
        _techService.ResetLevelTime();
    }
}
