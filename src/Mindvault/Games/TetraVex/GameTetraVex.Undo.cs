using System.Text.Json.Nodes;
using Mindvault.Framework;
using Mindvault.Framework.Resume;
using Mindvault.Framework.Undo;

namespace Mindvault.Games.TetraVex;

// Moves taken back and played again, and the game in progress as plain data. The clock keeps
// running through an undo: time is the score.
public sealed partial class GameTetraVex : IUndoable, IResumable
{
    private TetraVexUndo? history;
    private TetraVexUndo History => history ??= new TetraVexUndo(this);

    public bool CanUndo => History.Moves.CanUndo;
    public bool CanRedo => History.Moves.CanRedo;
    public void Undo() => History.Undo();
    public void Redo() => History.Redo();
    public int Changes => History.Changes;

    public JsonObject SaveGame() =>
        Board == null ? new JsonObject() : TetraVexSaved.Write(Board, Tenths(Now, playStartTime), History.Moves);

    public bool RestoreGame(JsonObject state)
    {
        var options = Host.Options;
        var mode = (GAMEMODE)options.GameMode;
        if (TetraVexSaved.Read(state, mode == GAMEMODE.CLASSIC) is not { } saved || !LayBoard(mode, options.FieldSize, saved.Board))
            return false;
        Begin(saved.ElapsedTenths);
        History.Moves.Restore(saved.Done, saved.Undone);
        return true;
    }
}
