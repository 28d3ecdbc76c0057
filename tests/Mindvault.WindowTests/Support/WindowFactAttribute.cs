namespace Mindvault.WindowTests;

/// <summary>
/// A test that needs an X display. Without one it is skipped on a developer's machine, but on CI
/// (CI=true) it runs and fails, so a missing xvfb-run never passes unnoticed.
/// </summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public const string NoDisplay = "no X display: run the window tests under xvfb-run (scripts/test.sh does)";

    public WindowFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && Environment.GetEnvironmentVariable("CI") != "true")
            Skip = NoDisplay;
    }
}

/// <summary>A table of cases that needs an X display, skipped or failing without one as <see cref="WindowFactAttribute"/>.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && Environment.GetEnvironmentVariable("CI") != "true")
            Skip = WindowFactAttribute.NoDisplay;
    }
}

/// <summary>
/// A test of the Windows build under Wine, on the X display: skipped without a display, Wine or
/// the Windows build on a developer's machine, but run (and failing) on CI.
/// </summary>
public sealed class WineFactAttribute : FactAttribute
{
    public WineFactAttribute()
    {
        if (Environment.GetEnvironmentVariable("CI") == "true") return;
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) Skip = WindowFactAttribute.NoDisplay;
        else if (WineProgram.Missing is { } missing) Skip = missing;
    }
}

/// <summary>A table of cases of the Windows build under Wine, skipped or failing as <see cref="WineFactAttribute"/>.</summary>
public sealed class WineTheoryAttribute : TheoryAttribute
{
    public WineTheoryAttribute()
    {
        if (Environment.GetEnvironmentVariable("CI") == "true") return;
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) Skip = WindowFactAttribute.NoDisplay;
        else if (WineProgram.Missing is { } missing) Skip = missing;
    }
}
