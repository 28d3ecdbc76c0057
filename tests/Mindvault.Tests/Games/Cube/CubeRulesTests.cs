/*
 * Checks the rules of the cube game on the model alone, without a scene: level tables, dealt
 * boards, rolls, and the reading of boards and cubes from plain numbers. CubeGenerator deals a
 * CubeBoard from settings and a seeded RandomSource, and CubeSolver shows that it can be won.
 * Apply moves the cube and returns a CubeLanding, which TakeBack needs to undo that roll, last one
 * first. Many checks rely on boards and cubes comparing by value, so a Copy taken beforehand
 * serves as the expected state.
 */
using Mindvault.Games.Cube;
using Mindvault.Platform;

namespace Mindvault.Tests.Games.Cube;

public sealed class CubeRulesTests
{
    /// <summary>
    /// Pairs each size that has level tables with each level index, so a level added within those
    /// two counts is tested without a change here.
    /// </summary>
    public static TheoryData<int, int> AllLevels()
    {
        var cases = new TheoryData<int, int>();
        for (int sz = 0; sz < CubeLevels.LevelSizeCount; sz++)
            for (int level = 0; level < CubeLevels.LevelCount; level++) cases.Add(sz, level);
        return cases;
    }

    [Theory]
    [MemberData(nameof(AllLevels))]
    public void Every_level_has_six_painted_cells_in_its_colour_one_start_cell_and_can_be_solved(int sz, int level)
    {
        // The matrix is indexed [x, y]. The three counts together rule out any other value: on 5 ×
        // 3 there are 6 paints, 1 start mark and 15 - 7 = 8 blanks.
        var m = CubeLevels.GetLevelMatrix(sz, level);
        var size = CubeBoard.GetFieldSize(sz);
        Assert.Equal((size.x, size.y), (m.GetLength(0), m.GetLength(1)));
        var values = m.Cast<int>().ToArray();
        Assert.Equal(6, values.Count(v => v == 2 + level));
        Assert.Equal(1, values.Count(v => v == 1));
        Assert.Equal(values.Length - 7, values.Count(v => v == 0));

        var board = CubeGenerator.Create(new CubeSettings(sz, GameCube.GAMETYPE.LEVELED, GameCube.GAMEMODE.ROLL, level), new RandomSource(1)).Board;
        // The 1 in the table only marks the start. On the dealt board that cell reads 0, since a 1
        // there would count as paint.
        Assert.Equal(1, m[board.StartCell.x, board.StartCell.y]);
        Assert.Equal(0, board[board.StartCell]);
        Assert.NotNull(CubeSolver.Solve(Paint(board), board.StartCell));
    }

    [Fact]
    public void Level_tables_read_row_by_row_and_are_empty_for_the_largest_size_and_other_indices()
    {
        var first = CubeLevels.GetLevelMatrix(0, 0);
        Assert.Equal("00100/02220/02220", Rows(first));
        // Level 7 is painted with 2 + 7 = 9, so the 2s of the pattern are swapped for 9s before
        // comparing.
        Assert.Equal("000202/020020/100202/000000".Replace("2", "9"), Rows(CubeLevels.GetLevelMatrix(1, 7)));
        Assert.Empty(CubeLevels.GetLevelMatrix(2, 0));
        Assert.Empty(CubeLevels.GetLevelMatrix(0, 8));
        Assert.Empty(CubeLevels.GetLevelMatrix(0, -1));
        Assert.Equal((0, 0), (CubeBoard.GetFieldSize(3).x, CubeBoard.GetFieldSize(-1).y));
    }

    /// <summary>
    /// Type 1 is a random game and type 0 a level game. The last case asks for a level on the
    /// largest size, which has no tables, and must get a random board instead.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(2, 1)]
    [InlineData(2, 0)]
    public void Random_boards_paint_six_distinct_tiles_never_the_start_and_can_be_solved(int sz, int type)
    {
        for (int seed = 0; seed < 40; seed++)
        {
            var deal = CubeGenerator.Create(new CubeSettings(sz, (GameCube.GAMETYPE)type, GameCube.GAMEMODE.ROLL, 3), new RandomSource(seed));
            var board = deal.Board;
            Assert.Equal(6, board.PaintedCount);
            // Random boards hold plain 1s as paint; the colour shown is dealt separately as
            // ColourIndex. In a level game that index is the level itself, here 3.
            Assert.All(Paint(board).Cast<int>(), v => Assert.InRange(v, 0, 1));
            Assert.Equal(0, board[board.StartCell]);
            Assert.InRange(deal.ColourIndex, 0, 7);
            if (type == 0) Assert.Equal(3, deal.ColourIndex);
            // The solver is run only on the 5 × 3 boards.
            if (sz == 0) Assert.NotNull(CubeSolver.Solve(Paint(board), board.StartCell));
        }
    }

