using System.Numerics;

namespace Mindvault.Scenes;

/// <summary>
/// Where the common scene puts things, in world units. The board square (±50) stands at the origin
/// facing the camera; the menu box, its side panels and the buttons stand in the plane
/// <see cref="MenuZ"/>, nearer the camera than the tallest tile. At that depth the camera's view
/// (field of view 30 at 16:9 and 16:10, 35.5 at 4:3) is about ±88 wide and ±55 high, so every
/// button keeps inside x ±86 and y ±52 whatever the aspect.
/// </summary>
public static class CommonLayout
{
    /// <summary>The plane of the menu box's front, the side panels and the buttons on them.</summary>
    public const float MenuZ = -20f;
    /// <summary>The buttons that wait behind the side panels until a game runs.</summary>
    public const float BehindPanelZ = -12f;
    /// <summary>The tray behind the board: behind the lowest tile, which sinks 8.7 into the board.</summary>
    public const float TrayZ = 12f;

    /// <summary>
    /// The board's square of ±50 is shown a little smaller, and a little above the middle where the
    /// game camera looks, so the tallest tiles keep clear of the screen's edges in play.
    /// </summary>
    public const float BoardScale = 0.86f, BoardY = 3f;

    public const float BoxSize = 92f, BoxDepth = 4f;
    public const float PanelX = 67f, PanelWidth = 30f, PanelHeight = 92f, PanelY = 1f;
    public const float BoxY = 1f;
    /// <summary>How far the lid and the panels travel when the box opens: well out of view.</summary>
    public const float LidTravel = 140f, PanelTravel = 110f;

    public const float RoundButton = 12f, ButtonDepth = 2.4f;
    public const float OpenButtonWidth = 38f, OpenButtonHeight = 11f;
    public const float StoreButtonWidth = 27f, StoreButtonHeight = 9f;

    /// <summary>Local z of things standing on the front of the lid or a panel (the lid's front face is at −BoxDepth/2).</summary>
    public const float OnFace = -BoxDepth / 2f - ButtonDepth / 2f - 0.1f;

    // On the lid, relative to its centre.
    public static readonly Vector3 TitleOnLid = new(0f, 37f, OnFace);
    public static readonly Vector3 OpenOnLid = new(0f, -31f, OnFace);
    public static readonly Vector3 HelpOnLid = new(-35f, -35f, OnFace);
    public static readonly Vector3 ResetOnLid = new(35f, -35f, OnFace);

    /// <summary>The first of the up to four option rows a game puts on the lid; rows go down from here.</summary>
    public const float FirstOptionRowY = 24f, OptionRowStep = 13f;

    /// <summary>World position of the centre of option row <paramref name="row"/> (0 … 3) on the closed lid.</summary>
    public static Vector3 OptionRow(int row) => new(0f, BoxY + FirstOptionRowY - row * OptionRowStep, MenuZ + OnFace);

    // On the side panels, relative to the panel centre.
    public static readonly float[] LeftPanelRows = [34f, 19f, 4f, -11f];
    public static readonly float[] RightPanelRows = [34f, 19f, 4f, -10f, -22f, -34f];

    /// <summary>Always on screen: the view switch stands on the left panel but is not part of it.</summary>
    public static readonly Vector3 ViewSwitch = new(-PanelX, PanelY - 34f, MenuZ + OnFace);

    // Revealed when the panels slide away.
    public static readonly Vector3 BackButton = new(-PanelX, 35f, BehindPanelZ);
    public static readonly Vector3 TipsButton = new(PanelX, 35f, BehindPanelZ);
    public static readonly Vector3 ScoreBoard = new(PanelX, 6f, BehindPanelZ);
    /// <summary>The score board is built for a place above a board; at the side it stands at this size.</summary>
    public const float ScoreBoardScale = 0.32f;
    public static readonly Vector3 LightsIndicator = new(-PanelX, 5f, BehindPanelZ);

    /// <summary>Dialogs stand this far in front of the camera, as its children.</summary>
    public const float DialogDistance = 150f;
    public const float DialogWidth = 84f, DialogHeight = 52f;
    /// <summary>Wide enough to cover the view at the dialog's distance at any aspect and field of view.</summary>
    public static readonly Vector2 BackdropSize = new(420f, 300f);
}
