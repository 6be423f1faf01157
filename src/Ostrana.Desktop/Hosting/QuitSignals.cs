using System.Runtime.InteropServices;

namespace Ostrana.Desktop.Hosting;

/// <summary>
/// SIGTERM, SIGINT and SIGHUP ask the game to quit the way closing its window does, so the profile
/// is saved on the way out. A second signal is left to its default, so a stuck quit can still be ended.
/// </summary>
internal sealed class QuitSignals : IDisposable
{
    private readonly PosixSignalRegistration[] _registrations;
    private volatile Action? _wake;
    private int _requested;

    public QuitSignals()
    {
        _registrations =
        [
            PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal),
            PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal),
            PosixSignalRegistration.Create(PosixSignal.SIGHUP, OnSignal),
        ];
    }

    public bool Requested => Volatile.Read(ref _requested) != 0;

    /// <summary>What gets the main loop out of its wait; called on the signal's thread.</summary>
    public void WakeWith(Action wake) => _wake = wake;

    public void Dispose()
    {
        foreach (var registration in _registrations)
        {
            registration.Dispose();
        }
    }

    private void OnSignal(PosixSignalContext context)
    {
        if (Interlocked.Exchange(ref _requested, 1) != 0)
        {
            return;
        }

        context.Cancel = true;
        _wake?.Invoke();
    }
}
