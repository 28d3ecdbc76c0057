using Mindvault.Framework;
using Mindvault.Games.Cube;
using Mindvault.Platform;
using static Mindvault.Games.Cube.GameCube;

namespace Mindvault.Tests.Games.Cube;

/// <summary>The scene "Cube" beside the real common scene, with the options stored before the game connects.</summary>
internal sealed class CubeFixture
{
    /// <summary>Long enough for any one move to land: a jump across eight columns takes 0.72 s.</summary>
    public const double MoveSeconds = 0.8;

    public readonly GameHarness<GameCube> Harness;

    public CubeFixture(GAMEMODE mode, int fieldSize = 0, GAMETYPE type = GAMETYPE.LEVELED, int level = 0, Action? prepare = null, int seed = 1)
    {
        Harness = new GameHarness<GameCube>(GAMENAME.CUBE,
            new HarnessOptions(fieldSize, (int)type, (int)mode, level) { Prepare = prepare, Seed = seed });
    }

    /// <summary>A level game with every level up to <paramref name="level"/> open.</summary>
    public static CubeFixture AtLevel(GAMEMODE mode, int fieldSize, int level) => new(mode, fieldSize, GAMETYPE.LEVELED, level, () =>
    {
        for (int k = 0; k < level; k++)
        {
            DB.Game_Variation = k;
            DB.NumPlayedTimes = 1;
        }
        DB.Game_Variation = level;
    });

    public GameCube Game => Harness.Game;
    public FillBoardCube Board => (FillBoardCube)Harness.Board!;
    public HeadlessRunner Runner => Harness.Runner;
    public PlayCube Cube => Game.Dice!;
    /// <summary>The game's board, with its cube.</summary>
    public CubeBoard Model => Game.Board!;
    public LevelsCube Panel => Board.levelPanel!;

    /// <summary>Opens the box and waits until the cube stands on its start cell.</summary>
    public void Open()
    {
        Harness.Open();
        Runner.Advance(MoveSeconds);
    }

    public TileController Tile(int x, int y) => Board.allTiles[x, y]!;
    public TileController Tile(Vector2Int cell) => Tile(cell.x, cell.y);

    /// <summary>Presses the tile on a cell, as the pointer would.</summary>
    public void Press(int x, int y) => Harness.Tap(Tile(x, y));

    /// <summary>Presses a cell and waits until every move it queued has landed.</summary>
    public void PressAndLand(Vector2Int cell)
    {
        Harness.Tap(Tile(cell));
        for (int i = 0; i < 40 && (Game.moveSequence.Count > 0 || Game.needCheckMove); i++) Runner.Advance(0.1);
        Runner.Frame();
    }

    /// <summary>The paint the tiles show, row by row, as the level tables write them.</summary>
    public string Paint() => string.Join("/", Enumerable.Range(0, Board.boardY).Select(y =>
        string.Concat(Enumerable.Range(0, Board.boardX).Select(x => Tile(x, y).imageIndex))));

    /// <summary>The face drawn nearest to the board.</summary>
    public TileController LowestFace()
    {
        var down = -Harness.Find(FillBoardCube.PlayBoardName).Transform.Up;
        return Cube.tileSides.OrderByDescending(s => System.Numerics.Vector3.Dot(s.Transform.Position - Cube.Transform.Position, down)).First();
    }

    public int PaintedFaces => Cube.tileSides.Count(s => s.imageIndex > 0);

    public int[,] PaintArray()
    {
        var m = new int[Board.boardX, Board.boardY];
        for (int x = 0; x < Board.boardX; x++)
            for (int y = 0; y < Board.boardY; y++) m[x, y] = Tile(x, y).imageIndex;
        return m;
    }

    public GameObject LevelButton(int id) => Panel.objButtons![id];
}
