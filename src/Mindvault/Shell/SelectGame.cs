using System.Numerics;
using Mindvault.Framework;
using Mindvault.Framework.Keyboard;
using Mindvault.Games;
using Mindvault.Platform;

namespace Mindvault.Shell;

/// <summary>
/// The game-selection screen: one button per game of the catalog, pressed and released to start
/// that game with a burst of the button and a camera shake while the loader loads it; a share
/// button; the back key quits.
/// </summary>
public sealed class SelectGame : Behaviour
{
    /// <summary>The running game of the world running on this thread (<see cref="GameSession.Game"/>).</summary>
    public static GAMENAME currentGameName { get => GameSession.Current.Game; set => GameSession.Current.Game = value; }

    /// <summary>The selection screen on show in the world running on this thread, if any.</summary>
    public static SelectGame? Instance => World.CurrentOrNull?.Slots.Find<SelectGame>();

    public const string ShareButton = "btnShare", QuitButton = "btnQuit";
    public const string WelcomeName = "textWelcome", ServicesName = "ServicesController";
    public static readonly string[] HiddenWhileLoading = [WelcomeName, "textWelcomeStudio", "textStudio"];

    public static readonly Vector3 CameraPosition = new(0f, 4f, -144f);
    public const float ExplosionForce = 2000f, ExplosionRadius = 1000f;
    public static readonly Vector3 ButtonPunch = new(0f, 0f, 20f);
    public const float ButtonPunchSeconds = 1.2f, CameraShakeSeconds = 1f;

    public GameObject? particleEffectSelectGame;
    public GameObject? Loading;
    public Transform? LoadingLine;
    public AudioSource? music;
    public bool loadingStarted;
    public ShakeObject? camshake;

    /// <summary>The button the pointer went down on; a game starts only when it is also released there.</summary>
    private GameObject? pressed;

    /// <summary>Tab, the arrows and Enter play this screen's buttons as in every game's menu.</summary>
    private readonly FocusKeys keys = new();

    /// <summary>The button the keyboard's frame is on, or null while none shows.</summary>
    public GameObject? FocusedButton => keys.Shown(onBoard: false);

    /// <summary>The name of the button the keyboard's frame is on, or null while none shows.</summary>
    public string? FocusedButtonName => FocusedButton?.Name;

    /// <summary>The game a button of this name starts, from the world's catalog; null for any other name.</summary>
    public static GAMENAME? GameOfButton(string name) =>
        GameSession.Current.Catalog.FirstOrDefault(info => info.SelectButtonName == name)?.Game;

    protected override void Awake()
    {
        World.Slots.Set(this);
        World.Objects.Find(QuitButton)?.SetActive(false);
    }

    protected override void OnDestroy()
    {
        World.Slots.Clear(this);
        keys.Destroy();
    }

    protected override void Start()
    {
        currentGameName = GAMENAME.SELECT;
        if (DB.Music_Disable <= 0) music?.Play();
        SetUpCamera();
        // The black screen the loader left clears.
        ScenesController.Instance?.FadeOut();
    }

    private void SetUpCamera()
    {
        var camera = Camera.Main;
        if (camera == null) return;
        Tweens.Kill(camera.GameObject, complete: true);
        camera.Transform.Position = CameraPosition;
        camera.Transform.EulerAngles = Vector3.Zero;
        ScenesController.Instance?.CheckFOV();
        camshake = camera.GameObject.GetComponent<ShakeObject>();
    }

    protected override void Update()
    {
        ShowProgress();
        if (Input.KeyPressed(Key.Escape))
        {
            App.Quit();
            return;
        }

        var camera = Camera.Main;
        if (camera != null && !loadingStarted) keys.Step(World, camera);
        if (camera != null && Input.PointerInWindow && Physics.Raycast(World, camera.ScreenPointToRay(Input.PointerPosition), out var hit)
            && hit.GameObject.CompareTag(GlobalVariables.tagButton))
            ProcessButton(hit.GameObject);
        else if (Input.PrimaryReleased)
            pressed = null;
    }

    /// <summary>The loading bar, for a game that takes longer than a moment to load.</summary>
    private void ShowProgress()
    {
        var loader = ScenesController.Instance;
        bool shown = loadingStarted && loader != null && loader.ShowsProgress;
        if (Loading != null && Loading.ActiveSelf != shown) Loading.SetActive(shown);
        if (LoadingLine != null) LoadingLine.LocalScale = new Vector3(shown ? loader!.progress : 0f, 1f, 1f);
    }

    private void ProcessButton(GameObject button)
    {
        var widget = button.GetComponent<Buttons>();
        if (widget == null || widget.isActivated()) return;
        widget.SetMouseOver(true);
        if (Input.PrimaryPressed) pressed = button;
        if (!Input.PrimaryReleased) return;
        bool sameButton = pressed == button;
        pressed = null;
        if (!sameButton || button.Name.Length == 0) return;

        widget.PlayClickSound();
        ScenesController.Instance?.FPSBoost(2f);
        if (GameOfButton(button.Name) is { } game) StartGame(game, button);
        else if (button.Name == QuitButton) App.Quit();
        else if (button.Name == ShareButton)
        {
            World.Objects.Find(WelcomeName)?.GetComponent<Welcome>()?.ShowText();
            World.Objects.Find(ServicesName)?.GetComponent<ScreenshotShare>()?.Share();
        }
    }

    /// <summary>Bursts the button, shakes the camera and has the loader load the game; once only.</summary>
    public void StartGame(GAMENAME game, GameObject btnObj)
    {
        if (loadingStarted) return;
        loadingStarted = true;

        foreach (var name in HiddenWhileLoading) World.Objects.Find(name)?.SetActive(false);

        if (btnObj.GetComponent<ShakeObject>() is { } shake) btnObj.RemoveComponent(shake);
        Burst(btnObj.Transform);

        btnObj.Transform.TweenPunchPosition(ButtonPunch, ButtonPunchSeconds, vibrato: 10, elasticity: 10f);
        if (camshake != null && !camshake.IsDestroyed) camshake.GameObject.RemoveComponent(camshake);
        if (Camera.Main?.Transform is { } camera)
        {
            camera.TweenShakePosition(CameraShakeSeconds, new Vector3(0.1f), vibrato: 10f, fadeOut: true);
            camera.TweenShakeRotation(CameraShakeSeconds, new Vector3(1f), vibrato: 10f, fadeOut: true);
        }

        ScenesController.Instance?.Load(game);
        music?.Stop();

        if (particleEffectSelectGame != null)
        {
            var effect = GameObject.Instantiate(particleEffectSelectGame, btnObj.Transform);
            effect.Transform.Position = btnObj.Transform.Position;
            effect.SetActive(true);
            effect.GetComponentInChildren<ParticleBurst>()?.Play();
        }
    }

    /// <summary>Every body among the button's pieces flies apart from its centre.</summary>
    private static void Burst(Transform button)
    {
        var centre = button.Position;
        foreach (var body in button.GameObject.GetComponentsInChildren<Rigidbody>())
        {
            // Left in the scene, so they go when the screen does.
            body.Transform.SetParent(null, keepWorldPose: true);
            body.IsKinematic = false;
            body.UseGravity = false;
            body.ContinuousDetection = true;
            body.AddExplosionForce(ExplosionForce, centre, ExplosionRadius);
        }
    }
}
