namespace Zorvik.UI.Runtime;

/// <summary>What all the screen animations share: a duration, and the clock that it is measured on.</summary>
public abstract class ScreenAnimation : IZkScreenAnimation
{
    /// <summary>The duration in seconds.</summary>
    public float time;
    public bool useUnscaledTime;

    public abstract Task DoAction(PanelGroup group);

    public abstract void Reset();

    /// <summary>What is moved or scaled when no rectangle has been chosen: the screen's own.</summary>
    private protected static UiRect RectOf(PanelGroup group) => (UiRect)group.Transform;
}
