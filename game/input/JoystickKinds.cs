namespace Millhaven.Game;

/// <summary>A joystick that stays where the layout put it.</summary>
public sealed class FixedJoystickView : JoystickView;

/// <summary>A joystick that shows up where the pointer goes down, and hides on release.</summary>
public class FloatingJoystickView : JoystickView
{
    public override void OnPointerDown(Vector2 pointer)
    {
        if (!inputService.IsActive)
            return;

        background.AnchoredPosition = ScreenPointToAnchoredPosition(pointer);
        OnDrag(pointer);
    }

    public override void OnDrag(Vector2 pointer)
    {
        if (inputService.IsActive && !noGraphicMode)
            background.Owner.SetActive(true);
        base.OnDrag(pointer);
    }

    public override void OnPointerUp(Vector2 pointer)
    {
        background.Owner.SetActive(false);
        base.OnPointerUp(pointer);
    }

    protected override void Init()
    {
        base.Init();
        background.Owner.SetActive(false);
    }
}

/// <summary>A floating joystick whose base follows the pointer when that pulls far enough.</summary>
public sealed class DynamicJoystickView : FloatingJoystickView
{
    /// <summary>The pull, in radii, beyond which the base follows.</summary>
    public float moveThreshold = 1;

    protected override void Init()
    {
        inputService.MoveThreshold = moveThreshold;
        base.Init();
    }

    protected override void HandleInput(float magnitude, Vector2 normalized, Vector2 radius, Camera? camera)
    {
        if (!inputService.IsActive)
            return;

        if (magnitude > inputService.MoveThreshold)
            background.AnchoredPosition += normalized * (magnitude - inputService.MoveThreshold) * radius;
        base.HandleInput(magnitude, normalized, radius, camera);
    }
}
