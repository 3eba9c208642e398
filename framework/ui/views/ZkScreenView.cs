namespace Zorvik.UI.Runtime;

/// <summary>Stands on a screen's root: registers the screen, and turns its events into hooks.</summary>
public abstract class ZkScreenView : ZkView
{
    public ZkScreen _screen = new("", ZkConstants.NONE);

    private IZkUIService? _uiServiceInternal;

    public Canvas? Canvas { get; private set; }

    public ZkScreen Screen => _screen;

    public ZkScreenState State => _uiServiceInternal?.GetScreenState(_screen) ?? ZkScreenState.Closed;

    public void ShowScreen() => _uiServiceInternal?.ShowScreen(_screen);

    public void CloseScreen() => _uiServiceInternal?.CloseScreen(_screen);

    /// <summary>Reports that the show step has ended.</summary>
    protected void ScreenShownCallback() => _uiServiceInternal?.ScreenShownCallback(_screen);

    /// <summary>Reports that the close step has ended.</summary>
    protected void ScreenClosedCallback() => _uiServiceInternal?.ScreenClosedCallback(_screen);

    /// <summary>The show step.</summary>
    protected abstract void OnShowScreen();

    /// <summary>Follows the report that the screen is shown.</summary>
    protected virtual void OnScreenShown()
    {
    }

    /// <summary>The close step.</summary>
    protected abstract void OnCloseScreen();

    /// <summary>Follows the report that the screen is closed.</summary>
    protected virtual void OnScreenClosed()
    {
    }

    protected override void OnCreate()
    {
        Canvas = Owner.Find<Canvas>();
        base.OnCreate();
    }

    protected override void OnDestroy()
    {
        if (_uiServiceInternal is not { } service)
            return;

        service.Unregister(_screen);
        service.OnShowScreen -= HearShow;
        service.OnCloseScreen -= HearClose;
        service.OnScreenShown -= HearShown;
        service.OnScreenClosed -= HearClosed;
    }

    [ZkInject]
    private void _InitializeScreenInternal(IZkUIService uiController)
    {
        if (_uiServiceInternal is not null)
            return;

        _uiServiceInternal = uiController;
        uiController.Register(_screen, Owner);
        uiController.OnShowScreen += HearShow;
        uiController.OnCloseScreen += HearClose;
        uiController.OnScreenShown += HearShown;
        uiController.OnScreenClosed += HearClosed;
    }

    private void HearShow(ZkScreen screen) => RunIfOwn(screen, OnShowScreen);

    private void HearClose(ZkScreen screen) => RunIfOwn(screen, OnCloseScreen);

    private void HearShown(ZkScreen screen) => RunIfOwn(screen, OnScreenShown);

    private void HearClosed(ZkScreen screen) => RunIfOwn(screen, OnScreenClosed);

    private void RunIfOwn(ZkScreen screen, Action hook)
    {
        if (screen == _screen)
            hook();
    }
}
