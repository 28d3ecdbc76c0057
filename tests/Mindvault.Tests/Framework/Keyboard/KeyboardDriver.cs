using System.Text.Json;
using Mindvault.Framework;
using Mindvault.Platform;
using Mindvault.Shell;
using Mindvault.Tests.Games;

namespace Mindvault.Tests.Framework.Keyboard;

/// <summary>Plays a harnessed game with keys only, and reads the focus and cursor the inspect snapshot reports.</summary>
internal static class KeyboardDriver
{
    /// <summary>Presses each key in turn (Shift held for all when asked) and lets the click it makes come through.</summary>
    public static void Keys<TGame>(this GameHarness<TGame> game, params Key[] keys) where TGame : class, IGame
    {
        foreach (var key in keys)
        {
            game.Runner.PressKey(key);
            game.Runner.Frames(2);
        }
    }

    public static void ShiftKeys<TGame>(this GameHarness<TGame> game, params Key[] keys) where TGame : class, IGame
    {
        game.Runner.Backend.SetKey(Key.LeftShift, true);
        game.Keys(keys);
        game.Runner.Backend.SetKey(Key.LeftShift, false);
        game.Runner.Frame();
    }

    public static string? Focus<TGame>(this GameHarness<TGame> game) where TGame : class, IGame => Snapshot(game, "focus");

    public static string? Cursor<TGame>(this GameHarness<TGame> game) where TGame : class, IGame => Snapshot(game, "cursor");

    private static string? Snapshot<TGame>(GameHarness<TGame> game, string field) where TGame : class, IGame
    {
        using var json = JsonDocument.Parse(SceneSnapshot.Write(game.World, SelectGame.currentGameName.ToString()));
        var value = json.RootElement.GetProperty(field);
        return value.ValueKind == JsonValueKind.Null ? null : value.GetString();
    }

    /// <summary>Tabs until the named button has the focus; fails when a round of the ring never reaches it.</summary>
    public static void TabTo<TGame>(this GameHarness<TGame> game, string button) where TGame : class, IGame
    {
        if (game.Focus() == null) game.Keys(Key.Tab);
        for (int i = 0; i < 60 && game.Focus() != button; i++) game.Keys(Key.Tab);
        if (game.Focus() != button) throw new InvalidOperationException($"Tab never reached {button}; the focus is on {game.Focus()}");
    }
}
