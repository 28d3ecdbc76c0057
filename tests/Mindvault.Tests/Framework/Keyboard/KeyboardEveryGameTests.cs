using Mindvault.Framework;
using Mindvault.Games;
using Mindvault.Platform;
using Mindvault.Tests.Games;

namespace Mindvault.Tests.Framework.Keyboard;

/// <summary>Every game of the catalog, by keys alone: open it from the menu, make one real move, leave through Escape.</summary>
[Collection("GlobalState")]
public sealed class KeyboardEveryGameTests
{
    public static TheoryData<GAMENAME> Games()
    {
        var games = new TheoryData<GAMENAME>();
        foreach (var info in GameCatalog.All) games.Add(info.Game);
        return games;
    }

    /// <summary>The keys of one real move, where the plain one (show the cursor, tap its tile) is not one.</summary>
    private static Key[] MoveKeys(GAMENAME game) => game switch
    {
        GAMENAME.DOUBLING => [Key.Left, Key.Up],
        _ => [Key.Down, Key.Enter],
    };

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
        // The rules dialog takes the focus on its OK.
        Assert.Equal("btnOk", game.Focus());
        game.Keys(Key.Enter);
        game.Runner.Advance(3);
        Assert.Equal(GameScreen.PLAY, GameCommon.currentScreen);

        // Memory first shows its pictures for a while and takes no tap until they turn.
        game.Runner.RunUntil(() => game.Game is not Mindvault.Games.Memory.GameMemory { Memorising: true });
        var before = Fingerprint(game);
        game.Keys(MoveKeys(name));
        game.Runner.Advance(1.5);
        Assert.NotEqual(before, Fingerprint(game));

        // A move that ended the game brings its result dialog; Escape then leaves it for the menu.
        game.Runner.Advance(3);
        game.Keys(Key.Escape);
        game.Runner.Advance(1);
        if (GameCommon.currentScreen == GameScreen.RETURNTOMENU)
        {
            Assert.Equal("btnOk", game.Focus());
            game.Keys(Key.Enter);
        }
        game.Runner.Advance(2);
        Assert.Equal(GameScreen.MENU, GameCommon.currentScreen);
        Assert.Null(game.Common.dialogObj);
    }

    /// <summary>What a move changes: the score, the end, and every tile's cell, state, place and turn.</summary>
    private static string Fingerprint(GameHarness<IGame> game) =>
        $"{GameCommon.Score} {GameCommon.flagEndgame} " + string.Join(";", game.Tiles.Select(t =>
            $"{t.GameObject.Name}:{t.posInArray}:{t.isOpened}{t.finded}{t.blocked}:{t.imageIndex}:{t.ID}:{t.GameObject.ActiveInHierarchy}:" +
            $"{Round(t.Transform.Position)}:{Round(t.Transform.EulerAngles)}:{t.Transform.LocalScale.X:0.0}"));

    private static string Round(System.Numerics.Vector3 v) => $"{v.X:0.0},{v.Y:0.0},{v.Z:0.0}";
}
