using System.Numerics;
using Mindvault.Framework;
using Mindvault.Platform;
using Mindvault.Scenes;

namespace Mindvault.Shell;

/// <summary>
/// The first scene, never unloaded: the camera (the selection screen and every game share it),
/// the black fader in front of it with a loading bar, the texts of the player's language, and
/// the scene loader, which then loads the start game.
/// </summary>
public static class MainScene
{
    public const string CameraName = "Main Camera", LoaderName = "ScenesController", LocalizationName = "Localization";
    public const string LoadingBarName = "LoadingBar";

    /// <summary>In front of everything the scenes put before the camera, and beyond its near plane.</summary>
    public const float FaderDistance = 1f;
    public const int FaderSortOrder = 1000;

    /// <summary>The deep blue-grey room behind every board.</summary>
    public static readonly Color Background = Color.FromBytes(38, 46, 58);
    public static readonly Color BarTrack = new(1f, 1f, 1f, 0.12f);
    public static readonly Color BarFill = new(0.62f, 0.8f, 0.86f, 0.85f);

    public static void Register(World world, GAMENAME? startGame) =>
        world.Scenes.Register(ScenesController.MainSceneName, _ => Build(startGame));

    public static void Build(GAMENAME? startGame)
    {
        var camera = AddCamera();
        AddFader(camera);
        AddLoadingBar(camera);
        new GameObject(LocalizationName).AddComponent<LocalizationManager>();
        TooltipView.Build(camera);
        new GameObject(LoaderName).AddComponent<ScenesController>().startGame = startGame;
    }

    private static Transform AddCamera()
    {
        var obj = new GameObject(CameraName) { Tag = "MainCamera" };
        obj.Transform.Position = ScenesController.StartCameraPosition;
        obj.Transform.EulerAngles = ScenesController.StartCameraRotation;
        var camera = obj.AddComponent<Camera>();
        camera.FieldOfView = ScenesController.StartFieldOfView;
        camera.Background = Background;
        return obj.Transform;
    }

    private static void AddFader(Transform camera)
    {
        var obj = new GameObject(ScenesController.FadeImageName, camera);
        obj.Transform.LocalPosition = new Vector3(0f, 0f, FaderDistance);
        var sprite = obj.AddComponent<SpriteRenderer>();
        sprite.Color = Color.Black;
        sprite.SortOrder = FaderSortOrder;
        obj.AddComponent<CoverView>();
        var fader = obj.AddComponent<FadeOut>();
        fader.InOut = false;
        fader.isFadeOut = true;
        // A scene that is ready is shown at once: no hold on black before it fades in.
        fader.waittime = 0f;
    }

    private static void AddLoadingBar(Transform camera)
    {
        var obj = new GameObject(LoadingBarName, camera);
        // A hair nearer than the fader, so it is drawn on the black.
        obj.Transform.LocalPosition = new Vector3(0f, 0f, FaderDistance * 0.99f);
        var bar = obj.AddComponent<MainLoadingBar>();
        bar.track = AddBarPart(obj.Transform, "Track", BarTrack, FaderSortOrder + 1);
        bar.fill = AddBarPart(obj.Transform, "Fill", BarFill, FaderSortOrder + 2);
    }

    private static SpriteRenderer AddBarPart(Transform bar, string name, Color color, int sortOrder)
    {
        var sprite = new GameObject(name, bar).AddComponent<SpriteRenderer>();
        sprite.Color = color;
        sprite.SortOrder = sortOrder;
        sprite.Enabled = false;
        return sprite;
    }
}
