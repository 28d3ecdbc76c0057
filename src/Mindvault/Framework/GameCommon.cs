using System.Collections;
using Mindvault.Games;
using Mindvault.Platform;
using Mindvault.Scenes;
using Mindvault.Shell;

namespace Mindvault.Framework;

/// <summary>
/// The one controller every game scene shares: screens, pointer dispatch, the menu box, dialogs,
/// camera views, sound switches and the start of every game. The common scene builder fills the
/// template and clip fields; the controller reads them and never sets them.
/// </summary>
public sealed partial class GameCommon : Behaviour
{
    public const string warnNotConnected = "Game not connected!";
    public const string warnNoGame = "No IGame";
    public const string menuCommonName = "MenuCommon";
    public const string gameMenuName = "Menu";
    public const string connectedMenuName = "ConnectedMenu";
    public const string lightsIndicatorName = "LightsIndicator";
    public const string btnResetName = "btnReset";

    /// <summary>The common controller of the world running on this thread, if one is there.</summary>
    public static GameCommon? Instance => World.CurrentOrNull?.Slots.Find<GameCommon>();

    // The game state lives in the world's session; these names stay for the games that read them.
    public static GameScreen currentScreen { get => GameSession.Current.Screen; set => GameSession.Current.Screen = value; }
    public static bool flagWin { get => GameSession.Current.Won; set => GameSession.Current.Won = value; }
    public static bool flagEndgame { get => GameSession.Current.Ended; set => GameSession.Current.Ended = value; }
    public static bool flagNewBestRecord { get => GameSession.Current.NewRecord; set => GameSession.Current.NewRecord = value; }
    public static int Score { get => GameSession.Current.Score; set => GameSession.Current.Score = value; }
    public static int bestScore { get => GameSession.Current.BestScore; set => GameSession.Current.BestScore = value; }

    // Supplied with the common scene.
    public GameObject? objTile;
    public GameObject? objCell;
    public GameObject? dialogWinTemplate;
    public GameObject? dialogWinWithResultTemplate;
    public GameObject? dialogRulesTemplate;
    public GameObject? dialogReturnToMenuTemplate;
    public GameObject? dialogCreditsGameCollection;
    public GameObject? dialogClearRecords;
    public GameObject? dialogGetTips;
    public GameObject? menuBox;
    public GameObject? particlesRightTile;
    public GameObject? particlesBomb;
    public AudioClip? aclipWin;
    public AudioClip? aclipLoose;
    public AudioClip? aclipBoxOpen;
    public Music? musicController;

    // Found or made by the controller.
    public IGame? currentGame;
    public GameObject? currentGameController;
    public GameObject? dialogObj;
    public GameObject? dialogCreditsHolder;
    public GameObject? dialogCredits;
    public AudioSource? audioSrc;
    public GameObject? objLightIndicator;
    public Routine? tipsCheckRoutine;

    /// <summary>The game state of this controller's world.</summary>
    public GameSession Session => GameSession.Of(World);

    protected override void Awake()
    {
        if (World.Slots.Find<GameCommon>() is { IsDestroyed: false } other && other != this)
        {
            GameObject.DestroyNow(GameObject);
            return;
        }
        World.Slots.Set(this);
        // Black at once, so the player does not see the scene being put together.
        ScenesController.Instance?.StartQuickFade();
    }

    protected override void OnDestroy()
    {
        World.Slots.Clear(this);
        DestroyKeyOutline();
    }

    protected override void Start()
    {
        currentScreen = GameScreen.MENU;
        flagEndgame = true;

        audioSrc = GameObject.AddComponent<AudioSource>();
        audioSrc.Clip = aclipWin;

        objLightIndicator = World.Objects.Find(lightsIndicatorName);
        objLightIndicator?.SetActive(false);

        // Both stay in every game's menu: the credits, and the way back to the game list.

        dialogCredits = dialogCreditsGameCollection;
        StartRoutine(ConnectToGame());
    }

    private IEnumerator ConnectToGame()
    {
        GameObject? controller;
        while ((controller = World.Objects.FindWithTag(GlobalVariables.tagGameController)) == null)
            yield return WaitEndOfFrame.Instance;

        currentGameController = controller;
        var indicator = objLightIndicator?.GetComponent<LightsIndicator>() ?? LightsIndicator.Instance;
        indicator?.SetIndicatorMode(LightsIndicator.IndicatorMode.SIDEMODE);

        currentGame = controller.GetComponent<IGame>();
        if (currentGame == null) Log.Warning(warnNoGame);
        connectedGameName = SelectGame.currentGameName;

        MergeGameScene(controller);
        AttachGameMenu();
        if (!(GameSession.Current.CurrentInfo?.KeepsRecords ?? true)) HideRecords();

        if (GameSession.Current.CurrentInfo?.ShowsScoreBoard ?? true)
            Roller.Instance?.ShowScoreBoard();

        LoadParam();
        // Whatever the game asked of the score board while its menu was set up is how it stands.
        Roller.Instance?.TakePoseAtOnce();
        ScenesController.Instance?.FadeOut();
    }

