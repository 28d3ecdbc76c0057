/*
 * Checks SelectGrid, which places the buttons of the selection screen, first as plain numbers (row
 * lengths and the exact slots for sixteen games) and then as seen. For the second part it sets up
 * the selection camera without a window, projects each button's front face to the screen and
 * compares the rectangles with the window, the title band and each other.
 */
using System.Numerics;
using Mindvault.Framework;
using Mindvault.Platform;
using Mindvault.Scenes;
using Mindvault.Shell;

namespace Mindvault.Tests.Scenes;

/// <summary>The selection screen lays out however many games the catalog holds, and the collection's sixteen where they always stood.</summary>
public sealed class SelectGridTests
{
    /// <summary>
    /// The rows are as few as six to a row allows, and the remainder goes to the first ones: 19
    /// games need 4 rows, 19 = 4 * 4 + 3, so three rows take 5 and the last takes 4.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 1 })]
    [InlineData(6, new[] { 6 })]
    [InlineData(7, new[] { 4, 3 })]
    [InlineData(16, new[] { 6, 5, 5 })]
    [InlineData(17, new[] { 6, 6, 5 })]
    [InlineData(19, new[] { 5, 5, 5, 4 })]
    [InlineData(24, new[] { 6, 6, 6, 6 })]
    public void Rows_hold_at_most_six_as_evenly_as_they_can_the_longer_first(int count, int[] rows) =>
        Assert.Equal(rows, SelectGrid.Rows(count));

    [Fact]
    public void The_collections_sixteen_games_stand_where_they_always_stood()
    {
        // Buttons stand 38 apart, centred on x = 0, so the row of six falls half a step beside the
        // rows of five. The rows are 41 apart.
        float[] top = [-95f, -57f, -19f, 19f, 57f, 95f], lower = [-76f, -38f, 0f, 38f, 76f];
        var expected = top.Select(x => new Vector3(x, 38f, 0f))
            .Concat(lower.Select(x => new Vector3(x, -3f, 0f)))
            .Concat(lower.Select(x => new Vector3(x, -44f, 0f)));
        var slots = SelectGrid.Slots(16);
        Assert.Equal(expected, slots.Select(s => s.Position));
        Assert.All(slots, s => Assert.Equal(1f, s.Scale));
    }

    /// <summary>
    /// Every count from 1 to 24 in three window shapes: 72 cases.
    /// </summary>
    public static TheoryData<int, int, int> Counts()
    {
        var data = new TheoryData<int, int, int>();
        foreach (var (width, height) in new[] { (1280, 720), (1280, 800), (1024, 768) })
            for (int count = 1; count <= 24; count++) data.Add(count, width, height);
        return data;
    }

    [Theory]
    [MemberData(nameof(Counts))]
    public void Every_button_is_inside_the_view_under_the_title_band_and_clear_of_the_others(int count, int width, int height)
    {
        var camera = SelectionCamera(width, height);
        var rects = SelectGrid.Slots(count).Select(slot => ScreenRect(camera, slot)).ToArray();

        Assert.Equal(count, rects.Length);
        // The title band's texts stand 11 high around its line.
        float bandFoot = camera.WorldToScreenPoint(new Vector3(0f, SelectGameScene.TopBandY - 5.5f, 0f)).Y;
        foreach (var r in rects)
        {
            Assert.InRange(r.Left, 0f, width);
            Assert.InRange(r.Right, 0f, width);
            Assert.InRange(r.Bottom, 0f, height);
            // Screen y grows upwards, so a button stays under the title when its top is no higher
            // than the band's foot.
            Assert.InRange(r.Top, 0f, bandFoot);
        }
        // Starting b after a compares each pair once and no button with itself.
        for (int a = 0; a < rects.Length; a++)
            for (int b = a + 1; b < rects.Length; b++)
                Assert.False(rects[a].Overlaps(rects[b]), $"buttons {a} and {b} of {count} overlap");
    }

    private static Camera SelectionCamera(int width, int height)
    {
        var runner = new HeadlessRunner(width: width, height: height);
        var camera = new GameObject(runner.World, "Main Camera").AddComponent<Camera>();
        camera.Transform.Position = SelectGame.CameraPosition;
        // The cast matters: 1280 / 720 in whole numbers would be 1 instead of about 1.78.
        camera.FieldOfView = ScenesController.FieldOfViewFor(GAMENAME.SELECT, width / (float)height);
        return camera;
    }

    private readonly record struct Rect(float Left, float Bottom, float Right, float Top)
    {
        /// <summary>
        /// The comparisons are strict, so buttons that only share an edge do not overlap.
        /// </summary>
        public bool Overlaps(Rect o) => Left < o.Right && o.Left < Right && Bottom < o.Top && o.Bottom < Top;
    }

    /// <summary>The button's front face on screen (y up).</summary>
    private static Rect ScreenRect(Camera camera, SelectGrid.Slot slot)
    {
        var half = SelectGameScene.ButtonSize * slot.Scale / 2f;
        // The front face lies half the button's depth towards negative z. It is projected instead
        // of the centre because perspective gives the two different places and sizes on screen.
        var front = new Vector3(0f, 0f, -CommonLayout.ButtonDepth * slot.Scale / 2f);
        var low = camera.WorldToScreenPoint(slot.Position + front + new Vector3(-half.X, -half.Y, 0f));
        var high = camera.WorldToScreenPoint(slot.Position + front + new Vector3(half.X, half.Y, 0f));
        return new Rect(low.X, low.Y, high.X, high.Y);
    }
}
