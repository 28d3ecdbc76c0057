using Mindvault.Framework;
using static Mindvault.Games.Memory.GameMemory;

namespace Mindvault.Games.Memory;

/// <summary>The four stored options a Memory board is dealt for.</summary>
public readonly record struct MemoryBoardSettings(int FieldSize, GAMETYPE Type, TILETYPE Look, GAMEVARIATION Variation)
{
    public bool Bombs => Variation == GAMEVARIATION.BOMBS;

    /// <summary>A colour tile of the bomb value would be taken for a bomb; pictures and numbers keep theirs.</summary>
    public bool KeepsBombValueFree => Look == TILETYPE.COLORS && Bombs;

    /// <summary>The options of the current game as the store holds them.</summary>
    public static MemoryBoardSettings FromStore() =>
        new(DB.Field_Size, (GAMETYPE)DB.Game_Type, (TILETYPE)DB.Game_Mode, (GAMEVARIATION)DB.Game_Variation);
}
