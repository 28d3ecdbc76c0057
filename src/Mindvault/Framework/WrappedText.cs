using Mindvault.Platform;

namespace Mindvault.Framework;

/// <summary>
/// Keeps a text at its font size by breaking its lines at spaces where one would not fit its box;
/// only when even that does not fit does the text shrink. Follows every new text it is
/// given, a change of language included.
/// </summary>
public sealed class WrappedText : Behaviour
{
    public float fontSize;

    private TextMesh? text;
    private string shown = "";

    protected override void Awake()
    {
        text = GetComponent<TextMesh>();
        if (text != null && fontSize <= 0f) fontSize = text.FontSize;
    }

    protected override void LateUpdate()
    {
        if (text == null || text.Text == shown) return;
        var (wrapped, size) = DialogRulesText.Fit(text.Text, fontSize, text.BoxSize, text.LineSpacing,
            DialogRulesText.UnitWidth(World, text.Bold));
        text.FontSize = size;
        text.Text = shown = wrapped;
    }
}
