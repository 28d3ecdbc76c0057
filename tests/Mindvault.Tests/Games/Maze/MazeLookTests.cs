/*
 * Measures the built maze in world units, from the mesh vertices of its tiles and walls, to ensure
 * that the gap between two floor tiles cannot be mistaken for a wall.
 */
using Mindvault.Games.Maze;
using Mindvault.Platform;

namespace Mindvault.Tests.Games.Maze;

[Collection("GlobalState")]
public sealed class MazeLookTests
{
    public static TheoryData<int> Sizes() => new(Enumerable.Range(0, MazeBoard.FieldSizes.Length));

    [Theory]
    [MemberData(nameof(Sizes))]
    public void An_open_seam_between_two_cells_is_a_hairline_beside_a_wall(int size)
    {
        var maze = new MazeFixture(size);
        maze.Open();

        var left = Across(maze.Tile(new Vector2Int(0, 0)).GetComponent<MeshRenderer>()!);
        var right = Across(maze.Tile(new Vector2Int(1, 0)).GetComponent<MeshRenderer>()!);
        // From the right edge of column 0 to the left edge of column 1; overlapping tiles make it
        // negative.
        float seam = right.Min - left.Max;
        var walls = maze.Runner.World.Objects.AllComponents<MeshRenderer>().Where(r => r.GameObject.Name == "Wall").ToList();
        Assert.NotEmpty(walls);
        // Walls lying along a row are long in X, so the smallest extent gives the thickness of one
        // standing across it.
        float wall = walls.Select(Across).Min(e => e.Max - e.Min);

        Assert.True(seam > 0f, $"the floor tiles overlap ({seam})");
        Assert.True(wall > 4f * seam, $"a wall {wall} wide against a seam {seam} wide");
    }

    // The extent of a piece along the board's rows, in the world.
    private static (float Min, float Max) Across(MeshRenderer renderer)
    {
        // Vertices are taken to world space first, so the scale and rotation of the piece count.
        var xs = renderer.Mesh!.Vertices.Select(v => renderer.Transform.TransformPoint(v).X).ToList();
        return (xs.Min(), xs.Max());
    }
}
