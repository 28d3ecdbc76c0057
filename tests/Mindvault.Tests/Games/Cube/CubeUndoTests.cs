using System.Numerics;
using Mindvault.Framework.Undo;
using Mindvault.Games.Cube;
using Mindvault.Platform;
using static Mindvault.Games.Cube.GameCube;
using Common = Mindvault.Framework.GameCommon;

namespace Mindvault.Tests.Games.Cube;

/// <summary>Rolls taken back and played again: the cube rolls back, the paint comes back, a level counts every roll taken back.</summary>
public sealed class CubeUndoTests
{
    /// <summary>A seeded roll to another cell of the cube's row or column: a neighbour when rolling, any when jumping.</summary>
    private static Vector2Int NextCell(CubeFixture f, Random random, GAMEMODE mode)
    {
        var at = f.Model.Cube.Cell;
        var cells = Enumerable.Range(0, f.Model.boardX).Select(x => new Vector2Int(x, at.y))
            .Concat(Enumerable.Range(0, f.Model.boardY).Select(y => new Vector2Int(at.x, y)))
            .Where(c => CubeMoves.InLine(at, c) && (mode == GAMEMODE.JUMP || System.Math.Abs(c.x - at.x) + System.Math.Abs(c.y - at.y) == 1))
            .ToList();
        return cells[random.Next(cells.Count)];
    }

    private static void Press(CubeFixture f, string button)
    {
        f.Harness.Press(button);
        f.Runner.Advance(CubeFixture.MoveSeconds);
    }

    private static void Keys(CubeFixture f, Key key, bool shift = false)
    {
        f.Runner.Backend.SetKey(Key.LeftControl, true);
        if (shift) f.Runner.Backend.SetKey(Key.LeftShift, true);
        f.Runner.PressKey(key);
        f.Runner.Backend.SetKey(Key.LeftShift, false);
        f.Runner.Backend.SetKey(Key.LeftControl, false);
        f.Runner.Advance(CubeFixture.MoveSeconds);
    }

    /// <summary>The cube as drawn stands where the board's cube is, turned as it is, and the tiles and faces show the board's paint.</summary>
    private static void AssertShowsTheBoard(CubeFixture f)
    {
        var place = f.Cube.GetPos(f.Model.Cube.Cell.x, f.Model.Cube.Cell.y);
        var at = f.Cube.Transform.LocalPosition;
        Assert.True(Vector2.Distance(place, new Vector2(at.X, at.Z)) < 0.01f, "the cube stands elsewhere");
        Assert.True(System.Math.Abs(Quaternion.Dot(PlayCube.OrientationOf(f.Model.Cube), f.Cube.Transform.LocalRotation)) > 0.9999f, "the cube is turned otherwise");
        Assert.Equal(string.Concat(f.Model.ToRowOrder()), f.Paint().Replace("/", ""));
        Assert.Equal(f.Model.Cube.PaintByFace(), f.Cube.tileSides.Select(s => s.imageIndex).ToArray());
    }

    [Theory]
    [InlineData(GAMEMODE.ROLL, 1, 8, 3, 2)]
    [InlineData(GAMEMODE.JUMP, 0, 6, 6, 1)]
    [InlineData(GAMEMODE.JUMP, 1, 5, 2, 2)]
    public void Undo_k_and_redo_j_leave_the_board_of_the_first_n_minus_k_plus_j_rolls_and_each_counts_a_landing(GAMEMODE mode, int size, int n, int k, int j)
    {
        var f = new CubeFixture(mode, size, seed: n);
        f.Open();
        var random = new Random(n * 7 + k);
        var boards = new List<CubeBoard> { f.Model.Copy() };
        for (int i = 0; i < n; i++)
        {
            f.PressAndLand(NextCell(f, random, mode));
            boards.Add(f.Model.Copy());
        }
        Assert.False(Common.flagEndgame);
        Assert.Equal(n, Common.Score);

        for (int i = 0; i < k; i++) Press(f, UndoCommands.UndoButton);
        Assert.Equal(boards[n - k], f.Model);
        AssertShowsTheBoard(f);
        for (int i = 0; i < j; i++) Press(f, UndoCommands.RedoButton);
        Assert.Equal(boards[n - k + j], f.Model);
        AssertShowsTheBoard(f);
        Assert.Equal(n + k + j, Common.Score);
        Assert.Equal(j < k, f.Game.CanRedo);

        // A roll of the player's own drops what could still be played again.
        f.PressAndLand(NextCell(f, random, mode));
        Assert.False(f.Game.CanRedo);
        Assert.True(f.Game.CanUndo);
    }

    [Fact]
    public void A_roll_taken_back_rolls_the_cube_back_with_its_paint_and_a_roll_in_the_air_lands_before_any_undo()
    {
        // 5 × 3, level 0: "00100/02220/02220", the cube on (2, 0); a blank face picks the paint of (2, 1) up.
        var f = new CubeFixture(GAMEMODE.JUMP, fieldSize: 0);
        f.Open();
        var start = f.Model.Copy();
        f.Press(2, 1);
        f.Runner.Frame();
        Keys(f, Key.Z);
        // The key in the air did nothing: the roll landed and stays.
        Assert.Equal(new Vector2Int(2, 1), f.Model.Cube.Cell);
        Assert.Equal("00000/02020/02220", f.Paint());
        Assert.Equal(1, f.PaintedFaces);
        Assert.True(f.Game.CanUndo);

        f.Runner.Backend.SetKey(Key.LeftControl, true);
        f.Runner.PressKey(Key.Z);
        f.Runner.Backend.SetKey(Key.LeftControl, false);
        // The paint is back on the tile and the cube is on its way back, half a step up.
        Assert.Equal(start, f.Model);
        Assert.Equal("00000/02220/02220", f.Paint());
        Assert.Equal(0, f.PaintedFaces);
        f.Runner.Advance(PlayCube.StepSeconds / 2);
        var halfway = f.Cube.Transform.LocalPosition;
        Vector2 from = f.Cube.GetPos(2, 1), to = f.Cube.GetPos(2, 0), now = new(halfway.X, halfway.Z);
        Assert.True(Vector2.Distance(now, from) > 0.5f && Vector2.Distance(now, to) > 0.5f, "the cube jumped back");
        // A press while it rolls back is played once it stands.
        f.Press(4, 0);
        f.Runner.Advance(CubeFixture.MoveSeconds * 2);
        Assert.Equal(new Vector2Int(4, 0), f.Model.Cube.Cell);
        AssertShowsTheBoard(f);
        Assert.False(f.Game.CanRedo);

        Keys(f, Key.Z);
        Keys(f, Key.Z, shift: true);
        Assert.Equal(new Vector2Int(4, 0), f.Model.Cube.Cell);
        Keys(f, Key.Z);
        Keys(f, Key.Y);
        Assert.Equal(new Vector2Int(4, 0), f.Model.Cube.Cell);
        AssertShowsTheBoard(f);
    }

    [Fact]
    public void Nothing_is_taken_back_once_the_level_is_won()
    {
        var f = new CubeFixture(GAMEMODE.JUMP, fieldSize: 0);
        f.Open();
        foreach (var cell in CubeSolver.Solve(f.PaintArray(), f.Cube.currentPos)!) f.PressAndLand(cell);
        Assert.True(Common.flagWin);
        var won = f.Model.Copy();
        int score = Common.Score;
        Press(f, UndoCommands.UndoButton);
        Keys(f, Key.Z);
        Assert.Equal(won, f.Model);
        Assert.Equal(score, Common.Score);
    }
}
