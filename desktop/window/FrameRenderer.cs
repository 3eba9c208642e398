namespace Millhaven.Desktop;

/// <summary>Draws a whole frame into the window: the world, smoothed, and then the interface.</summary>
internal sealed unsafe class FrameRenderer
{
    private readonly WorldRenderer _world = new();
    private readonly EdgeSmoother _smoother = new();
    private readonly InterfaceRenderer _interface = new();

    public int BufferCount => _world.BufferCount + _interface.BufferCount;

    public void Draw(GameEngine engine)
    {
        var (width, height) = (engine.Display.Width, engine.Display.Height);
        Gl.Disable(Gl.Blend);
        Gl.Disable(Gl.CullFace);
        Gl.DepthFunc(Gl.Less);

        if (engine.Stage.MainCamera is { } camera)
        {
            _world.Prepare(engine.Stage, camera);
            _smoother.Begin(width, height);
            _world.Draw(engine.Stage.Lighting, camera.Background, engine.Display);
            _smoother.End();
        }
        else
        {
            RenderTarget.UseWindow(width, height);
            Gl.ClearColor(0, 0, 0, 1);
            Gl.Clear(Gl.ColorBit);
        }

        _interface.Draw(engine.Ui.PlaceGraphics(), engine.Display.Size);
    }
}
