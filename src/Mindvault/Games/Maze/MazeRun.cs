using Mindvault.Framework;
using Mindvault.Framework.Undo;
using Mindvault.Platform;

namespace Mindvault.Games.Maze;

/// <summary>How a cell looks to the player: dark, lit, or lit and already walked.</summary>
public enum CellLight { DIM, LIT, VISITED }

/// <summary>
/// One walk through a maze: where the token stands, the cells it has visited and the moves made
/// (every cell the token enters counts one, however it got there). In the dark the player sees
/// only the token's cell, the cells beside it and the cells already visited. Every slide is kept,
/// so it can be taken back (the token walks back the way it came) and played again; walking back
/// enters cells like any walk, so it counts its moves too.
/// </summary>
public sealed partial class MazeRun
{
    private readonly bool[,] visited;
    private readonly MoveHistory<Slide> slides = new();

    /// <summary>One slide of the token: where it stood and the cells it passed, the last where it stopped.</summary>
    private readonly record struct Slide(Vector2Int From, IReadOnlyList<Vector2Int> Cells);

    public MazeRun(MazeBoard board, bool dark)
    {
        Board = board;
        Dark = dark;
        visited = new bool[board.Width, board.Height];
        Token = board.Start;
        visited[Token.x, Token.y] = true;
        ShortestMoves = System.Math.Max(0, board.ShortestPath(board.Start, board.Exit).Count - 1);
    }

    public MazeBoard Board { get; }
    public bool Dark { get; }
    public Vector2Int Token { get; private set; }
    public int Moves { get; private set; }
    /// <summary>The moves of the shortest way from the start to the exit: the fewest this maze can be walked in.</summary>
    public int ShortestMoves { get; }
    /// <summary>The walk's score: its moves beyond the shortest way, 0 for a perfect walk, so mazes of one size compare fairly.</summary>
    public int MovesBeyondShortest => System.Math.Max(0, Moves - ShortestMoves);
    public bool Won => Token == Board.Exit;

    public bool Visited(Vector2Int cell) => Board.Contains(cell) && visited[cell.x, cell.y];

    /// <summary>
    /// Slides the token to a cell in its row or column with no wall between; returns the cells it
    /// passes (the target last), or null when the cell cannot be reached so, or the walk is over.
    /// </summary>
    public IReadOnlyList<Vector2Int>? MoveTo(Vector2Int cell)
    {
        if (Won) return null;
        var line = Board.Line(Token, cell);
        if (line == null) return null;
        slides.Add(new Slide(Token, line));
        return Enter(line);
    }

    public bool CanUndo => !Won && slides.CanUndo;
    public bool CanRedo => !Won && slides.CanRedo;

    /// <summary>Walks the last slide back to where it started; returns the cells passed, or null when there is none.</summary>
    public IReadOnlyList<Vector2Int>? Undo()
    {
        if (Won || !slides.TryTakeBack(out var slide)) return null;
        return Enter(slide.Cells.Reverse().Skip(1).Append(slide.From).ToList());
    }

    /// <summary>Slides the last slide taken back again; returns the cells passed, or null when there is none.</summary>
    public IReadOnlyList<Vector2Int>? Redo()
    {
        if (Won || !slides.TryPlayAgain(out var slide)) return null;
        return Enter(slide.Cells);
    }

    // The token goes through these cells, each one counted, and stops on the last.
    private IReadOnlyList<Vector2Int> Enter(IReadOnlyList<Vector2Int> cells)
    {
        foreach (var passed in cells) visited[passed.x, passed.y] = true;
        Moves += cells.Count;
        Token = cells[^1];
        return cells;
    }

    /// <summary>One step in a direction; null against a wall or the edge.</summary>
    public IReadOnlyList<Vector2Int>? Step(DIRECTION direction) => MoveTo(MazeBoard.Step(Token, direction));

    /// <summary>Whether the player sees a cell: always in the light, in the dark only by the token and where it has been.</summary>
    public bool IsLit(Vector2Int cell)
    {
        if (!Board.Contains(cell)) return false;
        if (!Dark || visited[cell.x, cell.y]) return true;
        return Math.Abs(cell.x - Token.x) + Math.Abs(cell.y - Token.y) <= 1;
    }

    public CellLight LightOf(Vector2Int cell) =>
        Visited(cell) ? CellLight.VISITED : IsLit(cell) ? CellLight.LIT : CellLight.DIM;

    /// <summary>The way on from the token to the exit, both ends included.</summary>
    public IReadOnlyList<Vector2Int> WayOut() => Board.ShortestPath(Token, Board.Exit);
}
