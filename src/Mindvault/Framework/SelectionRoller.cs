using System.Numerics;
using Mindvault.Platform;

namespace Mindvault.Framework;

/// <summary>
/// A rotary dial in a game's menu that chooses the variation: the player turns it by dragging,
/// or taps its rim to make it jump there. The marks around it (<see cref="SelectionRollerNumberPin"/>)
/// read its angle and store the variation of the one it points at. Angles are measured from
/// the bottom of the dial, counterclockwise as the player sees it.
/// </summary>
public sealed class SelectionRoller : Behaviour, ISnapshotFields
{
    /// <summary>The lowest variation a dial offers.</summary>
    public const int FirstVariation = 4;
    /// <summary>Beyond this distance from the centre a press is a tap on the rim.</summary>
    public const float RimDistance = 16f;
    public const float RimJumpSeconds = 0.5f;

    /// <summary>The turning part; supplied with the scene.</summary>
    public GameObject? goRoller;

    /// <summary>The dial's angle minus the pointer's when the drag began.</summary>
    public float startAngle;
    /// <summary>The turning part's local z angle, refreshed every frame.</summary>
    public float currentAngle;
    /// <summary>A rim jump runs: dragging waits for the pointer's release.</summary>
    public bool blockRoll;

    /// <summary>The dial angle that points at a variation.</summary>
    public static float AngleOf(int variation) => 40f * variation + 80f;

    protected override void Start()
    {
        if (DB.Game_Variation <= FirstVariation - 1) DB.Game_Variation = FirstVariation;
        SetRollerAngle(AngleOf(DB.Game_Variation));
        currentAngle = RollerAngle;
    }

    protected override void Update()
    {
        if (Input.PrimaryHeld && GameCommon.currentScreen == GameScreen.MENU) DragHandling();
        if (!Input.PrimaryHeld) blockRoll = false;
        currentAngle = RollerAngle;
    }

    public void AddSnapshotFields(IDictionary<string, object?> fields) =>
        fields["dialAngle"] = System.Math.Round(currentAngle, 1);

    private float RollerAngle => goRoller?.Transform.LocalEulerAngles.Z ?? 0f;

    private void DragHandling()
    {
        if (blockRoll || goRoller == null) return;
        var camera = Camera.Main;
        if (camera == null || !Physics.Raycast(World, camera.ScreenPointToRay(Input.PointerPosition), out var hit)) return;
        if (hit.GameObject != GameObject) return;

        var v = hit.Point - Transform.Position;
        float a = PointerAngle(v);
        if (Input.PrimaryPressed)
        {
            // A new grab ends what is left of an earlier rim jump.
            Tweens.Kill(goRoller);
            startAngle = RollerAngle - a;
            if (new Vector2(v.X, v.Y).Length() > RimDistance)
            {
                blockRoll = true;
                var euler = goRoller.Transform.LocalEulerAngles;
                goRoller.Transform.TweenLocalRotation(Angles.Euler(euler.X, euler.Y, a), RimJumpSeconds).SetEase(Ease.OutBack);
                return;
            }
        }
        SetRollerAngle(a + startAngle);
    }

    /// <summary>The angle of a point around the centre: 0 straight below, 90 to the right, in [0, 360).</summary>
    public static float PointerAngle(Vector3 fromCentre)
    {
        float a = MathF.Atan2(fromCentre.Y, fromCentre.X) * 180f / MathF.PI + 90f;
        return a < 0f ? a + 360f : a;
    }

    private void SetRollerAngle(float z)
    {
        if (goRoller == null) return;
        var euler = goRoller.Transform.LocalEulerAngles;
        goRoller.Transform.LocalEulerAngles = new Vector3(euler.X, euler.Y, z);
    }
}
