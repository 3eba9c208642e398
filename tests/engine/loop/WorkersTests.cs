using System.Runtime.CompilerServices;

namespace Millhaven.Tests;

public sealed class WorkersTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    private readonly Workers _workers = new(frameThreads: 2);

    [Fact]
    public void A_frame_job_that_throws_is_logged_once_and_the_frame_goes_on()
    {
        Share[] shares = [new(), new(fails: true), new()];
        var posing = new FrameJobs(shares, _workers);

        var (errors, failed) = InFrames(() =>
        {
            var failed = new List<bool>();
            for (var frame = 0; frame < 3; frame++)
            {
                posing.Start(shares.Length);
                posing.Wait();
                failed.AddRange(Enumerable.Range(0, shares.Length).Select(posing.HasFailed));
            }

            return failed;
        });

        var error = Assert.Single(errors);
        Assert.Contains(Share.Failure, error.Message);
        Assert.Equal([false, true, false, false, true, false, false, true, false], failed);
        Assert.All(shares, share => Assert.Equal(3, share.Runs));
    }

    [Fact]
    public void Frame_jobs_are_done_together_while_every_long_job_is_held_up()
    {
        using var gate = new ManualResetEventSlim();
        using var meeting = new Barrier(2);
        try
        {
            for (var i = 0; i < 4; i++)
                _workers.InBackground(() => gate.Wait());

            // Each share waits for the other, so that both are done only if a frame thread takes one of them.
            Share[] shares = [new(meeting), new(meeting)];
            var frame = new FrameJobs(shares, _workers);
            var (errors, _) = InFrames(() =>
            {
                frame.Start(shares.Length);
                frame.Wait();
                return 0;
            });

            Assert.Empty(errors);
        }
        finally
        {
            gate.Set();
        }
    }

    [Fact]
    public void A_long_job_that_throws_is_logged_once_on_the_thread_that_handed_it_out()
    {
        using var run = new TestRun();
        var writers = new List<int>();
        run.Engine.Log.Written += _ => writers.Add(Environment.CurrentManagedThreadId);

        // Code that has run often is built afresh with its callees inside it, and then fails with a shorter stack.
        Task<int>[] jobs = [_workers.InBackground(() => Boil()), _workers.InBackground(() => Heat(Boil))];
        Assert.Throws<AggregateException>(() => Task.WaitAll(jobs, Patience));
        Assert.Empty(writers);
        run.Frames();

        var error = Assert.Single(run.TakeErrors());
        Assert.Contains("The kettle boiled dry.", error.Message);
        Assert.Equal([Environment.CurrentManagedThreadId], writers);

        static int Boil() => throw new InvalidOperationException("The kettle boiled dry.");

        [MethodImpl(MethodImplOptions.NoInlining)]
        static int Heat(Func<int> boil) => boil() + 1;
    }

    public void Dispose() => _workers.Dispose();

    /// <summary>
    /// Runs frames on a thread of their own, with a run of their own, so that a frame that never ends fails the test
    /// instead of holding it up. Gives the errors logged, and what the frames found.
    /// </summary>
    private static (List<LogEntry> Errors, T Found) InFrames<T>(Func<T> frames)
    {
        var ended = Task.Factory.StartNew(
            () =>
            {
                using var run = new TestRun();
                var found = frames();
                return (run.TakeErrors(), found);
            },
            TaskCreationOptions.LongRunning);

        Assert.True(ended.Wait(Patience), "The frame never ended.");
        return ended.Result;
    }

    private sealed class Share(Barrier? meeting = null, bool fails = false) : IFrameJob
    {
        public const string Failure = "A share lost its place.";

        public int Runs { get; private set; }

        public void Run()
        {
            Runs++;
            if (meeting is not null && !meeting.SignalAndWait(Patience))
                throw new TimeoutException("The other share was never taken.");
            if (fails)
                throw new InvalidOperationException(Failure);
        }
    }
}
