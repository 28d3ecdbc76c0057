using Mindvault.Framework;
using Mindvault.Framework.Resume;
using Mindvault.Platform;
using Mindvault.Shell;

namespace Mindvault.Tests.Framework.Resume;

/// <summary>
/// One run of the program over a settings folder, started in a game's menu, for the tests that
/// close a game in progress and continue it in the next run.
/// </summary>
internal sealed record ResumeProgram(HeadlessRunner Runner, FilePreferenceStore Store)
{
    /// <summary>Starts over <paramref name="folder"/>'s settings, the options given stored first, the rules already seen.</summary>
    public static ResumeProgram Start(string folder, GAMENAME game, params (string Key, int Value)[] options)
    {
        var store = new FilePreferenceStore(Path.Combine(folder, "prefs.json"));
        store.SetInt("RulesOpened", -1);
        foreach (var (key, value) in options) store.SetInt($"{key}_{game}", value);
        var launch = new LaunchOptions { Scene = game, Seed = 9, Size = (1280, 720) };
        var runner = new HeadlessRunner((backend, clock, log, links) => GameHost.StartWorld(launch, backend, store, clock, log, links), width: 1280, height: 720);
        runner.Advance(6);
        return new ResumeProgram(runner, store);
    }

    public T Controller<T>() where T : Component =>
        Runner.World.Objects.FindWithTag(GlobalVariables.tagGameController)!.GetComponent<T>()!;

    public bool ContinueShown => Runner.World.Objects.Find(GameResume.ContinueButton) != null;

    /// <summary>Presses a button and lets what follows settle.</summary>
    public void Press(string name)
    {
        Runner.Press(name);
        Runner.Frame();
        Runner.Advance(3);
    }

    /// <summary>Taps an object and waits out the game's pacing.</summary>
    public void Tap(GameObject target)
    {
        Runner.TapObject(target);
        Runner.Advance(0.6);
    }

    /// <summary>Lets the second pass after which the game in progress is on disk.</summary>
    public void Save() => Runner.Advance(GameResume.SaveAfterSeconds + 0.5);
}
