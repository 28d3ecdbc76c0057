using System.Collections;
using System.Numerics;
using Mindvault.Games;
using Mindvault.Platform;
using Mindvault.Shell;

namespace Mindvault.Framework;

/// <summary>
/// One tile: a flat box with a body colour, optional picture, glow, text and chain layers, the
/// flags the games give their own meaning (opened, found, blocked), and the short animations
/// and sounds every game shares.
/// </summary>
public class TileController : Behaviour, Shell.ISnapshotFields
{
    public const string tagSharedAudioSource = "AudioSourceForMixtoOne";

    // A hair smaller than one picture of the atlas, so neighbouring pictures do not bleed in.
    private const float AtlasInset = 0.0007f;

    private static readonly Color WrongColor = Color.FromBytes(201, 24, 24);
    private static readonly Color RightColor = Color.FromBytes(0, 84, 255);

    public int ID;
    public Vector2Int posInArray;
    public Color tileColor = Color.FromBytes(182, 182, 182);
    public Color defaultTileColor;
    public Color tileOpenColor;

    public MeshRenderer? TileRenderer;
    public MeshRenderer? ImageRenderer;
    public MeshRenderer? GlowLayer;
    public Texture2D? GlowTexture;
    public Color GlowColor = new(1f, 1f, 1f, 0f);
    public TextMesh? TextLayer;
    public GameObject? objChain;
    public bool dontInitilizeImage;

    public Vector2 OneImageSize = new(1f / 16f, 0.5f);
    public int totalImgSets = 10;
    public int totalSpritesInImage = 16;
    public int imageIndex;

    public bool isOpened;
    public bool finded;
    public bool blocked;
    public int howmanyTimesOpened;
    public Vector3 originalScale;
    public float Ypos;

    public Tween? rotateTweener;
    public Tween? moveTweener;
    public Rigidbody? rBody;

    public AudioClip[] aclipOpen = Array.Empty<AudioClip>();
    public AudioClip[] aclipMove = Array.Empty<AudioClip>();
    public AudioClip[] aclipCheck = Array.Empty<AudioClip>();
    public AudioClip[] aclipImpact = Array.Empty<AudioClip>();
    public AudioClip[] aclipSweep = Array.Empty<AudioClip>();
    public AudioClip[] aclipConnect = Array.Empty<AudioClip>();
    public AudioClip? aclipBlock;
    public AudioClip? aclipCountBlitz;
    public AudioClip? aclipChain;

    public AudioSource? audioscrThisTile;
    public AudioSource? audiosrcMixtoOne;

    private Tween? bodyFade;
    private Tween? glowFade;
    // Where the body colour is headed: the colour a flash returns to.
    private Color bodyColorTarget;
    private Vector3 chainScale = Vector3.One;

    protected override void Awake()
    {
        audioscrThisTile = GetComponent<AudioSource>() ?? GameObject.AddComponent<AudioSource>();
        audiosrcMixtoOne = World.Objects.FindWithTag(tagSharedAudioSource)?.GetComponent<AudioSource>();
        TileRenderer ??= GetComponent<MeshRenderer>();
        if (objChain != null) chainScale = objChain.Transform.LocalScale;
        Ypos = Transform.LocalPosition.Y;
        SetColor(tileColor, 0f);
        defaultTileColor = tileOpenColor = tileColor;
        if (dontInitilizeImage) return;
        SetTexture(null, new Vector2(1f / totalSpritesInImage, 0.5f), totalImgSets);
        SetImage(imageIndex);
        SetGlowTexture(GlowTexture);
        GlowHighlight(GlowColor, 0f);
    }

    public bool isOpen() => isOpened;
    public bool isFinded() => finded;

    public void SetColor(Color col, float time)
    {
        FadeBody(col, time);
        tileColor = col;
    }

    public void SetTexture(Texture2D? newtex, Vector2 oneimagesize, int numimages)
    {
        if (newtex != null && ImageRenderer != null) ImageRenderer.Material.MainTexture = newtex;
        OneImageSize = oneimagesize;
        var scale = OneImageSize - new Vector2(AtlasInset);
        if (ImageRenderer != null) ImageRenderer.Material.TextureScale = scale;
        if (GlowLayer != null) GlowLayer.Material.TextureScale = scale;
        totalImgSets = numimages;
    }

    /// <summary>Shows one picture of the atlas; the atlas rows hold <see cref="totalImgSets"/> pictures each, row 0 at offset 0.</summary>
    public void SetImage(int index)
    {
        imageIndex = index;
        int row = 0, column = index;
        if (totalImgSets > 0)
        {
            while (column >= totalImgSets)
            {
                column -= totalImgSets;
                row++;
            }
        }
        var offset = new Vector2(column * OneImageSize.X, row * OneImageSize.Y);
        if (ImageRenderer != null) ImageRenderer.Material.TextureOffset = offset;
        if (GlowLayer != null) GlowLayer.Material.TextureOffset = offset;
    }

