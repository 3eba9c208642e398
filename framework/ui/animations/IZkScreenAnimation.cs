namespace Zorvik.UI.Runtime;

/// <summary>One movement of a screen as it shows or closes.</summary>
public interface IZkScreenAnimation
{
    /// <summary>Starts the animation; the task completes when it has ended.</summary>
    Task DoAction(PanelGroup group);

    /// <summary>Ends a running animation early.</summary>
    void Reset();
}
