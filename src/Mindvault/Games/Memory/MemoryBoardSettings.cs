using static Mindvault.Games.Memory.GameMemory;

namespace Mindvault.Games.Memory;

/// <summary>The four stored options a Memory board is dealt for.</summary>
public readonly record struct MemoryBoardSettings(int FieldSize, GAMETYPE Type, TILETYPE Look, GAMEVARIATION Variation)
{
    public bool Bombs => Variation == GAMEVARIATION.BOMBS;

    /// <summary>A colour tile of the bomb value would be taken for a bomb; pictures and numbers keep theirs.</summary>
    public bool KeepsBombValueFree => Look == TILETYPE.COLORS && Bombs;

    public static MemoryBoardSettings From(GameOptions options) =>
        new(options.FieldSize, (GAMETYPE)options.GameType, (TILETYPE)options.GameMode, (GAMEVARIATION)options.Variation);
}
