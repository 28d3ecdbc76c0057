/*
 * Draws the atlas of the memory game's pictures at 64 pixels a cell and checks its layout, its
 * contents and the texture window a tile takes from it. Pixels cuts one cell out of the atlas, and
 * Opaque and Difference measure such cuts. The last test goes the other way, from the material of
 * a real tile back to the pixel region of its picture. The test class instance has its own cache
 * folder, removed by Dispose.
 */
using System.Numerics;
using Mindvault.Content;
using Mindvault.Framework;
using Mindvault.Games.Memory;
using Mindvault.Games.Shared;
using Mindvault.Tests.Games.Memory;
using Mindvault.Platform;
using Mindvault.Tests.Framework;
using SkiaSharp;
using static Mindvault.Games.Memory.GameMemory;

namespace Mindvault.Tests.Games.Shared;

public sealed class PictureAtlasTests : IDisposable
{
    private const int Cell = 64;
    /// <summary>
    /// The fresh name gives the picture cache a folder that no earlier run has filled.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "mindvault-atlas-" + Guid.NewGuid().ToString("N"));
    private readonly Texture2D atlas;

    public PictureAtlasTests() => atlas = PictureAtlas.Texture(Cell, new PictureCache(folder));

    public void Dispose()
    {
        // Deleting a folder that does not exist throws, so its presence is checked first.
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    /// <summary>The straight RGBA pixels of a picture's cell, rows from the top.</summary>
    private byte[] Pixels(int index)
    {
        var region = PictureAtlas.PixelRegion(index, Cell);
        var pixels = new byte[Cell * Cell * 4];
        // A cell's rows do not lie next to each other in the atlas, so they are copied one at a
        // time. For a region at left 64 and top 0 in this atlas 1024 pixels wide, row 1 starts at
        // byte (1 * 1024 + 64) * 4 = 4352.
        for (int y = 0; y < Cell; y++)
            Array.Copy(atlas.Pixels, ((region.Top + y) * atlas.Width + region.Left) * 4, pixels, y * Cell * 4, Cell * 4);
        return pixels;
    }

    /// <summary>
    /// Alpha is the fourth byte of a pixel; only values above 128 count as covered.
    /// </summary>
    private static int Opaque(byte[] rgba) => Enumerable.Range(0, rgba.Length / 4).Count(i => rgba[i * 4 + 3] > 128);

    /// <summary>Mean colour difference per pixel over RGBA, 0 (same) to 255.</summary>
    private static double Difference(byte[] a, byte[] b) =>
        Enumerable.Range(0, a.Length).Average(i => Math.Abs(a[i] - b[i]));

    [Fact]
    public void TheAtlasIsSixteenByTwoPicturesWithTheBombAtThirteen()
    {
        Assert.Equal((16 * Cell, 2 * Cell), (atlas.Width, atlas.Height));
        Assert.Equal(13, FillBoardMemory.BOMB_IMAGEINDEX);
        var pictures = PictureAtlas.PictureIndexes.ToHashSet();
        Assert.Contains(PictureAtlas.BombIndex, pictures);
        // Both variants of the ten picture sets have a picture.
        foreach (int k in Enumerable.Range(0, 10)) Assert.Superset(new HashSet<int> { k, k + 16 }, pictures);

        foreach (int i in Enumerable.Range(0, 32))
        {
            // Of a cell's 4096 pixels a picture must cover 512 to 3072, so it is neither nearly
            // empty nor a filled square. A cell without a picture must have no covered pixel.
            int covered = Opaque(Pixels(i));
            if (pictures.Contains(i)) Assert.InRange(covered, Cell * Cell / 8, Cell * Cell * 3 / 4);
            else Assert.Equal(0, covered);
        }
    }

    [Fact]
    public void EveryPictureIsClearlyDifferentFromEveryOther()
    {
        var pictures = PictureAtlas.PictureIndexes.Order().ToArray();
        // Ten sets in two variants make 20 pictures, and the bomb is the twenty-first.
        Assert.True(pictures.Length >= 21);
        var pixels = pictures.ToDictionary(i => i, Pixels);
        foreach (int a in pictures)
            foreach (int b in pictures.Where(b => b > a))
                Assert.True(Difference(pixels[a], pixels[b]) > 12, $"pictures {a} and {b} look too much alike");
    }

    [Fact]
    public void ThePictureATileShowsIsTheOneDrawnForItsValue()
    {
        var fx = new BoardFixture();
        var board = new GameObject(fx.World, "Generator").AddComponent<FillBoardMemory>();
        board.TileTemplate = fx.TileTemplate;
        board.CellTemplate = fx.CellTemplate;
        board.DealAndLay(new MemoryBoardSettings(0, GAMETYPE.CLASSIC, TILETYPE.IMAGES, GAMEVARIATION.CASUAL));
        var tile = board.allTiles[0, 0]!;
        // The material is fetched once, so SetImage has to move the texture window on this same
        // material.
        var material = tile.ImageRenderer!.Material;

        // The first and last picture of both variants, and the bomb between them.
        foreach (int index in new[] { 0, 9, PictureAtlas.BombIndex, 16, 25 })
        {
            tile.SetImage(index);
            // Texture offsets count from the bottom-left; pixel rows from the top.
            var uvMin = material.TextureOffset;
            var uvMax = uvMin + material.TextureScale;
            var centre = (uvMin + uvMax) / 2f;
            int px = (int)(centre.X * atlas.Width);
            // The flip turns a centre at v 0.75 into row 32 of 128, which lies in the upper row of
            // pictures.
            int py = (int)((1f - centre.Y) * atlas.Height);
            var region = PictureAtlas.PixelRegion(index, Cell);
            Assert.True(region.Contains(px, py), $"picture {index}: uv centre {centre} lands at ({px}, {py}), outside {region}");
            // The window must be strictly smaller than a cell, a sixteenth by a half of the atlas.
            Assert.True(uvMax.X - uvMin.X < 1f / 16f && uvMax.Y - uvMin.Y < 0.5f);
            Assert.True(region.Left <= uvMin.X * atlas.Width && uvMax.X * atlas.Width <= region.Right);
            // Because v grows upwards, uvMax.Y marks the window's top edge and uvMin.Y its bottom
            // edge.
            Assert.True(region.Top <= (1f - uvMax.Y) * atlas.Height && (1f - uvMin.Y) * atlas.Height <= region.Bottom);
        }
    }
}
