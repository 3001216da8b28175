using System.Runtime.InteropServices;

namespace Brickfall.Desktop.Platform;

/// <summary>
/// Takes the system's requests to end the program (SIGTERM; SIGINT, as Ctrl+C sends; SIGHUP, when its terminal goes)
/// as a close request: the frame loop ends the run as it does for a closed window, so the settings, the window's
/// placement and the bot's summary are written, and the program exits with the signal's conventional code.
/// </summary>
/// <remarks>
/// Only the first request is held back for the orderly end; a second one ends the program at once, as it would have
/// without this, so that a run stuck on its way out can still be stopped.
/// </remarks>
internal sealed class CloseSignals : IDisposable
{
    private static readonly (PosixSignal Signal, int Number)[] _closing = [(PosixSignal.SIGTERM, 15), (PosixSignal.SIGINT, 2), (PosixSignal.SIGHUP, 1)];

    private readonly List<PosixSignalRegistration> _registrations = [];
    private volatile int _received;

    private CloseSignals()
    {
        foreach (var (signal, number) in _closing)
        {
            try
            {
                _registrations.Add(PosixSignalRegistration.Create(signal, context => Receive(context, number)));
            }
            catch (PlatformNotSupportedException)
            {
                // This system does not send that request; the ones it does send are still taken.
            }
        }
    }

    /// <summary>Whether a request to end the program has come.</summary>
    public bool Received => _received != 0;

    /// <summary>What the program tells whoever started it after ending for a signal: 128 and the signal's number, as a shell reports a program the signal ended.</summary>
    public int ExitCode => 128 + _received;

    /// <summary>Whether a run's exit code says a signal ended it, so that what runs it (a tour) ends too.</summary>
    public static bool EndedRun(int exitCode) => _closing.Any(closing => exitCode == 128 + closing.Number);

    /// <summary>Starts holding the requests back until the loop ends the run; <see cref="Dispose"/> lets them end the program again.</summary>
    public static CloseSignals Listen() => new();

    public void Dispose()
    {
        foreach (var registration in _registrations) registration.Dispose();
        _registrations.Clear();
    }

    // Called on a thread of the runtime's own: only the number is kept, for the loop to see at its next frame.
    private void Receive(PosixSignalContext context, int number)
    {
        if (Interlocked.CompareExchange(ref _received, number, 0) == 0) context.Cancel = true;
    }
}
