using System.Numerics;
using Mindvault.Framework;
using Mindvault.Platform;
using Mindvault.Scenes;

namespace Mindvault.Games.Maze;

/// <summary>
/// Draws a maze under "Board": a floor tile on every cell, low wall bars in the seams where no
/// passage runs, the frame around it open beside the exit, and the token. The board is stretched
/// so that cells are square. It holds no rules: the game tells it what to light and where the token goes.
/// </summary>
public sealed class FillBoardMaze : FillBoardBase
{
    /// <summary>The largest stretch of the board, as wide and as high as the play view leaves room for.</summary>
    public static readonly Vector2 MaxStretch = new(1.4f, 0.84f);
    public const float LightSeconds = 0.25f;
    public const float TipFadeSeconds = 0.3f;

    private readonly List<(MeshRenderer Renderer, Vector2Int A, Vector2Int B)> walls = new();
    private CellLight[,] lights = new CellLight[0, 0];
    private Vector2Int exit;

    public MazeToken? Token { get; private set; }

    protected override void Awake()
    {
        SetBoardSizeMatrix(MazeBoard.FieldSizes);
        tilelocalPositionY = MazePieces.FloorThickness / 2f;
        tilelocalScaleY = 1f;
    }

    /// <summary>The board's stretch for square cells of this many columns and rows, as large as the play view allows.</summary>
    public static Vector3 Stretch(Vector2Int size)
    {
        float aspect = size.x / (float)size.y;
        float x = Math.Min(MaxStretch.X, MaxStretch.Y * aspect);
        return new Vector3(x, 1f, x / aspect);
    }

    /// <summary>Carves a new maze of the settings' size from the seeded random source and lays it; null when no board could be made.</summary>
    public MazeBoard? Fill(MazeSettings settings)
    {
        var maze = MazeGenerator.Generate(settings.Size, Rng.Range);
        return Lay(settings, maze) ? maze : null;
    }

    /// <summary>Lays the board of a maze; false when no tile could be made.</summary>
    public bool Lay(MazeSettings settings, MazeBoard maze)
    {
        SetBoardSize(settings.FieldSize);
        if (objBoard == null) return false;
        objBoard.Transform.LocalScale = Stretch(boardSize);
        walls.Clear();
        lights = new CellLight[maze.Width, maze.Height];
        exit = maze.Exit;

        for (int y = 0; y < maze.Height; y++)
            for (int x = 0; x < maze.Width; x++)
            {
                var cell = new Vector2Int(x, y);
                var tile = CreateTile(cell);
                if (tile == null) return false;
                tile.GameObject.Name = $"Cell{x:00}{y:00}";
                lights[x, y] = (CellLight)(-1);
            }
        LayWalls(maze);
        LayFrame(maze);
        LayToken(maze.Start);
        return true;
    }

    /// <summary>Where the token stands on a cell, in the board's frame.</summary>
    public Vector3 TokenPlace(Vector2Int cell) =>
        GetTilePos(cell) with { Y = MazePieces.FloorThickness + TokenHeight / 2f };

    /// <summary>Sends the token through these cells.</summary>
    public void Walk(IEnumerable<Vector2Int> cells) => Token?.Walk(cells.Select(TokenPlace));

    /// <summary>Gives every cell the look the walk gives it; a wall shows while a cell on either side is lit.</summary>
    public void ShowLight(MazeRun run, float seconds = LightSeconds)
    {
        for (int x = 0; x < lights.GetLength(0); x++)
            for (int y = 0; y < lights.GetLength(1); y++)
            {
                var cell = new Vector2Int(x, y);
                var light = run.LightOf(cell);
                if (lights[x, y] == light) continue;
                lights[x, y] = light;
                var tile = allTiles[x, y];
                if (tile == null || tile.IsDestroyed) continue;
                tile.isOpened = light != CellLight.DIM;
                tile.SetColor(ColourOf(cell, light), seconds);
            }
        foreach (var (renderer, a, b) in walls) renderer.Enabled = run.IsLit(a) || run.IsLit(b);
    }

    /// <summary>Lights the glow of these cells' tiles, or puts every glow out.</summary>
    public void Glow(IEnumerable<Vector2Int> cells, bool on)
    {
        foreach (var cell in cells)
        {
            var tile = OutOfBoard(cell) ? null : allTiles[cell.x, cell.y];
            if (tile == null || tile.IsDestroyed) continue;
            tile.GlowHighlight(on ? MazePieces.TipGlow : MazePieces.TipGlow.WithAlpha(0f), on ? TipFadeSeconds : 0f);
        }
    }

