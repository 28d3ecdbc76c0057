using Mindvault.Platform;

namespace Mindvault.Framework;

// What the common scene supplies to the controller, what the controller finds in it, and the names both go by.
public sealed partial class GameCommon
{
    public const string warnNotConnected = "Game not connected!";
    public const string warnNoGame = GameBase.NoGameWarning;
    public const string menuCommonName = "MenuCommon";
    /// <summary>The side panels beside the menu box, whose buttons the keyboard reaches too.</summary>
    public const string menuLeftPanelName = "MenuPanelLeft", menuRightPanelName = "MenuPanelRight";
    public const string gameMenuName = Hosting.MenuRowNames.Menu;
    public const string connectedMenuName = "ConnectedMenu";
    public const string lightsIndicatorName = "LightsIndicator";
    public const string btnResetName = "btnReset";
    /// <summary>The menu's record display, and the result card's button: both open the results view.</summary>
    public const string btnRecordName = "btnRecord", btnResultsName = "btnResults";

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
    public GameObject? dialogResultsTemplate;
    public GameObject? menuBox;
    public GameObject? particlesRightTile;
    public GameObject? particlesBomb;
    public AudioClip? aclipWin;
    public AudioClip? aclipLoose;
    public AudioClip? aclipBoxOpen;
    public Music? musicController;
    /// <summary>The countdown before a timed game.</summary>
    public CountDown? countDown;
    /// <summary>The plate that keeps taps off the board during the countdown.</summary>
    public ClickProtector? clickProtector;

    // Found or made by the controller.
    public IGame? currentGame;
    public GameObject? currentGameController;
    public AudioSource? audioSrc;
    public GameObject? objLightIndicator;
}
