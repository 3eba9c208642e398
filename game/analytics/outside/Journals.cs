/*
 * Implements the four outside services by turning each method call into one line of JSON and
 * handing it to the writeLine delegate. The service methods pass their details to the shared Note,
 * which adds the UTC time and the method's name. Only the social journal keeps state of its own,
 * namely whether it has been initialized.
 */
using System.Runtime.CompilerServices;
using System.Text.Json;

namespace Millhaven.Game;

/// <summary>Stands for an outside service by noting each call, without its keys, as a line of JSON.</summary>
internal abstract class Journal(Action<string>? writeLine)
{
    /// <summary>
    /// The compiler fills in call with the calling method's name, so SetLogging(true) notes call
    /// "SetLogging" with details {"logging":true}; renaming a method changes what is written. When
    /// writeLine is null, the argument is not evaluated either, so no JSON is built.
    /// </summary>
    protected void Note(object? details = null, [CallerMemberName] string call = "") =>
        writeLine?.Invoke(JsonSerializer.Serialize(new { time = DateTime.UtcNow, call, details }));
}

internal sealed class ProductJournal(Action<string>? writeLine) : Journal(writeLine), IProductAnalytics
{
    public void SetLogging(bool logging) => Note(new { logging });

    public void Initialize(string apiKey) => Note();

    public void LogEvent(string name, IReadOnlyDictionary<string, object>? values) => Note(new { name, values });
}

internal sealed class AttributionJournal(Action<string>? writeLine) : Journal(writeLine), IAttribution
{
    public void SetDebug(bool debug) => Note(new { debug });

    /// <summary>
    /// The listener is neither kept nor called, so this journal reports no conversion results.
    /// </summary>
    public void Initialize(string developerKey, string appId, IConversionListener listener) => Note(new { appId });

    public void Start() => Note();

    public void SendEvent(string name, IReadOnlyDictionary<string, string> values) => Note(new { name, values });

    public void Log(string label, string text) => Note(new { label, text });
}

internal sealed class MetricsJournal(Action<string>? writeLine) : Journal(writeLine), IAppMetrics
{
    public void Activate(string apiKey, AppMetricsOptions options) => Note(options);

    public void ResumeSession() => Note();

    public void PauseSession() => Note();

    public void ReportEvent(string name, IReadOnlyDictionary<string, object>? values) => Note(new { name, values });

    public void ReportError(string message, string stackTrace) => Note(new { message, stackTrace });

    public void SendEventsBuffer() => Note();
}

internal sealed class SocialJournal(Action<string>? writeLine) : Journal(writeLine), ISocialNetwork
{
    public bool IsInitialized { get; private set; }

    public void Initialize(Action completed)
    {
        Note();
        // Set before completed runs, so a callback that reads IsInitialized already sees true. The
        // callback runs inside this call, before Initialize returns.
        IsInitialized = true;
        completed();
    }

    public void ActivateApp() => Note();
}
