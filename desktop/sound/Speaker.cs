using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib = Raylib_cs.Raylib;

namespace Millhaven.Desktop;

/// <summary>Plays a run's sounds on the machine's sound device. A process has one at a time.</summary>
internal sealed unsafe class Speaker
{
    private const int BitsPerSample = 32;

    /// <summary>How long a game that ends waits for its sound device to close.</summary>
    internal static readonly TimeSpan LongestClosing = TimeSpan.FromSeconds(1);

    private static readonly Mixer Mixer = new();

    // Looking for a device can take a good part of a second, which the start must not wait for.
    private readonly Task<bool> _opening = Task.Run(Open);
    private bool _hasComplained;

    public void Follow(GameEngine engine)
    {
        if (!_opening.IsCompleted || _hasComplained)
            return;

        if (_opening.Result)
        {
            Mixer.Follow(engine);
            return;
        }

        engine.Log.Warning("No sound device was found, so the game runs silently.");
        _hasComplained = true;
    }

    public void Close(Log log)
    {
        if (_opening is { IsCompleted: true, Result: true } && !Closes(Raylib.CloseAudioDevice, LongestClosing))
            log.Warning("The sound device did not close, as its sound server had gone; the game ends without it.");
    }

    /// <summary>
    /// Closes the device on a thread of its own, and gives up waiting after a while. A device whose sound server has
    /// gone away while the game played never closes, as its own thread waits for the server for good; the game must
    /// end all the same, and the system takes the device back with the process.
    /// </summary>
    internal static bool Closes(Action close, TimeSpan within)
    {
        var closing = new Thread(() => close()) { IsBackground = true, Name = "Closing the sound device" };
        closing.Start();
        return closing.Join(within);
    }

    private static bool Open()
    {
        QuietenAlsa();
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
            return false;

        var stream = Raylib.LoadAudioStream(SoundClip.SampleRate, BitsPerSample, channels: 1);
        Raylib.SetAudioStreamCallback(stream, &Fill);
        Raylib.PlayAudioStream(stream);
        return true;
    }

    /// <summary>Keeps Linux's sound library from writing pages of complaints where there is no sound card.</summary>
    private static void QuietenAlsa()
    {
        if (NativeLibrary.TryLoad("libasound.so.2", out var alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler))
        {
            ((delegate* unmanaged<delegate* unmanaged<void>, int>)setHandler)(&Ignore);
        }

        [UnmanagedCallersOnly]
        static void Ignore()
        {
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* samples, uint count) => Mixer.Mix(new Span<float>(samples, (int)count));
}
