using System.Text.Json.Nodes;
using Mindvault.Framework;
using Mindvault.Framework.Resume;
using Mindvault.Framework.Undo;
using Mindvault.Platform;

namespace Mindvault.Games.QuadRot;

// Turns taken back and played again, and the game in progress as plain data. A turn taken back is
// the same group turned the other way. Moves are the score, so a turn taken back or played again
// counts one more, and the press after it counts anew.
public sealed partial class GameQuadRot : IUndoable, IResumable
{
    private MoveHistory<QuadRotMove> moves = new();

    public bool CanUndo => moves.CanUndo;
    public bool CanRedo => moves.CanRedo;
    public int Changes { get; private set; }

    public void Undo()
    {
        if (Board != null && moves.TryTakeBack(out var move)) Played(Board.ApplyBackwards(move));
    }

    public void Redo()
    {
        if (Board != null && moves.TryPlayAgain(out var move)) Played(Board.Apply(move));
    }

    public JsonObject SaveGame() => Board == null ? new JsonObject() : QuadRotSaved.Write(Board, lastSelectTile, moves);

    /// <summary>The board saved, of the field size and type chosen (the saved game's own), in its look.</summary>
    public bool RestoreGame(JsonObject state)
    {
        var options = Host.Options;
        var type = (GAMETYPE)options.GameType;
        int fieldSize = QuadRotBoardSizes.Playable(options.FieldSize, type);
        if (FillBoard == null || !QuadRotBoardSizes.TryGet(fieldSize, out var size)
            || QuadRotSaved.Read(state, size, type) is not { } saved
            || !Begin(saved.Board, [], fieldSize, type, options.Variation))
            return false;
        lastSelectTile = saved.LastTrigger;
        moves.Restore(saved.Done, saved.Undone);
        return true;
    }

    private void Played(QuadRotTurn turn)
    {
        FillBoard?.Show(turn);
        Host.Score = System.Math.Min(Host.Score + 1, QuadRotPressRules.MaxScore);
        lastSelectTile = QuadRotPressRules.NoTrigger;
        stopQuickClick = (float)World.Time.Seconds;
        Changes++;
        CheckWin();
    }
}
