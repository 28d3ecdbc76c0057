namespace Mindvault.Framework;

/// <summary>
/// The settings store of the world running on this thread (<see cref="GameSession.Settings"/>),
/// under the names the games have always used; it holds nothing itself.
/// </summary>
public static class DB
{
    private static SettingsStore Store => GameSession.Current.Settings;

    public static int NewGamesPlayed { get => Store.NewGamesPlayed; set => Store.NewGamesPlayed = value; }
    public static string LastStart { get => Store.LastStart; set => Store.LastStart = value; }
    public static int AppStartTimes { get => Store.AppStartTimes; set => Store.AppStartTimes = value; }
    public static int AlreadyRated { get => Store.AlreadyRated; set => Store.AlreadyRated = value; }
    public static int currentSelectScreen { get => Store.SelectScreen; set => Store.SelectScreen = value; }
    public static int Sound_Disable { get => Store.SoundOff; set => Store.SoundOff = value; }
    public static int Music_Disable { get => Store.MusicOff; set => Store.MusicOff = value; }
    public static int Symbols_Enable { get => Store.SymbolsOn; set => Store.SymbolsOn = value; }
    public static int camera2D3D { get => Store.View3D; set => Store.View3D = value; }
    public static int LastStartedGame { get => Store.LastStartedGame; set => Store.LastStartedGame = value; }
    public static int RulesOpened { get => Store.RulesOpened; set => Store.RulesOpened = value; }
    public static int Field_Size { get => Store.FieldSize; set => Store.FieldSize = value; }
    public static int Game_Type { get => Store.GameType; set => Store.GameType = value; }
    public static int Game_Variation { get => Store.Variation; set => Store.Variation = value; }
    public static int Game_Mode { get => Store.GameMode; set => Store.GameMode = value; }
    public static int NumPlayedTimes { get => Store.Wins; set => Store.Wins = value; }
    public static RecordsData Records { get => Store.Records; set => Store.Records = value; }
    public static RecordsData RecordsOf(GAMENAME game, string postfix) => Store.RecordsOf(game, postfix);
    public static string GetPostfix() => Store.Config.Key;
    public static void ClearRecords() => Store.ClearRecords();
    public const string RecordsKeyPrefix = SettingsStore.RecordsKeyPrefix;
    internal static string NowText() => SettingsStore.NowText();
}
