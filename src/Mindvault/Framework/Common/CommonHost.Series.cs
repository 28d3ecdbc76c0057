using Mindvault.Framework.Hosting;
using Mindvault.Games;
using Mindvault.Platform;

namespace Mindvault.Framework.Common;

// What the series asks of the common controller.
public sealed partial class CommonHost : ISeriesHost
{
    public IReadOnlyList<IGameInfo> Catalog => Session.Catalog;
    public void StartNewGame() => common.Flow.StartNewGame();
    public void ShowEndButtons(bool shown) => common.Flow.ShowHideButtonsEndGame(shown);

    public SeriesSettings PlayAs(IGameInfo game, int difficulty)
    {
        Session.Game = GAMENAME.VOID;
        Options = default;
        // Each played game starts from a clean record: no score and no best to beat.
        Session.Settings.ClearRecords();
        common.Records.SetUpBestScore();

        var settings = game.SeriesSettingsFor(difficulty, Rng.Range);
        Options = new GameOptions(settings.FieldSize, settings.GameType, settings.GameMode, settings.Variation);
        Log.Warning($"GameName: {game.SceneName}\nFieldSize: {settings.FieldSize}\nGameType: {settings.GameType}\n" +
            $"GameMode: {settings.GameMode}\nGameVariation: {settings.Variation}");
        return settings;
    }
}
