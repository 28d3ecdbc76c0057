using System.Numerics;
using Mindvault.Platform;

namespace Mindvault.Framework;

/// <summary>
/// The widget on every pressable object: its number in its row, whether it is disabled or the
/// selected option, a slight swelling while the pointer rests on it or it is selected, and a
/// highlight ("HL") that fades between the disabled and the enabled colour. Presses are read by
/// the controllers that cast the pointer ray.
/// </summary>
public class Buttons : Behaviour, ISettling
{
    public const string highlightName = "HL";

    public int ID;
    public bool inactive;
    public bool activated;
    public bool mouseOver;
    public float scaleSpeed = 0.1f;
    public float scaleFactor = 1.05f;
    public float fadeSpeed = 0.4f;
    public float fadeinMin = 0.15f;
    public float fadeinMax = 0.3f;
    public Color activeColor = Color.FromBytes(0, 138, 200);
    public Color inactiveColor = Color.FromBytes(230, 206, 187);
    public Vector3 savedScale;
    public Vector2 dynamicScale;
    public SpriteRenderer? HLObject;
    public List<SpriteRenderer> rendChildrens = new();
    public List<TextMesh> textChildrens = new();

    protected override void OnCloned()
    {
        rendChildrens = new(rendChildrens);
        textChildrens = new(textChildrens);
    }
    public float lerpCnt;

    private Transform? body;
    private bool changedLastFrame;

    /// <summary>The swelling or the highlight still changed in the last frame.</summary>
    public bool Settling => changedLastFrame;

    public void SetMouseOver(bool flag) => mouseOver = flag;
    public bool isActivated() => activated;
    public void SetBtnActive(bool flag) => activated = flag;

    /// <summary>The button's own click sound, if it has one.</summary>
    public void PlayClickSound()
    {
        var click = GetComponent<AudioSource>();
        if (click?.Clip != null) click.Play();
    }

    protected override void Start()
    {
        if (Transform.ChildCount > 0)
        {
            body = Transform.GetChild(0);
            savedScale = body.LocalScale;
        }
        var highlight = Transform.FindDeep(highlightName);
        if (highlight == null) return;
        HLObject = highlight.GameObject.GetComponent<SpriteRenderer>();
        foreach (var sprite in highlight.GameObject.GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
            if (sprite != HLObject) rendChildrens.Add(sprite);
        textChildrens.AddRange(highlight.GameObject.GetComponentsInChildren<TextMesh>(includeInactive: true));
    }

    // After every other step of the frame, so a pointer hit of this frame already counts.
    protected override void LateUpdate()
    {
        float dt = World.Time.Delta;
        float swell = activated || mouseOver ? 1f : -1f;
        var (scaleBefore, lerpBefore) = (dynamicScale, lerpCnt);
        dynamicScale = Vector2.Clamp(dynamicScale + new Vector2(swell * dt * scaleSpeed), Vector2.One, new Vector2(scaleFactor));
        if (body != null)
            body.LocalScale = new Vector3(savedScale.X * dynamicScale.X, savedScale.Y * dynamicScale.Y, savedScale.Z);

        if (HLObject != null) Fade(inactive && !activated ? -1f : 1f, dt);
        changedLastFrame = dt > 0f && ((body != null && dynamicScale != scaleBefore) || (HLObject != null && lerpCnt != lerpBefore));
        mouseOver = false;
    }

    private void Fade(float direction, float dt)
    {
        lerpCnt = System.Math.Clamp(lerpCnt + direction * dt * fadeSpeed, 0f, 1f);
        HLObject!.Color = Color.Lerp(inactiveColor, activeColor, lerpCnt);
        float step = direction * dt * 2f * fadeSpeed;
        float floor = 3f * fadeinMin;
        foreach (var sprite in rendChildrens) sprite.Color = sprite.Color.WithAlpha(System.Math.Clamp(sprite.Color.A + step, floor, 1f));
        foreach (var text in textChildrens) text.Color = text.Color.WithAlpha(System.Math.Clamp(text.Color.A + step, floor, 1f));
    }
}
