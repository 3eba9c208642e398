namespace Millhaven.Tests;

/// <summary>
/// A fresh engine on a clock that the test advances, which fails on any error in the log. Make it inside
/// the test method, since a run belongs to one thread.
/// </summary>
public sealed class TestRun : IDisposable
{
    public const float FrameSeconds = 1 / 60f;

    private readonly List<LogEntry> _errors = [];

    public TestRun(GameEngine? engine = null)
    {
        Engine = engine ?? new GameEngine();
        Engine.Log.Written += entry =>
        {
            Log.Add(entry);
            if (entry.Level >= LogLevel.Error)
                _errors.Add(entry);
        };
    }

    public GameEngine Engine { get; }

    public List<LogEntry> Log { get; } = [];

    public void Frames(int count = 1, float seconds = FrameSeconds)
    {
        for (var frame = 0; frame < count; frame++)
            Engine.Advance(seconds);
    }

    public void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds / FrameSeconds));

    public void Until(Func<bool> condition, float withinSeconds = 10)
    {
        for (var left = withinSeconds; !condition(); left -= FrameSeconds)
        {
            if (left <= 0)
                Assert.Fail($"Still waiting after {withinSeconds} s.\n{string.Join('\n', _errors.Take(3))}");
            Frames();
        }
    }

    /// <summary>Presses and releases the pointer at a pixel.</summary>
    public void Click(Vector2 pixel)
    {
        Engine.Ui.Send(PointerAction.Down, pixel);
        Frames();
        Engine.Ui.Send(PointerAction.Up, pixel);
        Frames();
    }

    /// <summary>The errors logged so far, which the test expects and which therefore no longer fail it.</summary>
    public List<LogEntry> TakeErrors()
    {
        var errors = _errors.ToList();
        _errors.Clear();
        return errors;
    }

    public void Dispose()
    {
        Engine.Dispose();
        if (_errors.Count > 0)
            Assert.Fail($"The log holds {_errors.Count} errors:\n{string.Join('\n', _errors.Take(3))}");
    }
}
