using Mindvault.Framework;
using Mindvault.Framework.Resume;
using Mindvault.Platform;
using Mindvault.Shell;

namespace Mindvault.Tests.Games.Shared;

/// <summary>
/// A whole program started on a game's menu over a settings file in a folder, as a player starts
/// it again: each new one over the same folder finds the games in progress the last one left.
/// </summary>
internal sealed class ResumedWorld
{
    public readonly HeadlessRunner Runner;

    public ResumedWorld(string folder, GAMENAME scene, Action<FilePreferenceStore>? prepare = null, int seed = 9)
    {
        var store = new FilePreferenceStore(Path.Combine(folder, "prefs.json"));
        store.SetInt("RulesOpened", -1);
        prepare?.Invoke(store);
        var options = new LaunchOptions { Scene = scene, Seed = seed, Size = (1280, 720) };
        Runner = new HeadlessRunner((backend, clock, log, links) => GameHost.StartWorld(options, backend, store, clock, log, links));
        Runner.Advance(6);
    }

    public T Controller<T>() where T : Component =>
        Runner.World.Objects.FindWithTag(GlobalVariables.tagGameController)!.GetComponent<T>()!;

    public bool ContinueShown => Runner.World.Objects.Find(GameResume.ContinueButton) != null;

    /// <summary>Presses a button by name and lets what it sets going run out.</summary>
    public void Press(string name, double settle = 3)
    {
        Runner.Press(name);
        Runner.Frame();
        Runner.Advance(settle);
    }

    /// <summary>Lets the second pass after which the game in progress is on disk.</summary>
    public void LetItSave() => Runner.Advance(GameResume.SaveAfterSeconds + 0.5);
}
