using System.Diagnostics;
using Mindvault.Content;
using Mindvault.Framework;
using Mindvault.Framework.Resume;
using Mindvault.Games;
using Mindvault.Platform;
using Mindvault.Platform.Raylib;
using Mindvault.Scenes;

namespace Mindvault.Shell;

/// <summary>
/// Runs the game in a window: the preference file, the random seed, the language, the scenes,
/// then frames until the window closes, the game quits or a signal asks to stop. The preferences
/// are saved a second after they change, at the end of every game, and at the end.
/// </summary>
public static class GameHost
{
    /// <summary>Said, with exit 1, when no window can be shown.</summary>
    public static string NoDisplayMessage => RaylibBackend.NoDisplayMessage;
    public const string WidthKey = "WindowWidth", HeightKey = "WindowHeight", FullscreenKey = "Fullscreen";
    public const int DefaultWidth = 1280, DefaultHeight = 720;
    public const string WindowTitle = "Mindvault";
    public const string NoHomeMessage = XdgFolders.NoHomeMessage;

    public static int Run(LaunchOptions options, TextWriter errors)
    {
        // Decided before any library starts: one that makes a missing home must not change where
        // the program keeps its files.
        var folders = UserFolders.DecideNow();
        RaylibBackend.BeforeLibraries(folders);
        // The display is asked while the settings load.
        var display = RaylibBackend.DisplayAnswersAsync();
        // From here on what asks the program to stop ends it the way its close button does.
        using var stop = StopRequests.Listen();
        var (store, file) = OpenPreferences(options.PreferencesPath, folders);
        var (width, height) = options.Size ?? RememberedSize(store);
        if (!display.Result)
        {
            errors.WriteLine(NoDisplayMessage);
            return Launcher.ExitNoDisplay;
        }

        // The player's last choice of F11 holds unless the command line names a size or full screen.
        bool fullscreen = options.Fullscreen || (options.Size == null && store.GetInt(FullscreenKey) > 0);
        var backend = RaylibBackend.Open(width, height, out var failure, WindowTitle, fullscreen);
        if (backend == null)
        {
            if (failure.MissingFont) errors.WriteLine(RaylibBackend.MissingFontMessage);
            if (failure.NoWindow) errors.WriteLine(NoDisplayMessage);
            return Launcher.ExitNoDisplay;
        }

        string? screenshotProblem;
        using (backend)
        {
            // The sound device opens while the world is built.
            var audio = RaylibAudio.OpenAsync();
            var world = StartWorld(options, backend, store, new RealClock(), new ConsoleLogSink());
            using var sound = backend.Audio = audio.Result;
            screenshotProblem = RunFrames(options, world, backend, stop, store, file == null ? null : new SaveAfterChange(file));
            SavedGames.Of(store).Flush();
            if (options.Size == null)
            {
                var (w, h) = backend.IsFullscreen ? backend.WindowedSize : (backend.ScreenWidth, backend.ScreenHeight);
                store.SetInt(WidthKey, w);
                store.SetInt(HeightKey, h);
            }
            store.Save();
        }
        if (screenshotProblem == null) return Launcher.ExitOk;
        errors.WriteLine($"mindvault: could not write the screenshot {options.ScreenshotPath}: {screenshotProblem}");
        return Launcher.ExitNoScreenshot;
    }

    /// <summary>The settings file, or when the user has no folder to keep one in, values for this run only.</summary>
    private static (IPreferenceStore Store, FilePreferenceStore? File) OpenPreferences(string? path, UserFolders folders)
    {
        path ??= FilePreferenceStore.DefaultPath(folders);
        if (path == null)
        {
            Log.Warning(folders.NoConfigMessage);
            return (new MemoryPreferenceStore(), null);
        }
        var file = new FilePreferenceStore(path);
        return (file, file);
    }

    /// <summary>The size the window had last time, kept within the sizes the command line allows.</summary>
    public static (int Width, int Height) RememberedSize(IPreferenceStore store) =>
        (Math.Clamp(store.GetInt(WidthKey, DefaultWidth), CommandLine.MinWidth, CommandLine.MaxWidth),
         Math.Clamp(store.GetInt(HeightKey, DefaultHeight), CommandLine.MinHeight, CommandLine.MaxHeight));

    /// <summary>
    /// The world the program runs, on any backend (the window, or a headless one in tests): the
    /// seed, the language, every scene, and "Main" loaded, which then loads the start game.
    /// </summary>
    /// <param name="launcher">Opens links; null for the system's.</param>
    /// <param name="catalog">The games the world knows; the collection's unless a test gives its own.</param>
    public static World StartWorld(LaunchOptions options, IBackend backend, IPreferenceStore store, IClock clock, ILogSink log,
        IUrlLauncher? launcher = null, IReadOnlyList<IGameInfo>? catalog = null)
    {
        // Handed to the world: a world installs its own services as the current ones when it starts.
        var app = new AppServices(launcher, capture: backend as IScreenCapture) { LanguageOverride = options.Language };
        var world = new World(backend, clock, store, log, app, options.Seed);
        GameSession.Start(world, catalog ?? GameCatalog.All);
        RegisterScenes(world);
        MainScene.Register(world, options.Scene);
        world.Scenes.Load(ScenesController.MainSceneName);
        return world;
    }

    /// <summary>The common scene, the selection screen and the scene of every game in the world's catalog.</summary>
    public static void RegisterScenes(World world)
    {
        CommonScene.Register(world.Scenes);
        SelectGameScene.Register(world.Scenes);
        foreach (var game in GameSession.Of(world).Catalog) world.Scenes.Register(game.SceneName, game.BuildScene);
    }

    /// <returns>Null, or why the screenshot asked for could not be written.</returns>
    private static string? RunFrames(LaunchOptions options, World world, RaylibBackend backend, IStopRequest stop, IPreferenceStore store, SaveAfterChange? saver)
    {
        var inspect = options.InspectPath != null
            ? new SceneSnapshotWriter(options.InspectPath, () => GameSession.Of(world).Game.ToString())
            : null;
        var running = Stopwatch.StartNew();
        bool first = true;
        while (!backend.CloseRequested && !App.QuitRequested && !stop.Requested)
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
            if (world.Input.KeyPressed(Key.F11))
            {
                backend.ToggleFullScreen();
                store.SetInt(FullscreenKey, backend.IsFullscreen ? 1 : 0);
            }
            double now = running.Elapsed.TotalSeconds;
            inspect?.Tick(world, now);
            saver?.Tick(now);
            if (options.ScreenshotPath != null && now >= options.ScreenshotAfterSeconds)
            {
                var problem = backend.Capture(options.ScreenshotPath);
                if (problem == null) Log.Info($"screenshot written to {options.ScreenshotPath}");
                return problem;
            }
        }
        return null;
    }
}
