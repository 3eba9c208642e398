namespace Millhaven.Game;

/// <summary>The axes that the input keeps.</summary>
public enum AxisOptions
{
    Both,
    Horizontal,
    Vertical,
}

/// <summary>Where the player steers: written by a joystick, read by whatever moves.</summary>
public interface IInputService
{
    /// <summary>While this is off, the input reads as zero.</summary>
    bool IsActive { get; }

    float Horizontal { get; }

    float Vertical { get; }

    /// <summary>The input, with the axes that snap at −1, 0 or +1.</summary>
    Vector2 Direction { get; }

    /// <summary>How far the handle may travel, in radii of the joystick.</summary>
    float HandleRange { get; set; }

    /// <summary>Input up to this length counts as none.</summary>
    float DeadZone { get; set; }

    AxisOptions AxisOptions { get; set; }

    bool SnapX { get; set; }

    bool SnapY { get; set; }

    /// <summary>The pull on the joystick, in its radii.</summary>
    Vector2 Input { get; set; }

    /// <summary>The pull beyond which a dynamic joystick drags its base along.</summary>
    float MoveThreshold { get; set; }

    /// <summary>Drops the axis that <see cref="AxisOptions"/> does not keep.</summary>
    void FormatInput();

    /// <summary>Applies the dead zone and the rim, given the input's length and direction.</summary>
    void HandleInput(float magnitude, Vector2 normalized);

    void SetActive(bool value);
}
