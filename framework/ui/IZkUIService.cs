namespace Zorvik.UI.Runtime;

/// <summary>Where a screen is between closed and shown.</summary>
public enum ZkScreenState
{
    Shown,
    Showing,
    Closing,
    Closed,
}

/// <summary>Keeps the state of every screen, and passes requests and clicks between the views and the game.</summary>
public interface IZkUIService : IZkService
{
    /// <summary>Raised when a screen is asked to show.</summary>
    event Action<ZkScreen> OnShowScreen;

    /// <summary>Raised when a screen is asked to close.</summary>
    event Action<ZkScreen> OnCloseScreen;

    event Action<ZkScreen> OnScreenShown;

    event Action<ZkScreen> OnScreenClosed;

    event Action<ZkButton> OnButtonClick;

    event Action<ZkToggle, bool> OnToggleClick;

    /// <summary>Whether the screen's root exists or, without a screen, whether any has ever registered.</summary>
    bool IsLoaded(ZkScreen? screen);

    /// <summary>Asks a registered screen to show, whatever its state.</summary>
    void ShowScreen(ZkScreen? screen);

    /// <summary>Asks a registered screen to close, whatever its state.</summary>
    void CloseScreen(ZkScreen? screen);

    /// <summary>A screen that is not registered counts as closed.</summary>
    ZkScreenState GetScreenState(ZkScreen? screen);

    /// <summary>The data of the button's record, if of this kind; empty data if there is no record.</summary>
    T? GetButtonData<T>(ZkButton button) where T : ZkButtonData, new();

    SceneObject? GetScreenRootGO(ZkScreen screen);

    /// <summary>One of the rectangles registered for a button, by its position in the order of registration.</summary>
    UiRect? GetButton(ZkButton button, int id);

    void Register(ZkScreen screen, SceneObject root);

    void Register(ZkButton zkButton, UiRect? button);

    void Unregister(ZkScreen screen);

    void Unregister(ZkButton zkButton, UiRect? button);

    void ScreenShownCallback(ZkScreen? screen);

    void ScreenClosedCallback(ZkScreen? screen);

    void ButtonClickCallback(ZkButton? button);

    void ToggleClickCallback(ZkToggle? toggle, bool value);
}
