namespace Mindvault.ReleaseTests;

/// <summary>
/// A test of the release that starts the program in a window, so it needs an X display. Without
/// one it is skipped on a developer's machine, but on CI (CI=true) it runs and fails.
/// </summary>
public sealed class ReleaseFactAttribute : FactAttribute
{
    public ReleaseFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && Environment.GetEnvironmentVariable("CI") != "true")
            Skip = "no X display: run the release tests under xvfb-run (scripts/test.sh does)";
    }
}
