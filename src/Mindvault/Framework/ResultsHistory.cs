using System.Runtime.CompilerServices;
using Mindvault.Platform;

namespace Mindvault.Framework;

/// <summary>One finished game: when it ended, its result, and whether it was won.</summary>
public readonly record struct PlayedGame(DateTimeOffset At, int Result, bool Won);

/// <summary>The history of one configuration: how many games ended and were won, and their last results, oldest first.</summary>
public sealed class ConfigurationHistory
{
    internal readonly List<PlayedGame> results = new();

    public int Played { get; internal set; }
    public int Won { get; internal set; }
    public IReadOnlyList<PlayedGame> Results => results;
}

/// <summary>
/// The results of every configuration's finished games, for the results view. It lives in a file
/// of its own beside the settings (<see cref="FileName"/>) and never touches the settings or the
/// records. Each change is written at once, atomically; at most <see cref="MaxResults"/> results
/// are kept per configuration, the oldest going first. Where the settings are kept for this run
/// only (no home folder, or a settings path that may not be written), so is the history.
/// </summary>
public sealed class ResultsHistory
{
    public const string FileName = "history.json";
    public const int MaxResults = 500;

    // One history per preference store, so every world (and every test) keeps its own.
    private static readonly ConditionalWeakTable<IPreferenceStore, ResultsHistory> ByStore = new();

    private readonly Dictionary<string, ConfigurationHistory> configurations;
    private readonly ResultsHistoryFile? file;

    /// <param name="path">The history file; null keeps the history for this run only.</param>
    public ResultsHistory(string? path)
    {
        if (path == null)
        {
            configurations = new Dictionary<string, ConfigurationHistory>(StringComparer.Ordinal);
            return;
        }
        file = new ResultsHistoryFile(path);
        configurations = file.Load();
    }

    /// <summary>The history that goes with a preference store, read the first time it is asked for.</summary>
    public static ResultsHistory Of(IPreferenceStore store) => ByStore.GetValue(store, s => new ResultsHistory(PathBeside(s)));

    /// <summary>The history file beside the settings file, or null where the settings are not saved.</summary>
    public static string? PathBeside(IPreferenceStore store) => SideFile.Beside(store, FileName);

    /// <summary>The file the history is written to; null while it is kept for this run only.</summary>
    public string? FilePath => file?.Path;

    public ConfigurationHistory? For(ResultsConfiguration configuration) => configurations.GetValueOrDefault(configuration.Key);

    /// <summary>The configurations of <paramref name="game"/> that have a history.</summary>
    public IEnumerable<ResultsConfiguration> ConfigurationsOf(GAMENAME game)
    {
        foreach (var key in configurations.Keys)
            if (ResultsConfiguration.TryParse(key, game, out var configuration)) yield return configuration;
    }

    /// <summary>
    /// Counts a finished game and keeps its result; a game that ended with no result (null: 0,
    /// where 0 means none) is counted all the same.
    /// </summary>
    public void Add(ResultsConfiguration configuration, int? result, bool won, DateTimeOffset at)
    {
        if (!configurations.TryGetValue(configuration.Key, out var history))
            configurations[configuration.Key] = history = new ConfigurationHistory();
        history.Played++;
        if (won) history.Won++;
        if (result is { } kept)
        {
            history.results.Add(new PlayedGame(at, kept, won));
            if (history.results.Count > MaxResults) history.results.RemoveRange(0, history.results.Count - MaxResults);
        }
        file?.Save(configurations);
    }

    /// <summary>Forgets a configuration's history (with its records, when the player clears them).</summary>
    public void Clear(ResultsConfiguration configuration)
    {
        if (configurations.Remove(configuration.Key)) file?.Save(configurations);
    }
}
