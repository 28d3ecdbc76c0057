using Mindvault.Framework;
using Mindvault.Platform;

namespace Mindvault.Shell;

/// <summary>
/// The greeting on the selection screen: "Welcome" at the first start and after a break of more
/// than 12 hours, "WelcomeLong" after more than 3 days, nothing within 12 hours. The fader on the
/// same object brings it in and takes it away; half a second after the start this start is stored.
/// </summary>
public sealed class Welcome : Behaviour
{
    public const string WelcomeKey = "Welcome", WelcomeLongKey = "WelcomeLong";
    public static readonly TimeSpan ShortBreak = TimeSpan.FromHours(12), LongBreak = TimeSpan.FromDays(3);
    public const float StoreAfterSeconds = 0.5f;

    public TextMesh? text;

    private FadeOut? fader;

    protected override void Awake()
    {
        text ??= GetComponent<TextMesh>();
        fader = GetComponent<FadeOut>();
    }

    protected override void Start()
    {
        fader?.Restart();
        var key = GreetingKey(DB.LastStart, DateTime.Now);
        if (text != null) text.Text = key == null ? "" : Localized(key);
        Invoke(() => DB.LastStart = DateText.Now(), StoreAfterSeconds);
    }

    /// <summary>The greeting for a start at <paramref name="now"/> after the stored last start; null for none. A date that does not parse counts as now.</summary>
    public static string? GreetingKey(string lastStart, DateTime now)
    {
        if (string.IsNullOrEmpty(lastStart)) return WelcomeKey;
        var last = DateText.TryParse(lastStart, out var parsed) ? parsed : now;
        if (last + LongBreak < now) return WelcomeLongKey;
        if (last + ShortBreak < now) return WelcomeKey;
        return null;
    }

    /// <summary>The greeting at full colour, fading away by itself.</summary>
    public void ShowText()
    {
        if (text == null) return;
        text.Color = text.Color.WithAlpha(1f);
        text.Text = Localized(WelcomeKey);
        if (fader == null) return;
        fader.InOut = false;
        fader.isFadeOut = true;
        fader.Restart();
    }

    /// <summary>A caption in place of the greeting, at full colour and held.</summary>
    public void Say(string caption)
    {
        if (text == null) return;
        if (fader != null) fader.started = false;
        text.Text = caption;
        text.Color = text.Color.WithAlpha(1f);
        text.Enabled = true;
    }

    public void HideText()
    {
        if (text != null) text.Text = "";
    }

    private static string Localized(string key) => LocalizationManager.instance?.GetLocalizedValue(key) ?? "";
}
