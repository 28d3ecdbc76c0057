/*
 * Shapes the motion of tweens: Tween.Eased hands its ease, overshoot and period to Evaluate, which
 * settles the two ends itself and picks a formula for what lies between. Out curves such as
 * OutBack and OutElastic are the In curve turned about, 1 − f(1 − t), and in-out curves such as
 * InOutBack join two half-size copies at t = 0.5. Nothing is kept between calls, so the result
 * depends on the arguments alone.
 */
namespace Mindvault.Platform;

/// <summary>The named ease curves a tween can follow.</summary>
public enum Ease
{
    Linear,
    InSine, OutSine, InOutSine,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InQuart, OutQuart, InOutQuart,
    InQuint, OutQuint, InOutQuint,
    InExpo, OutExpo, InOutExpo,
    InCirc, OutCirc, InOutCirc,
    InBack, OutBack, InOutBack,
    InElastic, OutElastic, InOutElastic,
    InBounce, OutBounce, InOutBounce,
    Flash, InFlash, OutFlash, InOutFlash,
}

/// <summary>
/// Maps linear progress t in 0 … 1 to eased progress; every curve gives 0 at 0 and 1 at 1.
/// <c>overshoot</c> is the Back overshoot, the Elastic amplitude, or the number of flashes;
/// <c>period</c> is the Elastic period (0: the usual 0.3), or the flash decay from −1 to 1.
/// </summary>
public static class EaseCurve
{
    /// <summary>
    /// With this value InBack dips to about −0.1. Tweens start with it whatever their ease, so an
    /// Elastic one gets amplitude 1.70158 and a flash one rounds it to 2 flashes.
    /// </summary>
    public const float DefaultOvershoot = 1.70158f;

    public static float Evaluate(Ease ease, float t, float overshoot = DefaultOvershoot, float period = 0f)
    {
        // The ends are pinned because some formulas miss them: InExpo at 0 would give 2^−10, about
        // 0.001. Past 1, the Circ roots would go negative and yield NaN.
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        // Elastic replaces a period of 0 or less, but the flash curves take it as given, since a
        // negative decay has a meaning there. An ease without an arm of its own runs linear.
        return ease switch
        {
            Ease.Linear => t,
            Ease.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
            Ease.OutSine => MathF.Sin(t * MathF.PI / 2f),
            Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1f) / 2f,
            Ease.InQuad => InPower(t, 2),
            Ease.OutQuad => OutPower(t, 2),
            Ease.InOutQuad => InOutPower(t, 2),
            Ease.InCubic => InPower(t, 3),
            Ease.OutCubic => OutPower(t, 3),
            Ease.InOutCubic => InOutPower(t, 3),
            Ease.InQuart => InPower(t, 4),
            Ease.OutQuart => OutPower(t, 4),
            Ease.InOutQuart => InOutPower(t, 4),
            Ease.InQuint => InPower(t, 5),
            Ease.OutQuint => OutPower(t, 5),
            Ease.InOutQuint => InOutPower(t, 5),
            Ease.InExpo => MathF.Pow(2f, 10f * (t - 1f)),
            Ease.OutExpo => 1f - MathF.Pow(2f, -10f * t),
            Ease.InOutExpo => t < 0.5f ? MathF.Pow(2f, 20f * t - 10f) / 2f : (2f - MathF.Pow(2f, -20f * t + 10f)) / 2f,
            Ease.InCirc => 1f - MathF.Sqrt(1f - t * t),
            Ease.OutCirc => MathF.Sqrt(1f - (t - 1f) * (t - 1f)),
            Ease.InOutCirc => t < 0.5f
                ? (1f - MathF.Sqrt(1f - 4f * t * t)) / 2f
                : (MathF.Sqrt(1f - (2f * t - 2f) * (2f * t - 2f)) + 1f) / 2f,
            Ease.InBack => InBack(t, overshoot),
            Ease.OutBack => 1f - InBack(1f - t, overshoot),
            Ease.InOutBack => InOutBack(t, overshoot),
            Ease.InElastic => InElastic(t, overshoot, period > 0f ? period : 0.3f),
            Ease.OutElastic => 1f - InElastic(1f - t, overshoot, period > 0f ? period : 0.3f),
            Ease.InOutElastic => InOutElastic(t, overshoot, period > 0f ? period : 0.45f),
            Ease.InBounce => 1f - OutBounce(1f - t),
            Ease.OutBounce => OutBounce(t),
            Ease.InOutBounce => t < 0.5f ? (1f - OutBounce(1f - 2f * t)) / 2f : (1f + OutBounce(2f * t - 1f)) / 2f,
            Ease.Flash => FlashCurve.Evaluate(t, overshoot, period, u => u),
            Ease.InFlash => FlashCurve.Evaluate(t, overshoot, period, u => InPower(u, 2)),
            Ease.OutFlash => FlashCurve.Evaluate(t, overshoot, period, u => OutPower(u, 2)),
            Ease.InOutFlash => FlashCurve.Evaluate(t, overshoot, period, u => InOutPower(u, 2)),
            _ => t,
        };
    }

    private static float InPower(float t, int n) => MathF.Pow(t, n);
    private static float OutPower(float t, int n) => 1f - MathF.Pow(1f - t, n);
    /// <summary>
    /// The factor 2^(n−1) makes the halves meet: for n = 2 at t = 0.5, 2 × 0.25 = 0.5, and the
    /// second half also gives 1 − 1/2.
    /// </summary>
    private static float InOutPower(float t, int n) =>
        t < 0.5f ? MathF.Pow(2f, n - 1) * MathF.Pow(t, n) : 1f - MathF.Pow(-2f * t + 2f, n) / 2f;

    /// <summary>
    /// Negative while t &lt; s / (s + 1), about 0.63 for the default overshoot.
    /// </summary>
    private static float InBack(float t, float s) => t * t * ((s + 1f) * t - s);

    private static float InOutBack(float t, float s)
    {
        // Each half is drawn at half height, so a larger s keeps the dip near −0.1.
        s *= 1.525f;
        return t < 0.5f
            ? (2f * t) * (2f * t) * ((s + 1f) * 2f * t - s) / 2f
            : ((2f * t - 2f) * (2f * t - 2f) * ((s + 1f) * (2f * t - 2f) + s) + 2f) / 2f;
    }

    // Penner's elastic: an amplitude below 1 is raised to 1, with the phase shift that goes with it.
    private static float InElastic(float t, float amplitude, float period)
    {
        // Asin of anything above 1 is NaN, so the amplitude must not fall below 1.
        float a = MathF.Max(amplitude, 1f);
        // This shift makes the sine −1/a at u = 0, so the curve lands on 1; with a = 1 it is a
        // quarter period.
        float s = period / (2f * MathF.PI) * MathF.Asin(1f / a);
        float u = t - 1f;
        return -(a * MathF.Pow(2f, 10f * u) * MathF.Sin((u - s) * 2f * MathF.PI / period));
    }

    private static float InOutElastic(float t, float amplitude, float period)
    {
        return t < 0.5f
            ? InElastic(2f * t, amplitude, period) / 2f
            : 1f - InElastic(2f - 2f * t, amplitude, period) / 2f;
    }

    private static float OutBounce(float t)
    {
        // Since n = d², the first arc reaches 1 at t = 1/d. Later arcs centre t on their lowest
        // point: t = 0.5 becomes about −0.045, giving 0.0156 + 0.75 = 0.7656.
        const float n = 7.5625f, d = 2.75f;
        if (t < 1f / d) return n * t * t;
        if (t < 2f / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }
}
