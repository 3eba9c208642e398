namespace Millhaven.Content;

/// <summary>Swells a button's body under the pointer, and squeezes it while it is pressed.</summary>
public sealed class ButtonFeel(Button button, UiRect body, float swell) : Component, ILateFrameStep
{
    private const float SecondsToSwell = 0.05f;

    public void OnLateFrame()
    {
        var wanted = 1 + (!button.IsHovered ? 0 : button.IsPressed ? -swell : swell);
        var step = swell * Engine.Clock.UnscaledDelta / SecondsToSwell;
        var scale = body.LocalScale.X;
        body.LocalScale = new Vector3(Math.Clamp(wanted, scale - step, scale + step));
    }
}
