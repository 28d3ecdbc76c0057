using Mindvault.Platform;

namespace Mindvault.Framework;

/// <summary>
/// One number mark around a <see cref="SelectionRoller"/>: while the dial's angle lies in the
/// mark's range the mark is lit red and its number is the stored variation. A range may pass
/// 360 (330 to 390 takes in the angle 10).
/// </summary>
public sealed class SelectionRollerNumberPin : Behaviour
{
    public const float LightSeconds = 0.3f, UnlightSeconds = 0.1f;
    public static readonly Color LitColor = Color.FromBytes(232, 72, 62);
    public static readonly Color UnlitColor = Color.White;

    public int whatIsThisNumber;
    public float fromAngleRangle;
    public float toAngleRangle;
    public SelectionRoller? goSelectionRoller;
    public bool isCurrentSelect;
    public SpriteRenderer? markRenderer;
    /// <summary>The mark's number: deep ink on the lit red, where the usual ink would not read.</summary>
    public TextMesh? numberText;
    public AudioSource? clickSound;

    protected override void Update()
    {
        if (goSelectionRoller == null) return;
        float c = goSelectionRoller.currentAngle;
        if (fromAngleRangle > c && toAngleRangle > 360f) c += 360f;
        if (fromAngleRangle < c && c < toAngleRangle)
        {
            if (isCurrentSelect) return;
            isCurrentSelect = true;
            FadeTo(LitColor, LightSeconds);
            if (numberText != null) numberText.Color = Palette.DeepInk;
            DB.Game_Variation = whatIsThisNumber;
            GameCommon.Instance?.FieldSizeSet(DB.Field_Size);
            // The first mark that lights after the start is silent.
            var session = GameSession.Of(World);
            if (session.RollerSoundHeard) clickSound?.Play();
            session.RollerSoundHeard = true;
        }
        else if (isCurrentSelect)
        {
            isCurrentSelect = false;
            FadeTo(UnlitColor, UnlightSeconds);
            if (numberText != null) numberText.Color = Palette.Ink;
        }
    }

    private void FadeTo(Color colour, float seconds)
    {
        var mark = markRenderer;
        if (mark == null) return;
        Tweens.Kill(mark.GameObject);
        Tweens.Color(mark.GameObject, () => mark.Color, c => mark.Color = c, colour, seconds);
    }
}
