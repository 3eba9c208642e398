namespace Millhaven.Desktop;

/// <summary>Hands the system back what the collected heap keeps beyond its live objects: garbage, holes and spare room.</summary>
internal static class Garbage
{
    /// <summary>
    /// Stops every thread for about a frame, so it is only for moments when the player does not act: once the game has
    /// loaded, when the first views have grown the buffers that the world is drawn from, and while the player rests.
    /// </summary>
    public static void GiveBack() =>
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
}
