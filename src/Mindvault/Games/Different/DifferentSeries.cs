using Mindvault.Platform;

namespace Mindvault.Games.Different;

/// <summary>What a tap did to a series: missed, solved the board (a new one is drawn), or solved the last board.</summary>
public enum DifferentTap
{
    Wrong,
    Right,
    Won,
}

/// <summary>
/// A Different series as plain data: the board in play and the boards solved. Seven boards win;
/// a wrong tap sends the count one board back, never below none.
/// </summary>
public sealed class DifferentSeries(DifferentBoard board) : IEquatable<DifferentSeries>
{
    public const int Boards = 7;

    public DifferentBoard Board { get; private set; } = board;
    public int Solved { get; private set; }

    /// <summary>A tap on a cell; a solved board is followed by a new one drawn from the source.</summary>
    public DifferentTap Apply(Vector2Int cell, RandomSource random)
    {
        if (!Board.CheckTileDifference(cell))
        {
            Solved = System.Math.Max(Solved - 1, 0);
            return DifferentTap.Wrong;
        }
        Solved++;
        if (Solved >= Boards) return DifferentTap.Won;
        Board.NextBoard(random);
        return DifferentTap.Right;
    }

    public DifferentSeries Copy() => new(Board.Copy()) { Solved = Solved };

    public bool Equals(DifferentSeries? other) => other != null && Solved == other.Solved && Board.Equals(other.Board);

    public override bool Equals(object? obj) => Equals(obj as DifferentSeries);

    public override int GetHashCode() => HashCode.Combine(Solved, Board);
}
