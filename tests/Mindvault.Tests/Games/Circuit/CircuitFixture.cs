using System.Numerics;
using Mindvault.Framework;
using Mindvault.Games.Circuit;
using Mindvault.Platform;
using Mindvault.Tests.Games.Shared;

namespace Mindvault.Tests.Games.Circuit;

/// <summary>The real scene "Circuit" beside the real common scene, with taps on cells and drags of whole rows and columns.</summary>
internal sealed class CircuitFixture
{
    public readonly GameHarness<GameCircuit> Harness;

    public CircuitFixture(int fieldSize, GameCircuit.GAMETYPE type, int seed = 1) =>
        Harness = new GameHarness<GameCircuit>(GAMENAME.CIRCUIT, new HarnessOptions(fieldSize, (int)type) { Seed = seed });

    public GameCircuit Game => Harness.Game;
    public FillBoardCircuit Board => (FillBoardCircuit)Harness.Board!;
    public HeadlessRunner Runner => Harness.Runner;
    public CircuitBoard Model => Game.Board!;
    public Vector2Int Size => Board.boardSize;

    /// <summary>Opens the box and waits for the tracks, which come 0.3 s after the board.</summary>
    public void Open()
    {
        Harness.Open();
        Runner.Advance(0.5);
    }

    public Vector2 CellOnScreen(Vector2Int cell) => LineDragScript.CellOnScreen(Runner, cell);

    /// <summary>A tap on a cell, then time for the turn and its check timer.</summary>
    public void Tap(Vector2Int cell)
    {
        Runner.Tap(CellOnScreen(cell));
        Runner.Advance(0.1);
    }

    public void Rotate(Vector2Int cell, DIRECTION dir) => LineDragScript.Rotate(Runner, Size, TileAlign.DOWNTOUP, cell, dir);

    public void DragLine(Vector2Int from, Vector2Int towards, float cells, int frames) =>
        LineDragScript.DragLine(Runner, from, towards, cells, frames);

    /// <summary>The rotation value each tile shows on screen, read from its turn about the board's normal.</summary>
    public int ShownRotation(Vector2Int cell)
    {
        var tile = Board.allTiles[cell.x, cell.y]!;
        var forward = Vector3.Transform(Vector3.UnitX, tile.Transform.LocalRotation);
        // A quarter turn carries the tile's +x to its −z.
        float degrees = MathF.Atan2(-forward.Z, forward.X) * 180f / MathF.PI;
        return (int)MathF.Round((degrees + 360f) % 360f / 90f) % 4;
    }

    /// <summary>The board as the tiles show it: their pictures and their turns, on the cells they stand on now.</summary>
    public CircuitBoard Shown()
    {
        var shown = new CircuitBoard(Size);
        for (int x = 0; x < Size.x; x++)
            for (int y = 0; y < Size.y; y++)
            {
                var cell = new Vector2Int(x, y);
                shown.SetPiece(cell, Board.allTiles[x, y]!.imageIndex, ShownRotation(cell));
            }
        return shown;
    }

    /// <summary>The rotation each tile of the laid tracks has when its track is whole.</summary>
    public CircuitBoard SolvedRotations()
    {
        var solved = new CircuitBoard(Size) { AllSequences = Model.AllSequences };
        CircuitDeal.DrawAllCircuitRoads(solved, (int)GameCircuit.GAMETYPE.SLIDE);
        return solved;
    }

    /// <summary>The connect sounds started since then and still sounding.</summary>
    public int ConnectSoundsSince(double seconds) => Board.GetComponent<AudioSource>()!.OneShots.Count(s => s.StartedAt >= seconds);
}
