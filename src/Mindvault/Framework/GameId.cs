namespace Mindvault.Framework;

/// <summary>
/// A game or scene of the collection, by its name and number. The name is written into stored
/// keys ("FieldSize_MEMORY"), the start option and the snapshot, and the number is stored as the
/// game last started and is the bit of the rules-seen mask, so neither may change. The values
/// below are the collection's own; a game the collection does not ship (a test's) brings its own.
/// </summary>
public readonly record struct GameId : IComparable<GameId>
{
    private readonly string? name;

    public GameId(string name, int number)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        this.name = name;
        Number = number;
    }

    /// <summary>The name as keys and the command line spell it; a value never set is VOID.</summary>
    public string Name => name ?? VoidName;

    public int Number { get; }

    private const string VoidName = "VOID";

    /// <summary>No single game: the series of all games keeps its own settings under this name.</summary>
    public static readonly GameId VOID = default;
    public static readonly GameId SELECT = new("SELECT", 1);
    public static readonly GameId MEMORY = new("MEMORY", 2);
    public static readonly GameId COUNT = new("COUNT", 3);
    public static readonly GameId ONEBYONE = new("ONEBYONE", 4);
    public static readonly GameId TAKEN = new("TAKEN", 5);
    public static readonly GameId LIGHTSOUT = new("LIGHTSOUT", 6);
    public static readonly GameId QUADROT = new("QUADROT", 7);
    public static readonly GameId CIRCUIT = new("CIRCUIT", 8);
    public static readonly GameId CUBE = new("CUBE", 9);
    public static readonly GameId DOMINOES = new("DOMINOES", 10);
    public static readonly GameId TETRAVEX = new("TETRAVEX", 11);
    public static readonly GameId DOUBLING = new("DOUBLING", 12);
    public static readonly GameId SEQUENCES = new("SEQUENCES", 13);
    public static readonly GameId SWIPEPUZZLE = new("SWIPEPUZZLE", 14);
    public static readonly GameId DIFFERENT = new("DIFFERENT", 15);
    public static readonly GameId MAZE = new("MAZE", 16);
    public static readonly GameId ALLINONE = new("ALLINONE", 17);

    /// <summary>The collection's values, by number.</summary>
    public static readonly IReadOnlyList<GameId> All =
        [VOID, SELECT, MEMORY, COUNT, ONEBYONE, TAKEN, LIGHTSOUT, QUADROT, CIRCUIT, CUBE, DOMINOES, TETRAVEX, DOUBLING, SEQUENCES, SWIPEPUZZLE, DIFFERENT, MAZE, ALLINONE];

    /// <summary>In the order of their numbers.</summary>
    public int CompareTo(GameId other) => Number.CompareTo(other.Number);

    public override string ToString() => Name;
}
