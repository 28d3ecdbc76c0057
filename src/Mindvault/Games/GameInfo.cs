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
    public virtual SizeRowLayout SizeRow => GameSceneBuilder.DefaultSizeRow;
    public virtual IReadOnlyList<OptionRow> OptionRows => [];
    public virtual BoardLayout Board => BoardLayout.Default;
    public virtual void BuildMenuExtras(GameSceneParts parts) { }

    public virtual GameRules Rules => GameRules.None;
    public virtual IReadOnlyList<OptionTip> OptionTips =>
        [.. OptionRows.SelectMany(row => row.Faces.Where(face => face.Tip != null).Select(face => new OptionTip(row.RowName, face.Id, face.Tip!)))];
    public virtual float RulesFontSize => DialogRules.fontSizeDefault;
    public virtual string? RulesPictureName => null;
    public virtual Texture2D RulesPicture() => throw new InvalidOperationException($"{Game} has no rules picture");

    public virtual bool ZeroIsAResult => false;
    public virtual string RecordsKeyPrefix => DB.RecordsKeyPrefix;
    public virtual BETTERRESULT BetterResult(int gameType, int variation) => BETTERRESULT.SMALLER;
    public virtual bool ResultIsTime(int gameType) => false;
    public virtual bool PlainWinDialog(int gameType) => false;
    public virtual string? WinHeadlineKey(int gameType) => null;
    public virtual string LossHeadlineKey(int gameType, int variation, int score) => "Loose";

    public virtual bool OffersTip(int gameType, int variation) => false;
    public virtual bool KeepsRecords => true;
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

    /// <summary>The tooltip of a button of the game-type row.</summary>
    protected static OptionTip TypeTip(int id, string english, string russian) => new(GameCommon.rowGameTypes, id, new(english, russian));

    // What the tiles show, in the words of every game's looks.
    protected static readonly GameRules NumbersLook = new("Numbers", "Числа"), PicturesLook = new("Pictures", "Картинки"), ColoursLook = new("Colours", "Цвета");
    protected static GameRules PictureLook(int number) => new($"Picture {number}", $"Картинка {number}");

    /// <summary>A row of looks: the numbers first, then the pictures one by one.</summary>
    protected static IEnumerable<OptionTip> LookTips(string row, int pictures) =>
        Enumerable.Range(0, pictures + 1).Select(id => new OptionTip(row, id, id == 0 ? NumbersLook : PictureLook(id)));

    /// <summary>Lines joined as the rules dialog lays them out (see <see cref="RulesTexts.Text"/>).</summary>
    protected static string Text(int before, int after, params string[] lines) => RulesTexts.Text(before, after, lines);
}
