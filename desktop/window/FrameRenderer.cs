namespace Millhaven.Desktop;

/// <summary>
/// Draws a whole frame into the window: the world, smoothed, and then the interface. A frame is laid out on the
/// processor first and then handed to OpenGL, so that the laying out may come while OpenGL still fills in the
/// frame before.
/// </summary>
internal sealed unsafe class FrameRenderer
{
    private readonly WorldRenderer _world = new();
    private readonly EdgeSmoother _smoother = new();
    private readonly InterfaceRenderer _interface = new();

    /// <summary>Whether the frame that was laid out last has a camera, and so a world to draw.</summary>
    private bool _hasWorld;

    public int BufferCount => _world.BufferCount + _interface.BufferCount;

    /// <summary>Where the time of each frame goes, if that is being measured.</summary>
    public FramePartTimes? PartTimes { get; set; }

    /// <summary>Lays out a frame and draws it at once.</summary>
    public void Draw(GameEngine engine)
    {
        Prepare(engine);
        Submit(engine);
    }

    /// <summary>
    /// Finds what is in view and poses it, works out its shadows and lays out the interface, all on the processor.
    /// Until <see cref="Submit"/>, the run must not change.
    /// </summary>
    public void Prepare(GameEngine engine)
    {
        PartTimes?.Start();
        var camera = engine.Stage.MainCamera;
        _hasWorld = camera is not null;
        if (camera is not null)
        {
            _world.Survey(engine.Stage, camera);
            PartTimes?.Lap(FramePart.World);
            _world.FinishShadows();
            PartTimes?.Lap(FramePart.Shadows);
        }

        _interface.Prepare(engine.Ui.PlaceGraphics(), engine.Display.Size);
        PartTimes?.Lap(FramePart.Interface);
    }

    /// <summary>Hands the frame that was laid out last to OpenGL, to be drawn out of sight until it is shown.</summary>
    public void Submit(GameEngine engine)
    {
        var (width, height) = (engine.Display.Width, engine.Display.Height);
        Gl.Disable(Gl.Blend);
        Gl.Disable(Gl.CullFace);
        Gl.DepthFunc(Gl.Less);

        if (_hasWorld && engine.Stage.MainCamera is { } camera)
        {
            _smoother.Begin(width, height);
            _world.Draw(engine.Stage.Lighting, camera.Background, engine.Display, engine.Clock.Frame);
            PartTimes?.Lap(FramePart.World);
            _smoother.End();
            PartTimes?.Lap(FramePart.EdgeFilter);
        }
        else
        {
            RenderTarget.UseWindow(width, height);
            Gl.ClearColor(0, 0, 0, 1);
            Gl.Clear(Gl.ColorBit);
            PartTimes?.Lap(FramePart.World);
        }

        // OpenGL starts on the last of the frame now, rather than when the frame is shown.
        _interface.Draw();
        Handover.Submit();
        PartTimes?.Lap(FramePart.Interface);
    }
}
