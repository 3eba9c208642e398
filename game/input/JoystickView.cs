namespace Millhaven.Game;

/// <summary>Turns the pointer's gestures on its rectangle into the input model's pull, and shows that pull.</summary>
public abstract class JoystickView : ZkView, IPointerListener
{
    /// <summary>Keeps a base that comes and goes hidden, even while it is in use.</summary>
    public bool noGraphicMode;

    public float handleRange = 1;
    public float deadZone;
    public AxisOptions axisOptions;
    public bool snapX;
    public bool snapY;
    public UiRect background = null!;
    public UiRect handle = null!;

    [ZkInject] protected IInputService inputService = null!;

    private const float ShortestPull = 1e-5f;

    private UiRect _baseRect = null!;
    private Canvas? _canvas;
    private Camera? _camera;

    public virtual void OnPointerDown(Vector2 pointer) => OnDrag(pointer);

    public virtual void OnDrag(Vector2 pointer)
    {
        if (_canvas is null)
            return;

        _camera = _canvas.Mode == CanvasMode.ScreenWithCamera ? _canvas.Camera : null;
        var radius = background.SizeDelta / 2;
        inputService.Input = (pointer - background.ToScreen(_camera)) / (radius * _canvas.ScaleFactor);
        inputService.FormatInput();

        var magnitude = inputService.Input.Length();
        HandleInput(magnitude, magnitude > ShortestPull ? inputService.Input / magnitude : Vector2.Zero, radius);
        handle.AnchoredPosition = handleRange * radius * inputService.Input;
    }

    public virtual void OnPointerUp(Vector2 pointer)
    {
        inputService.Input = Vector2.Zero;
        handle.AnchoredPosition = Vector2.Zero;
    }

    protected override void Init()
    {
        base.Init();
        inputService.HandleRange = handleRange;
        inputService.DeadZone = deadZone;
        inputService.SnapX = snapX;
        inputService.SnapY = snapY;
        inputService.AxisOptions = axisOptions;

        _baseRect = (UiRect)Transform;
        _canvas = Owner.FindAbove<Canvas>();
        if (_canvas is null)
            Engine.Log.Error("The Joystick is not placed inside a canvas");

        background.Pivot = handle.AnchorMin = handle.AnchorMax = handle.Pivot = new Vector2(0.5f);
        handle.AnchoredPosition = Vector2.Zero;
    }

    protected virtual void HandleInput(float magnitude, Vector2 normalized, Vector2 radius) =>
        inputService.HandleInput(magnitude, normalized);

    /// <summary>The anchored position at which the base lies under a pixel.</summary>
    protected Vector2 ScreenPointToAnchoredPosition(Vector2 pixel) =>
        _baseRect.TryFromScreen(pixel, _camera, out var local)
            ? local + ((_baseRect.Pivot - background.AnchorMax) * _baseRect.Size)
            : Vector2.Zero;
}
