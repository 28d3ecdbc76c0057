/*
 * Checks the easing functions as pure maths: a curve, a time from 0 to 1 and, for the flash
 * curves, optional extra parameters go in, and one float comes out. General rules run over every
 * member of the enum, while fixed points, overshoot, bounces and flashes are pinned for single
 * curves. No state is shared between the tests.
 */
using Mindvault.Platform;

namespace Mindvault.Platform.Tests.Tweens;

public class EaseCurveTests
{
    public static TheoryData<Ease> AllEases()
    {
        // Filled from the enum itself, so a newly added curve is tested without touching this
        // list.
        var data = new TheoryData<Ease>();
        foreach (var e in Enum.GetValues<Ease>()) data.Add(e);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_curve_starts_at_0_and_ends_at_1_and_is_finite_between(Ease ease)
    {
        // Compared without tolerance: a tween can land exactly on its target only if the curve
        // gives exactly 0 and 1 here.
        Assert.Equal(0f, EaseCurve.Evaluate(ease, 0f));
        Assert.Equal(1f, EaseCurve.Evaluate(ease, 1f));
        for (float t = 0.01f; t < 1f; t += 0.01f)
            Assert.True(float.IsFinite(EaseCurve.Evaluate(ease, t)), $"{ease} at {t}");
        // Near the ends the curve is near its end values: no jump at the boundary.
        Assert.InRange(EaseCurve.Evaluate(ease, 1e-6f), -0.01f, 0.01f);
        Assert.InRange(EaseCurve.Evaluate(ease, 1f - 1e-6f), 0.99f, 1.01f);
    }

    /// <summary>
    /// The values follow from the formulas, to four decimals: OutExpo at 0.5 is 1 − 2^−5 = 0.96875,
    /// and InOutQuint at 0.25 is 16 × 0.25^5 = 0.015625. Plain Flash without a flash count is
    /// linear, so 0.3 stays 0.3.
    /// </summary>
    [Theory]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.OutExpo, 0.5f, 0.96875f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutQuint, 0.25f, 0.015625f)]
    [InlineData(Ease.OutBounce, 1f / 2.75f, 1f)]
    [InlineData(Ease.OutBounce, 2f / 2.75f, 1f)]
    [InlineData(Ease.OutBounce, 2.5f / 2.75f, 1f)]
    [InlineData(Ease.InOutBounce, 0.5f, 0.5f)]
    [InlineData(Ease.InOutExpo, 0.5f, 0.5f)]
    [InlineData(Ease.Flash, 0.3f, 0.3f)]
    [InlineData(Ease.InFlash, 0.5f, 0.25f)]
    [InlineData(Ease.OutFlash, 0.5f, 0.75f)]
    [InlineData(Ease.InOutFlash, 0.25f, 0.125f)]
    public void Known_points(Ease ease, float t, float expected) =>
        Assert.Equal(expected, EaseCurve.Evaluate(ease, t), 4);

    [Fact]
    public void Linear_is_identity()
    {
        foreach (var t in new[] { 0.1f, 0.33f, 0.5f, 0.9f }) Assert.Equal(t, EaseCurve.Evaluate(Ease.Linear, t));
    }

    [Fact]
    public void Back_goes_past_its_ends()
    {
        Assert.True(EaseCurve.Evaluate(Ease.OutBack, 0.7f) > 1f);
        Assert.True(EaseCurve.Evaluate(Ease.InBack, 0.3f) < 0f);
        Assert.True(EaseCurve.Evaluate(Ease.InOutBack, 0.1f) < 0f);
        Assert.True(EaseCurve.Evaluate(Ease.InOutBack, 0.9f) > 1f);
    }

    [Fact]
    public void OutBounce_rises_between_touch_points_and_falls_back_after_each()
    {
        // The times at which the curve reaches 1, about 0.364, 0.727 and 0.909.
        float[] touches = { 1f / 2.75f, 2f / 2.75f, 2.5f / 2.75f };
        // The small allowance absorbs float rounding between neighbouring samples. The last step
        // compares 0.36 with 0.37, across the first touch.
        for (float t = 0.01f; t < touches[0]; t += 0.01f)
            Assert.True(EaseCurve.Evaluate(Ease.OutBounce, t) < EaseCurve.Evaluate(Ease.OutBounce, t + 0.01f) + 1e-6f);
        foreach (var touch in touches)
            Assert.True(EaseCurve.Evaluate(Ease.OutBounce, touch + 0.02f) < 1f, $"dips after {touch}");
    }

    [Fact]
    public void Flash_with_flashes_returns_toward_the_start_and_settles_on_the_end()
    {
        // Two flashes: up, down, up, down, up in five equal strokes.
        Assert.Equal(1f, EaseCurve.Evaluate(Ease.Flash, 0.2f, 2f), 4);
        // Each stroke lasts 0.2, so the second one is back at the start value at 0.4.
        Assert.Equal(0f, EaseCurve.Evaluate(Ease.Flash, 0.4f, 2f), 4);
        Assert.Equal(1f, EaseCurve.Evaluate(Ease.Flash, 0.6f, 2f), 4);
        // A positive decay makes the last flash shallow.
        Assert.True(EaseCurve.Evaluate(Ease.Flash, 0.8f, 2f, 0.5f) > 0.4f);
        // The decay is left out here; the end must be exact, with no tolerance.
        Assert.Equal(1f, EaseCurve.Evaluate(Ease.Flash, 1f, 2f));
    }
}
