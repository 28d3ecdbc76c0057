using Mindvault.Framework;
using Mindvault.Games;
using Mindvault.Platform;

namespace Mindvault.Shell;

/// <summary>
/// The scene loader of the scene "Main": loads "Common" and a game (or the selection screen)
/// behind the full-screen fader, fits the field of view to the window's shape, and keeps an idle
/// screen at a low frame rate.
/// </summary>
public sealed partial class ScenesController : Behaviour, ISceneLoader
{
    public const string FadeImageName = "FadeImage";
    public const float BoostOnPointerSeconds = 2f;
    /// <summary>Alpha per second at which the black clears once a scene is ready.</summary>
    public const float FadeInSpeed = 4f;

    /// <summary>The loader of the world running on this thread, if one is there.</summary>
    public static ScenesController? Instance => World.CurrentOrNull?.Slots.Find<ScenesController>();

    /// <summary>The game loaded at start as the command line names it; null lets the store choose (<see cref="StartFromStore"/>).</summary>
    public GAMENAME? startGame;

    public FadeOut? fadeImage;
    public BoostFPS boostFPS = new();
    private (int Width, int Height) lastShape;

    public ScenesController() => Loading = new SceneLoading(this);

    /// <summary>The routine that loads a game or the selection screen; the members below read it.</summary>
    public SceneLoading Loading { get; }

    public SceneLoad? asyncCommon => Loading.Common;
    public SceneLoad? asyncGame => Loading.Game;
    public bool loadingStarted => Loading.Started;
    public float progress => Loading.Progress;
    public float starttime => Loading.StartTime;

    /// <summary>Whether the loading bar should show: only for a load that has already taken a while.</summary>
    public bool ShowsProgress => Loading.ShowsProgress;

    /// <summary>Loads a game beside "Main" (with "Common"), or the selection screen.</summary>
    public void Load(GAMENAME name) => Loading.Load(name);

    protected override void Awake()
    {
        if (World.Slots.Find<ScenesController>() is { IsDestroyed: false } other && other != this)
        {
            GameObject.Destroy(GameObject);
            return;
        }
        World.Slots.Set(this);
        World.Slots.Set<ISceneLoader>(this);
        Screen.VSyncCount = 0;
        ApplyFrameRate();
        SelectGame.currentGameName = GAMENAME.VOID;
        DB.AppStartTimes += 1;
        fadeImage = GameObject.Find(FadeImageName)?.GetComponent<FadeOut>();
        if (fadeImage == null) Log.Error("Can't find FadeImage object");
        Loading.RememberOwnCameraChildren();
    }

    protected override void Start()
    {
        if (World.Slots.Find<ScenesController>() != this) return;
        Load(startGame ?? StartFromStore());
    }

    /// <summary>
    /// Where a start opens when the command line names nothing: the menu of the game played last,
    /// or the collection on a first start and whenever the stored game is none the catalog knows.
    /// </summary>
    public static GAMENAME StartFromStore()
    {
        int last = DB.LastStartedGame;
        return GameSession.Current.Catalog.FirstOrDefault(info => info.Game.Number == last)?.Game ?? GAMENAME.SELECT;
    }

    protected override void Update()
    {
        if (World.Slots.Find<ScenesController>() != this) return;
        // A window the player reshapes keeps its content in view.
        var shape = (Screen.Width, Screen.Height);
        if (shape != lastShape)
        {
            lastShape = shape;
            CheckFOV();
        }
        if (Input.PrimaryHeld || Input.PrimaryReleased) FPSBoost(BoostOnPointerSeconds);
        boostFPS.Tick(Time.RealSeconds);
        ApplyFrameRate();
    }

    protected override void OnDestroy()
    {
        World.Slots.Clear(this);
        World.Slots.Clear<ISceneLoader>(this);
    }

    /// <summary>Asks for full frame rate for this many seconds; a shorter request never cuts a longer boost.</summary>
    public void FPSBoost(float seconds)
    {
        boostFPS.Boost(seconds, Time.RealSeconds);
        ApplyFrameRate();
    }

    /// <summary>Fits the camera's field of view to the window's shape; left alone while a game loads.</summary>
    public void CheckFOV()
    {
        if (loadingStarted) return;
        var camera = Camera.Main;
        if (camera == null) return;
        camera.FieldOfView = FieldOfViewFor(SelectGame.currentGameName, camera.Aspect(Screen.Width, Screen.Height));
    }

    /// <summary>Narrower windows get a wider view so the board keeps fitting across.</summary>
    public static float FieldOfViewFor(GAMENAME current, float aspect)
    {
        if (current == GAMENAME.SELECT) return aspect < 1.58f ? 65f : 55f;
        if (aspect < 1.3f) return 38f;
        if (aspect < 1.45f) return 35.5f;
        if (aspect < 1.58f) return 32f;
        return 30f;
    }

    /// <summary>Makes the screen black at once and holds it.</summary>
    public void StartQuickFade() => RestartFader(0f);

    /// <summary>Clears the black screen: it fades away at once, in a quarter of a second.</summary>
    public void FadeOut() => RestartFader(FadeInSpeed);

    /// <summary>The localized display name of a game; empty for entries that have none.</summary>
    public string GetGameName(GAMENAME gmname)
    {
        if (GameSession.Current.Find(gmname)?.NameKey is not { Length: > 0 } key) return "";
        var manager = LocalizationManager.instance;
        if (manager == null)
        {
            Log.Error("Localization Manager not ready!");
            return "";
        }
        return manager.GetLocalizedValue(key);
    }

    private void RestartFader(float speed)
    {
        if (fadeImage == null || fadeImage.IsDestroyed) return;
        fadeImage.isFadeOut = true;
        fadeImage.fadeOUTSpeed = speed;
        fadeImage.Restart();
    }

    private void ApplyFrameRate() => Screen.TargetFrameRate = boostFPS.FrameRate;
}
