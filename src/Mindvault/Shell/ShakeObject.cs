using System.Numerics;
using Mindvault.Platform;

namespace Mindvault.Shell;

/// <summary>
/// An idle motion: the object sways and drifts slowly around its resting pose, each swing of
/// 2 × <see cref="timeScale"/> seconds starting with a little jitter; removed, it settles back.
/// </summary>
public sealed class ShakeObject : Behaviour
{
    public const float SettleSeconds = 2f;
    private const float FirstDriftDelay = 1f;

    public float timeScale = 1f;
    public bool rotationEnabled = true, moveEnabled = true;
    public float rotationStrenghtX = 1f, rotationStrenghtY = 1f, rotationStrenghtZ = 1f;
    public float moveStrenghtX = 0.95f, moveStrenghtY = 0.5f, moveStrenghtZ = 0.5f;
    public Vector3 origPos, origRot;
    public float lasttimerot, lasttimepos;
    public bool stopUpdate;

    private Tween? sway, drift;

    protected override void Start()
    {
        origPos = Transform.LocalPosition;
        origRot = Transform.LocalEulerAngles;
        float period = 2f * timeScale;
        // The first sway starts at once, the first drift a second later.
        lasttimerot = (float)World.Time.Seconds - period;
        lasttimepos = (float)World.Time.Seconds - period + FirstDriftDelay;
    }

    protected override void Update()
    {
        if (stopUpdate) return;
        float now = (float)World.Time.Seconds, period = 2f * timeScale;
        if (rotationEnabled && now - lasttimerot >= period)
        {
            lasttimerot = now + Rng.Effects.Range(-0.5f, 1f);
            var offset = new Vector3(
                Rng.Effects.Range(-1.9f, 1.9f) * rotationStrenghtX * timeScale,
                Rng.Effects.Range(-1f, 1f) * rotationStrenghtY * timeScale,
                Rng.Effects.Range(-1f, 1f) * rotationStrenghtZ * timeScale);
            sway = Transform.TweenLocalEulerAngles(origRot + offset, period).SetEase(Ease.InOutSine).SetAmbient();
        }
        if (moveEnabled && now - lasttimepos >= period)
        {
            lasttimepos = now + Rng.Effects.Range(-0.5f, 1f);
            var offset = new Vector3(Rng.Effects.Range(-moveStrenghtX, moveStrenghtX), Rng.Effects.Range(-moveStrenghtY, moveStrenghtY), Rng.Effects.Range(-moveStrenghtZ, moveStrenghtZ));
            drift = Transform.TweenLocalPosition(origPos + offset, period).SetEase(Ease.InOutSine).SetAmbient();
        }
    }

    // Taken off the object: finish the swings, then settle back to the resting pose.
    protected override void OnDestroy()
    {
        stopUpdate = true;
        if (IsDestroyed) return;
        sway?.Complete();
        drift?.Complete();
        Transform.TweenLocalPosition(origPos, SettleSeconds).SetEase(Ease.InOutSine);
        Transform.TweenLocalEulerAngles(origRot, SettleSeconds).SetEase(Ease.InOutSine);
    }
}
