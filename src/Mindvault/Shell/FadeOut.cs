using Mindvault.Platform;

namespace Mindvault.Shell;

/// <summary>
/// Fades a sprite or a text: after a restart it waits, then moves its alpha towards transparent
/// (fading out) or towards opaque (fading in, then holding). With <see cref="InOut"/> it fades
/// in, holds for <see cref="effecttime"/> and fades out by itself.
/// </summary>
public sealed class FadeOut : Behaviour, ISettling
{
    public bool InOut;
    public bool isFadeOut = true;
    public float waittime = 0.5f;
    public float effecttime = 3f;
    public float fadeINSpeed = 0.4f;
    public float fadeOUTSpeed = 0.4f;

    public bool started;
    public float time;
    public Color color;

    private SpriteRenderer? sprite;
    private TextMesh? text;

    /// <summary>The alpha being shown.</summary>
    public float Alpha => color.A;

    /// <summary>
    /// Still on its way: waiting to begin, fading, or holding before it fades out by itself. A
    /// fade in that has come to full colour holds as it stands.
    /// </summary>
    public bool Settling => started && (isFadeOut || InOut || color.A < 1f);

    /// <summary>True while the sprite or text is drawn.</summary>
    public bool IsShown => (sprite?.Enabled ?? false) || (text?.Enabled ?? false);

    protected override void Awake()
    {
        sprite = GetComponent<SpriteRenderer>();
        text = GetComponent<TextMesh>();
        if (sprite != null) sprite.Enabled = false;
    }

    public void Restart()
    {
        ScenesController.Instance?.FPSBoost(3f);
        time = Time.Seconds;
        started = true;
        color = sprite?.Color ?? text?.Color ?? Color.Black;
        float alpha = 1f;
        if (InOut || !isFadeOut)
        {
            isFadeOut = false;
            alpha = 0f;
        }
        Apply(alpha);
        Show(true);
    }

    protected override void Update()
    {
        if (!started) return;
        float since = Time.Seconds - time;
        if (since < waittime) return;
        if (InOut && since - waittime > effecttime) isFadeOut = true;
        float alpha = color.A + Time.Delta * (isFadeOut ? -fadeOUTSpeed : fadeINSpeed);
        if (alpha <= 0f)
        {
            Apply(0f);
            started = false;
            Show(false);
            return;
        }
        Apply(MathF.Min(alpha, 1f));
    }

    private void Apply(float alpha)
    {
        color = color.WithAlpha(alpha);
        if (sprite != null) sprite.Color = color;
        if (text != null) text.Color = color;
    }

    private void Show(bool shown)
    {
        if (sprite != null) sprite.Enabled = shown;
        if (text != null) text.Enabled = shown;
    }
}
