using System.Numerics;
using Mindvault.Content;
using Mindvault.Framework;
using Mindvault.Platform;
using TipsService = Mindvault.Tips.Tips;

namespace Mindvault.Scenes;

/// <summary>
/// The scene every game shares: the common controller with its templates and clips, the menu box
/// and its buttons, the dialogs, the tips button, the score board, the music and the light. The
/// camera and the texts of the player's language come with the first scene; the board the tiles
/// stand on comes with each game's scene, shaped for that game.
/// </summary>
public static class CommonScene
{
    public const string SceneName = "Common";
    public const string ControllerName = "GameCommon", TemplatesName = "Templates";
    public const string MusicName = "Music", LooseMusicName = "LooseMusicSource", MixerName = "AudioSourceForMixtoOne";
    public const string ScoreBoardPlaceName = "ScoreBoardPlace";
    public const string TimersName = "Timers";

    public static void Register(SceneManager scenes) => scenes.Register(SceneName, _ => Build());

    public static void Build()
    {
        AddLight();
        var box = CommonMenuBox.Build();
        ContinueButton.Build(box.Box.Transform);
        AddPanelButtons(box, AddRecordDisplay(box));
        AddPlayButtons();
        AddSounds(out var music);
        var timers = new GameObject(TimersName);
        LightsIndicatorBuilder.Build(timers.Transform).Transform.LocalPosition = CommonLayout.LightsIndicator;
        AddScoreBoard();

        var holder = new GameObject(TemplatesName);
        holder.SetActive(false);
        var dialogs = CommonDialogs.Build(holder.Transform);

        var common = new GameObject(ControllerName).AddComponent<GameCommon>();
        common.GameObject.AddComponent<Framework.Resume.GameResume>();
        var templates = GameSession.Of(holder.World).Templates;
        common.objTile = templates.Tile = CommonTemplates.Tile(holder.Transform);
        common.objCell = templates.Cell = CommonTemplates.Cell(holder.Transform);
        common.particlesRightTile = CommonTemplates.RightTileParticles(holder.Transform);
        common.particlesBomb = CommonTemplates.BombParticles(holder.Transform);
        common.dialogRulesTemplate = dialogs.Rules;
        common.dialogReturnToMenuTemplate = dialogs.ReturnToMenu;
        common.dialogClearRecords = dialogs.ClearRecords;
        common.dialogGetTips = dialogs.GetTips;
        common.dialogCreditsGameCollection = dialogs.Credits;
        common.dialogWinTemplate = dialogs.Win;
        common.dialogWinWithResultTemplate = dialogs.WinWithResult;
        common.dialogResultsTemplate = dialogs.Results;
        common.menuBox = box.Body;
        common.aclipWin = SoundLibrary.Get("Win");
        common.aclipLoose = SoundLibrary.Get("Lose");
        common.aclipBoxOpen = SoundLibrary.Get("Whoosh");
        common.musicController = music;
        common.countDown = CountDownBuilder.Build(timers.Transform);
        common.clickProtector = ClickProtectorBuilder.Build(timers.Transform);
    }

    /// <summary>The one light of the scenes: from the upper left, over the viewer's shoulder.</summary>
    internal static void AddLight()
    {
        var obj = new GameObject("Light");
        obj.Transform.EulerAngles = new Vector3(28f, -20f, 0f);
        var light = obj.AddComponent<Light>();
        light.Intensity = 0.85f;
        light.Ambient = new Color(0.44f, 0.45f, 0.48f);
    }

