using Mindvault.Framework;
using Mindvault.Framework.Resume;
using Mindvault.Platform;

namespace Mindvault.Tests.Framework.Resume;

/// <summary>
/// A whole program started over a preference folder of its own, in a game's menu, the way a
/// player starts it again after closing the window: each <see cref="Start"/> is a new world over
/// the same files.
/// </summary>
internal sealed class ResumedWorld : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("mindvault-resumed-").FullName;
    private Games.Shared.ResumedWorld? world;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    public string GamesPath => Path.Combine(folder, SavedGames.FileName);

    public HeadlessRunner Runner => world!.Runner;

    /// <summary>A new world over the folder, in the menu of <paramref name="game"/>, with these options stored.</summary>
    public void Start(GAMENAME game, params (string Key, int Value)[] options) =>
        world = new Games.Shared.ResumedWorld(folder, game, store =>
        {
            foreach (var (key, value) in options) store.SetInt(key, value);
        });

    public T Controller<T>() where T : Component => world!.Controller<T>();

    public bool ContinueShown => world!.ContinueShown;

    public void Press(string name) => world!.Press(name);

    /// <summary>Lets the second pass after which the game in progress is on disk.</summary>
    public void LetSave() => world!.LetItSave();
}
