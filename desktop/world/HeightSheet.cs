using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Millhaven.Desktop;

/// <summary>
/// A part of the shadow map being redrawn: triangles leave their greatest height in its texels, which are then
/// softened. A unit of height halves the sunlight. Eight texels are worked on at once, which for these few
/// small patches is several times faster than OpenGL in software.
/// </summary>
internal sealed class HeightSheet
{
    /// <summary>How many texels far a height spreads when it is softened.</summary>
    public const int Reach = 2;

    private const int Lanes = 8;

    /// <summary>One step of a float's exponent, as a number of its lowest bits.</summary>
    private const float ExponentStep = 1 << 23;

    private const int BitsOfOne = 127 << 23;
    private const float MostHalvings = 60;

    private float[] _heights = [];
    private float[] _softenedAcross = [];
    private int _left, _bottom, _width, _height;

    /// <summary>
    /// How many of some strips, in rows from the bottom, a sheet of at most so many texels can lie under: at least
    /// one.
    /// </summary>
    public static int StripsWithin(ReadOnlySpan<Texels> strips, int texels)
    {
        var (left, right, bottom) = (strips[0].X, strips[0].X + strips[0].Width, strips[0].Y);
        for (var count = 1; count < strips.Length; count++)
        {
            var strip = strips[count];
            (left, right) = (Math.Min(left, strip.X), Math.Max(right, strip.X + strip.Width));
            var (_, _, width, height) = Covering(left, right, bottom, strip.Y + strip.Height);
            if (width * height > texels)
                return count;
        }

        return strips.Length;
    }

    /// <summary>Lays the sheet under some strips of texels, and wipes them and what they are softened from.</summary>
    public void Begin(ReadOnlySpan<Texels> strips)
    {
        (_left, _bottom, _width, _height) = Under(strips);
        MakeRoom(ref _heights, _width * _height);

        foreach (var strip in strips)
        {
            for (var y = strip.Y - Reach; y < strip.Y + strip.Height + Reach; y++)
                From(strip.X - Reach, y)[..(strip.Width + (2 * Reach))].Clear();
        }
    }

    /// <summary>Whether a box of texels reaches into the sheet's rows.</summary>
    public bool Reaches(Box texels) => texels.Max.Y >= _bottom && texels.Min.Y <= _bottom + _height;

    /// <summary>Draws the triangles that face the sun, given what takes them to texels and heights.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Draw(ReadOnlySpan<Vector3> corners, Matrix4x4 toTexels, bool isMirrored)
    {
        // From here on, the middle of a texel of the sheet has whole coordinates.
        toTexels.Translation -= new Vector3(_left + 0.5f, _bottom + 0.5f, 0);
        for (var i = 0; i + 2 < corners.Length; i += 3)
        {
            var a = Vector3.Transform(corners[i], toTexels);
            var b = Vector3.Transform(corners[i + 1], toTexels);
            var c = Vector3.Transform(corners[i + 2], toTexels);
            var area = Vector3.Cross(b - a, c - a).Z;
            if (isMirrored ? area > 0 : area < 0)
                Fill(a, b, c, area);
        }
    }

    /// <summary>Writes a strip's softened heights, times a scale, in rows from the bottom.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Soften(Texels strip, float scale, Span<ushort> result)
    {
        var (width, rows) = (strip.Width, strip.Height + (2 * Reach));
        MakeRoom(ref _softenedAcross, width * rows);
        for (var row = 0; row < rows; row++)
        {
            var sharp = From(strip.X - Reach, strip.Y - Reach + row);
            for (var x = 0; x < width; x += Lanes)
                Blend(sharp[x..], step: 1).CopyTo(_softenedAcross, (row * width) + x);
        }

        for (var i = 0; i < width * strip.Height; i += Lanes)
        {
            var scaled = Vector256.ConvertToInt32Native(Blend(_softenedAcross.AsSpan(i), step: width) * scale);
            var stored = Vector256.Clamp(scaled, Vector256<int>.Zero, Vector256.Create((int)ushort.MaxValue));
            Vector128.Narrow(stored.GetLower(), stored.GetUpper()).AsUInt16().CopyTo(result[i..]);
        }
    }

