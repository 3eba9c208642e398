namespace Millhaven.Engine;

/// <summary>A share of a frame's work, which only reads what the frame has settled and so may run on any thread.</summary>
public interface IFrameJob
{
    void Run();
}

/// <summary>
/// A frame's shares of one kind of work, handed out together and waited for before the frame goes on. One that fails
/// is written to the log once, and the wait still ends.
/// </summary>
public sealed class FrameJobs
{
    private readonly Workers _workers;
    private readonly IFrameJob[] _jobs;
    private readonly Exception?[] _failures;
    private readonly ManualResetEventSlim _finished = new(initialState: true);
    private int _count;
    private int _taken;
    private int _unfinished;
    private bool _isOut;

    public FrameJobs(IFrameJob[] jobs, Workers? workers = null)
    {
        (_jobs, _workers) = (jobs, workers ?? Workers.Shared);
        _failures = new Exception?[jobs.Length];
        _taken = jobs.Length;
    }

    /// <summary>Hands out the first so many jobs. Until <see cref="Wait"/>, what they read must not change.</summary>
    public void Start(int count)
    {
        if (_isOut)
            throw new InvalidOperationException("The jobs that were started last have not been waited for.");

        ArgumentOutOfRangeException.ThrowIfGreaterThan(count, _jobs.Length);
        Array.Clear(_failures);
        _count = count;
        if (count == 0)
            return;

        (_unfinished, _isOut) = (count, true);
        _finished.Reset();

        // Until now every job has counted as taken, so a worker that comes late to the last jobs takes none of these
        // before they are ready.
        Volatile.Write(ref _taken, 0);
        _workers.HandOut(this, count);
    }

    /// <summary>
    /// Does the jobs that no worker has taken yet, and then waits for the rest. Each failure is written to the log of
    /// the run on this thread, once.
    /// </summary>
    public void Wait()
    {
        while (TryRunOne())
        {
        }

        _finished.Wait();
        Interlocked.Exchange(ref _taken, _jobs.Length);
        _isOut = false;
        for (var i = 0; i < _count; i++)
        {
            if (_failures[i] is { } failure)
                _workers.Write(failure, _jobs[i]);
        }
    }

    /// <summary>Whether a job that was last started and waited for failed, leaving its work undone.</summary>
    public bool HasFailed(int job) => _failures[job] is not null;

    /// <summary>Takes a job that is still to be done and does it; false if none is left.</summary>
    internal bool TryRunOne()
    {
        var job = Interlocked.Increment(ref _taken) - 1;
        if (job >= _count)
            return false;

        try
        {
            _jobs[job].Run();
        }
        catch (Exception failure)
        {
            _failures[job] = failure;
        }
        finally
        {
            if (Interlocked.Decrement(ref _unfinished) == 0)
                _finished.Set();
        }

        return true;
    }
}
