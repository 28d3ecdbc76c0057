using Mindvault.Framework;
using Mindvault.Framework.Keyboard;
using Mindvault.Games;
using Mindvault.Games.Sequences;
using Mindvault.Platform;
using Mindvault.Tests.Games;

namespace Mindvault.Tests.Framework.Keyboard;

/// <summary>Every game of the catalog, by keys alone: open it from the menu, make one real move, leave through Escape.</summary>
public sealed class KeyboardEveryGameTests
{
    public static TheoryData<GAMENAME> Games()
    {
        var games = new TheoryData<GAMENAME>();
        foreach (var info in GameCatalog.All) games.Add(info.Game);
        return games;
    }

    /// <summary>The keys of one real move, where the plain one (show the cursor, tap its tile) is not one.</summary>
    private static void Move(GameHarness<IGame> game, GAMENAME name)
    {
        if (Moves.TryGetValue(name, out var move)) move(game);
        else game.Keys(Key.Down, Key.Enter);
    }

    private static readonly Dictionary<GAMENAME, Action<GameHarness<IGame>>> Moves = new()
    {
        // The series plays one of the other games: the move is that game's.
        [GAMENAME.ALLINONE] = game =>
            Move(game, GameCatalog.All.First(g => g.Game != GAMENAME.ALLINONE && game.World.Scenes.Loaded.Any(s => s.Name == g.SceneName)).Game),
        [GAMENAME.DOUBLING] = game => game.Keys(Key.Left, Key.Up),
        // The way from the start corner leads right or down.
        [GAMENAME.MAZE] = game => game.Keys(Key.Right, Key.Down),
        [GAMENAME.SWIPEPUZZLE] = game =>
        {
            game.Keys(Key.Down);
            game.ShiftKeys(Key.Right);
        },
        // A wrong number leaves no trace once its shake is over: the cursor goes to the first one.
        [GAMENAME.SEQUENCES] = game =>
        {
            ToTileOnScreen(game, game.Tiles.Single(t => t.ID == 0));
            game.Keys(Key.Enter);
        },
    };

    // The arrows towards a tile as the board shows it, where its tiles stand away from their cells.
    private static void ToTileOnScreen(GameHarness<IGame> game, TileController target)
    {
        game.Keys(Key.Down);
        for (int i = 0; i < 20 && KeyboardDriver.Cell(game.Cursor()!) != target.posInArray; i++)
        {
            var at = game.Tiles.Single(t => t.posInArray == KeyboardDriver.Cell(game.Cursor()!));
            var way = game.Runner.ScreenPointOf(target.GameObject) - game.Runner.ScreenPointOf(at.GameObject);
            game.Keys(MathF.Abs(way.X) > MathF.Abs(way.Y) ? (way.X > 0 ? Key.Right : Key.Left) : (way.Y > 0 ? Key.Up : Key.Down));
        }
        Assert.Equal(target.posInArray, KeyboardDriver.Cell(game.Cursor()!));
    }

    [Theory]
    [MemberData(nameof(Games))]
    public void Keys_alone_open_the_game_play_a_move_and_leave_through_escape(GAMENAME name)
    {
        var game = new GameHarness<IGame>(name, new HarnessOptions { RulesSeen = false });

        game.Keys(Key.Enter);
        Assert.Equal("btnOpen", game.Focus());
        game.Keys(Key.Enter);
        game.Runner.Advance(0.5);
        Assert.Equal(GameScreen.RULES, GameCommon.currentScreen);
        // The rules dialog takes the focus on its OK, and lists the game's keys.
        Assert.Equal("btnOk", game.Focus());
        var keyList = (game.Game as IGameKeys)?.KeyList ?? IGameKeys.DefaultKeyList;
        var shown = game.Common.dialogObj!.GetComponent<DialogRules>()!.keyList!.Text;
        Assert.Equal(keyList.English, shown.Replace('\n', ' '));
        game.Keys(Key.Enter);
        game.Runner.Advance(3);
        Assert.Equal(GameScreen.PLAY, GameCommon.currentScreen);

        // Memory first shows its pictures for a while and takes no tap until they turn.
        game.Runner.RunUntil(() => game.Game is not Mindvault.Games.Memory.GameMemory { Memorising: true });
        var before = Fingerprint(game);
        Move(game, name);
        game.Runner.Advance(1.5);
        Assert.NotEqual(before, Fingerprint(game));

        // A move that ended the game brings its result dialog; Escape then leaves it for the menu.
        game.Runner.Advance(3);
        game.Keys(Key.Escape);
        game.Runner.Advance(1);
        if (GameCommon.currentScreen == GameScreen.RETURNTOMENU)
        {
            // Where the arrows went to the game's own moves no button was framed: the next key shows the frame.
            if (game.Focus() == null) game.Keys(Key.Tab);
            // The question starts on its No, which keeps the game; Yes is one step to the left.
            Assert.Equal("btnCancel", game.Focus());
            game.Keys(Key.Left);
            Assert.Equal("btnOk", game.Focus());
            game.Keys(Key.Enter);
        }
        game.Runner.Advance(2);
        Assert.Equal(GameScreen.MENU, GameCommon.currentScreen);
        Assert.Null(game.Common.dialogObj);
    }

