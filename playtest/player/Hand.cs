namespace Millhaven.Playtest;

/// <summary>The one finger with which the automatic player acts, at a person's pace.</summary>
/// <param name="engine">The run that is played.</param>
/// <param name="nextFrame">Advances the run by one frame.</param>
public sealed class Hand(GameEngine engine, Action nextFrame)
{
    /// <summary>How long a person takes to find a button and reach it.</summary>
    private const float AimSeconds = 0.7f;

    /// <summary>Past the joystick's rim, as a share of the screen's shorter side.</summary>
    private const float FullPull = 0.2f;

    private Vector2? _dragged;

    private Vector2 ThumbRest => engine.Display.Size * new Vector2(0.5f, 0.25f);

    /// <summary>Pulls the joystick toward a direction on the map, for one frame.</summary>
    public void Steer(Vector2 direction)
    {
        if (_dragged is null)
            engine.Ui.Send(PointerAction.Down, ThumbRest);

        var reach = FullPull * Math.Min(engine.Display.Width, engine.Display.Height);
        var pixel = Vector2.Round(ThumbRest + (Vector2.Normalize(direction) * reach));
        if (pixel != _dragged)
            engine.Ui.Send(PointerAction.Move, pixel);
        _dragged = pixel;
        nextFrame();
    }

    public void Lift()
    {
        if (_dragged is { } pixel)
            engine.Ui.Send(PointerAction.Up, pixel);
        _dragged = null;
    }

    public void Click(SceneObject button)
    {
        Rest(AimSeconds);
        var rect = (UiRect)button.Transform;
        var pixel = rect.ToWorld(new Vector3(rect.Area.Center, 0)).AsVector2();
        if (engine.Ui.ListenerAt(pixel) != button.Get<Clickable>())
            throw new StuckException($"The button {button} cannot be clicked.");

        engine.Ui.Send(PointerAction.Down, pixel);
        nextFrame();
        engine.Ui.Send(PointerAction.Up, pixel);
        nextFrame();
    }

    public void Click(ZkButton button) => Click(Eyes.Service<IZkUIService>().GetButton(button, 0)!.Owner);

    public void Rest(float seconds)
    {
        var end = engine.Clock.Time + seconds;
        Await("a rest to end", () => engine.Clock.Time >= end, seconds + 1);
    }

    /// <summary>Lets go of the joystick and waits for something that is bound to happen.</summary>
    public void Await(string what, Func<bool> happened, float withinSeconds = 15)
    {
        Lift();
        for (var deadline = engine.Clock.Time + withinSeconds; !happened(); nextFrame())
        {
            if (engine.Clock.Time > deadline)
                throw new StuckException($"Waited {withinSeconds} s for {what}.");
        }
    }
}
