namespace Millhaven.Game;

/// <summary>Holds the joystick's pull: zero inside the dead zone, and of unit length beyond the rim.</summary>
public sealed class InputService : IInputService
{
    /// <summary>Half of one of the eight sectors that a snapped input can point into.</summary>
    private const float HalfSectorDegrees = 22.5f;

    private Vector2 _input;

    public bool IsActive { get; private set; } = true;

    public float Horizontal => SnapX ? SnapFloat(Input.X, across: Input.Y) : Input.X;

    public float Vertical => SnapY ? SnapFloat(Input.Y, across: Input.X) : Input.Y;

    public Vector2 Direction => new(Horizontal, Vertical);

    public float HandleRange { get; set => field = Math.Abs(value); }

    public float DeadZone { get; set => field = Math.Abs(value); }

    public AxisOptions AxisOptions { get; set; }

    public bool SnapX { get; set; }

    public bool SnapY { get; set; }

    public Vector2 Input
    {
        get => IsActive ? _input : Vector2.Zero;
        set => _input = value;
    }

    public float MoveThreshold { get; set => field = Math.Abs(value); }

    public void FormatInput() => _input = AxisOptions switch
    {
        AxisOptions.Horizontal => _input with { Y = 0 },
        AxisOptions.Vertical => _input with { X = 0 },
        _ => _input,
    };

    public void HandleInput(float magnitude, Vector2 normalized)
    {
        if (!IsActive || !(magnitude > DeadZone))
            _input = Vector2.Zero;
        else if (magnitude > 1)
            _input = normalized;
    }

    public void SetActive(bool value) => IsActive = value;

    /// <summary>The sign of one axis, or 0 when the input points nearly along the other.</summary>
    private float SnapFloat(float value, float across)
    {
        var degreesOffOtherAxis = float.RadiansToDegrees(MathF.Atan2(Math.Abs(value), Math.Abs(across)));
        return AxisOptions == AxisOptions.Both && degreesOffOtherAxis < HalfSectorDegrees ? 0 : Math.Sign(value);
    }
}
