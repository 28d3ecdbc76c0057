/*
 * Checks how the rules dialog wraps, sizes and places its content. The first tests call
 * DialogRulesText directly with a one-unit-per-letter measure, so expected line breaks can be
 * counted by hand. The later ones build a DialogRulesFixture, open a live copy of the template for
 * a game and language, and read positions from it. Where panel, button or picture positions
 * matter, the runner is advanced 1.5 seconds first, because the body starts displaced and
 * squashed.
 */
using System.Numerics;
using Mindvault.Framework;
using Mindvault.Platform;
using Mindvault.Shell;
using Mindvault.Tests.Games;

namespace Mindvault.Tests.Framework;

public class DialogRulesLayoutTests
{
    /// <summary>Every letter one unit wide, so wrapping can be checked by counting.</summary>
    private static float OnePerLetter(string line) => line.Length;

    private sealed class OnePerLetterFont : ITextMeasure
    {
        public float UnitWidth(string line, bool bold) => OnePerLetter(line);
        public float UnitCapHeight(bool bold) => 0.6f;
    }

    /// <summary>
    /// A line is filled while the next word still fits. At width 9, "one two" takes 7 and adding "
    /// three" would make 13, so it breaks; "three four" takes 10 and breaks again. A word longer
    /// than the width stays whole on its own line, and CR LF comes out as a single line feed.
    /// </summary>
    [Theory]
    [InlineData("short", 10f, "short")]
    [InlineData("one two three four", 9f, "one two\nthree\nfour")]
    [InlineData("\r\n\r\nalpha beta gamma\r\n\r\n", 11f, "\n\nalpha beta\ngamma\n\n")]
    [InlineData("first line\r\n\r\nsecond line", 100f, "first line\n\nsecond line")]
    [InlineData("a unbreakableword b", 5f, "a\nunbreakableword\nb")]
    [InlineData("", 5f, "")]
    public void LongLinesBreakAtSpacesAndEmptyLinesStay(string text, float width, string expected)
    {
        Assert.Equal(expected, DialogRulesText.Wrap(text, width, OnePerLetter));
    }

    [Theory]
    [InlineData(33f, 400f, 200f)]
    [InlineData(33f, 200f, 120f)]
    [InlineData(28f, 714f, 374f)]
    public void TheFittedTextFitsItsBoxAtTheSizeItWasWrappedFor(float fontSize, float boxWidth, float boxHeight)
    {
        CatalogScenes.CurrentWorld();
        var text = RulesTexts.Get(GAMENAME.TAKEN, russian: true);
        var (shown, size) = DialogRulesText.Fit(text, fontSize, new Vector2(boxWidth, boxHeight), 1.15f, OnePerLetter);
        var lines = shown.Split('\n');

        Assert.InRange(size, DialogRulesText.SizeStep, fontSize);
        // Widths are measured in multiples of the font size, so the count of letters times the
        // size gives the real width. At size 28 a box 714 wide holds 25 letters, as 25 * 28 = 700.
        Assert.All(lines, line => Assert.True(line.Length * size <= boxWidth, $"'{line}' is too wide at {size}"));
        Assert.True(lines.Length * size * 1.15f <= boxHeight);
        // Not needlessly small: one step larger would no longer fit.
        var larger = DialogRulesText.Fit(text, size + DialogRulesText.SizeStep, new Vector2(boxWidth, boxHeight), 1.15f, OnePerLetter);
        // Passes when the size is already within one step of the requested one, or when a fit
        // started one step higher has to shrink again.
        Assert.True(size + DialogRulesText.SizeStep > fontSize || larger.FontSize < size + DialogRulesText.SizeStep);
    }

    [Fact]
    public void TheRulesAreWrappedWithTheBackendsFontWhenItHasOne()
    {
        var fx = new DialogRulesFixture();
        var rules = RulesTexts.Get(GAMENAME.TAKEN, russian: true);
        var fallback = fx.Open(GAMENAME.TAKEN, LocalizationManager.Russian).text!;
        var measured = DialogRulesText.Fit(rules, fallback.FontSize, fallback.BoxSize, fallback.LineSpacing, OnePerLetter).Text;
        // Proves that the two measures wrap this text differently; if they agreed, the final
        // comparison would pass even with the backend's font ignored.
        Assert.NotEqual(measured, fallback.Text);

        // The measure is set before a second copy is opened, because the first one has already
        // wrapped its text with the fallback widths.
        fx.Runner.Backend.TextMeasure = new OnePerLetterFont();
        var text = fx.Open(GAMENAME.TAKEN, LocalizationManager.Russian).text!;

        Assert.Equal(measured, text.Text);
    }

