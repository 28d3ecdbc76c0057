using Mindvault.Platform;

namespace Mindvault.Games.Dominoes;

/// <summary>What a tap toward a neighbour did.</summary>
public enum DominoTap
{
    /// <summary>No side, or a side that faces the border.</summary>
    Nothing,
    /// <summary>The tile and its partner came apart.</summary>
    Split,
    /// <summary>The tile and the neighbour became a domino; their former partners are free.</summary>
    Paired,
}

/// <summary>
/// The player's dominoes on a board of values: each tile's partner (or none), and which dominoes
/// have a twin elsewhere. Won when every tile is paired and no domino has a twin. Plain data:
/// it copies and compares.
/// </summary>
public sealed class DominoesPairing : IEquatable<DominoesPairing>
{
    public static readonly Vector2Int EmptyVectorForConnectsBind = new(-1, -1);

    private readonly int[,] values;

    public DominoesPairing(int[,] values)
    {
        this.values = (int[,])values.Clone();
        size = new Vector2Int(values.GetLength(0), values.GetLength(1));
        connectsBind = new Vector2Int[size.x, size.y];
        blocked = new bool[size.x, size.y];
        foreach (var cell in Cells()) connectsBind[cell.x, cell.y] = EmptyVectorForConnectsBind;
    }

    public Vector2Int size { get; }

    public DominoesPairing Copy()
    {
        var copy = new DominoesPairing((int[,])values.Clone());
        Array.Copy(connectsBind, copy.connectsBind, connectsBind.Length);
        Array.Copy(blocked, copy.blocked, blocked.Length);
        return copy;
    }

    public bool Equals(DominoesPairing? other) =>
        other != null && size == other.size
        && values.Cast<int>().SequenceEqual(other.values.Cast<int>())
        && connectsBind.Cast<Vector2Int>().SequenceEqual(other.connectsBind.Cast<Vector2Int>())
        && blocked.Cast<bool>().SequenceEqual(other.blocked.Cast<bool>());

    public override bool Equals(object? obj) => Equals(obj as DominoesPairing);

    public override int GetHashCode() => size.GetHashCode();

    /// <summary>Each cell's partner, or (−1, −1).</summary>
    public Vector2Int[,] connectsBind { get; }

    /// <summary>Set on both tiles of every domino that shows the same values as another.</summary>
    public bool[,] blocked { get; }

    public int ValueAt(Vector2Int cell) => values[cell.x, cell.y];

    public bool IsPaired(Vector2Int cell) => connectsBind[cell.x, cell.y] != EmptyVectorForConnectsBind;

    public Vector2Int PartnerOf(Vector2Int cell) => connectsBind[cell.x, cell.y];

    public bool Contains(Vector2Int cell) => cell.x >= 0 && cell.y >= 0 && cell.x < size.x && cell.y < size.y;

    public bool isWon => Cells().All(c => IsPaired(c) && !blocked[c.x, c.y]);

    public IEnumerable<Vector2Int> Cells()
    {
        for (int y = 0; y < size.y; y++)
            for (int x = 0; x < size.x; x++)
                yield return new Vector2Int(x, y);
    }

    /// <summary>
    /// A tap on a tile toward one side: toward its own partner it splits the domino, toward any
    /// other neighbour it pairs the two and frees both former partners. The twins are marked again.
    /// </summary>
    public DominoTap Tap(Vector2Int cell, Vector2Int side)
    {
        var to = new Vector2Int(cell.x + side.x, cell.y + side.y);
        if (side == Vector2Int.Zero || !Contains(cell) || !Contains(to)) return DominoTap.Nothing;
        DominoTap result;
        if (PartnerOf(cell) == to)
        {
            Unbind(cell);
            result = DominoTap.Split;
        }
        else
        {
            Unbind(cell);
            Unbind(to);
            Bind(cell, to);
            result = DominoTap.Paired;
        }
        CheckBoarForSimilarDominoes();
        return result;
    }

    /// <summary>A tap as a move that can be taken back; null when the tap changed nothing.</summary>
    public DominoesMove? Play(Vector2Int cell, Vector2Int side)
    {
        var to = new Vector2Int(cell.x + side.x, cell.y + side.y);
        if (!Contains(cell) || !Contains(to)) return null;
        var move = new DominoesMove(cell, side, PartnerOf(cell), PartnerOf(to));
        return Tap(cell, side) == DominoTap.Nothing ? null : move;
    }

    /// <summary>Takes a move back: the two tiles it touched have their former partners again.</summary>
    public void TakeBack(DominoesMove move)
    {
        Unbind(move.Cell);
        Unbind(move.To);
        if (Contains(move.CellWas)) Bind(move.Cell, move.CellWas);
        if (Contains(move.ToWas) && move.ToWas != move.Cell) Bind(move.To, move.ToWas);
        CheckBoarForSimilarDominoes();
    }

    /// <summary>Every domino once, from its first tile.</summary>
    public IEnumerable<(Vector2Int First, Vector2Int Second)> Dominoes() =>
        Cells().Where(IsFirstOfDomino).Select(c => (c, PartnerOf(c)));

    /// <summary>Marks both tiles of every domino whose values, in either order, another domino shows too.</summary>
    public void CheckBoarForSimilarDominoes()
    {
        var dominoes = Cells().Where(IsFirstOfDomino).Select(c => (cell: c, domino: DominoAt(c))).ToArray();
        foreach (var cell in Cells()) blocked[cell.x, cell.y] = false;
        foreach (var (cell, domino) in dominoes)
        {
            if (dominoes.Count(d => d.domino.Equals(domino)) < 2) continue;
            var partner = PartnerOf(cell);
            blocked[cell.x, cell.y] = true;
            blocked[partner.x, partner.y] = true;
        }
    }

    /// <summary>The domino a paired tile belongs to, read from its first tile.</summary>
    public Domino DominoAt(Vector2Int cell)
    {
        var partner = PartnerOf(cell);
        return IsFirstOfDomino(cell)
            ? new Domino(ValueAt(cell), ValueAt(partner))
            : new Domino(ValueAt(partner), ValueAt(cell));
    }

    // The tile whose partner lies at an equal or greater column and row.
    private bool IsFirstOfDomino(Vector2Int cell)
    {
        if (!IsPaired(cell)) return false;
        var partner = PartnerOf(cell);
        return partner.x >= cell.x && partner.y >= cell.y;
    }

    private void Bind(Vector2Int a, Vector2Int b)
    {
        connectsBind[a.x, a.y] = b;
        connectsBind[b.x, b.y] = a;
    }

    private void Unbind(Vector2Int cell)
    {
        var partner = PartnerOf(cell);
        connectsBind[cell.x, cell.y] = EmptyVectorForConnectsBind;
        if (Contains(partner)) connectsBind[partner.x, partner.y] = EmptyVectorForConnectsBind;
    }
}
