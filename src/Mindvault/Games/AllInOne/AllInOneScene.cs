using System.Numerics;
using Mindvault.Content;
using Mindvault.Framework;
using Mindvault.Platform;
using Mindvault.Scenes;
using Mindvault.Shell;

namespace Mindvault.Games.AllInOne;

/// <summary>
/// The scene "AllInOne": the series' controller (off layer 0, so the played game's controller is
/// the one on it), its menu (a tile for each game of the series over the difficulty row), the
/// button that skips to the next game and the caption with the played game's name. It has no board: each played game brings its own.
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

    private const float TileSize = 5.5f, TilePitch = 7f, TilesY = 17f;
    private static readonly Color[] TileInks = [Palette.Tile, Palette.Accent, Palette.Good, Palette.Caption];

    public static void Build(IGameInfo info)
    {
        var controller = new GameObject(GameSceneBuilder.ControllerName) { Tag = GlobalVariables.tagGameController, Layer = ControllerLayer };
        var sound = controller.AddComponent<AudioSource>();
        sound.Clip = SoundLibrary.Get(TransitionSound);

        var menu = new GameObject(GameSceneBuilder.MenuName);
        menu.Transform.Position = GameSceneBuilder.MenuPosition;
        SeriesTiles(menu.Transform);
        MenuBuilder.Rows(menu.Transform, info);

        var next = Tooltip.Add(CommonButtons.Make(null, GameAllInOne.NextGameButtonName, NextGameButton, ButtonLook.Round("next", Palette.ButtonFace)), "TooltipNextGame");
        var place = next.AddComponent<PlayPlace>();
        place.menuPlace = NextGameButton;
        place.playPlace = NextGameButtonInPlay;

        var game = controller.AddComponent<GameAllInOne>();
        game.audioSource = sound;
        game.gameNameText = BuildCaption();
    }

    // Above the difficulty row, one small tile for each game of the series.
    private static void SeriesTiles(Transform menu)
    {
        int games = GameCatalog.All.Count(g => g.InSeries);
        var plate = CommonShapes.PlateFor(new Vector2(TileSize), 0.3f);
        for (int i = 0; i < games; i++)
            CommonShapes.Sprite(menu, "SeriesTile", MenuButtons.Slot(i, games, TilePitch) + new Vector3(0f, TilesY, 0f),
                new Vector2(TileSize), plate, TileInks[i % TileInks.Length], sortOrder: 1);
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
