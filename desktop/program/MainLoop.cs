namespace Millhaven.Desktop;

/// <summary>Runs a game in a window in real time, with the mouse and the speaker.</summary>
internal sealed class MainLoop(GameEngine engine, GameWindow window) : IDisposable
{
    private const int LooksPerSecondWhileMinimised = 20;

    /// <summary>How often, in seconds, the C library's heap hands its scattered free pages back.</summary>
    private const double GivingBackSeconds = 30;

    private readonly FramePacer _pacer = new();
    private readonly Mouse _mouse = new();
    private readonly Speaker _speaker = new();
    private readonly StartReport _startReport = new(engine);
    private readonly ConsoleLine? _console = engine.IsDevelopmentBuild ? new ConsoleLine(engine) : null;
    private readonly MemoryReport? _memoryReport = MemoryReport.IfAsked();
    private readonly HeapUpkeep _heap = HeapUpkeep.ForThisProcess();
    private double _givesBackAt = GivingBackSeconds;

    public void RunFrame()
    {
        var rate = engine.IsPaused ? LooksPerSecondWhileMinimised : engine.Display.TargetFrameRate;
        var seconds = _pacer.AwaitFrame(rate);
        window.TakeInEvents();
        engine.SetPaused(window.IsMinimised);

        if (!engine.IsPaused)
        {
            window.Fit(engine.Display);
            _mouse.SendTo(engine);
            _console?.ReadKeys();
            engine.Advance(seconds);
            window.ShowLastAndDraw(engine);
            if (_startReport.Follow())
                _heap.Compact();
            else
                _heap.Follow(engine.Clock.RealTime, _mouse.IsHeld);
        }

        _speaker.Follow(engine);
        _memoryReport?.Follow(engine);
        GiveBackFreePages();
    }

    /// <summary>Done once a frame has been shown, in the time that is left before the next is due.</summary>
    private void GiveBackFreePages()
    {
        if (engine.Clock.RealTime < _givesBackAt)
            return;

        _givesBackAt = engine.Clock.RealTime + GivingBackSeconds;
        NativeHeap.GiveBackFreePages();
    }

    public void Dispose() => _speaker.Close(engine.Log);
}
