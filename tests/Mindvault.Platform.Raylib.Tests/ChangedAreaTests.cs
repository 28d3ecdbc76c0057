using System.Numerics;
using Mindvault.Platform;
using Mindvault.Platform.Raylib;

namespace Mindvault.Platform.Raylib.Tests;

/// <summary>Only the part of the window where two frames draw differently is drawn again.</summary>
public class ChangedAreaTests
{
    private const int Width = 1000, Height = 500;
    private static readonly (Vector3, Vector3) UnitBox = (new Vector3(-0.5f), new Vector3(0.5f));

    // Looking down −z from 10 units away with a 90° view: at a distance d half the window's
    // height (250 pixels) spans d units.
    private static ChangedArea.View View(int width = Width, Color? background = null) => new(
        Matrix4x4.CreateLookAt(new Vector3(0, 0, 10), Vector3.Zero, Vector3.UnitY)
            * Matrix4x4.CreatePerspectiveFieldOfView(MathF.PI / 2, (float)width / Height, 0.1f, 100f),
        width, Height, background ?? Color.Black, Vector4.Zero, Vector4.Zero, Vector4.Zero);

    // A unit box at (x, y, 0), its matrix in Raylib's column form as the drawer keeps it.
    private static ChangedArea.Item Box(float x, float y, uint vao = 1, Color? color = null) =>
        new(vao, Matrix4x4.Transpose(Matrix4x4.CreateTranslation(x, y, 0)), color ?? Color.White, 1, Vector4.One, true, 0, false);

    private static PixelRect? Frame(ChangedArea area, ChangedArea.View view, params ChangedArea.Item[] items)
    {
        foreach (var item in items) area.Add(item);
        return area.Compare(view, vao => vao == 1 ? UnitBox : null);
    }

    [Fact]
    public void A_first_frame_is_whole_and_an_unchanged_one_draws_nothing()
    {
        var area = new ChangedArea();
        Assert.Null(Frame(area, View(), Box(0, 0), Box(4, 0)));
        Assert.True(Frame(area, View(), Box(4, 0), Box(0, 0)) is { IsEmpty: true });
    }

    [Fact]
    public void A_moved_box_redraws_where_it_was_and_where_it_is_with_a_margin()
    {
        var area = new ChangedArea();
        Frame(area, View(), Box(0, 0), Box(-8, 4));

        var part = Frame(area, View(), Box(2, 0), Box(-8, 4));

        // The near faces (z = 0.5) are the larger, at 250 / 9.5 pixels a unit: from x −0.5 … 2.5
        // that is 486.8 … 565.8 and y −0.5 … 0.5 236.8 … 263.2; two pixels more on each side.
        Assert.Equal(new PixelRect(484, 234, 84, 32), part);
    }

    [Theory]
    [InlineData("the colour changed", false)]
    [InlineData("a box appeared", false)]
    [InlineData("the view changed", true)]
    [InlineData("the background changed", true)]
    [InlineData("a mesh of unknown size changed", true)]
    [InlineData("over half the window changed", true)]
    public void What_a_change_asks_to_draw_again(string change, bool wholeFrame)
    {
        var area = new ChangedArea();
        Frame(area, View(), Box(0, 0), Box(-10, 0, vao: 2));

        var part = change switch
        {
            "the colour changed" => Frame(area, View(), Box(0, 0, color: Color.Red), Box(-10, 0, vao: 2)),
            "a box appeared" => Frame(area, View(), Box(0, 0), Box(-10, 0, vao: 2), Box(6, 6)),
            "the view changed" => Frame(area, View(width: 900), Box(0, 0), Box(-10, 0, vao: 2)),
            "the background changed" => Frame(area, View(background: Color.White), Box(0, 0), Box(-10, 0, vao: 2)),
            "a mesh of unknown size changed" => Frame(area, View(), Box(0, 0), Box(-9, 0, vao: 2)),
            _ => Frame(area, View(), Box(-15, -8), Box(15, 8), Box(-10, 0, vao: 2)),
        };

        Assert.True(wholeFrame ? part == null : part is { IsEmpty: false }, $"{change}: {part}");
    }

    [Fact]
    public void A_box_behind_the_eye_makes_the_frame_whole()
    {
        var area = new ChangedArea();
        Frame(area, View(), Box(0, 0));
        area.Add(Box(0, 0));
        area.Add(new ChangedArea.Item(1, Matrix4x4.Transpose(Matrix4x4.CreateTranslation(0, 0, 10)), Color.White, 1, Vector4.One, true, 0, false));
        Assert.Null(area.Compare(View(), _ => UnitBox));
    }

    // A flat quad of the given size at distance 10 - depth from the eye, facing it, turned about the view's axis.
    private static Matrix4x4 Quad(float width, float height, float depth = 0f, float x = 0f, float turn = 0f) =>
        Matrix4x4.CreateScale(width, height, 1f) * Matrix4x4.CreateRotationZ(turn) * Matrix4x4.CreateTranslation(x, 0, depth);

    [Theory]
    [InlineData("larger than the view", true)]
    [InlineData("a little short of one edge", false)]
    [InlineData("moved aside", false)]
    [InlineData("turned so a corner of the view is bare", false)]
    [InlineData("behind the eye", false)]
    [InlineData("a box, not flat", false)]
    public void A_veil_covers_the_window_only_where_its_outline_holds_every_corner(string quad, bool covers)
    {
        // At distance 10 the 1000 x 500 window spans 40 x 20 units.
        var flat = (new Vector3(-0.5f, -0.5f, 0f), new Vector3(0.5f, 0.5f, 0f));
        var (box, model) = quad switch
        {
            "larger than the view" => (flat, Quad(44, 22)),
            "a little short of one edge" => (flat, Quad(40, 20, x: 0.2f)),
            "moved aside" => (flat, Quad(44, 22, x: 10f)),
            "turned so a corner of the view is bare" => (flat, Quad(44, 22, turn: 0.2f)),
            "behind the eye" => (flat, Quad(44, 22, depth: 12f)),
            _ => (UnitBox, Quad(44, 22)),
        };

        Assert.Equal(covers, ChangedArea.CoversWindow(box, model * View().ViewProjection, Width, Height));
    }
}
