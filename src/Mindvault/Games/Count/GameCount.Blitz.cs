using System.Collections;
using Mindvault.Framework;
using Mindvault.Framework.Hosting;
using Mindvault.Platform;

namespace Mindvault.Games.Count;

// The blitz game: the countdown before it, its clock and answer display, and its music.
public sealed partial class GameCount
{
    public const float countdownPollSeconds = 0.13f;

    public BlitzBoardText blitzBoardText = new();

    private Routine? blitzStart;

    /// <summary>The 80 seconds are running: the countdown before them is over.</summary>
    public bool BlitzRunning => IsBlitz && Clock.Running;

    private void BeginBlitz()
    {
        blitzBoardText.SetShown(true);
        ShowGuessed();
        var countDown = Host.Countdown;
        if (countDown == null) Log.Warning("No countdown: the blitz starts at once");
        countDown?.Start(CountClock.BlitzCountdownSeconds);
        blitzStart = StartRoutine(StartWhenCounted(countDown));
        Host.Music.Pause(true);
    }

    private IEnumerator StartWhenCounted(ICountdown? countDown)
    {
        while (countDown != null && !countDown.IsComplete)
            yield return new WaitSeconds(countdownPollSeconds);
        blitzStart = null;
        StartBlitz();
    }

    /// <summary>The 80 seconds start now, with the blitz music unless music is off.</summary>
    public void StartBlitz()
    {
        Clock.Run(Now);
        if (!Host.Music.On) return;
        var music = GetComponent<AudioSource>();
        music?.Stop();
        music?.Play();
    }

    public void StopBlitzMusic()
    {
        GetComponent<AudioSource>()?.Stop();
        Host.Music.Pause(false);
    }

    // A countdown of a game left behind must not start the clock of the next one.
    private void StopBlitzStart()
    {
        StopRoutine(blitzStart);
        blitzStart = null;
        Clock.Stop();
    }

    private void ShowGuessed() => blitzBoardText.ShowGuessed(Board?.RightAnswers ?? 0, Host.Records.Best);
}
