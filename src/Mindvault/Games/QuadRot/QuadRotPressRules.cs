using Mindvault.Platform;

namespace Mindvault.Games.QuadRot;

/// <summary>Pacing and scoring of presses on the triggers.</summary>
public static class QuadRotPressRules
{
    /// <summary>A held or repeated press turns again only after this long.</summary>
    public const float QuickClickSeconds = 0.4f;

    /// <summary>The score board shows three digits, so the count stops at 999.</summary>
    public const int MaxScore = 999;

    public static readonly Vector2Int NoTrigger = new(-1, -1);

    public static bool TooQuick(float now, float lastAccepted) => now - lastAccepted < QuickClickSeconds;

    /// <summary>Turns of the same trigger in a row are one move; a different trigger counts one more.</summary>
    public static int ScoreAfterTurn(int score, Vector2Int trigger, Vector2Int lastTrigger) =>
        trigger == lastTrigger ? score : System.Math.Min(score + 1, MaxScore);
}
