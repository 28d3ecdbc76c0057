/*
 * Tests a label that shows the text of its key and follows language changes. MakeLabel and
 * AddManager build into the world of one shared runner, and the tests that expect translations add
 * the manager first, so it is there when the label looks up its text.
 */
using Mindvault.Platform;
using Mindvault.Shell;

namespace Mindvault.Tests.Shell;

public class LocalizedTextTests
{
    private readonly HeadlessRunner runner = new();

    private (LocalizedText Widget, TextMesh Text) MakeLabel(string key)
    {
        var label = new GameObject(runner.World, "Headline");
        var text = label.AddComponent<TextMesh>();
        // A marker that is no translation: if it is still there later, the widget has not written
        // to the label.
        text.Text = "template";
        var widget = label.AddComponent<LocalizedText>();
        // The key is set before the first frame runs, so the label's first lookup already uses it.
        widget.key = key;
        runner.Frame();
        return (widget, text);
    }

    private LocalizationManager AddManager(string language)
    {
        // The override has to be in place before the component is added, because the manager
        // chooses its language at that point.
        runner.World.App.LanguageOverride = language;
        return new GameObject(runner.World, "Localization").AddComponent<LocalizationManager>();
    }

    [Fact]
    public void TheLabelShowsItsKeyChangesAtOnceOnANewKeyAndFollowsANewLanguage()
    {
        var manager = AddManager("en");
        var (widget, text) = MakeLabel("Loose");
        Assert.Equal(manager.GetLocalizedValue("Loose"), text.Text);

        widget.SetNewKey("TimeUp");
        // No frame runs between the call and this check, so the new text must appear at once.
        Assert.Equal(manager.GetLocalizedValue("TimeUp"), text.Text);

        // Kept for the last assertion, which proves that the text really changed and did not
        // merely match the manager.
        var english = text.Text;
        manager.UseLanguage("ru");
        Assert.Equal(LocalizationManager.Russian, LocalizationManager.currentLanguage);
        Assert.Equal(manager.GetLocalizedValue("TimeUp"), text.Text);
        Assert.NotEqual(english, text.Text);
    }

    [Fact]
    public void WithoutAManagerTheLabelKeepsItsTextAndTheFaultIsLogged()
    {
        var (widget, text) = MakeLabel("Loose");
        widget.SetNewKey("TimeUp");

        Assert.Equal("template", text.Text);
        Assert.Contains(runner.Log.Entries, e => e is { Level: LogLevel.Error, Message: "Localization Manager not ready!" });
    }

    [Fact]
    public void ARemovedLabelNoLongerFollowsTheLanguage()
    {
        var manager = AddManager("en");
        var (widget, text) = MakeLabel("Loose");
        var english = text.Text;

        // The TextMesh reference stays readable after the object is destroyed. If the widget were
        // still listening, UseLanguage would write the Russian text into it.
        GameObject.DestroyNow(widget.GameObject);
        manager.UseLanguage("ru");

        Assert.Equal(english, text.Text);
    }
}
