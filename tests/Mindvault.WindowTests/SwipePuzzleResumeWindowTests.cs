/*
 * Starts the program twice on one temporary folder to check that an unfinished SwipePuzzle game
 * survives a closed window. The first run slides three lines by keyboard, waits for the save,
 * notes the board and closes the window; the second presses Continue and compares score and board.
 * The two runs share only what lies in the folder, so both get the same arguments. State is read
 * from the inspect file through helpers of the undo and swipe test classes, and each step waits
 * there for its effect before the next input goes out.
 */
using System.Text.Json;
using static Mindvault.WindowTests.ProgramWindow;

namespace Mindvault.WindowTests;

/// <summary>SwipePuzzle in a real window: three slides, the window closed, and the next start continues that very board.</summary>
public sealed class SwipePuzzleResumeWindowTests(XServer display) : WindowTest(display), IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("mindvault-swipe-resume-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string Inspect => Path.Combine(folder, "inspect.json");

    private JsonElement WaitForGame(Func<JsonElement, bool> match, string what) => UndoAndResumeWindowTests.WaitForGame(Inspect, match, what);

    private static int Score(JsonElement game) => UndoAndResumeWindowTests.Score(game);

    /// <summary>The numbers as they stand on screen once still, row by row from the top.</summary>
    private string Board() => string.Join(" ", SwipePuzzleWindowTests.SettledNumbers(Inspect, -1)
        .OrderBy(p => p.Value.CenterY / 20).ThenBy(p => p.Value.CenterX).Select(p => p.Key));

    [WindowFact]
    public void Three_slides_then_the_close_button_and_Continue_brings_back_the_same_board_and_moves()
    {
        RequireDisplay();
        var prefs = Path.Combine(folder, "prefs.json");
        // The numbers on the smallest board, the rules already seen (bit 14 of the mask).
        File.WriteAllText(prefs, """{"FieldSize_SWIPEPUZZLE": 0, "GameType_SWIPEPUZZLE": 0, "RulesOpened": 16384}""");
        string[] args = ["--scene", "SWIPEPUZZLE", "--size", "1280x720", "--seed", "3", "--prefs", prefs, "--inspect", Inspect];
        string board;
        using (var program = RunningProgram.Start(args))
        {
            Click(Origin(Inspect), SnapshotFile.SettledRect(Inspect, "objects", "btnOpen"), Inspect);
            // Waits for this object to come to rest before the first key is sent; its rectangle is
            // not needed.
            SnapshotFile.SettledRect(Inspect, "objects", "Trigger");
            Keys(Inspect, "Down");
            WaitForGame(g => g.GetProperty("screen").GetString() == "PLAY", "no play");
            string[] slides = ["shift+Right", "shift+Down", "shift+Left"];
            for (int i = 0; i < slides.Length; i++)
            {
                Keys(Inspect, slides[i]);
                // Each slide adds one to the score, so after shift+Down (i = 1) the wait is for 2.
                // Without it the next key could arrive while a slide is still under way.
                WaitForGame(g => Score(g) == i + 1, $"{slides[i]} never slid a line");
            }
            Assert.True(WaitForGame(g => g.GetProperty("saved").GetBoolean() && g.GetProperty("canUndo").GetBoolean(), "the board was never saved")
                .GetProperty("saved").GetBoolean());
            // Read only after the save is reported, so the noted order belongs to the three slides
            // that were stored.
            board = Board();
            Assert.Equal(12, board.Split(' ').Length);

            // The search may print several window ids, one to a line; the first gets the close
            // request.
            CloseRequest.Send(Tools.Text("xdotool", "search", "--sync", "--onlyvisible", "--name", "^Mindvault$").Split('\n')[0]);
            Assert.Equal(0, program.WaitForExit());
        }
        Assert.True(File.Exists(Path.Combine(folder, "games.json")));

        using (var again = RunningProgram.Start(args))
        {
            Click(Origin(Inspect), SnapshotFile.SettledRect(Inspect, "objects", "btnContinue"), Inspect);
            var continued = WaitForGame(g => g.GetProperty("screen").GetString() == "PLAY" && g.GetProperty("canUndo").GetBoolean(), "Continue brought nothing back");
            // The score comes back with the board: 3 for the three slides, not a fresh 0.
            Assert.Equal(3, Score(continued));
            Assert.Equal(board, Board());
            Assert.False(again.HasExited, again.Errors);
        }
    }
}
