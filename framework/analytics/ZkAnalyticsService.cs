namespace Zorvik.Analytics.Runtime;

/// <summary>Hands each analytics event to every provider, in the order of registration.</summary>
public interface IZkAnalyticsService : IZkService
{
    /// <summary>Adds a provider; one that is missing is passed over.</summary>
    void RegisterProvider(IZkAnalyticsProvider? provider);

    void Connect(string? userId);

    void SendCustomAnalyticsEvent<T>(T analyticsEvent) where T : ZkCustomAnalyticsEvent;
}

/// <inheritdoc cref="IZkAnalyticsService"/>
public sealed class ZkAnalyticsService : IZkAnalyticsService
{
    private readonly List<IZkAnalyticsProvider?> _analyticsServices = [];

    public void RegisterProvider(IZkAnalyticsProvider? provider) => _analyticsServices.Add(provider);

    public void Connect(string? userId)
    {
        foreach (var provider in _analyticsServices)
            provider?.Connect(userId);
    }

    public void SendCustomAnalyticsEvent<T>(T analyticsEvent) where T : ZkCustomAnalyticsEvent
    {
        foreach (var provider in _analyticsServices)
            provider?.SendCustomAnalyticsEvent(analyticsEvent);
    }
}