    public void SetGlowTexture(Texture2D? newtex)
    {
        if (newtex == null) return;
        GlowTexture = newtex;
        if (GlowLayer != null) GlowLayer.Material.MainTexture = newtex;
    }

    /// <summary>Fades the glow to a colour; a colour with no alpha switches the glow off at once.</summary>
    public void GlowHighlight(Color color, float fadetime)
    {
        if (GlowLayer == null) return;
        var glow = GlowLayer;
        glow.Enabled = color.A > 0f;
        glowFade?.Kill();
        glowFade = null;
        if (fadetime <= 0f)
        {
            glow.Material.Color = color;
            return;
        }
        glowFade = Tweens.Color(glow.GameObject, () => glow.Material.Color, c => glow.Material.Color = c, color, fadetime)
            .SetEase(Ease.InOutSine);
    }

    public void SaveOriginalTransform() => originalScale = Transform.LocalScale;

    public void Open(bool open) => Open(open, false);

    /// <summary>Turns face up (open) or face down with a hop, and takes the open or closed body colour.</summary>
    public void Open(bool open, bool silent)
    {
        if (open)
        {
            howmanyTimesOpened++;
            if (!silent) PlaySound(false);
        }
        isOpened = open;
        FinishMotions();
        float height = Transform.LocalScale.Y;
        // A tile squashed to nothing has no height to hop from.
        if (MathF.Abs(height) > 1e-6f)
            Transform.TweenPunchPosition(new Vector3(0f, 10f / height, 0f), 0.8f, vibrato: 0, elasticity: 0f).SetEase(Ease.InOutBounce);
        var face = open ? Quaternion.Identity : Angles.Euler(180f, 0f, 0f);
        rotateTweener = Transform.TweenLocalRotation(face, 0.6f).SetEase(Ease.OutBack);
        SetColor(open ? tileOpenColor : defaultTileColor, 0.3f);
    }

    public void Finded() => Finded(false);

    /// <summary>Marks the tile found; unless it stays on the board, it falls off and is gone 3 s later.</summary>
    public void Finded(bool stayonboard)
    {
        finded = true;
        if (stayonboard || rBody != null) return;
        SaveOriginalTransform();
        rBody = GameObject.AddComponent<Rigidbody>();
        rBody.CenterOfMass = new Vector3(0f, 5f, -15f);
        rBody.ContinuousDetection = true;
        if (IsTurning())
        {
            // Falling mid-turn would tear the tile out of its own rotation.
            rBody.IsKinematic = true;
            StartRoutine(ReleaseWhenTurned(rBody));
        }
        GameObject.Layer = GlobalVariables.layerIgnoreRaycast;
        Transform.LocalScale *= 0.9f;
        GameObject.Destroy(GameObject, 3f);
    }

    /// <summary>A red flash and a hop: the tap was wrong.</summary>
    public void Wrong()
    {
        FinishMotions();
        Transform.TweenPunchPosition(new Vector3(0f, 15f, 0f), 0.3f, vibrato: 0, elasticity: 1f).SetEase(Ease.InOutBounce);
        FadeBody(WrongColor, 0f);
        FadeBody(tileColor, 0.3f);
    }

    /// <summary>A blue flash: the tap was right.</summary>
    public void Right()
    {
        var back = bodyColorTarget;
        FadeBody(RightColor, 0f);
        FadeBody(back, 0.3f);
    }

    /// <summary>A locked shake: the tile cannot move.</summary>
    public void Blocked()
    {
        FinishMotions();
        Transform.TweenPunchScale(new Vector3(0.1f), 2f, vibrato: 10, elasticity: 1f);
        PlayOn(audioscrThisTile, aclipBlock);
    }

    /// <summary>Chains the tile: the chain grows in and the tile counts as blocked.</summary>
    public void ShowBlockAnim()
    {
        if (objChain != null)
        {
            objChain.SetActive(true);
            Tweens.Kill(objChain);
            objChain.Transform.LocalScale = Vector3.Zero;
            objChain.Transform.TweenScale(chainScale, 0.4f).SetEase(Ease.OutElastic);
        }
        blocked = true;
        PlayOn(audioscrThisTile, aclipChain);
    }

    /// <summary>
    /// Turns the tile to an angle about the vertical axis with a hop; the footprint follows the
    /// turn, so a tile longer than wide keeps covering its cells. Without animation it ends there at once.
    /// </summary>
    public void Rotate(float angle, bool anim)
    {
        while (angle < -360f) angle += 360f;
        // A tile never measured would shrink to nothing.
        if (originalScale == Vector3.Zero) SaveOriginalTransform();
        var turn = Transform.TweenLocalRotation(Angles.Euler(0f, angle, 0f), 0.32f).SetEase(Ease.InOutSine);
        var hop = Transform.TweenPunchPosition(new Vector3(0f, 15f, 0f), 0.48f, vibrato: 0, elasticity: 1f).SetEase(Ease.InOutSine);
        float radians = angle * MathF.PI / 180f;
        float cos = MathF.Abs(MathF.Cos(radians)), sin = MathF.Abs(MathF.Sin(radians));
        var s = originalScale;
        var footprint = new Vector3(s.X * cos + s.Z * sin, s.Y, s.X * sin + s.Z * cos);
        var grow = Transform.TweenScale(footprint, 0.32f).SetEase(Ease.InOutSine);
        if (anim)
        {
            PlayMoveSound();
            return;
        }
        turn.Complete();
        hop.Complete();
        grow.Complete();
    }

