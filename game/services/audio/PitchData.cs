namespace Millhaven.Game;

/// <summary>The rising pitch of a sound that is played again and again in quick succession.</summary>
public sealed class PitchData(float timer, float maxPitch, float pitchStep)
{
    /// <summary>The seconds until the ramp is forgotten.</summary>
    public float Timer { get; set; } = timer;

    public float MaxPitch => maxPitch;

    public float PitchStep => pitchStep;

    public float CurrentPitch { get; set; } = 1;

    /// <summary>Returns the pitch for this play, and climbs a step for the next.</summary>
    public float Climb()
    {
        var pitch = CurrentPitch;
        CurrentPitch = Math.Max(1, Math.Min(pitch + PitchStep, MaxPitch));
        return pitch;
    }
}
