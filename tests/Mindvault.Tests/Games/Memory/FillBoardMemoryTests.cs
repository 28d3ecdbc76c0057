/*
 * Checks how FillBoardMemory turns settings into tiles and cells: their number, place, scale, look
 * and starting side. Most tests call Filled, which builds a generator on the templates of
 * BoardFixture and hands it the settings directly. One test goes through MemoryFixture instead, to
 * show that the stored options reach both the drawn board and the game's own board. The last tests
 * also cover a palette that is too short and a missing board object, each of which must leave a
 * line in the log.
 */
using System.Numerics;
using Mindvault.Framework;
using Mindvault.Games.Memory;
using Mindvault.Platform;
using Mindvault.Shell;
using Mindvault.Tests.Framework;
using static Mindvault.Games.Memory.GameMemory;

namespace Mindvault.Tests.Games.Memory;

public class FillBoardMemoryTests
{
    private static readonly Color SampleRowColor = new(0.2f, 0.2f, 0.2f, 1f);

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each one has a world of its own.
    /// </summary>
    private readonly BoardFixture fx = new();

    /// <summary>
    /// Leaves the generator unfilled, so that a test can change its palette or remove the board
    /// before calling DealAndLay.
    /// </summary>
    private FillBoardMemory Generator()
    {
        var generator = new GameObject(fx.World, "Generator").AddComponent<FillBoardMemory>();
        generator.TileTemplate = fx.TileTemplate;
        generator.CellTemplate = fx.CellTemplate;
        return generator;
    }

    private FillBoardMemory Filled(MemoryBoardSettings settings)
    {
        var generator = Generator();
        generator.DealAndLay(settings);
        return generator;
    }

    private static IEnumerable<TileController> Tiles(FillBoardBase board) => board.allTiles.Cast<TileController>();

    /// <summary>
    /// A quaternion and its negative are the same turn, so a dot product near 1 or near -1 both
    /// mean the tile lies face down.
    /// </summary>
    private static bool FaceDown(TileController tile) =>
        Quaternion.Dot(tile.Transform.LocalRotation, Angles.Euler(180f, 0f, 0f)) is > 0.9999f or < -0.9999f;

    /// <summary>
    /// Crosses the three enums, so a value added to one of them is tested without a change here.
    /// </summary>
    public static TheoryData<GAMETYPE, TILETYPE, GAMEVARIATION> EveryOption()
    {
        var data = new TheoryData<GAMETYPE, TILETYPE, GAMEVARIATION>();
        foreach (var type in Enum.GetValues<GAMETYPE>())
            foreach (var look in Enum.GetValues<TILETYPE>())
                foreach (var variation in Enum.GetValues<GAMEVARIATION>())
                    data.Add(type, look, variation);
        return data;
    }

    [Theory]
    [MemberData(nameof(EveryOption))]
    public void EveryTypeLookAndVariationBuildsAWholeBoardShowingItsValues(GAMETYPE type, TILETYPE look, GAMEVARIATION variation)
    {
        var settings = new MemoryBoardSettings(3, type, look, variation);
        var board = Filled(settings);
        var palette = MemoryPalette.Colors;
        Assert.Equal(new Vector2Int(9, 8), board.boardSize);
        // 9 by 8 gives 72 places, and each holds a tile and a cell beneath it: 144 children.
        Assert.Equal(72 * 2, fx.Board.Transform.ChildCount);
        Assert.Equal(72, fx.World.Objects.FindAllWithTag(FillBoardBase.tagCell).Count());

        foreach (var tile in Tiles(board))
        {
            int v = tile.imageIndex;
            bool bomb = settings.Bombs && v == FillBoardMemory.BOMB_IMAGEINDEX;
            // In a search game the last row, y = 7 of 8, holds the samples; they start face down
            // while the other tiles start face up.
            bool sample = type == GAMETYPE.SEARCH && tile.posInArray.y == 7;
            Assert.Same(tile, board.allTiles[tile.posInArray.x, tile.posInArray.y]);
            Assert.Equal(!sample, tile.isOpened);
            Assert.Equal(sample, FaceDown(tile));
            // A bomb shows its picture in each look, so in the number look its text layer stays on
            // but empty.
            Assert.Equal(look == TILETYPE.IMAGES || bomb, tile.ImageRenderer!.GameObject.ActiveSelf);
            Assert.Equal(look == TILETYPE.NUMBERS, tile.TextLayer!.Enabled);
            // Values count from 0 and are shown from 1: value 0 reads "1".
            if (look == TILETYPE.NUMBERS) Assert.Equal(bomb ? "" : (v + 1).ToString(), tile.TextLayer.Text);
            if (bomb) Assert.Equal(new Vector2(13f / 16f, 0f), tile.ImageRenderer.Material.TextureOffset);
            if (sample) Assert.Equal(SampleRowColor, tile.defaultTileColor);
            if (look == TILETYPE.COLORS && !bomb) Assert.Equal(palette[v], tile.tileOpenColor);
        }
    }

