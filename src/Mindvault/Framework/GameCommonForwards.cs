/*
 * Gives the controller a flat surface over its session and parts without storing anything itself:
 * reads fetch the present value, and calls pass their arguments through unchanged. The static
 * state goes through GameSession.Current and needs no controller instance, while the instance
 * members go through parts that BuildParts creates in Awake and so cannot be used before it has
 * run. Behaviour is therefore changed in the part, not here, and a renamed or retyped member there
 * has to be matched in this list.
 */
using System.Numerics;
using Mindvault.Framework.Common;
using Mindvault.Platform;

namespace Mindvault.Framework;

// The names games and tests reach the controller by, each handing on to the session or to the part that does the work.
public sealed partial class GameCommon
{
    /// <summary>
    /// Writing this sets the value the button dispatch switches on; it does not open or close a
    /// dialog by itself.
    /// </summary>
    public static GameScreen currentScreen { get => GameSession.Current.Screen; set => GameSession.Current.Screen = value; }
    public static bool flagWin { get => GameSession.Current.Won; set => GameSession.Current.Won = value; }
    /// <summary>
    /// Start sets this to true before a game is connected, so "ended" also covers the time when
    /// none has begun. While it is true, the back button in play is ignored.
    /// </summary>
    public static bool flagEndgame { get => GameSession.Current.Ended; set => GameSession.Current.Ended = value; }
    public static bool flagNewBestRecord { get => GameSession.Current.NewRecord; set => GameSession.Current.NewRecord = value; }
    public static int Score { get => GameSession.Current.Score; set => GameSession.Current.Score = value; }
    public static int bestScore { get => GameSession.Current.BestScore; set => GameSession.Current.BestScore = value; }

    /// <summary>
    /// Constants rather than properties, so they can serve as case labels and default arguments.
    /// The compiler accepts this because the members they name are constants too.
    /// </summary>
    public const string rowFieldSize = OptionSwitches.rowFieldSize;
    public const string rowGameTypes = OptionSwitches.rowGameTypes;
    public const string rowGameModes = OptionSwitches.rowGameModes;
    public const string rowGameVariation = OptionSwitches.rowGameVariation;
    public const int lastLevel = OptionSwitches.lastLevel;
    public const float tipsCheckSeconds = GameFlow.tipsCheckSeconds;
    public const float winDialogDelaySeconds = GameFlow.winDialogDelaySeconds;
    public const string looseMusicSourceName = GameFlow.looseMusicSourceName;
    public const string headlineName = ResultDialog.headlineName;
    public const string ribbonName = ResultDialog.ribbonName;
    public const string currentResultName = ResultDialog.currentResultName;
    public const string bestResultName = ResultDialog.bestResultName;
    public const float dialogCloseSeconds = DialogHost.dialogCloseSeconds;
    public const string boxOpenedParameter = SoundSwitches.boxOpenedParameter;
    public const float viewChangeSeconds = CameraViews.viewChangeSeconds;
    /// <summary>
    /// A Vector3 cannot be a constant in C#, so the camera poses are properties that ask
    /// CameraViews at each read.
    /// </summary>
    public static Vector3 menuPosition2D => CameraViews.menuPosition2D;
    public static Vector3 menuRotation2D => CameraViews.menuRotation2D;
    public static Vector3 menuPosition3D => CameraViews.menuPosition3D;
    public static Vector3 menuRotation3D => CameraViews.menuRotation3D;
    public static Vector3 playPosition2D => CameraViews.playPosition2D;
    public static Vector3 playPosition3D => CameraViews.playPosition3D;

    /// <summary>
    /// The result rules are static and take the game, type and variation as arguments, so a caller
    /// can ask about a game other than the one being played.
    /// </summary>
    public static BETTERRESULT BetterResultFor(GAMENAME game, int gameType, int variation) => ResultRules.BetterResultFor(game, gameType, variation);
    public static string LossHeadlineKey(GAMENAME game, int gameType, int variation, int score) => ResultRules.LossHeadlineKey(game, gameType, variation, score);
    public static string FormatResult(int result, bool asTime) => ResultRules.FormatResult(result, asTime);
    internal static string Localized(string key) => ResultRules.Localized(key);
    public static bool IsResult(RecordsItem item) => RecordKeeper.IsResult(item);

