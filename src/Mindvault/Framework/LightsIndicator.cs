using Mindvault.Platform;

namespace Mindvault.Framework;

/// <summary>
/// Columns of bulbs beside the board, or a row above it, that go out from the outside inwards
/// and turn from green over yellow to red as a game's time or chances run out.
/// </summary>
public sealed partial class LightsIndicator : Behaviour
{
    public enum IndicatorMode { SIDEMODE = 0, TOPMODE = 1 }

    public const int bulbCount = 13;
    public const float bulbStep = 6.9f;
    public const float topStretch = 1.3f;
    public const float sideX = 84.5f;
    public const float topY = 51.41f;
    public const float bulbZ = -5.5f;

    /// <summary>The indicator of the world running on this thread, if one is there.</summary>
    public static LightsIndicator? Instance => World.CurrentOrNull?.Slots.Find<LightsIndicator>();

    // Supplied with the scene.
    public GameObject? Bulb;
    public GameObject? SideBulbsPanels;
    public GameObject? UpBulbsPanel;
    public AudioClip?[] tickAudio = new AudioClip?[2];

    public GameObject[] LeftBulbs = [];
    public GameObject[] RightBulbs = [];
    public GameObject[] UpBulbs = [];
    public IndicatorMode currentMode = IndicatorMode.SIDEMODE;
    public int numbulbs = 7;
    public float fadespeed = 0.5f;
    public float progress;
    public int curbulb;

    private AudioSource? audioSource;

    protected override void Awake()
    {
        if (World.Slots.Find<LightsIndicator>() is { IsDestroyed: false } other && other != this)
        {
            GameObject.DestroyNow(GameObject);
            return;
        }
        World.Slots.Set(this);
        audioSource = GetComponent<AudioSource>();
        CreateBulbs();
        SetIndicatorMode(IndicatorMode.SIDEMODE);
    }

    protected override void OnDestroy()
    {
        World.Slots.Clear(this);
    }

    public void SetIndicatorMode(IndicatorMode mode)
    {
        currentMode = mode;
        SideBulbsPanels?.SetActive(mode == IndicatorMode.SIDEMODE);
        UpBulbsPanel?.SetActive(mode == IndicatorMode.TOPMODE);
    }

    public void SetProgress(float currentProgress) => progress = Math.Clamp(currentProgress, 0f, 1f);
}
