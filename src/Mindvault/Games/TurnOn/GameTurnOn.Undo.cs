using System.Text.Json.Nodes;
using Mindvault.Framework;
using Mindvault.Framework.Resume;
using Mindvault.Framework.Undo;

namespace Mindvault.Games.TurnOn;

// Presses taken back and played again, and the game in progress as plain data. A press taken
// back turns the same tiles back one state each; presses are the score of the level types, so it
// counts one more, as a press played again does.
public sealed partial class GameTurnOn : IUndoable, IResumable
{
    private MoveHistory<TurnOnPress> moves = new();

    public bool CanUndo => moves.CanUndo;
    public bool CanRedo => moves.CanRedo;
    public int Changes { get; private set; }

    public void Undo()
    {
        if (Board != null && moves.TryTakeBack(out var press)) Pressed(press, Board.ApplyBackwards(press));
    }

    public void Redo()
    {
        if (Board != null && moves.TryPlayAgain(out var press)) Pressed(press, Board.Apply(press));
    }

    public JsonObject SaveGame() => Board == null ? new JsonObject() : TurnOnSaved.Write(Board, moves);

    /// <summary>The board saved, of the field size, type and level chosen (the saved game's own).</summary>
    public bool RestoreGame(JsonObject state)
    {
        var options = Host.Options;
        int fieldSize = FillBoardTurnOn.PlayableFieldSize(options.FieldSize);
        if (FillBoard == null || TurnOnSaved.Read(state, fieldSize, options.GameType, options.Variation) is not { } saved) return false;
        Begin(saved.Board, fieldSize, options.GameType);
        moves.Restore(saved.Done, saved.Undone);
        return true;
    }
}
