using Mindvault.Framework;
using Mindvault.Platform;

namespace Mindvault.Games.Count;

// Questions, taps on answers, and the end of the board.
public sealed partial class GameCount
{
    /// <summary>Shows the question asked now on the score board, unless the board is cleared and the game won.</summary>
    public void AskQuestion()
    {
        if (CheckWin() || Board == null) return;
        var question = Board.Question;
        Host.ScoreBoard?.Set(question.leftNum, question.rightNum, (Roller.SIGN)Board.Sign);
    }

    public override void ProcessTiles(RaycastHit hit)
    {
        if (!Input.PrimaryPressed || Host.Ended || FillBoard == null || Board == null) return;
        // Taps wait for the countdown, also where no blocker lies over the board.
        if (IsBlitz && !BlitzRunning) return;
        // An answered tile may still take the ray as it falls; its cell may hold a new tile already.
        var tile = hit.GameObject.GetComponent<TileController>();
        if (tile == null || !tile.isOpen() || tile.isFinded()) return;

        var result = Board.Apply(new CountTap(tile.posInArray));
        if (result.Outcome == CountTapOutcome.Right) TappedRight(tile, result.Answer);
        else if (result.Outcome == CountTapOutcome.Wrong) TappedWrong(tile);
    }

    private void TappedRight(TileController tile, int answerNow)
    {
        ShowGuessed();
        if (IsBlitz) ShowNewBlitzTile(tile, answerNow);
        tile.Finded();
        tile.PlayImpactSound();
        tile.Right();
        Host.Particles(tile.Transform, false);
        AskQuestion();
    }

    private void TappedWrong(TileController tile)
    {
        Host.EndGame(false);
        GetComponent<AudioSource>()?.Stop();
        tile.Wrong();
        Host.Particles(tile.Transform, true);
        CloseAllTiles();
    }

    /// <summary>A new tile grows in where an answered one leaves, with the answer its cell holds now.</summary>
    private void ShowNewBlitzTile(TileController tile, int answer)
    {
        var copy = FillBoard?.CopyTile(tile);
        if (copy == null) return;
        copy.Hide(false);
        FillBoard!.SetImageIndexToText(copy.GameObject, answer);
        copy.Show(1f);
    }

    /// <summary>True, with the score set and the game won, once every cell of the board is answered.</summary>
    public bool CheckWin()
    {
        if (Board == null || !Board.IsCleared) return false;
        SetScore();
        Host.EndGame(true);
        return true;
    }

    /// <summary>The tiles left drop off one by one, higher ones later.</summary>
    public void CloseAllTiles()
    {
        if (FillBoard != null) FillBoard.DropAllTiles();
    }
}
