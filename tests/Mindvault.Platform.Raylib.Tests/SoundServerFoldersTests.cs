using Mindvault.Platform.Raylib;

namespace Mindvault.Platform.Raylib.Tests;

public sealed class SoundServerFoldersTests
{
    /// <summary>
    /// Without a home, the sound server's library is kept from making one: each folder it would
    /// fall back to under the home is pointed where nothing can be made, unless the XDG variable it
    /// takes first names a folder (the runtime one is how it finds a running server).
    /// </summary>
    [Theory]
    [InlineData(null, null, "PULSE_CONFIG_PATH PULSE_STATE_PATH PULSE_RUNTIME_PATH PULSE_LOG_SYSLOG")]
    [InlineData(null, "/run/user/1000", "PULSE_CONFIG_PATH PULSE_STATE_PATH PULSE_LOG_SYSLOG")]
    [InlineData("/srv/config", "relative", "PULSE_RUNTIME_PATH PULSE_LOG_SYSLOG")]
    [InlineData("/srv/config", "/run/user/1000", "")]
    public void Only_the_folders_that_would_fall_back_to_the_home_are_pointed_nowhere(string? configHome, string? runtimeDir, string expected)
    {
        var environment = new Dictionary<string, string?> { ["XDG_CONFIG_HOME"] = configHome, ["XDG_RUNTIME_DIR"] = runtimeDir };
        var set = new Dictionary<string, string>();
        SoundServerFolders.KeepOutOfMissingHome(name => environment.GetValueOrDefault(name), (name, value) => set[name] = value);
        Assert.Equal(expected, string.Join(' ', set.Keys));
        Assert.All(set.Where(p => p.Key != "PULSE_LOG_SYSLOG"), p => Assert.Equal(SoundServerFolders.Nowhere, p.Value));
    }
}
