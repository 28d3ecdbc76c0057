/*
 * Runs rotations, punches, shakes and jumps on the fixture's box and reads its transform after
 * stepping the headless world. Each test starts a tween, advances simulated time to a point where
 * the pose can be worked out by hand, then goes on to the end. Where the path matters as well as
 * the end, an update callback samples every frame into local variables. Linear easing keeps the
 * halfway values simple.
 */
using System.Numerics;
using Mindvault.Platform;

namespace Mindvault.Platform.Tests.Tweens;

public class TweenEffectTests : TweenFixture
{
    /// <summary>
    /// Brings an angle difference into −180 up to, but not including, 180. Example: 350 gives (350
    /// + 540) % 360 − 180 = −10. Adding 540 keeps the left side of the second remainder positive
    /// for negative input too.
    /// </summary>
    private static float Wrapped(float degrees) => (degrees % 360f + 540f) % 360f - 180f;

    public static TheoryData<string> FullTurnTweens() => new() { "rotate by", "local euler full turns" };

    [Theory]
    [MemberData(nameof(FullTurnTweens))]
    public void A_turn_of_minus_450_passes_every_angle_and_ends_at_270(string kind)
    {
        // One full turn and a quarter backwards; a tween that took the short way would turn only
        // 90 degrees.
        var turn = new Vector3(0, 0, -450);
        Tween tween = kind == "rotate by"
            ? Tr.TweenRotateBy(turn, 1f).SetEase(Ease.Linear)
            : Tr.TweenLocalEulerAngles(turn, 1f, fullTurns: true).SetEase(Ease.Linear);
        float travelled = 0, last = 0;
        // Euler angles read back wrapped, so the real turn is summed from frame steps. At 60
        // frames a second a step is 7.5 degrees, far below the 180 at which its direction would
        // become ambiguous.
        tween.OnUpdate(() =>
        {
            float z = Tr.LocalEulerAngles.Z;
            travelled += Wrapped(z - last);
            last = z;
        });
        Runner.Advance(0.5);
        Assert.Equal(135f, Tr.LocalEulerAngles.Z, 2); // −225
        Runner.Advance(0.5);
        Assert.Equal(270f, Tr.LocalEulerAngles.Z, 2);
        Assert.Equal(-450f, travelled, 1);
    }

    [Fact]
    public void Absolute_angles_take_the_short_way()
    {
        // From 350 to 10 the short way is 20 degrees through 0, so halfway is no rotation at all;
        // the long way would stand at 180.
        Tr.LocalEulerAngles = new Vector3(0, 350, 0);
        Tr.TweenLocalEulerAngles(new Vector3(0, 10, 0), 1f).SetEase(Ease.Linear);
        Runner.Advance(0.5);
        Assert.True(Angles.Angle(Tr.LocalRotation, Quaternion.Identity) < 0.1f);
        Runner.Advance(0.5);
        Assert.Equal(10f, Tr.LocalEulerAngles.Y, 2);
    }

    [Fact]
    public void A_quaternion_rotation_ends_on_its_target()
    {
        var to = Angles.Euler(180, 0, 0);
        // OutBack overshoots before it settles, yet the last frame must give the target quaternion
        // exactly.
        Tr.TweenLocalRotation(to, 0.6f).SetEase(Ease.OutBack);
        Runner.Advance(0.6);
        Assert.Equal(to, Tr.LocalRotation);
    }

    public static TheoryData<string> Effects() => new()
    {
        "punch position", "punch position no vibrato", "punch rotation", "punch scale", "shake position", "shake rotation",
    };

    [Theory]
    [MemberData(nameof(Effects))]
    public void Punches_and_shakes_move_and_end_exactly_at_the_start(string effect)
    {
        // None of the start values is a default, so an effect that ended at zero or at unit scale
        // would fail.
        Tr.LocalPosition = new Vector3(3, 4, 5);
        Tr.LocalEulerAngles = new Vector3(10, 20, 30);
        Tr.LocalScale = new Vector3(1.5f);
        var (position, rotation, scale) = (Tr.LocalPosition, Tr.LocalRotation, Tr.LocalScale);
        var kick = new Vector3(0, 15, 0);
        // The last arm takes any name not matched above it, so a new entry in Effects needs its
        // own arm.
        Tween tween = effect switch
        {
            "punch position" => Tr.TweenPunchPosition(kick, 0.5f),
            "punch position no vibrato" => Tr.TweenPunchPosition(kick, 0.3f, vibrato: 0).SetEase(Ease.InOutBounce),
            "punch rotation" => Tr.TweenPunchRotation(kick, 0.5f, elasticity: 0.5f),
            "punch scale" => Tr.TweenPunchScale(new Vector3(0.5f), 0.5f),
            "shake position" => Tr.TweenShakePosition(0.5f, new Vector3(2)),
            _ => Tr.TweenShakeRotation(0.5f, new Vector3(20)),
        };
        bool moved = false;
        // Latches any difference in any frame; otherwise an effect that did nothing would pass the
        // end checks.
        tween.OnUpdate(() => moved |= Tr.LocalPosition != position || Tr.LocalRotation != rotation || Tr.LocalScale != scale);
        Runner.Advance(0.6);
        Assert.True(moved);
        Assert.Equal(position, Tr.LocalPosition);
        Assert.Equal(rotation, Tr.LocalRotation);
        Assert.Equal(scale, Tr.LocalScale);
    }

    [Fact]
    public void A_punch_without_vibrato_is_one_hop_toward_the_punch()
    {
        float lowest = 0, highest = 0;
        Tr.TweenPunchPosition(new Vector3(0, 10, 0), 0.5f, vibrato: 0, elasticity: 0f).SetEase(Ease.Linear)
            .OnUpdate(() => { lowest = MathF.Min(lowest, Tr.LocalPosition.Y); highest = MathF.Max(highest, Tr.LocalPosition.Y); });
        Runner.Advance(0.5);
        // With zero elasticity the box must not swing back below its start.
        Assert.Equal(0f, lowest);
        Assert.InRange(highest, 9f, 10f);
    }

    [Fact]
    public void A_jump_arcs_above_the_straight_line_and_lands_on_the_target()
    {
        var to = new Vector3(20, 0, 0);
        Tr.TweenLocalJump(to, 10f, 1, 1f).SetEase(Ease.Linear);
        Runner.Advance(0.5);
        // Halfway along the x axis, at the full jump height of 10.
        Near(new Vector3(10, 10, 0), Tr.LocalPosition);
        Runner.Advance(0.5);
        Assert.Equal(to, Tr.LocalPosition);
    }

    [Fact]
    public void Two_jumps_touch_down_halfway()
    {
        // Two jumps share one second, so each lasts 0.5: the peak of 3 comes at 0.25 and the
        // ground at 0.5.
        Tr.TweenJump(new Vector3(0, 0, 8), 3f, 2, 1f).SetEase(Ease.Linear);
        Runner.Advance(0.25);
        Assert.Equal(3f, Tr.Position.Y, 2);
        Runner.Advance(0.25);
        Assert.Equal(0f, Tr.Position.Y, 2);
    }
}
