using System.Numerics;
using Mindvault.Framework;
using Mindvault.Platform;
using Mindvault.Shell;
using Common = Mindvault.Framework.GameCommon;
using Mindvault.Tests.Games;

namespace Mindvault.Tests.Framework.CommonController;

/// <summary>
/// A small common scene of its own: the camera at the 3D pose, the menu box, the controller's
/// named buttons, option rows, dialog templates that cover the screen, the lights indicator and
/// the music player; the test game joins on request.
/// </summary>
internal sealed class CommonFixture
{
    public static readonly string[] MenuButtonNames =
    [
        "btnOpen", "btnHelp", "btnReset", "btnSound", "btnMusic", "btn2D3D", "btnCredits", "btnBackToAllGames",
        "btnRate", "btnTwitter", "btnGetItOnGPlay", "btnGetItOnAmazon", "btnGetItOnMS", "btnMailto",
        "btnBack", "btnTips", "btnGotoNextGame",
    ];

    public readonly HeadlessRunner Runner;
    public readonly SavingStore Store = new();
    public readonly GameObject Camera;
    public readonly GameObject MenuCommon;
    public readonly GameObject Templates;
    public readonly Common Common;
    public readonly Dictionary<string, Buttons[]> Rows = new();
    public RecordingGame? Game;

    private readonly Transform layout;
    private int slot;

    public CommonFixture(GAMENAME? chosen = null, int fieldSizes = 4, bool withRows = true, Func<bool>? reachability = null,
        OutsideLinks? links = null)
    {
        var game = chosen ?? GAMENAME.MEMORY;
        Runner = new HeadlessRunner(preferences: Store, reachability: reachability);
        var world = Runner.World;
        var session = CatalogScenes.Start(world);
        session.Game = game;
        if (links != null) session.Links = links;
        DB.camera2D3D = 1;

        Camera = new GameObject(world, "Main Camera") { Tag = "MainCamera" };
        Camera.AddComponent<Camera>();
        Camera.Transform.LocalPosition = Common.menuPosition3D;
        Camera.Transform.LocalEulerAngles = Common.menuRotation3D;

        layout = new GameObject(world, "Layout").Transform;
        MenuCommon = new GameObject(world, Common.menuCommonName);
        MenuCommon.AddComponent<Animator>();
        MenuCommon.AddComponent<AudioSource>().Clip = Clip("box");
        foreach (var name in MenuButtonNames) Button(name, layout);
        foreach (var name in new[] { "ImageSoundDisable", "ImageMusicDisable", "ImageBTN2D", "ImageBTN3D", "ImageBTN2D_small", "ImageBTN3D_small" })
            new GameObject(world, name).AddComponent<SpriteRenderer>();
        new GameObject(world, Common.lightsIndicatorName).AddComponent<LightsIndicator>();
        new GameObject(world, "Music").AddComponent<AudioSource>().Clip = Clip("track", 60);

        if (withRows)
        {
            Row(Common.rowFieldSize, "btnFsz", fieldSizes);
            Row(Common.rowGameTypes, "btnGT", 3);
            Row(Common.rowGameModes, "btnGM", 2);
            Row(Common.rowGameVariation, "btnGVar", 8);
            var label = new GameObject(world, "TextSz", Rows[Common.rowFieldSize][0].Transform);
            label.AddComponent<TextMesh>();
        }

        Templates = new GameObject(world, "Templates");
        Templates.SetActive(false);
        var host = new GameObject(world, "GameCommon");
        Common = host.AddComponent<Common>();
        Common.dialogRulesTemplate = Dialog("DialogRules", "btnOk");
        Common.dialogRulesTemplate.AddComponent<RulesSeenMark>();
        Common.dialogReturnToMenuTemplate = Dialog("DialogReturn", "btnOk", "btnCancel");
        Common.dialogClearRecords = Dialog("DialogClearRecords", "btnOk", "btnCancel");
        Common.dialogGetTips = Dialog("DialogGetTips", "btnOkGetTip", "btnCancelTip");
        Common.dialogWinTemplate = Dialog("DialogWin", "btnOk", "btnCancel", "btnNextLevel", "btnPrevLevel", "btnRate", "btnCloseRate");
        Common.dialogCreditsGameCollection = Dialog("DialogCredits", "btnCloseCredits");
        Common.dialogCreditsGameCollection.AddComponent<AudioSource>().Clip = Clip("credits", 30);
        Common.particlesRightTile = Particles("ParticlesRight");
        Common.particlesBomb = Particles("ParticlesBomb");
        Common.aclipBoxOpen = Clip("boxopen");
        Common.aclipWin = Clip("win");
        Runner.Frame();
    }

    public World World => Runner.World;

    /// <summary>Brings in the test game and runs until the controller has taken it and loaded the options.</summary>
    public RecordingGame Connect()
    {
        var controller = new GameObject(World, "GameController") { Tag = GlobalVariables.tagGameController };
        Game = controller.AddComponent<RecordingGame>();
        new GameObject(World, Common.gameMenuName, controller.Transform);
        Runner.Frames(2);
        Game.Calls.Clear();
        // What connecting sets going (sounds, the option rows' buttons) runs out.
        Runner.Advance(2.5);
        return Game;
    }

