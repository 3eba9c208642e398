namespace Zorvik.Analytics.Runtime;

/// <summary>Something that happened in the game, as the analytics providers are told it.</summary>
public abstract class ZkCustomAnalyticsEvent
{
    public abstract string Name { get; }

    public abstract List<ZkAnalyticsParameter> AnalyticsParameters { get; }
}

/// <summary>The kinds of value that an analytics parameter can hold.</summary>
public enum ZkAnalyticsEventParameterTypes
{
    Double,
    Long,
    String,
}

/// <summary>One named value of an analytics event.</summary>
public struct ZkAnalyticsParameter(ZkAnalyticsEventParameterTypes type, string name, object value)
{
    public ZkAnalyticsEventParameterTypes ParameterType { get; private set; } = type;

    public string ParameterName { get; } = name;

    public object ParameterValue { get; private set; } = value;

    public void SetParameter(ZkAnalyticsEventParameterTypes type, object value)
    {
        ParameterType = type;
        ParameterValue = value;
    }
}
