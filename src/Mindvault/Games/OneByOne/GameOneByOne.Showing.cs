using System.Collections;
using Mindvault.Framework;
using Mindvault.Platform;

namespace Mindvault.Games.OneByOne;

// Bringing up the next chain or path, and keeping taps off the board while it shows.
public sealed partial class GameOneByOne
{
    /// <summary>After every right tap and once at the start: the next chain or path when the last one is done, or the win.</summary>
    public void SetNextExpression()
    {
        // The score board is kept current although this game does not show it.
        Roller.Instance?.Set(0, currentExpression, (Roller.SIGN)DB.Game_Mode);
        if (GameType == GAMETYPE.SNAKE) NextPath();
        else NextChain();
    }

    private void NextChain()
    {
        if (CheckWin()) return;
        if (!FillChain.IsDue(nextTileChain, currentExpression)) return;
        var chain = FillChain.Next(nextTileChain, currentExpression, hawmayAddToChain, allTiles.Length);
        hawmayAddToChain = chain.HawmayAddToChain;
        nextTileChain = chain.NextTileChain;
        for (int i = chain.First; i <= chain.Last; i++)
        {
            var tile = allTiles[i];
            float t = chain.ShowDelay(i);
            tile.Show(t);
            tile.Invoke(tile.PlayImpactSound, t);
        }
        ProtectClicks(chain.BlockSeconds);
    }

    private void NextPath()
    {
        if (currentExpression < nextTileChain) return;
        if (CheckWin()) return;
        TileSequence.Clear();
        currentExpression = 0;
        foreach (var tile in allTiles) tile.SetColor(TileOriginalColor, ColorResetSeconds);
        GenerateSequence();
        nextTileChain = hawmayAddToChain;
        hawmayAddToChain += 1;
    }

    /// <summary>Lays a path of the next length and lets its tiles flash up one after another.</summary>
    public void GenerateSequence()
    {
        int columns = FillBoard?.boardX ?? 0, rows = FillBoard?.boardY ?? 0;
        var path = SnakePath.Generate(columns, rows, hawmayAddToChain, Rng.Current);
        for (int i = 0; i < path.Count; i++)
        {
            var tile = allTiles[OneByOneRules.BoardIndex(path[i], columns)];
            tile.Show(SnakePath.FlashSeconds * i);
            TileSequence.Add(tile);
        }
        ProtectClicks(SnakePath.FlashSeconds * path.Count);
    }

    private void ProtectClicks(float seconds)
    {
        StopRoutine(protectRoutine);
        protectRoutine = StartRoutine(ClickProtectorRoutine(seconds));
    }

    private IEnumerator ClickProtectorRoutine(float seconds)
    {
        clickProtector?.SetActive(true);
        yield return new WaitSeconds(seconds);
        clickProtector?.SetActive(false);
        if (GameType == GAMETYPE.SNAKE && TileSequence.Count > 0) TileSequence[0].SetColor(PathColor, PathColorSeconds);
        protectRoutine = null;
    }

    // Nothing of an old game may still come up or stay blocked.
    private void StopShowing()
    {
        CancelInvoke();
        StopRoutine(protectRoutine);
        protectRoutine = null;
        clickProtector?.SetActive(false);
    }
}
