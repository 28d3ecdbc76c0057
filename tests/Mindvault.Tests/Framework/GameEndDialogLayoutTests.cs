/*
 * Checks that the end-of-game dialog fits the window at several aspect ratios, with and without a
 * result and the rate prompt. The theory builds a camera in the menu pose, instantiates the dialog
 * under it and runs one frame to start it. It then measures twice: in window pixels, for leaving
 * the window and for overlaps, and in the dialog's own plane, for margins and rounded corners
 * inside the card. Rays through the window corners finally confirm that the backdrop covers the
 * view.
 */
using System.Numerics;
using Mindvault.Framework;
using Mindvault.Platform;
using Mindvault.Shell;
using Common = Mindvault.Framework.GameCommon;

namespace Mindvault.Tests.Framework;

public sealed class GameEndDialogLayoutTests
{
    public static TheoryData<int, int, bool, bool> Windows()
    {
        // Four window sizes times two flags give 16 cases.
        var data = new TheoryData<int, int, bool, bool>();
        foreach (var (width, height) in new[] { (1024, 768), (1280, 800), (1280, 720), (2560, 1080) })
            foreach (var withResult in new[] { true, false })
                foreach (var rate in new[] { true, false })
                    data.Add(width, height, withResult, rate);
        return data;
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_result_dialog_fits_the_window_and_covers_it(int width, int height, bool withResult, bool rate)
    {
        // The rate prompt is offered only where there is a page to rate on.
        var runner = new HeadlessRunner(width: width, height: height, reachability: () => true);
        GameSession.Of(runner.World).Links = TestLinks.All;
        // The win flag and the count of games are set before the frame that starts the dialog; the
        // assertion after that frame confirms that together they switched the prompt on or off as
        // the case needs.
        Common.flagWin = rate;
        DB.NewGamesPlayed = rate ? 9 : 0;
        var world = runner.World;
        new GameObject(world, "Localization").AddComponent<LocalizationManager>().UseLanguage(LocalizationManager.English);
        var cameraObj = new GameObject(world, "Main Camera") { Tag = "MainCamera" };
        var camera = cameraObj.AddComponent<Camera>();
        // The field of view depends on the window's aspect, so it has to be computed per case or
        // the projected rectangles would not match the view.
        camera.FieldOfView = ScenesController.FieldOfViewFor(GAMENAME.MEMORY, camera.Aspect(width, height));
        cameraObj.Transform.LocalPosition = Common.menuPosition3D;
        cameraObj.Transform.LocalEulerAngles = Common.menuRotation3D;
        var holder = new GameObject(world, "Templates");
        // The inactive holder keeps the template from starting. Only the copy, placed under the
        // camera and switched on, goes live.
        holder.SetActive(false);
        var template = DialogWinBuilder.Build(holder.Transform, withResult);
        var dialog = GameObject.Instantiate(template, cameraObj.Transform);
        dialog.SetActive(true);
        runner.Frame();
        Assert.Equal(rate, dialog.Transform.FindDeep(DialogWinController.rateName)!.GameObject.ActiveSelf);

        var parts = new List<(string Name, Vector2 Min, Vector2 Max)>();
        foreach (var button in dialog.GetComponentsInChildren<BoxCollider>(includeInactive: true))
            // A button the dialog hides takes no room: the others close up.
            if (button.GameObject.CompareTag(GlobalVariables.tagButton) && button.GameObject.ActiveSelf)
                parts.Add(OnScreen(camera, button.Transform, button.Size.X, button.Size.Y));
        // Unlike buttons, texts are taken even when hidden, so a hidden line must also fit the
        // window and keep clear of the other parts.
        foreach (var text in dialog.GetComponentsInChildren<TextMesh>(includeInactive: true))
            parts.Add(OnScreen(camera, text.Transform, text.BoxSize.X, text.BoxSize.Y));
        var panel = dialog.Transform.FindDeep(DialogWinBuilder.panelName)!.GameObject.GetComponent<SpriteRenderer>()!;
        parts.Add(OnScreen(camera, panel.Transform, panel.Size.X, panel.Size.Y));

        foreach (var (name, min, max) in parts)
        {
            Assert.True(min.X >= 0 && min.Y >= 0 && max.X <= width && max.Y <= height, $"{name} leaves the window: {min} … {max}");
        }
        // The panel lies behind the other parts and would overlap them by design. It and the
        // headline are left out of the pair check only; both were still held to the window above.
        var own = parts.Where(p => p.Name is not (DialogWinBuilder.panelName or Common.headlineName)).ToArray();
        for (int i = 0; i < own.Length; i++)
            for (int j = i + 1; j < own.Length; j++)
                Assert.False(Overlap(own[i], own[j]), $"{own[i].Name} overlaps {own[j].Name}");

        AssertInsideTheCardWithEvenMargins(dialog);

        // One pixel in from each corner the ray must meet the backdrop, so a tap beside the card
        // does not reach what is behind the dialog.
        foreach (var corner in new[] { new Vector2(1, 1), new Vector2(width - 1, 1), new Vector2(1, height - 1), new Vector2(width - 1, height - 1) })
        {
            Assert.True(Physics.Raycast(world, camera.ScreenPointToRay(corner), out var hit));
            Assert.Equal(DialogWinBuilder.backdropName, hit.GameObject.Name);
        }
    }

    /// <summary>
    /// In the dialog's own plane: every button and line stands inside the card (with the rate
    /// prompt's strip, when it shows) clear of the rounded corners, and the space above the ribbon
    /// equals the space below the lowest row.
    /// </summary>
    private static void AssertInsideTheCardWithEvenMargins(GameObject dialog)
    {
        // Inactive sprites are not returned here, so the rate strip widens the card only when it
        // shows. The card is then the smallest rectangle around both.
        var card = dialog.GetComponentsInChildren<SpriteRenderer>()
            .Where(s => s.GameObject.Name is DialogWinBuilder.panelName or DialogWinBuilder.ratePanelName)
            .Select(s => Rect(dialog.Transform, s.Transform, s.Size)).ToArray();
        var (cardMin, cardMax) = (card.Select(c => c.Min).Aggregate(Vector2.Min), card.Select(c => c.Max).Aggregate(Vector2.Max));

        var parts = dialog.GetComponentsInChildren<BoxCollider>()
            .Where(b => b.GameObject.CompareTag(GlobalVariables.tagButton))
            .Select(b => (b.GameObject.Name, Rect: Rect(dialog.Transform, b.Transform, new Vector2(b.Size.X, b.Size.Y))))
            .Concat(dialog.GetComponentsInChildren<TextMesh>().Where(t => t.GameObject.Name != Common.headlineName)
                .Select(t => (t.GameObject.Name, Rect: Rect(dialog.Transform, t.Transform, t.BoxSize))))
            .ToArray();
        const float r = DialogWinBuilder.CornerRadius;
        foreach (var (name, (min, max)) in parts)
        {
            Assert.True(min.X >= cardMin.X + 3 && max.X <= cardMax.X - 3 && min.Y >= cardMin.Y + 3 && max.Y <= cardMax.Y - 3,
                $"{name} ({min} … {max}) is not inside the card ({cardMin} … {cardMax})");
            // Where a part reaches past the straight edges toward a corner, it stays inside the rounding.
            foreach (var d in new[] { new Vector2(-1, -1), new Vector2(1, 1), new Vector2(-1, 1), new Vector2(1, -1) })
            {
                // The centre of the rounding circle is the card's corner moved inward by the
                // radius on both axes. For a card from (0, 0) to (100, 60) with radius 10, the
                // upper right centre would be (90, 50).
                var centre = (cardMin + cardMax) / 2 + d * ((cardMax - cardMin) / 2 - new Vector2(r));
                var corner = new Vector2(d.X < 0 ? min.X : max.X, d.Y < 0 ? min.Y : max.Y);
                // The arc matters only when the part's corner lies beyond the centre on both axes;
                // elsewhere the edge is straight and the 3 unit margin checked above is enough.
                bool past = (corner.X - centre.X) * d.X > 0 && (corner.Y - centre.Y) * d.Y > 0;
                Assert.True(!past || Vector2.Distance(corner, centre) <= r - 2, $"{name} reaches into the card's rounded corner at {corner}");
            }
        }

        var ribbon = dialog.Transform.FindDeep(Common.ribbonName)!;
        // The ribbon's local scale serves as its height, so half of it is added to the centre to
        // get the top edge.
        float above = cardMax.Y - (ribbon.LocalPosition.Y + ribbon.LocalScale.Y / 2);
        float below = parts.Min(p => p.Rect.Min.Y) - cardMin.Y;
        Assert.True(Math.Abs(above - below) < 0.5f, $"{above} above the ribbon, {below} below the lowest row");
    }

    private static (Vector2 Min, Vector2 Max) Rect(Transform dialog, Transform part, Vector2 size)
    {
        // Goes through world space into the dialog's plane and drops the depth. Two opposite
        // corners are enough while a part is not turned against the dialog, and taking Min and Max
        // keeps their order right if an axis is mirrored.
        var corners = new[] { new Vector2(-1, -1), new Vector2(1, 1) }
            .Select(c => dialog.InverseTransformPoint(part.TransformPoint(new Vector3(c.X * size.X / 2, c.Y * size.Y / 2, 0f))))
            .Select(p => new Vector2(p.X, p.Y)).ToArray();
        return (Vector2.Min(corners[0], corners[1]), Vector2.Max(corners[0], corners[1]));
    }

    private static (string, Vector2, Vector2) OnScreen(Camera camera, Transform part, float width, float height)
    {
        // All four corners are projected, because perspective can turn a rectangle into a
        // trapezoid whose extremes do not lie on one diagonal.
        var corners = new[] { new Vector2(-1, -1), new Vector2(1, -1), new Vector2(-1, 1), new Vector2(1, 1) }
            .Select(c => camera.WorldToScreenPoint(part.TransformPoint(new Vector3(c.X * width / 2, c.Y * height / 2, 0f))))
            .Select(p => new Vector2(p.X, p.Y))
            .ToArray();
        return (part.GameObject.Name, corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }

    /// <summary>
    /// The comparisons are strict, so parts that only touch do not count as overlapping: one ending
    /// at X 100 and another starting there pass.
    /// </summary>
    private static bool Overlap((string Name, Vector2 Min, Vector2 Max) a, (string Name, Vector2 Min, Vector2 Max) b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;
}
