using Mindvault.Games;

namespace Mindvault.Framework;

/// <summary>
/// The rules of every game in English and Russian, as each game's catalog row gives them. Lines
/// are separated by CR LF, and each text is padded with empty lines before and after so that it
/// sits where the dialog wants it: most are centred, and those that share the dialog with a
/// picture stand at the top.
/// </summary>
public static class RulesTexts
{
    public const string LineBreak = "\r\n";

    /// <summary>The games that have rules; the shell scenes have none.</summary>
    public static IEnumerable<GAMENAME> Games =>
        GameSession.Current.Catalog.Where(info => info.Rules.English.Length > 0 || info.Rules.Russian.Length > 0).Select(info => info.Game);

    /// <summary>The rules of a game in one language; empty for a scene without rules.</summary>
    public static string Get(GAMENAME game, bool russian) =>
        GameSession.Current.Find(game)?.Rules is { } rules ? (russian ? rules.Russian : rules.English) : "";

    /// <summary>Lines joined by CR LF with the given number of CR LF before the first and after the last.</summary>
    public static string Text(int before, int after, params string[] lines) =>
        string.Concat(Enumerable.Repeat(LineBreak, before)) + string.Join(LineBreak, lines) +
        string.Concat(Enumerable.Repeat(LineBreak, after));
}
