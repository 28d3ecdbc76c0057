using Mindvault.Platform;

namespace Mindvault.Games.Count;

/// <summary>The blitz display above the board: seconds left, answers and record, and the object that holds both.</summary>
public sealed class BlitzBoardText
{
    public TextMesh? timeText;
    public TextMesh? guessedText;
    public GameObject? parent;

    public void SetShown(bool shown) => parent?.SetActive(shown);

    public void ShowTimeLeft(string seconds)
    {
        if (timeText != null) timeText.Text = seconds;
    }

    public void ShowGuessed(int rightAnswers, int bestScore)
    {
        if (guessedText != null) guessedText.Text = CountClock.GuessedText(rightAnswers, bestScore);
    }
}
