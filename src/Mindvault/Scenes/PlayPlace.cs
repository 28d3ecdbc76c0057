using System.Numerics;
using Mindvault.Framework;
using Mindvault.Platform;

namespace Mindvault.Scenes;

/// <summary>
/// Moves a button between its place in the menu and its place beside a running board, with the
/// menu box: in play the top-band buttons stand out at the sides, clear of the widest board,
/// where in the menu the lid and the panels need them nearer the middle. The tilted 3D view
/// shows more above the board and lifts its top row of tiles, so there they stand higher.
/// </summary>
public sealed class PlayPlace : Behaviour
{
    public Vector3 menuPlace, playPlace;
    public float lift3D = CommonLayout.PlayLift3D;

    private Animator? box;
    private Vector3 target;
    // Only its own move: the controller shrinks and grows the same buttons with tweens of its own.
    private Tween? move;

    protected override void Start()
    {
        box = World.Objects.Find(CommonMenuBox.Name)?.GetComponent<Animator>();
        target = Transform.LocalPosition;
    }

    protected override void LateUpdate()
    {
        bool open = box != null && box.GetBool(MenuBoxMotion.Parameter);
        var wanted = !open ? menuPlace : DB.camera2D3D > 0 ? playPlace + new Vector3(0f, lift3D, 0f) : playPlace;
        if (wanted == target) return;
        target = wanted;
        move?.Kill();
        move = Transform.TweenLocalPosition(wanted, open ? MenuBoxMotion.OpenSeconds : MenuBoxMotion.CloseSeconds).SetEase(Ease.InOutSine);
    }
}
