using Mindvault.Platform;
using static Mindvault.Games.Sequences.GameSequences;

namespace Mindvault.Games.Sequences;

/// <summary>What a tap on a tile did: nothing (found already), found the next number, or missed it.</summary>
public enum SequencesTap { None, Found, Wrong }

/// <summary>
/// A Sequences board: columns × rows tiles, the tile of order k (the k-th to be found, laid on
/// cell (k mod columns, k div columns)) shows <see cref="Numbers"/>[k] and stands on the cell
/// <see cref="Places"/>[k] (row-major). Every tap goes through <see cref="Apply"/>. Two boards
/// are equal when they deal the same numbers on the same places and have found as many.
/// </summary>
public sealed class SequencesBoard : IEquatable<SequencesBoard>
{
    private readonly int[] numbers;
    private readonly int[] places;

    private SequencesBoard(Vector2Int size, int[] numbers, int[] places, int found)
    {
        Size = size;
        this.numbers = numbers;
        this.places = places;
        Found = found;
    }

    /// <summary>
    /// A new board of a size: the numbers of a mode in the order of a type, then the places, both
    /// drawn from <paramref name="random"/>.
    /// </summary>
    public static SequencesBoard Deal(Vector2Int size, SEQUENCETYPE type, SEQUENCEMODE mode, RandomSource random)
    {
        int n = size.x * size.y;
        var numbers = SequencesRules.Sequence(n, type, mode, random);
        return new SequencesBoard(size, numbers, SequencesRules.Places(n, random), 0);
    }

    public Vector2Int Size { get; }

    public int Count => numbers.Length;

    /// <summary>The number of each tile, by its order.</summary>
    public IReadOnlyList<int> Numbers => numbers;

    /// <summary>The cell each tile stands on, by its order, as a row-major index.</summary>
    public IReadOnlyList<int> Places => places;

    /// <summary>The tiles found so far; the next to find is the one of this order.</summary>
    public int Found { get; private set; }

    public bool Solved => Found == Count;

    /// <summary>The cell a tile of an order stands on.</summary>
    public Vector2Int PlaceOf(int order) => new(places[order] % Size.x, places[order] / Size.x);

    /// <summary>A tap on the tile of an order: the next one is found, a later one is wrong, one found already does nothing.</summary>
    public SequencesTap Apply(int order)
    {
        if (order < Found || order >= Count) return SequencesTap.None;
        if (order > Found) return SequencesTap.Wrong;
        Found++;
        return SequencesTap.Found;
    }

    public SequencesBoard Copy() => new(Size, numbers, places, Found);

    public bool Equals(SequencesBoard? other) =>
        other != null && other.Size == Size && other.Found == Found
        && other.numbers.SequenceEqual(numbers) && other.places.SequenceEqual(places);

    public override bool Equals(object? obj) => Equals(obj as SequencesBoard);

    public override int GetHashCode() => numbers.Concat(places).Aggregate(HashCode.Combine(Size, Found), HashCode.Combine);
}
