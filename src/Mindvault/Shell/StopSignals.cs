using System.Runtime.InteropServices;
using Mindvault.Platform;

namespace Mindvault.Shell;

/// <summary>A request from outside the window to stop: the frame loop ends when it sees it, saving as on the close button.</summary>
public interface IStopRequest : IDisposable
{
    bool Requested { get; }
}

public static class StopRequests
{
    /// <summary>From here on, what asks this system's programs to stop ends the program the way its close button does.</summary>
    public static IStopRequest Listen() => OperatingSystem.IsWindows() ? new ConsoleCancelKey() : new StopSignals();
}

/// <summary>
/// Turns SIGTERM, SIGINT (Ctrl+C) and SIGHUP into a clean stop: the first one only asks the frame
/// loop to end, so the preferences are saved and the window closes as on its close button. A
/// second signal is left to its default and ends the process at once, for a loop that hangs.
/// </summary>
public sealed class StopSignals : IStopRequest
{
    private static readonly PosixSignal[] Handled = [PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP];

    private readonly PosixSignalRegistration[] registrations;
    private volatile bool requested;

    public StopSignals() => registrations = Handled.Select(s => PosixSignalRegistration.Create(s, OnSignal)).ToArray();

    /// <summary>A stop was asked for; the frame loop ends when it sees it.</summary>
    public bool Requested => requested;

    private void OnSignal(PosixSignalContext context)
    {
        if (requested) return;
        context.Cancel = true;
        requested = true;
        Log.Info($"{context.Signal} received: saving and closing");
    }

    public void Dispose()
    {
        foreach (var registration in registrations) registration.Dispose();
    }
}
