/*
 * Graph actions that tie the flow of a level and of the start-up to analytics. Those that need
 * services resolve them in Init, and OnExecute then does the work and calls Finish in the same
 * call, so none of them waits for a later frame.
 */
namespace Millhaven.Game;

/// <summary>Counts a start of the level and reports it.</summary>
[ListedAs("Zorvik/Analytics", "Level Start Analytics")]
public sealed class LevelStartAnalyticsActionTask : ZkActionTask
{
    private IZkAnalyticsService _analyticsService = null!;
    private TechService _techService = null!;
    private SaveControllerService _saveControllerService = null!;

    public override string Caption => "<color=green>Level Start Analytics</color>";

    protected override void Init(IZkContainer container)
    {
        _analyticsService = container.Resolve<IZkAnalyticsService>()!;
        _techService = container.Resolve<TechService>()!;
        _saveControllerService = container.Resolve<SaveControllerService>()!;
    }

    protected override void OnExecute()
    {
        // The start is counted before the standing is asked for, so the event is built with this
        // start already included in the service's count.
        _techService.IncreaseLevelCount();
        var standing = _techService.StandingAt(_saveControllerService.GetLevel());
        _analyticsService.SendCustomAnalyticsEvent(new LevelStartAnalyticsEvent(standing));
        Finish();
    }
}

/// <summary>Marks a level's end in a graph. It sends nothing, since the next-level action reports the finish.</summary>
[ListedAs("Zorvik/Analytics", "Level Finished Analytics")]
public sealed class LevelFinishedAnalyticsActionTask : ZkActionTask
{
    public override string Caption => "<color=green>Level Finished Analytics</color>";

    /// <summary>
    /// Nothing is resolved here, because OnExecute uses no service.
    /// </summary>
    protected override void Init(IZkContainer container)
    {
    }

    protected override void OnExecute() => Finish();
}

/// <summary>Reports that the start-up has passed a step, and whether this is the first launch.</summary>
[ListedAs("Zorvik/Analytics", "Send technical event")]
public sealed class SendTechnicalAnalyticsTask : ZkActionTask
{
    /// <summary>
    /// Sent with the event exactly as set and also shown in the caption, so changing it changes the
    /// name under which the step is reported.
    /// </summary>
    public string Step_Name = "";

    private IZkAnalyticsService _analyticsService = null!;
    private TechService _techService = null!;

    public override string Caption => $"<color=cyan>Send Technical Event:</color> {Step_Name}";

    protected override void Init(IZkContainer container)
    {
        _analyticsService = container.Resolve<IZkAnalyticsService>()!;
        _techService = container.Resolve<TechService>()!;
    }

    protected override void OnExecute()
    {
        // The first-launch flag is read when the action runs, not when Init resolves the service.
        _analyticsService.SendCustomAnalyticsEvent(new TechnicalAnalyticsEvent(Step_Name, _techService.IsFirstLaunch));
        Finish();
    }
}
