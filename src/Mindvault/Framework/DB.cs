using System.Globalization;
using Mindvault.Games;
using Mindvault.Platform;
using Mindvault.Shell;

namespace Mindvault.Framework;

/// <summary>
/// Every setting and record that outlives a run. Each access goes to the preference store at
/// once, so per-game and per-configuration keys follow the current game and settings at the
/// moment of the access.
/// </summary>
public static class DB
{
    public static int NewGamesPlayed { get => Prefs.GetInt("NewGamesPlayed"); set => Prefs.SetInt("NewGamesPlayed", value); }
    public static string LastStart { get => Prefs.GetString("LastStartTime"); set => Prefs.SetString("LastStartTime", value); }
    public static int AppStartTimes { get => Prefs.GetInt("AppStartTimes"); set => Prefs.SetInt("AppStartTimes", value); }
    public static int AlreadyRated { get => Prefs.GetInt("AlreadyRated"); set => Prefs.SetInt("AlreadyRated", value); }
    public static int currentSelectScreen { get => Prefs.GetInt("currentSelectScreen"); set => Prefs.SetInt("currentSelectScreen", value); }
    public static int Sound_Disable { get => Prefs.GetInt("SoundDisable"); set => Prefs.SetInt("SoundDisable", value); }
    public static int Music_Disable { get => Prefs.GetInt("MusicDisable"); set => Prefs.SetInt("MusicDisable", value); }
    /// <summary>Above 0: every colour that carries meaning also wears a shape (off unless the player turns it on).</summary>
    public static int Symbols_Enable { get => Prefs.GetInt("SymbolsEnable"); set => Prefs.SetInt("SymbolsEnable", value); }
    public static int camera2D3D { get => Prefs.GetInt("2D3D"); set => Prefs.SetInt("2D3D", value); }
    public static int LastStartedGame { get => Prefs.GetInt("LastStartedGame"); set => Prefs.SetInt("LastStartedGame", value); }

    /// <summary>
    /// Non-zero once the current game's rules were shown. Setting marks them shown whatever
    /// the value; a mark is never cleared.
    /// </summary>
    public static int RulesOpened
    {
        get => Prefs.GetInt("RulesOpened") & CurrentGameBit;
        set => Prefs.SetInt("RulesOpened", Prefs.GetInt("RulesOpened") | CurrentGameBit);
    }

    public static int Field_Size { get => Prefs.GetInt(PerGame("FieldSize_")); set => Prefs.SetInt(PerGame("FieldSize_"), value); }
    public static int Game_Type { get => Prefs.GetInt(PerGame("GameType_")); set => Prefs.SetInt(PerGame("GameType_"), value); }
    public static int Game_Variation { get => Prefs.GetInt(PerGame("GameVariation_")); set => Prefs.SetInt(PerGame("GameVariation_"), value); }
    public static int Game_Mode { get => Prefs.GetInt(PerGame("GameMode_")); set => Prefs.SetInt(PerGame("GameMode_"), value); }

    /// <summary>Games won in the current configuration.</summary>
    public static int NumPlayedTimes { get => Prefs.GetInt(PlayedTimesKey); set => Prefs.SetInt(PlayedTimesKey, value); }

    /// <summary>The current configuration's records; an empty record when none are stored or the text is damaged.</summary>
    public static RecordsData Records
    {
        get => RecordsOf(SelectGame.currentGameName, GetPostfix());
        set => Prefs.SetString(RecordsKey, RecordsJson.Write(value));
    }

    /// <summary>The records of any configuration of a game, by its postfix (<see cref="GetPostfix"/>); read only.</summary>
    public static RecordsData RecordsOf(GAMENAME game, string postfix)
    {
        var key = RecordsKeyOf(game, postfix);
        return Prefs.HasKey(key) ? RecordsJson.Read(Prefs.GetString(key)) : new RecordsData();
    }

    /// <summary>The configuration: game, field size, type, variation, mode (variation before mode).</summary>
    public static string GetPostfix() =>
        string.Join("_", GameName,
            Field_Size.ToString(CultureInfo.InvariantCulture),
            Game_Type.ToString(CultureInfo.InvariantCulture),
            Game_Variation.ToString(CultureInfo.InvariantCulture),
            Game_Mode.ToString(CultureInfo.InvariantCulture));

    /// <summary>Forgets the current configuration's records; its win count stays.</summary>
    public static void ClearRecords()
    {
        var key = RecordsKey;
        if (Prefs.HasKey(key)) Prefs.DeleteKey(key);
    }

    /// <summary>Now as text in the general date-time format of the current culture.</summary>
    internal static string NowText() => DateTime.Now.ToString("G", CultureInfo.CurrentCulture);

    private static string GameName => SelectGame.currentGameName.ToString();
    private static int CurrentGameBit => 1 << (int)SelectGame.currentGameName;
    private static string PerGame(string prefix) => prefix + GameName;
    private static string PlayedTimesKey => "PlayedTimes_" + GetPostfix();
    public const string RecordsKeyPrefix = "Records_";
    private static string RecordsKey => RecordsKeyOf(SelectGame.currentGameName, GetPostfix());
    private static string RecordsKeyOf(GAMENAME game, string postfix) => (GameCatalog.Find(game)?.RecordsKeyPrefix ?? RecordsKeyPrefix) + postfix;
}
