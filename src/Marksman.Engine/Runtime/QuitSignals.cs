using System.Runtime.InteropServices;

namespace Marksman.Engine.Runtime;

/// <summary>
/// Makes SIGINT (Ctrl+C), SIGTERM and SIGHUP end the run as the game's own quit does: the loop
/// finishes its frame, the engine shuts down and the preferences are saved. A second signal while
/// that is under way is left to its default, which ends the process at once.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    private static readonly PosixSignal[] Handled = [PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP];

    private readonly List<PosixSignalRegistration> registrations = new();
    private int receivedSignal;

    /// <summary>Handles nothing until <see cref="Register"/> hooks it to the runtime's signals.</summary>
    internal QuitSignals() { }

    /// <summary>The first signal that asked the run to end, or null.</summary>
    public PosixSignal? Received => Volatile.Read(ref receivedSignal) is var s and not 0 ? (PosixSignal)s : null;

    /// <summary>Starts handling the three signals until disposed.</summary>
    public static QuitSignals Register()
    {
        var signals = new QuitSignals();
        foreach (var signal in Handled)
            signals.registrations.Add(PosixSignalRegistration.Create(signal, signals.Handle));
        return signals;
    }

    /// <summary>Called on the runtime's signal thread.</summary>
    internal void Handle(PosixSignalContext context)
    {
        if (Interlocked.CompareExchange(ref receivedSignal, (int)context.Signal, 0) != 0)
            return;
        context.Cancel = true;
        Application.RequestQuit();
    }

    public void Dispose()
    {
        foreach (var registration in registrations)
            registration.Dispose();
        registrations.Clear();
    }
}
