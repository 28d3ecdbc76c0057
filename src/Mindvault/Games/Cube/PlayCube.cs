using System.Numerics;
using Mindvault.Framework;
using Mindvault.Platform;
using Mindvault.Shell;

namespace Mindvault.Games.Cube;

/// <summary>
/// The cube the player moves over the board. It lives under "PlayBoard", which lies as the board
/// does but unstretched, so the cube stays a cube: x across the columns (column 0 at +x), y up
/// from the board, z down the rows. A move is one arc that turns the cube a quarter turn about
/// the board's x or z axis, tipping it forward, so the face that looked the way it went ends at
/// the bottom; its orientation is followed exactly, which tells the face on the board.
/// </summary>
public sealed class PlayCube : Behaviour
{
    public const float AppearDelay = 1f, AppearSeconds = 0.35f, SideColourSeconds = 0.45f;
    public const float HoverAboveCentre = 7f;
    /// <summary>The template's edge in its own units; scaled by pitch ÷ 9 it spans one cell's pitch.</summary>
    public const float TemplateEdge = 9f;
    public const float StepSeconds = 0.4f, SecondsPerCell = 0.04f, StepHeight = 10f, JumpHeight = 20f;
    public const Ease MoveEase = Ease.InOutSine;

    public TileController? TileF, TileL, TileR, TileT, TileD, TileB;
    public TileController[] tileSides = [];
    public Color colorEnable = Color.Green;
    public int Xrotation, Zrotation;
    public Vector3 position;
    public Vector2Int currentPos;
    public bool animComplete = true;
    public Vector3 BoardScale = Vector3.One;
    public Vector2 tileScale;
    public AudioClip? aclipAppear, aclipLand;

    /// <summary>Where the current or last move leaves the cube turned, in the parent's frame.</summary>
    public Quaternion Orientation { get; private set; } = Quaternion.Identity;

    private AudioSource? audioSource;
    private List<Renderer> renderers = [];
    private bool hidden;

    /// <summary>Whether the cube is out of sight behind a dialog.</summary>
    public bool Hidden => hidden;

    protected override void OnCloned() => renderers = new(renderers);

    protected override void Awake()
    {
        audioSource = GetComponent<AudioSource>() ?? GameObject.AddComponent<AudioSource>();
        renderers = GameObject.GetComponentsInChildren<Renderer>(includeInactive: true);
        var board = World.Objects.Find(GlobalVariables.gobjBoard);
        if (board != null) BoardScale = board.Transform.LocalScale;
        Orientation = Transform.LocalRotation;
    }

    /// <summary>Takes the paint colour (lamps too) and the cell pitch; the cube shrinks away and grows in a second later.</summary>
    public void Init(Vector2 tilescale, Color colorEnable)
    {
        this.colorEnable = colorEnable;
        foreach (var bulb in GameObject.GetComponentsInChildren<PlayCubeBulb>(includeInactive: true))
            bulb.colorEnabled = colorEnable;
        tileScale = tilescale;
        Transform.LocalScale = Vector3.Zero;
        Invoke(Appear, AppearDelay);
    }

    /// <summary>The centre of a cell in the parent's plane: (x, z).</summary>
    public Vector2 GetPos(int x, int y) => new(
        BoardScale.X * (50f - x * tileScale.X - tileScale.X / 2f),
        BoardScale.Z * (tileScale.Y / 2f + y * tileScale.Y - 50f));

    /// <summary>Starts the move to a cell; ignored while a move runs.</summary>
    public void SetPosition(Vector2Int pos)
    {
        if (!animComplete) return;
        ScenesController.Instance?.FPSBoost(0.5f);
        Tweens.Kill(GameObject, complete: true);
        Transform.LocalPosition = position;

        var p = GetPos(pos.x, pos.y);
        var target = new Vector3(p.X, tileScale.X / 2f + HoverAboveCentre, p.Y);
        var cells = new Vector2(pos.x - currentPos.x, pos.y - currentPos.y);
        float d = cells.Length();
        float duration = d < 2f ? StepSeconds : StepSeconds + SecondsPerCell * d;
        float height = cells.LengthSquared() < 2f ? StepHeight : JumpHeight;
        Transform.TweenLocalJump(target, height, 1, duration).SetEase(MoveEase);

        int oldX = Xrotation, oldZ = Zrotation;
        if (pos.x > currentPos.x) Zrotation--;
        if (pos.x < currentPos.x) Zrotation++;
        if (pos.y > currentPos.y) Xrotation--;
        if (pos.y < currentPos.y) Xrotation++;
        // About the parent's axes, on top of the present orientation: z first, then x.
        Orientation = Quaternion.Normalize(Angles.Euler((oldX - Xrotation) * 90f, 0f, (oldZ - Zrotation) * 90f) * Orientation);
        Transform.TweenLocalRotation(Orientation, duration).SetEase(MoveEase).OnComplete(Landed);

        currentPos = pos;
        position = target;
        animComplete = false;
    }

    /// <summary>The face lying on the board; null (and a warning) if none does.</summary>
    public TileController? GetContactSide()
    {
        Tweens.Kill(GameObject, complete: true);
        foreach (var side in tileSides)
        {
            if (side == null) continue;
            var outward = Vector3.Transform(Vector3.Normalize(side.Transform.LocalPosition), Orientation);
            if (outward.Y < -0.9f) return side;
        }
        Log.Warning("No side contacted with tile");
        return null;
    }

    /// <summary>Every face fades to the paint colour if it carries paint, to white if not.</summary>
    public void UpdateSideColors()
    {
        foreach (var side in tileSides)
            side?.SetColor(side.imageIndex > 0 ? colorEnable : Color.White, SideColourSeconds);
    }

    // Standing tall on the rows nearest the player, the cube would reach through a dialog's card
    // in the tilted view; it steps out of sight while one is open.
    protected override void LateUpdate()
    {
        var common = GameCommon.Instance;
        bool covered = common != null && (common.dialogObj != null || common.dialogCreditsHolder != null);
        if (covered == hidden) return;
        hidden = covered;
        foreach (var renderer in renderers) renderer.Enabled = !covered;
    }

    private void Appear()
    {
        ScenesController.Instance?.FPSBoost(0.5f);
        Transform.TweenScale(tileScale.X / TemplateEdge, AppearSeconds).SetEase(Ease.OutBack);
        Play(aclipAppear);
    }

    private void Landed()
    {
        animComplete = true;
        Play(aclipLand);
    }

    private void Play(AudioClip? clip)
    {
        if (clip != null) audioSource?.PlayOneShot(clip);
    }
}
