namespace Millhaven.Game;

/// <summary>The form in which the outside services take an event.</summary>
internal static class OutsideEventForm
{
    public static string OutsideName(this ZkCustomAnalyticsEvent analyticsEvent) =>
        analyticsEvent.Name.Replace(' ', '_');

    /// <summary>The parameters' values by name, or null when there are none.</summary>
    public static Dictionary<string, object>? OutsideValues(this ZkCustomAnalyticsEvent analyticsEvent) =>
        analyticsEvent.AnalyticsParameters is { Count: > 0 } parameters
            ? parameters.ToDictionary(parameter => parameter.ParameterName, parameter => parameter.ParameterValue)
            : null;
}
