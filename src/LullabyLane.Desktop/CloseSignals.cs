using System.Runtime.InteropServices;

namespace LullabyLane.Desktop;

/// <summary>
/// Turns the signals that end a session (terminate at a shutdown or logout, hang-up when the terminal closes,
/// interrupt from Ctrl+C) into a normal close: the main loop finishes its frame and leaves, and the exit save runs.
/// A second signal is left to its default, so a game that does not close can still be ended at once.
/// </summary>
public sealed class CloseSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> _registrations = new();
    private volatile string? _received;

    public CloseSignals()
    {
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGHUP, PosixSignal.SIGINT })
        {
            try { _registrations.Add(PosixSignalRegistration.Create(signal, OnSignal)); }
            catch (PlatformNotSupportedException) { }
        }
    }

    /// <summary>The signal that asked the game to close (for example "SIGTERM"), or null.</summary>
    public string? Received => _received;

    public bool CloseRequested => _received is not null;

    public void Dispose()
    {
        foreach (var registration in _registrations) registration.Dispose();
        _registrations.Clear();
    }

    private void OnSignal(PosixSignalContext context)
    {
        if (_received is not null) return;
        context.Cancel = true;
        _received = context.Signal.ToString();
    }
}
