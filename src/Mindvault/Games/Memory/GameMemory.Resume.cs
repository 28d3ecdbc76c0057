using System.Text.Json.Nodes;
using Mindvault.Framework;
using Mindvault.Framework.Resume;
using Mindvault.Platform;

namespace Mindvault.Games.Memory;

// The game in progress as plain data. Memory offers no undo: a turn taken back would show a tile
// that was turned down. A game continued shows the board as it stood, with the tiles of the turn
// in progress, the chained ones and the search sample face up; it is not shown again to be
// memorised, but a tip that was showing the board shows it for the seconds it had left. The turns
// (or the blockade points) carry on from the saved score.
public partial class GameMemory : IResumable
{
    // Set by the player's first turn or tip: the first closing of a new board is no move of theirs.
    private bool begun;
    private double showingUntil;

    /// <summary>Counts every turn, tip, and the closing and next sample that follow them.</summary>
    public int Changes { get; private set; }

    private void Played()
    {
        begun = true;
        Changes++;
    }

    public JsonObject SaveGame() =>
        Board == null ? new JsonObject() : MemorySaved.Write(Board, Memorising ? ShowingSecondsLeft : 0, needWait);

    private int ShowingSecondsLeft => System.Math.Max(1, (int)System.Math.Ceiling(showingUntil - Time.Seconds));

    /// <summary>The saved board, laid in the options chosen (the saved game's own), if play could have reached it with the saved score.</summary>
    public bool RestoreGame(JsonObject state)
    {
        if (FillBoard == null) return false;
        var settings = MemoryBoardSettings.From(Host.Options);
        var palette = FillBoard.PaletteFor(settings);
        if (MemorySaved.Read(state, settings, palette.Length) is not { } saved || !MemorySaved.ScoreFits(saved.Board, Host.Score))
            return false;
        StopPlay();
        Board = saved.Board;
        FillBoard.LaySaved(Board, settings.Look, palette);
        ShowLimit();
        begun = true;
        if (saved.ShowingSeconds > 0) StartMemorising(saved.ShowingSeconds);
        else if (saved.Pause)
        {
            Invoke(nameof(NextTileForSearch), MemoryRules.SearchFindPause);
            needWait = true;
        }
        return true;
    }
}