    /// <summary>
    /// Toggling does not remember the colour: 5 becomes 0, and the next press makes it 1. The
    /// presses at (5, 0) and (0, -1) lie just past the edges of a 5 × 3 board and must leave the
    /// count at 1.
    /// </summary>
    [Fact]
    public void A_press_toggles_any_paint_off_and_blank_to_1_and_ignores_cells_off_the_board()
    {
        var board = new CubeBoard(5, 3) { [2, 1] = 5 };
        board.InverseFind(2, 1);
        Assert.Equal(0, board[2, 1]);
        board.InverseFind(2, 1);
        Assert.Equal(1, board[2, 1]);
        board.InverseFind(5, 0);
        board.InverseFind(0, -1);
        Assert.Equal(1, board.PaintedCount);
        Assert.False(board.CheckWin());
    }

    /// <summary>
    /// The cells run from the one next to the cube up to the pressed one, in rolling order and
    /// without the starting cell. InLine must agree with the list: it is true exactly when the list
    /// is not empty.
    /// </summary>
    [Theory]
    [InlineData(2, 1, 4, 1, "(3, 1) (4, 1)")]
    [InlineData(2, 1, 0, 1, "(1, 1) (0, 1)")]
    [InlineData(2, 0, 2, 2, "(2, 1) (2, 2)")]
    [InlineData(2, 1, 2, 1, "")]
    [InlineData(2, 1, 3, 2, "")]
    public void A_roll_lands_on_every_cell_up_to_the_pressed_one_and_refuses_its_own_and_diagonal_cells(int fx, int fy, int tx, int ty, string cells)
    {
        var from = new Vector2Int(fx, fy);
        var to = new Vector2Int(tx, ty);
        Assert.Equal(cells, string.Join(" ", CubeMoves.RollCells(from, to)));
        Assert.Equal(cells != "", CubeMoves.InLine(from, to));
    }

    /// <summary>
    /// Paint moves only when exactly one of the two sides is painted. Face 0 on tile 4 gives face
    /// 4, face 3 on tile 0 gives face 0, while 3 on 5 stays 3 because both are painted.
    /// </summary>
    [Theory]
    [InlineData(0, 4, 4, true)]
    [InlineData(3, 0, 0, true)]
    [InlineData(3, 5, 3, false)]
    [InlineData(0, 0, 0, false)]
    public void A_landing_moves_paint_from_tile_to_blank_face_and_back_and_two_alike_change_nothing(int face, int tile, int faceAfter, bool toggle)
    {
        Assert.Equal((faceAfter, toggle), CubeMoves.Land(face, tile));
    }

