using Mindvault.Framework;
using Mindvault.Games.Circuit;
using Mindvault.Platform;
using Mindvault.Tests.Framework.Keyboard;
using Mindvault.Tests.Games.Shared;
using static Mindvault.Games.Circuit.GameCircuit;
using Common = Mindvault.Framework.GameCommon;

namespace Mindvault.Tests.Games.Circuit;

public class CircuitPlayTests
{
    public static TheoryData<int, GAMETYPE> EverySizeAndType()
    {
        var cases = new TheoryData<int, GAMETYPE>();
        for (int size = 0; size < CircuitBoardSizes.All.Length; size++)
            foreach (var type in Enum.GetValues<GAMETYPE>()) cases.Add(size, type);
        return cases;
    }

    [Theory]
    [MemberData(nameof(EverySizeAndType))]
    public void AScrambledBoardUndoneThroughRealTapsAndDragsWins(int size, GAMETYPE type)
    {
        var circuit = new CircuitFixture(size, type, seed: 3 + size);
        circuit.Open();
        Assert.False(Common.flagEndgame);
        // What the tiles show, walked by the test itself, once every tile is back where the rules want it.
        var solved = circuit.SolvedRotations();

        if (type == GAMETYPE.ROTATE)
        {
            foreach (var track in circuit.Model.AllSequences)
                foreach (var cell in track)
                    for (int turns = CircuitPieces.Mod4(solved.RotationAt(cell) - circuit.ShownRotation(cell)); turns > 0; turns--)
                        circuit.Tap(cell);
        }
        else
            foreach (var (cell, dir) in LineDragScript.Undo(circuit.Model.scrambleMoves))
                circuit.Rotate(cell, dir);
        circuit.Runner.Advance(0.5);
        CircuitRulesTests.AssertSolvedTracksCoverTheBoard(Shown(circuit));
        circuit.Runner.Advance(1.5);

        Assert.True(Common.flagWin);
        Assert.Equal(0, Common.Score);
        foreach (var tile in circuit.Board.allTiles)
            Assert.Equal(FillBoardCircuit.connectedColor, tile!.ImageRenderer!.Material.Color);
    }

    [Fact]
    public void AQuarterTurnBreaksAConnectedTrackAndTheSecondConnectsItAgainWithOneSound()
    {
        // A 6 × 4 turning board with a straight in the middle of a track.
        var circuit = new CircuitFixture(2, GAMETYPE.ROTATE, seed: 5);
        circuit.Open();
        var solved = circuit.SolvedRotations();
        var tracks = circuit.Model.AllSequences;
        var withStraight = tracks.First(t => t.Skip(1).SkipLast(1).Any(c => CircuitPieces.IsStraight(circuit.Model.PictureAt(c))));
        var straight = withStraight.Skip(1).SkipLast(1).First(c => CircuitPieces.IsStraight(circuit.Model.PictureAt(c)));
        int at = Array.IndexOf(withStraight, straight);
        // Another track stays broken, so that the board is not won meanwhile.
        var other = tracks.First(t => t != withStraight)[0];
        foreach (var track in tracks)
            foreach (var cell in track)
            {
                int target = cell == other ? solved.RotationAt(cell) + 1 : solved.RotationAt(cell);
                for (int turns = CircuitPieces.Mod4(target - circuit.ShownRotation(cell)); turns > 0; turns--) circuit.Tap(cell);
            }
        circuit.Runner.Advance(1);
        Assert.True(circuit.Model.IsOpened(straight));
        var neighbours = new[] { withStraight[at - 1], withStraight[at + 1] };

        circuit.Tap(straight);
        // The check 0.5 s after the turn, then the 1 s fade of the look.
        circuit.Runner.Advance(2);
        Assert.All(withStraight, c => AssertNear(FillBoardCircuit.unconnectedColor, circuit.Board.Tile(c)!.ImageRenderer!.Material.Color));
        Assert.All(neighbours, c => Assert.False(circuit.Board.Tile(c)!.isOpened));

        double turned = circuit.Runner.World.Time.Seconds;
        circuit.Tap(straight);
        // Past the check, while its sound still plays.
        circuit.Runner.Advance(0.6);
        Assert.Equal(1, circuit.ConnectSoundsSince(turned));
        circuit.Runner.Advance(1.4);
        Assert.All(withStraight, c => AssertNear(FillBoardCircuit.connectedColor, circuit.Board.Tile(c)!.ImageRenderer!.Material.Color));
        Assert.False(Common.flagEndgame);
    }

