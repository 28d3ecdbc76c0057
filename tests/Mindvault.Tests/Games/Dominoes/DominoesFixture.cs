using System.Numerics;
using Mindvault.Framework;
using Mindvault.Games.Dominoes;
using Mindvault.Platform;

namespace Mindvault.Tests.Games.Dominoes;

/// <summary>The scene "Dominoes" beside the real common scene, with the stored size, type and tile type chosen before the game connects.</summary>
internal sealed class DominoesFixture
{
    public readonly GameHarness<GameDominoes> Harness;
    public readonly FillBoardDominoes Board;

    public DominoesFixture(int fieldSize, GameDominoes.GAMETYPE type, GameDominoes.TILETYPE tiles, int seed = 1)
    {
        Harness = new GameHarness<GameDominoes>(GAMENAME.DOMINOES,
            new HarnessOptions(FieldSize: fieldSize, GameType: (int)type, GameMode: (int)tiles) { Seed = seed });
        Board = Harness.Controller.GetComponent<FillBoardDominoes>()!;
    }

    public HeadlessRunner Runner => Harness.Runner;
    public DominoesPairing Model => Harness.Game.Board!;
    public Vector2Int[,] LaidPartners => Harness.Game.Deal!.LaidPartners;

    public void Open() => Harness.Open();

    public TileController Tile(Vector2Int cell) => Board.allTiles[cell.x, cell.y]!;

    public GameObject Trigger(Vector2Int cell) => Trigger(Harness.World, cell);

    private static GameObject Trigger(World world, Vector2Int cell) =>
        world.Objects.FindAllWithTag(GlobalVariables.tagTileTrigger)
            .Single(t => t.GetComponent<TileController>()!.posInArray == cell);

    /// <summary>A tap on a tile's face near the edge toward the neighbour one step away by <paramref name="side"/>.</summary>
    public void TapToward(Vector2Int cell, Vector2Int side) => TapToward(Runner, cell, side);

    /// <summary>The same tap in any world that shows a Dominoes board.</summary>
    public static void TapToward(HeadlessRunner runner, Vector2Int cell, Vector2Int side)
    {
        var world = runner.World;
        var trigger = Trigger(world, cell);
        // In the tile's own frame the next column lies toward −x and the next row toward +z; the face is +y.
        var local = new Vector3(-side.x * 3.5f, 5f, side.y * 3.5f);
        var point = trigger.Transform.TransformPoint(local);
        world.MakeCurrent();
        var screen = Camera.Main!.WorldToScreenPoint(point);
        runner.Tap(new Vector2(screen.X, screen.Y));
        runner.Advance(0.3);
    }

    /// <summary>Taps in a whole arrangement: each domino once, from its first tile toward its partner.</summary>
    public void TapIn(Vector2Int[,] partners)
    {
        foreach (var cell in Model.Cells())
        {
            var partner = partners[cell.x, cell.y];
            if (partner.x < cell.x || partner.y < cell.y) continue;
            TapToward(cell, new Vector2Int(partner.x - cell.x, partner.y - cell.y));
        }
        Runner.Advance(1);
    }
}
