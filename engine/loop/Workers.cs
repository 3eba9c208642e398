using System.Runtime.InteropServices;

namespace Millhaven.Engine;

/// <summary>
/// Does the work that is handed away from a run's thread: long jobs on a couple of threads of low priority, and the
/// shares of a frame on threads of their own, so that a frame never waits behind a long job. A job that fails is
/// written once to the log of the run that handed it out, and the game runs on.
/// </summary>
public sealed class Workers : IDisposable
{
    /// <summary>
    /// Enough that one long job that waits for something, as a test's clip may, does not hold up every other.
    /// </summary>
    private const int BackgroundThreads = 2;

    /// <summary>
    /// A frame hands out at most eight shares at once, one of which its own thread takes, and more threads than cores
    /// only take turns.
    /// </summary>
    private const int MostFrameThreads = 7;

    /// <summary>How far below the frame's threads the long jobs run, on the scale of the system's niceness.</summary>
    private const int BackgroundNiceness = 10;

    /// <summary>After this many different failures nothing more is written, so that a log is never flooded.</summary>
    private const int MostFailuresWritten = 64;

    private readonly Queue<Action> _longJobs = [];
    private readonly Queue<FrameJobs> _frameJobs = [];
    private readonly SemaphoreSlim _frameJobsWaiting = new(0);
    private readonly HashSet<string> _failuresWritten = [];
    private readonly CancellationTokenSource _stopping = new();

    public Workers(int frameThreads)
    {
        for (var i = 0; i < BackgroundThreads; i++)
            Begin(RunLongJobs, $"Long jobs {i + 1}");
        for (var i = 0; i < frameThreads; i++)
            Begin(RunFrameJobs, $"Frame jobs {i + 1}");
    }

    /// <summary>The workers of the process, with a frame thread for each core but the one that hands out the work.</summary>
    public static Workers Shared { get; } = new(Math.Clamp(Environment.ProcessorCount - 1, 1, MostFrameThreads));

    /// <summary>Starts a long job, after those started before it.</summary>
    public void InBackground(Action job)
    {
        var run = GameEngine.OnThisThread;
        Queue(() =>
        {
            try
            {
                job();
            }
            catch (Exception failure)
            {
                WriteLater(failure, job.Target, run);
            }
        });
    }

    /// <summary>Starts a long job that gives a result. Its task fails with it, and the failure is written too.</summary>
    public Task<T> InBackground<T>(Func<T> job)
    {
        var result = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        var run = GameEngine.OnThisThread;
        Queue(() =>
        {
            try
            {
                result.SetResult(job());
            }
            catch (Exception failure)
            {
                WriteLater(failure, job.Target, run);
                result.SetException(failure);
            }
        });
        return result.Task;
    }

    /// <summary>Lets the threads end once they are idle. Work that is still waiting is dropped.</summary>
    public void Dispose()
    {
        _stopping.Cancel();
        lock (_longJobs)
            Monitor.PulseAll(_longJobs);
    }

    internal void HandOut(FrameJobs jobs, int count)
    {
        lock (_frameJobs)
        {
            for (var i = 0; i < count; i++)
                _frameJobs.Enqueue(jobs);
        }

        _frameJobsWaiting.Release(count);
    }

    /// <summary>Writes a failure to the log of the run on this thread, unless one like it has been written.</summary>
    internal void Write(Exception failure, object? job)
    {
        if (!IsFirstOfItsKind(failure, job))
            return;

        if (GameEngine.OnThisThread is { } run)
            run.Log.Exception(failure, job);
        else
            Console.Error.WriteLine($"Work that no run handed out failed: {failure}");
    }

    private static void Begin(ThreadStart work, string name) =>
        new Thread(work) { IsBackground = true, Name = name }.Start();

    /// <summary>
    /// Lowers the calling thread's priority where that needs no privilege: on Linux, a thread has a niceness of its
    /// own, which the runtime's thread priority does not change.
    /// </summary>
    private static void LowerPriority()
    {
        if (OperatingSystem.IsLinux())
            _ = SetPriority(which: 0, who: 0, BackgroundNiceness);
        else
            Thread.CurrentThread.Priority = ThreadPriority.Lowest;
    }

    [DllImport("libc", EntryPoint = "setpriority")]
    private static extern int SetPriority(int which, int who, int niceness);

    /// <summary>Writes a failure on the thread of the run that handed the work out, once it next takes in its waits.</summary>
    private void WriteLater(Exception failure, object? job, GameEngine? run)
    {
        if (run is null)
            Write(failure, job);
        else
            run.Waits.Context.Post(_ => Write(failure, job), null);
    }

    /// <summary>
    /// Failures are alike when the same work fails the same way. Where it failed is no part of that: once a method
    /// has run often, the compiler builds it afresh with its callees inside it, and the same failure then shows a
    /// shorter stack.
    /// </summary>
    private bool IsFirstOfItsKind(Exception failure, object? job)
    {
        var kind = $"{job?.GetType()}\n{failure.GetType()}: {failure.Message}";
        lock (_failuresWritten)
            return _failuresWritten.Count < MostFailuresWritten && _failuresWritten.Add(kind);
    }

    private void Queue(Action job)
    {
        lock (_longJobs)
        {
            _longJobs.Enqueue(job);
            Monitor.Pulse(_longJobs);
        }
    }

    private void RunLongJobs()
    {
        LowerPriority();
        while (true)
        {
            Action job;
            lock (_longJobs)
            {
                while (_longJobs.Count == 0 && !_stopping.IsCancellationRequested)
                    Monitor.Wait(_longJobs);
                if (_stopping.IsCancellationRequested)
                    return;
                job = _longJobs.Dequeue();
            }

            job();
        }
    }

    private void RunFrameJobs()
    {
        try
        {
            while (true)
            {
                _frameJobsWaiting.Wait(_stopping.Token);
                FrameJobs jobs;
                lock (_frameJobs)
                    jobs = _frameJobs.Dequeue();
                jobs.TryRunOne();
            }
        }
        catch (OperationCanceledException)
        {
        }
    }
}
