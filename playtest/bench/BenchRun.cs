namespace Millhaven.Playtest;

/// <summary>A run on the fully built island, saving to a real file, whose frames can be sampled.</summary>
public sealed class BenchRun : IDisposable
{
    private const float FrameSeconds = 1 / 60f;
    private const int FramesPerCircle = 100;

    private readonly SqliteStore _store;
    private readonly Hand _hand;
    private readonly Walking _walking;
    private readonly Gathering _gathering;
    private readonly Vector3 _busiestPlace;
    private Samples? _samples;
    private FrameProfile? _profile;

    /// <summary>Starts a new save in a folder, builds the island and walks the hero into its busiest view.</summary>
    public BenchRun(string folder, Action<LogEntry> log)
    {
        Engine.Log.Written += log;
        Engine.Store = _store = new SqliteStore(folder, Engine.Log);
        OutsideServices.Current.WriteTo(folder, Engine.Log);
        Startup.Launch(Engine);

        Eyes = new Eyes(Engine);
        _hand = new Hand(Engine, NextFrame);
        _walking = new Walking(Eyes, _hand);
        _gathering = new Gathering(Eyes, _hand, _walking);

        Island = new BuiltIsland(Eyes, _hand);
        Island.StartNewLoop();
        _busiestPlace = BusiestView.Find(Eyes);
        _walking.GoTo(_busiestPlace);
    }

    public GameEngine Engine { get; } = new();

    public Eyes Eyes { get; }

    public BuiltIsland Island { get; }

    /// <summary>The window that each frame is drawn into, if any.</summary>
    public GameWindow? Window { get; set; }

    /// <summary>Where the time of each frame goes, if that is being measured; this needs a window.</summary>
    public FrameProfile? Profile
    {
        get => _profile;
        set
        {
            _profile = value;
            Window!.PartTimes = value?.Drawing;
        }
    }

    public void Stand(float seconds, Samples samples) => Sample(samples, () => _hand.Rest(seconds));

    /// <summary>Walks twice round a small circle in the busiest view.</summary>
    public void Stroll(Samples samples)
    {
        _walking.GoTo(_busiestPlace);
        Sample(samples, () =>
        {
            for (var frame = 0; frame < 2 * FramesPerCircle; frame++)
                _hand.Steer(Vector3.Transform(Vector3.UnitZ, Turn.Yaw(360f * frame / FramesPerCircle)).InPlan());
        });
    }

    /// <summary>Walks to the standing point that is nearest to the busiest view, and uses it up.</summary>
    public void Harvest(Samples samples)
    {
        // A full backpack would end the harvest, and with it most of the work that is to be measured.
        foreach (var goods in Eyes.Goods)
            Eyes.Resources.ResetResource(goods);

        var point = Eyes.All<CraftResourcePoint>().Except(Eyes.All<CraftResourcePointEmpty>())
            .MinBy(standing => Vector3.Distance(standing.Transform.Position, _busiestPlace))!;
        Sample(samples, () => _gathering.Work(point, until: () => false));
    }

    public void Dispose()
    {
        Engine.Quit();
        _store.Dispose();
        Engine.Dispose();
    }

    private void Sample(Samples samples, Action play)
    {
        _samples = samples;
        play();
        _samples = null;
    }

    private void NextFrame()
    {
        if (_samples is null)
            RunFrame();
        else
            _samples.Take(RunFrame);
    }

    private void RunFrame()
    {
        Window?.TakeInEvents();
        if (_profile is { } profile)
        {
            profile.Simulation.Take(Advance);
            Window!.Draw(Engine);
            profile.Presenting.Take(Window.PresentAndFinish);
            return;
        }

        // As in the game's loop, each frame is drawn while the one before is filled in.
        Advance();
        Window?.ShowLastAndDraw(Engine);
    }

    private void Advance() => Engine.Advance(FrameSeconds);
}
