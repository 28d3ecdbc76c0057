/*
 * Samples the pixels of the selection picture to make sure that its odd tile differs from the
 * others in both colour and shape. Two points are read in each cell, the middle of the dot and a
 * point toward its corner, and their colours are measured against the palette.
 */
using Mindvault.Games.Different;
using Mindvault.Scenes;

namespace Mindvault.Tests.Games.Different;

public sealed class DifferentSelectPictureTests
{
    [Fact]
    public void The_odd_tile_of_the_selection_picture_stands_out_at_a_glance()
    {
        var picture = DifferentSelectPicture.Draw();
        (int R, int G, int B) At(float x, float y)
        {
            // Pixels lie row by row with four values each, so the red of (x, y) is at (y × Width +
            // x) × 4, and green and blue follow. Fractions of a coordinate are cut off.
            int i = ((int)y * picture.Width + (int)x) * 4;
            return (picture.Pixels[i], picture.Pixels[i + 1], picture.Pixels[i + 2]);
        }

        for (int y = 0; y < DifferentSelectPicture.Rows; y++)
            for (int x = 0; x < DifferentSelectPicture.Columns; x++)
            {
                var cell = MiniBoard.Cell(x, y, DifferentSelectPicture.Columns, DifferentSelectPicture.Rows);
                // The dot's middle, and a point on its rim where a circle and a square differ.
                var middle = At(cell.MidX, cell.MidY);
                // In a square cell this point is 0.26 × √2 ≈ 0.37 of the width from the middle:
                // outside a circle of smaller radius, yet inside a square that reaches past 0.26
                // each way.
                var corner = At(cell.MidX + cell.Width * 0.26f, cell.MidY + cell.Height * 0.26f);
                if ((x, y) == DifferentSelectPicture.OddCell)
                {
                    // The odd dot must be far from the accent colour in its middle and still
                    // filled at the corner point, which a round dot would leave uncovered.
                    Assert.True(Distance(middle, Rgb(Palette.Accent)) > 120, $"odd dot {middle}");
                    Assert.True(Distance(corner, Rgb(Palette.Good)) < 40, $"odd corner {corner}");
                }
                else
                {
                    Assert.True(Distance(middle, Rgb(Palette.Accent)) < 40, $"dot ({x}, {y}) {middle}");
                    Assert.True(Distance(corner, Rgb(Palette.Accent)) > 60, $"corner ({x}, {y}) {corner}");
                }
            }
    }

    private static (int, int, int) Rgb(Mindvault.Platform.Color c) => (c.R8, c.G8, c.B8);

    /// <summary>
    /// Straight-line distance between two colours, from 0 for equal ones to about 442 between black
    /// and white. Limits under 40 mean nearly the same colour and leave room for blended pixels.
    /// </summary>
    private static double Distance((int R, int G, int B) a, (int R, int G, int B) b) =>
        Math.Sqrt((a.R - b.R) * (a.R - b.R) + (a.G - b.G) * (a.G - b.G) + (a.B - b.B) * (a.B - b.B));
}
