using System.Runtime.InteropServices;

namespace Hedgerow.Desktop;

/// <summary>Turns a signal to end (Ctrl+C, a closed terminal, a shutdown) into a request, so that the game can save first.</summary>
internal sealed class QuitSignals : IDisposable
{
    static readonly PosixSignal[] Signals = [PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP];

    /// <summary>A game that has not ended this long after a signal is stuck, and the next signal ends it.</summary>
    const long PatienceMilliseconds = 2000;

    readonly PosixSignalRegistration[] registrations;
    long firstAt;

    public QuitSignals() => registrations = [.. Signals.Select(signal => PosixSignalRegistration.Create(signal, Note))];

    public bool Received => Volatile.Read(ref firstAt) != 0;

    public void Dispose()
    {
        foreach (var registration in registrations)
            registration.Dispose();
    }

    void Note(PosixSignalContext context)
    {
        var now = Environment.TickCount64;
        Interlocked.CompareExchange(ref firstAt, now, comparand: 0);
        context.Cancel = now - firstAt < PatienceMilliseconds;
    }
}
