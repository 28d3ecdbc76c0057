using System.Numerics;
using Mindvault.Framework;
using Mindvault.Framework.Undo;
using Mindvault.Games.Circuit;
using Mindvault.Platform;
using Mindvault.Tests.Games.Shared;
using static Mindvault.Games.Circuit.GameCircuit;
using Common = Mindvault.Framework.GameCommon;

namespace Mindvault.Tests.Games.Circuit;

/// <summary>Turns and drags taken back and played again: the board of the moves left, a turn back shown as a turn the other way, no score.</summary>
public sealed class CircuitUndoTests
{
    private static readonly DIRECTION[] Ways = [DIRECTION.LEFT, DIRECTION.RIGHT, DIRECTION.UP, DIRECTION.DOWN];

    /// <summary>A seeded move the game type allows: a tap that turns a tile, or a one-cell drag of a line.</summary>
    private static void RandomMove(CircuitFixture circuit, GAMETYPE type, Random random)
    {
        var cell = new Vector2Int(random.Next(circuit.Size.x), random.Next(circuit.Size.y));
        bool turn = type == GAMETYPE.ROTATE || (type == GAMETYPE.ROTNSLIDE && random.Next(2) == 0);
        if (turn) circuit.Tap(cell);
        else circuit.Rotate(cell, Ways[random.Next(4)]);
        circuit.Runner.Advance(0.6);
    }

    /// <summary>Which tile stands on each cell and how it is turned, in the board and on screen alike.</summary>
    private static string Fingerprint(CircuitFixture circuit)
    {
        var cells = new List<string>();
        for (int y = 0; y < circuit.Size.y; y++)
            for (int x = 0; x < circuit.Size.x; x++)
            {
                var cell = new Vector2Int(x, y);
                Assert.Equal(circuit.Model.RotationAt(cell), circuit.ShownRotation(cell));
                Assert.Equal(circuit.Model.PictureAt(cell), circuit.Board.allTiles[x, y]!.imageIndex);
                Assert.True(Vector3.Distance(circuit.Board.GetTilePos(x, y), circuit.Board.allTiles[x, y]!.Transform.LocalPosition) < 0.01f);
                cells.Add($"{circuit.Model.DealtAt(cell)}:{circuit.Model.RotationAt(cell)}");
            }
        return string.Join(" ", cells);
    }

    private static void Press(CircuitFixture circuit, string button)
    {
        circuit.Harness.Press(button);
        circuit.Runner.Advance(0.6);
    }

    [Theory]
    [InlineData(GAMETYPE.ROTATE, 2, 6, 3, 2)]
    [InlineData(GAMETYPE.SLIDE, 1, 5, 5, 2)]
    [InlineData(GAMETYPE.ROTNSLIDE, 2, 8, 4, 4)]
    public void Undo_k_and_redo_j_leave_the_board_of_the_first_n_minus_k_plus_j_moves(GAMETYPE type, int size, int n, int k, int j)
    {
        var circuit = new CircuitFixture(size, type, seed: 7 + n);
        circuit.Open();
        var random = new Random(n * 13 + k);
        var boards = new List<string> { Fingerprint(circuit) };
        for (int i = 0; i < n; i++)
        {
            RandomMove(circuit, type, random);
            boards.Add(Fingerprint(circuit));
        }
        Assert.False(Common.flagEndgame);

        for (int i = 0; i < k; i++) Press(circuit, UndoCommands.UndoButton);
        Assert.Equal(boards[n - k], Fingerprint(circuit));
        for (int i = 0; i < j; i++) Press(circuit, UndoCommands.RedoButton);
        Assert.Equal(boards[n - k + j], Fingerprint(circuit));
        Assert.Equal(j < k, circuit.Game.CanRedo);
        // Circuit keeps no score: taking moves back costs nothing.
        Assert.Equal(0, Common.Score);

        RandomMove(circuit, type, random);
        Assert.False(circuit.Game.CanRedo);
    }

    /// <summary>The tile's turn about the board's normal, in degrees from 0 to 360.</summary>
    private static float Degrees(TileController tile)
    {
        var forward = Vector3.Transform(Vector3.UnitX, tile.Transform.LocalRotation);
        return (MathF.Atan2(-forward.Z, forward.X) * 180f / MathF.PI + 360f) % 360f;
    }

    [Fact]
    public void A_turn_taken_back_turns_the_tile_the_other_way_and_nothing_goes_back_while_the_press_is_held()
    {
        var circuit = new CircuitFixture(1, GAMETYPE.ROTATE, seed: 4);
        circuit.Open();
        var cell = new Vector2Int(1, 1);
        int from = circuit.Model.RotationAt(cell);
        circuit.Tap(cell);
        circuit.Runner.Advance(0.6);

        // A second press, held: its turn is made, but it is no whole move yet.
        circuit.Runner.Backend.Pointer = circuit.CellOnScreen(cell);
        circuit.Runner.Backend.PrimaryDown = true;
        circuit.Runner.Frame();
        Assert.False(circuit.Game.CanUndo);
        circuit.Runner.Backend.PrimaryDown = false;
        circuit.Runner.Advance(0.6);
        Assert.Equal(CircuitPieces.Mod4(from + 2), circuit.Model.RotationAt(cell));

        circuit.Harness.Press(UndoCommands.UndoButton);
        Assert.Equal(CircuitPieces.Mod4(from + 1), circuit.Model.RotationAt(cell));
        // Half-way through the turn the tile stands half a quarter back, not three eighths on.
        circuit.Runner.Advance(0.16);
        float expected = CircuitPieces.Mod4(from + 1) * 90f + 45f;
        float delta = MathF.Abs((Degrees(circuit.Board.Tile(cell)!) - expected + 540f) % 360f - 180f);
        Assert.True(delta < 30f, $"the tile stands at {Degrees(circuit.Board.Tile(cell)!)}°, half-way back would be {expected}°");
        circuit.Runner.Advance(0.6);
        Assert.Equal(circuit.Model.RotationAt(cell), circuit.ShownRotation(cell));

        Press(circuit, UndoCommands.UndoButton);
        Assert.Equal(from, circuit.ShownRotation(cell));
        Assert.False(circuit.Game.CanUndo);
    }

    [Fact]
    public void Nothing_is_taken_back_once_the_tracks_are_connected()
    {
        var circuit = new CircuitFixture(1, GAMETYPE.SLIDE, seed: 2);
        circuit.Open();
        foreach (var (cell, dir) in LineDragScript.Undo(circuit.Model.scrambleMoves)) circuit.Rotate(cell, dir);
        circuit.Runner.Advance(1.5);
        Assert.True(Common.flagWin);
        var solved = Fingerprint(circuit);

        Press(circuit, UndoCommands.UndoButton);
        circuit.Runner.Backend.SetKey(Key.LeftControl, true);
        circuit.Runner.PressKey(Key.Z);
        circuit.Runner.Backend.SetKey(Key.LeftControl, false);
        circuit.Runner.Advance(0.6);
        Assert.Equal(solved, Fingerprint(circuit));
        Assert.False(UndoCommands.CanUndo(circuit.Harness.Common));
    }
}
