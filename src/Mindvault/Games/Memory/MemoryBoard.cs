using Mindvault.Platform;
using static Mindvault.Games.Memory.GameMemory;

namespace Mindvault.Games.Memory;

/// <summary>
/// A dealt Memory board as plain data: the value of every cell (column + row × columns), which
/// cells lie face up (when dealt, all but the search game's sample row), are found or chained, how often each was turned up, and whose turn is
/// open: the tile waiting for a partner (the search game's sample), the first of a half-found
/// triple and the search game's upper tile turned last. Every move goes through
/// <see cref="Apply"/>, which returns what the tiles show of it.
/// </summary>
public sealed class MemoryBoard : IEquatable<MemoryBoard>
{
    public const int None = -1;

    private readonly int[] values;
    internal readonly bool[] Open, Found, Chained;
    internal readonly int[] TimesOpened;

    public MemoryBoard(Vector2Int size, GAMETYPE type, GAMEVARIATION variation, int[] values, MemorySets sets)
    {
        if (size.x < 1 || size.y < 1 || values.Length != size.x * size.y)
            throw new ArgumentException($"{values.Length} values are no {size.x} × {size.y} board", nameof(values));
        Size = size;
        Type = type;
        Variation = variation;
        Sets = sets;
        this.values = values.ToArray();
        Open = new bool[values.Length];
        Found = new bool[values.Length];
        Chained = new bool[values.Length];
        TimesOpened = new int[values.Length];
        // Dealt face up to be memorised, the search game's sample row face down.
        for (int cell = 0; cell < values.Length; cell++) Open[cell] = !InSampleRow(cell);
    }

    private MemoryBoard(MemoryBoard other) : this(other.Size, other.Type, other.Variation, other.values, other.Sets)
    {
        other.Open.CopyTo(Open, 0);
        other.Found.CopyTo(Found, 0);
        other.Chained.CopyTo(Chained, 0);
        other.TimesOpened.CopyTo(TimesOpened, 0);
        Last = other.Last;
        Middle = other.Middle;
        Current = other.Current;
    }

    public Vector2Int Size { get; }
    public GAMETYPE Type { get; }
    public GAMEVARIATION Variation { get; }
    /// <summary>The value sets in play.</summary>
    public MemorySets Sets { get; }
    public int CellCount => values.Length;

    /// <summary>Pairs and triples: the face-up tile waiting for a partner. Search: the sample shown from the last row.</summary>
    public int Last { get; internal set; } = None;
    /// <summary>Triples: the first tile of a half-found triple while <see cref="Last"/> holds the second.</summary>
    public int Middle { get; internal set; } = None;
    /// <summary>Search: the upper tile turned last.</summary>
    public int Current { get; internal set; } = None;

    public bool IsSearch => Type == GAMETYPE.SEARCH;
    public bool IsBlockade => Variation == GAMEVARIATION.BLOCKADE;

    public int Value(int cell) => values[cell];
    public bool IsOpen(int cell) => Open[cell];
    public bool IsFound(int cell) => Found[cell];
    public bool IsChained(int cell) => Chained[cell];
    public int TimesOpenedOf(int cell) => TimesOpened[cell];

    /// <summary>A bomb ends the game when turned; without the bomb variation the bomb value is an ordinary picture.</summary>
    public bool IsBomb(int cell) => Variation == GAMEVARIATION.BOMBS && values[cell] == MemoryDeal.BombValue;

    /// <summary>The search game's last row, whose tiles are samples and never found.</summary>
    public bool InSampleRow(int cell) => IsSearch && cell / Size.x == Size.y - 1;

    /// <summary>Whether a tile is chained for good, or (blockade) has been turned up twice already.</summary>
    public bool IsLocked(int cell) => Chained[cell] || (IsBlockade && !InSampleRow(cell) && TimesOpened[cell] > 1);

    public int IndexOf(Vector2Int cell) => cell.x + cell.y * Size.x;
    public Vector2Int CellOf(int index) => new(index % Size.x, index / Size.x);

    /// <summary>Every cell column by column, each column from row 0 down, the order the tiles are gone through in.</summary>
    public IEnumerable<int> Cells()
    {
        for (int c = 0; c < Size.x; c++)
            for (int r = 0; r < Size.y; r++)
                yield return c + r * Size.x;
    }

    /// <summary>The values, ascending, of the tiles above the sample row still to be found (bombs aside).</summary>
    public List<int> ValuesLeft() =>
        Cells().Where(c => !InSampleRow(c) && !Found[c] && !IsBomb(c)).Select(Value).Distinct().Order().ToList();

    public MemoryChange Apply(MemoryMove move) => new MemoryTurn(this).Apply(move);

    public MemoryBoard Copy() => new(this);

    public bool Equals(MemoryBoard? other) =>
        other != null && Size == other.Size && Type == other.Type && Variation == other.Variation && Sets == other.Sets
        && Last == other.Last && Middle == other.Middle && Current == other.Current
        && values.AsSpan().SequenceEqual(other.values) && Open.AsSpan().SequenceEqual(other.Open)
        && Found.AsSpan().SequenceEqual(other.Found) && Chained.AsSpan().SequenceEqual(other.Chained)
        && TimesOpened.AsSpan().SequenceEqual(other.TimesOpened);

    public override bool Equals(object? obj) => Equals(obj as MemoryBoard);

    public override int GetHashCode() => HashCode.Combine(Size, Type, Variation, Last, Middle, Current, values.Length);
}
