namespace Mindvault.Platform.Raylib;

/// <summary>
/// The game reads keys, never typed text, so the X compose table (dead keys and compose
/// sequences, for typing) has no use here; yet the window's input method parses the locale's
/// table, thousands of lines, twice, which costs about 25 ms of every start. Unless the player
/// names a table of their own, the program's window is given an empty one.
/// </summary>
internal static class ComposeTable
{
    /// <summary>Before the window opens.</summary>
    public static void LeaveEmpty() => NativeEnvironment.SetUnlessSet("XCOMPOSEFILE", "/dev/null");
}
