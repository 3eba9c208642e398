namespace Zorvik.Core.Runtime;

/// <summary>Ways from a start s to an end e as the progress v goes from 0 to 1; vectors go by component.</summary>
public static class ZkMathfx
{
    private const float BounceFactor = 6.28f;
    private const float ShortestLine = 1e-5f;

    /// <summary>Eases in and out.</summary>
    public static float Hermite(float s, float e, float v) => Lerp(s, e, Clamp01(v * v * (3 - (2 * v))));

    public static Vector2 Hermite(Vector2 s, Vector2 e, float v) => new(Hermite(s.X, e.X, v), Hermite(s.Y, e.Y, v));

    public static Vector3 Hermite(Vector3 s, Vector3 e, float v) =>
        new(Hermite(s.X, e.X, v), Hermite(s.Y, e.Y, v), Hermite(s.Z, e.Z, v));

    /// <summary>Eases out.</summary>
    public static float Sinerp(float s, float e, float v) => Lerp(s, e, Clamp01(MathF.Sin(v * MathF.PI / 2)));

    public static Vector2 Sinerp(Vector2 s, Vector2 e, float v) => new(Sinerp(s.X, e.X, v), Sinerp(s.Y, e.Y, v));

    public static Vector3 Sinerp(Vector3 s, Vector3 e, float v) =>
        new(Sinerp(s.X, e.X, v), Sinerp(s.Y, e.Y, v), Sinerp(s.Z, e.Z, v));

    /// <summary>Eases in.</summary>
    public static float Coserp(float s, float e, float v) => Lerp(s, e, Clamp01(1 - MathF.Cos(v * MathF.PI / 2)));

    public static Vector2 Coserp(Vector2 s, Vector2 e, float v) => new(Coserp(s.X, e.X, v), Coserp(s.Y, e.Y, v));

    public static Vector3 Coserp(Vector3 s, Vector3 e, float v) =>
        new(Coserp(s.X, e.X, v), Coserp(s.Y, e.Y, v), Coserp(s.Z, e.Z, v));

    /// <summary>Overshoots the end like a spring, then settles.</summary>
    public static float Berp(float s, float e, float v)
    {
        var u = Clamp01(v);
        var swing = MathF.Pow(1 - u, 2.2f) * MathF.Sin(u * MathF.PI * (0.2f + (2.5f * u * u * u)));
        return Lerp(s, e, (u + swing) * (1 + (1.2f * (1 - u))));
    }

    public static Vector2 Berp(Vector2 s, Vector2 e, float v) => new(Berp(s.X, e.X, v), Berp(s.Y, e.Y, v));

    public static Vector3 Berp(Vector3 s, Vector3 e, float v) =>
        new(Berp(s.X, e.X, v), Berp(s.Y, e.Y, v), Berp(s.Z, e.Z, v));

    /// <summary>Rises smoothly from 0 to 1 as x goes from min to max.</summary>
    public static float SmoothStep(float x, float min, float max) =>
        Hermite(0, 1, (MathF.Min(MathF.Max(x, min), max) - min) / (max - min));

    public static Vector2 SmoothStep(Vector2 x, float min, float max) =>
        new(SmoothStep(x.X, min, max), SmoothStep(x.Y, min, max));

    public static Vector3 SmoothStep(Vector3 x, float min, float max) =>
        new(SmoothStep(x.X, min, max), SmoothStep(x.Y, min, max), SmoothStep(x.Z, min, max));

    /// <summary>A straight line, which goes on beyond both ends.</summary>
    public static float Lerp(float s, float e, float v) => (e * v) + ((1 - v) * s);

    public static Vector2 Lerp(Vector2 s, Vector2 e, float v) => new(Lerp(s.X, e.X, v), Lerp(s.Y, e.Y, v));

    public static Vector3 Lerp(Vector3 s, Vector3 e, float v) =>
        new(Lerp(s.X, e.X, v), Lerp(s.Y, e.Y, v), Lerp(s.Z, e.Z, v));

    /// <summary>The height of a ball whose bounces die away as x goes from 0 to 1.</summary>
    public static float Bounce(float x) => MathF.Abs(MathF.Sin(BounceFactor * (x + 1) * (x + 1)) * (1 - x));

    public static Vector2 Bounce(Vector2 x) => new(Bounce(x.X), Bounce(x.Y));

    public static Vector3 Bounce(Vector3 x) => new(Bounce(x.X), Bounce(x.Y), Bounce(x.Z));

    /// <summary>Goes from one angle to another, in degrees, the short way round.</summary>
    public static float CLerp(float s, float e, float v) => (e - s) switch
    {
        < -180 => Lerp(s, e + 360, v),
        > 180 => Lerp(s, e - 360, v),
        _ => Lerp(s, e, v),
    };

    public static Vector2 CLerp(Vector2 s, Vector2 e, float v) => new(CLerp(s.X, e.X, v), CLerp(s.Y, e.Y, v));

    public static Vector3 CLerp(Vector3 s, Vector3 e, float v) =>
        new(CLerp(s.X, e.X, v), CLerp(s.Y, e.Y, v), CLerp(s.Z, e.Z, v));

    public static bool Approx(float val, float about, float range) => MathF.Abs(val - about) < range;

    public static bool Approx(Vector2 val, Vector2 about, float range) =>
        Vector2.DistanceSquared(val, about) < range * range;

    public static bool Approx(Vector3 val, Vector3 about, float range) =>
        Vector3.DistanceSquared(val, about) < range * range;

    /// <summary>The nearest point on the endless line through two points.</summary>
    public static Vector3 NearestPoint(Vector3 lineStart, Vector3 lineEnd, Vector3 point) =>
        Vector3.Lerp(lineStart, lineEnd, ShareAlong(lineStart, lineEnd, point));

    /// <summary>The nearest point on the segment between two points.</summary>
    public static Vector3 NearestPointStrict(Vector3 lineStart, Vector3 lineEnd, Vector3 point) =>
        Vector3.Lerp(lineStart, lineEnd, Clamp01(ShareAlong(lineStart, lineEnd, point)));

    private static float ShareAlong(Vector3 lineStart, Vector3 lineEnd, Vector3 point)
    {
        var line = lineEnd - lineStart;
        return line.Length() > ShortestLine ? Vector3.Dot(point - lineStart, line) / line.LengthSquared() : 0;
    }

    private static float Clamp01(float value) => Math.Clamp(value, 0, 1);
}
