/*
 * Starts the attribution service with this object as its listener, and the four listener methods
 * pass what they hear to that service's own log. Custom events go out only while sendCustomEvents
 * is set; starting the service does not depend on it.
 */
using System.Globalization;

namespace Millhaven.Game;

/// <summary>Starts the attribution service and, if told to, hands it every event with its values as texts.</summary>
public sealed class AppsFlyerAnalyticsProvider : Component, IZkAnalyticsProvider, IConversionListener
{
    public string key = "";
    public string iOSAppId = "";
    public bool sendCustomEvents;

    public static AppsFlyerAnalyticsProvider? InstanceObject => SceneInstance<AppsFlyerAnalyticsProvider>.Find();

    private static IAttribution Service => OutsideServices.Current.Attribution;

    public void Connect(string? userId)
    {
        Service.SetDebug(ZkDebug.IsDebug);
        Service.Initialize(key, OperatingSystem.IsIOS() ? iOSAppId : "", this);
        Service.Start();
    }

    public void SendCustomAnalyticsEvent(ZkCustomAnalyticsEvent analyticsEvent)
    {
        if (!sendCustomEvents)
            return;

        // An event without parameters yields null, which becomes an empty dictionary, so the event
        // is still sent. The invariant culture keeps a value such as 1.5 from becoming "1,5" under
        // the device's language, and a null value becomes an empty text.
        var texts = (analyticsEvent.OutsideValues() ?? []).ToDictionary(
            parameter => parameter.Key,
            parameter => Convert.ToString(parameter.Value, CultureInfo.InvariantCulture) ?? "");
        Service.SendEvent(analyticsEvent.OutsideName(), texts);
    }

    public void OnConversionDataSuccess(string data) => Service.Log("onConversionDataSuccess", data);

    public void OnConversionDataFail(string error) => Service.Log("onConversionDataFail", error);

    public void OnAppOpenAttribution(string data) => Service.Log("onAppOpenAttribution", data);

    public void OnAppOpenAttributionFailure(string error) => Service.Log("onAppOpenAttributionFailure", error);
}