    private static void AddPanelButtons(CommonMenuBox.Parts box, Transform record)
    {
        var left = box.LeftPanel;
        float z = CommonLayout.OnFace;
        var rows = CommonLayout.LeftPanelRows;
        var sound = Tooltip.Add(CommonButtons.Make(left, "btnSound", new Vector3(0f, rows[0], z), ButtonLook.Round("speaker", Palette.ButtonFace)), "TooltipSound");
        Overlay(sound, "ImageSoundDisable", "slash");
        var music = Tooltip.Add(CommonButtons.Make(left, "btnMusic", new Vector3(0f, rows[1], z), ButtonLook.Round("music", Palette.ButtonFace)), "TooltipMusic");
        Overlay(music, "ImageMusicDisable", "slash");
        var symbols = Tooltip.Add(CommonButtons.Make(left, "btnSymbols", new Vector3(0f, rows[2], z), ButtonLook.Round("symbols", Palette.ButtonFace)), "TooltipSymbols");
        Overlay(symbols, "ImageSymbolsDisable", "slash");
        Tooltip.Add(CommonButtons.Make(left, "btnCredits", new Vector3(0f, rows[3], z), ButtonLook.Round("credits", Palette.ButtonFace)), "TooltipCredits");
        Tooltip.Add(CommonButtons.Make(left, "btnBackToAllGames", new Vector3(0f, rows[4], z), ButtonLook.Round("all-games", Palette.ButtonFace)), "TooltipAllGames");

        // The record heads the right panel's column; the links that are configured line up under it.
        var right = box.RightPanel;
        var store = new Vector2(CommonLayout.StoreButtonWidth, CommonLayout.StoreButtonHeight);
        var round = new Vector2(CommonLayout.RoundButton);
        (Transform Item, float Height)[] column =
        [
            (record, TrophyRecordBuilder.Height * record.LocalScale.Y),
            (LinkButton(right, "btnRate", ButtonLook.Round("rate", Palette.ButtonFace), OutsideLink.Rate, "TooltipRate"), round.Y),
            (LinkButton(right, "btnTwitter", ButtonLook.Round("share", Palette.ButtonFace), OutsideLink.Community, "TooltipCommunity"), round.Y),
            (LinkButton(right, "btnMailto", ButtonLook.Round("mail", Palette.ButtonFace), OutsideLink.SupportMail, "TooltipMail"), round.Y),
            (LinkButton(right, "btnGetItOnGPlay", new ButtonLook(store, Palette.ButtonFace, PlainText: "Google Play"), OutsideLink.GooglePlay), store.Y),
            (LinkButton(right, "btnGetItOnAmazon", new ButtonLook(store, Palette.ButtonFace, PlainText: "Amazon"), OutsideLink.Amazon), store.Y),
            (LinkButton(right, "btnGetItOnMS", new ButtonLook(store, Palette.ButtonFace, PlainText: "Microsoft"), OutsideLink.MicrosoftStore), store.Y),
        ];
        var stack = right.GameObject.AddComponent<PanelColumn>();
        stack.items = column.Select(c => c.Item).ToArray();
        stack.heights = column.Select(c => c.Height).ToArray();
    }

    /// <summary>A button that opens an outside address; hidden where that address is not configured.</summary>
    private static Transform LinkButton(Transform panel, string name, ButtonLook look, OutsideLink link, string? tooltip = null)
    {
        var button = CommonButtons.Make(panel, name, new Vector3(0f, 0f, CommonLayout.OnFace), look);
        button.AddComponent<ShowHideBasedByPlatform>().link = link;
        if (tooltip != null) Tooltip.Add(button, tooltip);
        return button.Transform;
    }

    /// <summary>The best result of the chosen configuration, at the head of the right panel.</summary>
    private static Transform AddRecordDisplay(CommonMenuBox.Parts box)
    {
        var record = TrophyRecordBuilder.Build(box.RightPanel);
        record.Transform.LocalPosition = new Vector3(0f, 0f, CommonLayout.OnFace);
        record.Transform.LocalScale = new Vector3(CommonLayout.PanelWidth * 0.9f / TrophyRecordBuilder.Width);
        return record.Transform;
    }

