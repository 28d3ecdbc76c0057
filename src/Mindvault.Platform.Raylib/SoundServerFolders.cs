namespace Mindvault.Platform.Raylib;

/// <summary>
/// The PulseAudio client library, which the sound library loads wherever it is installed, keeps a
/// cookie and a runtime folder under the home, and makes the home (parents and all) when it is
/// missing. Without a usable home, the folders it would fall back to are pointed at a path under
/// /dev/null, which can never be made: it then makes nothing, the sound still finds a server
/// through XDG_RUNTIME_DIR where there is one, and the library's complaints about the folder go
/// to the system log instead of the player's terminal. A setting of the player's own stands.
/// </summary>
internal static class SoundServerFolders
{
    public const string Nowhere = "/dev/null/pulse";

    /// <summary>Before the sound library starts (and before any other thread does: it sets the environment).</summary>
    public static void KeepOutOfMissingHome() => KeepOutOfMissingHome(Environment.GetEnvironmentVariable, NativeEnvironment.SetUnlessSet);

    internal static void KeepOutOfMissingHome(Func<string, string?> environment, Action<string, string> set)
    {
        bool redirected = false;
        // The library takes $XDG_CONFIG_HOME/pulse and $XDG_RUNTIME_DIR/pulse when they are set.
        if (!IsAbsolute(environment("XDG_CONFIG_HOME")))
        {
            set("PULSE_CONFIG_PATH", Nowhere);
            set("PULSE_STATE_PATH", Nowhere);
            redirected = true;
        }
        if (!IsAbsolute(environment("XDG_RUNTIME_DIR")))
        {
            set("PULSE_RUNTIME_PATH", Nowhere);
            redirected = true;
        }
        if (redirected) set("PULSE_LOG_SYSLOG", "1");
    }

    private static bool IsAbsolute(string? folder) => !string.IsNullOrEmpty(folder) && Path.IsPathFullyQualified(folder);
}
