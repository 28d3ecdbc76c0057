using Mindvault.Framework;

namespace Mindvault.Games.Memory;

// Matching, chaining and the end test.
public partial class GameMemory
{
    /// <summary>Pairs and triples: a tap on a face-down tile.</summary>
    public void GameLogicClassic(TileController tile)
    {
        if (lastTile != null && lastTile.imageIndex == tile.imageIndex)
        {
            if (GameType != GAMETYPE.TRIPLET || middleTile != null)
            {
                Find(tile);
                return;
            }
            // The second of a possible triple: both stay face up.
            middleTile = lastTile;
            lastTile = null;
        }
        else if (lastTile != null)
        {
            // The unequal tiles turn down as the new one turns up: two unequal tiles never show together.
            CloseAllTiles();
            middleTile = null;
        }
        lastTile = tile;
        tile.Open(true);
        if (IsBlockade) CheckWin();
    }

    private void Find(TileController tile)
    {
        AddBlockadeScore();
        PlayMatchSound();
        lastTile!.Finded();
        tile.Open(true);
        tile.Finded();
        middleTile?.Finded();
        Sparkle(tile);
        Sparkle(lastTile);
        lastTile = null;
        middleTile = null;
        CheckWin();
    }

    /// <summary>Turns down every open tile that is free to turn, and chains those that have been used up.</summary>
    public void CloseAllTiles()
    {
        foreach (var tile in BoardTiles())
        {
            if (!tile.isOpened || tile.finded) continue;
            bool locked = GameLogicTileLocked(tile);
            if (!locked && (!IsSearch || tile != lastTile)) tile.Open(false);
            if (locked && !tile.blocked) tile.ShowBlockAnim();
        }
    }

    /// <summary>Whether a tile is chained for good, or (blockade) has been turned up twice already.</summary>
    public bool GameLogicTileLocked(TileController tile)
    {
        if (tile.blocked) return true;
        if (!IsBlockade || InSampleRow(tile)) return false;
        return tile.howmanyTimesOpened > 1;
    }

    public void AddBlockadeScore()
    {
        if (IsBlockade) GameCommon.Score += MemoryRules.BlockadePoints(GameType);
    }

    /// <summary>Ends the game as won when the board is done: all found (bombs aside), or in the blockade game no partner left.</summary>
    public void CheckWin()
    {
        foreach (var tile in AllTiles())
        {
            bool passes = IsBlockade
                ? !FindPairforTile(tile)
                : tile.finded || (Variation == GAMEVARIATION.BOMBS && tile.imageIndex == FillBoardMemory.BOMB_IMAGEINDEX);
            if (!passes) return;
        }
        // The last find came with the last allowed turn: that is a loss, told by the turn count.
        if (Variation == GAMEVARIATION.CHALLENGE && GameCommon.Score == GameCommon.bestScore) return;
        if (IsBlockade)
            foreach (var tile in BoardTiles())
                if (!tile.isOpened) tile.Open(true, true);
        GameCommon.Instance?.EndGame(true);
    }

    /// <summary>Blockade: whether a tile still has a free partner (two for a triple; in search, an upper tile of the sample's value).</summary>
    public bool FindPairforTile(TileController tile)
    {
        if (tile.blocked || tile.finded) return false;
        int wanted = IsSearch ? lastTile?.imageIndex ?? -1 : tile.imageIndex;
        int needed = GameType == GAMETYPE.TRIPLET ? 2 : 1;
        int count = 0;
        foreach (var other in AllTiles())
        {
            if (other.blocked || other.finded || other.posInArray == tile.posInArray || other.imageIndex != wanted) continue;
            if (IsSearch && InSampleRow(other)) continue;
            if (++count >= needed) return true;
        }
        return false;
    }

    // Found tiles that have fallen off are gone from the scene but still count as found.
    private IEnumerable<TileController> AllTiles()
    {
        if (FillBoard == null) yield break;
        foreach (var tile in FillBoard.allTiles)
            if (tile != null) yield return tile;
    }
}
