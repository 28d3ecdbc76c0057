/*
 * Starts the whole program on the selection screen through GameHost.StartWorld, without the game
 * harness, and walks it by keys alone. The local Focus and Key helpers therefore work on the bare
 * runner: one reads the focus from the scene snapshot, the other presses a key and runs two
 * frames.
 */
using System.Text.Json;
using Mindvault.Framework;
using Mindvault.Games;
using Mindvault.Platform;
using Mindvault.Shell;
using Mindvault.Tests.Games;

namespace Mindvault.Tests.Framework.Keyboard;

/// <summary>The game-selection screen by keys, in the program's own start-up: Tab to a game, Enter starts it, Escape comes back.</summary>
public sealed class KeyboardSelectionTests
{
    private static string? Focus(HeadlessRunner runner)
    {
        using var json = JsonDocument.Parse(SceneSnapshot.Write(runner.World, SelectGame.currentGameName.ToString()));
        var focus = json.RootElement.GetProperty("focus");
        return focus.ValueKind == JsonValueKind.Null ? null : focus.GetString();
    }

    private static void Key(HeadlessRunner runner, Key key)
    {
        runner.PressKey(key);
        runner.Frames(2);
    }

    [Fact]
    public void Tab_reaches_a_game_Enter_starts_it_and_Escape_in_its_menu_comes_back()
    {
        var options = new LaunchOptions { Scene = GAMENAME.SELECT, Seed = 5, Language = "en" };
        // Preferences live in memory, so the start does not depend on settings saved by earlier
        // runs.
        var runner = new HeadlessRunner((backend, clock, log, links) =>
            GameHost.StartWorld(options, backend, new MemoryPreferenceStore(), clock, log, links));
        runner.Advance(2);
        var target = CatalogScenes.Info(GAMENAME.TAKEN).SelectButtonName;

        Assert.Null(Focus(runner));
        Key(runner, Platform.Key.Tab);
        Assert.NotNull(Focus(runner));
        // Add returns false for a name already seen, which ends the walk once the ring repeats
        // without reaching the target.
        var seen = new HashSet<string?>();
        while (Focus(runner) != target && seen.Add(Focus(runner))) Key(runner, Platform.Key.Tab);
        Assert.Equal(target, Focus(runner));
        Key(runner, Platform.Key.Enter);

        // The name alone is not enough: the common controller must also hold its game before the
        // menu can be checked.
        Assert.True(runner.RunUntil(() => SelectGame.currentGameName == GAMENAME.TAKEN && GameCommon.Instance?.currentGame != null, 10));
        runner.Advance(3);
        Assert.Equal(GameScreen.MENU, GameCommon.currentScreen);
        Key(runner, Platform.Key.Escape);
        Assert.True(runner.RunUntil(() => SelectGame.Instance != null && SelectGame.currentGameName == GAMENAME.SELECT, 10));
    }
}
