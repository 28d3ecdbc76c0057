using System.Numerics;
using Mindvault.Content;
using Mindvault.Framework;
using Mindvault.Games;
using Mindvault.Platform;
using Mindvault.Scenes;

namespace Mindvault.Shell;

/// <summary>
/// The scene "SelectGame": the title, the greeting and the share button along the top, then one
/// button per game of the world's catalog in the rows of <see cref="SelectGrid"/> (six, five and
/// five for the collection), each a tiny board of its game with the game's name under it, on two
/// lines where one would not read at the smallest window.
/// Laid out in the plane z = 0 for the camera at (0, 4, −144): at 16:9 and 16:10 (field of view
/// 55) it sees y from −71 to 79 and ±120 across at 16:10, at 4:3 (65) ±122 across, so everything
/// stays within x ±116 and y −64 … 73.
/// </summary>
public static class SelectGameScene
{
    public const string ControllerName = "SelectGame", TitleName = "textStudio", LoadingName = "Loading", LineName = "LoadingLine";
    public const string MusicName = "SelectMusic", ParticlesName = "particleEffectSelectGame";

    public static readonly Vector2 ButtonSize = new(34f, 39f);
    public const float PictureSize = 22f, PictureY = 6f, LabelY = -12.5f, LabelHeight = 13f;
    /// <summary>Two lines of a name fill the label's height: at the smallest window its capitals stand over ten pixels.</summary>
    public const float LabelFont = LabelHeight / 2f;
    public const float TopBandY = 67f;
    public const int PictureShards = 3;

    public static void Register(SceneManager scenes) => scenes.Register(ScenesController.SelectionSceneName, _ => Build());

    public static void Build()
    {
        CommonScene.AddLight();
        var select = new GameObject(ControllerName).AddComponent<SelectGame>();
        AddTopBand();
        AddGameButtons();
        (select.Loading, select.LoadingLine) = AddLoadingBar();
        select.music = AddMusic();
        select.particleEffectSelectGame = AddParticles();
        AddServices();
    }

    private static void AddTopBand()
    {
        var title = CommonShapes.Text(null, TitleName, new Vector3(-78f, TopBandY, 0f), new Vector2(76f, 11f), 9f, Palette.Title, bold: true, TextAnchor.MiddleLeft);
        title.Text = "Mindvault";

        var welcome = CommonShapes.Text(null, SelectGame.WelcomeName, new Vector3(8f, TopBandY, 0f), new Vector2(120f, 10f), 7f, Palette.Title, bold: true);
        var fader = welcome.GameObject.AddComponent<FadeOut>();
        fader.InOut = true;
        welcome.GameObject.AddComponent<Welcome>();

        var face = Palette.ButtonFace;
        Tooltip.Add(CommonButtons.Make(null, SelectGame.ShareButton, new Vector3(108f, TopBandY, 0f), ButtonLook.Round("share", face)), "TooltipShare");
        Tooltip.Add(CommonButtons.Make(null, SelectGame.QuitButton, new Vector3(92f, TopBandY, 0f), ButtonLook.Round("cancel", face)), "TooltipQuit");
    }

    private static void AddGameButtons()
    {
        var catalog = GameSession.Current.Catalog;
        var slots = SelectGrid.Slots(catalog.Count);
        for (int i = 0; i < catalog.Count; i++)
            GameButton(catalog[i], slots[i].Position).Transform.LocalScale = new Vector3(slots[i].Scale);
    }

    /// <summary>
    /// A game's button: a lit face with the game's name, and its picture cut into shards in front
    /// of it. The face and every shard are bodies at rest, so a press bursts the button apart.
    /// </summary>
    public static GameObject GameButton(IGameInfo info, Vector3 position)
    {
        var button = new GameObject(info.SelectButtonName) { Tag = GlobalVariables.tagButton };
        button.Transform.Position = position;
        button.AddComponent<BoxCollider>().Size = new Vector3(ButtonSize.X, ButtonSize.Y, CommonLayout.ButtonDepth + 0.6f);
        button.AddComponent<AudioSource>().Clip = SoundLibrary.Get("Click");
        var body = new GameObject(CommonButtons.BodyName, button.Transform).Transform;

        var piece = Piece(body, "FacePiece", Vector3.Zero);
        CommonShapes.Body(piece, CommonButtons.FaceName, new Vector3(ButtonSize.X, ButtonSize.Y, CommonLayout.ButtonDepth), 0.3f, Palette.Ink);
        var plate = ButtonSize - new Vector2(1.3f);
        var highlight = CommonShapes.Sprite(piece, Buttons.highlightName, new Vector3(0f, 0f, -CommonLayout.ButtonDepth / 2f - 0.05f),
            plate, CommonShapes.PlateFor(plate, 0.12f), Palette.ButtonFace, sortOrder: 1);
        var label = CommonShapes.Text(highlight.Transform, CommonButtons.LabelName, new Vector3(0f, LabelY, -0.05f), new Vector2(ButtonSize.X - 2f, LabelHeight), LabelFont, Palette.Icon, bold: true);
        label.SortOrder = 3;
        CommonTexts.Localize(label, info.NameKey);
        label.GameObject.AddComponent<WrappedText>();

        AddPictureShards(body, info.SelectPicture());

        var widget = button.AddComponent<Buttons>();
        widget.activeColor = Palette.ButtonFace;
        widget.inactiveColor = Palette.Panel;
        widget.lerpCnt = 1f;
        button.AddComponent<AnimScaleIN>();
        // No idle sway (ShakeObject): a screen always in motion is drawn every frame, and under a
        // software renderer that costs a whole processor core while the player only looks.
        return button;
    }