    [Theory]
    [InlineData(0, 4, 3)]
    [InlineData(1, 6, 4)]
    [InlineData(2, 8, 6)]
    [InlineData(3, 9, 8)]
    public void TilesFillTheBoardFromThePositiveCornerWithCellsBelow(int fieldSize, int columns, int rows)
    {
        var board = Filled(new MemoryBoardSettings(fieldSize, GAMETYPE.CLASSIC, TILETYPE.IMAGES, GAMEVARIATION.CASUAL));
        // The board spans 100 by 100 units around zero. With 4 columns and 3 rows a place is 25 by
        // 33.3, so the first tile sits at X 37.5, Z 33.3 and the last at -37.5, -33.3.
        float w = 100f / columns, h = 100f / rows;
        var template = fx.TileTemplate.Transform;
        var first = board.allTiles[0, 0]!.Transform;
        var last = board.allTiles[columns - 1, rows - 1]!.Transform;
        Near(new Vector3(50f - w / 2f, template.LocalPosition.Y, 50f - h / 2f), first.LocalPosition);
        Near(new Vector3(-50f + w / 2f, template.LocalPosition.Y, -50f + h / 2f), last.LocalPosition);
        Near(new Vector3(w / 10f, template.LocalScale.Y, h / 10f), first.LocalScale);

        var cell = fx.World.Objects.FindAllWithTag(FillBoardBase.tagCell).First();
        // Both sides of a cell are also scaled by w / h. On 4x3 that is 0.75, which gives about
        // 1.86 by 2.48.
        Near(new Vector3(w / 10.1f * (w / h), 1f, h / 10.1f * (w / h)), cell.Transform.LocalScale);
        Near(first.LocalPosition - new Vector3(0f, 0.8f, 0f), cell.Transform.LocalPosition);
    }

    [Fact]
    public void ColourTilesTurnToTheirColourExceptTheSampleRow()
    {
        var board = Filled(new MemoryBoardSettings(0, GAMETYPE.SEARCH, TILETYPE.COLORS, GAMEVARIATION.CASUAL));
        // The material reaches its colour over time, so frames must pass before it is read.
        fx.Runner.Advance(0.2f);
        foreach (var tile in Tiles(board))
        {
            var shown = tile.TileRenderer!.Material.Color;
            // On 4x3 the last row is y = 2, and its tiles keep the sample colour whatever their
            // value.
            Assert.Equal(tile.posInArray.y == 2 ? SampleRowColor : MemoryPalette.Colors[tile.imageIndex], shown);
        }
    }

    [Fact]
    public void APaletteTooShortForTheBoardGivesWayToTheBuiltInOne()
    {
        var generator = Generator();
        // Twelve colours are too few for this 9x8 search board, so the generator must log it and
        // fall back.
        generator.tileColors = MemoryPalette.Colors.Take(12).ToArray();
        generator.DealAndLay(new MemoryBoardSettings(3, GAMETYPE.SEARCH, TILETYPE.COLORS, GAMEVARIATION.CASUAL));
        Assert.True(fx.Runner.Log.Contains("too few"));
        Assert.Equal(10, generator.totalImgSets);
        Assert.All(Tiles(generator), t => Assert.Equal(MemoryPalette.Colors[t.imageIndex], t.tileOpenColor));
    }

    [Fact]
    public void ANewGameDealsForTheOptionsOfTheStore()
    {
        var f = new MemoryFixture(GAMETYPE.TRIPLET, GAMEVARIATION.BOMBS, fieldSize: 1, look: TILETYPE.NUMBERS);
        f.Open();
        var board = f.Board;
        Assert.Equal(new Vector2Int(6, 4), board.boardSize);
        Assert.Equal(new Vector2Int(6, 4), f.Game.Board!.Size);
        Assert.Equal(3, Tiles(board).Count(t => t.imageIndex == FillBoardMemory.BOMB_IMAGEINDEX));
        // The drawn tile and the game's board must hold the same value at the same place, or taps
        // would be judged by something other than what is shown.
        Assert.All(Tiles(board), t => Assert.Equal(f.Game.Board.Value(f.Game.Board.IndexOf(t.posInArray)), t.imageIndex));
        Assert.All(Tiles(board).Where(t => t.imageIndex != 13), t => Assert.Equal((t.imageIndex + 1).ToString(), t.TextLayer!.Text));
    }

    [Fact]
    public void ABoardWithoutItsBoardObjectIsNotBuilt()
    {
        var generator = Generator();
        // Destroyed at once and before the deal, so that the generator finds no board; it must
        // then log and lay no tiles.
        GameObject.DestroyNow(fx.Board);
        generator.DealAndLay(new MemoryBoardSettings(0, GAMETYPE.CLASSIC, TILETYPE.IMAGES, GAMEVARIATION.CASUAL));
        Assert.True(fx.Runner.Log.Contains("Board object not found!"));
        Assert.Empty(fx.World.Objects.FindAllWithTag(GlobalVariables.tagTile));
    }

    /// <summary>
    /// Places come from float divisions such as 100 / 9, so they are compared within a thousandth
    /// and not exactly.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
