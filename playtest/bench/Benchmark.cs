using System.Diagnostics;

namespace Millhaven.Playtest;

/// <summary>Measures the game on the fully built island, and prints each figure on a line.</summary>
public sealed class Benchmark
{
    private const int WarmUpFrames = 10_000;
    private const int SimulatedFrames = 7200;
    private const int DrawnFrames = 800;
    private const int BareFramesPerTurn = 40;
    private const int ProfiledFrames = 300;
    private const int Writes = 2000;
    private const int CrowdTimes = 10;
    private const int FirstLoops = 2, AllLoops = 20;
    private const float StandingSeconds = 3;
    private const double BytesPerMegabyte = 1024 * 1024;

    /// <summary>A slow machine draws fewer frames instead of taking longer.</summary>
    private static readonly TimeSpan LongestDrawing = TimeSpan.FromSeconds(15);

    private readonly string _dataHome = Directory.CreateTempSubdirectory("millhaven-bench-").FullName;
    private int _errors;

    /// <summary>Returns the process's exit code: 1 if the game logged an error.</summary>
    public static int Run()
    {
        // Elsewhere the real program cannot be pointed away from the player's own save.
        if (!OperatingSystem.IsLinux())
            throw new PlatformNotSupportedException("The benchmark runs on Linux only.");

        var benchmark = new Benchmark();
        try
        {
            benchmark.MeasureSimulation();
            benchmark.MeasureWithWindow();
            benchmark.MeasureRealProgram();
        }
        finally
        {
            Directory.Delete(benchmark._dataHome, recursive: true);
        }

        return benchmark._errors == 0 ? 0 : 1;
    }

    private static void Print(string name, double value) =>
        Console.WriteLine(FormattableString.Invariant($"{name}: {value:0.###}"));

    private static Samples Harvest(BenchRun run, int frames)
    {
        var samples = new Samples();
        while (samples.Count < frames)
            run.Harvest(samples);
        return samples;
    }

    /// <summary>The busiest view is not where the trees stand, so each time is the worse of the two places'.</summary>
    private static void MeasureFrames(BenchRun run, GameWindow window)
    {
        var yardstick = new BareFrame(window);
        var idle = new Samples();
        run.Window = window;
        run.Harvest(samples: new());

        var harvesting = InTurns(run.Harvest, DrawYardstick);
        var strolling = InTurns(run.Stroll, DrawYardstick);
        run.Stand(StandingSeconds, idle);
        var profile = new[] { Profile(run, run.Harvest), Profile(run, run.Stroll) }
            .MaxBy(profile => profile.Frames.MedianMilliseconds)!;
        run.Window = null;

        Print("idle_bytes_per_frame", idle.MedianBytes);
        Print("play_bytes_per_frame", harvesting.Frames.MeanBytes);
        Print("frame_p50_ms", Math.Max(harvesting.Frames.MedianMilliseconds, strolling.Frames.MedianMilliseconds));
        Print("frame_p99_ms", Math.Max(harvesting.Frames.P99Milliseconds, strolling.Frames.P99Milliseconds));
        Print("frame_ratio", Math.Max(harvesting.Ratio, strolling.Ratio));
        foreach (var (name, milliseconds) in profile.Medians())
            Print($"frame_part_{name}_ms", milliseconds);
        Print("frame_part_sum_ms", profile.Medians().Sum(part => part.Milliseconds));
        Print("frame_part_whole_ms", profile.Frames.MedianMilliseconds);

        void DrawYardstick()
        {
            yardstick.Draw();
            window.PresentAndFinish();
        }
    }

    /// <summary>
    /// Times each part of frames apart, after the frames above, since waiting for each part to be drawn makes a frame
    /// a little slower.
    /// </summary>
    private static FrameProfile Profile(BenchRun run, Action<Samples> play)
    {
        var profile = new FrameProfile();
        run.Profile = profile;
        var watch = Stopwatch.StartNew();
        while (profile.Frames.Count < ProfiledFrames && watch.Elapsed < LongestDrawing / 2)
            play(profile.Frames);
        run.Profile = null;
        return profile;
    }

