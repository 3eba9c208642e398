namespace Millhaven.Game;

/// <summary>A service that tells how the game is played.</summary>
public interface IProductAnalytics
{
    void SetLogging(bool logging);

    void Initialize(string apiKey);

    void LogEvent(string name, IReadOnlyDictionary<string, object>? values);
}

/// <summary>A service that tells where players come from.</summary>
public interface IAttribution
{
    void SetDebug(bool debug);

    void Initialize(string developerKey, string appId, IConversionListener listener);

    void Start();

    void SendEvent(string name, IReadOnlyDictionary<string, string> values);

    void Log(string label, string text);
}

/// <summary>Hears what the attribution service finds out about an installation or an opening.</summary>
public interface IConversionListener
{
    void OnConversionDataSuccess(string data);

    void OnConversionDataFail(string error);

    void OnAppOpenAttribution(string data);

    void OnAppOpenAttributionFailure(string error);
}

/// <summary>How the app-metrics service is to work.</summary>
public sealed record AppMetricsOptions(
    uint SessionTimeoutSeconds,
    bool Logs,
    bool HandleFirstActivationAsUpdate,
    bool StatisticsSending,
    bool LocationTracking);

/// <summary>A service that collects sessions, events and errors.</summary>
public interface IAppMetrics
{
    void Activate(string apiKey, AppMetricsOptions options);

    void ResumeSession();

    void PauseSession();

    void ReportEvent(string name, IReadOnlyDictionary<string, object>? values);

    void ReportError(string message, string stackTrace);

    void SendEventsBuffer();
}

/// <summary>A social network that is told whenever the game comes to the front.</summary>
public interface ISocialNetwork
{
    bool IsInitialized { get; }

    void Initialize(Action completed);

    void ActivateApp();
}