    /// <summary>The buttons of a running game, and the view switch that works on every screen.</summary>
    private static void AddPlayButtons()
    {
        var view = Tooltip.Add(CommonButtons.Make(null, "btn2D3D", CommonLayout.ViewSwitch, ButtonLook.Round("view-3d", Palette.ButtonFace)), "TooltipView");
        var face = CommonButtons.Highlight(view);
        // The big picture shows the view the switch leads to; the small caption names it.
        var to3D = face.Find(CommonButtons.IconName)!;
        to3D.GameObject.Name = "ImageBTN3D";
        to3D.LocalPosition = new Vector3(0f, ViewIconLift, -0.05f);
        to3D.GameObject.GetComponent<SpriteRenderer>()!.Size = new Vector2(ViewIconSize);
        // The stored view starts as 2D, so the switch first offers 3D; the controller flips these.
        CommonButtons.Icon(face, "ImageBTN2D", "view-2d", new Vector3(0f, ViewIconLift, -0.05f), ViewIconSize).Enabled = false;
        Caption(face, "ImageBTN2D_small", "2D").Enabled = false;
        Caption(face, "ImageBTN3D_small", "3D");

        var back = Tooltip.Add(CommonButtons.Make(null, "btnBack", CommonLayout.BackButton, ButtonLook.Round("back", Palette.ButtonFace)), "TooltipBack");
        var tips = Tooltip.Add(CommonButtons.Make(null, "btnTips", CommonLayout.TipsButton, ButtonLook.Round("tips", Palette.Accent)), "TooltipTips");
        tips.AddComponent<TipsService>();
        MovesInPlay(view, CommonLayout.ViewSwitch, CommonLayout.ViewSwitchInPlay).lift3D = CommonLayout.ViewSwitchLift3D;
        MovesInPlay(back, CommonLayout.BackButton, CommonLayout.BackButtonInPlay);
        MovesInPlay(tips, CommonLayout.TipsButton, CommonLayout.TipsButtonInPlay);
        UndoButtons.Build();
    }

    private static PlayPlace MovesInPlay(GameObject button, Vector3 menu, Vector3 play)
    {
        var place = button.AddComponent<PlayPlace>();
        place.menuPlace = menu;
        place.playPlace = play;
        return place;
    }

    private static void Overlay(GameObject button, string name, string icon)
    {
        var mark = CommonButtons.Icon(CommonButtons.Highlight(button), name, icon, new Vector3(0f, 0f, -0.1f), CommonLayout.RoundButton * 0.62f);
        mark.SortOrder = 3;
        mark.Enabled = false;
    }

    // The caption names the view in letters that read at the smallest window; the picture over it is a hint.
    private const float ViewIconSize = 4.2f, ViewIconLift = 2.4f, ViewCaptionY = -2.3f, ViewCaptionFont = 5.2f;

    private static TextMesh Caption(Transform face, string name, string text)
    {
        var caption = CommonShapes.Text(face, name, new Vector3(0f, ViewCaptionY, -0.1f), new Vector2(8f, ViewCaptionFont), ViewCaptionFont, Palette.Icon, bold: true);
        caption.Text = text;
        caption.SortOrder = 3;
        return caption;
    }

    private static void AddSounds(out Music music)
    {
        var player = new GameObject(MusicName);
        var source = player.AddComponent<AudioSource>();
        source.Volume = MusicTracks.PlayingVolume;
        music = player.AddComponent<Music>();
        music.audioSource = source;
        music.musicList = SoundLibrary.Playlist;

        var loss = new GameObject(LooseMusicName).AddComponent<AudioSource>();
        loss.Clip = SoundLibrary.Get("LooseMusic");
        loss.Volume = MusicTracks.PlayingVolume;
        new GameObject(MixerName) { Tag = TileController.tagSharedAudioSource }.AddComponent<AudioSource>();
    }

    /// <summary>The score board in the place its builder gives it, above the game's board.</summary>
    /// <summary>The score board, small enough to stay in the narrow 16:9 view just above the board and the lid.</summary>
    private static void AddScoreBoard()
    {
        var place = new GameObject(ScoreBoardPlaceName).Transform;
        place.LocalScale = new Vector3(CommonLayout.ScoreBoardScale);
        place.LocalPosition = new Vector3(0f, CommonLayout.ScoreBoardY - RollerBuilder.DefaultPosition.Y * CommonLayout.ScoreBoardScale, 0f);
        RollerBuilder.Build(place);
    }
}
