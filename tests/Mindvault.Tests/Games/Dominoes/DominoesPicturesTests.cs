using Mindvault.Content;
using Mindvault.Games.Dominoes;
using Mindvault.Games.Shared;
using Mindvault.Platform;
using Mindvault.Scenes;

namespace Mindvault.Tests.Games.Dominoes;

public class DominoesPicturesTests
{
    /// <summary>
    /// Where a picture meets the tile around it, it shows the tile's cream, so that a dark picture
    /// (the navy anchor) stands out on a paired tile's dark grey as well as on a free tile.
    /// </summary>
    [Fact]
    public void Every_picture_is_edged_with_the_tiles_cream()
    {
        var atlas = DominoesPictures.Atlas(new PictureCache(null));
        var (edges, dark) = Edges(atlas);
        Assert.True(edges > 100, $"{edges} edge pixels");
        Assert.Empty(dark);
        // The Memory pictures it is made from are edged with their dark outlines.
        Assert.NotEmpty(Edges(PictureAtlas.Texture(cache: new PictureCache(null))).Dark);
    }

    // The solid pixels beside a clear one, and those of them whose colour is far from the cream.
    private static (int Count, List<(int X, int Y)> Dark) Edges(Texture2D texture)
    {
        var p = texture.Pixels;
        int w = texture.Width, h = texture.Height;
        byte A(int x, int y) => x < 0 || y < 0 || x >= w || y >= h ? (byte)0 : p[(y * w + x) * 4 + 3];
        var cream = Palette.Tile;
        var found = new List<(int, int)>();
        int count = 0;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                if (A(x, y) < 250 || (A(x - 1, y) > 5 && A(x + 1, y) > 5 && A(x, y - 1) > 5 && A(x, y + 1) > 5)) continue;
                count++;
                int i = (y * w + x) * 4;
                if (Math.Abs(p[i] - cream.R8) > 40 || Math.Abs(p[i + 1] - cream.G8) > 40 || Math.Abs(p[i + 2] - cream.B8) > 40)
                    found.Add((x, y));
            }
        return (count, found);
    }
}
