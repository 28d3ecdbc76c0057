/*
 * Checks that a Dominoes game survives being written to JSON and read again, first through
 * DominoesSaved alone and then through a whole game world. Played builds a small deal with its
 * move history, Saved turns the two into JSON, and Tampered supplies edits that Read must answer
 * with null. The last test saves one game, starts again with other options, continues the saved
 * one and plays it to the win. Board and MoveHistory are separate objects, so the helpers must
 * change both in step.
 */
using System.Text.Json.Nodes;
using Mindvault.Framework;
using Mindvault.Framework.Resume;
using Mindvault.Framework.Undo;
using Mindvault.Games.Dominoes;
using Mindvault.Platform;
using Mindvault.Tests.Framework.Resume;
using static Mindvault.Games.Dominoes.GameDominoes;

namespace Mindvault.Tests.Games.Dominoes;

/// <summary>A Dominoes game in progress comes back whole in a new world; a save that is no board in play is refused.</summary>
public sealed class DominoesSavedTests
{
    private static readonly Vector2Int Size = new(4, 3);

    /// <summary>A 4 × 3 deal with (0, 0) paired to its right, (2, 0) to its right, then that tap taken back.</summary>
    private static (DominoesDeal Deal, MoveHistory<DominoesMove> Moves) Played(bool won = false)
    {
        Rng.Seed(4);
        var deal = DominoesDeal.Deal(Size, new RandomSource(4));
        var moves = new MoveHistory<DominoesMove>();
        var taps = won
            ? deal.Board.Cells().Where(c => deal.LaidPartners[c.x, c.y] is var p && p.x >= c.x && p.y >= c.y)
                .Select(c => (c, new Vector2Int(deal.LaidPartners[c.x, c.y].x - c.x, deal.LaidPartners[c.x, c.y].y - c.y))).ToList()
            : [(new Vector2Int(0, 0), DominoesHitSide.NextColumn), (new Vector2Int(2, 0), DominoesHitSide.NextColumn)];
        // For a won board only the half whose partner lies right of or below it is tapped: (0, 0)
        // with partner (1, 0) passes, (1, 0) fails because 0 < 1. Twelve cells thus give six taps.
        // Play returns null for a tap that changes nothing, so Value makes a bad setup throw here.
        foreach (var (cell, side) in taps) moves.Add(deal.Board.Play(cell, side)!.Value);
        // The history only hands the move back; the board must undo it itself. This leaves one
        // move done and one undone, so both lists of the save have content.
        if (!won && moves.TryTakeBack(out var back)) deal.Board.TakeBack(back);
        return (deal, moves);
    }

    private static JsonObject Saved(bool won = false)
    {
        var (deal, moves) = Played(won);
        return DominoesSaved.Write(deal, moves);
    }

    [Fact]
    public void A_saved_game_reads_back_as_it_was_written()
    {
        var (deal, moves) = Played();
        var state = DominoesSaved.Write(deal, moves);
        // Going through text makes Read work on freshly parsed nodes instead of the in-memory ones
        // Write built.
        var back = DominoesSaved.Read(JsonNode.Parse(state.ToJsonString())!.AsObject(), Size)!;
        Assert.Equal(deal.Board, back.Deal.Board);
        Assert.Equal(moves.Done, back.Done);
        Assert.Equal(moves.Undone, back.Undone);
        // Read returns plain lists, which Restore loads into a fresh history. Writing that again
        // must give the same text, which also covers saved fields that the equality checks above
        // do not look at.
        var again = new MoveHistory<DominoesMove>();
        again.Restore(back.Done, back.Undone);
        Assert.Equal(state.ToJsonString(), DominoesSaved.Write(back.Deal, again).ToJsonString());
    }

    /// <summary>
    /// Each edit breaks one rule of an otherwise good save. Moves are stored as x, y and the step
    /// to the partner, so (3, 2, 0, 1) points at row 3 of a board whose rows end at 2. The laid
    /// partner 11 is the last of twelve cells, far from cell 0.
    /// </summary>
    public static TheoryData<string, Action<JsonObject>> Tampered() => new()
    {
        { "a value changed, so the tiling lays a domino twice or one not in the set", s => s["values"]![0] = s["values"]![0]!.GetValue<int>() == 0 ? 1 : 0 },
        { "a laid partner that is no neighbour", s => s["laid"]![0] = 11 },
        { "two values with one picture", s => s["pictures"]![1] = s["pictures"]![0]!.GetValue<int>() },
        { "partners the taps do not lead to", s => s["partners"]![0] = -1 },
        { "a tap toward the border, which changes nothing", s => s["done"]!.AsArray().Add(new JsonArray(0, 0, -1, 0)) },
        { "a tap two cells away", s => s["done"]![0]![2] = 2 },
        { "a tap taken back that could not be played again", s => s["undone"]!.AsArray().Insert(0, new JsonArray(3, 2, 0, 1)) },
        { "fewer values than cells", s => s["values"]!.AsArray().RemoveAt(0) },
        { "a board of another size", s => s["width"] = 6 },
        { "a won board", s => s.ReplaceWith(Saved(won: true)) },
    };

