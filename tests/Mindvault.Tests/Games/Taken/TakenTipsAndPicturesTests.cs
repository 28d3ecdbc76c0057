/*
 * Follows the picture looks of Taken from the tip to the won board, in scenes built by
 * `TakenFixture`. Look 0 shows numbers and looks 1 and up show a picture, so only the latter have
 * a tip to offer. The tip tests move the clock forward and watch the tip button; the picture test
 * compares texture offsets with where home cells appear through the camera. The last test solves a
 * swap board by taps and inspects the tiles after the closing animation.
 */
using System.Numerics;
using Mindvault.Framework;
using Mindvault.Games.Shared;
using Mindvault.Games.Taken;
using Mindvault.Platform;
using static Mindvault.Games.Taken.GameTaken;
using Common = Mindvault.Framework.GameCommon;

namespace Mindvault.Tests.Games.Taken;

public class TakenTipsAndPicturesTests
{
    private static bool TipOffered(TakenFixture taken)
    {
        var tips = taken.World.Objects.Find("btnTips");
        // The button may exist while scaled down, so it counts as offered only above half size.
        return tips != null && tips.Transform.LocalScale.X > 0.5f;
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(4, true)]
    public void TheTipIsOfferedTwentySecondsIntoAPictureGameOnly(int look, bool offered)
    {
        var taken = new TakenFixture(2, GAMETYPE.SLIDE, look);
        taken.Open();
        // Counted from the end of `Open`, there is no tip after 15 seconds, and after 19 there is
        // one if the look has a picture.
        taken.Runner.Advance(19 - 4);
        Assert.False(TipOffered(taken));

        taken.Runner.Advance(4);
        Assert.Equal(offered, TipOffered(taken));
        // A further minute must change nothing: a number game never gets the tip, and an offer not
        // taken stays.
        taken.Runner.Advance(60);
        Assert.Equal(offered, TipOffered(taken));
    }

