using Mindvault.Framework;
using Mindvault.Platform;

namespace Mindvault.Games.OneByOne;

/// <summary>
/// One OneByOne game as plain data, by cells: the order in which the tiles come up (growing
/// chains) or the path asked now (paths), the tiles found, how many taps of the chain or path are
/// right so far, and how long the next one grows. A tap is judged and applied by
/// <see cref="Apply"/>; <see cref="Advance"/> says what comes up next. Two chains are equal when
/// they agree in all of this.
/// </summary>
public sealed class OneByOneChain : IEquatable<OneByOneChain>
{
    // The cells by the turn they come up in (growing chains); in row order on a path game.
    private readonly Vector2Int[] byTurn;
    private readonly int[] turnOf;
    private readonly bool[] found;
    private List<Vector2Int> path = [];
    // Growing chains: the tiles of the first this many turns are up.
    private int shown;
    // Where the chain or path shown ends: its last turn before the cut (growing chains), its length (path game).
    private int shownTo;
    // The length of the next chain or path.
    private int nextLength = 1;

    /// <summary>A game on a board of <paramref name="size"/> whose cell of board index i comes up at turn <c>turns[i]</c>.</summary>
    public OneByOneChain(GameOneByOne.GAMETYPE type, Vector2Int size, IReadOnlyList<int> turns)
    {
        if (size.x <= 0 || size.y <= 0 || !turns.Order().SequenceEqual(Enumerable.Range(0, size.x * size.y)))
            throw new ArgumentException($"the turns are no order of the {size.x} × {size.y} cells", nameof(turns));
        Type = type;
        Size = size;
        turnOf = [.. turns];
        byTurn = new Vector2Int[turnOf.Length];
        for (int i = 0; i < turnOf.Length; i++)
            byTurn[IsPath ? i : turnOf[i]] = new Vector2Int(i % size.x, i / size.x);
        found = new bool[turnOf.Length];
        // The first tile of a chain game stands from the start.
        shown = IsPath ? turnOf.Length : 1;
    }

    private OneByOneChain(OneByOneChain other)
    {
        (Type, Size, shown, path) = (other.Type, other.Size, other.shown, [.. other.path]);
        (Tapped, shownTo, nextLength, LastChain) = (other.Tapped, other.shownTo, other.nextLength, other.LastChain);
        (turnOf, byTurn, found) = ((int[])other.turnOf.Clone(), (Vector2Int[])other.byTurn.Clone(), (bool[])other.found.Clone());
    }

    /// <summary>
    /// A game of the options' field size and game type, the turns dealt at random (a path game
    /// draws them too, so that the draws after them do not depend on the type); null for a field
    /// size that is not offered.
    /// </summary>
    public static OneByOneChain? Deal(GameOptions options, RandomSource random)
    {
        if (OneByOneRules.BoardSize(options.FieldSize) is not { } size)
        {
            Log.Warning($"No OneByOne board for field size {options.FieldSize}");
            return null;
        }
        var turns = Enumerable.Range(0, size.x * size.y).ToArray();
        Service.shuffle(turns, random.Range);
        return new OneByOneChain((GameOneByOne.GAMETYPE)options.GameType, size, turns);
    }

    public GameOneByOne.GAMETYPE Type { get; }
    public bool IsPath => Type == GameOneByOne.GAMETYPE.SNAKE;
    /// <summary>Columns × rows.</summary>
    public Vector2Int Size { get; }

    /// <summary>The cells by the turn they come up in; in row order on a path game.</summary>
    public IReadOnlyList<Vector2Int> ByTurn => byTurn;

    /// <summary>The path to tap now (path game); empty before the first.</summary>
    public IReadOnlyList<Vector2Int> Path => path;

    /// <summary>The chain brought up last (growing chains).</summary>
    public FillChain LastChain { get; private set; }

    /// <summary>Right taps so far: in the whole game (growing chains), on this path (path game).</summary>
    public int Tapped { get; private set; }

    /// <summary>The turn at which the tile of a cell comes up (growing chains).</summary>
    public int TurnOf(Vector2Int cell) => turnOf[Index(cell)];

