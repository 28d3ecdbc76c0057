/*
 * Checks how TetraVex tiles look: that their digits stand out from the colours behind them, and
 * that the shown labels, triangles and renderers follow the rules' board. Contrast is worked out
 * from the relative luminance of two colours, which first needs their channels made linear.
 */
using Mindvault.Framework;
using Mindvault.Games.TetraVex;
using Mindvault.Platform;
using static Mindvault.Games.TetraVex.GameTetraVex;

namespace Mindvault.Tests.Games.TetraVex;

public class TetraVexLookTests
{
    // Large bold digits read at 3 : 1 and above.
    private const double LegibleContrast = 3.0;

    [Fact]
    public void EveryValuesNumberReadsOnItsColourLitAndDimmed()
    {
        // The ink is chosen for the colour as shown, so it is tested on the full colour and again
        // on the dimmed one, which makes 20 pairs for the ten values.
        var colours = TetraVexColors.ColorSet();
        Assert.Equal(10, colours.Length);
        Assert.Equal(Service.ColorFromHTML("#FF9E00FF") * 0.9f, colours[2]);
        foreach (var colour in colours)
            foreach (var shown in new[] { colour, colour * TetraVexColors.Dimmed })
                Assert.True(Contrast(TetraVexColors.InkOn(shown), shown) >= LegibleContrast, $"{shown}");
    }

    [Fact]
    public void EveryTileShowsItsNumbersOnItsTrianglesAndAnEmptyCellShowsNothing()
    {
        var tv = new TetraVexFixture(GAMEMODE.CLASSIC, 0, variation: 10);
        tv.Open();
        foreach (var cell in TetraVexFixture.Cells(tv.Model.Width, tv.Model.Height))
        {
            var tile = tv.Tile(cell.x, cell.y);
            var tetra = tile.GetComponent<TileTetraVex>()!;
            bool empty = tv.Model[cell].IsPlaceholder;
            Assert.Equal(!empty, tetra.goNumbers!.ActiveInHierarchy);
            Assert.Equal(!empty, tile.TileRenderer!.Enabled);
            // The collider stays on for an empty cell too, because a picked tile is moved there by
            // clicking it.
            Assert.True(tile.GetComponent<BoxCollider>()!.Enabled);
            foreach (var side in new[] { DIRECTION.LEFT, DIRECTION.RIGHT, DIRECTION.UP, DIRECTION.DOWN })
            {
                var triangle = tetra.Triangle(side)!;
                Assert.Equal(empty, triangle.Hidden);
                if (empty) continue;
                int value = tetra.GetSideNumber(side);
                Assert.Equal(value.ToString(), tetra.Label(side)!.Text);
                // A side that meets its match shows its full colour, and any other is multiplied
                // by the dimming factor.
                Assert.Equal(triangle.colorSet[value] * (triangle.connected ? 1f : TetraVexColors.Dimmed), triangle.material.Color);
            }
        }
    }

    /// <summary>
    /// The order of the colours does not matter, as the lighter goes on top. Equal colours give 1,
    /// and black on white gives 1.05 / 0.05 = 21.
    /// </summary>
    private static double Contrast(Color a, Color b)
    {
        double la = Luminance(a), lb = Luminance(b);
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    /// <summary>
    /// The weights add up to 1, so white has luminance 1 and black 0.
    /// </summary>
    private static double Luminance(Color c) => 0.2126 * Linear(c.R) + 0.7152 * Linear(c.G) + 0.0722 * Linear(c.B);

    /// <summary>
    /// Expects a channel from 0 to 1. Small values are divided and larger ones follow the power
    /// curve: 0.5 becomes about 0.214.
    /// </summary>
    private static double Linear(float v) => v <= 0.04045 ? v / 12.92 : Math.Pow((v + 0.055) / 1.055, 2.4);
}
