using System.Numerics;
using Mindvault.Games;
using Mindvault.Platform;

namespace Mindvault.Framework;

/// <summary>
/// The result dialog's own behaviour: which level buttons it offers, the rate prompt, a gentle
/// idle bobbing and fireworks after a new best record. The parts are set by the dialog's builder;
/// any left unset are found by name.
/// </summary>
public sealed class DialogWinController : Behaviour
{
    public const string btnNextName = "btnNextLevel";
    public const string btnPrevName = "btnPrevLevel";
    public const string rateName = "DialogRate";
    public const float idleDelaySeconds = 0.7f;
    public const float idleLift = 3f;
    public const float fireworkIntervalSeconds = 2f;
    public const float fireworkLifeSeconds = 3f;
    public const int ratePromptAfterGames = 4;
    public static readonly Vector3 rateHiddenPosition = new(0f, -100f, 0f);

    public GameObject? objFirework;
    public float fireworkTimer;
    public GameObject? btnNextObj;
    public GameObject? btnPrevObj;
    public BoxCollider? btnNextCollider;
    public GameObject? DialogRate;
    /// <summary>How much higher the dialog stands while its rate prompt shows, to stay centred.</summary>
    public float rateLift;

    // The visible parts, for whoever dresses the dialog.
    public GameObject? TextYouWin;
    public GameObject? CurrentResultText;
    public GameObject? BestResultText;
    public GameObject? Ribbon;
    public GameObject? btnOk;
    public GameObject? btnCancel;
    public GameObject? btnResults;

    private Tween? idleMotion;
    private bool closing;

    protected override void Awake()
    {
        btnNextObj ??= Transform.FindDeep(btnNextName)?.GameObject;
        btnPrevObj ??= Transform.FindDeep(btnPrevName)?.GameObject;
        DialogRate ??= Transform.FindDeep(rateName)?.GameObject;
        btnNextCollider = btnNextObj?.GetComponent<BoxCollider>();
        // The bobbing is idle motion, and so is the wait before it.
        InvokeBackground(StartIdleMotion, idleDelaySeconds);
    }

    protected override void Start()
    {
        fireworkTimer = Time.Seconds;
        OfferLevelButtons();
        DialogRate?.SetActive(false);
        if (!RatePromptWanted()) return;
        DialogRate!.SetActive(true);
        Transform.LocalPosition += new Vector3(0f, rateLift, 0f);
    }

    protected override void Update()
    {
        if (btnNextObj != null && btnNextObj.ActiveSelf && !closing) Offer(btnNextObj);
        if (GameCommon.flagNewBestRecord && GameCommon.flagWin && Time.Seconds - fireworkTimer > fireworkIntervalSeconds)
            ShootFirework();
    }

    private void StartIdleMotion()
    {
        var at = Transform.LocalPosition;
        idleMotion = Transform.TweenLocalPosition(at with { Z = at.Z + idleLift }, 1f)
            .SetEase(Ease.InOutSine)
            .SetLoops(-1, LoopType.Yoyo);
    }

    // The controller moves a closing dialog away; the bobbing must not hold it in place, nor the
    // next button take rays again, and its tune fades out over the time left before it goes.
    private void DialogClosed()
    {
        closing = true;
        CancelInvoke();
        idleMotion?.Kill();
        GetComponent<AudioSource>()?.Stop(GameCommon.dialogCloseSeconds);
    }

    /// <summary>Moves the rate prompt out of sight.</summary>
    public void HideRate()
    {
        var prompt = DialogRate;
        if (prompt == null) return;
        // Switched off once away, so its buttons can no longer be hit where it waits.
        prompt.Transform.TweenPosition(rateHiddenPosition, 0.5f).OnComplete(() => prompt.SetActive(false));
    }

    private void OfferLevelButtons()
    {
        var common = GameCommon.Instance;
        int size = DB.Field_Size;
        int lastSize = (common?.fieldszButtons.Length ?? 0) - 1;
        bool prevHidden, nextHidden;
        if (common != null && common.isLightsOutORCube())
        {
            int level = DB.Game_Variation;
            prevHidden = level == 0;
            nextHidden = size >= lastSize && level >= GameCommon.lastLevel;
        }
        else
        {
            // A type without the smallest board starts at a later button.
            bool firstSize = size <= (GameSession.Current.CurrentInfo?.FirstFieldSize(DB.Game_Type) ?? 0);
            prevHidden = firstSize;
            nextHidden = size >= lastSize;
        }
        ShowOrHide(btnPrevObj, !prevHidden);
        ShowOrHide(btnNextObj, !nextHidden);
        CentreButtonRow();
    }

    /// <summary>
    /// The buttons on offer stand evenly spaced around the middle: a hidden one leaves no gap, and
    /// a full row closes up to stay inside the card's margins.
    /// </summary>
    private void CentreButtonRow()
    {
        var row = new[] { btnPrevObj, btnCancel, btnResults, btnOk, btnNextObj }.Where(b => b is { ActiveSelf: true }).ToArray();
        const float room = DialogWinBuilder.PanelWidth - 2f * DialogWinBuilder.Margin - DialogWinBuilder.ButtonSize;
        float spacing = row.Length < 2 ? 0f : MathF.Min(DialogWinBuilder.ButtonSpacing, room / (row.Length - 1));
        for (int i = 0; i < row.Length; i++)
        {
            var at = row[i]!.Transform.LocalPosition;
            row[i]!.Transform.LocalPosition = at with { X = (i - (row.Length - 1) / 2f) * spacing };
        }
    }

    // Offered or hidden, never shown disabled.
    private static void ShowOrHide(GameObject? button, bool offered)
    {
        if (button == null) return;
        button.SetActive(offered);
        if (offered) Offer(button);
    }

    private static void Offer(GameObject button)
    {
        var widget = button.GetComponent<Buttons>();
        if (widget != null) widget.inactive = false;
        var collider = button.GetComponent<BoxCollider>();
        if (collider != null) collider.Enabled = true;
    }

    private bool RatePromptWanted() =>
        DialogRate != null &&
        OutsideLinks.RatePage != null &&
        DB.AlreadyRated <= 0 &&
        GameCommon.flagWin &&
        DB.NewGamesPlayed > ratePromptAfterGames &&
        App.InternetReachable;

    private void ShootFirework()
    {
        fireworkTimer = Time.Seconds;
        if (objFirework == null) return;
        ISceneLoader.Current?.FPSBoost(1.5f);
        float u = Rng.Effects.Value, v = Rng.Effects.Value;
        int a = Rng.Effects.Range(0, 30), b = Rng.Effects.Range(-40, 40);
        var firework = GameObject.Instantiate(objFirework, null);
        firework.Transform.SetParent(null, keepWorldPose: false);
        firework.Transform.Position = new Vector3((u > 0.5f ? -1f : 1f) * (a + 60), (v > 0.5f ? -1f : 1f) * b, -30f);
        firework.SetActive(true);
        foreach (var burst in firework.GetComponentsInChildren<ParticleBurst>()) burst.Play();
        firework.GetComponent<AudioSource>()?.Play();
        GameObject.Destroy(firework, fireworkLifeSeconds);
    }
}
