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
    private readonly string parameterName = name;
    private ZkAnalyticsEventParameterTypes parameterType = type;
    private object parameterValue = value;

    public readonly ZkAnalyticsEventParameterTypes ParameterType => parameterType;

    public readonly string ParameterName => parameterName;

    public readonly object ParameterValue => parameterValue;

    public void SetParameter(ZkAnalyticsEventParameterTypes type, object value)
    {
        parameterType = type;
        parameterValue = value;
    }
}
