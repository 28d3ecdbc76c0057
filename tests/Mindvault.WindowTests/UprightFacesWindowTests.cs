using System.Text.Json;
using Mindvault.Content;
using Mindvault.Games.Shared;
using SkiaSharp;
using static Mindvault.WindowTests.ProgramWindow;

namespace Mindvault.WindowTests;

/// <summary>
/// The window draws a tile's number and picture the right way up: what shows on each face-up
/// Memory tile matches its label or atlas picture drawn upright better than the same turned 180°.
/// </summary>
public sealed class UprightFacesWindowTests(XServer display) : WindowTest(display), IDisposable
{
    private const int Numbers = 1, Pictures = 0;
    // Below this a face is hidden (by the countdown over the board) or too alike when turned to tell.
    private const double LeastLikeness = 0.6, LeastDifference = 0.1;

    private readonly string folder = Directory.CreateTempSubdirectory("mindvault-upright-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string Inspect => Path.Combine(folder, "inspect.json");

    private sealed record Tile(int ImageIndex, Rect Rect);

    private List<Tile> Tiles() => Tiles(SnapshotFile.Read(Inspect)!.Value);

    private static List<Tile> Tiles(JsonElement root)
    {
        return root.GetProperty("objects").EnumerateArray()
            .Where(o => o.GetProperty("tag").GetString() == "Tile" && o.GetProperty("rect").ValueKind == JsonValueKind.Object)
            .Select(o => new Tile(o.GetProperty("imageIndex").GetInt32(), SnapshotFile.RectOf(o))).OrderBy(t => t.Rect.Y).ThenBy(t => t.Rect.X).ToList();
    }

    private List<(string Text, Rect Rect)> Labels()
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(Inspect));
        return doc.RootElement.GetProperty("texts").EnumerateArray()
            .Where(t => t.GetProperty("name").GetString() == "Text" && t.GetProperty("rect").ValueKind == JsonValueKind.Object)
            .Select(t => (t.GetProperty("text").GetString()!, SnapshotFile.RectOf(t))).ToList();
    }

    [WindowTheory]
    [InlineData(Numbers, false)]
    [InlineData(Numbers, true)]
    [InlineData(Pictures, false)]
    [InlineData(Pictures, true)]
    public void Memory_tiles_show_their_faces_upright_while_memorising(int look, bool view3D)
    {
        RequireDisplay();
        var prefs = Path.Combine(folder, "prefs.json");
        File.WriteAllText(prefs, $$"""{"RulesOpened": 4, "GameMode_MEMORY": {{look}}, "2D3D": {{(view3D ? 1 : 0)}}}""");
        using var program = RunningProgram.Start(["--scene", "MEMORY", "--size", "1280x720", "--seed", "72", "--prefs", prefs, "--inspect", Inspect]);
        var origin = Origin(Inspect);
        int sent = Click(origin, SnapshotFile.SettledRect(Inspect, "objects", "btnOpen"), Inspect);
        // The camera comes to the board after the box has opened; the memorising lasts 11 s.
        var shot = ShotOfStillBoard(sent);

        var faces = look == Numbers ? NumberFaces(shot, origin) : PictureFaces(shot, origin);
        var judged = faces.Where(f => Math.Max(f.Upright, f.Turned) >= LeastLikeness && f.Asymmetry >= LeastDifference).ToList();
        var report = string.Join("\n", faces.Select(f => $"{f.What}: upright {f.Upright:0.00}, turned {f.Turned:0.00}, asymmetry {f.Asymmetry:0.00}"));
        Assert.True(judged.Count >= 4, $"too few faces to judge:\n{report}");
        Assert.True(judged.All(f => f.Upright > f.Turned), $"faces drawn turned:\n{report}");
        Assert.False(program.HasExited, program.Errors);
    }

    /// <summary>
    /// A picture of the screen taken while nothing but the memorising's clock moved, the tiles
    /// standing where the snapshot says before and after it.
    /// </summary>
    private Picture ShotOfStillBoard(int afterInputs) => Eventually.Value(() =>
    {
        var before = SnapshotFile.WaitSettled(Inspect, afterInputs, butTheClock: true);
        var shot = Picture.OfScreen();
        var after = SnapshotFile.Read(Inspect)!.Value;
        return Tiles(before).Count > 0 && SnapshotFile.AtRestButTheClock(after) && Tiles(after).SequenceEqual(Tiles(before)) ? shot : null;
    }, shot => shot != null, "a picture of the board at rest")!;

    private sealed record Face(string What, double Upright, double Turned, double Asymmetry);

    private static Face Judge(string what, InkMatch.Mask seen, InkMatch.Mask reference)
    {
        return new(what, InkMatch.Likeness(seen, reference), InkMatch.Likeness(seen.Turned(), reference), 1 - InkMatch.Likeness(reference, reference.Turned()));
    }

    private List<Face> NumberFaces(Picture shot, (int X, int Y) origin) =>
        Labels().Select(label =>
        {
            var drawn = PictureCanvas.Render(200, 200, "label", c => c.DrawTextCentred(label.Text, new SKPoint(100, 100), 120, SKColors.Black, bold: true));
            return Judge($"\"{label.Text}\"", InkMatch.OnScreen(shot, origin, label.Rect), InkMatch.Opaque(drawn.Pixels, drawn.Width, 0, 0, 200, 200));
        }).ToList();

    private List<Face> PictureFaces(Picture shot, (int X, int Y) origin)
    {
        var atlas = PictureAtlas.Texture();
        return Tiles().Select(tile =>
        {
            var cell = PictureAtlas.PixelRegion(tile.ImageIndex);
            // The picture layer covers the middle 84 % of the face.
            var r = tile.Rect;
            var face = new Rect(r.X + r.W * 8 / 100, r.Y + r.H * 8 / 100, r.W * 84 / 100, r.H * 84 / 100);
            return Judge($"picture {tile.ImageIndex}", InkMatch.OnScreen(shot, origin, face), InkMatch.Opaque(atlas.Pixels, atlas.Width, cell.Left, cell.Top, cell.Width, cell.Height));
        }).ToList();
    }
}
