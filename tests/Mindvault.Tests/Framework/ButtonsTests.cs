/*
 * Checks how Buttons changes a button over time: the swelling of its body and the fading of its
 * highlight, icon and label. Make builds the object tree and runs one frame; the tests then set
 * state on the component, move simulated time on with Frame or Advance, and read scales and
 * colours.
 */
using System.Numerics;
using Mindvault.Framework;
using Mindvault.Platform;

namespace Mindvault.Tests.Framework;

public class ButtonsTests
{
    private static readonly Color ActiveColor = Color.FromBytes(0, 138, 200);
    private static readonly Color InactiveColor = Color.FromBytes(230, 206, 187);
    /// <summary>
    /// Different on each axis, so a swell must multiply the body's own scale rather than replace
    /// it, and a change in Z would show.
    /// </summary>
    private static readonly Vector3 BodyScale = new(2f, 1f, 0.5f);

    private readonly HeadlessRunner runner = new();

    /// <summary>
    /// Highlight, Icon and Label are null together when Make is called without a highlight.
    /// </summary>
    private sealed record Parts(Buttons Button, Transform Body, SpriteRenderer? Highlight, SpriteRenderer? Icon, TextMesh? Label);

    /// <summary>A button with its visible body first, and optionally a highlight holding an icon and a label.</summary>
    private Parts Make(bool withHighlight = true)
    {
        var world = runner.World;
        var root = new GameObject(world, "btnOpen") { Tag = GlobalVariables.tagButton };
        var body = new GameObject(world, "Body", root.Transform);
        body.Transform.LocalScale = BodyScale;
        SpriteRenderer? hl = null, icon = null;
        TextMesh? label = null;
        if (withHighlight)
        {
            var hlObject = new GameObject(world, Buttons.highlightName, root.Transform);
            hl = hlObject.AddComponent<SpriteRenderer>();
            icon = new GameObject(world, "Icon", hlObject.Transform).AddComponent<SpriteRenderer>();
            label = new GameObject(world, "Label", hlObject.Transform).AddComponent<TextMesh>();
        }
        // Added once the children exist, so they are in place for the component's first frame,
        // which runs before a test touches the button.
        var button = root.AddComponent<Buttons>();
        runner.Frame();
        return new Parts(button, body.Transform, hl, icon, label);
    }

    /// <summary>
    /// Growth relative to the starting width: a body at X = 2.1 gives 2.1 / 2 = 1.05.
    /// </summary>
    private static float Swell(Parts p) => p.Body.LocalScale.X / BodyScale.X;

    /// <summary>
    /// Adds up the differences of the three colour channels and leaves alpha out; tests that care
    /// about alpha check it separately.
    /// </summary>
    private static void Near(Color expected, Color actual) =>
        Assert.True(MathF.Abs(expected.R - actual.R) + MathF.Abs(expected.G - actual.G) + MathF.Abs(expected.B - actual.B) < 1e-3f,
            $"expected {expected}, got {actual}");

    [Fact]
    public void ASelectedOptionStaysSwollenAndFullyHighlighted()
    {
        var p = Make();
        p.Button.SetBtnActive(true);
        // Selection has to win over inactive: with both set, the button keeps its swell and active
        // colour instead of fading.
        p.Button.inactive = true;

        runner.Advance(3);

        Assert.True(p.Button.isActivated());
        Assert.Equal(1.05f, Swell(p), 4);
        Assert.Equal(BodyScale.Z, p.Body.LocalScale.Z);
        Near(ActiveColor, p.Highlight!.Color);
        Assert.Equal(1f, p.Label!.Color.A);
    }

    [Fact]
    public void ThePointerSwellsTheButtonOnlyWhileItRests()
    {
        var p = Make();
        for (int i = 0; i < 60; i++)
        {
            // Repeated before each frame because the flag does not last: it is false again once
            // the loop's last frame has run.
            p.Button.SetMouseOver(true);
            runner.Frame();
        }
        Assert.Equal(1.05f, Swell(p), 4);
        Assert.False(p.Button.mouseOver);

        runner.Advance(0.25);
        // About half of the 0.05 swell is gone after 0.25 s, so the further 0.3 s is enough to
        // finish it.
        Assert.InRange(Swell(p), 1.02f, 1.03f);
        runner.Advance(0.3);
        Assert.Equal(1f, Swell(p), 4);
    }

    [Fact]
    public void ADisabledButtonFadesToTheInactiveColourAndItsContentToHalf()
    {
        var p = Make();
        runner.Advance(2.5);
        Near(ActiveColor, p.Highlight!.Color);

        p.Button.inactive = true;
        runner.Advance(0.5);
        // Still above the final 0.45, which shows a gradual fade and not a jump.
        Assert.InRange(p.Label!.Color.A, 0.5f, 0.7f);
        runner.Advance(2.0);

        Near(InactiveColor, p.Highlight.Color);
        Assert.Equal(0.45f, p.Label.Color.A, 4);
        Assert.Equal(0.45f, p.Icon!.Color.A, 4);
        // The highlight fades by colour alone, while the icon and label fade by alpha.
        Assert.Equal(1f, p.Highlight.Color.A);
    }

    [Fact]
    public void AButtonWithoutHighlightOnlySwells()
    {
        var p = Make(withHighlight: false);
        p.Button.SetBtnActive(true);
        runner.Advance(1);

        Assert.Null(p.Button.HLObject);
        Assert.Equal(1.05f, Swell(p), 4);
    }
}
