/*
 * Guards the English and Russian text tables embedded in the program's assembly. Keys are compared
 * from the raw JSON array, because a dictionary would hide duplicates and file order; texts are
 * checked after LocalizationData.ReadTable has turned the file into a table. ReadFile also
 * supplies the expected texts for the tests of LocalizationManager.
 */
using System.Text.Json;
using Mindvault.Shell;

namespace Mindvault.Tests.Shell;

public class LanguageFilesTests
{
    private static readonly string[] Languages = [LocalizationManager.English, LocalizationManager.Russian];

    // The Doubling headline is blank on purpose: that game ends without a verdict.
    internal static readonly string[] BlankByDesign = ["EmptyString"];

    /// <summary>
    /// Kept by hand and matched with letter case. A key added to the program is covered by the test
    /// once it is listed here or in ResultsDialogBuilder.Keys.
    /// </summary>
    private static readonly string[] KeysTheProgramAsksFor =
    [
        "Welcome", "WelcomeLong", "Seconds",
        "EmptyString", "TimeUp", "NewBestScore", "memoryBombsLoose", "LooseNoTurns", "Loose", "RecordNotBroken",
        "gnMemory", "gnCount", "gnOneByOne", "gnSlideSwap", "gnTurnOn", "gnQuadRot", "gnCircuit", "gnTheCube",
        "gnDominoes", "gnTetraVex", "gnDoubling", "gnSequences", "gnSwipePuzzle", "gnDifferent", "gnMaze", "gnAllInOne",
    ];

    internal static string ReadFile(string language)
    {
        using var stream = typeof(LocalizationManager).Assembly.GetManifestResourceStream("Lang/" + language);
        // GetManifestResourceStream returns null for an unknown resource name, so a file that was
        // not embedded fails here and not inside the reader.
        Assert.NotNull(stream);
        return new StreamReader(stream).ReadToEnd();
    }

    /// <summary>Keys in the order the file writes them, so duplicates and order are visible.</summary>
    private static List<string> KeysInFileOrder(string language)
    {
        using var doc = JsonDocument.Parse(ReadFile(language));
        return doc.RootElement.GetProperty("items").EnumerateArray().Select(i => i.GetProperty("key").GetString()!).ToList();
    }

    [Fact]
    public void BothFilesHoldTheSameKeysOnceEachSortedAndEveryKeyTheProgramAsksFor()
    {
        var english = KeysInFileOrder(LocalizationManager.English);
        var russian = KeysInFileOrder(LocalizationManager.Russian);

        // The two lists must agree in content and order, so the checks that follow need to look at
        // the English one only.
        Assert.Equal(english, russian);
        Assert.Equal(english.Distinct(), english);
        // Ordinal order puts capitals before small letters: "Welcome" comes before "gnMaze".
        Assert.Equal(english.Order(StringComparer.Ordinal), english);
        // Except leaves the requested keys that the file lacks. Further keys in the file are
        // allowed.
        Assert.Empty(KeysTheProgramAsksFor.Concat(Mindvault.Framework.ResultsDialogBuilder.Keys).Except(english));
    }

    [Fact]
    public void EveryTextIsFilledInBothLanguagesAndTheRussianOneIsTranslated()
    {
        var english = LocalizationData.ReadTable(ReadFile(LocalizationManager.English));
        var russian = LocalizationData.ReadTable(ReadFile(LocalizationManager.Russian));
        Assert.NotNull(english);
        Assert.NotNull(russian);

        foreach (var language in new[] { english, russian })
        foreach (var (key, text) in language)
            Assert.True(BlankByDesign.Contains(key) || !string.IsNullOrWhiteSpace(text), $"'{key}' has no text");

        // A Russian text copied over from English would be left in Latin letters.
        foreach (var (key, text) in russian)
            Assert.True(text.Length == 0 || text.Any(c => c is >= 'А' and <= 'я' or 'ё' or 'Ё'), $"'{key}' is not in Russian: {text}");
    }
}