    [Fact]
    public void Enter_in_QuadRot_turns_the_four_tiles_round_the_mark_nearest_the_cursor()
    {
        var game = new GameHarness<IGame>(GAMENAME.QUADROT);
        game.Open();
        game.Runner.Advance(2);
        var cells = game.Tiles.ToDictionary(t => t, t => t.posInArray);
        game.Keys(Key.Down, Key.Enter);
        game.Runner.Advance(1.5);
        var cursor = KeyboardDriver.Cell(game.Cursor()!);
        var moved = cells.Where(c => c.Key.posInArray != c.Value).Select(c => c.Value).ToList();
        Assert.Equal(4, moved.Count);
        Assert.Contains(cursor, moved);
    }

    [Theory]
    [InlineData("SWIPEPUZZLE", 0, 1)]
    [InlineData("CIRCUIT", 1, 0)]
    [InlineData("CIRCUIT", 2, 0)]
    public void Shift_and_an_arrow_slide_the_cursors_row_one_cell_the_arrows_way_as_one_drag(string nameName, int type, int movesCounted)
    {
        var name = GameNames.Of(nameName);
        var game = new GameHarness<IGame>(name, new HarnessOptions(GameType: type));
        game.Open();
        game.Runner.Advance(1);
        game.Keys(Key.Down);
        var cell = KeyboardDriver.Cell(game.Cursor()!);
        var row = game.Board!.allTiles;
        var line = Enumerable.Range(0, game.Board.boardSize.x).Select(x => row[x, cell.y]!).ToArray();
        var across = line.ToDictionary(t => t, t => game.Runner.ScreenPointOf(t.GameObject).X);

        game.ShiftKeys(Key.Right);
        game.Runner.Advance(1);

        Assert.Equal(cell, KeyboardDriver.Cell(game.Cursor()!));
        Assert.Equal(movesCounted, GameCommon.Score);
        // Every tile of the row but the one that wrapped round stands one cell further right.
        var moved = line.Where(t => game.Runner.ScreenPointOf(t.GameObject).X > across[t] + 1f).ToArray();
        Assert.Equal(line.Length - 1, moved.Length);
        var others = game.Tiles.Where(t => !line.Contains(t) && t.GameObject.Layer == line[0].GameObject.Layer).Take(3).ToArray();
        Assert.All(others, t => Assert.NotEqual(cell.y, t.posInArray.y));
    }

    /// <summary>What a move changes: the score, the end, and every tile's cell, state, place and turn.</summary>
    private static string Fingerprint(GameHarness<IGame> game) =>
        $"{GameCommon.Score} {GameCommon.flagEndgame} " + string.Join(";", game.Tiles.Select(t =>
            $"{t.GameObject.Name}:{t.posInArray}:{t.isOpened}{t.finded}{t.blocked}:{t.imageIndex}:{t.ID}:{t.GameObject.ActiveInHierarchy}:" +
            $"{Round(t.Transform.Position)}:{Round(t.Transform.EulerAngles)}:{t.Transform.LocalScale.X:0.0}"));

    private static string Round(System.Numerics.Vector3 v) => $"{v.X:0.0},{v.Y:0.0},{v.Z:0.0}";
}
