namespace Millhaven.Desktop;

/// <summary>Starting leaves more garbage than hours of play, and the system can have that memory back.</summary>
internal static class Garbage
{
    /// <summary>
    /// Stops every thread for about a frame, so it is only for moments when the player does not act: once the game has
    /// loaded, when the first views have grown the buffers that the world is drawn from, and while the player rests.
    /// </summary>
    public static void GiveBack() =>
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
}
