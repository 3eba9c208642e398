namespace Millhaven.Game;

/// <summary>The easing by which a value closes in on a target that may itself be moving.</summary>
public static class Gliding
{
    /// <summary>The share of the remaining way that is covered in one frame.</summary>
    public static float Share(float ratePerSecond, float frameSeconds) =>
        Math.Clamp(ratePerSecond * frameSeconds, 0, 1);

    /// <summary>Whether two vectors are too close for the difference to be worth easing away.</summary>
    public static bool HasReached(this Vector3 value, Vector3 target) =>
        Vector3.DistanceSquared(value, target) < 9.99999944e-11f;
}
