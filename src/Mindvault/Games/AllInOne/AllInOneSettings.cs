using Mindvault.Framework;
using Mindvault.Platform;
using Mindvault.Shell;

namespace Mindvault.Games.AllInOne;

/// <summary>
/// The settings a series gives the game it plays. They are stored under the game name VOID, so
/// the played game reads them as its own while its own stored settings and records stay as the
/// player left them.
/// </summary>
public static class AllInOneSettings
{
    /// <summary>The difficulty of the series: AllInOne's own stored game mode.</summary>
    public static int Difficulty()
    {
        var session = GameSession.Current;
        using (session.UseGame(GAMENAME.ALLINONE)) return session.Settings.GameMode;
    }

    /// <summary>Makes VOID the current game and stores the settings of <paramref name="game"/> at the series' difficulty under it.</summary>
    public static SeriesSettings Apply(IGameInfo game, GameCommon? common)
    {
        int difficulty = Difficulty();
        SelectGame.currentGameName = GAMENAME.VOID;
        Store(new SeriesSettings(0));
        // Each played game starts from a clean record: no score and no best to beat.
        DB.ClearRecords();
        common?.SetUpBestScore();

        var settings = game.SeriesSettingsFor(difficulty, Rng.Range);
        Store(settings);
        Log.Warning($"GameName: {game.SceneName}\nFieldSize: {settings.FieldSize}\nGameType: {settings.GameType}\n" +
            $"GameMode: {settings.GameMode}\nGameVariation: {settings.Variation}");
        return settings;
    }

    private static void Store(SeriesSettings settings)
    {
        DB.Field_Size = settings.FieldSize;
        DB.Game_Type = settings.GameType;
        DB.Game_Mode = settings.GameMode;
        DB.Game_Variation = settings.Variation;
    }
}
