/*
 * Walks one step in the maze, undoes it with Ctrl+Z, ends the program with SIGTERM and checks that
 * a second start can continue the game. The program reports its state in the inspect file, and the
 * test waits there for each effect before going on. Both runs use the same arguments and folder,
 * which is how the saved game reaches the second one. WaitForGame and Score are also used by the
 * SwipePuzzle resume test.
 */
using System.Text.Json;
using static Mindvault.WindowTests.ProgramWindow;

namespace Mindvault.WindowTests;

/// <summary>Ctrl+Z in the real window takes the maze token's step back; after SIGTERM the next start offers to continue.</summary>
public sealed class UndoAndResumeWindowTests(XServer display) : WindowTest(display), IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("mindvault-undo-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string Inspect => Path.Combine(folder, "inspect.json");

    /// <summary>
    /// Shorthand for the static overload on this test's own inspect file.
    /// </summary>
    private JsonElement WaitForGame(Func<JsonElement, bool> match, string what) => WaitForGame(Inspect, match, what);

    /// <summary>Waits until the game object of the snapshot in <paramref name="inspect"/> matches; returns it.</summary>
    internal static JsonElement WaitForGame(string inspect, Func<JsonElement, bool> match, string what) =>
        SnapshotFile.WaitUntil(inspect, root => root.TryGetProperty("game", out var game) && game.ValueKind == JsonValueKind.Object && match(game), what)
            .GetProperty("game").Clone();

    /// <summary>The score once the screen has come to rest after the key.</summary>
    private int ScoreAfter(string key) => Score(SnapshotFile.WaitSettled(Inspect, Keys(Inspect, key)).GetProperty("game"));

    internal static int Score(JsonElement game) => game.GetProperty("score").GetInt32();

    [WindowFact]
    public void Ctrl_Z_takes_the_step_back_and_after_a_signal_the_next_start_offers_to_continue()
    {
        RequireDisplay();
        var prefs = Path.Combine(folder, "prefs.json");
        File.WriteAllText(prefs, "{\"RulesOpened\": 65536}");
        string[] args = ["--scene", "MAZE", "--size", "1280x720", "--seed", "3", "--prefs", prefs, "--inspect", Inspect];
        using (var program = RunningProgram.Start(args))
        {
            var origin = Origin(Inspect);
            Click(origin, SnapshotFile.SettledRect(Inspect, "objects", "btnOpen"), Inspect);
            SnapshotFile.SettledRect(Inspect, "objects", "Cell0000");
            // A fresh game must have nothing to undo, so that the later canUndo can only come from
            // the step.
            Assert.False(WaitForGame(g => g.GetProperty("screen").GetString() == "PLAY", "no play").GetProperty("canUndo").GetBoolean());

            // From the start corner a passage runs right or down.
            int moves = ScoreAfter("Right");
            // A score still at 0 means the way right was blocked, so the token tries down.
            if (moves == 0) moves = ScoreAfter("Down");
            Assert.True(WaitForGame(g => Score(g) > 0 && g.GetProperty("canUndo").GetBoolean(), "the token never stepped").GetProperty("canUndo").GetBoolean());
            Tools.Run("xdotool", ["key", "ctrl+z"]);
            var back = WaitForGame(g => g.GetProperty("canRedo").GetBoolean(), "Ctrl+Z never reached the game");
            // Undo counts as a move of its own instead of lowering the score: a step that made it
            // 1 is followed by 2.
            Assert.Equal(moves + 1, Score(back));
            // The signal is held back until the game reports itself saved, so the next start has
            // something to continue.
            Assert.True(WaitForGame(g => g.GetProperty("saved").GetBoolean(), "the walk was never saved").GetProperty("saved").GetBoolean());

            program.Signal("TERM");
            // The program must handle the signal and end with code 0.
            Assert.Equal(0, program.WaitForExit());
        }
        Assert.True(File.Exists(Path.Combine(folder, "games.json")));

        using (var again = RunningProgram.Start(args))
        {
            // The second run has its own window, so its origin is found afresh.
            var origin = Origin(Inspect);
            Click(origin, SnapshotFile.SettledRect(Inspect, "objects", "btnContinue"), Inspect);
            // Waiting for canRedo, not just for the PLAY screen, shows that the undone step was
            // restored along with the game.
            var continued = WaitForGame(g => g.GetProperty("screen").GetString() == "PLAY" && g.GetProperty("canRedo").GetBoolean(), "Continue brought nothing back");
            Assert.True(Score(continued) > 0);
            Assert.False(again.HasExited, again.Errors);
        }
    }
}
