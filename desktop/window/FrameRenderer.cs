namespace Millhaven.Desktop;

/// <summary>Draws a whole frame into the window: the world, smoothed, and then the interface.</summary>
internal sealed unsafe class FrameRenderer
{
    private readonly WorldRenderer _world = new();
    private readonly EdgeSmoother _smoother = new();
    private readonly InterfaceRenderer _interface = new();

    public int BufferCount => _world.BufferCount + _interface.BufferCount;

    /// <summary>Where the time of each frame goes, if that is being measured.</summary>
    public FramePartTimes? PartTimes { get; set; }

    public void Draw(GameEngine engine)
    {
        PartTimes?.Start();
        var (width, height) = (engine.Display.Width, engine.Display.Height);
        Gl.Disable(Gl.Blend);
        Gl.Disable(Gl.CullFace);
        Gl.DepthFunc(Gl.Less);

        if (engine.Stage.MainCamera is { } camera)
        {
            _world.Survey(engine.Stage, camera);
            PartTimes?.Lap(FramePart.World);
            _world.UpdateShadows();
            PartTimes?.Lap(FramePart.Shadows);
            _smoother.Begin(width, height);
            _world.Draw(engine.Stage.Lighting, camera.Background, engine.Display, engine.Clock.Frame);
            PartTimes?.Lap(FramePart.World);
            PrepareInterface(engine);
            _smoother.End();
            PartTimes?.Lap(FramePart.EdgeFilter);
        }
        else
        {
            RenderTarget.UseWindow(width, height);
            Gl.ClearColor(0, 0, 0, 1);
            Gl.Clear(Gl.ColorBit);
            PartTimes?.Lap(FramePart.World);
            PrepareInterface(engine);
        }

        _interface.Draw();
        PartTimes?.Lap(FramePart.Interface);
    }

    /// <summary>
    /// Lays out the interface before the smoothing waits for the world to be filled in, so that the two overlap.
    /// </summary>
    private void PrepareInterface(GameEngine engine)
    {
        _interface.Prepare(engine.Ui.PlaceGraphics(), engine.Display.Size);
        PartTimes?.Lap(FramePart.Interface);
    }
}