    private static void AddPictureShards(Transform body, Texture2D picture)
    {
        float shard = PictureSize / PictureShards;
        float z = -CommonLayout.ButtonDepth / 2f - 0.2f;
        for (int row = 0; row < PictureShards; row++)
            for (int column = 0; column < PictureShards; column++)
            {
                var at = new Vector3((column - (PictureShards - 1) / 2f) * shard, PictureY - (row - (PictureShards - 1) / 2f) * shard, z);
                var piece = Piece(body, $"Picture{column}{row}", at);
                piece.LocalScale = new Vector3(shard, shard, 1f);
                var renderer = piece.GameObject.AddComponent<MeshRenderer>();
                renderer.Mesh = Mesh.Quad();
                // Over the button's plate (drawn at 1), under its name (3).
                renderer.Material = new Material(Color.White) { MainTexture = picture, Transparent = true, Lit = false, RenderQueue = 2 };
                renderer.Material.SetAtlasCell(column, row, PictureShards, PictureShards);
            }
    }

    /// <summary>A part of a button that flies off on its own when the button bursts.</summary>
    private static Transform Piece(Transform body, string name, Vector3 localPosition)
    {
        var piece = new GameObject(name, body);
        piece.Transform.LocalPosition = localPosition;
        piece.AddComponent<Rigidbody>().IsKinematic = true;
        return piece.Transform;
    }

    /// <summary>A thin bar where the greeting was, filling from its left end while the game loads.</summary>
    private static (GameObject Loading, Transform Line) AddLoadingBar()
    {
        const float length = 100f, thickness = 1.4f;
        var loading = new GameObject(LoadingName);
        loading.Transform.Position = new Vector3(0f, TopBandY, 0f);
        CommonShapes.Sprite(loading.Transform, "Track", Vector3.Zero, new Vector2(length, thickness), null, MainScene.BarTrack, sortOrder: 1);
        var line = new GameObject(LineName, loading.Transform).Transform;
        line.LocalPosition = new Vector3(-length / 2f, 0f, -0.05f);
        CommonShapes.Sprite(line, "Fill", new Vector3(length / 2f, 0f, 0f), new Vector2(length, thickness), null, MainScene.BarFill, sortOrder: 2);
        line.LocalScale = new Vector3(0f, 1f, 1f);
        loading.SetActive(false);
        return (loading, line);
    }

    private static AudioSource AddMusic()
    {
        var source = new GameObject(MusicName).AddComponent<AudioSource>();
        source.Clip = SoundLibrary.Get("SelectMusic");
        source.Loop = true;
        source.Volume = MusicTracks.PlayingVolume;
        return source;
    }

    private static GameObject AddParticles()
    {
        var holder = new GameObject(CommonScene.TemplatesName);
        holder.SetActive(false);
        var obj = new GameObject(ParticlesName, holder.Transform);
        var burst = obj.AddComponent<ParticleBurst>();
        burst.Colors = [Palette.Accent, Palette.Tile, Palette.Good];
        burst.Count = 40;
        burst.Spread = 180f;
        burst.SpeedMin = 20f;
        burst.SpeedMax = 60f;
        burst.Lifetime = 1.2f;
        burst.Size = 1.8f;
        burst.Gravity = 0f;
        return obj;
    }

    private static void AddServices()
    {
        var services = new GameObject(SelectGame.ServicesName);
        var shutter = services.AddComponent<AudioSource>();
        shutter.Clip = SoundLibrary.Get("Shutter");
        services.AddComponent<ScreenshotShare>().audioshot = shutter;
    }
}
