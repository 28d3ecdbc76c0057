using System.Collections;
using Mindvault.Framework;
using Mindvault.Framework.Hosting;
using Mindvault.Platform;
using Mindvault.Shell;

namespace Mindvault.Games.AllInOne;

/// <summary>
/// The game that plays the other games: each new game loads the scene of the next game of a
/// shuffled series beside its own, gives it random settings of the chosen difficulty and hands
/// it the board; the player's taps and buttons go on to it. When it ends, the common controller
/// (seeing the current game VOID) starts the next one without a result dialog.
/// </summary>
public sealed partial class GameAllInOne : GameBase
{
    public const string NextGameButtonName = "btnGotoNextGame";

    /// <summary>The series over the games of the world's catalog.</summary>
    public AllInOneSeries series { get; private set; } = new([]);
    /// <summary>The controller of the game being played; null while none is connected.</summary>
    public IGame? gameInterface;
    /// <summary>A game of the series is being set up; a further new game waits for it.</summary>
    public bool newGameAlreadyStart;

    // Supplied with the scene.
    public SetGameNameText? gameNameText;
    public AudioSource? audioSource;

    /// <summary>The loaded scene of the game being played, or null.</summary>
    public string? PlayedScene { get; private set; }

    // Each series (and each leaving) bumps it, so a set-up that a leave overtook lets its game go.
    private int setupNumber;

    // What the series asks beyond a game's host; none when nothing runs the series.
    private ISeriesHost? Series => Host as ISeriesHost;

    protected override void Awake() => BecomeCurrent(GAMENAME.ALLINONE);

    public override void Connect(IGameHost host)
    {
        base.Connect(host);
        series = new AllInOneSeries(Series?.Catalog ?? []);
    }

    protected override void Start() => Host.ScoreBoard?.Hide();

    public override void NewGame()
    {
        if (newGameAlreadyStart) return;
        newGameAlreadyStart = true;
        Host.ShowLights(false);
        if (series.Running)
        {
            audioSource?.Play();
            Host.Music.Pause(false);
            UnloadPlayedGame();
            Host.Countdown?.Stop();
        }

        // The shuffle of a new series comes first, so the score board is chosen for the game that really plays.
        var next = series.Next();
        if (next == null)
        {
            Log.Warning("the series has no games to play");
            newGameAlreadyStart = false;
            return;
        }
        ShowScoreBoardFor(next);
        StartRoutine(SetUp(next, ++setupNumber));
    }

    // Only a game played off the score board sees it, and the played game cannot change that.
    private void ShowScoreBoardFor(IGameInfo game)
    {
        var board = Host.ScoreBoard;
        if (board == null) return;
        board.Unlock();
        if (game.PlaysOnScoreBoard)
        {
            board.Show();
            board.SetMode(Roller.MODE.MATH);
        }
        else board.Hide();
        board.Lock();
    }

    private IEnumerator SetUp(IGameInfo game, int number)
    {
        gameNameText?.Hide();
        // A world that registered only the series' own scene (a test) still finds every game's.
        if (!World.Scenes.IsRegistered(game.SceneName)) World.Scenes.Register(game.SceneName, game.BuildScene);
        var load = World.Scenes.LoadInBackground(game.SceneName);
        yield return new WaitUntil(() => load.IsDone);
        if (number != setupNumber)
        {
            if (load.Scene != null) World.Scenes.Unload(game.SceneName);
            yield break;
        }
        if (load.Scene == null)
        {
            newGameAlreadyStart = false;
            yield break;
        }
        PlayedScene = game.SceneName;

        if (!game.PlaysOnScoreBoard) gameNameText?.SetName(game.Game);
        World.Objects.Find(MenuRowNames.Menu)?.SetActive(false);
        var controller = World.Objects.FindAllWithTag(GlobalVariables.tagGameController).FirstOrDefault(o => o.Layer == 0);
        // The played game gets the series' own host: what it asks goes to the common controller.
        controller?.GetComponent<IGame>()?.Connect(Host);
        Series?.PlayAs(game, AllInOneSettings.Difficulty());
        // The game's own start runs first, as it does before any game it plays by itself.
        yield return null;
        if (number != setupNumber) yield break;

        gameInterface = controller?.GetComponent<IGame>();
        if (gameInterface == null) Log.Warning(NoGameWarning);
        gameInterface?.NewGame();
        yield return WaitEndOfFrame.Instance;
        Series?.ShowEndButtons(true);
        newGameAlreadyStart = false;
    }

    public override void ProcessTiles(RaycastHit hit) => gameInterface?.ProcessTiles(hit);

    public override void ProcessButtons(GameObject button, Buttons widget)
    {
        if (Input.PrimaryPressed && Host.Screen == GameScreen.PLAY && button.Name == NextGameButtonName)
        {
            widget.PlayClickSound();
            Series?.StartNewGame();
        }
        gameInterface?.ProcessButtons(button, widget);
    }

    public override void GetTips() => gameInterface?.GetTips();

    public override void BoxClose()
    {
        gameNameText?.Hide();
        gameInterface?.BoxClose();
        Host.ScoreBoard?.Unlock();
        Host.ScoreBoard?.Hide();
        Host.ShowLights(false);
        Host.Music.Pause(false);
        UnloadPlayedGame();
        BecomeCurrent(GAMENAME.ALLINONE);
        series.End();
        setupNumber++;
        newGameAlreadyStart = false;
    }

    private void UnloadPlayedGame()
    {
        gameInterface = null;
        if (PlayedScene != null && World.Scenes.GetLoaded(PlayedScene) != null) World.Scenes.Unload(PlayedScene);
        PlayedScene = null;
    }
}
