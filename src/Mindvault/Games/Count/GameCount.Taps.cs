using Mindvault.Framework;
using Mindvault.Platform;

namespace Mindvault.Games.Count;

// Questions, taps on answers, and the end of the board.
public sealed partial class GameCount
{
    /// <summary>The question on the score board now.</summary>
    public MathExpression CurrentQuestion =>
        FillBoard != null && currentExpression >= 0 && currentExpression < FillBoard.mathSamples.Length
            ? FillBoard.mathSamples[currentExpression]
            : default;

    /// <summary>Asks the next question, unless the board is cleared and the game won.</summary>
    public void SetExpression()
    {
        if (CheckWin() || FillBoard == null) return;
        currentExpression = ExpressionSelector.Next(FillBoard.mathSamples, FillBoard.BoardCount, currentExpression);
        var question = CurrentQuestion;
        Roller.Instance?.Set(question.leftNum, question.rightNum, (Roller.SIGN)FillBoard.Sign);
    }

    public override void ProcessTiles(RaycastHit hit)
    {
        if (!Input.PrimaryPressed || GameCommon.flagEndgame || FillBoard == null) return;
        // Taps wait for the countdown, also where no blocker lies over the board.
        if (IsBlitz && !BlitzRunning) return;
        var tile = hit.GameObject.GetComponent<TileController>();
        if (tile == null || !tile.isOpen() || tile.isFinded()) return;

        var question = CurrentQuestion;
        if (MathExpression.Answer(question.leftNum, question.rightNum, FillBoard.Sign) == tile.imageIndex) TappedRight(tile);
        else TappedWrong(tile);
    }

    private void TappedRight(TileController tile)
    {
        guessedExpressions += 1;
        ShowGuessed();
        if (IsBlitz) SetNewBlitzTile(tile);
        else FillBoard!.mathSamples[currentExpression].isFinded = true;
        tile.Finded();
        tile.PlayImpactSound();
        tile.Right();
        GameCommon.Instance?.CreateTileParticles(tile.Transform, false);
        SetExpression();
    }

    private void TappedWrong(TileController tile)
    {
        GameCommon.Instance?.EndGame(false);
        GetComponent<AudioSource>()?.Stop();
        tile.Wrong();
        GameCommon.Instance?.CreateTileParticles(tile.Transform, true);
        CloseAllTiles();
    }

    /// <summary>
    /// A new tile grows in where an answered one leaves, with the answer of the next reserve
    /// question, which takes the place of the question just answered.
    /// </summary>
    public void SetNewBlitzTile(TileController tile)
    {
        if (FillBoard == null) return;
        var copy = FillBoard.CopyTile(tile);
        if (copy == null) return;
        copy.Hide(false);
        var next = BlitzReserve.Take(FillBoard.mathSamples, FillBoard.BoardCount, reserveRangeCnt, FillBoard.Sign, FillBoard.Digits);
        FillBoard.mathSamples[currentExpression] = next;
        reserveRangeCnt += 1;
        FillBoard.SetImageIndexToText(copy.GameObject, next.Solution);
        copy.Show(1f);
    }

    /// <summary>True, with the score set and the game won, once every tile of the board is answered.</summary>
    public bool CheckWin()
    {
        if (FillBoard == null || !FillBoard.PlacedTiles.Any()) return false;
        if (!FillBoard.PlacedTiles.All(t => t.IsDestroyed || t.isFinded())) return false;
        SetScore();
        GameCommon.Instance?.EndGame(true);
        return true;
    }

    /// <summary>The tiles left drop off one by one, higher ones later.</summary>
    public void CloseAllTiles()
    {
        if (FillBoard != null) FillBoard.DropAllTiles();
    }
}