    [Fact]
    public void ATakenTipShowsEveryPiecesNumberAndIsNotOfferedAgain()
    {
        var taken = new TakenFixture(2, GAMETYPE.SLIDE, look: 2);
        taken.Open();
        taken.Runner.Advance(20);
        // The numbers are hidden before the tip, so finding them enabled later is the tip's doing.
        Assert.All(taken.ShownTiles(), t => Assert.False(t.TextLayer!.Enabled));

        taken.PressAndSettle("btnTips");
        taken.PressAndSettle("btnOkGetTip");

        Assert.False(TipOffered(taken));
        foreach (var tile in taken.ShownTiles())
        {
            var text = tile.TextLayer!;
            Assert.True(text.Enabled);
            Assert.True(text.Bold);
            Assert.False(text.AutoSize);
            Assert.Equal(PicturePieces.TipFontSize, text.FontSize);
            Assert.Equal(Vector3.One, text.Transform.LocalScale);
        }
        // Three times the usual wait, to show that a used tip does not come back.
        taken.Runner.Advance(60);
        Assert.False(TipOffered(taken));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(4)]
    public void EachPieceShowsThePartOfThePictureWhereItsHomeIsOnScreen(int fieldSize)
    {
        var taken = new TakenFixture(fieldSize, GAMETYPE.SWAP, look: 3);
        taken.Open();
        var board = taken.Board;
        var camera = taken.World.Objects.Find("Main Camera")!.GetComponent<Camera>()!;
        int columns = board.boardX, rows = board.boardY;
        // Gives the screen point of a cell's centre. The board's second coordinate goes into local
        // z because the board lies flat, and the board's own transform is applied before the
        // camera's.
        Vector2 Screen(Vector2Int cell)
        {
            var pos = board.GetPos(cell);
            var world = board.objBoard!.Transform.TransformPoint(new Vector3(pos.X, 0f, pos.Y));
            var s = camera.WorldToScreenPoint(world);
            return new Vector2(s.X, s.Y);
        }
        // Screen y grows upward, so row 0 is the higher one. The tilted view widens the nearer rows,
        // so a home is placed between the first and last cells of its own row and column.
        Assert.True(Screen(new Vector2Int(0, 0)).X < Screen(new Vector2Int(columns - 1, 0)).X);
        Assert.True(Screen(new Vector2Int(0, 0)).Y > Screen(new Vector2Int(0, rows - 1)).Y);

        foreach (var tile in board.allTiles)
        {
            // The grid has no empty entry: the missing piece has a tile with its part of the
            // picture as well.
            Assert.NotNull(tile);
            var material = tile.ImageRenderer!.Material;
            // Look 0 has no picture, so look 3 uses image 2.
            Assert.Same(board.SlideSwapImages[2], material.MainTexture);
            Assert.True(tile.ImageRenderer.Enabled);
            // The centre of the piece in picture units, 0 … 1 from the left and from the top.
            var centre = material.TextureOffset + material.TextureScale / 2f;
            // Texture coordinates grow upward from the bottom, so y is turned round to count from
            // the top like the board's rows.
            var piece = new Vector2(centre.X, 1f - centre.Y);

            // The number can be read from the text even while the picture look keeps it hidden.
            int number = int.Parse(tile.TextLayer!.Text);
            var cell = TakenHome.HomeOf(number, columns);
            var home = Screen(cell);
            var left = Screen(cell with { x = 0 });
            var right = Screen(cell with { x = columns - 1 });
            var top = Screen(cell with { y = 0 });
            var bottom = Screen(cell with { y = rows - 1 });
            var along = new Vector2((home.X - left.X) / (right.X - left.X), (top.Y - home.Y) / (top.Y - bottom.Y));
            // Turns the fraction between the first and last cell centres into picture units. In
            // the middle of 3 columns, 0.5 gives (0.5 * 2 + 0.5) / 3 = 0.5, and the first column
            // gives 0.5 / 3.
            var expected = new Vector2((along.X * (columns - 1) + 0.5f) / columns, (along.Y * (rows - 1) + 0.5f) / rows);
            // Neighbouring pieces lie a whole 1 / columns or 1 / rows apart, so a tolerance of 0.3
            // absorbs the perspective but still catches a piece one cell off.
            Assert.True(MathF.Abs(piece.X - expected.X) < 0.3f / columns && MathF.Abs(piece.Y - expected.Y) < 0.3f / rows,
                $"number {number}: piece at {piece}, its home shows at {expected}");

            // Upright, not mirrored: the picture's left-bottom corner shows at the left and bottom.
            var layer = tile.ImageRenderer.Transform;
            var corner = camera.WorldToScreenPoint(layer.TransformPoint(new Vector3(-0.5f, -0.5f, 0f)));
            var opposite = camera.WorldToScreenPoint(layer.TransformPoint(new Vector3(0.5f, 0.5f, 0f)));
            Assert.True(corner.X < opposite.X && corner.Y < opposite.Y, $"number {number} is turned or mirrored");
        }
    }

    [Fact]
    public void AWonPictureClosesItsGapsAndTheMissingPieceGrowsBack()
    {
        var taken = new TakenFixture(0, GAMETYPE.SWAP, look: 1);
        taken.Open();
        var model = taken.Model;
        // A swap puzzle is solved by sending each misplaced number's tile to its home.
        for (int guard = 0; guard < 12 && !Common.flagEndgame; guard++)
        {
            var hole = model.holePos;
            // With the hole away from its own home, the tile that belongs there is tapped and
            // lands at home. With the hole at home, any misplaced tile is moved out to open the
            // next round. For "2 1 3 / 4 5 ." the taps move 2 into the hole, 1 home, then 2 home.
            // Five tiles need far fewer than 12 taps, and if the guard did run out, the check for
            // the win would fail.
            int wanted = TakenHome.NumberAtHome(hole, 3);
            var from = wanted == TakenHome.HoleNumber(model.size)
                ? model.TileCells().First(c => !model.IsAtHome(c))
                : model.TileCells().First(c => model.NumberAt(c) == wanted);
            taken.TapCell(from.x, from.y);
        }
        // Leaves time for the gaps to close and the missing piece to grow before the scales are
        // compared.
        taken.Runner.Advance(1.5);

        Assert.True(Common.flagWin);
        // The picture look leaves the tile bodies in their own colour.
        var body = taken.Tile(0, 0).defaultTileColor;
        foreach (var tile in taken.Board.allTiles)
        {
            Assert.True(tile!.GameObject.ActiveInHierarchy);
            Assert.Equal(TipNumbers.WholePictureScale, tile.ImageRenderer!.Transform.LocalScale);
            Assert.Equal(body, tile.TileRenderer!.Material.Color);
        }
    }

}