    [Fact]
    public void Every_roll_is_applied_to_the_board_and_taken_back_it_restores_the_board_and_the_cube_exactly()
    {
        // 5 × 3, level 3: "02000/02221/22000", the cube on (4, 1), the level's paint 5.
        var board = CubeGenerator.Create(new CubeSettings(0, GameCube.GAMETYPE.LEVELED, GameCube.GAMEMODE.JUMP, 3), new RandomSource(1)).Board;
        // states[i] is the board before landing i, and the last entry is the board after all
        // rolls. Copies are needed because Apply changes the board in place.
        var states = new List<CubeBoard> { board.Copy() };
        Assert.Equal(board, states[0]);
        var landings = new List<CubeLanding>();
        foreach (var (x, y) in new[] { (3, 1), (2, 1), (0, 1), (0, 2), (4, 2), (4, 0), (1, 0), (1, 2) })
        {
            // Read before Apply, which moves the cube to the new cell.
            var from = board.Cube.Cell;
            var landing = board.Apply(new CubeRoll(new Vector2Int(x, y)));
            Assert.Equal((from, new Vector2Int(x, y), board.Cube.BottomFace), (landing.From, landing.To, landing.Face));
            Assert.Equal((landing.FaceAfter, landing.Exchanged), CubeMoves.Land(landing.FaceBefore, landing.TileBefore));
            Assert.Equal((landing.FaceAfter, landing.TileAfter), (board.Cube[landing.Face], board[landing.To]));
            // Holds even for a landing that exchanges no paint, because the cube has moved.
            Assert.NotEqual(states[^1], board);
            landings.Add(landing);
            states.Add(board.Copy());
        }
        // A blank face took the level's paint, and a painted one gave paint back as a plain 1.
        Assert.Contains(landings, l => l is { FaceBefore: 0, TileBefore: 5, FaceAfter: 5, TileAfter: 0 });
        Assert.Contains(landings, l => l is { FaceBefore: 5, TileBefore: 0, FaceAfter: 0, TileAfter: 1 });

        // Only the last roll can be taken back; any other landing changes nothing.
        Assert.False(board.TakeBack(landings[^2]));
        Assert.Equal(states[^1], board);
        // Goes backwards, since a landing can only be undone from the state it led to: landing 7
        // brings back states[7], and landing 0 the board as dealt.
        for (int i = landings.Count - 1; i >= 0; i--)
        {
            Assert.True(board.TakeBack(landings[i]));
            Assert.Equal(states[i], board);
        }
        // The same landing cannot be taken back twice.
        Assert.False(board.TakeBack(landings[0]));
        Assert.Equal(states[0], board);
    }

    /// <summary>
    /// The cube stands on (4, 1) of a 5 × 3 board. (3, 2) is diagonal, (4, 1) is its own cell, and
    /// (5, 1) and (4, -1) are in line with it but past the edge. Apply must throw before it changes
    /// anything.
    /// </summary>
    [Theory]
    [InlineData(3, 2)]
    [InlineData(4, 1)]
    [InlineData(5, 1)]
    [InlineData(4, -1)]
    public void A_roll_to_a_cell_off_the_cubes_row_and_column_or_off_the_board_is_refused_and_changes_nothing(int x, int y)
    {
        var board = CubeGenerator.Create(new CubeSettings(0, GameCube.GAMETYPE.LEVELED, GameCube.GAMEMODE.JUMP, 3), new RandomSource(1)).Board;
        var before = board.Copy();
        Assert.Throws<ArgumentException>(() => board.Apply(new CubeRoll(new Vector2Int(x, y))));
        Assert.Equal(before, board);
    }

    [Fact]
    public void A_copy_is_a_board_of_its_own_and_boards_differ_by_a_tile_a_face_or_the_way_the_cube_is_turned()
    {
        var board = CubeGenerator.Create(new CubeSettings(1, GameCube.GAMETYPE.RANDOM, GameCube.GAMEMODE.JUMP, 0), new RandomSource(4)).Board;
        var copy = board.Copy();
        // Painting a face of the copy must not reach the first board, so the cube has to be copied
        // along with the tiles.
        copy.Cube[CubeDie.Top] = 3;
        Assert.NotEqual(board, copy);
        Assert.Equal(0, board.Cube[CubeDie.Top]);

        copy = board.Copy();
        copy.InverseFind(board.StartCell.x, board.StartCell.y);
        Assert.NotEqual(board, copy);

        // The face looking the way of a roll comes down; four quarter turns the same way bring the cube back as it was.
        var cube = new CubeDie(new Vector2Int(0, 0));
        cube.RollTo(new Vector2Int(0, 1));
        Assert.Equal(CubeDie.Front, cube.BottomFace);
        cube.RollTo(new Vector2Int(1, 1));
        Assert.Equal(CubeDie.Right, cube.BottomFace);
        // Front was at the bottom, so rolling to the right turns it up to the left side.
        Assert.Equal(CubeDie.Front, cube.FaceLooking(CubeDie.Left));
        cube = new CubeDie(new Vector2Int(0, 0));
        foreach (int x in new[] { 1, 2, 3 }) cube.RollTo(new Vector2Int(x, 0));
        // Both cubes stand on (3, 0), so only the way they are turned can tell them apart.
        Assert.NotEqual(new CubeDie(new Vector2Int(3, 0)), cube);
        cube.RollTo(new Vector2Int(4, 0));
        Assert.Equal(new CubeDie(new Vector2Int(4, 0)), cube);
    }

