using Mindvault.Framework;
using Mindvault.Platform;

namespace Mindvault.Games.Count;

// The menu's sign wheel and digit marker, and the example question they put on the score board.
public sealed partial class GameCount
{
    public const string imageRollerName = "ImageRoller";
    public const string signButtonName = "btnSign";
    public const string digitButtonName = "btnNum";
    public const float wheelSeconds = 0.4f;
    public const float markerSeconds = 0.2f;

    public GameObject? secTextMenu;
    public GameObject? secTextMenuUnderLine;
    public Transform? imageRoller;
    public System.Numerics.Vector3 angle;
    public Transform? objNumPanel;

    // The wheel's z angle as last set, unwrapped, so turns past either end keep their direction.
    private float wheelAngle;

    public override void ProcessButtons(GameObject button, Buttons widget)
    {
        if (!Input.PrimaryPressed || Host.Screen != GameScreen.MENU) return;
        if (button.Name == signButtonName) RotateRotator(widget.ID);
        else if (button.Name == digitButtonName) SetChooseNumPositions(widget.ID);
        else return;
        Host.RefreshMenu();
        button.GetComponent<AudioSource>()?.Play();
    }

    /// <summary>Turns the wheel to a sign and stores it; a step past either end wraps around.</summary>
    public void RotateRotator(int sign)
    {
        if (imageRoller != null)
        {
            var wheel = imageRoller;
            Tweens.Float(wheel.GameObject, () => wheelAngle, SetWheelAngle, CountMenu.WheelAngle(sign), wheelSeconds)
                .SetEase(Ease.InFlash);
        }
        Host.Options = Host.Options with { GameMode = (int)CountMenu.WrapSign(sign) };
        SetMenuRoller();
    }

    public void SetChooseNumPositions(int num)
    {
        Host.Options = Host.Options with { Variation = num };
        if (objNumPanel != null)
        {
            var p = objNumPanel.LocalPosition;
            objNumPanel.TweenLocalPosition(p with { Z = CountMenu.DigitMarkerZ(num) }, markerSeconds).SetEase(Ease.InBack);
        }
        SetMenuRoller();
    }

    /// <summary>The score board shows an example question of the chosen sign and digit count.</summary>
    public void SetMenuRoller()
    {
        var options = Host.Options;
        var sign = (MathExpression.SIGN)options.GameMode;
        if (CountMenu.TryGetExample(sign, options.Variation, out int left, out int right))
            Host.ScoreBoard?.Set(left, right, (Roller.SIGN)sign);
    }

    private void ShowStoredChoices()
    {
        var options = Host.Options;
        RotateRotator(options.GameMode);
        SetChooseNumPositions(options.Variation);
        if (imageRoller != null) Tweens.Kill(imageRoller, complete: true);
        if (objNumPanel != null) Tweens.Kill(objNumPanel, complete: true);
        SetMenuRoller();
    }

    private void SetWheelAngle(float z)
    {
        wheelAngle = z;
        if (imageRoller != null) imageRoller.LocalRotation = Angles.Euler(angle.X, angle.Y, z);
    }
}
