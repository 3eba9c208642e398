namespace Millhaven.Engine;

/// <summary>
/// Rotations, in degrees. The world has x to the right, y up and z forward; a positive yaw turns
/// forward toward the right, a positive pitch turns it down.
/// </summary>
public static class Turn
{
    /// <summary>Rolls about z, then pitches about x, then yaws about y.</summary>
    public static Quaternion Euler(float pitch, float yaw, float roll) => Quaternion.CreateFromYawPitchRoll(
        float.DegreesToRadians(yaw), float.DegreesToRadians(pitch), float.DegreesToRadians(roll));

    public static Quaternion Euler(Vector3 angles) => Euler(angles.X, angles.Y, angles.Z);

    public static Quaternion Yaw(float degrees) => Euler(0, degrees, 0);

    public static Quaternion About(Vector3 axis, float degrees) => axis == Vector3.Zero
        ? Quaternion.Identity
        : Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), float.DegreesToRadians(degrees));

    /// <summary>The upright rotation that faces along a direction.</summary>
    public static Quaternion Toward(Vector3 direction)
    {
        var pitch = MathF.Atan2(-direction.Y, float.Hypot(direction.X, direction.Z));
        return Quaternion.CreateFromYawPitchRoll(MathF.Atan2(direction.X, direction.Z), pitch, 0);
    }

    public static float YawOf(Quaternion rotation)
    {
        // The right-hand axis stays level at any pitch, even when forward points straight down.
        var right = Vector3.Transform(Vector3.UnitX, rotation);
        return float.RadiansToDegrees(MathF.Atan2(-right.Z, right.X));
    }
}
