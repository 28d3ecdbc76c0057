using System.Numerics;
using Mindvault.Framework;
using Mindvault.Framework.Hosting;
using Mindvault.Platform;

namespace Mindvault.Games.Cube;

/// <summary>
/// The cube the player moves over the board, drawn as the game's <see cref="CubeDie"/> stands. It
/// lives under "PlayBoard", which lies as the board does but unstretched, so the cube stays a
/// cube: x across the columns (column 0 at +x), y up from the board, z down the rows. A move is
/// one arc to the die's cell that turns the cube to the die's orientation: a quarter turn about
/// the board's x or z axis, tipping it forward, so the face that looked the way it went ends at
/// the bottom.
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
    public Vector3 position;
    public Vector2Int currentPos;
    public bool animComplete = true;
    public Vector3 BoardScale = Vector3.One;
    public Vector2 tileScale;
    public AudioClip? aclipAppear, aclipLand;

    /// <summary>What runs the game: the frame rate for a move, and whether a dialog covers the board.</summary>
    public IGameHost Host { get; set; } = NullGameHost.Instance;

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

    /// <summary>Starts the move to the die's cell and orientation; ignored while a move runs.</summary>
    public void RollTo(CubeDie die)
    {
        if (!animComplete) return;
        var pos = die.Cell;
        Host.Boost(0.5f);
        Tweens.Kill(GameObject, complete: true);
        Transform.LocalPosition = position;

        var p = GetPos(pos.x, pos.y);
        var target = new Vector3(p.X, tileScale.X / 2f + HoverAboveCentre, p.Y);
        var cells = new Vector2(pos.x - currentPos.x, pos.y - currentPos.y);
        float d = cells.Length();
        float duration = d < 2f ? StepSeconds : StepSeconds + SecondsPerCell * d;
        float height = cells.LengthSquared() < 2f ? StepHeight : JumpHeight;
        Transform.TweenLocalJump(target, height, 1, duration).SetEase(MoveEase);

        Orientation = OrientationOf(die);
        Transform.TweenLocalRotation(Orientation, duration).SetEase(MoveEase).OnComplete(Landed);

        currentPos = pos;
        position = target;
        animComplete = false;
    }

    /// <summary>
    /// The turn that stands the template as the die stands: each of the template's axes goes the
    /// way its face looks now (the faces are the die's, in its order).
    /// </summary>
    public static Quaternion OrientationOf(CubeDie die)
    {
        Vector3 x = Ways[die.WayOf(CubeDie.Left)], y = Ways[die.WayOf(CubeDie.Top)], z = Ways[die.WayOf(CubeDie.Front)];
        var turn = new Matrix4x4(x.X, x.Y, x.Z, 0f, y.X, y.Y, y.Z, 0f, z.X, z.Y, z.Z, 0f, 0f, 0f, 0f, 1f);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(turn));
    }

    // The ways of a die, in the parent's frame.
    private static readonly Vector3[] Ways = [Vector3.UnitZ, Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, -Vector3.UnitZ];

    /// <summary>Every face shows the die's paint on it: it fades to the paint colour if it carries paint, to white if not.</summary>
    public void ShowFaces(CubeDie die)
    {
        for (int face = 0; face < tileSides.Length && face < CubeDie.FaceCount; face++)
            if (tileSides[face] is { } side) side.imageIndex = die[face];
        UpdateSideColors();
    }

    private void UpdateSideColors()
    {
        foreach (var side in tileSides)
            side?.SetColor(side.imageIndex > 0 ? colorEnable : Color.White, SideColourSeconds);
    }

    // Standing tall on the rows nearest the player, the cube would reach through a dialog's card
    // in the tilted view; it steps out of sight while one is open.
    protected override void LateUpdate()
    {
        bool covered = Host.DialogOpen;
        if (covered == hidden) return;
        hidden = covered;
        foreach (var renderer in renderers) renderer.Enabled = !covered;
    }

    private void Appear()
    {
        Host.Boost(0.5f);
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