    public void Move(Vector2 topos, Ease et, float duration) =>
        Move(new Vector3(topos.X, Transform.LocalPosition.Y, topos.Y), et, duration);

    public void Move(Vector3 topos, Ease et, float duration) =>
        moveTweener = Transform.TweenLocalPosition(topos, duration).SetEase(et);

    /// <summary>One hop to a cell at the tile's board height.</summary>
    public void Jump(Vector2 topos, Ease et)
    {
        Transform.TweenLocalJump(new Vector3(topos.X, Ypos, topos.Y), 10f, 1, 0.3f).SetEase(et);
        PlayCheckSound();
    }

    /// <summary>Takes the tile out of play at once: no pointer hits, no size.</summary>
    public void Hide(bool animate)
    {
        var collider = GetComponent<BoxCollider>();
        if (collider != null) collider.Enabled = false;
        SaveOriginalTransform();
        Transform.LocalScale = Vector3.Zero;
    }

    public void Show(float waittime) => Invoke(Show, waittime);

    /// <summary>Brings a hidden tile back with a bounce, then flashes it.</summary>
    public void Show()
    {
        var collider = GetComponent<BoxCollider>();
        if (collider != null) collider.Enabled = true;
        Transform.TweenScale(originalScale, 1f).SetEase(Ease.OutBounce).OnComplete(Wrong);
    }

    public void PlaySound(bool block)
    {
        if (GameSession.Current.CurrentInfo?.TilesPlayBlitzSound(DB.Game_Type) == true) PlayOn(audioscrThisTile, aclipCountBlitz);
        else if (block) PlayOn(audioscrThisTile, aclipBlock);
        else PlayOn(audioscrThisTile, Pick(aclipOpen));
    }

    /// <summary>Move sounds go to the shared source, where the tiles of one slide replace each other's sound.</summary>
    public void PlayMoveSound()
    {
        var clip = Pick(aclipMove);
        var source = audiosrcMixtoOne ?? audioscrThisTile;
        if (clip == null || source == null) return;
        source.Clip = clip;
        source.Play();
    }

    public void PlaySoundSweep() => PlayOn(audioscrThisTile, Pick(aclipSweep));
    public void PlayConnectSound() => PlayOn(audioscrThisTile, Pick(aclipConnect));
    public void PlayCheckSound() => PlayOn(audioscrThisTile, Pick(aclipCheck));
    public void PlayImpactSound() => PlayOn(audioscrThisTile, Pick(aclipImpact));

    private static AudioClip? Pick(AudioClip[] clips) => clips.Length == 0 ? null : clips[Rng.Effects.Range(0, clips.Length)];

    private static void PlayOn(AudioSource? source, AudioClip? clip)
    {
        if (source != null && clip != null) source.PlayOneShot(clip);
    }

    private void FinishMotions() => Tweens.Kill(GameObject, complete: true);

    private bool IsTurning() => rotateTweener is { IsKilled: false, IsComplete: false };

    private IEnumerator ReleaseWhenTurned(Rigidbody body)
    {
        yield return new WaitWhile(IsTurning);
        body.IsKinematic = false;
    }

    private void FadeBody(Color to, float time)
    {
        var body = TileRenderer;
        // Already that colour, or on its way to it: a fresh fade would change nothing on screen, yet
        // keep the tile busy (and the window drawing) for as long as it is asked again and again.
        if (body != null && to == bodyColorTarget && (bodyFade is { IsKilled: false, IsComplete: false } || body.Material.Color == to)) return;
        bodyFade?.Kill();
        bodyFade = null;
        bodyColorTarget = to;
        if (body == null) return;
        if (time <= 0f)
        {
            body.Material.Color = to;
            return;
        }
        bodyFade = Tweens.Color(GameObject, () => body.Material.Color, c => body.Material.Color = c, to, time);
    }

    /// <summary>What a test tool needs to know of a tile besides where it is on screen.</summary>
    public void AddSnapshotFields(IDictionary<string, object?> fields)
    {
        fields["posInArray"] = $"{posInArray.x},{posInArray.y}";
        fields["imageIndex"] = imageIndex;
        fields["ID"] = ID;
        fields["isOpened"] = isOpened;
        fields["finded"] = finded;
        fields["blocked"] = blocked;
        fields["shown"] = GameObject.ActiveInHierarchy && Transform.LocalScale.X > 0.01f && (TileRenderer?.Enabled ?? true);
    }
}
