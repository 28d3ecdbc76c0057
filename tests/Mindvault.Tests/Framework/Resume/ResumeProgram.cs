using Mindvault.Framework;
using Mindvault.Framework.Resume;
using Mindvault.Platform;

namespace Mindvault.Tests.Framework.Resume;

/// <summary>
/// One run of the program over a settings folder, started in a game's menu, for the tests that
/// close a game in progress and continue it in the next run; the options are named without the
/// game's suffix.
/// </summary>
internal sealed class ResumeProgram(Games.Shared.ResumedWorld world)
{
    /// <summary>Starts over <paramref name="folder"/>'s settings, the options given stored first, the rules already seen.</summary>
    public static ResumeProgram Start(string folder, GAMENAME game, params (string Key, int Value)[] options) =>
        new(new Games.Shared.ResumedWorld(folder, game, store =>
        {
            foreach (var (key, value) in options) store.SetInt($"{key}_{game}", value);
        }));

    public HeadlessRunner Runner => world.Runner;

    public T Controller<T>() where T : Component => world.Controller<T>();

    public bool ContinueShown => world.ContinueShown;

    /// <summary>Presses a button and lets what follows settle.</summary>
    public void Press(string name) => world.Press(name);

    /// <summary>Taps an object and waits out the game's pacing.</summary>
    public void Tap(GameObject target)
    {
        Runner.TapObject(target);
        Runner.Advance(0.6);
    }

    /// <summary>Lets the second pass after which the game in progress is on disk.</summary>
    public void Save() => world.LetItSave();
}
