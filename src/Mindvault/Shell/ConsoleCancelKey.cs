using Mindvault.Platform;

namespace Mindvault.Shell;

/// <summary>
/// Windows: Ctrl+C or Ctrl+Break in the console the program was started from is a clean stop, as
/// SIGINT is on Linux: the first only asks the frame loop to end, so the preferences are saved
/// and the window closes; a second is left to its default and ends the process at once.
/// </summary>
public sealed class ConsoleCancelKey : IStopRequest
{
    private volatile bool requested;

    public ConsoleCancelKey() => Console.CancelKeyPress += OnCancel;

    public bool Requested => requested;

    private void OnCancel(object? sender, ConsoleCancelEventArgs e)
    {
        if (requested) return;
        e.Cancel = true;
        requested = true;
        Log.Info($"{(e.SpecialKey == ConsoleSpecialKey.ControlC ? "Ctrl+C" : "Ctrl+Break")} received: saving and closing");
    }

    public void Dispose() => Console.CancelKeyPress -= OnCancel;
}
