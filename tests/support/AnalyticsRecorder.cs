namespace Millhaven.Tests;

/// <summary>An analytics provider that keeps every event for a test to look at.</summary>
public sealed class AnalyticsRecorder : IZkAnalyticsProvider
{
    public List<ZkCustomAnalyticsEvent> Events { get; } = [];

    /// <summary>The events of one name, each as its parameters in order: "key=value key=value".</summary>
    public List<string> Named(string name) => [.. Events.Where(sent => sent.Name == name).Select(Parameters)];

    public void Connect(string? userId)
    {
    }

    public void SendCustomAnalyticsEvent(ZkCustomAnalyticsEvent analyticsEvent) => Events.Add(analyticsEvent);

    private static string Parameters(ZkCustomAnalyticsEvent sent) =>
        string.Join(' ', sent.AnalyticsParameters.Select(each => $"{each.ParameterName}={each.ParameterValue}"));
}
