namespace Millhaven.Desktop;

/// <summary>
/// Hands the work drawn so far to OpenGL, as a flush does, and holds on to the mark by which OpenGL tells that it is
/// done until some frames later.
/// </summary>
/// <remarks>
/// OpenGL in software keeps such a mark for every batch of work, and frees it once it sees the work done, while the
/// last of its threads to finish may still be letting go of the mark's lock. What that thread writes then lands in
/// freed memory, which may by then be part of something else or of the C heap's own bookkeeping, and the process
/// dies later of a corrupted heap. A mark that the game still holds is not freed then, and it lets go of each only
/// after a few more frames. So work is handed over here, and before whatever else would hand it over unseen: a
/// switch of the picture drawn into, an upload into a texture, the showing of a frame.
/// </remarks>
internal static class Handover
{
    private const int FramesHeld = 3;

    private static readonly List<nint>[] Held = [.. Enumerable.Range(0, FramesHeld + 1).Select(_ => new List<nint>(64))];
    private static int _frame;

    /// <summary>Starts OpenGL on what has been drawn, and holds on to the mark of that work.</summary>
    public static unsafe void Submit() => Held[_frame].Add(Gl.FenceSync(Gl.SyncGpuCommandsComplete, 0));

    /// <summary>Ends a frame, and lets go of the marks of the frame that ended some frames before it.</summary>
    public static unsafe void EndFrame()
    {
        _frame = (_frame + 1) % Held.Length;
        foreach (var mark in Held[_frame])
            Gl.DeleteSync(mark);
        Held[_frame].Clear();
    }
}
