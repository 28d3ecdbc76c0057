namespace Mindvault.WindowTests;

/// <summary>
/// A class of window tests on an X server of its own. Its tests run one after another on it, while
/// other classes run on theirs; each test makes the class's server the current one.
/// </summary>
public abstract class WindowTest : IClassFixture<XServer>
{
    protected WindowTest(XServer display) => XServer.Current = display;
}
