using System.Numerics;
using Mindvault.Framework;
using Mindvault.Games.TetraVex;
using Mindvault.Platform;
using static Mindvault.Games.TetraVex.GameTetraVex;

namespace Mindvault.Tests.Games.TetraVex;

/// <summary>
/// The scene "TetraVex" beside the real common scene, with the stored form, field size, type and
/// variation chosen before the game connects; cells are named by the rules' board.
/// </summary>
internal sealed class TetraVexFixture
{
    public readonly GameHarness<GameTetraVex> Harness;

    public TetraVexFixture(GAMEMODE mode, int fieldSize, GAMETYPE type = GAMETYPE.TIME, int variation = 6, int seed = 1,
        bool rulesSeen = true, Action? prepare = null)
    {
        Harness = new GameHarness<GameTetraVex>(GAMENAME.TETRAVEX,
            new HarnessOptions(fieldSize, (int)type, (int)mode, variation) { Seed = seed, RulesSeen = rulesSeen, Prepare = prepare });
    }

    public GameTetraVex Game => Harness.Game;
    public FillBoardTetraVex Board => (FillBoardTetraVex)Harness.Board!;
    public HeadlessRunner Runner => Harness.Runner;
    public World World => Harness.World;
    public TetraVexBoard Model => Game.Board!;
    public SelectionRoller Dial => World.Objects.Find(SelectionRollerBuilder.objectName)!.GetComponent<SelectionRoller>()!;

    public void Open() => Harness.Open();

    public void Press(string name) => Harness.Press(name);

    public TileController Tile(int x, int y) => Board.allTiles[x, y]!;

    /// <summary>Clicks the tile on a cell and waits out the jumps.</summary>
    public void Click(Vector2Int cell)
    {
        Runner.TapObject(Tile(cell.x, cell.y).GameObject);
        Runner.Advance(0.6);
    }

    /// <summary>
    /// Lays the tiles out at once (no clicks): each cell takes the tile dealt to
    /// <paramref name="homeOf"/>(cell), and every tile stands on its cell.
    /// </summary>
    public void Arrange(Func<Vector2Int, Vector2Int> homeOf)
    {
        foreach (var cell in Cells(Model.Width, Model.Height))
        {
            var other = CellOfDealt(homeOf(cell));
            Model.Swap(cell, other);
            Board.ExchangeCells(cell, other);
        }
        foreach (var cell in Cells(Model.Width, Model.Height))
            Tile(cell.x, cell.y).Transform.LocalPosition = Board.GetTilePos(cell);
        Runner.Frame();
    }

    /// <summary>Picks the tile dealt to <paramref name="home"/> and puts it on that cell.</summary>
    public void BringHome(Vector2Int home)
    {
        var now = CellOfDealt(home);
        if (now == home) return;
        Click(now);
        Click(home);
    }

    public Vector2Int CellOfDealt(Vector2Int home)
    {
        for (int x = 0; x < Model.Width; x++)
            for (int y = 0; y < Model.Height; y++)
                if (!Model[x, y].IsPlaceholder && Model[x, y].dealtAt == home) return new Vector2Int(x, y);
        throw new InvalidOperationException($"no tile dealt to {home}");
    }

    /// <summary>The tiles named a, b, c … by the cell they were dealt to, row by row, "." for an empty cell.</summary>
    public string Letters() => string.Join(" / ", Enumerable.Range(0, Model.Height).Select(y =>
        string.Join(" ", Enumerable.Range(0, Model.Width).Select(x =>
        {
            var p = Model[x, y];
            return p.IsPlaceholder ? "." : ((char)('a' + p.dealtAt.y * Model.Width + p.dealtAt.x)).ToString();
        }))));

    /// <summary>Every tile's grid cell, its own <c>posInArray</c>, its values and its place on screen agree with the rules' board.</summary>
    public void AssertTilesMatchTheRules()
    {
        for (int x = 0; x < Model.Width; x++)
            for (int y = 0; y < Model.Height; y++)
            {
                var tile = Tile(x, y);
                var cell = new Vector2Int(x, y);
                Assert.Equal(cell, tile.posInArray);
                Assert.Equal(Model[cell].sideNumbers, tile.GetComponent<TileTetraVex>()!.sideNumbers);
                Assert.True(Vector3.Distance(Board.GetTilePos(cell), tile.Transform.LocalPosition) < 0.01f, $"tile on {cell} stands at {tile.Transform.LocalPosition}");
            }
    }

    public static IEnumerable<Vector2Int> Cells(int w, int h)
    {
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                yield return new Vector2Int(x, y);
    }
}
