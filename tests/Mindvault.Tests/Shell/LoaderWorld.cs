using Mindvault.Framework;
using Mindvault.Platform;
using Mindvault.Scenes;
using Mindvault.Shell;
using Mindvault.Tests.Games;

namespace Mindvault.Tests.Shell;

/// <summary>
/// The scene "Main" with stand-ins for "Common" and a few game scenes; each stand-in notes the
/// frame and time it woke and whether the fader was black then.
/// </summary>
public sealed class LoaderWorld
{
    public sealed record Wake(string Scene, int Frame, double Seconds, bool Black);

    private sealed class WakeProbe(LoaderWorld owner, string scene) : Behaviour
    {
        protected override void Awake()
        {
            var fader = ScenesController.Instance?.fadeImage;
            owner.Woken.Add(new Wake(scene, World.Time.FrameCount, World.Time.Seconds, fader is { IsShown: true, Alpha: >= 1f }));
        }
    }

    public static readonly string[] GameScenes = ["OneByOne", "Memory"];

    public LoaderWorld(GAMENAME? chosen = null, bool withCommon = true, int width = 1280, int height = 720,
        IPreferenceStore? store = null, params string[] extraScenes)
    {
        var start = chosen ?? GAMENAME.ONEBYONE;
        Runner = new HeadlessRunner(width: width, height: height, preferences: store);
        CatalogScenes.Start(World);
        MainScene.Register(World, start);
        foreach (var name in GameScenes.Concat(extraScenes).Concat(withCommon ? [ScenesController.CommonSceneName] : []))
            World.Scenes.Register(name, _ => new GameObject(World, name + "Root").AddComponent(new WakeProbe(this, name)));
        World.Scenes.Load(ScenesController.MainSceneName);
    }

    public HeadlessRunner Runner { get; }
    public World World => Runner.World;
    public List<Wake> Woken { get; } = new();
    public ScenesController Loader => ScenesController.Instance!;
    public FadeOut Fader => Loader.fadeImage!;
    public Camera Camera => World.Objects.Find(MainScene.CameraName)!.GetComponent<Camera>()!;

    /// <summary>Runs frames until the loader has finished the load it is on.</summary>
    public void RunUntilLoaded()
    {
        Runner.Frame();
        Assert.True(Runner.RunUntil(() => !Loader.loadingStarted, maxSeconds: 10), "the load did not finish");
    }

    /// <summary>Stands in for the common controller: what sits under the camera while a game runs.</summary>
    public GameObject AddDialogUnderCamera() => new(World, "Dialog", Camera.Transform);
}
