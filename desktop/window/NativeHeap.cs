using System.Runtime.InteropServices;

namespace Millhaven.Desktop;

/// <summary>
/// OpenGL in software takes and frees some megabytes in every frame. Left alone, the GNU C library hands them back
/// to the system each time, and getting them again can take longer than the drawing.
/// </summary>
internal static unsafe class NativeHeap
{
    private const int TrimThreshold = -1, MappingThreshold = -3;
    private const int Megabyte = 1 << 20;

    public static void KeepFreedMemory()
    {
        if (!NativeLibrary.TryLoad("libc.so.6", out var library)
            || !NativeLibrary.TryGetExport(library, "mallopt", out var address))
        {
            return;
        }

        var setOption = (delegate* unmanaged<int, int, int>)address;
        setOption(TrimThreshold, 32 * Megabyte);
        setOption(MappingThreshold, 2 * Megabyte);
    }
}
