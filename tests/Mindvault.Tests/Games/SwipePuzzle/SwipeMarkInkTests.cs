using Mindvault.Games.SwipePuzzle;
using Mindvault.Tests.Scenes;

namespace Mindvault.Tests.Games.SwipePuzzle;

public class SwipeMarkInkTests
{
    /// <summary>
    /// The "o" of a matching pair reads on every colour of the colour game, as the lit board shows
    /// it; on the one slate colour where neither ink reaches the usual contrast it takes the better.
    /// </summary>
    [Fact]
    public void The_matching_mark_reads_on_every_colour()
    {
        var swipe = new SwipeFixture(1, (int)GameSwipe.GAMETYPE.COLORS);
        swipe.Open();
        int i = 0;
        foreach (var tile in swipe.Board.allTiles)
        {
            if (tile?.TextLayer == null) continue;
            var colour = SwipeColors.Of(i++ % SwipeColors.colorSet.Length);
            tile.SetColor(colour, 0f);
            tile.TextLayer.Color = swipe.Board.MarkInk(colour);
            tile.TextLayer.Text = FillBoardSwipe.rightMark;
        }
        swipe.Runner.Advance(0.1);
        Assert.True(i >= SwipeColors.colorSet.Length);

        var board = swipe.Board;
        var illegible = TextContrast.Illegible(swipe.World)
            .Where(f => f.Ratio < 4f || Best(board, f.Behind) > f.Ratio + 0.01f)
            .ToList();
        Assert.True(illegible.Count == 0, string.Join("\n", illegible));
    }

    private static float Best(FillBoardSwipe board, Platform.Color behind) =>
        Math.Max(Platform.Color.ContrastRatio(board.lightInk, behind), Platform.Color.ContrastRatio(board.darkInk, behind));
}
