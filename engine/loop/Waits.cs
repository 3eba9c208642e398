using System.Collections.Concurrent;
using System.Runtime.CompilerServices;

namespace Millhaven.Engine;

/// <summary>
/// What asynchronous code waits for. Every wait resumes on the main thread, after the frame callbacks.
/// </summary>
public sealed class Waits
{
    private readonly Clock _clock;
    private readonly Log _log;
    private readonly ConcurrentQueue<Action> _due = new();

    internal Waits(Clock clock, Log log)
    {
        _clock = clock;
        _log = log;
        Context = new MainThreadContext(_due);
    }

    internal SynchronizationContext Context { get; }

    /// <summary>
    /// Yields until waits are next resumed: later in this frame if that is still to come, else in the next.
    /// </summary>
    public NextTurn Yield() => new(_due);

    public async Task NextFrame()
    {
        var frame = _clock.Frame;
        while (_clock.Frame == frame)
            await Yield();
    }

    /// <summary>Tests the condition at once, and then once a frame.</summary>
    public async Task Until(Func<bool> condition)
    {
        while (!condition())
            await Yield();
    }

    /// <summary>Waits for a span of game time.</summary>
    public Task Delay(int milliseconds)
    {
        var end = _clock.Time + (milliseconds / 1000.0);
        return Until(() => _clock.Time >= end);
    }

    /// <summary>Lets a task run on with nobody awaiting it; if it fails, the log says so.</summary>
    public void Detach(Task task) => _ = Report(task);

    internal void Resume()
    {
        for (var left = _due.Count; left > 0 && _due.TryDequeue(out var continuation); left--)
            _log.Guard(continuation, static resume => resume());
    }

    private async Task Report(Task task)
    {
        try
        {
            await task;
        }
        catch (Exception exception)
        {
            _log.Exception(exception);
        }
    }

    public readonly struct NextTurn(ConcurrentQueue<Action> due) : INotifyCompletion
    {
        public bool IsCompleted => false;

        public NextTurn GetAwaiter() => this;

        public void OnCompleted(Action continuation) => due.Enqueue(continuation);

        public void GetResult()
        {
        }
    }

    private sealed class MainThreadContext(ConcurrentQueue<Action> due) : SynchronizationContext
    {
        public override void Post(SendOrPostCallback callback, object? state) => due.Enqueue(() => callback(state));
    }
}
