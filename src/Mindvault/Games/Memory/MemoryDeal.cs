using Mindvault.Framework;
using Mindvault.Platform;
using static Mindvault.Games.Memory.GameMemory;

namespace Mindvault.Games.Memory;

/// <summary>
/// Which value lies on which cell of a Memory board: the sets in play, their shuffled order,
/// the groups laid out from it, the bombs and the final shuffle. Values are indexed
/// column + row × columns.
/// </summary>
public static class MemoryDeal
{
    public const int BombValue = 13;
    public const int PictureSets = 10;
    /// <summary>The atlas is 16 pictures wide: a picture's second variant sits one row up.</summary>
    public const int PictureVariantOffset = 16;

    private const int PairGroup = 4;
    private const int TripleGroup = 6;
    private const int SearchBombs = 4;

    /// <summary>Columns × rows by field size; every tile count divides by both 4 and 6.</summary>
    public static readonly Vector2Int[] BoardSizes = [new(4, 3), new(6, 4), new(8, 6), new(9, 8)];

    /// <summary>The board of a field size; a size not offered takes the nearest.</summary>
    public static Vector2Int SizeFor(int fieldSize) => BoardSizes[System.Math.Clamp(fieldSize, 0, BoardSizes.Length - 1)];

    /// <summary>
    /// Deals a whole board for the options: the sets in play for the palette of the colour look,
    /// their random order, the layout and the shuffle, drawn in that order from the deal's random source.
    /// </summary>
    public static MemoryBoard Board(MemoryBoardSettings settings, int paletteLength)
    {
        var size = SizeFor(settings.FieldSize);
        var sets = SetsFor(settings.Look, settings.Type, size, paletteLength);
        var order = SetOrder(sets, settings.KeepsBombValueFree);
        var values = Deal(settings.Type, settings.Bombs, size, order, sets.VariantOffset);
        return new MemoryBoard(size, settings.Type, settings.Variation, values, sets);
    }

    /// <summary>How many sets are in play and how far a set's second variant lies from its first.</summary>
    public static MemorySets SetsFor(TILETYPE look, GAMETYPE type, Vector2Int size, int paletteLength)
    {
        if (look == TILETYPE.COLORS)
        {
            // The palette's first and second halves pair up.
            int half = paletteLength / 2;
            return new MemorySets(half, half);
        }
        if (look == TILETYPE.NUMBERS && type == GAMETYPE.CLASSIC)
            return new MemorySets(size.x * size.y / PairGroup, PictureVariantOffset);
        return new MemorySets(PictureSets, PictureVariantOffset);
    }

    /// <summary>
    /// The sets a layout reads from the order: pairs and triples wrap around any order, but the
    /// search board takes one set per pair of columns.
    /// </summary>
    public static int SetsNeeded(GAMETYPE type, Vector2Int size) =>
        type == GAMETYPE.SEARCH ? size.x - 1 + size.x % 2 : 1;

    /// <summary>
    /// The sets in play in random order. With <paramref name="keepBombValueFree"/> the set that
    /// would hold the bomb value is left out, so that no ordinary tile turns into a bomb.
    /// </summary>
    public static int[] SetOrder(MemorySets sets, bool keepBombValueFree)
    {
        var order = Enumerable.Range(0, System.Math.Max(0, sets.Count))
            .Where(k => !keepBombValueFree || !sets.Contains(k, BombValue))
            .ToArray();
        Service.shuffle(order);
        return order;
    }

    /// <summary>The values before the final shuffle, bombs planted.</summary>
    public static int[] Layout(GAMETYPE type, bool bombs, Vector2Int size, int[] order, int variantOffset)
    {
        var values = new int[size.x * size.y];
        if (order.Length == 0) return values;
        switch (type)
        {
            case GAMETYPE.SEARCH:
                for (int r = 0; r < size.y; r++)
                    for (int c = 0; c < size.x; c++)
                        values[c + r * size.x] = c % 2 == 0 ? order[c] : order[c - 1] + variantOffset;
                if (bombs) Array.Fill(values, BombValue, 0, System.Math.Min(SearchBombs, size.x));
                break;
            case GAMETYPE.TRIPLET:
                LayGroups(values, TripleGroup, order, variantOffset);
                if (bombs) Array.Fill(values, BombValue, 0, TripleGroup / 2);
                break;
            default:
                LayGroups(values, PairGroup, order, variantOffset);
                if (bombs) Array.Fill(values, BombValue, 0, PairGroup);
                break;
        }
        return values;
    }

    /// <summary>
    /// Shuffles the laid-out values. The search board shuffles its sample row (the last row) and
    /// the rows above it separately, so the sample row keeps one tile of every column's value.
    /// </summary>
    public static void Shuffle(GAMETYPE type, Vector2Int size, int[] values)
    {
        if (type != GAMETYPE.SEARCH)
        {
            Service.shuffle(values);
            return;
        }
        int sampleRowStart = size.x * (size.y - 1);
        Service.shuffle(values, 0, sampleRowStart);
        Service.shuffle(values, sampleRowStart, values.Length);
    }

    /// <summary>A whole deal: the layout for a fresh set order, shuffled.</summary>
    public static int[] Deal(GAMETYPE type, bool bombs, Vector2Int size, int[] order, int variantOffset)
    {
        var values = Layout(type, bombs, size, order, variantOffset);
        Shuffle(type, size, values);
        return values;
    }

    /// <summary>Each group is one run of set k followed by an equal run of its variant.</summary>
    private static void LayGroups(int[] values, int groupSize, int[] order, int variantOffset)
    {
        int run = groupSize / 2;
        for (int g = 0; g < values.Length / groupSize; g++)
        {
            int k = order[g % order.Length];
            Array.Fill(values, k, g * groupSize, run);
            Array.Fill(values, k + variantOffset, g * groupSize + run, run);
        }
    }
}
