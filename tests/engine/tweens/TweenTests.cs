/*
 * Drives tweens and sequences with frames of a fixed length and checks the values they reach, how
 * often they call back and when they end. Most frames last a tenth of a second, so the number of
 * frames gives the time a tween has run. Callbacks that must not happen call Assert.Fail.
 */
namespace Millhaven.Tests;

public sealed class TweenTests
{
    private const float Tenth = 0.1f;

    [Fact]
    public void A_delayed_tween_starts_from_where_its_target_is_by_then_and_completes_once()
    {
        using var run = new TestRun();
        var (lift, completions) = (new SceneObject("lift").Transform, 0);
        var tween = lift.MoveYTo(10, 1).Eased(Ease.Linear).After(0.25f).Then(() => completions++);

        run.Frames(2, Tenth);
        // Moved after 0.2 seconds, within the delay of 0.25. At 0.5 seconds the tween is a quarter
        // through its way from 2 to 10, so Y is 4.
        lift.Position = new(3, 2, 0);
        run.Frames(3, Tenth);
        Assert.Equal(4, lift.Position.Y, tolerance: 1e-3);

        run.Frames(10, Tenth);
        Assert.Equal(new(3, 10, 0), lift.Position);

        lift.Position = default;
        // The tween has already completed, so killing it with complete set must neither call back
        // again nor move the lift to its end.
        tween.Kill(complete: true);
        Assert.Equal((1, default), (completions, lift.Position));
    }

    [Fact]
    public void A_jump_arcs_to_its_end_and_a_punch_or_a_yo_yo_comes_back_to_its_start()
    {
        using var run = new TestRun();
        var (item, ring) = (new SceneObject("item").Transform, new SceneObject("ring").Transform);
        item.JumpTo(new(4, 0, 0), height: 3, jumps: 1, seconds: 1);
        item.PunchScale(new(0.5f), seconds: 1, vibrato: 1, elasticity: 1);
        ring.ScaleTo(2, 0.5f).YoYo(2);

        // Half a second is the top of the jump, the peak of the punch at 1 + 0.5, and the end of
        // the ring's first leg, from which the second returns to 1.
        run.Frames(5, Tenth);
        Assert.True(Vector3.Distance(new(2, 3, 0), item.Position) < 1e-3f);
        Assert.Equal(1.5f, item.LocalScale.X, tolerance: 1e-3);
        Assert.Equal(2, ring.LocalScale.X, tolerance: 1e-3);

        run.Frames(6, Tenth);
        Assert.Equal((new(4, 0, 0), Vector3.One, Vector3.One), (item.Position, item.LocalScale, ring.LocalScale));
    }

    [Fact]
    public void Tweens_and_sequences_end_silently_with_their_target()
    {
        using var run = new TestRun();
        var item = new SceneObject("item").Transform;
        var tween = item.ScaleTo(0, 1).Then(() => Assert.Fail("The tween completed."));
        // The item is destroyed while the sequence is still waiting, before its move has begun,
        // and that must end the sequence too.
        var sequence = new TweenSequence().Wait(0.5f).Add(item.MoveYTo(1, 1)).Call(() => Assert.Fail("It went on."));

        item.Owner.Destroy();
        run.Frames(30, Tenth);

        Assert.False(tween.IsActive || sequence.IsActive);
    }

    [Fact]
    public void A_sequence_carries_left_over_time_on_and_can_be_killed_from_its_own_callback()
    {
        using var run = new TestRun();
        var item = new SceneObject("item").Transform;
        var sequence = new TweenSequence().Wait(0.03f).Add(item.MoveYTo(1, Tenth).Eased(Ease.Linear));
        // The callback kills the sequence while it is being advanced, so the move to 9, which
        // takes no time, must not run in the same frame.
        sequence.Call(() => sequence.Kill()).Add(item.MoveYTo(9, 0)).Then(() => Assert.Fail("It completed."));

        run.Frames(1, Tenth);
        // The wait uses 0.03 of the frame's 0.1 seconds, and the remaining 0.07 carry the linear
        // move to 0.7.
        Assert.Equal(0.7f, item.Position.Y, tolerance: 1e-3);
        run.Frames(3, Tenth);
        Assert.Equal(1, item.Position.Y);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void Killing_a_target_spares_the_others_and_only_unscaled_tweens_run_while_time_stands(
        bool complete, float alpha)
    {
        using var run = new TestRun();
        PanelGroup Panel() => new SceneObject("panel").Add<PanelGroup>();
        var (killed, frozen, unscaled) = (Panel(), Panel(), Panel());
        killed.FadeTo(0, 1).Unscaled();
        frozen.FadeTo(0, 1);
        unscaled.FadeTo(0, 1).Unscaled();
        run.Engine.Clock.Scale = 0;

        // With complete set the killed panel jumps to its end, alpha 0; otherwise it stays at 1.
        // The other two panels must not notice.
        run.Engine.Tweens.KillAll(killed, complete);
        run.Frames(11, Tenth);

        Assert.Equal([alpha, 1, 0], [killed.Alpha, frozen.Alpha, unscaled.Alpha]);
        Assert.Equal([false, true], [run.Engine.Tweens.IsTweening(killed), run.Engine.Tweens.IsTweening(frozen)]);
    }
}
