using Mindvault.Platform;

namespace Mindvault.Framework;

/// <summary>
/// The seconds before a timed game starts, shown over the board while the click blocker keeps
/// taps off it. The count begins once the screen is <see cref="GameScreen.PLAY"/> and a moment
/// has passed, so the box has opened before the first number.
/// </summary>
public sealed class CountDown : Behaviour, ISettling, Hosting.ICountdown
{
    public const float startDelay = 1f;
    public const float firstNumberLead = 0.1f;
    // Nothing shown yet: the first number of every count ticks.
    private const int noneShown = int.MinValue;

    // Supplied with the scene: the text, and the object that shows it (the text and its backing).
    public TextMesh? text;
    public GameObject? display;

    public float startTime;
    public float time;
    public bool firststart;
    public bool complete;
    public int lastCnt = noneShown;
    public AudioSource? audioSrc;

    private bool releaseBlockerNextFrame;

    public bool IsShown => display != null && display.ActiveSelf;

    /// <summary>Counting, or about to begin, or about to let the board take taps again.</summary>
    public bool Settling => IsShown || releaseBlockerNextFrame;

    protected override void Awake() => audioSrc = GetComponent<AudioSource>();

    public void StartCount(float seconds)
    {
        complete = false;
        time = Time.Seconds;
        firststart = true;
        startTime = seconds;
        lastCnt = noneShown;
        releaseBlockerNextFrame = false;
        SetText("");
        display?.SetActive(true);
        Blocker?.Enable();
    }

    public void StopCount()
    {
        releaseBlockerNextFrame = false;
        display?.SetActive(false);
        Blocker?.Disable();
    }

    public bool isComplete() => complete;

    void Hosting.ICountdown.Start(float seconds) => StartCount(seconds);
    void Hosting.ICountdown.Stop() => StopCount();
    bool Hosting.ICountdown.IsComplete => complete;

    protected override void Update()
    {
        if (releaseBlockerNextFrame)
        {
            releaseBlockerNextFrame = false;
            Blocker?.Disable();
        }
        if (!IsShown) return;

        if (GameCommon.currentScreen == GameScreen.MENU)
        {
            StopCount();
            return;
        }

        float now = Time.Seconds;
        if (firststart)
        {
            if (GameCommon.currentScreen != GameScreen.PLAY || now - time <= startDelay) return;
            time = now - firstNumberLead;
            firststart = false;
        }

        int remaining = (int)(startTime - (now - time));
        if (remaining != lastCnt)
        {
            audioSrc?.Play();
            lastCnt = remaining;
        }
        SetText(remaining.ToString());

        if (remaining <= 0) Finish();
    }

    private void Finish()
    {
        SetText("");
        display?.SetActive(false);
        releaseBlockerNextFrame = true;
        complete = true;
    }

    private void SetText(string value)
    {
        if (text != null) text.Text = value;
    }

    private static ClickProtector? Blocker => GameCommon.Instance?.clickProtector;
}
