using Mindvault.Framework;
using Mindvault.Platform;

namespace Mindvault.Games.Memory;

// The search game: a sample of the last row is shown and its equals are found above.
public partial class GameMemory
{
    private const int SampleDraws = 500;

    /// <summary>A tap on a face-down tile above the sample row.</summary>
    public void GameLogicSearch(TileController tile)
    {
        if (currentTile != null) CloseAllTiles();
        currentTile = tile;
        tile.Open(true);
        if (lastTile == null || tile.imageIndex != lastTile.imageIndex) return;

        AddBlockadeScore();
        PlayMatchSound();
        tile.Finded();
        lastTile.Open(true);
        Sparkle(tile);
        Invoke(nameof(NextTileForSearch), MemoryRules.SearchFindPause);
        needWait = true;
    }

    public void NextTileForSearch()
    {
        needWait = false;
        // The find came with the last allowed turn and the game is already lost.
        if (GameCommon.flagEndgame) return;
        if (lastTile != null && lastTile.isOpened) lastTile.Open(false);
        OpenTileForSearch();
        CheckWin();
    }

    /// <summary>Draws the next sample from the last row, never the same one twice in a row while another value is left; wins when none is left.</summary>
    public void OpenTileForSearch()
    {
        var left = RemaingTileIndexes();
        int columns = FillBoard?.boardSize.x ?? 0;
        for (int draw = 0; left.Count > 0 && columns > 0 && draw < SampleDraws; draw++)
        {
            var candidate = FillBoard!.allTiles[Rng.Range(0, columns), Rows - 1];
            if (candidate == null || (candidate == lastTile && left.Count > 1) || !left.Contains(candidate.imageIndex)) continue;
            if (lastTile != null && lastTile.isOpened) lastTile.Open(false);
            lastTile = candidate;
            candidate.Open(true);
            return;
        }
        GameCommon.Instance?.EndGame(true);
    }

    /// <summary>The values, ascending, of the tiles above the sample row still to be found (bombs aside).</summary>
    public List<int> RemaingTileIndexes()
    {
        bool bombs = Variation == GAMEVARIATION.BOMBS;
        return AllTiles()
            .Where(t => !InSampleRow(t) && !t.finded && !(bombs && t.imageIndex == FillBoardMemory.BOMB_IMAGEINDEX))
            .Select(t => t.imageIndex)
            .Distinct()
            .Order()
            .ToList();
    }
}
