using System.Runtime.InteropServices;

namespace Millhaven.Desktop;

/// <summary>Turns Ctrl+C and the system's requests to end into a flag, so that the game ends in order.</summary>
internal sealed class StopSignals : IDisposable
{
    private readonly PosixSignalRegistration[] _registrations;
    private volatile bool _isRaised;

    public StopSignals() => _registrations = Array.ConvertAll(
        [PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP],
        signal => PosixSignalRegistration.Create(signal, Hear));

    public bool IsRaised => _isRaised;

    public void Dispose()
    {
        foreach (var registration in _registrations)
            registration.Dispose();
    }

    // A second signal is let through, so that a game that hangs can still be ended.
    private void Hear(PosixSignalContext context)
    {
        context.Cancel = !_isRaised;
        _isRaised = true;
    }
}
