using System.Numerics;
using Mindvault.Framework;
using Mindvault.Games.Cube;
using Mindvault.Platform;
using static Mindvault.Games.Cube.GameCube;

namespace Mindvault.Tests.Games.Cube;

/// <summary>The cube itself, moved by direct calls on a real board (the game processes no landing for them).</summary>
public sealed class PlayCubeTests
{
    // 5 × 3, level 0: the cube stands on (2, 0).
    private static CubeFixture OnBoard()
    {
        var f = new CubeFixture(GAMEMODE.JUMP, fieldSize: 0);
        f.Open();
        return f;
    }

    private static void MoveAndWait(CubeFixture f, Vector2Int cell)
    {
        f.Cube.SetPosition(cell);
        f.Runner.Advance(CubeFixture.MoveSeconds);
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(-1, 0)]
    [InlineData(0, 1)]
    [InlineData(0, -1)]
    public void A_roll_tips_the_cube_forward_the_face_that_looked_the_way_it_went_ends_on_the_board(int dx, int dy)
    {
        var f = OnBoard();
        MoveAndWait(f, new Vector2Int(2, 1));
        var cube = f.Cube;
        var from = cube.Transform.Position;
        var to = new Vector2Int(2 + dx, 1 + dy);
        var travel = Vector3.Normalize(f.Tile(to).Transform.Position - f.Tile(cube.currentPos).Transform.Position);
        var leading = cube.tileSides.OrderByDescending(s => Vector3.Dot(s.Transform.Position - from, travel)).First();

        MoveAndWait(f, to);

        Assert.Same(leading, cube.GetContactSide());
        // Drawn as it is counted: the face on the board is the one nearest to it.
        var down = -f.Harness.Find(FillBoardCube.PlayBoardName).Transform.Up;
        var lowest = cube.tileSides.OrderByDescending(s => Vector3.Dot(s.Transform.Position - cube.Transform.Position, down)).First();
        Assert.Same(leading, lowest);
        Assert.True(Angles.Angle(cube.Orientation, cube.Transform.LocalRotation) < 0.01f);
    }

    [Fact]
    public void A_four_cell_jump_turns_the_cube_as_a_one_cell_roll_and_lasts_0_56_seconds()
    {
        var f = OnBoard();
        MoveAndWait(f, new Vector2Int(0, 0));
        var cube = f.Cube;
        var before = cube.Orientation;

        cube.SetPosition(new Vector2Int(4, 0));
        f.Runner.Advance(0.55);
        Assert.False(cube.animComplete);
        f.Runner.Advance(0.03);
        Assert.True(cube.animComplete);
        var jumped = cube.Orientation;

        MoveAndWait(f, new Vector2Int(0, 0));
        Assert.True(Angles.Angle(before, cube.Orientation) < 0.01f);
        MoveAndWait(f, new Vector2Int(1, 0));
        Assert.True(Angles.Angle(jumped, cube.Orientation) < 0.01f);
        Assert.Equal((0, -1), (cube.Xrotation, cube.Zrotation));
    }

    [Fact]
    public void A_move_asked_for_while_one_runs_is_ignored()
    {
        var f = OnBoard();
        var cube = f.Cube;
        cube.SetPosition(new Vector2Int(4, 0));
        f.Runner.Advance(0.1);
        var position = cube.position;
        var turns = (cube.Xrotation, cube.Zrotation);

        cube.SetPosition(new Vector2Int(4, 2));

        Assert.Equal(new Vector2Int(4, 0), cube.currentPos);
        Assert.Equal(position, cube.position);
        Assert.Equal(turns, (cube.Xrotation, cube.Zrotation));
        f.Runner.Advance(CubeFixture.MoveSeconds);
        Assert.Equal(f.Cube.Transform.LocalPosition, position);
    }

    [Fact]
    public void The_cube_grows_in_a_second_after_the_board_and_faces_and_lamps_show_their_paint()
    {
        var f = new CubeFixture(GAMEMODE.JUMP, fieldSize: 1);
        f.Harness.Open();
        var cube = f.Cube;
        float full = f.Board.Pitch.X / PlayCube.TemplateEdge;
        Assert.Equal(full, cube.Transform.LocalScale.X, 3);

        var face = cube.tileSides[3];
        face.imageIndex = 2;
        cube.UpdateSideColors();
        f.Runner.Advance(0.6);
        Assert.Equal(cube.colorEnable, face.TileRenderer!.Material.Color);
        Assert.Equal(cube.colorEnable, face.GetComponentInChildren<SpriteRenderer>()!.Color);
        Assert.Equal(Color.White, cube.tileSides[0].TileRenderer!.Material.Color);
        Assert.Equal(Color.White, cube.tileSides[0].GetComponentInChildren<SpriteRenderer>()!.Color);
    }
}
