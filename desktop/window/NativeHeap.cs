using System.Runtime.InteropServices;

namespace Millhaven.Desktop;

/// <summary>
/// OpenGL in software takes and frees some megabytes in every frame. Left alone, the GNU C library hands them back
/// to the system each time, and getting them again can take longer than the drawing.
/// </summary>
/// <remarks>
/// <para>
/// What is kept, though, is kept in every arena, and the library gives each new thread an arena of its own, up to
/// eight for each core: the rasteriser's threads, the pool's and the sound's left some fifty of them, holding a dozen
/// megabytes that nothing took again. Two arenas are enough for threads that seldom ask for memory.
/// </para>
/// <para>
/// Over long play, what is free in the heap grows to more than ten megabytes, scattered among the blocks in use and
/// at its top, much more than a frame takes again. That is handed back every so often, between frames.
/// </para>
/// </remarks>
internal static unsafe class NativeHeap
{
    private const int TrimThreshold = -1, MappingThreshold = -3, MostArenas = -8;
    private const int Megabyte = 1 << 20;

    private static delegate* unmanaged<nuint, int> _giveBack;

    public static void Configure()
    {
        if (!NativeLibrary.TryLoad("libc.so.6", out var library)
            || !NativeLibrary.TryGetExport(library, "mallopt", out var address))
        {
            return;
        }

        var setOption = (delegate* unmanaged<int, int, int>)address;
        setOption(TrimThreshold, 32 * Megabyte);
        setOption(MappingThreshold, 2 * Megabyte);
        setOption(MostArenas, 2);
        if (NativeLibrary.TryGetExport(library, "malloc_trim", out var giveBack))
            _giveBack = (delegate* unmanaged<nuint, int>)giveBack;
    }

    /// <summary>Hands the heap's free pages back to the system, wherever in the heap they lie.</summary>
    public static void GiveBackFreePages()
    {
        if (_giveBack is not null)
            _giveBack(0);
    }
}
