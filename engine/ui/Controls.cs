namespace Millhaven.Engine;

/// <summary>
/// A component that hears a press on a graphic of its object or below it, and then the rest of that
/// gesture wherever it goes. Positions are pixels.
/// </summary>
public interface IPointerListener
{
    void OnPointerDown(Vector2 pointer);

    void OnDrag(Vector2 pointer);

    void OnPointerUp(Vector2 pointer);
}

/// <summary>A control that is clicked by a press and a release on it.</summary>
public abstract class Clickable : Component, IPointerListener
{
    public bool IsPressed { get; private set; }

    /// <summary>Whether the pointer is over the control, with nothing in between.</summary>
    public bool IsHovered => Engine.Ui.Hovered == this;

    void IPointerListener.OnPointerDown(Vector2 pointer) => IsPressed = true;

    void IPointerListener.OnDrag(Vector2 pointer)
    {
    }

    void IPointerListener.OnPointerUp(Vector2 pointer)
    {
        IsPressed = false;
        if (IsHovered)
            Click();
    }

    public abstract void Click();
}

public sealed class Button : Clickable
{
    public event Action? Clicked;

    public override void Click() => Clicked?.Invoke();
}

public sealed class Toggle : Clickable
{
    public event Action<bool>? Changed;

    public bool IsOn
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            Changed?.Invoke(value);
        }
    }

    public override void Click() => IsOn = !IsOn;
}

/// <summary>A progress bar that shows a value from 0 to 1 by filling an image.</summary>
public sealed class Slider(Image bar) : Component
{
    public float Value
    {
        get => bar.Fill;
        set => bar.Fill = value;
    }
}
