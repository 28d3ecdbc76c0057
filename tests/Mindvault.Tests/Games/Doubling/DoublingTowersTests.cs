/*
 * Checks that tall tiles do not cover the score board on the screen. The test fills the 10 × 6
 * board with 2048s, lets the towers grow, and projects the score board's visible meshes through
 * the game's camera. The rectangle around those points is then compared with the screen rectangle
 * of each tile, for several window shapes in the 3D view and one in the flat view.
 */
using System.Numerics;
using Mindvault.Platform;
using Mindvault.Scenes;
using BoardLayout = Mindvault.Tests.Scenes.BoardLayout;

namespace Mindvault.Tests.Games.Doubling;

/// <summary>The tallest towers of the largest board stay clear of the score board in either view, at 16:9, 16:10 and 4:3.</summary>
public class DoublingTowersTests
{
    [Theory]
    [InlineData(1280, 720, true)]
    [InlineData(1280, 800, true)]
    [InlineData(1024, 768, true)]
    [InlineData(2560, 1080, true)]
    [InlineData(1280, 720, false)]
    public void A_board_of_2048s_leaves_the_score_board_free(int width, int height, bool view3D)
    {
        var game = new DoublingFixture(fieldSize: 3, width: width, height: height, view3D: view3D);
        game.Open();
        game.Lay(string.Join(" / ", Enumerable.Repeat(string.Join(" ", Enumerable.Repeat("2048", 10)), 6)));
        game.Board.SetUpTilesScale(0f);
        // The camera is in its play place and every tower has grown.
        game.Runner.Advance(4);

        var camera = game.Camera;
        var scoreBoard = game.Harness.Find(CommonScene.ScoreBoardPlaceName).GetComponentsInChildren<MeshRenderer>()
            .Where(r => r.IsVisible && r.Mesh != null)
            .SelectMany(r => r.Mesh!.Vertices.Select(v => camera.WorldToScreenPoint(Vector3.Transform(v, r.Transform.LocalToWorld))))
            .Select(p => new Vector2(p.X, p.Y)).ToList();
        // Without this, a score board that was not found would give no rectangle to compare with.
        Assert.NotEmpty(scoreBoard);
        var (boardMin, boardMax) = (scoreBoard.Aggregate(Vector2.Min), scoreBoard.Aggregate(Vector2.Max));

        var touching = new List<string>();
        foreach (var tile in game.Board.allTiles)
        {
            if (tile == null || BoardLayout.MeshRect(camera, tile.GameObject) is not var (min, max)) continue;
            // Two rectangles overlap when they do so on both axes; the strict comparisons let
            // edges that just meet pass.
            if (min.X < boardMax.X && boardMin.X < max.X && min.Y < boardMax.Y && boardMin.Y < max.Y)
                touching.Add($"tile {tile.posInArray} {min}…{max}");
        }
        Assert.True(touching.Count == 0, $"score board {boardMin}…{boardMax}; " + string.Join("; ", touching));
    }
}
