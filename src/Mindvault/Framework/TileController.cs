/*
 * Holds a tile's state and its picture atlas settings, and hands animation and sound calls to a
 * TileMotion, which reads and writes this object's public fields in return. Awake finds the audio
 * sources and renderer, records the resting height and colours, then applies the atlas layout,
 * picture and glow. Later calls build on those values: Open picks between the two recorded
 * colours, Jump lands at the recorded height, and Show grows back to the saved scale. SetTexture
 * stores the cell size and row length that SetImage computes with, so it has to run first.
 */
using System.Numerics;
using Mindvault.Platform;

namespace Mindvault.Framework;

/// <summary>
/// One tile: a flat box with a body colour, optional picture, glow, text and chain layers, the
/// flags the games give their own meaning (opened, found, blocked), and what a test tool reads
/// of it. Its animations and sounds are <see cref="TileMotion"/>'s; the members here pass them on.
/// </summary>
public class TileController : Behaviour, ISnapshotFields
{
    public const string tagSharedAudioSource = "AudioSourceForMixtoOne";

    // A hair smaller than one picture of the atlas, so neighbouring pictures do not bleed in.
    private const float AtlasInset = 0.0007f;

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
    /// <summary>
    /// When true, Awake stops after the colours, leaving texture scale, picture and glow for a
    /// caller to set.
    /// </summary>
    public bool dontInitilizeImage;

    public Vector2 OneImageSize = new(1f / 16f, 0.5f);
    public int totalImgSets = 10;
    public int totalSpritesInImage = 16;
    public int imageIndex;

    public bool isOpened;
    public bool finded;
    public bool blocked;
    /// <summary>
    /// Goes up on each Open(true), even if the tile was already open; closing leaves it alone.
    /// </summary>
    public int howmanyTimesOpened;
    public Vector3 originalScale;
    public float Ypos;

    public Tween? rotateTweener;
    public Tween? moveTweener;
    /// <summary>
    /// Null until Finded drops the tile; once set, a further Finded call marks the tile found but
    /// starts no second fall.
    /// </summary>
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
    /// <summary>
    /// May stay null when no object carries the tag; move sounds then play on the tile's own
    /// source.
    /// </summary>
    public AudioSource? audiosrcMixtoOne;

    public TileController() => Motion = new TileMotion(this);

    /// <summary>The tile's flips, drops, flashes, glow and sounds.</summary>
    public TileMotion Motion { get; private set; }

    // A copy of a tile moves itself, starting from where its template's motion stood.
    protected override void OnCloned() => Motion = Motion.CopyFor(this);

    protected override void Awake()
    {
        audioscrThisTile = GetComponent<AudioSource>() ?? GameObject.AddComponent<AudioSource>();
        audiosrcMixtoOne = World.Objects.FindWithTag(tagSharedAudioSource)?.GetComponent<AudioSource>();
        TileRenderer ??= GetComponent<MeshRenderer>();
        Motion.MeasureChain();
        Ypos = Transform.LocalPosition.Y;
        SetColor(tileColor, 0f);
        // Both colours are overwritten here, so a different open colour has to be assigned after
        // Awake.
        defaultTileColor = tileOpenColor = tileColor;
        if (dontInitilizeImage) return;
        // Passing null keeps the material's texture and sets only the layout. With 16 sprites a
        // cell is 0.0625 wide and 0.5 high.
        SetTexture(null, new Vector2(1f / totalSpritesInImage, 0.5f), totalImgSets);
        SetImage(imageIndex);
        SetGlowTexture(GlowTexture);
        GlowHighlight(GlowColor, 0f);
    }

    public bool isOpen() => isOpened;
    public bool isFinded() => finded;

    /// <summary>
    /// Leaves the texture offset as it was, so call SetImage afterwards when the cell size or row
    /// length changes.
    /// </summary>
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
        // A row length of zero would keep the loop below from ending, so every index then stays in
        // row 0.
        if (totalImgSets > 0)
        {
            // With 10 pictures to a row, index 12 becomes column 2, row 1; at the default cell
            // size the offset is (0.125, 0.5).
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

    /// <summary>
    /// Call it while the tile has its full size: Show and Rotate scale from this value, and Hide
    /// saves it just before shrinking the tile to zero.
    /// </summary>
    public void SaveOriginalTransform() => originalScale = Transform.LocalScale;

    public void SetColor(Color col, float time) => Motion.SetColor(col, time);
    public void GlowHighlight(Color color, float fadetime) => Motion.GlowHighlight(color, fadetime);
    public void Open(bool open) => Motion.Open(open, false);
    public void Open(bool open, bool silent) => Motion.Open(open, silent);
    public void Finded() => Motion.Finded(false);
    public void Finded(bool stayonboard) => Motion.Finded(stayonboard);
    public void Wrong() => Motion.Wrong();
    public void Right() => Motion.Right();
    public void Blocked() => Motion.Blocked();
    public void ShowBlockAnim() => Motion.ShowBlockAnim();
    public void Rotate(float angle, bool anim) => Motion.Rotate(angle, anim);
    /// <summary>
    /// The second component goes to local z, and the tile keeps its present height, whereas Jump
    /// uses Ypos.
    /// </summary>
    public void Move(Vector2 topos, Ease et, float duration) => Motion.Move(new Vector3(topos.X, Transform.LocalPosition.Y, topos.Y), et, duration);
    public void Move(Vector3 topos, Ease et, float duration) => Motion.Move(topos, et, duration);
    public void Jump(Vector2 topos, Ease et) => Motion.Jump(topos, et);
    public void Hide(bool animate) => Motion.Hide();
    public void Show(float waittime) => Invoke(Motion.Show, waittime);
    public void Show() => Motion.Show();
    public void PlaySound(bool block) => Motion.PlaySound(block);
    public void PlayMoveSound() => Motion.PlayMoveSound();
    public void PlaySoundSweep() => Motion.PlaySoundSweep();
    public void PlayConnectSound() => Motion.PlayConnectSound();
    public void PlayCheckSound() => Motion.PlayCheckSound();
    public void PlayImpactSound() => Motion.PlayImpactSound();

    /// <summary>What a test tool needs to know of a tile besides where it is on screen.</summary>
    public void AddSnapshotFields(IDictionary<string, object?> fields)
    {
        fields["posInArray"] = $"{posInArray.x},{posInArray.y}";
        fields["imageIndex"] = imageIndex;
        fields["ID"] = ID;
        fields["isOpened"] = isOpened;
        fields["finded"] = finded;
        fields["blocked"] = blocked;
        // Hide leaves the object active at zero scale, so the size is tested too; a tile without a
        // renderer counts as having it enabled.
        fields["shown"] = GameObject.ActiveInHierarchy && Transform.LocalScale.X > 0.01f && (TileRenderer?.Enabled ?? true);
    }
}
