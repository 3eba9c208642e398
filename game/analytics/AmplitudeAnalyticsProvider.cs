/*
 * Looks the product service up anew at each call, so a service replaced during the run receives
 * the next event; an event without parameters is logged with null values.
 */
namespace Millhaven.Game;

/// <summary>Hands every event to the product-analytics service.</summary>
public sealed class AmplitudeAnalyticsProvider : IZkAnalyticsProvider
{
    public void Connect(string? userId)
    {
        var services = OutsideServices.Current;
        services.Product.SetLogging(true);
        services.Product.Initialize(services.ProductApiKey);
    }

    public void SendCustomAnalyticsEvent(ZkCustomAnalyticsEvent analyticsEvent) =>
        OutsideServices.Current.Product.LogEvent(analyticsEvent.OutsideName(), analyticsEvent.OutsideValues());
}