    /// <summary>The texels that a sheet under some strips covers, with room to soften them.</summary>
    private static Texels Under(ReadOnlySpan<Texels> strips)
    {
        var (left, right) = (int.MaxValue, int.MinValue);
        foreach (var strip in strips)
            (left, right) = (Math.Min(left, strip.X), Math.Max(right, strip.X + strip.Width));
        return Covering(left, right, strips[0].Y, strips[^1].Y + strips[^1].Height);
    }

    private static Texels Covering(int left, int right, int bottom, int top) =>
        new(left - Reach, bottom - Reach, right - left + (2 * Reach) + Lanes, top - bottom + (2 * Reach));

    private static void MakeRoom(ref float[] buffer, int length)
    {
        if (buffer.Length < length)
            buffer = new float[length + (length / 4)];
    }

    /// <summary>
    /// Averages the light that five heights in a row let through, and returns the height that would let as much
    /// through. Unlike the mean of the heights, that blurs a shadow's edge without moving it.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<float> Blend(ReadOnlySpan<float> heights, int step)
    {
        var a = Vector256.Create(heights);
        var b = Vector256.Create(heights[step..]);
        var c = Vector256.Create(heights[(2 * step)..]);
        var d = Vector256.Create(heights[(3 * step)..]);
        var e = Vector256.Create(heights[(4 * step)..]);
        var lowest = Vector256.MinNative(Vector256.MinNative(a, b), Vector256.MinNative(c, Vector256.MinNative(d, e)));
        var light = (0.11f * (LightAfter(a - lowest) + LightAfter(e - lowest)))
            + (0.24f * (LightAfter(b - lowest) + LightAfter(d - lowest)))
            + (0.30f * LightAfter(c - lowest));
        return lowest + HalvingsTo(light);
    }

    // The bits of a float, read as a whole number, are near enough its logarithm.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<float> LightAfter(Vector256<float> halvings)
    {
        var bits = Vector256.MinNative(halvings, Vector256.Create(MostHalvings)) * ExponentStep;
        return (Vector256.Create(BitsOfOne) - Vector256.ConvertToInt32Native(bits)).AsSingle();
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<float> HalvingsTo(Vector256<float> light) =>
        Vector256.ConvertToSingle(Vector256.Create(BitsOfOne) - light.AsInt32()) * (1 / ExponentStep);

    private Span<float> From(int x, int y) => _heights.AsSpan(((y - _bottom) * _width) + x - _left);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Fill(Vector3 a, Vector3 b, Vector3 c, float area)
    {
        var min = Vector3.MaxNative(Vector3.MinNative(a, Vector3.MinNative(b, c)), Vector3.Zero);
        var max = Vector3.MaxNative(a, Vector3.MaxNative(b, c));
        var (left, right) = ((int)MathF.Ceiling(min.X), Math.Min((int)MathF.Floor(max.X), _width - Lanes - 1));
        var (bottom, top) = ((int)MathF.Ceiling(min.Y), Math.Min((int)MathF.Floor(max.Y), _height - 1));
        if (left > right || bottom > top)
            return;

        // A texel is a plus some share of the way to b and some share of the way to c.
        var (toB, toC) = ((b - a) * (1 / area), (c - a) * (1 / area));
        for (var x = left; x <= right; x += Lanes)
        {
            var across = Vector256<float>.Indices + Vector256.Create(x - a.X);
            for (var y = bottom; y <= top; y++)
            {
                var shareOfB = (across * toC.Y) - Vector256.Create((y - a.Y) * toC.X);
                var shareOfC = Vector256.Create((y - a.Y) * toB.X) - (across * toB.Y);
                var shareOfA = Vector256<float>.One - shareOfB - shareOfC;
                var least = Vector256.MinNative(shareOfA, Vector256.MinNative(shareOfB, shareOfC));

                // The slight overlap keeps rounding from opening pinholes between neighbours.
                var inside = Vector256.GreaterThan(least, Vector256.Create(-1e-4f));
                var height = (shareOfA * a.Z) + (shareOfB * b.Z) + (shareOfC * c.Z);
                var texels = _heights.AsSpan((y * _width) + x, Lanes);
                Vector256.MaxNative(Vector256.Create<float>(texels), height & inside).CopyTo(texels);
            }
        }
    }
}
