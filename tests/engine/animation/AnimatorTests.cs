/*
 * Plays small clips through an animator frame by frame and compares poses and event counts with
 * values worked out by hand. The tests cover triggers and blending, looping at coarse frames, and
 * a state whose time follows a parameter.
 */
namespace Millhaven.Tests;

public sealed class AnimatorTests
{
    private const float Tenth = 0.1f;

    private static readonly int Parameter = Animator.ParameterId("Parameter");

    [Fact]
    public void A_trigger_fired_before_the_first_update_plays_once_and_the_pose_blends_back_to_rest()
    {
        using var run = new TestRun();
        var tree = new SceneObject("tree");
        var crown = tree.Child("crown", new(0, 2, 0)).Transform;
        var idle = new AnimationState("idle");
        // The key is an offset from the rest pose: 1 along x on a crown resting at (0, 2, 0) gives
        // (1, 2, 0).
        var shake = new AnimationState("shake", new AnimationClip(0.45f).Move(crown, new Key(0, 1, 0, 0)));
        idle.OnTrigger(Parameter, shake.AtEnd(idle, blendSeconds: 0.4f), blendSeconds: 0);
        // While the tree is inactive nothing updates, so the trigger has to be kept until the tree
        // is active.
        tree.SetActive(false);
        tree.Add(new Animator(idle)).Fire(Parameter);
        run.Frames();

        tree.SetActive(true);
        run.Frames(5, Tenth);
        Assert.Equal(new(1, 2, 0), crown.Position);
        // The fifth frame passes the clip's end at 0.45 with the pose still in full. The blend
        // runs from that frame, so two more tenths are half of its 0.4 seconds.
        run.Frames(2, Tenth);
        Assert.Equal(0.5f, crown.Position.X, tolerance: 1e-3);
        run.Frames(4, Tenth);
        Assert.Equal(new(0, 2, 0), crown.Position);
    }

    [Theory]
    [InlineData(0.01f, 1)]
    [InlineData(0.1f, 1)]
    [InlineData(0.1f, 12)]
    public void A_looping_clip_raises_each_event_once_a_turn_at_any_frame_rate(float frameSeconds, int speed)
    {
        using var run = new TestRun();
        var (hits, ends) = (0, 0);
        var chop = new AnimationClip(0.5f, loops: true).Event(0.3f, () => hits++).Event(0.5f, () => ends++);
        // At speed 12 a frame of 0.1 covers 1.2 seconds of the clip, more than two turns, so one
        // update has to raise the same event several times.
        new SceneObject("hero").Add(new Animator(new AnimationState("chop", chop) { Speed = _ => speed }));

        run.Frames((int)MathF.Round(3 / frameSeconds), frameSeconds);
        // Three seconds end exactly on a turn's end, where rounding could leave the last event
        // out. This sliver carries the clip past it and stays well short of the next event at 0.3.
        run.Frames(1, 0.005f);

        Assert.Equal((6 * speed, 6 * speed), (hits, ends));
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void A_state_plays_up_to_its_parameter_and_can_start_there_without_the_events(bool caughtUp, int knocks)
    {
        using var run = new TestRun();
        var (wall, heard) = (new SceneObject("wall"), 0);
        var rise = new AnimationClip(1)
            .Move(wall.Transform, new Key(0, 0), new Key(1, 0, 4, 0, Ease.Linear))
            .Event(0.25f, () => heard++)
            .Event(0.75f, () => heard++);
        var animator = wall.Add(
            new Animator(new AnimationState("rise", rise) { FollowsParameter = Parameter, StartsCaughtUp = caughtUp }));

        // Half of the one-second clip is a height of 2 and lies past the event at 0.25, which is
        // heard only if the state did not start caught up. Going on to 1 passes the event at 0.75
        // either way.
        animator.SetFloat(Parameter, 0.5f);
        run.Seconds(2);
        Assert.Equal((2, knocks), (wall.Transform.Position.Y, heard));

        animator.SetFloat(Parameter, 1);
        run.Seconds(2);
        Assert.Equal((4, knocks + 1), (wall.Transform.Position.Y, heard));
    }
}
