/*
 * Tracks each registered screen's state and root, and the rectangles registered for each button,
 * and relays requests and clicks as events. ShowScreen and CloseScreen only set a transitional
 * state and raise an event; the screen reaches Shown or Closed when ScreenShownCallback or
 * ScreenClosedCallback is called. Init supplies the database, which only GetButtonData needs.
 */
namespace Zorvik.UI.Runtime;

/// <inheritdoc cref="IZkUIService"/>
public sealed class ZkUIService : IZkUIService
{
    private readonly Dictionary<ZkScreen, ZkScreenState> _screenStates = [];
    private readonly Dictionary<ZkScreen, SceneObject> _screenRootObjects = [];
    private readonly Dictionary<ZkButton, List<UiRect?>> _buttonsMap = [];
    private ZkUIDatabase _database = null!;
    /// <summary>
    /// Set by the first screen to register and not cleared by Unregister, so it stays true when no
    /// screen is left.
    /// </summary>
    private bool _isLoaded;

    public event Action<ZkScreen>? OnShowScreen;

    public event Action<ZkScreen>? OnCloseScreen;

    public event Action<ZkScreen>? OnScreenShown;

    public event Action<ZkScreen>? OnScreenClosed;

    public event Action<ZkButton>? OnButtonClick;

    public event Action<ZkToggle, bool>? OnToggleClick;

    [ZkInject]
    public void Init(ZkUIDatabase database) => _database = database;

    public bool IsLoaded(ZkScreen? screen) =>
        screen is { IsNone: false } ? GetScreenRootGO(screen).Exists() : _isLoaded;

    public void ShowScreen(ZkScreen? screen) => Request(screen, ZkScreenState.Showing, OnShowScreen);

    public void CloseScreen(ZkScreen? screen) => Request(screen, ZkScreenState.Closing, OnCloseScreen);

    public ZkScreenState GetScreenState(ZkScreen? screen) =>
        screen is not null && _screenStates.TryGetValue(screen, out var state) ? state : ZkScreenState.Closed;

    public T? GetButtonData<T>(ZkButton button) where T : ZkButtonData, new()
    {
        var record = _database.Screens
            .SelectMany(screen => screen.Record.ButtonContainers)
            .FirstOrDefault(record => record._Id == button._Id);
        // Null here means that the record exists but has no data, or data of a kind other than T.
        return record is null ? new T() : record.ButtonData as T;
    }

    public SceneObject? GetScreenRootGO(ZkScreen screen) => _screenRootObjects.GetValueOrDefault(screen);

    /// <summary>
    /// Null if the button has no rectangles, but an id outside the list throws. Positions shift on
    /// removal: once the first of three is unregistered, the second answers to 0.
    /// </summary>
    public UiRect? GetButton(ZkButton button, int id) => _buttonsMap.GetValueOrDefault(button)?[id];

    public void Register(ZkScreen screen, SceneObject root)
    {
        _isLoaded = true;
        // Registering a screen again replaces its root and returns it to Closed, without raising
        // OnScreenClosed.
        _screenStates[screen] = ZkScreenState.Closed;
        _screenRootObjects[screen] = root;
    }

    public void Register(ZkButton zkButton, UiRect? button)
    {
        if (!_buttonsMap.TryGetValue(zkButton, out var buttons))
            _buttonsMap[zkButton] = buttons = [];
        buttons.Add(button);
    }

    public void Unregister(ZkScreen screen)
    {
        _screenStates.Remove(screen);
        _screenRootObjects.Remove(screen);
    }

    public void Unregister(ZkButton zkButton, UiRect? button)
    {
        // The entry goes with its last rectangle, so the map holds no empty list and GetButton can
        // return null.
        if (_buttonsMap.GetValueOrDefault(zkButton) is { Count: > 1 } buttons)
            buttons.Remove(button);
        else
            _buttonsMap.Remove(zkButton);
    }

    public void ScreenShownCallback(ZkScreen? screen) => Enter(screen, ZkScreenState.Shown, OnScreenShown);

    public void ScreenClosedCallback(ZkScreen? screen) => Enter(screen, ZkScreenState.Closed, OnScreenClosed);

    public void ButtonClickCallback(ZkButton? button)
    {
        if (button is { IsNone: false })
            OnButtonClick?.Invoke(button);
    }

    public void ToggleClickCallback(ZkToggle? toggle, bool value)
    {
        if (toggle is { IsNone: false })
            OnToggleClick?.Invoke(toggle, value);
    }

    private void Request(ZkScreen? screen, ZkScreenState state, Action<ZkScreen>? announce)
    {
        // Only requests need a registered screen; the shown and closed callbacks go straight to
        // Enter.
        if (screen is not null && _screenStates.ContainsKey(screen))
            Enter(screen, state, announce);
    }

    private void Enter(ZkScreen? screen, ZkScreenState state, Action<ZkScreen>? announce)
    {
        if (screen is not { IsNone: false })
            return;

        // Stored before the event, so a handler that calls GetScreenState already sees the new
        // state.
        _screenStates[screen] = state;
        announce?.Invoke(screen);
    }
}
