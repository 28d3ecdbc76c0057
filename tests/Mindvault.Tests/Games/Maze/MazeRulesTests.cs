/*
 * Checks the maze rules without a scene: the generator, the board's lines and shortest paths, and
 * the moves and lights of a run. Generated mazes are drawn as text, which lets whole mazes be
 * compared and grouped as strings. The cases worked out by hand use the small Snake board, built
 * anew for each use, so moves in one test cannot reach another.
 */
using Mindvault.Framework;
using Mindvault.Games.Maze;
using Mindvault.Platform;

namespace Mindvault.Tests.Games.Maze;

public class MazeRulesTests
{
    // Start top left, exit bottom right; the only way runs along the top, down the right and back.
    private static MazeBoard Snake() => MazeText.Parse(
        "o-o-o-o",
        "|     |",
        "o o-o o",
        "| |   |",
        "o-o o-o");

    [Fact]
    public void EveryFieldSizeGivesPerfectMazesAcrossManySeeds()
    {
        for (int size = 0; size < MazeBoard.FieldSizes.Length; size++)
            for (int seed = 0; seed < 200; seed++)
            {
                // The factor keeps the seeds of different sizes apart: seed 1 with size 2 gives
                // 7921, which no other pair in these loops gives.
                var random = new RandomSource(seed * 7919 + size);
                var maze = MazeGenerator.Generate(MazeBoard.FieldSizes[size], random.Range);
                Assert.Equal(MazeBoard.FieldSizes[size], new Vector2Int(maze.Width, maze.Height));
                Assert.True(MazeText.IsPerfect(maze), $"size {size}, seed {seed}:\n{MazeText.Draw(maze)}");
            }
    }

    [Fact]
    public void ASeedReplaysItsMazeAndOtherSeedsGiveOthers()
    {
        string Maze(int seed) => MazeText.Draw(MazeGenerator.Generate(new(13, 7), new RandomSource(seed).Range));
        // Each call starts a new RandomSource, so equal drawings show that the seed alone decides
        // the maze.
        Assert.Equal(Maze(5), Maze(5));
        Assert.Equal(20, Enumerable.Range(0, 20).Select(Maze).Distinct().Count());
    }

    [Fact]
    public void EverySpanningTreeOfASmallGridComesUpAboutEquallyOften()
    {
        // A 3 × 2 grid has 15 spanning trees; a uniform method draws each about 1/15 of the time.
        const int draws = 30000;
        // One source with a fixed seed feeds all the draws, so the counts come out the same on
        // every run and the test cannot fail by chance.
        var random = new RandomSource(11);
        var counts = Enumerable.Range(0, draws)
            .Select(_ => MazeText.Draw(MazeGenerator.Generate(new(3, 2), random.Range)))
            .GroupBy(m => m).Select(g => g.Count()).ToArray();
        Assert.Equal(15, counts.Length);
        // Each tree is expected 2000 times and may come up 1700 to 2300 times. The standard
        // deviation is about 43, so only a real bias in the generator leaves that range.
        Assert.All(counts, c => Assert.InRange(c, draws / 15 * 0.85, draws / 15 * 1.15));
    }

    [Theory]
    [InlineData(0, 0, 3, 0, 3)]   // along the open top row
    [InlineData(3, 0, 3, 2, 2)]   // down the open right column
    [InlineData(0, 0, 0, 2, 2)]   // down the open left column
    [InlineData(3, 2, 2, 2, 1)]   // one step
    [InlineData(0, 0, 1, 1, -1)]  // not in line
    [InlineData(1, 2, 3, 2, -1)]  // a wall between (1, 2) and (2, 2)
    [InlineData(1, 1, 1, 0, -1)]  // a wall above
    [InlineData(2, 2, 2, 2, -1)]  // nowhere
    [InlineData(3, 0, 4, 0, -1)]  // off the board
    public void ASlideRunsOnlyAlongARowOrColumnWithNoWallBetween(int fx, int fy, int tx, int ty, int cells)
    {
        // The line leaves out the cell it starts from: (0,0) to (3,0) gives three cells, the last
        // being (3,0). A count of -1 in the data stands for null, no slide.
        var line = Snake().Line(new(fx, fy), new(tx, ty));
        if (cells < 0) Assert.Null(line);
        else
        {
            Assert.Equal(cells, line!.Count);
            Assert.Equal(new Vector2Int(tx, ty), line[^1]);
        }
    }

    [Fact]
    public void TheShortestPathFollowsThePassages()
    {
        var maze = Snake();
        Assert.Equal(
            new Vector2Int[] { new(0, 0), new(1, 0), new(2, 0), new(3, 0), new(3, 1), new(3, 2) },
            maze.ShortestPath(maze.Start, maze.Exit));
        // The two cells touch diagonally, but the walls force a way round through 11 of the 12
        // cells. Both ends are part of the path.
        Assert.Equal(new Vector2Int[] { new(2, 2), new(3, 2), new(3, 1), new(3, 0), new(2, 0), new(1, 0), new(0, 0), new(0, 1), new(0, 2), new(1, 2), new(1, 1) },
            maze.ShortestPath(new(2, 2), new(1, 1)));
    }

    [Fact]
    public void AWalkCountsEveryCellEnteredAndStopsAtTheExit()
    {
        var run = new MazeRun(Snake(), dark: false);
        // Refused moves return null and leave the count alone: (1,1) is not in line with the
        // start, and up leads off the board.
        Assert.Null(run.MoveTo(new(1, 1)));
        Assert.Null(run.Step(DIRECTION.UP));
        Assert.Equal(0, run.Moves);

        // Three cells along the top and one down make 4 moves; the fifth enters the exit at (3,2)
        // and wins.
        Assert.Equal(3, run.MoveTo(new(3, 0))!.Count);
        Assert.Single(run.Step(DIRECTION.DOWN)!);
        Assert.Equal(4, run.Moves);
        Assert.False(run.Won);
        run.Step(DIRECTION.DOWN);
        Assert.True(run.Won);
        Assert.Equal(5, run.Moves);
        // The passage from the exit to (2,2) is open, so it is the finished run that refuses this
        // step, not a wall.
        Assert.Null(run.Step(DIRECTION.LEFT));
    }

    [Fact]
    public void InTheDarkOnlyTheTokensNeighboursAndTheWalkedCellsAreLit()
    {
        var run = new MazeRun(Snake(), dark: true);
        Assert.Equal("VL.. / L... / ....", Lights(run));
        // The slide passes (0,1), which is marked as visited though the token did not stop there.
        // (1,0) was lit only by the token beside it and goes dark again.
        run.MoveTo(new(0, 2));
        Assert.Equal("V... / V... / VL..", Lights(run));
        run.MoveTo(new(1, 2));
        // Beside the token counts across a wall too: (2, 2) is walled off from it and lit all the same.
        Assert.Equal("V... / VL.. / VVL.", Lights(run));

        var light = new MazeRun(Snake(), dark: false);
        // Outside the dark each cell is lit from the beginning, but the start still reads as
        // visited.
        Assert.Equal("VLLL / LLLL / LLLL", Lights(light));
    }

    /// <summary>
    /// Draws the lights row by row from the top, with " / " between rows, so a failed check shows
    /// the whole board.
    /// </summary>
    private static string Lights(MazeRun run) => string.Join(" / ", Enumerable.Range(0, run.Board.Height).Select(y =>
        string.Concat(Enumerable.Range(0, run.Board.Width).Select(x => run.LightOf(new(x, y)) switch
        {
            CellLight.VISITED => 'V',
            CellLight.LIT => 'L',
            _ => '.',
        }))));
}
