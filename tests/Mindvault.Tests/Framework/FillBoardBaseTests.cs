/*
 * Checks the board grid: where cells lie, how tiles and background cells are created in them, and
 * what happens on bad requests, on a missing board and when tiles are dropped. BoardFixture
 * supplies the board, its world and log, and grids that are empty or already filled. Positions are
 * local to the board, which spans 100 units in X and Z around its centre, with columns running
 * from positive to negative X.
 */
using System.Numerics;
using Mindvault.Framework;
using Mindvault.Platform;

namespace Mindvault.Tests.Framework;

public class FillBoardBaseTests
{
    /// <summary>
    /// Depth of one row when the board's 100 units are shared by three rows.
    /// </summary>
    private const float Third = 100f / 3f;

    private readonly BoardFixture fx = new();

    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// With four columns each cell is 25 wide, so column 0 is centred at 50 - 12.5 = 37.5 and
    /// column 1 at 12.5. DOWNTOUP puts row 0 at the positive Z end, UPTODOWN at the negative end,
    /// and the middle row of three is at 0 in both.
    /// </summary>
    [Theory]
    [InlineData(TileAlign.DOWNTOUP, 0, 0, 37.5f, 50f - Third / 2f)]
    [InlineData(TileAlign.DOWNTOUP, 3, 2, -37.5f, -50f + Third / 2f)]
    [InlineData(TileAlign.DOWNTOUP, 1, 1, 12.5f, 0f)]
    [InlineData(TileAlign.UPTODOWN, 0, 0, 37.5f, -50f + Third / 2f)]
    [InlineData(TileAlign.UPTODOWN, 3, 2, -37.5f, 50f - Third / 2f)]
    [InlineData(TileAlign.UPTODOWN, 1, 1, 12.5f, 0f)]
    public void CellsOfAFourByThreeBoard(TileAlign align, int x, int y, float localX, float localZ)
    {
        var grid = fx.Grid(4, 3, align);
        Near(new Vector3(localX, 1.3f, localZ), grid.GetTilePos(new Vector2Int(x, y)));
    }

    [Fact]
    public void TheTwoRowOrdersMirrorEachOtherAlongZ()
    {
        var down = fx.Grid(5, 7, TileAlign.DOWNTOUP);
        var up = fx.Grid(5, 7, TileAlign.UPTODOWN);
        for (int y = 0; y < 7; y++)
            Near(down.GetTilePos(2, y), up.GetTilePos(2, 6 - y));
    }

    [Fact]
    public void ATileIsCopiedIntoItsCellAtTheScaleOfTheGrid()
    {
        var grid = fx.Grid(6, 4);
        // On a 6 by 4 grid the scale is 10 / 6 across and 10 / 4 deep, and the tile size is ten
        // times the scale.
        Near(new Vector3(1.6667f, 2f, 2.5f), grid.tileScale);
        Near(new Vector3(16.667f, 20f, 25f), grid.tileSize(), 1e-2f);

        var cell = new Vector2Int(5, 3);
        var tile = grid.CreateTile(cell)!;
        Assert.Same(tile, grid.Tile(cell));
        Assert.Equal(cell, tile.posInArray);
        Assert.Same(fx.Board.Transform, tile.Transform.Parent);
        Assert.True(tile.GameObject.ActiveInHierarchy);
        Near(grid.tileScale, tile.Transform.LocalScale);
        Near(grid.GetTilePos(cell), tile.Transform.LocalPosition);
    }

    [Theory]
    [InlineData(4, 0)]
    [InlineData(0, 3)]
    [InlineData(-1, 0)]
    [InlineData(0, -1)]
    public void ACellOutsideTheBoardGivesNoTileAndOneWarning(int x, int y)
    {
        var grid = fx.FilledGrid(4, 3);
        // Entries logged while the grid was being filled are dropped, so that the single entry
        // expected below belongs to the request.
        fx.Runner.Log.Clear();

        Assert.Null(grid.Tile(new Vector2Int(x, y)));

        var entry = Assert.Single(fx.Runner.Log.Entries);
        Assert.Equal(LogLevel.Warning, entry.Level);
        Assert.Equal($"Out of board tile request ({x}, {y})", entry.Message);
    }

