/*
 * Checks where the cube is drawn, how it is turned and how its faces are coloured. Some tests move
 * it through the game with PressAndLand. Others roll a copy of the model's die and hand it to the
 * cube, which leaves the game's own board where it was. Such a test must keep using one die for
 * all its moves, because each turn builds on the one before.
 */
using System.Numerics;
using Mindvault.Framework;
using Mindvault.Games.Cube;
using Mindvault.Platform;
using static Mindvault.Games.Cube.GameCube;

namespace Mindvault.Tests.Games.Cube;

/// <summary>
/// The cube itself: drawn as the game's board says it stands, whether the game rolls it or it is
/// moved by direct calls with a die turned aside (the game processes no landing for those).
/// </summary>
public sealed class PlayCubeTests
{
    // 5 × 3, level 0: the cube stands on (2, 0).
    private static CubeFixture OnBoard()
    {
        var f = new CubeFixture(GAMEMODE.JUMP, fieldSize: 0);
        f.Open();
        return f;
    }

    /// <summary>
    /// The die has to roll first, because the cube is drawn from the state of the die it is given.
    /// </summary>
    private static void MoveAndWait(CubeFixture f, CubeDie die, Vector2Int cell)
    {
        die.RollTo(cell);
        f.Cube.RollTo(die);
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
        // From (2, 0) a roll by (0, -1) would leave the board; (2, 1) has a neighbour on all four
        // sides.
        f.PressAndLand(new Vector2Int(2, 1));
        var cube = f.Cube;
        var from = cube.Transform.Position;
        var to = new Vector2Int(2 + dx, 1 + dy);
        // Taken from the tiles' world positions, so the test need not know how the board is turned
        // in the scene.
        var travel = Vector3.Normalize(f.Tile(to).Transform.Position - f.Tile(cube.currentPos).Transform.Position);
        // The face whose centre lies farthest along the direction of travel has the largest dot
        // product.
        var leading = cube.tileSides.OrderByDescending(s => Vector3.Dot(s.Transform.Position - from, travel)).First();

        f.PressAndLand(to);

        // Drawn as it is counted: the face the game lands is the one nearest to the board.
        Assert.Same(leading, cube.tileSides[f.Model.Cube.BottomFace]);
        Assert.Same(leading, f.LowestFace());
        Assert.True(Angles.Angle(cube.Orientation, cube.Transform.LocalRotation) < 0.01f);
    }

    [Fact]
    public void The_cube_comes_onto_a_start_in_another_row_and_column_drawn_as_the_game_turned_it()
    {
        // Finds a seed whose start lies off the first row and column. First throws if none of the
        // 50 does.
        int seed = Enumerable.Range(1, 50).First(s =>
        {
            var start = CubeGenerator.Create(new CubeSettings(1, GAMETYPE.RANDOM, GAMEMODE.JUMP, 0), new RandomSource(s)).Board.StartCell;
            return start.x > 0 && start.y > 0;
        });
        var f = new CubeFixture(GAMEMODE.JUMP, fieldSize: 1, type: GAMETYPE.RANDOM, seed: seed);
        f.Open();
        // The search called the generator itself, so this confirms that the fixture dealt such a
        // start from the same seed.
        Assert.True(f.Model.StartCell is { x: > 0, y: > 0 }, $"seed {seed} starts on {f.Model.StartCell}");
        Assert.Equal(f.Model.StartCell, f.Cube.currentPos);
        Assert.Same(f.LowestFace(), f.Cube.tileSides[f.Model.Cube.BottomFace]);
        var c = f.Model.StartCell;
        f.PressAndLand(new Vector2Int(0, c.y));
        Assert.Same(f.LowestFace(), f.Cube.tileSides[f.Model.Cube.BottomFace]);
    }

    [Fact]
    public void A_four_cell_jump_turns_the_cube_as_a_one_cell_roll_and_lasts_0_56_seconds()
    {
        var f = OnBoard();
        var die = f.Model.Cube.Copy();
        // Going to column 0 first makes room for a jump of four cells on a board five wide.
        MoveAndWait(f, die, new Vector2Int(0, 0));
        var cube = f.Cube;
        var before = cube.Orientation;

        die.RollTo(new Vector2Int(4, 0));
        cube.RollTo(die);
        // The two waits bracket the 0.56 s: still moving at 0.55, done at 0.58.
        f.Runner.Advance(0.55);
        Assert.False(cube.animComplete);
        f.Runner.Advance(0.03);
        Assert.True(cube.animComplete);
        var jumped = cube.Orientation;

        // The jump back undoes the turn, so the one-cell roll that follows starts from the same
        // orientation as the long jump did and must end in the same one.
        MoveAndWait(f, die, new Vector2Int(0, 0));
        Assert.True(Angles.Angle(before, cube.Orientation) < 0.01f);
        MoveAndWait(f, die, new Vector2Int(1, 0));
        Assert.True(Angles.Angle(jumped, cube.Orientation) < 0.01f);
        Assert.True(Angles.Angle(cube.Orientation, cube.Transform.LocalRotation) < 0.01f);
    }

    [Fact]
    public void A_move_asked_for_while_one_runs_is_ignored()
    {
        var f = OnBoard();
        var cube = f.Cube;
        var die = f.Model.Cube.Copy();
        die.RollTo(new Vector2Int(4, 0));
        cube.RollTo(die);
        f.Runner.Advance(0.1);
        // Already the place where the move will end, as the last check shows by comparing it with
        // the cube at rest.
        var position = cube.position;
        var turned = cube.Orientation;

        // The die does roll on to (4, 2), so only the cube can be what ignores the second move.
        die.RollTo(new Vector2Int(4, 2));
        cube.RollTo(die);

        Assert.Equal(new Vector2Int(4, 0), cube.currentPos);
        Assert.Equal(position, cube.position);
        Assert.Equal(turned, cube.Orientation);
        f.Runner.Advance(CubeFixture.MoveSeconds);
        Assert.Equal(f.Cube.Transform.LocalPosition, position);
    }

    [Fact]
    public void The_cube_grows_in_a_second_after_the_board_and_faces_and_lamps_show_their_paint()
    {
        var f = new CubeFixture(GAMEMODE.JUMP, fieldSize: 1);
        f.Harness.Open();
        var cube = f.Cube;
        // The scale at which the template's edge fills one tile pitch.
        float full = f.Board.Pitch.X / PlayCube.TemplateEdge;
        Assert.Equal(full, cube.Transform.LocalScale.X, 3);

        var die = f.Model.Cube.Copy();
        // Only face 3 is painted, so face 0 serves as the blank one that must stay white.
        die[3] = 2;
        cube.ShowFaces(die);
        var face = cube.tileSides[3];
        // Gives the colours time to settle before they are read.
        f.Runner.Advance(0.6);
        Assert.Equal(cube.colorEnable, face.TileRenderer!.Material.Color);
        Assert.Equal(cube.colorEnable, face.GetComponentInChildren<SpriteRenderer>()!.Color);
        Assert.Equal(Color.White, cube.tileSides[0].TileRenderer!.Material.Color);
        Assert.Equal(Color.White, cube.tileSides[0].GetComponentInChildren<SpriteRenderer>()!.Color);
    }
}
