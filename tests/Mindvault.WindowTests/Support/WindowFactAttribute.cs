namespace Mindvault.WindowTests;

/// <summary>
/// A test that needs an X server of its own. Without Xvfb it is skipped on a developer's machine,
/// but on CI (CI=true) it runs and fails, so a missing Xvfb never passes unnoticed.
/// </summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute() => Skip = WhyNot;

    /// <summary>Why a window test cannot run here, or null (always null on CI, where it must run).</summary>
    public static string? WhyNot => Environment.GetEnvironmentVariable("CI") == "true" ? null : XServer.Missing;
}

/// <summary>A table of cases that needs an X server, skipped or failing without one as <see cref="WindowFactAttribute"/>.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute() => Skip = WindowFactAttribute.WhyNot;
}

/// <summary>
/// A test of the Windows build under Wine, on an X server: skipped without Xvfb, Wine or the
/// Windows build on a developer's machine, but run (and failing) on CI.
/// </summary>
public sealed class WineFactAttribute : FactAttribute
{
    public WineFactAttribute() => Skip = WhyNot;

    public static string? WhyNot => WindowFactAttribute.WhyNot ?? (Environment.GetEnvironmentVariable("CI") == "true" ? null : WineProgram.Missing);
}

/// <summary>A table of cases of the Windows build under Wine, skipped or failing as <see cref="WineFactAttribute"/>.</summary>
public sealed class WineTheoryAttribute : TheoryAttribute
{
    public WineTheoryAttribute() => Skip = WineFactAttribute.WhyNot;
}