    /// <summary>Whether the tile of a cell stands on the board, or is on its way up.</summary>
    public bool IsUp(Vector2Int cell) => IsPath || TurnOf(cell) < shown;

    public bool IsFound(Vector2Int cell) => found[Index(cell)];

    /// <summary>Every tile found, or (path game) the longest path tapped.</summary>
    public bool IsWon => found.All(f => f) || (IsPath && OneByOneRules.SnakeWon(nextLength, Size.x));

    /// <summary>What a tap on a cell means now.</summary>
    public TapVerdict Judge(Vector2Int cell)
    {
        if (!Contains(cell)) return TapVerdict.Blocked;
        return IsPath
            ? TapJudge.Snake(IsUp(cell), IsFound(cell), cell, path, Tapped)
            : TapJudge.Fill(IsUp(cell), IsFound(cell), TurnOf(cell), Tapped);
    }

    /// <summary>A tap judged and, when right, counted (a tile of a chain is found and stays).</summary>
    public TapVerdict Apply(OneByOneTap tap)
    {
        var verdict = Judge(tap.Cell);
        if (verdict != TapVerdict.Right) return verdict;
        if (!IsPath) found[Index(tap.Cell)] = true;
        Tapped += 1;
        return verdict;
    }

    /// <summary>
    /// After every right tap and once at the start: the win, or the next chain or path once the
    /// last one is tapped (a path is drawn from <paramref name="random"/>), or nothing yet.
    /// </summary>
    public OneByOneNext Advance(RandomSource random) => IsPath ? NextPath(random) : NextChain();

    private OneByOneNext NextChain()
    {
        if (IsWon) return OneByOneNext.Won;
        if (!FillChain.IsDue(shownTo, Tapped)) return OneByOneNext.Nothing;
        LastChain = FillChain.Next(shownTo, Tapped, nextLength, byTurn.Length);
        (nextLength, shownTo) = (LastChain.HawmayAddToChain, LastChain.NextTileChain);
        shown = System.Math.Max(shown, LastChain.Last + 1);
        return OneByOneNext.Chain;
    }

    private OneByOneNext NextPath(RandomSource random)
    {
        if (Tapped < shownTo) return OneByOneNext.Nothing;
        if (IsWon) return OneByOneNext.Won;
        Tapped = 0;
        path = SnakePath.Generate(Size.x, Size.y, nextLength, random);
        shownTo = nextLength;
        nextLength += 1;
        return OneByOneNext.Path;
    }

    /// <summary>A game of its own in the same position, for keeping it aside.</summary>
    public OneByOneChain Copy() => new(this);

    public bool Equals(OneByOneChain? other) =>
        other != null && (other.Type, other.Size, other.shown, other.LastChain) == (Type, Size, shown, LastChain)
        && (other.Tapped, other.shownTo, other.nextLength) == (Tapped, shownTo, nextLength)
        && other.turnOf.SequenceEqual(turnOf) && other.found.SequenceEqual(found) && other.path.SequenceEqual(path);

    public override bool Equals(object? obj) => Equals(obj as OneByOneChain);

    public override int GetHashCode() => turnOf.Aggregate(HashCode.Combine(Type, Size, Tapped, nextLength), HashCode.Combine);

    private bool Contains(Vector2Int cell) => cell.x >= 0 && cell.x < Size.x && cell.y >= 0 && cell.y < Size.y;

    private int Index(Vector2Int cell) => OneByOneRules.BoardIndex(cell, Size.x);
}

/// <summary>A player's tap on the tile of a cell.</summary>
public readonly record struct OneByOneTap(Vector2Int Cell);

/// <summary>What comes after a right tap.</summary>
public enum OneByOneNext
{
    /// <summary>The chain or path shown is not yet tapped to its end.</summary>
    Nothing,
    /// <summary>The next chain comes up: <see cref="OneByOneChain.LastChain"/>.</summary>
    Chain,
    /// <summary>The next path flashes: <see cref="OneByOneChain.Path"/>.</summary>
    Path,
    Won,
}
