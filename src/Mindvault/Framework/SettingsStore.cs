using System.Globalization;
using Mindvault.Games;
using Mindvault.Platform;

namespace Mindvault.Framework;

/// <summary>
/// Every setting and record of one world that outlives a run, over that world's preference
/// store. Each access goes to the store at once, so the per-game and per-configuration keys
/// follow the current game and its settings at the moment of the access.
/// </summary>
public sealed class SettingsStore(IPreferenceStore store, Func<GAMENAME> currentGame, Func<GAMENAME, IGameInfo?> findGame)
{
    public const string RecordsKeyPrefix = "Records_";

    public int NewGamesPlayed { get => Int("NewGamesPlayed"); set => store.SetInt("NewGamesPlayed", value); }
    public string LastStart { get => store.GetString("LastStartTime"); set => store.SetString("LastStartTime", value); }
    public int AppStartTimes { get => Int("AppStartTimes"); set => store.SetInt("AppStartTimes", value); }
    public int AlreadyRated { get => Int("AlreadyRated"); set => store.SetInt("AlreadyRated", value); }
    public int SelectScreen { get => Int("currentSelectScreen"); set => store.SetInt("currentSelectScreen", value); }
    public int SoundOff { get => Int("SoundDisable"); set => store.SetInt("SoundDisable", value); }
    public int MusicOff { get => Int("MusicDisable"); set => store.SetInt("MusicDisable", value); }
    /// <summary>Above 0: every colour that carries meaning also wears a shape (off unless the player turns it on).</summary>
    public int SymbolsOn { get => Int("SymbolsEnable"); set => store.SetInt("SymbolsEnable", value); }
    public int View3D { get => Int("2D3D"); set => store.SetInt("2D3D", value); }
    public int LastStartedGame { get => Int("LastStartedGame"); set => store.SetInt("LastStartedGame", value); }

    /// <summary>
    /// Non-zero once the current game's rules were shown. Setting marks them shown whatever
    /// the value; a mark is never cleared.
    /// </summary>
    public int RulesOpened
    {
        get => Int("RulesOpened") & CurrentGameBit;
        set => store.SetInt("RulesOpened", Int("RulesOpened") | CurrentGameBit);
    }

    public int FieldSize { get => Int(PerGame("FieldSize_")); set => store.SetInt(PerGame("FieldSize_"), value); }
    public int GameType { get => Int(PerGame("GameType_")); set => store.SetInt(PerGame("GameType_"), value); }
    public int Variation { get => Int(PerGame("GameVariation_")); set => store.SetInt(PerGame("GameVariation_"), value); }
    public int GameMode { get => Int(PerGame("GameMode_")); set => store.SetInt(PerGame("GameMode_"), value); }

    /// <summary>The current game with the settings it is played in now: what its records and win count are kept under.</summary>
    public ResultsConfiguration Config => new(currentGame(), FieldSize, GameType, Variation, GameMode);

    /// <summary>The four stored options of the current game, as a board is built for them.</summary>
    public GameOptions Options => new(FieldSize, GameType, GameMode, Variation);

    /// <summary>Games won in the current configuration.</summary>
    public int Wins { get => Int(PlayedTimesKey); set => store.SetInt(PlayedTimesKey, value); }

    /// <summary>The current configuration's records; an empty record when none are stored or the text is damaged.</summary>
    public RecordsData Records
    {
        get => RecordsOf(currentGame(), Config.Key);
        set => store.SetString(RecordsKey, RecordsJson.Write(value));
    }

    /// <summary>The records of any configuration of a game, by its postfix (<see cref="GameConfig.Key"/>); read only.</summary>
    public RecordsData RecordsOf(GAMENAME game, string postfix)
    {
        var key = RecordsKeyOf(game, postfix);
        return store.HasKey(key) ? RecordsJson.Read(store.GetString(key)) : new RecordsData();
    }

    /// <summary>Forgets the current configuration's records; its win count stays.</summary>
    public void ClearRecords()
    {
        var key = RecordsKey;
        if (store.HasKey(key)) store.DeleteKey(key);
    }

    /// <summary>Now as text in the general date-time format of the current culture.</summary>
    public static string NowText() => DateTime.Now.ToString("G", CultureInfo.CurrentCulture);

    private int Int(string key) => store.GetInt(key);
    private int CurrentGameBit => 1 << currentGame().Number;
    private string PerGame(string prefix) => prefix + currentGame();
    private string PlayedTimesKey => "PlayedTimes_" + Config.Key;
    private string RecordsKey => RecordsKeyOf(currentGame(), Config.Key);
    private string RecordsKeyOf(GAMENAME game, string postfix) => (findGame(game)?.RecordsKeyPrefix ?? RecordsKeyPrefix) + postfix;
}