    [Fact]
    public void A_board_in_play_is_written_as_plain_numbers_and_read_back_as_the_same_board()
    {
        var board = CubeGenerator.Create(new CubeSettings(1, GameCube.GAMETYPE.LEVELED, GameCube.GAMEMODE.JUMP, 5), new RandomSource(1)).Board;
        foreach (var (x, y) in new[] { (4, 3), (4, 0), (2, 0), (2, 3), (0, 3) }) board.Apply(new CubeRoll(new Vector2Int(x, y)));
        // Makes sure the cube carries both painted and blank faces, otherwise the round trip would
        // prove little about the paint.
        Assert.InRange(board.Cube.PaintedFaces, 1, 5);

        var cube = CubeDie.From(board.Cube.Cell, board.Cube.FacesByWay(), board.Cube.PaintByFace());
        var read = CubeBoard.FromRowOrder(new Vector2Int(6, 4), board.ToRowOrder(), board.StartCell, cube!);
        Assert.Equal(board, read);
        // Row order puts cell (x, y) at x + width * y; the corner (5, 3) is at 5 + 18 = 23, the
        // last of 24.
        Assert.Equal(board[5, 3], board.ToRowOrder()[5 + 6 * 3]);
    }

    /// <summary>
    /// The mirror image names six different faces, so a check for duplicates does not catch it: the
    /// order must also be one that turning a real cube can reach.
    /// </summary>
    public static TheoryData<string, int[], int[]> NoCubes() => new()
    {
        { "left and right swapped: a mirror image", [0, 2, 1, 3, 4, 5], [0, 0, 0, 0, 0, 0] },
        { "a face twice", [0, 0, 2, 3, 4, 5], [0, 0, 0, 0, 0, 0] },
        { "five faces", [0, 1, 2, 3, 4], [0, 0, 0, 0, 0] },
        { "paint below 0", [0, 1, 2, 3, 4, 5], [0, -1, 0, 0, 0, 0] },
    };

    [Theory]
    [MemberData(nameof(NoCubes))]
    public void Numbers_that_are_no_cube_are_refused(string why, int[] facesByWay, int[] paintByFace)
    {
        Assert.True(CubeDie.From(new Vector2Int(0, 0), facesByWay, paintByFace) == null, why);
    }

    [Theory]
    [InlineData("a cell too few", 14, 0, 0, 0, 0)]
    [InlineData("paint below 0", 15, -1, 0, 0, 0)]
    [InlineData("the start off the board", 15, 0, 5, 0, 0)]
    [InlineData("the cube off the board", 15, 0, 0, 0, 3)]
    [InlineData("a seventh paint", 15, 1, 0, 0, 0)]
    public void Numbers_that_are_no_board_in_play_are_refused(string why, int cells, int paintOfCell14, int startX, int cubeX, int cubeY)
    {
        // Six painted tiles and a blank cube, as dealt; then one thing wrong.
        var rowOrder = Enumerable.Range(0, cells).Select(i => i is >= 1 and <= 6 ? 2 : 0).ToArray();
        // With 14 cells there is no index 14 to write to.
        if (cells == 15) rowOrder[14] = paintOfCell14;
        var cube = new CubeDie(new Vector2Int(cubeX, cubeY));
        // The unspoiled numbers must be accepted, which shows that the null below comes from the
        // one thing wrong in the case.
        Assert.NotNull(CubeBoard.FromRowOrder(new Vector2Int(5, 3), Enumerable.Range(0, 15).Select(i => i is >= 1 and <= 6 ? 2 : 0).ToArray(), new Vector2Int(0, 0), new CubeDie(new Vector2Int(0, 0))));
        Assert.True(CubeBoard.FromRowOrder(new Vector2Int(5, 3), rowOrder, new Vector2Int(startX, 0), cube) == null, why);
    }

    /// <summary>
    /// Copies the tiles into the [x, y] array that the solver takes.
    /// </summary>
    private static int[,] Paint(CubeBoard board)
    {
        var m = new int[board.boardX, board.boardY];
        for (int x = 0; x < board.boardX; x++)
            for (int y = 0; y < board.boardY; y++) m[x, y] = board[x, y];
        return m;
    }

    /// <summary>
    /// Runs through y outside and x inside, so the text reads like the rows of the level tables.
    /// </summary>
    private static string Rows(int[,] m) => string.Join("/", Enumerable.Range(0, m.GetLength(1)).Select(y =>
        string.Concat(Enumerable.Range(0, m.GetLength(0)).Select(x => m[x, y]))));
}
