using System.Runtime.InteropServices;

namespace Ferrok.Desktop;

/// <summary>
/// Turns a request to stop from outside (SIGTERM at logout or from <c>kill</c>, SIGINT from Ctrl+C,
/// SIGHUP when the terminal goes) into an ordinary close of the window, so the game saves and the log
/// gets its closing lines instead of the runtime ending the process mid-frame.
/// </summary>
public sealed class StopSignals : IDisposable
{
    private static readonly PosixSignal[] Handled = { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP };
    private readonly List<PosixSignalRegistration> _registrations = new();
    private volatile bool _requested;

    public StopSignals()
    {
        foreach (var signal in Handled)
        {
            try
            {
                _registrations.Add(PosixSignalRegistration.Create(signal, OnSignal));
            }
            catch (PlatformNotSupportedException)
            {
                // A system without the signal keeps the runtime's own handling of it.
            }
        }
    }

    /// <summary>Set from the signal's thread; the game loop reads it once a frame.</summary>
    public bool Requested => _requested;

    private void OnSignal(PosixSignalContext context)
    {
        context.Cancel = true;
        _requested = true;
    }

    public void Dispose()
    {
        foreach (var registration in _registrations) registration.Dispose();
        _registrations.Clear();
    }
}
