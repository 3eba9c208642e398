/*
 * Converts pointer positions into a pull measured in radii of the background, and places the
 * handle to match. OnDrag does the work: it writes the raw pull to the shared input service, has
 * it drop unwanted axes, lets HandleInput apply the limits, and reads the result back. Derived
 * joysticks override the pointer methods or HandleInput to show, hide or move the base around that
 * path.
 */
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

    /// <summary>
    /// Below this length the direction is taken as zero, which avoids dividing by a length of zero.
    /// </summary>
    private const float ShortestPull = 1e-5f;

    private UiRect baseRect = null!;
    private Canvas? canvas;
    private Camera? cam;

    public virtual void OnPointerDown(Vector2 pointer) => OnDrag(pointer);

    public virtual void OnDrag(Vector2 pointer)
    {
        if (canvas is null)
            return;

        cam = canvas.Mode == CanvasMode.ScreenWithCamera ? canvas.Camera : null;
        var radius = background.SizeDelta / 2;
        // Dividing by the scaled radius turns pixels into radii: with a background 200 wide and a
        // scale factor of 2, a pointer 100 pixels to the right gives 100 / (100 * 2) = 0.5.
        inputService.Input = (pointer - background.ToScreen(cam)) / (radius * canvas.ScaleFactor);
        // Comes before the length is measured, so that a dropped axis cannot add to it: in
        // horizontal mode a pull of (0.3, 0.9) counts as 0.3.
        inputService.FormatInput();

        var magnitude = inputService.Input.Length();
        var normalized = magnitude > ShortestPull ? inputService.Input / magnitude : Vector2.Zero;
        HandleInput(magnitude, normalized, radius, cam);
        // Reads the input again because HandleInput may have zeroed it or cut it to unit length.
        // While the input is inactive it reads as zero, and the handle stays centred.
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

        baseRect = (UiRect)Transform;
        canvas = Owner.FindAbove<Canvas>();
        if (canvas is null)
            Engine.Log.Error("The Joystick is not placed inside a canvas");

        // With its anchors and pivot at the centre, the handle rests in the middle at position
        // zero, which OnDrag and OnPointerUp rely on.
        background.Pivot = handle.AnchorMin = handle.AnchorMax = handle.Pivot = new Vector2(0.5f);
        handle.AnchoredPosition = Vector2.Zero;
    }

    protected virtual void HandleInput(float magnitude, Vector2 normalized, Vector2 radius, Camera? camera) =>
        inputService.HandleInput(magnitude, normalized);

    /// <summary>The anchored position at which the base lies under a pixel.</summary>
    protected Vector2 ScreenPointToAnchoredPosition(Vector2 pixel) =>
        baseRect.TryFromScreen(pixel, cam, out var local)
            ? local + ((baseRect.Pivot - background.AnchorMax) * baseRect.Size)
            : Vector2.Zero;
}
