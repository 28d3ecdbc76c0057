/*
 * Ties the token's walk to the world's idea of being settled: one tap starts a slide, and on each
 * frame of it the world must name the token as unsettled. The world is first run until it settles,
 * so that the opening cannot be mistaken for the walk.
 */
using Mindvault.Platform;

namespace Mindvault.Tests.Games.Maze;

public sealed class MazeTokenTests
{
    [Fact]
    public void The_screen_is_not_at_rest_while_the_token_walks_and_is_once_it_has_arrived()
    {
        var maze = new MazeFixture(1, seed: 7);
        maze.Open();
        var world = maze.Runner.World;
        Assert.True(maze.Runner.RunUntil(() => world.IsSettled, 6), string.Join(", ", world.Unsettled()));

        // The first straight slide on the way out: a walk of one cell or more.
        var path = maze.WayOut(maze.Maze.Start);
        var corner = MazeFixture.Corners(path)[0];
        maze.Harness.Tap(maze.Tile(corner));
        var token = maze.Board.Token!;
        Assert.True(token.Moving);
        int frames = 0;
        // The cap of 120 frames ends the loop if the token never stops; the distance check below
        // then fails unless it has arrived.
        while (token.Moving && frames++ < 120)
        {
            Assert.False(world.IsSettled);
            Assert.Contains($"MazeToken of {token.GameObject.Name}", world.Unsettled());
            maze.Runner.Frame();
        }

        Assert.True(frames > 1, "the walk took no time");
        Assert.True(System.Numerics.Vector3.Distance(maze.Board.TokenPlace(corner), token.Transform.LocalPosition) < 0.01f);
        Assert.True(maze.Runner.RunUntil(() => world.IsSettled, 3), string.Join(", ", world.Unsettled()));
        Assert.DoesNotContain(world.Unsettled(), line => line.StartsWith("MazeToken", StringComparison.Ordinal));
    }
}
