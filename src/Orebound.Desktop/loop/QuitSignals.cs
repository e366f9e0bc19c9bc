using System.Runtime.InteropServices;

namespace Orebound.Desktop.Loop;

/// <summary>
/// Turns SIGTERM, SIGHUP and Ctrl+C into a quit at the end of the frame, so pending progress is written before the
/// process ends. A second signal while the first is still being handled ends the process at once.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> registrations = [];
    private int received;

    private QuitSignals()
    {
    }

    /// <summary>The signal that asked the game to quit; none while none has.</summary>
    public PosixSignal? Received => received == 0 ? null : (PosixSignal)received;

    public bool QuitRequested => Volatile.Read(ref received) != 0;

    public static QuitSignals Listen()
    {
        var signals = new QuitSignals();
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGHUP, PosixSignal.SIGINT })
        {
            try
            {
                signals.registrations.Add(PosixSignalRegistration.Create(signal, signals.Handle));
            }
            catch (PlatformNotSupportedException)
            {
                // Not every system knows every signal; the others still quit cleanly.
            }
        }
        return signals;
    }

    public void Dispose()
    {
        foreach (var registration in registrations)
        {
            registration.Dispose();
        }
        registrations.Clear();
    }

    private void Handle(PosixSignalContext context)
    {
        // Runs on a thread of its own: the frame loop reads the flag.
        context.Cancel = Interlocked.CompareExchange(ref received, (int)context.Signal, 0) == 0;
    }
}
