using System.Text.Json;
using System.Numerics;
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

    /// <summary>
    /// Walks the board cursor to a cell with the arrows only, as a player looking at the board
    /// would: each press goes the way the cell lies from the cursor's, as the board shows its rows and columns.
    /// </summary>
    public static void CursorTo<TGame>(this GameHarness<TGame> game, Vector2Int cell) where TGame : class, IGame
    {
        if (game.Cursor() == null) game.Keys(Key.Down);
        var (right, up) = ScreenWays(game);
        var arrows = new[] { (Key.Right, Vector2.UnitX), (Key.Left, -Vector2.UnitX), (Key.Up, Vector2.UnitY), (Key.Down, -Vector2.UnitY) };
        var tried = new HashSet<(Vector2Int, Key)>();
        for (int i = 0; i < 80; i++)
        {
            var at = Cell(game.Cursor() ?? throw new InvalidOperationException("no board cursor shows"));
            if (at == cell) return;
            var toward = Vector2.Normalize(right * (cell.x - at.x) + up * (cell.y - at.y));
            // The arrow that points most nearly at the cell, unless it led nowhere from here before.
            var key = arrows.Where(a => !tried.Contains((at, a.Item1))).MaxBy(a => Vector2.Dot(a.Item2, toward)).Item1;
            tried.Add((at, key));
            game.Keys(key);
        }
        throw new InvalidOperationException($"the cursor never reached {cell}; it is on {game.Cursor()}");
    }

    /// <summary>Which way on screen one more column and one more row go, as the board lays its cells.</summary>
    private static (Vector2 Right, Vector2 Up) ScreenWays<TGame>(GameHarness<TGame> game) where TGame : class, IGame
    {
        var board = game.Board ?? throw new InvalidOperationException("the game keeps no board grid");
        var parent = game.Tiles.First().Transform.Parent!;
        var camera = Camera.Main!;
        Vector2 Screen(int x, int y)
        {
            var point = camera.WorldToScreenPoint(parent.TransformPoint(board.GetTilePos(x, y)));
            return new Vector2(point.X, point.Y);
        }
        var origin = Screen(0, 0);
        return (Vector2.Normalize(Screen(1, 0) - origin), Vector2.Normalize(Screen(0, 1) - origin));
    }

    public static Vector2Int Cell(string text)
    {
        var parts = text.Split(',');
        return new Vector2Int(int.Parse(parts[0]), int.Parse(parts[1]));
    }

    /// <summary>Tabs until the named button has the focus; fails when a round of the ring never reaches it.</summary>
    public static void TabTo<TGame>(this GameHarness<TGame> game, string button) where TGame : class, IGame
    {
        if (game.Focus() == null) game.Keys(Key.Tab);
        for (int i = 0; i < 60 && game.Focus() != button; i++) game.Keys(Key.Tab);
        if (game.Focus() != button) throw new InvalidOperationException($"Tab never reached {button}; the focus is on {game.Focus()}");
    }
}
