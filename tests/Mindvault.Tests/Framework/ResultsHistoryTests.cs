/*
 * Checks the file that keeps played games per configuration: what is counted, what is stored, how
 * the list is capped, and how damaged or unreadable files are treated. Most tests add games
 * through one ResultsHistory and then read the file again with Reopened, so they prove what
 * reached the disk and not merely what is in memory. Others go through ResultsHistory.Of, which
 * finds the history belonging to a preference store and places its file beside the settings. Each
 * test works in a temporary folder of its own.
 */
using Mindvault.Framework;
using Mindvault.Platform;
using Mindvault.Tests.Content;

namespace Mindvault.Tests.Framework;

/// <summary>The history file beside the settings: what it keeps, how much, and what becomes of a damaged one.</summary>
public sealed class ResultsHistoryTests : IDisposable
{
    /// <summary>
    /// The values after the game appear in the same order in the file's key, so this configuration
    /// is stored as MEMORY_1_0_2_0, the key the hand-written files below use.
    /// </summary>
    private static readonly ResultsConfiguration Memory = new(GAMENAME.MEMORY, 1, 0, 2, 0);
    private static readonly ResultsConfiguration Count = new(GAMENAME.COUNT, 0, 1, 0, 3);
    private static readonly DateTimeOffset Start = new(2027, 1, 2, 14, 5, 7, TimeSpan.Zero);

    /// <summary>
    /// xUnit creates a new instance of the class for each test, so no two tests share a folder, and
    /// Dispose removes it with all it holds.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("mindvault-history-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string HistoryFile => Path.Combine(folder, ResultsHistory.FileName);
    private string SettingsFile => Path.Combine(folder, FilePreferenceStore.FileName);

    /// <summary>The history as the next start of the program finds it: read again from the file.</summary>
    private ResultsHistory Reopened() => new(HistoryFile);

    [Fact]
    public void Every_ended_game_is_counted_and_its_result_kept_in_order_and_on_disk_at_once()
    {
        var history = new ResultsHistory(HistoryFile);
        history.Add(Memory, 30, won: true, Start);
        history.Add(Memory, 41, won: false, Start.AddMinutes(5));
        // A game that ended with no result is counted but leaves nothing to show; where 0 is a
        // result (a perfect game), it is kept like any other.
        history.Add(Memory, null, won: true, Start.AddMinutes(9));
        history.Add(Count, 12, won: true, Start.AddMinutes(20));
        history.Add(Count, 0, won: true, Start.AddMinutes(21));

        var read = Reopened();
        var memory = read.For(Memory)!;
        // Three games were added and two of them won. The one without a result counts in both
        // numbers but is missing from the list below.
        Assert.Equal((3, 2), (memory.Played, memory.Won));
        Assert.Equal([new PlayedGame(Start, 30, true), new PlayedGame(Start.AddMinutes(5), 41, false)], memory.Results);
        Assert.Equal([12, 0], read.For(Count)!.Results.Select(g => g.Result));
        Assert.Equal([Memory], read.ConfigurationsOf(GAMENAME.MEMORY));
        // Written whole through a renamed temp file: nothing is left beside it.
        Assert.Equal([ResultsHistory.FileName], Directory.GetFiles(folder).Select(Path.GetFileName));
        // The key is the records' own postfix for the same configuration.
        Assert.StartsWith("{\"version\":1,\"configurations\":{\"COUNT_0_1_0_3\":", File.ReadAllText(HistoryFile));
    }

    [Fact]
    public void Clearing_a_configuration_forgets_its_history_alone()
    {
        var history = new ResultsHistory(HistoryFile);
        history.Add(Memory, 30, won: true, Start);
        history.Add(Count, 12, won: true, Start);

        history.Clear(Memory);

        var read = Reopened();
        // A configuration without history is reported as null, not as an empty entry.
        Assert.Null(read.For(Memory));
        Assert.Equal(1, read.For(Count)!.Played);
    }

    [Fact]
    public void At_most_five_hundred_results_are_kept_per_configuration_the_oldest_going_first()
    {
        var history = new ResultsHistory(HistoryFile);
        // Adds results 1 to 503. The first three are pushed out, so the list runs from 4 to 503,
        // while all 503 games count as played and the 251 even ones as won.
        for (int i = 1; i <= ResultsHistory.MaxResults + 3; i++) history.Add(Memory, i, won: i % 2 == 0, Start.AddMinutes(i));
        history.Add(Count, 7, won: true, Start);

        var memory = Reopened().For(Memory)!;
        Assert.Equal(ResultsHistory.MaxResults, memory.Results.Count);
        Assert.Equal(4, memory.Results[0].Result);
        Assert.Equal(ResultsHistory.MaxResults + 3, memory.Results[^1].Result);
        // The counts go on past the results kept.
        Assert.Equal((503, 251), (memory.Played, memory.Won));
        // The limit applies to each configuration alone, so a full list for one leaves another's
        // single result in place.
        Assert.Single(Reopened().For(Count)!.Results);
    }

