using System.Text.Json.Nodes;
using Mindvault.Framework;
using Mindvault.Framework.Resume;
using Mindvault.Framework.Undo;

namespace Mindvault.Games.Doubling;

// Turns taken back and played again, and the game in progress as plain data. A turn taken back
// puts back the board before it, its random source too, so the same swipe brings the same new
// tiles; the score goes back with it. Only a board at rest is taken back: a turn still showing,
// or a swipe waiting, goes first.
public sealed partial class GameDoubling : IUndoable, IResumable
{
    /// <summary>A swipe played: the board before it, and the turn it made.</summary>
    private sealed record Played(DoublingBoard Before, DoublingTurn Turn);

    private MoveHistory<Played> turns = new();
    // The board as dealt, from which the turns done lead to the board in play.
    private DoublingBoard? dealt;

    private bool AtRest => Board != null && TilesSlide is { Idle: true } && (mouseSlide?.slideStack.Count ?? 0) == 0 && Now >= animSlidePlayStartTime;

    public bool CanUndo => AtRest && turns.CanUndo;
    public bool CanRedo => AtRest && turns.CanRedo;
    public int Changes { get; private set; }

    private void BeginTurns(DoublingBoard board)
    {
        dealt = board.Copy();
        turns = new MoveHistory<Played>();
    }

    // A swipe of the player's own: a new turn drops what could be played again.
    private DoublingTurn Play(DIRECTION swipe)
    {
        var before = Board!.Copy();
        var turn = Board.Apply(swipe);
        turns.Add(new Played(before, turn));
        Changes++;
        return turn;
    }

    /// <summary>The board before the turn comes back, shown as the turn played backwards.</summary>
    public void Undo()
    {
        if (!CanUndo || !turns.TryTakeBack(out var played)) return;
        Board = played.Before.Copy();
        Host.Score = Board.Score;
        TilesSlide!.Show(played.Turn.Backwards());
        Changes++;
    }

    /// <summary>The swipe taken back is played again on the same board and source, and brings the same tiles.</summary>
    public void Redo()
    {
        if (!CanRedo || !turns.TryPlayAgain(out var played)) return;
        TilesSlide!.lastDirection = played.Turn.Swipe;
        TilesSlide.Show(Board!.Apply(played.Turn.Swipe));
        Changes++;
    }

    /// <summary>The board as dealt and the swipes both ways: the turns are played again from it as they were.</summary>
    public JsonObject SaveGame() => dealt == null ? new JsonObject() : new JsonObject
    {
        ["dealt"] = DoublingSaved.Write(DoublingSavedBoard.Of(dealt)),
        ["done"] = DoublingSaved.Swipes(turns.Done.Select(p => p.Turn.Swipe)),
        ["undone"] = DoublingSaved.Swipes(turns.Undone.Select(p => p.Turn.Swipe)),
    };

    public bool RestoreGame(JsonObject state)
    {
        var options = Host.Options;
        var size = DoublingBoard.SizeFor(options.FieldSize);
        if (FillBoard == null || DoublingSaved.Read(state["dealt"]) is not { } saved
            || new Mindvault.Platform.Vector2Int(saved.Columns, saved.Rows) != size || saved.OneCell != (options.GameType == (int)GAMETYPE.ONECELL)
            || saved.SpawnCount != DoublingBoard.SpawnCountFor(options.Variation, size.y)
            || saved.ToBoard() is not { } board
            || DoublingSaved.ReadSwipes(state["done"]) is not { } done || DoublingSaved.ReadSwipes(state["undone"]) is not { } undone)
            return false;

        var start = board.Copy();
        var played = new List<Played>();
        foreach (var swipe in done)
            if (Replay(board, swipe) is { } turn) played.Add(turn);
            else return false;
        // The ones taken back lead on from the board in play, the last taken back first.
        var ahead = board.Copy();
        var again = new List<Played>();
        for (int i = undone.Count - 1; i >= 0; i--)
            if (Replay(ahead, undone[i]) is { } turn) again.Insert(0, turn);
            else return false;

        Board = board;
        dealt = start;
        turns = new MoveHistory<Played>();
        turns.Restore(played, again);
        Host.Score = Board.Score;
        var tiles = new List<Mindvault.Platform.Vector2Int>();
        for (int y = 0; y < Board.Rows; y++)
            for (int x = 0; x < Board.Columns; x++)
                if (Board[x, y] is not (DoublingBoard.Empty or DoublingBoard.tileblankID)) tiles.Add(new(x, y));
        FillBoard.Lay(Board, options.FieldSize, tiles);
        Host.ScoreBoard?.Show();
        mouseSlide?.Reset(newGameBlockSeconds);
        TilesSlide = new SLIDE();
        animSlidePlayStartTime = 0f;
        return true;
    }

    // A turn that ends the game was never left in progress.
    private static Played? Replay(DoublingBoard board, DIRECTION swipe)
    {
        var before = board.Copy();
        var turn = board.Apply(swipe);
        return turn.BoardFull ? null : new Played(before, turn);
    }
}
