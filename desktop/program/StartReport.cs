using Millhaven.Content;

namespace Millhaven.Desktop;

/// <summary>Writes into the log, once, how long the player had to wait for the game.</summary>
public sealed class StartReport(GameEngine engine)
{
    /// <summary>How the line begins, for tools that wait for it.</summary>
    public const string Playable = "Playable after";

    private bool _isWritten;

    /// <summary>Looks at the frame that has just been shown, and tells whether it is the first that can be played.</summary>
    public bool Follow()
    {
        if (_isWritten || engine.Scenes.Loaded.Any(scene => scene.Name == Startup.BootSceneName))
            return false;

        engine.Log.Information(FormattableString.Invariant($"{Playable} {engine.Clock.RealTime:0.0} s of loading."));
        _isWritten = true;
        return true;
    }
}
