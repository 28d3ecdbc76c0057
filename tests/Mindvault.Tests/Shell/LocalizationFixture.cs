/*
 * Sets up a headless world whose LANG value and language override the test chooses, the inputs for
 * the manager's choice of language. The constructor builds the services first because the world
 * takes them, AddManager then adds the component under test, and Frame steps clock and world
 * together.
 */
using Mindvault.Platform;
using Mindvault.Shell;

namespace Mindvault.Tests.Shell;

/// <summary>A world whose system reports a given locale and language override, for the language choice.</summary>
public sealed class LanguageWorld
{
    public LanguageWorld(string? locale, string? languageOverride = null)
    {
        App = new AppServices(new RecordingUrlLauncher(), environment: name => name == "LANG" ? locale : null)
        {
            LanguageOverride = languageOverride,
        };
        World = new World(new HeadlessBackend(), Clock, log: Log, app: App, seed: 1);
    }

    public SimulatedClock Clock { get; } = new();
    public MemoryLogSink Log { get; } = new();
    public AppServices App { get; }
    public World World { get; }

    public LocalizationManager AddManager() =>
        new GameObject(World, "Localization").AddComponent<LocalizationManager>();

    public void Frame()
    {
        // The clock moves first, so the frame already sees the later time.
        Clock.Advance(1f / 60f);
        World.Frame();
    }
}
