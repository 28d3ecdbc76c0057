using System.Numerics;

namespace Mindvault.Framework;

/// <summary>
/// Where the common scene puts things, in world units. Each game scene brings its own "Board"
/// at the origin facing the camera (up to ±85 wide and ±50 high) and its menu content "Menu",
/// which fits 100 × 60 around the origin in front of z = 0. The menu box stands just behind
/// that plane: in the menu there are no tiles yet, so it frames the game's menu and hides the
/// empty board; opened, it and its side panels leave the view. At z = 0 the camera's view
/// (field of view 30 at 16:9 and 16:10, 35.5 at 4:3) is about ±95 wide and from −57 to +63
/// high, and while a game runs only the band above the board (y above 50) is free for buttons.
/// </summary>
public static class CommonLayout
{
    /// <summary>The centre plane of the lid and the side panels, behind the game's menu content.</summary>
    public const float MenuZ = 4.5f;
    /// <summary>The buttons that wait behind the side panels until a game runs.</summary>
    public const float BehindPanelZ = 9f;

    public const float BoxWidth = 104f, BoxHeight = 100f, BoxDepth = 4f, BoxY = 2f;
    /// <summary>Wide enough for the record's date in letters that read at the smallest window.</summary>
    public const float PanelX = 76f, PanelWidth = 28f, PanelHeight = 116f, PanelY = 3f;
    /// <summary>How far the lid and the panels travel when the box opens: well out of view.</summary>
    public const float LidTravel = 150f, PanelTravel = 110f;

    public const float RoundButton = 11f, ButtonDepth = 2.4f;
    public const float OpenButtonWidth = 38f, OpenButtonHeight = 11f;
    public const float StoreButtonWidth = 22f, StoreButtonHeight = 9f;

    /// <summary>Local z of things standing on the front of the lid or a panel.</summary>
    public const float OnFace = -BoxDepth / 2f - ButtonDepth / 2f - 0.1f;

    // On the lid, relative to its centre: the title above the game's menu area (and clear of the score
    // board above the lid), the play button below it.
    public static readonly Vector3 TitleOnLid = new(0f, 38f, OnFace);
    public static readonly Vector3 OpenOnLid = new(0f, -40f, OnFace);
    public static readonly Vector3 HelpOnLid = new(-40f, -40f, OnFace);
    public static readonly Vector3 ResetOnLid = new(40f, -40f, OnFace);

    /// <summary>The game's menu content: centred on the origin, this big, in front of the lid.</summary>
    public static readonly Vector2 GameMenuArea = new(100f, 60f);

    // On the side panels, relative to the panel centre. The right panel stacks the record and the
    // configured links itself (PanelColumn).
    public static readonly float[] LeftPanelRows = [34f, 18f, 2f, -14f, -30f];

    /// <summary>Where the score board's centre stands, and its size against the board's own.</summary>
    public const float ScoreBoardY = 57f, ScoreBoardScale = 0.6f;

    /// <summary>The band above a running game's board.</summary>
    public const float TopBandY = 55f;
    /// <summary>Always on screen: the view switch stands in the top band, between the lid and the left panel.</summary>
    public static readonly Vector3 ViewSwitch = new(-58f, TopBandY, MenuZ + OnFace);

    // Revealed when the panels slide away.
    public static readonly Vector3 BackButton = new(-PanelX, TopBandY, BehindPanelZ);
    public static readonly Vector3 TipsButton = new(PanelX, TopBandY, BehindPanelZ);

    /// <summary>
    /// Where they stand while a game runs: out at the sides of the top band, so even the widest
    /// board (about ±62) reaches none of them; the outer ones stay inside the narrowest view (4:3,
    /// about ±95 there). In 3D they stand higher by <see cref="PlayLift3D"/>.
    /// </summary>
    public const float PlayOuterX = 88f, PlayInnerX = 74f, PlayLift3D = 5f;
    public static readonly Vector3 BackButtonInPlay = BackButton with { X = -PlayOuterX - LeftPairOut };
    public static readonly Vector3 TipsButtonInPlay = TipsButton with { X = PlayOuterX };
    /// <summary>
    /// At the back button's depth (nearer the camera it looked bigger and pressed on it), the pair a
    /// little further out than the right side's to keep the gap; in 3D it stands higher than the
    /// back button, over the top corner of Memory's board.
    /// </summary>
    public static readonly Vector3 ViewSwitchInPlay = new(-PlayInnerX - LeftPairOut, TopBandY, BehindPanelZ);
    public const float ViewSwitchLift3D = 10f;
    private const float LeftPairOut = 1.5f;
    /// <summary>
    /// Its bulbs frame the board: the columns at its sides, the row above it. They stand 5.5 in
    /// front of it, so in the menu they wait behind the side panels like the play buttons.
    /// </summary>
    public static readonly Vector3 LightsIndicator = new(0f, 0f, BehindPanelZ + 5.5f);

    /// <summary>Dialogs stand this far in front of the camera, as its children.</summary>
    public const float DialogDistance = 150f;
    public const float DialogWidth = 84f, DialogHeight = 52f;
    /// <summary>Wide enough to cover the view at the dialog's distance at any aspect and field of view.</summary>
    public static readonly Vector2 BackdropSize = new(420f, 300f);
}
