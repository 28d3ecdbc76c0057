using Mindvault.Framework;
using Mindvault.Platform;
using Mindvault.Scenes;

namespace Mindvault.Games;

/// <summary>
/// What the shared code knows of one game: its names, its board sizes, what its results mean,
/// when it offers a tip, how the series sets it up, and how its scene is built. The shell, the
/// common controller and the dialogs ask this, never the game's name.
/// </summary>
public interface IGameInfo
{
    GAMENAME Game { get; }
    /// <summary>The scene the loader loads for the game.</summary>
    string SceneName { get; }
    /// <summary>The text key of the game's display name.</summary>
    string NameKey { get; }
    /// <summary>The boards of the field-size row, by stored field size, with their button labels.</summary>
    IReadOnlyList<BoardSize> Sizes { get; }
    /// <summary>The label of a field size's button as the menu shows it in a game mode.</summary>
    string SizeLabel(int fieldSize, int gameMode);
    /// <summary>The names of the menu's buttons that choose each option.</summary>
    OptionButtonNames OptionButtons { get; }
    /// <summary>Where the field-size row stands in the menu and how its buttons are spaced.</summary>
    SizeRowLayout SizeRow { get; }
    /// <summary>The menu's rows under the field sizes, as the menu builder makes them.</summary>
    IReadOnlyList<OptionRow> OptionRows { get; }
    /// <summary>How the board stands before a game.</summary>
    BoardLayout Board { get; }
    /// <summary>Builds what the menu holds beside its option rows (a level panel, a dial), once the rows stand; the scene then wires it to its controller.</summary>
    void BuildMenuExtras(GameSceneParts parts);

    /// <summary>The rules as the rules dialog shows them; empty texts for a game without rules.</summary>
    GameRules Rules { get; }
    /// <summary>The tooltips of the option buttons whose faces are pictures, or whose labels do not say what they choose (by default those of the option rows' faces).</summary>
    IReadOnlyList<OptionTip> OptionTips { get; }
    /// <summary>The font size of the rules text.</summary>
    float RulesFontSize { get; }
    /// <summary>The name of the rules dialog's picture this game shows beside its rules, or null.</summary>
    string? RulesPictureName { get; }
    /// <summary>Draws that picture the first time it is shown.</summary>
    Texture2D RulesPicture();

    /// <summary>Whether a result of 0 is a result (a perfect score), not the absence of one.</summary>
    bool ZeroIsAResult { get; }
    /// <summary>What the keys of the records begin with; a game that scores anew keeps the old records under the old keys.</summary>
    string RecordsKeyPrefix { get; }
    /// <summary>Which way a result of this configuration is better.</summary>
    BETTERRESULT BetterResult(int gameType, int variation);
    /// <summary>Whether results are times in tenths of a second (shown everywhere in seconds).</summary>
    bool ResultIsTime(int gameType);
    /// <summary>Whether a win gets the plain dialog, because the result says nothing worth a line.</summary>
    bool PlainWinDialog(int gameType);
    /// <summary>The headline of a win that is no new record; null keeps the dialog's own.</summary>
    string? WinHeadlineKey(int gameType);
    /// <summary>The headline of a loss.</summary>
    string LossHeadlineKey(int gameType, int variation, int score);

    /// <summary>Whether the tips button is offered in this configuration.</summary>
    bool OffersTip(int gameType, int variation);
    /// <summary>Whether the game keeps records, so that its menu shows the best one and offers to clear them.</summary>
    bool KeepsRecords { get; }
    /// <summary>Whether the score board comes up when the game connects.</summary>
    bool ShowsScoreBoard { get; }
    /// <summary>Whether the score board shows score and best (false when the game writes its own there).</summary>
    bool ScoreBoardShowsScore { get; }
    /// <summary>Whether the tiles of this type play the blitz sound on every tap.</summary>
    bool TilesPlayBlitzSound(int gameType);
    /// <summary>Whether this type is played level by level (the result dialog's arrows step levels).</summary>
    bool PlaysLevels(int gameType);
    /// <summary>The first field size this type offers; smaller buttons are blanked and skipped.</summary>
    int FirstFieldSize(int gameType);

    /// <summary>Whether the series of all games plays this game.</summary>
    bool InSeries { get; }
    /// <summary>Whether the game is played off the score board (it asks its questions there): the series keeps the board up for it and names it nowhere else.</summary>
    bool PlaysOnScoreBoard { get; }
    /// <summary>The settings the series gives the game at a difficulty (0, 1, 2), drawing with <paramref name="draw"/>.</summary>
    SeriesSettings SeriesSettingsFor(int difficulty, DrawRange draw);

    /// <summary>The name of the game's button on the selection screen.</summary>
    string SelectButtonName { get; }
    /// <summary>The picture on that button: a tiny board of the game, drawn the first time it is asked for.</summary>
    Texture2D SelectPicture();

    /// <summary>Builds the game's scene: board, controller, menu.</summary>
    void BuildScene(Scene scene);
}

/// <summary>A game's rules in English and Russian.</summary>
/// <summary>What one option button chooses, in both languages: the button numbered <paramref name="Id"/> in the menu row <paramref name="Row"/>.</summary>
public sealed record OptionTip(string Row, int Id, GameRules Words);

public sealed record GameRules(string English, string Russian)
{
    public static readonly GameRules None = new("", "");
}

/// <summary>A random integer from <paramref name="from"/> (inclusive) to <paramref name="to"/> (exclusive).</summary>
public delegate int DrawRange(int from, int to);
