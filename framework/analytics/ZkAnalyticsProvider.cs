/*
 * Defines the calls that a destination of analytics takes, and one destination that turns each of
 * them into a single ZkDebug message, so it writes nothing while debug mode is off.
 */
namespace Zorvik.Analytics.Runtime;

/// <summary>A destination of analytics events.</summary>
public interface IZkAnalyticsProvider : IZkProvider
{
    void Connect(string? userId);

    void SendCustomAnalyticsEvent(ZkCustomAnalyticsEvent analyticsEvent);
}

/// <summary>Writes analytics events to the debug log.</summary>
public sealed class ZkAnalyticsProvider : IZkAnalyticsProvider
{
    public void Connect(string? userId) => ZkDebug.Log("[ANALYTICS] - EVENT <color=yellow>CONNECTED</color>");

    public void SendCustomAnalyticsEvent(ZkCustomAnalyticsEvent analyticsEvent)
    {
        // Prepend puts the header above the parameters although it comes last in the chain; an
        // event without parameters logs the header alone.
        var lines = analyticsEvent.AnalyticsParameters
            .Select(parameter => $"{parameter.ParameterName} - {parameter.ParameterValue}")
            .Prepend($"[ANALYTICS] - EVENT <color=yellow>{analyticsEvent.Name}</color> SENT");
        ZkDebug.Log(string.Join('\n', lines));
    }
}
