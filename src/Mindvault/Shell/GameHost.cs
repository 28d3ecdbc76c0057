using System.Diagnostics;
using Mindvault.Framework;
using Mindvault.Games;
using Mindvault.Platform;
using Mindvault.Platform.Raylib;
using Mindvault.Scenes;

namespace Mindvault.Shell;

/// <summary>
/// Runs the game in a window: the preference file, the random seed, the language, the scenes,
/// then frames until the window closes or the game quits; the preferences are saved at the end.
/// </summary>
public static class GameHost
{
    public const string NoDisplayMessage = "no display found: run inside a desktop session or under xvfb-run";
    public const string WidthKey = "WindowWidth", HeightKey = "WindowHeight";
    public const int DefaultWidth = 1280, DefaultHeight = 720;
    public const string WindowTitle = "Mindvault";

    public static int Run(LaunchOptions options, TextWriter errors)
    {
        if (!HasDisplay(Environment.GetEnvironmentVariable))
        {
            errors.WriteLine(NoDisplayMessage);
            return Launcher.ExitNoDisplay;
        }

        var store = options.PreferencesPath != null ? new FilePreferenceStore(options.PreferencesPath) : new FilePreferenceStore();
        var (width, height) = options.Size ?? RememberedSize(store);

        var backend = RaylibBackend.Open(width, height, out var failure, WindowTitle, options.Fullscreen);
        if (backend == null)
        {
            if (failure.MissingFont) errors.WriteLine(RaylibBackend.MissingFontMessage);
            if (failure.NoWindow) errors.WriteLine(NoDisplayMessage);
            return Launcher.ExitNoDisplay;
        }

        using (backend)
        {
            // The sound device opens while the world is built.
            var audio = RaylibAudio.OpenAsync();
            var world = StartWorld(options, backend, store);
            using var sound = backend.Audio = audio.Result;
            RunFrames(options, world, backend);
            if (options.Size == null && !options.Fullscreen)
            {
                store.SetInt(WidthKey, backend.ScreenWidth);
                store.SetInt(HeightKey, backend.ScreenHeight);
            }
            store.Save();
        }
        return Launcher.ExitOk;
    }

    public static bool HasDisplay(Func<string, string?> environment) =>
        !string.IsNullOrEmpty(environment("DISPLAY")) || !string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"));

    /// <summary>The size the window had last time, kept within the sizes the command line allows.</summary>
    public static (int Width, int Height) RememberedSize(IPreferenceStore store) =>
        (Math.Clamp(store.GetInt(WidthKey, DefaultWidth), CommandLine.MinWidth, CommandLine.MaxWidth),
         Math.Clamp(store.GetInt(HeightKey, DefaultHeight), CommandLine.MinHeight, CommandLine.MaxHeight));

    private static World StartWorld(LaunchOptions options, RaylibBackend backend, IPreferenceStore store)
    {
        if (options.Seed is int seed) Rng.Seed(seed);
        // Handed to the world: a world installs its own services as the current ones when it starts.
        var app = new AppServices(capture: backend) { LanguageOverride = options.Language };
        var world = new World(backend, new RealClock(), store, new ConsoleLogSink(), app);
        RegisterScenes(world);
        MainScene.Register(world, options.Scene);
        world.Scenes.Load(ScenesController.MainSceneName);
        return world;
    }

    /// <summary>The common scene and the scene of every game in the catalog.</summary>
    public static void RegisterScenes(World world)
    {
        CommonScene.Register(world.Scenes);
        foreach (var game in GameCatalog.All) world.Scenes.Register(game.SceneName, game.BuildScene);
    }

    private static void RunFrames(LaunchOptions options, World world, RaylibBackend backend)
    {
        var inspect = options.InspectPath != null
            ? new SceneSnapshotWriter(options.InspectPath, () => Shell.SelectGame.currentGameName.ToString())
            : null;
        var running = Stopwatch.StartNew();
        bool first = true;
        while (!backend.CloseRequested && !App.QuitRequested)
        {
            world.Frame();
            if (first && backend.FirstFrameShownAt is { } shown)
            {
                first = false;
                var sinceStart = shown - Process.GetCurrentProcess().StartTime;
                Log.Info($"first frame after {(int)sinceStart.TotalMilliseconds} ms");
                // Not needed for the first frame, so not in its way.
                backend.SetIcon(WindowIcon.Picture());
            }
            inspect?.Tick(world, running.Elapsed.TotalSeconds);
            if (options.ScreenshotPath != null && running.Elapsed.TotalSeconds >= options.ScreenshotAfterSeconds)
            {
                if (!backend.CaptureTo(options.ScreenshotPath)) Log.Error($"could not write the screenshot {options.ScreenshotPath}");
                else Log.Info($"screenshot written to {options.ScreenshotPath}");
                break;
            }
        }
    }
}
