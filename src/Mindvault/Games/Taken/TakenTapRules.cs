namespace Mindvault.Games.Taken;

/// <summary>Scoring and pacing of taps.</summary>
public static class TakenTapRules
{
    /// <summary>Taps closer than this to the last accepted one are dropped, so a slide can finish.</summary>
    public const float MoveLockSeconds = 0.26f;

    /// <summary>The score board shows three digits, so the count stops at 999.</summary>
    public const int MaxScore = 999;

    public static bool IsLocked(float now, float lastAcceptedTap) => now - lastAcceptedTap < MoveLockSeconds;

    public static int ScoreAfterTap(int score) => Math.Min(score + 1, MaxScore);
}
