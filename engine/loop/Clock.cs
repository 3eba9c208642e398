namespace Millhaven.Engine;

/// <summary>The time of a run, in seconds.</summary>
public sealed class Clock
{
    public const float PhysicsStep = 0.02f;

    /// <summary>A frame is never shorter, so that a speed can always be measured over it.</summary>
    public const float ShortestFrame = 1e-4f;

    /// <summary>A stall counts as no more than this, so that nothing leaps after it.</summary>
    public const float LongestFrame = 0.1f;

    private const float Smoothing = 0.1f;

    private float _frameDelta = PhysicsStep;
    private double _physicsBacklog;

    /// <summary>How fast game time runs against real time.</summary>
    public float Scale { get; set; } = 1;

    /// <summary>The game time of this frame or, inside a physics step, of that step.</summary>
    public float Delta { get; private set; } = PhysicsStep;

    public float UnscaledDelta { get; private set; } = PhysicsStep;

    public float SmoothedDelta { get; private set; } = PhysicsStep;

    /// <summary>Game time since the run began.</summary>
    public double Time { get; private set; }

    /// <summary>Real time since the run began, stalls included.</summary>
    public double RealTime { get; private set; }

    public long Frame { get; private set; }

    internal void BeginFrame(float realSeconds)
    {
        UnscaledDelta = Math.Clamp(realSeconds, ShortestFrame, LongestFrame);
        Delta = _frameDelta = UnscaledDelta * Scale;
        SmoothedDelta += (Delta - SmoothedDelta) * Smoothing;
        Time += Delta;
        RealTime += Math.Max(realSeconds, 0);
        _physicsBacklog += Delta;
        Frame++;
    }

    /// <summary>Enters the next physics step that is due; false, and back to the frame, when none is.</summary>
    internal bool BeginPhysicsStep()
    {
        var due = _physicsBacklog >= PhysicsStep;
        if (due)
            _physicsBacklog -= PhysicsStep;
        Delta = due ? PhysicsStep : _frameDelta;
        return due;
    }
}
