using Mindvault.Framework.Common;

namespace Mindvault.Framework;

// The members games and tests reach the controller by, each handing on to the part that does the work.
public sealed partial class GameCommon
{
    public static BETTERRESULT BetterResultFor(GAMENAME game, int gameType, int variation) => ResultRules.BetterResultFor(game, gameType, variation);
    public static string LossHeadlineKey(GAMENAME game, int gameType, int variation, int score) => ResultRules.LossHeadlineKey(game, gameType, variation, score);
    public static string FormatResult(int result, bool asTime) => ResultRules.FormatResult(result, asTime);
    internal static string Localized(string key) => ResultRules.Localized(key);
}
