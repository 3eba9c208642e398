/*
 * Activates the metrics service once per run, then feeds it events, pauses and, if enabled, logged
 * exceptions. The connected flag lives in an object shared through the engine, so once one
 * component has connected, Connect on another of this kind does nothing. Connect also keeps its
 * owner across scenes, and pauses are ignored until the flag is set.
 */
namespace Millhaven.Game;

/// <summary>Hands every event, the pauses and the logged exceptions to the app-metrics service.</summary>
public sealed class AppmetricaAnalyticsProvider : Component, IZkAnalyticsProvider, IPauseStep
{
    public string apiKey = "";
    public bool exceptionsReporting = true;
    public uint sessionTimeoutSeconds = 10;
    public bool locationTracking;
    public bool logs;
    public bool handleFirstActivationAsUpdate;
    public bool statisticsSending = true;

    /// <summary>
    /// The last pause state passed on; it starts as false, which matches the session that Connect
    /// resumes.
    /// </summary>
    private bool _actualPauseStatus;

    public static AppmetricaAnalyticsProvider? InstanceObject => SceneInstance<AppmetricaAnalyticsProvider>.Find();

    private static IAppMetrics Service => OutsideServices.Current.Metrics;

    private Connection RunWide => Engine.Shared<Connection>();

    public void Connect(string? userId)
    {
        if (RunWide._isInitialized)
            return;

        RunWide._isInitialized = true;
        Owner.KeepAcrossScenes();
        Service.Activate(apiKey, new AppMetricsOptions(
            sessionTimeoutSeconds, logs, handleFirstActivationAsUpdate, statisticsSending, locationTracking));
        Service.ResumeSession();
        if (exceptionsReporting)
            Engine.Log.Written += ReportException;
    }

    public void SendCustomAnalyticsEvent(ZkCustomAnalyticsEvent analyticsEvent)
    {
        Service.ReportEvent(analyticsEvent.OutsideName(), analyticsEvent.OutsideValues());
        Service.SendEventsBuffer();
    }

    public void OnPause(bool paused)
    {
        // A repeated state is dropped, so true, true, false leads to one PauseSession and one
        // ResumeSession.
        if (!RunWide._isInitialized || paused == _actualPauseStatus)
            return;

        _actualPauseStatus = paused;
        if (paused)
            Service.PauseSession();
        else
            Service.ResumeSession();
    }

    /// <summary>
    /// Removing a handler that was not added does nothing, so exceptionsReporting needs no check
    /// here.
    /// </summary>
    protected override void OnDisable() => Engine.Log.Written -= ReportException;

    private void ReportException(LogEntry entry)
    {
        if (entry.Level == LogLevel.Exception)
            Service.ReportError(entry.Message, entry.StackTrace);
    }

    private sealed class Connection
    {
        public bool _isInitialized;
    }
}