    public GameObject Find(string name) =>
        World.Objects.Find(name) ?? throw new InvalidOperationException($"no active object \"{name}\"");

    public void Press(string name) => Runner.Press(name);

    /// <summary>Presses and lets every motion and delayed destruction that follows run out.</summary>
    public void PressAndSettle(string name)
    {
        Press(name);
        Runner.Advance(4);
    }

    public void Tap(GameObject target) => Runner.TapObject(target);

    public void BackKey() => Runner.PressKey(Key.Escape);

    /// <summary>The result dialog as the end of a game shows it.</summary>
    public void ShowResult()
    {
        Common.flagEndgame = true;
        Common.ShowDialog(Common.dialogWinTemplate, GameScreen.WIN);
        Runner.Frame();
    }

    /// <summary>Runs a step of the scenario: a button name, or "!result" for the result dialog.</summary>
    public void Step(string step)
    {
        if (step == "!result") ShowResult();
        else PressAndSettle(step);
    }

    public Buttons Widget(string name) => Find(name).GetComponent<Buttons>()!;

    /// <summary>Whether the object's click sound was started.</summary>
    public bool Clicked(string name) => Find(name).GetComponent<AudioSource>()!.IsPlaying;

    private GameObject Button(string name, Transform parent, int id = 0)
    {
        int column = slot % 9, row = slot / 9;
        slot++;
        var button = new GameObject(World, name, parent) { Tag = GlobalVariables.tagButton };
        button.Transform.Position = new Vector3(-88f + 22f * column, 50f - 20f * row, 0f);
        button.AddComponent<BoxCollider>().Size = new Vector3(14f, 12f, 2f);
        button.AddComponent<AudioSource>().Clip = Clip("click");
        button.AddComponent<Buttons>().ID = id;
        new GameObject(World, "Body", button.Transform);
        return button;
    }

    private void Row(string rowName, string buttonName, int count)
    {
        var row = new GameObject(World, rowName, layout);
        Rows[rowName] = Enumerable.Range(0, count).Select(id => Button(buttonName, row.Transform, id).GetComponent<Buttons>()!).ToArray();
    }

    // A dialog stands close in front of the camera with a plate behind its buttons that takes every other ray.
    private GameObject Dialog(string name, params string[] buttonNames)
    {
        var dialog = new GameObject(World, name, Templates.Transform);
        dialog.Transform.LocalPosition = new Vector3(0f, 0f, 40f);
        var cover = new GameObject(World, "Cover", dialog.Transform);
        cover.Transform.LocalPosition = new Vector3(0f, 0f, 2f);
        cover.AddComponent<BoxCollider>().Size = new Vector3(120f, 120f, 1f);
        for (int i = 0; i < buttonNames.Length; i++)
        {
            var button = new GameObject(World, buttonNames[i], dialog.Transform) { Tag = GlobalVariables.tagButton };
            button.Transform.LocalPosition = new Vector3(-15f + 6f * i, 0f, 0f);
            button.AddComponent<BoxCollider>().Size = new Vector3(5f, 5f, 1f);
            button.AddComponent<AudioSource>().Clip = Clip("click");
            button.AddComponent<Buttons>();
        }
        dialog.AddComponent<DialogProbe>();
        return dialog;
    }

    private GameObject Particles(string name)
    {
        var particles = new GameObject(World, name, Templates.Transform);
        particles.Transform.LocalScale = new Vector3(2f);
        particles.AddComponent<ParticleBurst>();
        return particles;
    }

    private static AudioClip Clip(string name, int seconds = 5) => new(name, new float[8000 * seconds], 8000);
}

/// <summary>Stands in for the rules dialog, which marks the game's rules as seen when it shows.</summary>
internal sealed class RulesSeenMark : Behaviour
{
    protected override void Start() => DB.RulesOpened = 1;
}

/// <summary>Counts the close messages a dialog receives.</summary>
internal sealed class DialogProbe : Behaviour
{
    public int ClosedMessages;
    private void DialogClosed() => ClosedMessages++;
}

/// <summary>A preference store that counts how often it was asked to save.</summary>
internal sealed class SavingStore : IPreferenceStore
{
    private readonly MemoryPreferenceStore inner = new();
    public int Saves { get; private set; }
    /// <summary>Called at each save, to see what the store held then.</summary>
    public Action? OnSave { get; set; }
    public int GetInt(string key, int defaultValue = 0) => inner.GetInt(key, defaultValue);
    public void SetInt(string key, int value) => inner.SetInt(key, value);
    public string GetString(string key, string defaultValue = "") => inner.GetString(key, defaultValue);
    public void SetString(string key, string value) => inner.SetString(key, value);
    public bool HasKey(string key) => inner.HasKey(key);
    public void DeleteKey(string key) => inner.DeleteKey(key);
    public void Save()
    {
        Saves++;
        OnSave?.Invoke();
    }
}
