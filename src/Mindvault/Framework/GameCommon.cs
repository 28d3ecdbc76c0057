using System.Collections;
using Mindvault.Framework.Common;
using Mindvault.Framework.Keyboard;
using Mindvault.Games;
using Mindvault.Platform;
using Mindvault.Scenes;
using Mindvault.Shell;

namespace Mindvault.Framework;

/// <summary>
/// The one controller every game scene shares: it connects the game, dispatches the pointer and
/// the keys, and owns the parts that do the work (the game's flow, records, dialogs, options,
/// camera views, sounds, links and the keyboard). The common scene builder fills the template
/// and clip fields; the controller reads them and never sets them.
/// </summary>
public sealed partial class GameCommon : Behaviour
{
    /// <summary>The common controller of the world running on this thread, if one is there.</summary>
    public static GameCommon? Instance => World.CurrentOrNull?.Slots.Find<GameCommon>();

    /// <summary>The game state of this controller's world.</summary>
    public GameSession Session => GameSession.Of(World);

    public RecordKeeper Records { get; private set; } = null!;
    public CameraViews Views { get; private set; } = null!;
    public SoundSwitches Sounds { get; private set; } = null!;
    public DialogHost Dialogs { get; private set; } = null!;
    public ResultsView Results { get; private set; } = null!;
    public OptionSwitches Options { get; private set; } = null!;
    public ResultDialog Result { get; private set; } = null!;
    public GameFlow Flow { get; private set; } = null!;
    public LinkButtons Links { get; private set; } = null!;
    public KeyboardPlay Keys { get; private set; } = null!;

    protected override void Awake()
    {
        BuildParts();
        if (World.Slots.Find<GameCommon>() is { IsDestroyed: false } other && other != this)
        {
            GameObject.DestroyNow(GameObject);
            return;
        }
        World.Slots.Set(this);
        // Black at once, so the player does not see the scene being put together.
        ScenesController.Instance?.StartQuickFade();
    }

    private void BuildParts()
    {
        var session = Session;
        Records = new RecordKeeper(session);
        Views = new CameraViews(this, World, session);
        Sounds = new SoundSwitches(this, World);
        Dialogs = new DialogHost(this, session, Records, Views, Sounds);
        Results = new ResultsView(this, Dialogs);
        Options = new OptionSwitches(this, World, Records);
        Result = new ResultDialog(this, session, Dialogs);
        Flow = new GameFlow(this, World, session, new GameFlow.Parts(Dialogs, Records, Options, Sounds, Views, Result));
        Links = new LinkButtons(session, Dialogs);
        Keys = new KeyboardPlay(this, World, session, Dialogs, Results);
    }

    protected override void OnDestroy()
    {
        World.Slots.Clear(this);
        Keys.DestroyKeyOutline();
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

        Dialogs.dialogCredits = dialogCreditsGameCollection;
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
        Flow.ConnectedGame = SelectGame.currentGameName;

        MergeGameScene(controller);
        AttachGameMenu();
        if (!(GameCatalog.Current?.KeepsRecords ?? true)) HideRecords();

        if (GameCatalog.Current?.ShowsScoreBoard ?? true)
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
        foreach (var tip in GameCatalog.Current?.OptionTips ?? [])
            foreach (var button in OptionButtons(menu.Transform, tip.Row, tip.Id))
                button.GameObject.AddComponent<Tooltip>().text = tip.Words;
    }

    private static IEnumerable<Buttons> OptionButtons(Transform menu, string row, int id) =>
        menu.FindDeep(row)?.GameObject.GetComponentsInChildren<Buttons>(includeInactive: true).Where(b => b.ID == id) ?? [];

    public void LoadParam()
    {
        Sounds.SetSound();
        Sounds.SetMusic();
        Sounds.SetSymbols();
        // The menu is shown from its own view as soon as the black clears: the camera is put
        // there at once, not flown in from where the loader left it.
        Views.SetCameraMode();
        if (CameraViews.MainCamera is { } camera) Tweens.Kill(camera, complete: true);
        Options.LoadOptionRows();
    }

    protected override void Update()
    {
        if (currentGame == null)
        {
            Log.Warning(warnNotConnected);
            return;
        }
        Keys.Step();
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

    /// <summary>The controller's own buttons answer a press through the button table; the game sees every button after it.</summary>
    public void ProcessButtons(GameObject hitObject)
    {
        var btnC = hitObject.GetComponent<Buttons>();
        if (btnC == null || btnC.isActivated()) return;
        btnC.SetMouseOver(true);

        Session.ScreenBeforePress = currentScreen;
        if (Input.PrimaryPressed) ButtonTable.Press(this, hitObject.Name, btnC);
        currentGame?.ProcessButtons(hitObject, btnC);
        if (Session.ScreenBeforePress != currentScreen) Session.PreviousScreen = Session.ScreenBeforePress;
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

    /// <summary>The dialog that takes the keys and the presses now: the results view, the credits card or a dialog.</summary>
    internal GameObject? OpenDialog => Results.dialogResults ?? Dialogs.dialogCreditsHolder ?? Dialogs.dialogObj;

    private static void BoostOnPress()
    {
        if (Input.PrimaryPressed) ScenesController.Instance?.FPSBoost(2f);
    }
}
