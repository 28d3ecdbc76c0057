using System.Text.Json;
using Mindvault.Framework;
using Mindvault.Games;
using static Mindvault.WindowTests.ProgramWindow;

namespace Mindvault.WindowTests;

/// <summary>In the real window, each game's largest board seen in 3D leaves the buttons of the top band clear.</summary>
public sealed class BoardClearOfButtonsWindowTests(XServer display) : WindowTest(display), IDisposable
{
    private const int Width = 1920, Height = 1080;
    private static readonly string[] Buttons = ["btnBack", "btn2D3D"];

    private readonly string folder = Directory.CreateTempSubdirectory("mindvault-board-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    public static TheoryData<string> Games() => new() { "MEMORY", "COUNT", "ONEBYONE", "TAKEN", "LIGHTSOUT", "SWIPEPUZZLE", "CIRCUIT", "MAZE", "CUBE" };

    [WindowTheory]
    [MemberData(nameof(Games))]
    public void The_largest_board_in_3D_covers_no_button(string game)
    {
        RequireDisplay();
        var info = GameCatalog.All.First(i => i.Game.Name == game);
        var prefs = Path.Combine(folder, "prefs.json");
        var inspect = Path.Combine(folder, "inspect.json");
        File.WriteAllText(prefs, JsonSerializer.Serialize(new Dictionary<string, int>
        {
            ["RulesOpened"] = -1, ["2D3D"] = 1, ["FieldSize_" + game] = info.Sizes.Count - 1,
        }));
        using var program = RunningProgram.Start(["--size", $"{Width}x{Height}", "--scene", game, "--prefs", prefs, "--inspect", inspect]);
        var origin = Origin(inspect);
        int sent = Click(origin, SnapshotFile.SettledRect(inspect, "objects", "btnOpen"), inspect);

        // The box opens, the camera moves in and the buttons step out to their places; a timed game's clock runs on.
        var root = SnapshotFile.WaitSettled(inspect, sent, butTheClock: true);
        var objects = root.GetProperty("objects").EnumerateArray()
            .Where(o => o.GetProperty("rect").ValueKind == JsonValueKind.Object).ToList();
        var tiles = objects.Where(IsTile).Select(SnapshotFile.RectOf).ToList();
        Assert.NotEmpty(tiles);
        foreach (var name in Buttons)
        {
            var button = SnapshotFile.RectOf(objects.Single(o => o.GetProperty("name").GetString() == name));
            Assert.True(button.X >= 0 && button.Y >= 0 && button.X + button.W <= Width && button.Y + button.H <= Height, $"{name} at {button} leaves the window");
            foreach (var tile in tiles)
                Assert.False(Overlap(tile, button), $"a tile at {tile} covers {name} at {button}");
        }
        Assert.False(program.HasExited, program.Errors);
    }

    // Boards whose tiles slide are hit through the fixed trigger on each cell, which covers its tile at rest.
    private static bool IsTile(JsonElement o) => o.GetProperty("tag").GetString() is "Tile" or "TileTrigger";

    private static bool Overlap(Rect a, Rect b) => a.X < b.X + b.W && b.X < a.X + a.W && a.Y < b.Y + b.H && b.Y < a.Y + a.H;
}
