using Mindvault.Platform;

namespace Mindvault.Framework;

/// <summary>Shows the text of a key on the object's text, and shows it anew when another language is loaded.</summary>
public sealed class LocalizedText : Behaviour
{
    public string key = "";

    private LocalizationManager? source;

    // Start rather than Awake: scene builders set the key after adding the widget, and by then
    // the manager of the same scene has woken too.
    protected override void Start() => ShowText();

    protected override void OnDestroy() => Follow(null);

    public void SetNewKey(string newkey)
    {
        key = newkey;
        ShowText();
    }

    private void ShowText()
    {
        var manager = LocalizationManager.instance;
        if (manager == null)
        {
            Log.Error("Localization Manager not ready!");
            return;
        }
        Follow(manager);
        var text = GameObject.GetComponent<TextMesh>();
        if (text != null) text.Text = manager.GetLocalizedValue(key);
    }

    private void Follow(LocalizationManager? manager)
    {
        if (source == manager) return;
        if (source != null) source.TextLoaded -= ShowText;
        source = manager;
        if (source != null) source.TextLoaded += ShowText;
    }
}