    /// <summary>Alternates play with bare frames, so that whatever else the machine does weighs on both.</summary>
    private static (Samples Frames, double Ratio) InTurns(Action<Samples> play, Action drawBareFrame)
    {
        var (frames, bare) = (new Samples(), new Samples());
        var watch = Stopwatch.StartNew();
        while (frames.Count < DrawnFrames && watch.Elapsed < LongestDrawing)
        {
            play(frames);
            for (var i = 0; i < BareFramesPerTurn; i++)
                bare.Take(drawBareFrame);
        }

        return (frames, frames.MedianMilliseconds / bare.MedianMilliseconds);
    }

    /// <summary>Times the game's largest write: the record of all buildings, after a delivery into one.</summary>
    private static void MeasureSaving(Eyes eyes)
    {
        var (progress, writes) = (Eyes.Service<SaveControllerService>(), new Samples());
        var house = eyes.All<House>()[0];
        var (id, building) = (eyes.Read<HasID>(house).id, eyes.Read<UpgradableBuilding>(house));
        while (writes.Count < Writes)
        {
            building.currentResourceCounts = new() { [ZkTags.Resource__Wood] = writes.Count };
            writes.Take(() => progress.SetUpgradableBuilding(id, building));
        }

        Print("save_p99_ms", writes.P99Milliseconds);
    }

    private static void MeasureLoops(BenchRun run, GameWindow window)
    {
        var early = HoldingsAfter(FirstLoops);
        var late = HoldingsAfter(AllLoops - FirstLoops);

        Print("reload_growth_pct", 100.0 * (late.Bytes - early.Bytes) / early.Bytes);
        Print("reload_added_objects", late.Objects - early.Objects);
        Print("reload_added_entities", late.Entities - early.Entities);
        Print("reload_added_gpu_buffers", late.Buffers - early.Buffers);

        (long Bytes, int Objects, int Entities, int Buffers) HoldingsAfter(int loops)
        {
            for (var i = 0; i < loops; i++)
            {
                run.Island.StartNewLoop();
                window.Draw(run.Engine);
                window.Present();
            }

            var entities = Eyes.Service<IZkWorldsService>().Default.EntityCount;
            var liveBytes = GC.GetTotalMemory(forceFullCollection: true);
            return (liveBytes, run.Engine.Scenes.ObjectCount, entities, window.GpuBufferCount);
        }
    }

    private void MeasureSimulation()
    {
        using var run = Start("simulation");
        Harvest(run, WarmUpFrames);
        var plain = Harvest(run, SimulatedFrames);
        Print("sim_p50_ms", plain.MedianMilliseconds);
        Print("sim_p99_ms", plain.P99Milliseconds);
        MeasureSaving(run.Eyes);

        run.Island.Crowd(CrowdTimes);
        Print("crowd_ratio", Harvest(run, SimulatedFrames / 4).MedianMilliseconds / plain.MedianMilliseconds);
    }

    private void MeasureWithWindow()
    {
        using var window = GameWindow.Open();

        // The real program looks for its save under this name, and so starts on the island that this run leaves.
        using var run = Start("Millhaven");
        window.Fit(run.Engine.Display);
        MeasureFrames(run, window);
        MeasureLoops(run, window);
    }

    private void MeasureRealProgram()
    {
        var (untilPlayable, peakBytes) = RealProgram.Run(RealProgram.Publish(), _dataHome);
        Print("playable_s", untilPlayable.TotalSeconds);
        Print("peak_mb", peakBytes / BytesPerMegabyte);
    }

    private BenchRun Start(string folderName) => new(Path.Combine(_dataHome, folderName), entry =>
    {
        if (entry.Level < LogLevel.Error)
            return;

        _errors++;
        Console.Error.WriteLine(entry);
    });
}
