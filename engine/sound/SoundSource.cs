namespace Millhaven.Engine;

/// <summary>How a sound grows quieter with distance.</summary>
public enum Rolloff
{
    Logarithmic,
    Linear,
    Custom,
}

/// <summary>Plays a clip at its object's place. It keeps its own time, so it works without a sound device.</summary>
public sealed class SoundSource : Component
{
    public SoundClip? Clip { get; set; }

    public bool Loops { get; set; }

    public bool PlaysOnCreation { get; set; }

    public float Volume { get; set; } = 1;

    public float Pitch { get; set; } = 1;

    /// <summary>From 0, heard alike everywhere, to 1, fading with the distance from the listener.</summary>
    public float SpatialBlend { get; set; }

    public Rolloff Rolloff { get; set; }

    /// <summary>
    /// The loudness from the minimum distance (0) to the maximum (1) under <see cref="Rolloff.Custom"/>.
    /// </summary>
    public Curve CustomRolloff { get; set; } = Curve.Linear(1, 0);

    public float MinDistance { get; set; } = 1;

    public float MaxDistance { get; set; } = 25;

    public bool IsPlaying { get; private set; }

    /// <summary>Seconds into the clip.</summary>
    public float Time { get; private set; }

    /// <summary>Rises with every start, so that a speaker can tell a restart from playing on.</summary>
    public int Starts { get; private set; }

    /// <summary>The volume as the listener hears it.</summary>
    public float Loudness => Engine.Sound.Listener is { } listener
        ? Volume * float.Lerp(1, Fade(Vector3.Distance(listener.Transform.Position, Transform.Position)), SpatialBlend)
        : Volume * (1 - SpatialBlend);

    public void Play()
    {
        if (Clip is null || !IsRunning)
            return;

        IsPlaying = true;
        Time = 0;
        Starts++;
        Engine.Sound.Playing.Add(this);
    }

    public void Stop()
    {
        IsPlaying = false;
        Engine.Sound.Playing.Remove(this);
    }

    protected override void OnEnable()
    {
        if (PlaysOnCreation && Starts == 0)
            Play();
    }

    protected override void OnDisable() => Stop();

    internal void Advance(float seconds)
    {
        Time += seconds * Pitch;
        if (Clip is not null && Loops)
            Time %= Clip.Seconds;
        else if (Clip is null || Time >= Clip.Seconds)
            Stop();
    }

    private float Fade(float distance)
    {
        distance = Math.Clamp(distance, MinDistance, MaxDistance);
        var share = (distance - MinDistance) / (MaxDistance - MinDistance);
        return Rolloff switch
        {
            Rolloff.Logarithmic => MinDistance / distance,
            Rolloff.Linear => 1 - share,
            _ => CustomRolloff.Evaluate(share),
        };
    }
}
