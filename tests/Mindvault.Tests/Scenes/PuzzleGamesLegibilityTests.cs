/*
 * Runs the legibility check on four puzzle games, in both of their types and both languages.
 * LegibilityTests.Bring leads the scene to each situation and TextContrast judges the texts, so a
 * change to either alters what is tested here.
 */
using Mindvault.Framework;
using Mindvault.Platform;
using Mindvault.Shell;

namespace Mindvault.Tests.Scenes;

/// <summary>Cube, Maze, Sequences and Odd One Out: every text reads in each game type's menu, in play and under its dialogs.</summary>
public sealed class PuzzleGamesLegibilityTests
{
    /// <summary>
    /// Two languages, four games, two types and six situations make 96 cases. The situation names
    /// have to be ones that Bring knows.
    /// </summary>
    public static TheoryData<GAMENAME, int, string, string> Cases()
    {
        var data = new TheoryData<GAMENAME, int, string, string>();
        foreach (var language in new[] { LocalizationManager.English, LocalizationManager.Russian })
            foreach (var game in new[] { GAMENAME.CUBE, GAMENAME.MAZE, GAMENAME.SEQUENCES, GAMENAME.DIFFERENT })
                foreach (var type in new[] { 0, 1 })
                    foreach (var situation in new[] { "menu", "rules", "play", "return", "record", "loss" })
                        data.Add(game, type, situation, language);
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Every_text_reads_on_what_stands_behind_it(GAMENAME game, int type, string situation, string language)
    {
        var store = new MemoryPreferenceStore();
        // Stored before the fixture is built, so the scene starts in this type.
        store.SetInt("GameType_" + game, type);
        var scene = new CommonSceneFixture(game, store: store, realScene: true);
        LocalizationManager.instance!.UseLanguage(language);
        scene.Runner.Frame();
        LegibilityTests.Bring(scene, situation);
        // A running game gets longer than a menu or a dialog, so that it is checked well into
        // play.
        scene.Runner.Advance(situation == "play" ? 6 : 2);

        var illegible = TextContrast.Illegible(scene.World);
        Assert.True(illegible.Count == 0, string.Join("\n", illegible));
    }
}
