using System.Text.Json.Nodes;
using Mindvault.Framework;
using Mindvault.Framework.Resume;
using Mindvault.Framework.Undo;

namespace Mindvault.Games.Taken;

// Taps taken back and played again, and the game in progress as plain data. A tap taken back is
// a tap on the cell the hole left, so its tiles travel back; taps are the score, so it counts one
// more, as a tap played again does.
public sealed partial class GameTaken : IUndoable, IResumable
{
    private MoveHistory<TakenHoleMove> moves = new();

    public bool CanUndo => moves.CanUndo;
    public bool CanRedo => moves.CanRedo;
    public int Changes { get; private set; }

    public void Undo()
    {
        if (moves.TryTakeBack(out var move)) Play(move.Reversed);
    }

    public void Redo()
    {
        if (moves.TryPlayAgain(out var move)) Play(move);
    }

    public JsonObject SaveGame() => Board == null ? new JsonObject() : TakenSaved.Write(Board, moves);

    /// <summary>The board saved, of the field size and type chosen (the saved game's own), in its look.</summary>
    public bool RestoreGame(JsonObject state)
    {
        var options = Host.Options;
        if (FillBoard == null || !TakenBoardSizes.TryGet(options.FieldSize, out var size)
            || TakenSaved.Read(state, size, (GAMETYPE)options.GameType) is not { } saved)
            return false;
        // The look row is the game's own: it shows the saved game's look when the menu opens again.
        // The records of the saved options are loaded already, and the score is the saved game's.
        MarkLook(options.Variation);
        if (!Begin(saved.Board, Host.Options)) return false;
        moves.Restore(saved.Done, saved.Undone);
        return true;
    }

    // A tap of the game's type on the cell the move ends the hole on, counted and checked as a player's tap.
    private void Play(TakenHoleMove move)
    {
        if (FillBoard == null || Board == null) return;
        var tap = new TakenTap(move.To, currentGameType);
        FillBoard.Show(tap, Board.Apply(tap));
        Counted();
        CheckWin();
        moveLockStartTime = (float)World.Time.Seconds;
    }

    private void Counted()
    {
        Host.Score = TakenTapRules.ScoreAfterTap(Host.Score);
        Changes++;
    }
}
