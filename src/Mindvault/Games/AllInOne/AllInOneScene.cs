using System.Numerics;
using Mindvault.Content;
using Mindvault.Framework;
using Mindvault.Platform;
using Mindvault.Scenes;
using Mindvault.Shell;

namespace Mindvault.Games.AllInOne;

/// <summary>
/// The scene "AllInOne": the series' controller (off layer 0, so the played game's controller is
/// the one on it), its menu with the difficulty row, the button that skips to the next game and
/// the caption with the played game's name. It has no board: each played game brings its own.
/// </summary>
public static class AllInOneScene
{
    public const int ControllerLayer = 1;
    public const string CaptionName = "GameNameText";
    public const string TransitionSound = "Whoosh";

    /// <summary>
    /// In the menu it waits out of view beyond the right panel's place: the series keeps no record,
    /// so that panel (without outside links) is not shown and would not hide it.
    /// </summary>
    public static readonly Vector3 NextGameButton = CommonLayout.TipsButton with { X = CommonLayout.PanelX + CommonLayout.PanelTravel };
    /// <summary>In play it mirrors the view switch, at the right of the top band.</summary>
    public static readonly Vector3 NextGameButtonInPlay = CommonLayout.TipsButton with { X = CommonLayout.PlayInnerX };
    /// <summary>Where the score board stands for the games that need it; the others leave the place to the caption.</summary>
    public static readonly Vector3 Caption = new(0f, CommonLayout.TopBandY, 0f);
    private static readonly Vector2 CaptionBox = new(100f, 9f);
    private const float CaptionFont = 7f;

    public static void Build(IGameInfo info)
    {
        var controller = new GameObject(GameSceneBuilder.ControllerName) { Tag = GlobalVariables.tagGameController, Layer = ControllerLayer };
        var sound = controller.AddComponent<AudioSource>();
        sound.Clip = SoundLibrary.Get(TransitionSound);

        var menu = new GameObject(GameSceneBuilder.MenuName);
        menu.Transform.Position = GameSceneBuilder.MenuPosition;
        AllInOneMenu.Build(menu.Transform);

        var next = Tooltip.Add(CommonButtons.Make(null, GameAllInOne.NextGameButtonName, NextGameButton, ButtonLook.Round("next", Palette.ButtonFace)), "TooltipNextGame");
        var place = next.AddComponent<PlayPlace>();
        place.menuPlace = NextGameButton;
        place.playPlace = NextGameButtonInPlay;

        var game = controller.AddComponent<GameAllInOne>();
        game.audioSource = sound;
        game.gameNameText = BuildCaption();
    }

    private static SetGameNameText BuildCaption()
    {
        var text = CommonShapes.Text(null, CaptionName, Caption, CaptionBox, CaptionFont, Palette.Title, bold: true);
        // It stands where the score board would, and rises with the buttons in the tilted view.
        var place = text.GameObject.AddComponent<PlayPlace>();
        place.menuPlace = place.playPlace = Caption;
        return text.GameObject.AddComponent<SetGameNameText>();
    }
}