    // The game's scene lives and unloads together with the common one.
    private void MergeGameScene(GameObject controller)
    {
        var gameScene = controller.Scene;
        var ownScene = GameObject.Scene;
        if (gameScene != null && ownScene != null && gameScene != ownScene)
            World.Scenes.Merge(gameScene.Name, ownScene.Name);
    }

    // A game without records shows no record and offers none to clear; the panel that held the record closes its ranks.
    private void HideRecords()
    {
        World.Objects.Find(btnResetName)?.SetActive(false);
        var record = World.Objects.Find(TrophyRecordBuilder.objectName);
        if (record == null) return;
        record.SetActive(false);
        record.Transform.Parent?.GameObject.GetComponent<PanelColumn>()?.Arrange();
    }

    // The game's menu content rides with the menu box, its picture-only options saying what they choose.
    private void AttachGameMenu()
    {
        var menu = World.Objects.Find(gameMenuName);
        if (menu == null) return;
        menu.Name = connectedMenuName;
        var box = World.Objects.Find(menuCommonName);
        if (box != null) menu.Transform.SetParent(box.Transform, keepWorldPose: true);
        foreach (var tip in GameSession.Current.CurrentInfo?.OptionTips ?? [])
            foreach (var button in OptionButtons(menu.Transform, tip.Row, tip.Id))
                button.GameObject.AddComponent<Tooltip>().text = tip.Words;
    }

    private static IEnumerable<Buttons> OptionButtons(Transform menu, string row, int id) =>
        menu.FindDeep(row)?.GameObject.GetComponentsInChildren<Buttons>(includeInactive: true).Where(b => b.ID == id) ?? [];

    public void LoadParam()
    {
        SetSound();
        SetMusic();
        SetSymbols();
        // The menu is shown from its own view as soon as the black clears: the camera is put
        // there at once, not flown in from where the loader left it.
        SetCameraMode();
        if (MainCameraTransform is { } camera) Tweens.Kill(camera, complete: true);
        LoadOptionRows();
    }

    protected override void Update()
    {
        if (currentGame == null)
        {
            Log.Warning(warnNotConnected);
            return;
        }
        KeyboardStep();
        // Noted before the press is dispatched: answering a dialog closes it in this same frame.
        _ = PressBeganOnDialog;

        var camera = Camera.Main;
        if (camera != null && Input.PointerInWindow && Physics.Raycast(World, camera.ScreenPointToRay(Input.PointerPosition), out var hit))
        {
            if (hit.GameObject.IsDestroyed) return;
            DispatchHit(hit);
        }
    }

    private void DispatchHit(RaycastHit hit)
    {
        var target = hit.GameObject;
        if (target.CompareTag(GlobalVariables.tagButton))
        {
            BoostOnPress();
            ProcessButtons(target);
        }
        else if (target.CompareTag(GlobalVariables.tagTile) || target.CompareTag(GlobalVariables.tagTileTrigger))
        {
            BoostOnPress();
            if (!flagEndgame && !PressBeganOnDialog) currentGame?.ProcessTiles(hit);
        }
    }

    private int pressFrame = -1;
    private bool pressOnDialog;

    /// <summary>
    /// The press held now (or released in this frame) began while a dialog stood: it answered the
    /// dialog, and the board that lies under its button once the dialog is gone never takes it.
    /// </summary>
    public bool PressBeganOnDialog
    {
        get
        {
            if (Input.PrimaryPressed && pressFrame != World.Time.FrameCount)
                (pressFrame, pressOnDialog) = (World.Time.FrameCount, OpenDialog != null);
            return pressOnDialog && (Input.PrimaryHeld || Input.PrimaryReleased);
        }
    }

    private static void BoostOnPress()
    {
        if (Input.PrimaryPressed) ScenesController.Instance?.FPSBoost(2f);
    }

    private void BackKey()
    {
        if (dialogCreditsHolder != null)
        {
            CloseCreditsDialog();
            return;
        }
        if (dialogObj != null) return;
        if (currentScreen == GameScreen.PLAY && !flagEndgame) ShowReturnDialog();
        // In the menu the back key leads where "btnBackToAllGames" does.
        else if (currentScreen == GameScreen.MENU) BackToAllGames();
    }

    private static Transform? MainCameraTransform => Camera.Main?.Transform;
}
