using System.Numerics;
using Mindvault.Framework;
using Mindvault.Framework.Hosting;
using Mindvault.Platform;

namespace Mindvault.Games.Doubling;

/// <summary>
/// Recognises swipes: a press and its release farther apart than a share of the window's width
/// (sideways) or height (up and down) queue a direction. The queue keeps the newest few; input
/// is ignored for a while after a reset.
/// </summary>
public sealed class MouseSlideController : Behaviour
{
    public const float boostSeconds = 2f;

    public Vector2 mouseBtnDownPos;
    public bool mouseBtnAlreadyDown;
    public Queue<DIRECTION> slideStack = new();
    public float neededDistancePercent = 0.05f;
    public uint quequeMaxLenght = 2;
    public float blockTimeStart;
    public float blockTime;

    /// <summary>What runs the game: whether a press answered a dialog, and the frame rate for a swipe.</summary>
    public IGameHost Host { get; set; } = NullGameHost.Instance;

    private float Now => (float)World.Time.Seconds;

    protected override void Start()
    {
        slideStack = new Queue<DIRECTION>();
        blockTimeStart = Now;
    }

    protected override void Update()
    {
        if (Now - blockTimeStart < blockTime)
        {
            mouseBtnAlreadyDown = false;
            return;
        }
        var pointer = Input.PointerPosition;
        // A press that answers a dialog is no swipe, wherever it is let go.
        if (Input.PrimaryPressed && !mouseBtnAlreadyDown && !Host.PressBeganOnDialog)
        {
            mouseBtnDownPos = pointer;
            mouseBtnAlreadyDown = true;
        }
        if (!Input.PrimaryReleased || !mouseBtnAlreadyDown) return;
        Host.Boost(boostSeconds);
        var dir = SwipeDirection(mouseBtnDownPos, pointer, new Vector2(Screen.Width, Screen.Height), neededDistancePercent);
        if (dir != DIRECTION.NONE) AddSlideDirectionToStack(dir);
        mouseBtnAlreadyDown = false;
    }

    /// <summary>
    /// The direction of a swipe from <paramref name="down"/> to <paramref name="up"/> (window
    /// pixels, y up): the longer of its two shares of the window, vertical on a tie, and none
    /// when that share is not above <paramref name="least"/>.
    /// </summary>
    public static DIRECTION SwipeDirection(Vector2 down, Vector2 up, Vector2 screen, float least)
    {
        if (screen.X <= 0f || screen.Y <= 0f) return DIRECTION.NONE;
        var d = (down - up) / screen;
        if (MathF.Abs(d.X) > MathF.Abs(d.Y)) d.Y = 0f;
        else d.X = 0f;
        if (MathF.Abs(d.X) > least) return d.X < 0f ? DIRECTION.RIGHT : DIRECTION.LEFT;
        if (MathF.Abs(d.Y) > least) return d.Y < 0f ? DIRECTION.UP : DIRECTION.DOWN;
        return DIRECTION.NONE;
    }

    /// <summary>Ignores input for <paramref name="_blockTime"/> seconds from now, forgets the queue and any press.</summary>
    public void Reset(float _blockTime)
    {
        blockTimeStart = Now;
        blockTime = _blockTime;
        slideStack.Clear();
        mouseBtnAlreadyDown = false;
    }

    /// <summary>Queues a direction; past the queue's length the oldest goes.</summary>
    public void AddSlideDirectionToStack(DIRECTION dir)
    {
        if (slideStack.Count > quequeMaxLenght) slideStack.Dequeue();
        slideStack.Enqueue(dir);
    }

    /// <summary>The oldest queued direction, or none.</summary>
    public DIRECTION PopSlideDirection() => slideStack.Count > 0 ? slideStack.Dequeue() : DIRECTION.NONE;
}