    [Fact]
    public void WithoutABoardNothingIsBuiltAndTheErrorIsLogged()
    {
        // The board has to be gone before the grid is made and used; both creation calls must then
        // return without throwing and leave no tagged objects behind.
        GameObject.DestroyNow(fx.Board);
        var grid = fx.Grid(3, 3);

        Assert.Null(grid.CreateTile(new Vector2Int(0, 0)));
        grid.CreateCells();

        Assert.Contains(fx.Runner.Log.Entries, e => e is { Level: LogLevel.Error, Message: "Board object not found!" });
        Assert.Empty(fx.World.Objects.FindAllWithTag(GlobalVariables.tagTile));
        Assert.Empty(fx.World.Objects.FindAllWithTag(FillBoardBase.tagCell));
    }

    [Fact]
    public void BackgroundCellsLieUnderEveryCellAndAreShrunkByTheAspect()
    {
        var grid = fx.Grid(4, 3, TileAlign.DOWNTOUP);
        grid.CreateCells();

        var cells = fx.World.Objects.FindAllWithTag(FillBoardBase.tagCell);
        Assert.Equal(12, cells.Count);
        // The factor is 0.8 times rows over columns, here 0.8 * 3 / 4 = 0.6, and it applies to all
        // three axes of the tile scale.
        var shrink = 0.8f * 3f / 4f;
        for (int y = 0; y < 3; y++)
        {
            for (int x = 0; x < 4; x++)
            {
                // Relies on the tag search returning cells row by row: column 1 of row 2 is at
                // index 2 * 4 + 1 = 9.
                var cell = cells[y * 4 + x].Transform;
                Assert.Same(fx.Board.Transform, cell.Parent);
                Near(grid.tileScale * shrink, cell.LocalScale);
                Near(grid.GetTilePos(x, y) - new Vector3(0f, 0.8f, 0f), cell.LocalPosition);
            }
        }
    }

    [Fact]
    public void DroppingTheTilesLeavesTheFoundOnes()
    {
        var grid = fx.FilledGrid(3, 2);
        var found = grid.Tile(new Vector2Int(1, 1))!;
        found.Finded(true);

        grid.DropAllTiles();
        // Six seconds are enough for the dropped tiles to be destroyed. The grid keeps its
        // references to them, which is why they can still be asked afterwards.
        fx.Runner.Advance(6);

        foreach (var tile in grid.allTiles)
        {
            if (tile == found) continue;
            Assert.True(tile!.IsDestroyed);
        }
        Assert.False(found.IsDestroyed);
        // A tile marked as found gets no rigid body, so physics does not pull it down with the
        // rest.
        Assert.Null(found.GetComponent<Rigidbody>());
    }

    [Fact]
    public void ASnapshotIsAlikeWhileSomeTileStillStandsInItsCell()
    {
        var grid = fx.FilledGrid(3, 1);
        // For tiles A, B, C the first exchange gives B, A, C, where C still stands in its cell, so
        // the rows are alike. The second gives B, C, A, where no tile is in its old cell.
        TileController?[] snapshot = [grid.allTiles[0, 0], grid.allTiles[1, 0], grid.allTiles[2, 0]];

        Exchange(grid, 0, 1);
        Assert.True(grid.PosInArraySearchAlike(snapshot));

        Exchange(grid, 1, 2);
        Assert.False(grid.PosInArraySearchAlike(snapshot));
    }

    // Swaps two tiles of the first row in the grid and on the board.
    private static void Exchange(FillBoardBase grid, int a, int b)
    {
        // Array slot and board position are swapped together so that they stay in step; the tiles'
        // own posInArray is left as it was.
        var ta = grid.allTiles[a, 0]!;
        var tb = grid.allTiles[b, 0]!;
        (ta.Transform.LocalPosition, tb.Transform.LocalPosition) = (tb.Transform.LocalPosition, ta.Transform.LocalPosition);
        (grid.allTiles[a, 0], grid.allTiles[b, 0]) = (tb, ta);
    }
}