    [Fact]
    public void NoCheckRunsWhileThePointerIsHeldSoTheWinComesAfterTheRelease()
    {
        var circuit = new CircuitFixture(1, GAMETYPE.SLIDE, seed: 2);
        circuit.Open();
        var undo = LineDragScript.Undo(circuit.Model.scrambleMoves);
        foreach (var (cell, dir) in undo.SkipLast(1)) circuit.Rotate(cell, dir);

        // The last slide is dragged home and held there.
        var (lastCell, lastDir) = undo[^1];
        var runner = circuit.Runner;
        var (from, towards) = lastDir switch
        {
            DIRECTION.LEFT => (new Vector2Int(2, lastCell.y), new Vector2Int(-1, 0)),
            DIRECTION.RIGHT => (new Vector2Int(1, lastCell.y), new Vector2Int(1, 0)),
            DIRECTION.UP => (new Vector2Int(lastCell.x, 0), new Vector2Int(0, 1)),
            _ => (new Vector2Int(lastCell.x, 2), new Vector2Int(0, -1)),
        };
        var start = circuit.CellOnScreen(from);
        var end = circuit.CellOnScreen(new(from.x + towards.x, from.y + towards.y));
        runner.Backend.Pointer = start;
        runner.Backend.PrimaryDown = true;
        runner.Frame();
        for (int i = 1; i <= 8; i++) runner.MovePointer(start + (end - start) * (i / 8f));
        runner.Advance(3);
        Assert.True(CircuitConnections.CheckConnects(Shown(circuit)).covered);
        Assert.False(Common.flagEndgame);

        runner.Backend.PrimaryDown = false;
        runner.Frame();
        runner.Advance(0.4);
        Assert.False(Common.flagEndgame);
        runner.Advance(0.6);
        Assert.True(Common.flagWin);
    }

    [Theory]
    // A turning game turns on the press, even if the pointer then drags; nothing slides.
    [InlineData(GAMETYPE.ROTATE, 0f, 1, false)]
    [InlineData(GAMETYPE.ROTATE, 1f, 1, false)]
    // A sliding game: a tap does nothing; a drag slides.
    [InlineData(GAMETYPE.SLIDE, 0f, 0, false)]
    [InlineData(GAMETYPE.SLIDE, 1f, 0, true)]
    // Both: a tap turns on release, a drag slides and never turns.
    [InlineData(GAMETYPE.ROTNSLIDE, 0f, 1, false)]
    [InlineData(GAMETYPE.ROTNSLIDE, 1f, 0, true)]
    public void TapsAndDragsDoWhatTheGameTypeAllows(GAMETYPE type, float cells, int turns, bool slides)
    {
        var circuit = new CircuitFixture(1, type);
        circuit.Open();
        var row = Enumerable.Range(0, 4).Select(x => circuit.Model.DealtAt(new Vector2Int(x, 1))).ToArray();
        var pressed = circuit.Board.allTiles[1, 1]!;
        int before = circuit.Model.RotationAt(new Vector2Int(1, 1));

        if (cells == 0f) circuit.Tap(new Vector2Int(1, 1));
        else circuit.DragLine(new Vector2Int(1, 1), new Vector2Int(1, 0), cells, 8);
        circuit.Runner.Advance(0.6);

        var after = Enumerable.Range(0, 4).Select(x => circuit.Model.DealtAt(new Vector2Int(x, 1))).ToArray();
        Assert.Equal(slides, !after.SequenceEqual(row));
        Assert.Equal(CircuitPieces.Mod4(before + turns), circuit.Model.RotationAt(pressed.posInArray));
        Assert.Equal(circuit.Model.RotationAt(pressed.posInArray), circuit.ShownRotation(pressed.posInArray));
        if (slides) Assert.Equal(row[^1], after[0]);
    }

    /// <summary>The keys the rules list are the keys that work: Enter turns the cursor's tile wherever a tap turns one.</summary>
    [Theory]
    [InlineData(GAMETYPE.ROTATE, true)]
    [InlineData(GAMETYPE.SLIDE, false)]
    [InlineData(GAMETYPE.ROTNSLIDE, true)]
    public void The_key_list_names_Enter_where_Enter_turns_a_tile(GAMETYPE type, bool turns)
    {
        var circuit = new CircuitFixture(1, type);
        circuit.Open();
        var cell = new Vector2Int(1, 1);
        circuit.Harness.CursorTo(cell);
        int before = circuit.Model.RotationAt(cell);

        circuit.Harness.Keys(Key.Enter);
        circuit.Runner.Advance(0.6);

        Assert.Equal(turns, circuit.Model.RotationAt(cell) != before);
        Assert.Equal(turns, circuit.Game.KeyList.English.Contains("Enter"));
        Assert.Equal(turns, circuit.Game.KeyList.Russian.Contains("Enter"));
    }

    // The look fades for a second after the check that changed it; a little room for where the frames fall.
    private static void AssertNear(Color expected, Color actual) =>
        Assert.True(MathF.Abs(expected.R - actual.R) + MathF.Abs(expected.G - actual.G) + MathF.Abs(expected.B - actual.B) < 0.05f, $"{actual} is not {expected}");

    // The board as the tiles show it, with the laid tracks the check clears its marks along.
    private static CircuitBoard Shown(CircuitFixture circuit)
    {
        var board = circuit.Shown();
        board.AllSequences = circuit.Model.AllSequences;
        return board;
    }
}
