/*
 * Checks the order of stages within a frame, the limits on frame time, the handling of failures,
 * the waits and the roster. Most tests build a scene in a TestRun, let its parts write into the
 * shared diary and compare the diary after some frames. Hooks on a Witness let a test run code of
 * its own within a stage.
 */
namespace Millhaven.Tests;

public sealed class LoopTests
{
    private readonly List<string> _diary = [];

    [Fact]
    public void A_frame_runs_its_stages_in_order()
    {
        using var run = new TestRun();
        var canvas = UiRect.Create("canvas").Owner.Add<Canvas>().Owner;
        canvas.Add(new Image { CatchesPointer = true });
        canvas.Add<Button>().Clicked += () => _diary.Add("click");
        var thing = new SceneObject("thing");
        thing.Add(
            new Animator(new AnimationState("only", new AnimationClip(1).Event(0.01f, () => _diary.Add("clip")))));
        thing.Add(new Witness(_diary));
        thing.Add(new Toucher(_diary));
        thing.Add<Body>().Owner.Add<SphereCollider>();
        new SceneObject("zone").Add(new SphereCollider { IsTrigger = true });
        // With a duration of 0 the tween ends in the first frame that runs it, so its entry marks
        // the tween stage.
        thing.Transform.ScaleTo(2, 0).Then(() => _diary.Add("tween"));
        run.Engine.Waits.Yield().OnCompleted(() => _diary.Add("wait"));
        run.Engine.Ui.Send(PointerAction.Down, new(100));
        run.Engine.Ui.Send(PointerAction.Up, new(100));
        // Destroyed before the frame begins, the thing still goes through every stage, and
        // "destroy" comes last.
        thing.Destroy();

        // Two and a half steps of time give two whole physics steps, hence "physics contact" twice
        // before the one "frame".
        run.Frames(1, 2.5f * Clock.PhysicsStep);

        Assert.Equal(
            "create click start physics contact physics contact frame wait tween clip late destroy",
            string.Join(' ', _diary));
    }

    /// <summary>
    /// No time at all still gives the shortest frame, too short for a physics step; a stall of 30
    /// seconds is cut to the longest frame, which holds five.
    /// </summary>
    [Theory]
    [InlineData(0, Clock.ShortestFrame, 0)]
    [InlineData(0.05f, 0.05f, 2)]
    [InlineData(30, Clock.LongestFrame, 5)]
    public void Frame_time_is_never_zero_and_is_capped_after_a_stall(float real, float expected, int physicsSteps)
    {
        using var run = new TestRun();
        var witness = new SceneObject("thing").Add(new Witness(_diary));
        // The same Delta reads as the fixed step during physics and as the frame's own time in the
        // frame stage.
        witness.On["physics"] = () => Assert.Equal(Clock.PhysicsStep, run.Engine.Clock.Delta);
        witness.On["frame"] = () => Assert.Equal(expected, run.Engine.Clock.Delta);

        run.Frames(1, real);

        Assert.Equal(physicsSteps, _diary.Count(step => step == "physics"));
        Assert.Contains("frame", _diary);
    }

    [Fact]
    public void A_failure_anywhere_is_logged_with_its_stack_and_the_frame_goes_on()
    {
        using var run = new TestRun();
        static void Fail() => throw new InvalidOperationException("broken", new FormatException("the cause"));
        async Task FailLater()
        {
            await run.Engine.Waits.Yield();
            Fail();
        }

        var thing = new SceneObject("thing");
        thing.Add(new Witness([]) { On = { ["start"] = Fail, ["frame"] = Fail } });
        thing.Add(new Animator(new AnimationState("only", new AnimationClip(1).Event(0.01f, Fail))));
        thing.Transform.ScaleTo(2, 0).Then(Fail);
        run.Engine.Waits.Detach(FailLater());
        thing.Add(new Witness(_diary));

        run.Frames();

        var errors = run.TakeErrors();
        // One each from start, frame, the clip's event, the tween and the detached task. The
        // second Witness, added after them all, still gets its full round.
        Assert.Equal(5, errors.Count);
        Assert.All(errors, error => Assert.Matches("(?s)broken.*Fail.*the cause", error.ToString()));
        Assert.Equal(["create", "start", "frame", "late"], _diary);
    }

    [Fact]
    public void Waits_count_game_time_and_work_from_other_threads_comes_back_to_the_loop()
    {
        using var run = new TestRun();
        var (elsewhere, resumedOn) = (new TaskCompletionSource(), 0);
        async Task Story()
        {
            await run.Engine.Waits.Delay(500);
            _diary.Add("delayed");
            await elsewhere.Task;
            resumedOn = Environment.CurrentManagedThreadId;
        }

        // At half speed 500 ms of game time take one real second: after 0.95 s only 475 ms have
        // passed, after 1.05 s it is 525 ms.
        run.Engine.Clock.Scale = 0.5f;
        run.Engine.Waits.Detach(Story());
        run.Seconds(0.95f);
        Assert.Empty(_diary);
        run.Seconds(0.1f);
        Assert.Single(_diary);

        var thread = new Thread(elsewhere.SetResult);
        thread.Start();
        // Makes sure that the task is completed before the frame that is to resume the story on
        // this thread.
        thread.Join();
        run.Frames();
        Assert.Equal(Environment.CurrentManagedThreadId, resumedOn);
    }

    [Fact]
    public void A_roster_passes_over_leavers_and_keeps_joiners_for_the_next_walk()
    {
        var roster = new Roster<string>();
        // Split makes new strings; interning turns them into the same objects as the literals
        // below, so that removal also works by reference.
        foreach (var member in "a b c".Split(' ').Select(string.Intern))
            roster.Add(member);

        for (var walk = 0; walk < 2; walk++)
        {
            foreach (var member in roster)
            {
                _diary.Add(member);
                roster.Remove(walk == 0 ? "b" : "c");
                roster.Add("d");
            }
        }

        // The first walk visits a, passes over b, visits c and holds back d: "ac". The second
        // visits a, passes over c and reaches d: "ad". Adding d again has no effect.
        Assert.Equal("acad", string.Concat(_diary));
    }

    private sealed class Toucher(List<string> diary) : Component, ITriggerListener
    {
        /// <summary>
        /// Writes the same word for any phase, so each physics step of contact leaves one entry.
        /// </summary>
        public void OnTrigger(ContactPhase phase, Collider other) => diary.Add("contact");
    }
}
