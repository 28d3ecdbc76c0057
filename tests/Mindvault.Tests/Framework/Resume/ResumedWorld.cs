using Mindvault.Framework;
using Mindvault.Framework.Resume;
using Mindvault.Platform;
using Mindvault.Shell;

namespace Mindvault.Tests.Framework.Resume;

/// <summary>
/// A whole program started over a preference folder of its own, in a game's menu, the way a
/// player starts it again after closing the window: each <see cref="Start"/> is a new world over
/// the same files.
/// </summary>
internal sealed class ResumedWorld : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("mindvault-resumed-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    public string GamesPath => Path.Combine(folder, SavedGames.FileName);

    public HeadlessRunner Runner { get; private set; } = null!;

    /// <summary>A new world over the folder, in the menu of <paramref name="game"/>, with these options stored.</summary>
    public void Start(GAMENAME game, params (string Key, int Value)[] options)
    {
        var store = new FilePreferenceStore(Path.Combine(folder, "prefs.json"));
        store.SetInt("RulesOpened", -1);
        foreach (var (key, value) in options) store.SetInt(key, value);
        var launch = new LaunchOptions { Scene = game, Seed = 9, Size = (1280, 720) };
        Runner = new HeadlessRunner((backend, clock, log, links) => GameHost.StartWorld(launch, backend, store, clock, log, links), width: 1280, height: 720);
        Runner.Advance(6);
    }

    public T Controller<T>() where T : Component =>
        Runner.World.Objects.FindWithTag(GlobalVariables.tagGameController)!.GetComponent<T>()!;

    public bool ContinueShown => Runner.World.Objects.Find(GameResume.ContinueButton) != null;

    public void Press(string name)
    {
        Runner.Press(name);
        Runner.Frame();
        Runner.Advance(3);
    }

    /// <summary>Lets the second pass after which the game in progress is on disk.</summary>
    public void LetSave() => Runner.Advance(GameResume.SaveAfterSeconds + 0.5);
}
