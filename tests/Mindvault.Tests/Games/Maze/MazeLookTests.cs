/*
 * Checks two sides of how the maze looks: the gap between neighbouring floor tiles must stay thin
 * beside a wall, and the selection picture must use the board's colours. The first test opens a
 * scene through MazeFixture and measures meshes in world space with Across. The second opens no
 * scene; it draws the picture and reads single pixels through PixelAt.
 */
using Mindvault.Games.Maze;
using Mindvault.Platform;
using Mindvault.Scenes;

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
        float seam = right.Min - left.Max;
        var walls = maze.Runner.World.Objects.AllComponents<MeshRenderer>().Where(r => r.GameObject.Name == "Wall").ToList();
        Assert.NotEmpty(walls);
        // The extent along X is the thickness of a wall between two cells of a row, but the length
        // of one between two rows, so the smallest is taken.
        float wall = walls.Select(Across).Min(e => e.Max - e.Min);

        Assert.True(seam > 0f, $"the floor tiles overlap ({seam})");
        Assert.True(wall > 4f * seam, $"a wall {wall} wide against a seam {seam} wide");
    }

    /// <summary>The selection screen's picture shows the token and the exit in the colours the board gives them.</summary>
    [Fact]
    public void The_selection_picture_colours_the_token_and_the_exit_as_the_board_does()
    {
        var picture = MazeSelectPicture.Draw();
        Assert.Equal(MazePieces.Token.WithAlpha(1f).ToString(), PixelAt(picture, MazeSelectPicture.TokenAt).ToString());
        Assert.Equal(MazePieces.ExitLit.WithAlpha(1f).ToString(), PixelAt(picture, MazeSelectPicture.ExitAt).ToString());
    }

    private static Color PixelAt(Texture2D picture, (float X, float Y) fifths)
    {
        // Positions are given in fifths of the floor inside the margins, so 2.5 is its middle.
        float floor = MiniBoard.Size - 2 * MiniBoard.Margin;
        int x = (int)(MiniBoard.Margin + fifths.X * floor / 5f), y = (int)(MiniBoard.Margin + fifths.Y * floor / 5f);
        // Four bytes a pixel, row by row; alpha is not read, hence WithAlpha(1f) on the expected
        // colours.
        int i = (y * picture.Width + x) * 4;
        return Color.FromBytes(picture.Pixels[i], picture.Pixels[i + 1], picture.Pixels[i + 2]);
    }

    // The extent of a piece along the board's rows, in the world.
    private static (float Min, float Max) Across(MeshRenderer renderer)
    {
        var xs = renderer.Mesh!.Vertices.Select(v => renderer.Transform.TransformPoint(v).X).ToList();
        return (xs.Min(), xs.Max());
    }
}
