using Millhaven.Content;

namespace Millhaven.Desktop;

/// <summary>
/// Boots a throwaway copy of the game on another core while the window opens. The models, the landscape and
/// the pictures that it makes are shared, so the real run finds them ready.
/// </summary>
public static class Rehearsal
{
    /// <summary>Enough for the level to be built and started.</summary>
    private const int Frames = 5;

    public static void Begin() => new Thread(Run) { IsBackground = true, Name = nameof(Rehearsal) }.Start();

    private static void Run()
    {
        Play();
        Garbage.GiveBack();
    }

    private static void Play()
    {
        using var engine = new GameEngine();
        Startup.Launch(engine);
        PaintImages(engine);

        for (var frame = 0; frame < Frames; frame++)
            engine.Advance(Clock.PhysicsStep);
        PaintImages(engine);
    }

    private static void PaintImages(GameEngine engine)
    {
        foreach (var image in engine.Scenes.FindAll<Image>())
            Task.Run(() => image.Sprite?.Texture.PaintAhead());
    }
}
