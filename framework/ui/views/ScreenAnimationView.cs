namespace Zorvik.UI.Runtime;

/// <summary>A screen that shows and closes through animations. When requests overlap, the last one wins.</summary>
public class ScreenAnimationView : ZkScreenView
{
    public bool hideByDefault = true;
    public IZkScreenAnimation[] showAnimations = [];
    public IZkScreenAnimation[] closeAnimations = [];

    protected PanelGroup? _canvasGroup;

    private int _lastRequest;

    protected override void PreInit() => _canvasGroup = Owner.Find<PanelGroup>();

    protected override void Init() => _canvasGroup?.SetOpen(!hideByDefault);

    protected override void OnShowScreen() => Engine.Waits.Detach(Show(++_lastRequest));

    protected override void OnCloseScreen() => Engine.Waits.Detach(Close(++_lastRequest));

    protected virtual Task OnShowAnimation()
    {
        CutShort(closeAnimations);

        // A fade-out that is cut short jumps to its end, which must not leave the screen invisible.
        _canvasGroup!.Alpha = 1;
        return Play(showAnimations);
    }

    protected virtual Task OnCloseAnimation()
    {
        CutShort(showAnimations);
        return Play(closeAnimations);
    }

    private static void CutShort(IZkScreenAnimation[] animations)
    {
        foreach (var animation in animations)
            animation.Reset();
    }

    private Task Play(IZkScreenAnimation[] animations) =>
        Task.WhenAll(animations.Select(animation => animation.DoAction(_canvasGroup!)));

    private bool IsOvertaken(int request) => request != _lastRequest || IsDestroyed;

    private async Task Show(int request)
    {
        _canvasGroup?.Alpha = 1;
        if (_canvasGroup is { Interactable: false })
            await OnShowAnimation();
        if (IsOvertaken(request))
            return;

        _canvasGroup?.SetTakesInput(true);
        ScreenShownCallback();
    }

    private async Task Close(int request)
    {
        _canvasGroup?.SetTakesInput(false);

        // Even with nothing to be seen yet, a fade-in may have just begun.
        if (_canvasGroup is { Alpha: not 0 })
            await OnCloseAnimation();
        else
            CutShort(showAnimations);
        if (IsOvertaken(request))
            return;

        _canvasGroup?.Alpha = 0;
        ScreenClosedCallback();
    }
}
