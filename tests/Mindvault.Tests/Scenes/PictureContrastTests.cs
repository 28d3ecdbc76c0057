/*
 * Goes through the pixels of every picture in an atlas, lays each painted one over the tile
 * colour, lights both and measures how far apart they look. A picture passes when at least half of
 * its painted pixels differ enough. Each board name selects an atlas, its cell size in pixels and
 * the tile colour behind it.
 */
using Mindvault.Games.Dominoes;
using Mindvault.Games.Shared;
using Mindvault.Platform;
using Mindvault.Scenes;

namespace Mindvault.Tests.Scenes;

/// <summary>
/// A tile's picture stands out from the tile it lies on: most of what it paints differs from the
/// lit tile colour by ΔE2000 10 or more, so its shape does not rest on its outline alone.
/// </summary>
public sealed class PictureContrastTests
{
    private const double Apart = 10, Share = 0.5;

    public static TheoryData<string> Boards() => ["Memory on its tiles", "Dominoes free", "Dominoes paired", "Dominoes twins"];

    [Theory]
    [MemberData(nameof(Boards))]
    public void Every_picture_stands_out_from_its_tile(string board)
    {
        var (atlas, cell, tile) = board switch
        {
            "Memory on its tiles" => (PictureAtlas.Texture(), PictureAtlas.DefaultCellPixels, Palette.Tile),
            "Dominoes free" => (DominoesPictures.Atlas(), 128, Palette.Tile),
            "Dominoes paired" => (DominoesPictures.Atlas(), 128, FillBoardDominoes.PairedColor),
            _ => (DominoesPictures.Atlas(), 128, FillBoardDominoes.TwinColor),
        };
        var face = Palette.AsLit(tile);
        foreach (var index in PictureAtlas.PictureIndexes)
        {
            var region = PictureAtlas.PixelRegion(index, cell);
            int painted = 0, apart = 0;
            for (int y = region.Top; y < region.Bottom; y++)
                for (int x = region.Left; x < region.Right; x++)
                {
                    // Four bytes a pixel, row by row: in an atlas 512 wide, x = 3, y = 2 starts at
                    // (2 * 512 + 3) * 4 = 4108.
                    int i = (y * atlas.Width + x) * 4;
                    var p = atlas.Pixels;
                    // Pixels less than about half opaque do not count as painted, which keeps
                    // faint edges out of the share.
                    if (p[i + 3] < 128) continue;
                    painted++;
                    var seen = Palette.AsLit(Color.Lerp(tile, Color.FromBytes(p[i], p[i + 1], p[i + 2]), p[i + 3] / 255f));
                    if (ColourVision.Distance(seen, face) >= Apart) apart++;
                }
            // Has to come first: with nothing painted, the share check below would pass as 0 >= 0.
            Assert.True(painted > 0, $"picture {index} is empty");
            Assert.True(apart >= Share * painted, $"{board}: picture {index} differs from its tile in {100.0 * apart / painted:0}% of what it paints");
        }
    }
}
