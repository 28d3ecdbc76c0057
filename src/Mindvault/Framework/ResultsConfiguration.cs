using System.Globalization;
using Mindvault.Shell;

namespace Mindvault.Framework;

/// <summary>
/// One configuration a game is played in: the game and its four options. Its <see cref="Key"/>
/// is the configuration postfix the records are stored under, so a history and a record of the
/// same configuration share one name.
/// </summary>
public readonly record struct ResultsConfiguration(GAMENAME Game, int FieldSize, int GameType, int Variation, int GameMode)
{
    /// <summary>Game, field size, type, variation, mode, joined by "_" (variation before mode).</summary>
    public string Key => string.Join("_", Game.ToString(),
        FieldSize.ToString(CultureInfo.InvariantCulture), GameType.ToString(CultureInfo.InvariantCulture),
        Variation.ToString(CultureInfo.InvariantCulture), GameMode.ToString(CultureInfo.InvariantCulture));

    /// <summary>The configuration the settings name now.</summary>
    public static ResultsConfiguration Current() =>
        new(SelectGame.currentGameName, DB.Field_Size, DB.Game_Type, DB.Game_Variation, DB.Game_Mode);

    /// <summary>Reads a key of <paramref name="game"/> back; false for a key of another game or of another form.</summary>
    public static bool TryParse(string key, GAMENAME game, out ResultsConfiguration configuration)
    {
        configuration = default;
        var prefix = game + "_";
        if (!key.StartsWith(prefix, StringComparison.Ordinal)) return false;
        var parts = key[prefix.Length..].Split('_');
        var numbers = new int[4];
        if (parts.Length != numbers.Length) return false;
        for (int i = 0; i < numbers.Length; i++)
            if (!int.TryParse(parts[i], NumberStyles.None, CultureInfo.InvariantCulture, out numbers[i])) return false;
        configuration = new ResultsConfiguration(game, numbers[0], numbers[1], numbers[2], numbers[3]);
        return configuration.Key == key;
    }

    /// <summary>The order the menu shows the options in: size, then type, mode and variation.</summary>
    public static int MenuOrder(ResultsConfiguration a, ResultsConfiguration b) =>
        (a.FieldSize, a.GameType, a.GameMode, a.Variation).CompareTo((b.FieldSize, b.GameType, b.GameMode, b.Variation));
}
