/*
 * Extension methods on a transform that build a tween, bind it to the transform's GameObject and
 * register it with the runner of that object's World. The runner hands the same tween back, so
 * settings such as an ease or a delay can be chained before it steps. Value tweens go through Add,
 * and offset effects through Punch and Shake; quaternion, turn-by and jump tweens are built in
 * place. If the GameObject is already destroyed, the tween comes back killed and is not queued.
 */
using System.Numerics;

namespace Mindvault.Platform;

/// <summary>Tweens of a transform: position, rotation, scale, punch, shake and jump.</summary>
public static class TweenExtensions
{
    /// <summary>
    /// The start is read through the getter when the tween captures it, not at this call, so moves
    /// made in between count. The blend is unclamped, so an ease that leaves 0 … 1 carries the
    /// position past its ends.
    /// </summary>
    public static ValueTween<Vector3> TweenPosition(this Transform t, Vector3 to, float duration) =>
        Add(t, () => t.Position, v => t.Position = v, to, duration, Blends.Vector);

    public static ValueTween<Vector3> TweenLocalPosition(this Transform t, Vector3 to, float duration) =>
        Add(t, () => t.LocalPosition, v => t.LocalPosition = v, to, duration, Blends.Vector);

    /// <summary>
    /// A relative scale is added, not multiplied: from 2 with a value of 1 it ends at 3.
    /// </summary>
    public static ValueTween<Vector3> TweenScale(this Transform t, Vector3 to, float duration) =>
        Add(t, () => t.LocalScale, v => t.LocalScale = v, to, duration, Blends.Vector);

    /// <summary>
    /// One number serves all three axes, so 2 becomes (2, 2, 2).
    /// </summary>
    public static ValueTween<Vector3> TweenScale(this Transform t, float to, float duration) =>
        t.TweenScale(new Vector3(to), duration);

    /// <summary>World rotation to Euler angles, each angle the short way round.</summary>
    public static ValueTween<Vector3> TweenEulerAngles(this Transform t, Vector3 to, float duration) =>
        Add(t, () => t.EulerAngles, v => t.EulerAngles = v, to, duration, Blends.ShortAngles);

    /// <summary>
    /// Local rotation to Euler angles, each the short way round; with <paramref name="fullTurns"/>
    /// the angles are followed as given, so going from 0 to −450 turns a turn and a quarter.
    /// </summary>
    public static ValueTween<Vector3> TweenLocalEulerAngles(this Transform t, Vector3 to, float duration, bool fullTurns = false) =>
        Add(t, () => t.LocalEulerAngles, v => t.LocalEulerAngles = v, to, duration, fullTurns ? Blends.Vector : Blends.ShortAngles);

    /// <summary>
    /// Slerp takes the shorter arc, so a target 270° away is reached by turning 90° the other way;
    /// TweenRotateBy keeps long turns. When relative, the end is start * to, not a sum.
    /// </summary>
    public static QuaternionTween TweenRotation(this Transform t, Quaternion to, float duration) =>
        t.GameObject.World.Tweens.Add(new QuaternionTween(t.GameObject, () => t.Rotation, q => t.Rotation = q, to, duration));

    public static QuaternionTween TweenLocalRotation(this Transform t, Quaternion to, float duration) =>
        t.GameObject.World.Tweens.Add(new QuaternionTween(t.GameObject, () => t.LocalRotation, q => t.LocalRotation = q, to, duration));

    /// <summary>Turns by Euler angles on top of the local rotation, beyond 360° if asked.</summary>
    public static RotateByTween TweenRotateBy(this Transform t, Vector3 angles, float duration) =>
        t.GameObject.World.Tweens.Add(new RotateByTween(t, angles, duration));

    /// <summary>
    /// The Position channel adds its offset to the local position, even though the name does not
    /// say local.
    /// </summary>
    public static PunchTween TweenPunchPosition(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Punch(t, OffsetChannel.Position, punch, duration, vibrato, elasticity);

    /// <summary>
    /// The Rotation channel reads the vector as Euler angles and multiplies them onto the starting
    /// local rotation.
    /// </summary>
    public static PunchTween TweenPunchRotation(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Punch(t, OffsetChannel.Rotation, punch, duration, vibrato, elasticity);

    /// <summary>
    /// The Scale channel adds: an offset of 0.2 on a scale of 1 gives 1.2.
    /// </summary>
    public static PunchTween TweenPunchScale(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Punch(t, OffsetChannel.Scale, punch, duration, vibrato, elasticity);

    /// <summary>
    /// Duration comes before strength here, the reverse of the punch methods.
    /// </summary>
    public static ShakeTween TweenShakePosition(this Transform t, float duration, Vector3 strength, float vibrato = 10f, bool fadeOut = true) =>
        Shake(t, OffsetChannel.Position, duration, strength, vibrato, fadeOut);

    public static ShakeTween TweenShakeRotation(this Transform t, float duration, Vector3 strength, float vibrato = 10f, bool fadeOut = true) =>
        Shake(t, OffsetChannel.Rotation, duration, strength, vibrato, fadeOut);

    /// <summary>
    /// Differs from TweenLocalJump only in the local flag.
    /// </summary>
    public static JumpTween TweenJump(this Transform t, Vector3 to, float power, int jumps, float duration) =>
        t.GameObject.World.Tweens.Add(new JumpTween(t, local: false, to, power, jumps, duration));

    public static JumpTween TweenLocalJump(this Transform t, Vector3 to, float power, int jumps, float duration) =>
        t.GameObject.World.Tweens.Add(new JumpTween(t, local: true, to, power, jumps, duration));

    /// <summary>
    /// Vector3.Add is used only for relative tweens, where (1, 0, 0) with a value of (2, 0, 0) ends
    /// at (3, 0, 0). The blend decides the path between the ends, which are themselves set exactly.
    /// </summary>
    private static ValueTween<Vector3> Add(Transform t, Func<Vector3> get, Action<Vector3> set, Vector3 to, float duration,
        Func<Vector3, Vector3, float, Vector3> blend) =>
        t.GameObject.World.Tweens.Add(new ValueTween<Vector3>(t.GameObject, get, set, to, duration, blend, Vector3.Add));

    private static PunchTween Punch(Transform t, OffsetChannel channel, Vector3 punch, float duration, int vibrato, float elasticity) =>
        t.GameObject.World.Tweens.Add(new PunchTween(t, channel, punch, duration, vibrato, elasticity));

    /// <summary>
    /// The runner's Random is handed over at creation, so assigning another one later affects only
    /// shakes made after that.
    /// </summary>
    private static ShakeTween Shake(Transform t, OffsetChannel channel, float duration, Vector3 strength, float vibrato, bool fadeOut) =>
        t.GameObject.World.Tweens.Add(new ShakeTween(t, channel, duration, strength, vibrato, fadeOut, t.GameObject.World.Tweens.Random));
}
