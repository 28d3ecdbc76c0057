using System.Collections;
using System.Numerics;
using Mindvault.Games;
using Mindvault.Platform;

namespace Mindvault.Framework;

/// <summary>
/// The score board: a bar of drums that turn to show an expression, a score over the best score,
/// a time or a plain number, and a second set of drums for a timer with tenths. The whole bar
/// flips over to show or hide its drums.
/// </summary>
public sealed partial class Roller : Behaviour, ISettling
{
    public enum MODE { MATH = 0, TIME = 1, SCORE = 2, TIME_MILI = 3 }

    /// <summary>The face numbers of the sign drum.</summary>
    public enum SIGN { ADD = 0, SUB = 1, MUL = 2, DIV = 3, SLASH = 4 }

    public const float FlipSeconds = 3f;
    public static readonly Vector3 HiddenAngles = new(0f, 0f, 180f);
    public static readonly Vector3 ShownAngles = new(-160f, 0f, 180f);

    /// <summary>The score board of the world running on this thread, if one is there.</summary>
    public static Roller? Instance => World.CurrentOrNull?.Slots.Find<Roller>();

    public MODE m_rollerMode = MODE.MATH;
    public bool m_Lock;

    // Supplied with the scene.
    public Material? matDigits;
    public Material? matSigns;
    public GameObject? MATH_ROLLS;
    public GameObject? TIME_ROLLS;
    public Transform[] rollLeft = [];
    public Transform? rollSign;
    public Transform[] rollRight = [];
    public Transform[] rollTimer = [];
    public AudioSource? moveSound;

    public float updateTime;
    public bool needOpen;
    public bool stateOpen;
    public bool rotateComplete = true;
    private (int Score, int Best)? shownScore;

    protected override void Awake()
    {
        if (World.Slots.Find<Roller>() is { IsDestroyed: false } other && other != this)
        {
            GameObject.Destroy(GameObject);
            return;
        }
        World.Slots.Set(this);
        Transform.LocalRotation = Angles.Euler(HiddenAngles);
        SetVisible(false);
    }

    protected override void Start()
    {
        if (World.Slots.Find<Roller>() != this) return;
        ShowRollsOfMode();
    }

    protected override void OnDestroy()
    {
        World.Slots.Clear(this);
    }

    protected override void Update()
    {
        if (World.Slots.Find<Roller>() != this) return;
        if (rotateComplete && needOpen != stateOpen) StartRoutine(Flip(needOpen));

        if (Time.Seconds - updateTime < 1f) return;
        updateTime = Time.Seconds;
        if (ShowsScore) UpdateRoller();
    }

    /// <summary>About to flip, or the drums have yet to turn to a changed score (they follow it once a second).</summary>
    public bool Settling => needOpen != stateOpen || (ShowsScore && shownScore != (GameCommon.Score, GameCommon.bestScore));

    // Some games put their own texts on the board; a series keeps its results to itself.
    private static bool ShowsScore => GameSession.Current.Game is var game && game != GAMENAME.VOID && (GameSession.Current.Find(game)?.ScoreBoardShowsScore ?? true);

    public void ShowScoreBoard() => Request(true);

    public void HideScoreBoard() => Request(false);

    /// <summary>
    /// Takes the pose last asked for (shown, or turned away) at once instead of flipping there:
    /// for a menu put together behind black, which shows as it stands when the black clears.
    /// </summary>
    public void TakePoseAtOnce()
    {
        if (!rotateComplete) return;
        Transform.LocalRotation = Angles.Euler(needOpen ? ShownAngles : HiddenAngles);
        SetVisible(needOpen);
        stateOpen = needOpen;
    }

    public void Lock() => m_Lock = true;

    public void UnLock() => m_Lock = false;

    public void UpdateRoller()
    {
        shownScore = (GameCommon.Score, GameCommon.bestScore);
        Set(GameCommon.Score, GameCommon.bestScore, SIGN.SLASH);
    }

    private void Request(bool show)
    {
        if (m_Lock)
        {
            Log.Warning("ScoreBoard Locked!");
            return;
        }
        needOpen = show;
    }

    private IEnumerator Flip(bool show)
    {
        rotateComplete = false;
        if (show) SetVisible(true);
        yield return new WaitSeconds(0.5f);
        Invoke(PlayMoveSound, 0.5f);
        // Hiding turns about the bar's own x axis, which its 180° about z points the other way:
        // the bar rolls back the way it came.
        Tween turn = show
            ? Transform.TweenLocalRotation(Angles.Euler(ShownAngles), FlipSeconds)
            : Transform.TweenRotateBy(new Vector3(-160f, 0f, 0f), FlipSeconds);
        turn.SetEase(Ease.InOutBounce).SetAutoKill(false);
        do yield return new WaitSeconds(0.3f);
        while (!turn.IsComplete && !turn.IsKilled);
        rotateComplete = true;
        stateOpen = show;
        turn.Kill();
        // Turned away, the board shows only the plain back of its bar: nothing worth drawing.
        if (!show) SetVisible(false);
    }

    private void SetVisible(bool visible)
    {
        foreach (var renderer in GameObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
            renderer.Enabled = visible;
    }

    private void PlayMoveSound() => moveSound?.Play();
}