    /// <summary>
    /// Read-only here: a dialog is opened and closed through DialogHost. When several are present,
    /// OpenDialog prefers the results view, then the credits card, then this one.
    /// </summary>
    public GameObject? dialogObj => Dialogs.dialogObj;
    public GameObject? dialogCreditsHolder => Dialogs.dialogCreditsHolder;
    public GameObject? dialogCredits => Dialogs.dialogCredits;
    public GameObject? dialogResults => Results.dialogResults;
    /// <summary>
    /// Asks the options part each time, so a caller that keeps the array may miss a later change of
    /// the rows.
    /// </summary>
    public Buttons[] fieldszButtons => Options.fieldszButtons;
    public Buttons[] gametypeButtons => Options.gametypeButtons;

    /// <summary>
    /// Starts with the options as they stand, so choose a level or size first, as the result
    /// dialog's next and previous buttons do.
    /// </summary>
    public void StartNewGame() => Flow.StartNewGame();
    public void EndGame(bool win) => Flow.EndGame(win);
    public void OpenBox() => Flow.OpenBox();
    public void CloseBox() => Flow.CloseBox();
    public void ClearBoardObjects(bool immediate) => Flow.ClearBoardObjects(immediate);
    public void ShowHideButtonsEndGame(bool show) => Flow.ShowHideButtonsEndGame(show);
    public void CreateTileParticles(Transform where, bool isBomb) => Flow.CreateTileParticles(where, isBomb);
    public void SetMenuTexture(Texture2D menuTex) => Flow.SetMenuTexture(menuTex);
    public void LightsIndicatorActivate(bool flag) => Flow.LightsIndicatorActivate(flag);
    /// <summary>
    /// Called after the records are cleared, to bring the shown best score into line with them.
    /// </summary>
    public void SetUpBestScore() => Records.SetUpBestScore();
    public void SaveBestScore() => Records.SaveBestScore();
    /// <summary>
    /// The argument is the ID of the pressed option button, as it is for the type, mode and
    /// variation setters below.
    /// </summary>
    public void FieldSizeSet(int sz) => Options.FieldSizeSet(sz);
    public void SetGameType(int id) => Options.SetGameType(id);
    public void SetGameMode(int id) => Options.SetGameMode(id);
    public void SetGameVariation(int id) => Options.SetGameVariation(id);
    public bool isLightsOutORCube() => Options.isLightsOutORCube();
    public void SelectNextLevelOrSize() => Options.SelectNextLevelOrSize();
    public void SelectPreviousLevelOrSize() => Options.SelectPreviousLevelOrSize();
    internal void ShowDialog(GameObject? template, GameScreen screen) => Dialogs.ShowDialog(template, screen);
    public void CloseDialog() => Dialogs.CloseDialog();
    /// <summary>
    /// Acts on the stored 2D or 3D choice, so store the new choice before calling.
    /// </summary>
    public void SetCameraMode() => Views.SetCameraMode();
    /// <summary>
    /// True mutes, as when the credits card opens.
    /// </summary>
    public void PauseMusic(bool mute) => Sounds.PauseMusic(mute);
    /// <summary>
    /// The result may be null, so callers must check it before reading entries.
    /// </summary>
    public Dictionary<string, object?>? ResultsSnapshot() => Results.ResultsSnapshot();
    /// <summary>
    /// Focus and cursor belong to the keyboard part and may be null; they are separate from the
    /// hover mark the pointer sets on a button.
    /// </summary>
    public GameObject? FocusedButton => Keys.FocusedButton;
    public string? FocusedButtonName => Keys.FocusedButtonName;
    public string? BoardCursorCell => Keys.BoardCursorCell;
    public bool PressBeganOnDialog => Pointer.PressBeganOnDialog;
}
