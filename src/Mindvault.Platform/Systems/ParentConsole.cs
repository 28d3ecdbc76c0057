using System.Runtime.InteropServices;

namespace Mindvault.Platform;

/// <summary>
/// On Windows the program is a windowed one, so a player who starts it from Explorer sees no
/// console window beside the game. Started from a terminal with nothing redirected, it writes its
/// lines (help, version, a bad option, the log) to that terminal, whose Ctrl+C then reaches it.
/// </summary>
public static partial class ParentConsole
{
    private const int StandardOutput = -11, StandardError = -12;
    private const uint ParentProcess = 0xFFFFFFFF;

    /// <summary>Call before the console's writers are first used.</summary>
    public static void AttachWhenStartedFromOne()
    {
        if (!OperatingSystem.IsWindows()) return;
        if (Missing(GetStdHandle(StandardOutput)) && Missing(GetStdHandle(StandardError))) AttachConsole(ParentProcess);
    }

    private static bool Missing(nint handle) => handle == 0 || handle == -1;

    [LibraryImport("kernel32.dll")]
    private static partial nint GetStdHandle(int which);

    [LibraryImport("kernel32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(uint process);
}
