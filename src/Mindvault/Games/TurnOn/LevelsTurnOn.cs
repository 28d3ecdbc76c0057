using Mindvault.Framework;
using Mindvault.Games.Shared;
using Mindvault.Platform;

namespace Mindvault.Games.TurnOn;

/// <summary>
/// The eight hand-made levels of each field size 0 … 3, two-state and three-state, and eight
/// made from fixed seeds for the 8 × 6 board. A written level goes row by row, row 0 first, rows
/// parted by slashes; within a row the digits are the start states of columns 0, 1, … As the
/// menu's level panel it shows the levels of the stored game type.
/// </summary>
public class LevelsTurnOn : Levels
{
    public const int LevelCount = 8;

    // [field size][level]
    private static readonly string[][] TwoState =
    [
        ["010/111", "110/100", "111/111", "010/010", "000/101", "101/101", "100/011", "001/110"],
        ["1101/1101", "1010/1111", "0000/0110", "1010/0101", "1001/1001", "0100/0101", "0000/1111", "0011/1100"],
        [
            "11010/10010/11010", "01111/11000/10100", "10101/10101/10101", "01111/01001/11010",
            "10011/11100/10011", "11011/11111/01110", "00100/01010/00100", "00000/00100/00000",
        ],
        [
            "000000/111010/101010/111010", "100101/101010/011001/001110",
            "110111/011111/010011/011010", "111110/101010/101000/100000",
            "010100/001010/000101/110000", "100000/000011/111110/000011",
            "111111/101010/000010/011111", "011001/010111/010111/011001",
        ],
    ];

    private static readonly string[][] ThreeState =
    [
        ["112/122", "020/212", "201/201", "000/222", "121/111", "222/101", "212/202", "121/121"],
        ["1221/2112", "0111/1221", "2110/2011", "2211/0011", "0212/0121", "2110/1111", "2102/2112", "2020/2020"],
        [
            "10201/02220/10201", "21212/21112/21212", "01110/01010/21212", "12221/11111/00100",
            "22111/22112/12221", "20111/02010/20111", "11211/22212/21112", "21222/22202/21222",
        ],
        [
            "020202/111111/220222/222211", "112121/212221/212021/222222",
            "010122/222020/002020/222220", "200000/202222/212202/211100",
            "112112/111211/212121/211112", "222010/212010/222020/212022",
            "121112/222211/211212/111222", "222222/202022/202022/222010",
        ],
    ];

    protected override void Awake()
    {
        scaleTileOnLevelPreview = 8.5f;
        autoscaleTileOnLevelPreview = true;
    }

    /// <summary>The game type the miniatures show; the game sets it from its options before it asks for them.</summary>
    public int GameType;

    /// <summary>The level of the game type set: three states for an odd type, two otherwise.</summary>
    public override int[,] GetLevelMatrix(int sz, int index) => GetLevelMatrix(sz, index, GameType);

    /// <summary>Field sizes whose levels are written out in the tables above.</summary>
    public static int TableSizeCount => TwoState.Length;

    /// <summary>Field sizes that have levels: the tables' and the largest board's, made from fixed seeds.</summary>
    public static int LevelSizeCount => TableSizeCount + 1;

    /// <summary>
    /// The start states of a level as [column, row]: the three-state table for an odd game type,
    /// the two-state one otherwise. A size without levels gives an empty grid, a level outside
    /// 0 … 7 an all-zero grid of the size.
    /// </summary>
    public static int[,] GetLevelMatrix(int sz, int index, int gameType)
    {
        if (sz < 0 || sz >= LevelSizeCount) return new int[0, 0];
        var size = TurnOnBoard.GetFieldSize(sz);
        if (index < 0 || index >= LevelCount) return new int[size.x, size.y];
        int states = TurnOnBoard.StateCountFor(gameType);
        if (sz >= TableSizeCount) return (int[,])Seeded.GetOrAdd((sz, states, index), key => SeededLevel(key.sz, key.states, key.index)).Clone();
        var table = states == 3 ? ThreeState : TwoState;
        return WrittenLevels.Parse(table[sz][index]);
    }

    private static readonly System.Collections.Concurrent.ConcurrentDictionary<(int sz, int states, int index), int[,]> Seeded = new();

    /// <summary>
    /// A level of the largest board: from the solved board, presses on distinct cells drawn from
    /// the level's own fixed seed, so it is the same board every time and solvable by pressing
    /// them again. Each level presses four cells more than the one before.
    /// </summary>
    private static int[,] SeededLevel(int sz, int states, int index)
    {
        var size = TurnOnBoard.GetFieldSize(sz);
        var board = new TurnOnBoard(size.x, size.y, states);
        var random = new RandomSource(LevelSeedBase + 100 * states + index);
        var cells = Enumerable.Range(0, size.x * size.y).ToList();
        int presses = FirstLevelPresses + PressesPerLevel * index;
        for (int i = 0; (i < presses || board.CheckWin()) && cells.Count > 0; i++)
        {
            int pick = random.Range(0, cells.Count);
            int cell = cells[pick];
            cells.RemoveAt(pick);
            board.PressTile(cell % size.x, cell / size.x, random.Range(1, states));
        }
        var matrix = new int[size.x, size.y];
        board.CopyStatesTo(matrix);
        return matrix;
    }

    private const int LevelSeedBase = 4800, FirstLevelPresses = 6, PressesPerLevel = 4;
}
