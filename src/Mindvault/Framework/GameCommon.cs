using Mindvault.Platform;

namespace Mindvault.Framework;

/// <summary>
/// The one controller every game scene shares: screens, pointer dispatch, the menu box, dialogs,
/// camera views, sound switches and the start of every game. The common scene builder fills the
/// template and clip fields; the controller reads them and never sets them.
/// </summary>
public sealed partial class GameCommon : Behaviour
{
    public static GameCommon? Instance;

    public static GameScreen currentScreen = GameScreen.MENU;
    public static GameScreen savedScreen = GameScreen.MENU;
    public static GameScreen lastScreen = GameScreen.MENU;
    public static GameObject? objectHit;
    public static bool flagWin;
    public static bool flagEndgame = true;
    public static bool flagNewBestRecord;
    public static int Score;
    public static int bestScore;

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
    public Shell.Music? musicController;
}
