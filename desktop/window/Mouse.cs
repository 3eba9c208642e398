using MouseButton = Raylib_cs.MouseButton;
using Raylib = Raylib_cs.Raylib;

namespace Millhaven.Desktop;

/// <summary>Makes the mouse, with its left button, the player's finger.</summary>
internal sealed class Mouse
{
    private Vector2 _pixel;
    private bool _isDown;

    /// <summary>Whether the button was down in the last frame, as a finger that touches the screen.</summary>
    public bool IsHeld => _isDown;

    public void SendTo(GameEngine engine)
    {
        var fromTop = Raylib.GetMousePosition();
        var pixel = fromTop with { Y = engine.Display.Height - fromTop.Y };
        bool isDown = Raylib.IsMouseButtonDown(MouseButton.Left);

        if (pixel != _pixel)
            engine.Ui.Send(PointerAction.Move, pixel);
        if (isDown != _isDown)
            engine.Ui.Send(isDown ? PointerAction.Down : PointerAction.Up, pixel);
        (_pixel, _isDown) = (pixel, isDown);
    }
}
