/*
 * Checks the general helpers for text, curves, geometry, lists and transforms against values
 * worked out by hand. Most tests call one pure function and compare its result; the shuffle and
 * the transform test open a TestRun first. The inputs sit on the edges where a rule changes, such
 * as a rounding limit, a step past the end of a curve or a line without length.
 */
using System.Globalization;

namespace Millhaven.Tests;

public sealed class GeneralFunctionTests
{
    /// <summary>
    /// Shortening starts at 10,000 and leaves negative numbers whole. Four digits are kept, so
    /// 12.346 becomes 12.35 and 123.46 becomes 123.5. The unit is chosen before rounding, which is
    /// why 999,999 gives 1000k and not 1M.
    /// </summary>
    [Theory]
    [InlineData(-12_345, "-12,345")]
    [InlineData(9_999, "9,999")]
    [InlineData(10_000, "10k")]
    [InlineData(12_346, "12.35k")]
    [InlineData(123_460, "123.5k")]
    [InlineData(999_999, "1000k")]
    [InlineData(1_250_000, "1.25M")]
    [InlineData(123_460_000, "123.5M")]
    public void Large_numbers_are_shortened(int number, string text)
    {
        // Group and decimal separators depend on the culture, so it is fixed before formatting.
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        Assert.Equal(text, number.FormatNumber());
    }

    /// <summary>
    /// Without hours the minutes run past 59: 3725 seconds are 62 times 60 plus 5. Fractions are
    /// cut off, not rounded, and leading units that are zero are left out.
    /// </summary>
    [Theory]
    [InlineData(3725, true, "01h 02m 05s")]
    [InlineData(3725, false, "62m 05s")]
    [InlineData(60, false, "01m 00s")]
    [InlineData(5.9f, false, "5s")]
    public void Times_are_written_in_whole_units(float seconds, bool withHours, string text) =>
        Assert.Equal(text, seconds.FormatTime(withHours));

    [Fact]
    public void Escaping_tells_a_blank_from_a_plus() => Assert.Equal("a%20b%2Bc", "a b+c".MyEscapeURL());

    /// <summary>
    /// EaseInOut agrees with 3t² − 2t³, which is 0.15625 at a quarter. EaseOut agrees with a sine
    /// and EaseIn with one minus a cosine, both one half at the given steps. Berp overshoots on its
    /// way but stops at the end for t = 2, while Lerp runs on to 200.
    /// </summary>
    [Theory]
    [InlineData(TweenAnimationCurve.EaseInOut, 0.25f, 15.625f)]
    [InlineData(TweenAnimationCurve.EaseOut, 1 / 3f, 50)]
    [InlineData(TweenAnimationCurve.EaseIn, 2 / 3f, 50)]
    [InlineData(TweenAnimationCurve.Berp, 0.5f, 105.10f)]
    [InlineData(TweenAnimationCurve.Berp, 2, 100)]
    [InlineData(TweenAnimationCurve.Bounce, 0.5f, 50)]
    [InlineData(TweenAnimationCurve.Lerp, 2, 200)]
    [InlineData((TweenAnimationCurve)99, 0.5f, 0)]
    public void Each_curve_takes_its_own_way_from_0_to_100(TweenAnimationCurve curve, float t, float expected)
    {
        var value = ZkMathfxHelper.CurvedValueECS(curve, Vector3.Zero, new Vector3(0, 0, 100), t);
        Assert.Equal(expected, value.Z, tolerance: 0.01f);
    }

    /// <summary>
    /// From 350 to 10 the short way is +20, and half of it gives 360, which is not wrapped to 0.
    /// From 10 to 350 it is −20, giving 0.
    /// </summary>
    [Fact]
    public void Angles_go_the_short_way_round() => Assert.Equal(
        new Vector3(360, 0, 45), ZkMathfx.CLerp(new Vector3(350, 10, 0), new Vector3(10, 350, 90), 0.5f));

    [Fact]
    public void The_nearest_point_lies_on_the_line_or_strictly_on_the_segment()
    {
        var (start, end, beyond) = (Vector3.UnitX, new Vector3(3, 0, 0), new Vector3(5, 1, 0));

        Assert.Equal(new Vector3(5, 0, 0), ZkMathfx.NearestPoint(start, end, beyond));
        Assert.Equal(end, ZkMathfx.NearestPointStrict(start, end, beyond));
        // Start and end coincide, so there is no direction to divide by; the result must still be
        // the point itself.
        Assert.Equal(start, ZkMathfx.NearestPoint(start, start, beyond));
    }

    [Fact]
    public void A_shuffle_keeps_every_element_and_leaves_none_in_its_place()
    {
        using var run = new TestRun();
        // Starts at 2 because a single element has no other place to go.
        for (var count = 2; count < 30; count++)
        {
            var shuffled = Enumerable.Range(0, count).ToList().Shuffle();

            Assert.Equal(Enumerable.Range(0, count), shuffled.Order());
            Assert.All(shuffled, (element, place) => Assert.NotEqual(place, element));
        }
    }

    [Fact]
    public void Distance_and_facing_ignore_height_and_a_centre_does_not()
    {
        using var run = new TestRun();
        var (walker, bird) = (new SceneObject("Walker").Transform, new SceneObject("Bird").Transform);
        (walker.Position, bird.Position) = (new Vector3(1, 0, 1), new Vector3(4, 10, -3));

        walker.LookAtY(bird.Position);

        // The offset is (3, 10, −4). Without the height its length is 5, and dividing by 5 gives
        // the facing (0.6, 0, −0.8).
        Assert.Equal(5, walker.Position.DistanceXZ(bird.Position));
        Assert.Equal(0, Vector3.Distance(new Vector3(0.6f, 0, -0.8f), walker.Forward), tolerance: 1e-5f);
        Assert.Equal(new Vector3(2.5f, 5, -1), new[] { walker, bird }.GetCenterPoint());
    }
}