    /// <summary>
    /// The damage goes from the outside in: no JSON, a wrong root, no configurations, a count that
    /// is text, an entry of two values where three are needed, a won flag other than 0 or 1, and a
    /// time out of range. One bad entry is enough to reject the whole file.
    /// </summary>
    public static TheoryData<string> DamagedFiles => new()
    {
        "not json at all",
        "[1, 2, 3]",
        """{"version":1}""",
        """{"version":1,"configurations":{"MEMORY_1_0_2_0":{"played":"two","won":0,"results":[]}}}""",
        """{"version":1,"configurations":{"MEMORY_1_0_2_0":{"played":2,"won":1,"results":[[1798891507,30]]}}}""",
        """{"version":1,"configurations":{"MEMORY_1_0_2_0":{"played":2,"won":1,"results":[[1798891507,30,2]]}}}""",
        """{"version":1,"configurations":{"MEMORY_1_0_2_0":{"played":2,"won":1,"results":[[99999999999999999,30,1]]}}}""",
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_is_kept_aside_once_and_a_new_history_starts_without_touching_the_settings(string damaged)
    {
        const string settings = """{"Records_MEMORY_1_0_2_0":"{\"best\":{\"date\":\"\",\"value\":17},\"lastgame\":{\"date\":\"\",\"value\":20}}"}""";
        File.WriteAllText(SettingsFile, settings);
        File.WriteAllText(HistoryFile, damaged);
        using var log = new CapturedLog();

        // The history is reached through the store of the settings file, which shows that the path
        // is derived from it and lets the test check that the settings text stays exactly as it
        // was.
        var history = ResultsHistory.Of(new FilePreferenceStore(SettingsFile));
        Assert.Equal(HistoryFile, history.FilePath);
        Assert.Empty(history.ConfigurationsOf(GAMENAME.MEMORY));
        history.Add(Memory, 25, won: true, Start);
        // The second game is what proves "once": saving again must neither set another file aside
        // nor log a second warning.
        history.Add(Memory, 22, won: true, Start);

        var aside = Directory.GetFiles(folder, ResultsHistory.FileName + ".bad-*");
        Assert.Equal(damaged, File.ReadAllText(Assert.Single(aside)));
        Assert.Equal([25, 22], Reopened().For(Memory)!.Results.Select(g => g.Result));
        Assert.Equal(settings, File.ReadAllText(SettingsFile));
        Assert.Single(log.Lines.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("was damaged"));
    }

    [Fact]
    public void Counts_that_fall_short_of_the_results_a_file_holds_are_raised_to_them()
    {
        // The list holds two games, one of them won, while both counts say 0. They become 2 and 1,
        // and since this is repaired and not treated as damage, no file is set aside.
        File.WriteAllText(HistoryFile, """{"version":1,"configurations":{"MEMORY_1_0_2_0":{"played":0,"won":0,"results":[[1798891507,30,1],[1798891600,31,0]]}}}""");

        var memory = Reopened().For(Memory)!;

        Assert.Equal((2, 1), (memory.Played, memory.Won));
        Assert.Empty(Directory.GetFiles(folder, "*.bad-*"));
    }

    [Fact]
    public void A_history_that_cannot_be_read_is_never_written_over()
    {
        // A folder where the file should be: nothing may replace it, but the run keeps its results.
        Directory.CreateDirectory(HistoryFile);
        using var log = new CapturedLog();

        var history = new ResultsHistory(HistoryFile);
        history.Add(Memory, 25, won: true, Start);

        Assert.True(Directory.Exists(HistoryFile));
        // Read from the same object, because with nothing written the result exists only in
        // memory.
        Assert.Equal([25], history.For(Memory)!.Results.Select(g => g.Result));
        Assert.Contains(log.Lines.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("not kept"));
    }

    [Fact]
    public void Where_the_settings_are_kept_for_this_run_only_so_is_the_history()
    {
        // No home folder: the settings live in memory.
        Assert.Null(ResultsHistory.Of(new MemoryPreferenceStore()).FilePath);
        // A settings path that names a folder is never written, and nothing is written beside it.
        var notAFile = Path.Combine(folder, "settings-folder");
        Directory.CreateDirectory(notAFile);
        var history = ResultsHistory.Of(new FilePreferenceStore(notAFile));
        history.Add(Memory, 25, won: true, Start);

        Assert.Null(history.FilePath);
        // The settings folder itself is the only entry, so neither a history nor a temporary file
        // was left next to it.
        Assert.Equal([notAFile], Directory.GetFileSystemEntries(folder));
    }

    [Fact]
    public void Each_preference_store_has_its_own_history_read_once()
    {
        var store = new FilePreferenceStore(SettingsFile);
        var history = ResultsHistory.Of(store);
        history.Add(Memory, 25, won: true, Start);
        // A second reading would meet this text and start a new history; getting the same object
        // back shows that the store's history is kept after the first call.
        File.WriteAllText(HistoryFile, "changed behind its back");

        Assert.Same(history, ResultsHistory.Of(store));
        Assert.NotSame(history, ResultsHistory.Of(new MemoryPreferenceStore()));
    }
}
