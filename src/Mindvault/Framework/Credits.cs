using System.Numerics;
using Mindvault.Platform;

namespace Mindvault.Framework;

/// <summary>
/// The credits dialog's entrance: the camera swoops to look up at the credits card, and the
/// credits' own music starts. The common controller puts the camera back when they close.
/// </summary>
public sealed class Credits : Behaviour
{
    public static readonly Vector3 CameraPosition = new(0f, 4f, -110f);
    public static readonly Vector3 CameraAngles = new(270f, 0f, 0f);
    public const float SwoopSeconds = 0.6f, MusicDelaySeconds = 0.3f;

    public AudioSource? music;

    protected override void Start()
    {
        music ??= GetComponent<AudioSource>();
        var camera = Camera.Main?.Transform;
        if (camera != null)
        {
            Tweens.Kill(camera, complete: true);
            camera.TweenLocalPosition(CameraPosition, SwoopSeconds).SetEase(Ease.OutBack);
            camera.TweenLocalEulerAngles(CameraAngles, SwoopSeconds).SetEase(Ease.OutBack);
        }
        Invoke(() => { if (DB.Music_Disable <= 0) music?.Play(); }, MusicDelaySeconds);
    }
}
