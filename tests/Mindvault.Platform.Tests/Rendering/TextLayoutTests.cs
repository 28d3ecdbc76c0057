using System.Numerics;
using Mindvault.Platform;

namespace Mindvault.Platform.Tests.Rendering;

public class TextLayoutTests
{
    public static TheoryData<float[], float, bool, float, float, float> AutoSizeCases => new()
    {
        // unit widths, font size, auto size, box w, box h, expected size
        { [4f], 1f, true, 2f, 10f, 0.5f },          // too wide: shrinks to the box width
        { [1f, 1f, 1f], 1f, true, 10f, 1.5f, 0.5f }, // too many lines: shrinks to the box height
        { [1f], 0.5f, true, 10f, 10f, 0.5f },       // fits: never grows
        { [4f], 1f, false, 2f, 10f, 1f },           // auto size off: keeps its size
        { [4f], 1f, true, 0f, 0f, 1f },             // no box: nothing to fit
        { [0f], 1f, true, 2f, 0.5f, 0.5f },         // empty line still takes a line of height
    };

    [Theory]
    [MemberData(nameof(AutoSizeCases))]
    public void Auto_size_shrinks_to_the_box_and_never_grows(float[] widths, float size, bool auto, float w, float h, float expected) =>
        Assert.Equal(expected, TextLayout.Arrange(widths, size, auto, new Vector2(w, h), 1f, TextAnchor.MiddleCenter).FontSize, 5);

    [Theory]
    [InlineData(TextAnchor.TopLeft, -5f, 1f)]
    [InlineData(TextAnchor.MiddleCenter, -1f, 0.5f)]
    [InlineData(TextAnchor.BottomRight, 3f, 0f)]
    public void Lines_align_to_the_box_around_the_origin(TextAnchor anchor, float left, float top)
    {
        var layout = TextLayout.Arrange([2f], 1f, false, new Vector2(10f, 2f), 1f, anchor);
        Assert.Equal(new Vector2(left, top), layout.LineOrigins[0]);
    }

    [Fact]
    public void Lines_stack_downward_by_the_line_spacing_and_centre_each_on_its_own_width()
    {
        var layout = TextLayout.Arrange([2f, 4f], 0.5f, false, Vector2.Zero, 1.2f, TextAnchor.MiddleCenter);
        Assert.Equal(new Vector2(-0.5f, 0.6f), layout.LineOrigins[0]);
        Assert.Equal(-1f, layout.LineOrigins[1].X, 5);
        Assert.Equal(0f, layout.LineOrigins[1].Y, 5);
    }
}
