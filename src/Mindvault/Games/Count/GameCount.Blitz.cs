using System.Collections;
using Mindvault.Framework;
using Mindvault.Platform;

namespace Mindvault.Games.Count;

// The blitz game: the countdown before it, its clock and answer display, and its music.
public sealed partial class GameCount
{
    public const float countdownPollSeconds = 0.13f;

    /// <summary>The blitz display: seconds left, answers and record, and the object that holds both.</summary>
    public sealed class BlitzBoardText
    {
        public TextMesh? timeText;
        public TextMesh? guessedText;
        public GameObject? parent;
    }

    public BlitzBoardText blitzBoardText = new();

    private Routine? blitzStart;

    /// <summary>The 80 seconds are running: the countdown before them is over.</summary>
    public bool BlitzRunning { get; private set; }

    private void BeginBlitz()
    {
        timetoLevelPass = CountClock.BlitzSeconds;
        blitzBoardText.parent?.SetActive(true);
        ShowGuessed();
        var countDown = GameCommon.Instance?.countDown;
        if (countDown == null) Log.Warning("No countdown: the blitz starts at once");
        countDown?.StartCount(CountClock.BlitzCountdownSeconds);
        blitzStart = StartRoutine(StartWhenCounted(countDown));
        GameCommon.Instance?.PauseMusic(true);
    }

    private IEnumerator StartWhenCounted(CountDown? countDown)
    {
        while (countDown != null && !countDown.isComplete())
            yield return new WaitSeconds(countdownPollSeconds);
        blitzStart = null;
        StartBlitz();
    }

    /// <summary>The 80 seconds start now, with the blitz music unless music is off.</summary>
    public void StartBlitz()
    {
        playStartTime = Now;
        BlitzRunning = true;
        if (DB.Music_Disable > 0) return;
        var music = GetComponent<AudioSource>();
        music?.Stop();
        music?.Play();
    }

    public void StopBlitzMusic()
    {
        GetComponent<AudioSource>()?.Stop();
        GameCommon.Instance?.PauseMusic(false);
    }

    // A countdown of a game left behind must not start the clock of the next one.
    private void StopBlitzStart()
    {
        StopRoutine(blitzStart);
        blitzStart = null;
        BlitzRunning = false;
    }

    private void ShowGuessed()
    {
        if (blitzBoardText.guessedText != null)
            blitzBoardText.guessedText.Text = CountClock.GuessedText(guessedExpressions, GameCommon.bestScore);
    }
}
