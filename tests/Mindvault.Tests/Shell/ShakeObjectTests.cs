/*
 * Lets a ShakeObject move an object for 1200 frames and checks on each one that position and
 * rotation stay within fixed limits and that the world still counts as settled. Removing the
 * component then starts a return to the rest pose, which does count as unsettled until it ends.
 */
using System.Numerics;
using Mindvault.Platform;
using Mindvault.Shell;

namespace Mindvault.Tests.Shell;

public class ShakeObjectTests
{
    /// <summary>
    /// Turns an angle such as 358 into -2, so that small turns either way can be checked by
    /// absolute value: 358 + 180 = 538, wrapped to 178, less 180.
    /// </summary>
    private static float Wrap180(float degrees) => Angles.Wrap360(degrees + 180f) - 180f;

    [Fact]
    public void The_object_sways_and_drifts_within_its_strengths_and_settles_back_when_the_effect_is_removed()
    {
        var runner = new HeadlessRunner(seed: 7);
        var obj = new GameObject(runner.World, "Swaying");
        // Away from the origin, so settling back to zero instead of the starting place would be
        // noticed.
        var rest = new Vector3(10f, -4f, 2f);
        obj.Transform.LocalPosition = rest;
        var shake = obj.AddComponent<ShakeObject>();
        float moved = 0f;
        for (int i = 0; i < 20 * 60; i++)
        {
            runner.Frame();
            var offset = obj.Transform.LocalPosition - rest;
            moved = MathF.Max(moved, offset.Length());
            Assert.True(MathF.Abs(offset.X) <= 0.951f && MathF.Abs(offset.Y) <= 0.501f && MathF.Abs(offset.Z) <= 0.501f, $"drifted to {offset}");
            var turn = obj.Transform.LocalEulerAngles;
            Assert.True(MathF.Abs(Wrap180(turn.X)) <= 1.91f && MathF.Abs(Wrap180(turn.Y)) <= 1.01f, $"turned to {turn}");
            // Idle motion: the world counts as settled while it sways.
            Assert.True(runner.World.IsSettled, string.Join(", ", runner.World.Unsettled()));
        }
        // The limits above would also hold for an object that stood still, so the largest offset
        // has to pass a minimum.
        Assert.True(moved > 0.2f, "it never moved");

        obj.RemoveComponent(shake);
        runner.Frame();
        // Settling back is a motion with an end.
        Assert.False(runner.World.IsSettled);
        runner.Advance(ShakeObject.SettleSeconds + 0.1);
        Assert.True(Vector3.Distance(rest, obj.Transform.LocalPosition) < 1e-3f);
        Assert.True(Angles.Angle(Quaternion.Identity, obj.Transform.LocalRotation) < 0.01f);
    }
}
