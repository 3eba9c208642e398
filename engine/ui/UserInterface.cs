namespace Millhaven.Engine;

public enum PointerAction
{
    Down,
    Move,
    Up,
}

/// <summary>The canvases of a run: what of them shows where, and who hears the pointer.</summary>
public sealed class UserInterface
{
    private readonly Log _log;
    private readonly GraphicPlacer _placer;
    private readonly Queue<(PointerAction Action, Vector2 Pixel)> _events = new();
    private IPointerListener? _pressed;
    private Vector2 _lastPixel;

    internal UserInterface(Display display, Stage stage, Clock clock, Log log)
    {
        _log = log;
        _placer = new GraphicPlacer(display, stage, clock);
    }

    /// <summary>The listener under the pointer when it last moved.</summary>
    public IPointerListener? Hovered { get; private set; }

    internal Roster<Canvas> Canvases { get; } = new();

    internal Roster<KeptClear> ClearBoxes { get; } = new();

    private IPointerListener? Pressed => _pressed is Component { IsDestroyed: false } ? _pressed : null;

    /// <summary>Queues what the pointer did, at a pixel counted from the lower left, for the next frame.</summary>
    public void Send(PointerAction action, Vector2 pixel) => _events.Enqueue((action, pixel));

    /// <summary>Ends a press that is still held, without a click. The rest of its gesture goes unheard.</summary>
    public void CancelGesture()
    {
        var pressed = Pressed;
        _pressed = Hovered = null;
        pressed?.OnPointerUp(_lastPixel);
    }

    /// <summary>
    /// The graphics to draw, from the back to the front. The span holds until the next frame or call.
    /// </summary>
    public ReadOnlySpan<PlacedGraphic> PlaceGraphics() => _placer.Place(Canvases, ClearBoxes);

    /// <summary>Who would hear a press at a pixel.</summary>
    public IPointerListener? ListenerAt(Vector2 pixel)
    {
        var graphics = _placer.Place(Canvases, clearBoxes: null);
        for (var i = graphics.Length - 1; i >= 0; i--)
        {
            if (!graphics[i].Catches(pixel))
                continue;

            var listener = graphics[i].Graphic.Owner.FindAbove<IPointerListener>();
            return graphics[i].Interactable && listener is Component { IsRunning: true } ? listener : null;
        }

        return null;
    }

    internal void DispatchPointerEvents()
    {
        foreach (var canvas in Canvases)
            canvas.FitToScreen();

        while (_events.TryDequeue(out var next))
        {
            try
            {
                Dispatch(next.Action, next.Pixel);
            }
            catch (Exception exception)
            {
                _log.Exception(exception);
            }
        }
    }

    private void Dispatch(PointerAction action, Vector2 pixel)
    {
        Hovered = ListenerAt(pixel);
        _lastPixel = pixel;
        var pressed = Pressed;
        if (action == PointerAction.Move)
        {
            pressed?.OnDrag(pixel);
            return;
        }

        // Whoever heard the press hears its end, even if they have been covered or hidden since.
        _pressed = action == PointerAction.Down ? Hovered : null;
        pressed?.OnPointerUp(pixel);
        _pressed?.OnPointerDown(pixel);
    }
}