    /// <summary>The cells whose tiles glow now.</summary>
    public IEnumerable<Vector2Int> Glowing => PlacedTiles
        .Where(t => !t.IsDestroyed && t.GlowLayer is { Enabled: true })
        .Select(t => t.posInArray);

    private Color ColourOf(Vector2Int cell, CellLight light) => (cell == exit, light) switch
    {
        (true, CellLight.DIM) => MazePieces.ExitDim,
        (true, _) => MazePieces.ExitLit,
        (_, CellLight.DIM) => MazePieces.Dim,
        (_, CellLight.VISITED) => MazePieces.Trail,
        _ => MazePieces.Floor,
    };

    private float CellX => 100f / boardSize.x;
    private float CellZ => 100f / boardSize.y;
    private float WallHeight => MazePieces.FloorThickness + MazePieces.WallRise * CellUnitsAcross;
    // A cell's width on screen in board units: cells are square there, so either side serves.
    private float CellUnitsAcross => CellX * objBoard!.Transform.LocalScale.X;
    private float TokenHeight => MazePieces.TokenHeight * CellUnitsAcross;
    private Vector2 WallThickness => new(MazePieces.WallShare * CellX, MazePieces.WallShare * CellZ);

    // A bar in the seam of every two neighbours without a passage.
    private void LayWalls(MazeBoard maze)
    {
        var t = WallThickness;
        for (int y = 0; y < maze.Height; y++)
            for (int x = 0; x < maze.Width; x++)
            {
                var cell = new Vector2Int(x, y);
                var right = new Vector2Int(x + 1, y);
                var below = new Vector2Int(x, y + 1);
                if (maze.Contains(right) && !maze.IsOpen(cell, right))
                    walls.Add((Bar("Wall", Between(cell, right), new Vector3(t.X, WallHeight, CellZ + t.Y)), cell, right));
                if (maze.Contains(below) && !maze.IsOpen(cell, below))
                    walls.Add((Bar("Wall", Between(cell, below), new Vector3(CellX + t.X, WallHeight, t.Y)), cell, below));
            }
    }

    // The frame: whole bars on three sides, and on the exit's side a bar that stops short of the exit's row.
    private void LayFrame(MazeBoard maze)
    {
        var t = WallThickness;
        int w = maze.Width, h = maze.Height;
        float top = Between(new(0, 0), new(0, -1)).Z, bottom = Between(new(0, h - 1), new(0, h)).Z;
        float left = Between(new(0, 0), new(-1, 0)).X, right = Between(new(w - 1, 0), new(w, 0)).X;
        Bar("Frame", new Vector3(0f, 0f, top), new Vector3(100f + t.X, WallHeight, t.Y));
        Bar("Frame", new Vector3(0f, 0f, bottom), new Vector3(100f + t.X, WallHeight, t.Y));
        Bar("Frame", new Vector3(left, 0f, 0f), new Vector3(t.X, WallHeight, 100f + t.Y));
        if (h < 2) return;
        float exitEdge = Between(new(w - 1, h - 2), new(w - 1, h - 1)).Z;
        Bar("Frame", new Vector3(right, 0f, (top + exitEdge) / 2f), new Vector3(t.X, WallHeight, MathF.Abs(exitEdge - top) + t.Y));
    }

    private void LayToken(Vector2Int start)
    {
        var renderer = MazePieces.Piece(objBoard!.Transform, "Token", TokenPlace(start), Mesh.Box(0.45f), MazePieces.Token);
        renderer.Transform.LocalScale = new Vector3(MazePieces.TokenShare * CellX, TokenHeight, MazePieces.TokenShare * CellZ);
        Token = renderer.GameObject.AddComponent<MazeToken>();
        Token.PlaceAt(TokenPlace(start));
    }

    // The middle of the seam between two neighbouring cells, on the board's plane.
    private Vector3 Between(Vector2Int a, Vector2Int b) => ((GetTilePos(a) + GetTilePos(b)) / 2f) with { Y = 0f };

    private MeshRenderer Bar(string name, Vector3 seam, Vector3 size) =>
        MazePieces.Piece(objBoard!.Transform, name, seam with { Y = size.Y / 2f }, CommonShapes.Box(size, 0.3f), MazePieces.Wall);
}
