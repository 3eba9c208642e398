namespace Zorvik.Core.Runtime;

public static partial class ZkExtensions
{
    /// <summary>The distance over the ground, whatever the heights.</summary>
    public static float DistanceXZ(this Vector3 a, Vector3 b) => float.Hypot(a.X - b.X, a.Z - b.Z);

    public static Vector3 GetCenterPoint(this Vector3[] positions) =>
        positions.Aggregate(Vector3.Zero, Vector3.Add) / positions.Length;

    public static Vector3 GetCenterPoint(this Transform[] transforms) =>
        Array.ConvertAll(transforms, transform => transform.Position).GetCenterPoint();

    /// <summary>Turns a transform about the vertical axis to face a point.</summary>
    public static void LookAtY(this Transform transform, Vector3 target) =>
        transform.Forward = (target - transform.Position) with { Y = 0 };
}
