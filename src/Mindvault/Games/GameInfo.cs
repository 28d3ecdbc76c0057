using Mindvault.Framework;
using Mindvault.Platform;
using Mindvault.Scenes;

namespace Mindvault.Games;

/// <summary>
/// The usual answers of a catalog row: a game overrides what differs. Results are counts where
/// smaller is better, a win shows its result, no tip, the score board shows score and best, and
/// the series plays the game at the common size with every option 0.
/// </summary>
public abstract class GameInfo : IGameInfo
{
    public abstract GAMENAME Game { get; }
    public abstract string SceneName { get; }
    public abstract string NameKey { get; }
    public abstract IReadOnlyList<BoardSize> Sizes { get; }
    public virtual string SizeLabel(int fieldSize, int gameMode) =>
        fieldSize >= 0 && fieldSize < Sizes.Count ? Sizes[fieldSize].Label : "";
    public virtual OptionButtonNames OptionButtons { get; } = new();

    public virtual GameRules Rules => GameRules.None;
    public virtual float RulesFontSize => DialogRules.fontSizeDefault;
    public virtual string? RulesPictureName => null;
    public virtual Texture2D RulesPicture() => throw new InvalidOperationException($"{Game} has no rules picture");

    public virtual GameCommon.BETTERRESULT BetterResult(int gameType, int variation) => GameCommon.BETTERRESULT.SMALLER;
    public virtual bool ResultIsTime(int gameType) => false;
    public virtual bool PlainWinDialog(int gameType) => false;
    public virtual string? WinHeadlineKey(int gameType) => null;
    public virtual string LossHeadlineKey(int gameType, int variation, int score) => "Loose";

    public virtual bool OffersTip(int gameType, int variation) => false;
    public virtual bool ShowsScoreBoard => true;
    public virtual bool ScoreBoardShowsScore => true;
    public virtual bool TilesPlayBlitzSound(int gameType) => false;
    public virtual bool PlaysLevels(int gameType) => false;
    public virtual int FirstFieldSize(int gameType) => 0;

    public virtual bool InSeries => true;
    public virtual bool PlaysOnScoreBoard => false;
    public virtual SeriesSettings SeriesSettingsFor(int difficulty, DrawRange draw) => new(SeriesSettings.CommonSize(difficulty));

    /// <summary>"btn" and the name key without its "gn": "gnMemory" is pressed as "btnMemory".</summary>
    public virtual string SelectButtonName => "btn" + (NameKey.StartsWith("gn", StringComparison.Ordinal) ? NameKey[2..] : NameKey);
    public virtual Texture2D SelectPicture() => MiniBoard.Plain();

    public abstract void BuildScene(Scene scene);

    /// <summary>Lines joined as the rules dialog lays them out (see <see cref="RulesTexts.Text"/>).</summary>
    protected static string Text(int before, int after, params string[] lines) => RulesTexts.Text(before, after, lines);
}
