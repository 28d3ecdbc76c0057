using System.Globalization;
using Mindvault.Framework;

namespace Mindvault.Games.Count;

/// <summary>
/// The clock of a game: the field game's limit from the records, the blitz game's fixed
/// 80 seconds, how far the time has run and what the score and the blitz display show.
/// Results are tenths of a second in the field game and right answers in the blitz game.
/// </summary>
public static class CountClock
{
    public const float BlitzSeconds = 80f;
    public const int BlitzCountdownSeconds = 4;

    /// <summary>
    /// The field game's limit in seconds: the average of the last and the best result plus the
    /// column count squared; 0 (no limit) while there is no best result.
    /// </summary>
    public static float FieldTimeLimit(RecordsData records, int columns) =>
        FieldTimeLimit(records.lastgame.value, records.best.value, columns);

    public static float FieldTimeLimit(int lastTenths, int bestTenths, int columns) =>
        bestTenths == 0 ? 0f : (lastTenths + bestTenths) / 20f + columns * columns;

    /// <summary>Elapsed time over the limit; 0 while there is no limit.</summary>
    public static float Progress(float now, float playStartTime, float timetoLevelPass) =>
        timetoLevelPass == 0f ? 0f : (now - playStartTime) / timetoLevelPass;

    /// <summary>Time is up once the progress passes 1.</summary>
    public static bool TimeUp(float progress) => progress > 1f;

    /// <summary>The field game's result: elapsed tenths of a second, truncated.</summary>
    public static int FieldScore(float now, float playStartTime) => (int)((now - playStartTime) * 10f);

    /// <summary>Seconds left on the blitz display, e.g. "80.0"; never below zero.</summary>
    public static string TimeLeftText(float timetoLevelPass, float progress) =>
        MathF.Max(timetoLevelPass - timetoLevelPass * progress, 0f).ToString("00.0", CultureInfo.InvariantCulture);

    /// <summary>Right answers and the best result, e.g. "07/23", or "07/--" before any best result.</summary>
    public static string GuessedText(int guessedExpressions, int bestScore) =>
        guessedExpressions.ToString("00", CultureInfo.InvariantCulture) + "/" +
        (bestScore == 0 ? "--" : bestScore.ToString("00", CultureInfo.InvariantCulture));
}