    [Theory]
    [MemberData(nameof(Tampered))]
    public void A_save_that_is_no_board_in_play_is_refused(string what, Action<JsonObject> tamper)
    {
        // The holder gives the state a parent, which ReplaceWith needs. The state is fetched from
        // the holder again after tampering, because the won-board case swaps the whole node.
        var holder = new JsonObject { ["state"] = Saved() };
        tamper(holder["state"]!.AsObject());
        Assert.True(DominoesSaved.Read(holder["state"]!.AsObject(), Size) == null, what);
    }

    [Fact]
    public void A_new_world_over_the_same_folder_continues_the_dominoes_in_their_own_options_and_the_win_drops_them()
    {
        using var world = new ResumedWorld();
        world.Start(GAMENAME.DOMINOES, ("FieldSize_DOMINOES", 1), ("GameType_DOMINOES", (int)GAMETYPE.SEARCH), ("GameMode_DOMINOES", (int)TILETYPE.IMAGES));
        world.Press("btnOpen");
        foreach (var (cell, side) in new[] { (new Vector2Int(0, 0), DominoesHitSide.NextColumn), (new Vector2Int(0, 3), DominoesHitSide.NextColumn), (new Vector2Int(4, 1), DominoesHitSide.NextRow) })
            DominoesFixture.TapToward(world.Runner, cell, side);
        // Taking back the third tap leaves two moves done and one undone, so undo and redo can
        // both be checked after continuing.
        world.Press(UndoCommands.UndoButton);
        world.LetSave();
        var first = world.Controller<GameDominoes>();
        var saved = first.SaveGame().ToJsonString();
        var faces = first.FillBoard!.Cells().Select(c => first.FillBoard.allTiles[c.x, c.y]!.imageIndex).ToList();

        // All three options differ from the saved game's, so the values checked after Continue can
        // only come from the save.
        world.Start(GAMENAME.DOMINOES, ("FieldSize_DOMINOES", 0), ("GameType_DOMINOES", (int)GAMETYPE.CLASSIC), ("GameMode_DOMINOES", (int)TILETYPE.NUMBERS));
        Assert.True(world.ContinueShown);
        world.Press(GameResume.ContinueButton);
        Assert.Equal(GameScreen.PLAY, GameCommon.currentScreen);
        Assert.Equal((1, (int)GAMETYPE.SEARCH, (int)TILETYPE.IMAGES), (DB.Field_Size, DB.Game_Type, DB.Game_Mode));
        var game = world.Controller<GameDominoes>();
        var board = game.FillBoard!;
        Assert.Equal(saved, game.SaveGame().ToJsonString());
        Assert.Equal(faces, board.Cells().Select(c => board.allTiles[c.x, c.y]!.imageIndex));
        Assert.All(board.Cells(), c => Assert.Equal(game.Board!.IsPaired(c), board.allTiles[c.x, c.y]!.finded));
        // The search game's last row still lies face down.
        Assert.All(board.Cells().Where(c => c.y == board.boardY - 1), c => Assert.False(board.allTiles[c.x, c.y]!.isOpened));
        Assert.True(game.CanUndo);
        Assert.True(game.CanRedo);

        // Redo brings back the domino from (4, 1) downward. The loop then taps in the laid
        // dominoes still missing, once each from the left or upper half; laid dominoes share no
        // cells, so no tap breaks one already in place.
        world.Press(UndoCommands.RedoButton);
        var laid = game.Deal!.LaidPartners;
        foreach (var cell in game.Board!.Cells().ToList())
        {
            var partner = laid[cell.x, cell.y];
            if (partner.x < cell.x || partner.y < cell.y || game.Board.PartnerOf(cell) == partner) continue;
            DominoesFixture.TapToward(world.Runner, cell, new Vector2Int(partner.x - cell.x, partner.y - cell.y));
        }
        Assert.True(GameCommon.flagWin);
        world.Runner.Frame();
        Assert.Null(new SavedGames(world.GamesPath).For(GAMENAME.DOMINOES));
    }
}
