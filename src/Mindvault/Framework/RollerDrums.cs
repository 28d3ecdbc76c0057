using Mindvault.Platform;

namespace Mindvault.Framework;

/// <summary>Turning the drums: the layout of the current mode applied to the drums of the scene.</summary>
public sealed partial class Roller
{
    // The face each drum was last sent to, so a refresh with the same value leaves it at rest.
    private readonly Dictionary<Transform, int> targetFace = new();

    public void SetMode(MODE rollerMode)
    {
        m_rollerMode = rollerMode;
        var signRenderer = rollSign?.GameObject.GetComponentInChildren<MeshRenderer>(includeInactive: true);
        var material = rollerMode == MODE.SCORE ? matDigits : matSigns;
        if (signRenderer != null && material != null) signRenderer.Material = material;
        ShowRollsOfMode();
    }

    public void Set(int leftNum, int rightNum, SIGN Sign)
    {
        if (m_rollerMode == MODE.TIME_MILI) SetTimerMulti(leftNum);
        var row = RowTurns(m_rollerMode, leftNum, rightNum, Sign);
        Transform?[] drums = [.. Pad(rollLeft, 3), rollSign, .. Pad(rollRight, 3)];
        for (int i = 0; i < drums.Length; i++) Turn(drums[i], row[i]);
    }

    /// <summary>Shows a time in tenths of a second on the timer drums.</summary>
    public void SetTimerMulti(int num)
    {
        var turns = TimerTurns(num);
        var drums = Pad(rollTimer, turns.Length);
        for (int i = 0; i < turns.Length; i++) Turn(drums[i], turns[i]);
    }

    private void ShowRollsOfMode()
    {
        MATH_ROLLS?.SetActive(m_rollerMode != MODE.TIME_MILI);
        TIME_ROLLS?.SetActive(m_rollerMode == MODE.TIME_MILI);
    }

    private void Turn(Transform? drum, DrumTurn turn)
    {
        if (drum == null || drum.GameObject.IsDestroyed) return;
        if (targetFace.TryGetValue(drum, out var face) && face == turn.Face) return;
        targetFace[drum] = turn.Face;
        Tweens.Kill(drum);
        drum.TweenLocalRotation(Angles.Euler(DrumAngles(turn.Face)), turn.Seconds).SetEase(Ease.InOutSine);
    }

    /// <summary>The drums of a group by position, missing ones as null, so a short scene is tolerated.</summary>
    private static Transform?[] Pad(Transform[] drums, int count) =>
        Enumerable.Range(0, count).Select(i => i < drums.Length ? drums[i] : null).ToArray();
}
