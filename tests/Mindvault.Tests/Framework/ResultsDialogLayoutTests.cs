/*
 * Opens the results dialog with a well-filled history and measures its layout in two spaces: in
 * screen pixels against the window, and in the view's own units against the card. Parts collects
 * the texts and buttons that must keep apart, OnScreen and InCard turn each into a box, and
 * Overlap compares the boxes in pairs. The scene fixture comes first, because the localization
 * manager, the preference store and the current configuration are taken from static state
 * afterwards. The class belongs to the GlobalState collection, so xUnit does not run it in
 * parallel with others in that collection.
 */
using System.Numerics;
using Mindvault.Framework;
using Mindvault.Platform;
using Mindvault.Shell;
using Mindvault.Tests.Scenes;

namespace Mindvault.Tests.Framework;

/// <summary>The full results view at every window shape: on screen, inside its card, nothing on anything else, no text squeezed.</summary>
[Collection("GlobalState")]
public sealed class ResultsDialogLayoutTests
{
    public static TheoryData<int, int, string> Windows()
    {
        var data = new TheoryData<int, int, string>();
        // Five window shapes in two languages make ten cases, from narrow to very wide.
        foreach (var (width, height) in new[] { (640, 400), (1024, 768), (1280, 800), (1280, 720), (2560, 1080) })
            foreach (var language in new[] { LocalizationManager.English, LocalizationManager.Russian })
                data.Add(width, height, language);
        return data;
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_full_view_fits_the_window_and_its_card_with_nothing_overlapping(int width, int height, string language)
    {
        // Times make the longest values ("123.4 sec"); two configurations bring the arrows.
        var scene = new CommonSceneFixture(GAMENAME.SEQUENCES, width, height);
        LocalizationManager.instance!.UseLanguage(language);
        var history = ResultsHistory.Of(Prefs.Store);
        var day = new DateTimeOffset(2027, 12, 20, 10, 0, 0, TimeSpan.Zero);
        // Multiplication and remainder run left to right, so the results spread over 1000 to 1299:
        // game 10 gets 1000 + 370 % 300 = 1070. Every fifth game is lost, which puts both outcomes
        // in the view.
        for (int i = 0; i < 60; i++) history.Add(ResultsConfiguration.Current(), 1000 + i * 37 % 300, won: i % 5 != 0, day.AddHours(i));
        history.Add(ResultsConfiguration.Current() with { FieldSize = 1 }, 999, won: true, day);
        DB.Records = new RecordsData { best = new RecordsItem { value = 987 } };
        scene.Press(GameCommon.btnRecordName);
        scene.Runner.Advance(1);
        var view = scene.Common.dialogResults!;

        var parts = Parts(view);
        // These two checks make sure the arrows and a tenth result are really there; a sparser
        // view would fit too easily.
        Assert.Contains(parts, p => p.Name == ResultsDialogBuilder.btnNextName);
        Assert.Contains(parts, p => p.Name == "Result10");
        var camera = Camera.Main!;
        var card = view.Transform.Find(Mindvault.Scenes.CommonDialogs.CardName)!;
        var cardHalf = ResultsDialogBuilder.CardSize / 2f;
        // The card is added for the window check only. Among the other parts it would overlap
        // everything it holds.
        foreach (var (name, transform, size) in parts.Append(("Card", card, ResultsDialogBuilder.CardSize)))
        {
            var (min, max) = OnScreen(camera, transform, size);
            Assert.True(min.X >= 0 && min.Y >= 0 && max.X <= width && max.Y <= height, $"{name} leaves the window: {min} … {max}");
        }
        // The view's origin is the middle of the card, so the limits are half its size each way,
        // less a margin of 2 units.
        foreach (var (name, min, max) in parts.Select(p => InCard(view.Transform, p)))
            Assert.True(min.X >= -cardHalf.X + 2f && max.X <= cardHalf.X - 2f && min.Y >= -cardHalf.Y + 2f && max.Y <= cardHalf.Y - 2f,
                $"{name} ({min} … {max}) is not inside the card");
        var boxes = parts.Select(p => InCard(view.Transform, p)).ToArray();
        // Starting j after i compares each pair once and never a part with itself.
        for (int i = 0; i < boxes.Length; i++)
            for (int j = i + 1; j < boxes.Length; j++)
                Assert.False(Overlap(boxes[i], boxes[j]), $"{boxes[i].Name} overlaps {boxes[j].Name}");

        foreach (var text in view.GetComponentsInChildren<TextMesh>().Where(t => t.Text.Length > 0))
        {
            // About as wide as the font draws these letters; a text that had to shrink much is a box too small.
            var layout = text.Layout(text.Lines.Select(l => l.Length * (text.Bold ? 0.66f : 0.6f)).ToArray());
            Assert.True(layout.FontSize >= 0.8f * text.FontSize, $"\"{text.Text}\" ({text.GameObject.Name}) shrinks to {layout.FontSize / text.FontSize:P0}");
        }
    }

    /// <summary>What must stand clear of each other: every text with words, every button and every option chip.</summary>
    private static List<(string Name, Transform Transform, Vector2 Size)> Parts(GameObject view)
    {
        var parts = new List<(string, Transform, Vector2)>();
        // A caption inside a button is left out, because the button is added below and would
        // overlap its own caption.
        foreach (var text in view.GetComponentsInChildren<TextMesh>())
            if (text.Text.Length > 0 && !IsChip(text.Transform, view)) parts.Add((text.GameObject.Name, text.Transform, text.BoxSize));
        foreach (var button in view.GetComponentsInChildren<Buttons>())
        {
            var collider = button.GetComponent<BoxCollider>();
            var size = collider != null ? new Vector2(collider.Size.X, collider.Size.Y) : ChipSize(button);
            parts.Add((button.GameObject.Name, button.Transform, size));
        }
        return parts;
    }

    private static bool IsChip(Transform part, GameObject view)
    {
        // Climbs from the text towards the view and stops short of the view itself, so a button at
        // or above that level does not count.
        for (var t = part; t != null && t != view.Transform; t = t.Parent)
            if (t.GameObject.GetComponent<Buttons>() != null) return true;
        return false;
    }

    /// <summary>A chip has no collider left: its size is its face's.</summary>
    private static Vector2 ChipSize(Buttons chip)
    {
        var mesh = chip.GetComponentInChildren<MeshRenderer>()!.Mesh;
        var (lo, hi) = (mesh.Vertices.Aggregate(Vector3.Min), mesh.Vertices.Aggregate(Vector3.Max));
        return new Vector2(hi.X - lo.X, hi.Y - lo.Y);
    }

    private static (string Name, Vector2 Min, Vector2 Max) InCard(Transform view, (string Name, Transform Transform, Vector2 Size) part)
    {
        // Two opposite corners are enough for parts that are not turned against the card. Min and
        // Max put them in order again should a transform mirror the part.
        var corners = new[] { new Vector2(-1, -1), new Vector2(1, 1) }
            .Select(c => view.InverseTransformPoint(part.Transform.TransformPoint(new Vector3(c * part.Size / 2f, 0f))))
            .Select(p => new Vector2(p.X, p.Y)).ToArray();
        return (part.Name, Vector2.Min(corners[0], corners[1]), Vector2.Max(corners[0], corners[1]));
    }

    private static (Vector2 Min, Vector2 Max) OnScreen(Camera camera, Transform part, Vector2 size)
    {
        // All four corners are projected here, since under a camera's perspective any of them may
        // be the outermost.
        var corners = new[] { new Vector2(-1, -1), new Vector2(1, -1), new Vector2(-1, 1), new Vector2(1, 1) }
            .Select(c => camera.WorldToScreenPoint(part.TransformPoint(new Vector3(c * size / 2f, 0f))))
            .Select(p => new Vector2(p.X, p.Y)).ToArray();
        return (corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }

    /// <summary>
    /// The comparisons are strict, so boxes that only touch do not overlap: 0 to 5 and 5 to 9 stand
    /// clear of each other.
    /// </summary>
    private static bool Overlap((string Name, Vector2 Min, Vector2 Max) a, (string Name, Vector2 Min, Vector2 Max) b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;
}
