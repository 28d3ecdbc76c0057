using System.Text.Json.Nodes;
using Mindvault.Framework;
using Mindvault.Framework.Resume;
using Mindvault.Framework.Undo;

namespace Mindvault.Games.Cube;

// Rolls taken back and played again, and the game in progress as plain data. A level's score is
// its landings, so a roll taken back counts as one more. Only a cube standing still is taken
// back: a roll in the air, or one still queued, lands first.
public sealed partial class GameCube : IUndoable, IResumable
{
    private MoveHistory<CubeLanding> rolls = new();
    // The roll in the air plays a roll taken back again, rather than a new one.
    private bool rollingAgain;

    private bool StandingStill => Board != null && Dice is { animComplete: true, IsDestroyed: false } && rolling == null && moveSequence.Count == 0;

    public bool CanUndo => StandingStill && rolls.CanUndo;
    public bool CanRedo => StandingStill && rolls.CanRedo;
    public int Changes { get; private set; }

    /// <summary>The tile and the face give the paint they exchanged back, and the cube rolls back the way it came.</summary>
    public void Undo()
    {
        if (!CanUndo || !rolls.TryTakeBack(out var landing) || !Board!.TakeBack(landing)) return;
        FillBoard?.ShowTakeBack(landing, Board.Cube);
        Dice!.RollTo(Board.Cube);
        CheckWin();
        AddScore();
        Changes++;
    }

    /// <summary>The cube rolls again to where the roll taken back went, and lands as it did.</summary>
    public void Redo()
    {
        if (!CanRedo) return;
        Roll(new CubeRoll(rolls.Undone[^1].To), again: true);
    }

    // A landing shown is a roll made: a new one drops what could be played again.
    private void Landed(CubeLanding landing)
    {
        if (rollingAgain) rolls.TryPlayAgain(out _);
        else rolls.Add(landing);
        rollingAgain = false;
        Changes++;
    }

    /// <summary>The board as shown: a roll in the air is not made yet.</summary>
    public JsonObject SaveGame()
    {
        if (Board == null || FillBoard == null) return new JsonObject();
        var board = Board.Copy();
        if (rolling != null) board.TakeBack(rolling);
        return CubeSaved.Write(board, FillBoard.ColourIndex, rolls);
    }

    public bool RestoreGame(JsonObject state)
    {
        var settings = StoredSettings();
        if (FillBoard == null || CubeSaved.Read(state, CubeBoard.GetFieldSize(settings.FieldSize)) is not { } saved) return false;
        moveSequence.Clear();
        rolling = null;
        rollingAgain = false;
        // A random board keeps the colour it was drawn in, as a new one stores it.
        if (!settings.IsLeveled) StoreColour(saved.Colour);
        Settings = settings;
        Board = saved.Board;
        FillBoard.Lay(settings.FieldSize, Board, saved.Colour, Host);
        Dice?.ShowFaces(Board.Cube);
        rolls = new MoveHistory<CubeLanding>();
        rolls.Restore(saved.Done, saved.Undone);
        CheckWin();
        return true;
    }
}
