using System.Runtime.CompilerServices;
using Mindvault.Platform;

namespace Mindvault.Framework.Resume;

/// <summary>
/// The games in progress, one per game at most, kept in a file of their own beside the settings
/// (<see cref="FileName"/>) so that a damaged game never costs the settings or the records. A
/// change is held in memory and written when <see cref="Flush"/> is called (a second after a move,
/// and when the program ends). Where the settings are kept for this run only, so are they.
/// </summary>
public sealed class SavedGames
{
    public const string FileName = "games.json";

    private static readonly ConditionalWeakTable<IPreferenceStore, SavedGames> ByStore = new();

    private readonly Dictionary<GAMENAME, SavedGame> games;
    private readonly SavedGamesFile? file;
    private bool changed;

    /// <param name="path">The file; null keeps the games for this run only.</param>
    public SavedGames(string? path)
    {
        if (path == null)
        {
            games = new Dictionary<GAMENAME, SavedGame>();
            return;
        }
        file = new SavedGamesFile(path);
        games = file.Load();
    }

    /// <summary>The saved games that go with a preference store, read the first time they are asked for.</summary>
    public static SavedGames Of(IPreferenceStore store) => ByStore.GetValue(store, s => new SavedGames(PathBeside(s)));

    /// <summary>The file beside the settings file, or null where the settings are not saved.</summary>
    public static string? PathBeside(IPreferenceStore store) => SideFile.Beside(store, FileName);

    public string? FilePath => file?.Path;

    public SavedGame? For(GAMENAME game) => games.GetValueOrDefault(game);

    public void Put(SavedGame saved)
    {
        games[saved.Game] = saved;
        changed = true;
    }

    public void Drop(GAMENAME game) => changed |= games.Remove(game);

    /// <summary>Writes what changed since the last write.</summary>
    public void Flush()
    {
        if (!changed) return;
        changed = false;
        file?.Save(games.Values);
    }
}
