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
        if (Chain == null) return;
        // The score board is kept current although this game does not show it.
        Host.ScoreBoard?.Set(0, Chain.Tapped, (Roller.SIGN)tileLook);
        switch (Chain.Advance(Rng.Current))
        {
            case OneByOneNext.Won:
                Host.EndGame(true);
                break;
            case OneByOneNext.Chain:
                ShowChain(Chain.LastChain);
                break;
            case OneByOneNext.Path:
                ShowPath(Chain.Path);
                break;
        }
    }

    // The tiles of the chain come up one after another, each with a knock.
    private void ShowChain(FillChain chain)
    {
        for (int i = chain.First; i <= chain.Last; i++)
        {
            if (TileOf(Chain!.ByTurn[i]) is not { } tile) continue;
            float t = chain.ShowDelay(i);
            tile.Show(t);
            tile.Invoke(tile.PlayImpactSound, t);
        }
        ProtectClicks(chain.BlockSeconds);
    }

    // Every tile takes its colour back; then the tiles of the path flash up one after another.
    private void ShowPath(IReadOnlyList<Vector2Int> path)
    {
        foreach (var tile in FillBoard?.PlacedTiles ?? []) tile.SetColor(TileOriginalColor, ColorResetSeconds);
        for (int i = 0; i < path.Count; i++) TileOf(path[i])?.Show(SnakePath.FlashSeconds * i);
        ProtectClicks(SnakePath.FlashSeconds * path.Count);
    }

    private TileController? TileOf(Vector2Int cell) => FillBoard?.Tile(cell);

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
        // The path starts where the first tile turns green.
        if (Chain is { IsPath: true, Path.Count: > 0 }) TileOf(Chain.Path[0])?.SetColor(PathColor, PathColorSeconds);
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
