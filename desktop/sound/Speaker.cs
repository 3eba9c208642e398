using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib = Raylib_cs.Raylib;

namespace Millhaven.Desktop;

/// <summary>Plays a run's sounds on the machine's sound device. A process has one at a time.</summary>
internal sealed unsafe class Speaker : IDisposable
{
    private const int BitsPerSample = 32;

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

    public void Dispose()
    {
        if (_opening is { IsCompleted: true, Result: true })
            Raylib.CloseAudioDevice();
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
