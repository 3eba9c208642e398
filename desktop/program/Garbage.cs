namespace Millhaven.Desktop;

/// <summary>Starting leaves more garbage than hours of play, and the system can have that memory back.</summary>
internal static class Garbage
{
    /// <summary>Stops every thread for a frame or two, so it is only for while the loading screen shows.</summary>
    public static void GiveBack() =>
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
}
