namespace Millhaven.Engine;

/// <summary>Marks the object from which the world is heard.</summary>
public sealed class SoundListener : Component
{
    protected override void OnEnable() => Engine.Sound.Listeners.Add(this);

    protected override void OnDisable() => Engine.Sound.Listeners.Remove(this);
}

/// <summary>Everything that is there to be heard.</summary>
public sealed class SoundStage
{
    public Roster<SoundSource> Playing { get; } = new();

    public SoundListener? Listener => Listeners.First;

    internal Roster<SoundListener> Listeners { get; } = new();

    internal void Update(float seconds)
    {
        foreach (var source in Playing)
            source.Advance(seconds);
    }
}
