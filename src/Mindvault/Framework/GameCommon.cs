using System.Collections;
using Mindvault.Framework.Common;
using Mindvault.Framework.Keyboard;
using Mindvault.Games;
using Mindvault.Platform;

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
    public PointerDispatch Pointer { get; private set; } = null!;
    public GameConnection Connection { get; private set; } = null!;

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
        ISceneLoader.Current?.StartQuickFade();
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
        Pointer = new PointerDispatch(this, World, session);
        Connection = new GameConnection(World);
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
        currentGame?.Connect(new CommonHost(this));
        Flow.ConnectedGame = Session.Game;

        Connection.Join(controller, GameObject);

        if (GameSession.Current.CurrentInfo?.ShowsScoreBoard ?? true)
            Roller.Instance?.ShowScoreBoard();

        LoadParam();
        // Whatever the game asked of the score board while its menu was set up is how it stands.
        Roller.Instance?.TakePoseAtOnce();
        ISceneLoader.Current?.FadeOut();
    }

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
        Undo.UndoCommands.Keys(this);
        Pointer.Step();
    }

    /// <summary>The dialog that takes the keys and the presses now: the results view, the credits card or a dialog.</summary>
    internal GameObject? OpenDialog => Results.dialogResults ?? Dialogs.dialogCreditsHolder ?? Dialogs.dialogObj;
}