    [Fact]
    public void TheOkButtonIsAWidgetTheControllerCanPressAndHear()
    {
        var fx = new DialogRulesFixture();
        var button = fx.Template.Transform.FindDeep(DialogRulesBuilder.okButtonName)!.GameObject;

        Assert.Equal(GlobalVariables.tagButton, button.Tag);
        Assert.NotNull(button.GetComponent<BoxCollider>());
        Assert.NotNull(button.GetComponent<Buttons>());
        Assert.NotNull(button.Transform.Find(Buttons.highlightName)!.GameObject.GetComponent<SpriteRenderer>());
        Assert.NotNull(button.GetComponent<AudioSource>()!.Clip);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    [InlineData(1152, 720)]
    public void ThePanelFitsTheViewAndTheBackdropCatchesEveryOtherTap(int width, int height)
    {
        var fx = new DialogRulesFixture(width, height);
        var dialog = fx.Open(GAMENAME.TETRAVEX, LocalizationManager.Russian);
        fx.Runner.Advance(1.5);
        var body = dialog.parent!;

        var half = DialogRulesBuilder.panelSize / 2f;
        foreach (var corner in new[] { new Vector3(-half.X, -half.Y, 0), new Vector3(half.X, half.Y, 0) })
        {
            // Both corners must keep 2% of the window free, which is 25.6 pixels at each side of a
            // 1280 pixel wide window.
            var p = fx.OnScreen(body.TransformPoint(corner));
            Assert.InRange(p.X, 0.02f * width, 0.98f * width);
            Assert.InRange(p.Y, 0.02f * height, 0.98f * height);
        }

        var button = body.Find(DialogRulesBuilder.okButtonName)!;
        // The ray goes through the button's projected centre and has to report the button,
        // although the backdrop also lies across the view.
        Assert.True(Physics.Raycast(fx.Runner.World, fx.Camera.ScreenPointToRay(fx.OnScreen(button.Position)), out var onButton));
        Assert.Equal(DialogRulesBuilder.okButtonName, onButton.GameObject.Name);
        // These points are 2 pixels from an edge, outside the panel, whose margin is at least 14.4
        // pixels at height 720.
        foreach (var screen in new[] { new Vector2(2, 2), new Vector2(width - 2, height - 2), new Vector2(width / 2f, height - 2) })
        {
            Assert.True(Physics.Raycast(fx.Runner.World, fx.Camera.ScreenPointToRay(screen), out var hit));
            Assert.Equal("Backdrop", hit.GameObject.Name);
        }
    }

    [Fact]
    public void ThePictureSitsBetweenTheTextAndTheButton()
    {
        var fx = new DialogRulesFixture();
        var dialog = fx.Open(GAMENAME.TETRAVEX);
        fx.Runner.Advance(1.5);

        var picture = dialog.imageTetraVex!.Transform;
        var button = dialog.parent!.Find(DialogRulesBuilder.okButtonName)!;
        // Positions are centres, so half a height is taken off or added; the picture's height is
        // its local scale, the button's comes from the builder.
        float pictureBottom = picture.LocalPosition.Y - picture.LocalScale.Y / 2f;
        float buttonTop = button.LocalPosition.Y + DialogRulesBuilder.buttonSize.Y / 2f;
        Assert.True(pictureBottom > buttonTop);

        // Laid out as the window lays it out: the last visible line ends above the picture.
        var text = dialog.text!;
        var lines = text.Lines;
        var layout = text.Layout(lines.Select(DialogRulesText.SystemFontWidth).ToList());
        // Trailing empty lines only hold space open for the picture, so counting them would put
        // the text's end too low.
        int lastVisible = Array.FindLastIndex(lines, l => l.Length > 0);
        float scale = text.Transform.LocalScale.Y;
        // A full font size is taken below the line's origin as its lower bound, then scaled from
        // text units into those of the parent.
        float textBottom = text.Transform.LocalPosition.Y + (layout.LineOrigins[lastVisible].Y - layout.FontSize) * scale;
        Assert.True(textBottom > picture.LocalPosition.Y + picture.LocalScale.Y / 2f,
            $"text ends at {textBottom}, picture starts at {picture.LocalPosition.Y + picture.LocalScale.Y / 2f}");
    }
}
