namespace Zorvik.Core.Runtime;

/// <summary>The values that stand for nothing.</summary>
public static class ZkConstants
{
    public const string EmptyGUIDString = "00000000-0000-0000-0000-000000000000";
    public const string NONE = "None";

    public static readonly Guid EmptyGUID = Guid.Empty;
}
