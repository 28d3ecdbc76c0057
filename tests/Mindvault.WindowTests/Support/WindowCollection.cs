namespace Mindvault.WindowTests;

/// <summary>
/// Tests that drive the one X display: run one at a time, so two windows never overlap and the
/// pointer and keyboard go to the window the test means.
/// </summary>
[CollectionDefinition(Name)]
public sealed class WindowCollection
{
    public const string Name = "One X display";
}
