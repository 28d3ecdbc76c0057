/*
 * Exercises a live rules dialog: the text, picture and key list it shows, the mark it leaves in
 * the store, and its opening and closing animation. Each test opens a copy through the fixture,
 * which sets the session's game and language before the frame that starts the dialog. The
 * animation tests then advance the runner in steps, so their checks depend on the total time
 * elapsed since opening.
 */
using System.Numerics;
using System.Text.RegularExpressions;
using Mindvault.Framework;
using Mindvault.Platform;
using Mindvault.Shell;

namespace Mindvault.Tests.Framework;

// The dialog reads the current game and language, and marks the rules in the shared store.
public sealed class DialogRulesTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for every case, so each one starts with its own
    /// runner and world.
    /// </summary>
    private readonly DialogRulesFixture fx = new();

    /// <summary>
    /// Collapses runs of whitespace to one space, so a line break added by wrapping compares equal
    /// to the space it replaced.
    /// </summary>
    private static string Words(string text) => Regex.Replace(text, @"\s+", " ").Trim();

    private static int LeadingEmptyLines(string[] lines) => lines.TakeWhile(l => l.Trim().Length == 0).Count();
    private static int TrailingEmptyLines(string[] lines) => lines.Reverse().TakeWhile(l => l.Trim().Length == 0).Count();

    private static void Near(float expected, float actual, float tolerance = 1e-3f) =>
        Assert.True(MathF.Abs(expected - actual) < tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// The "de" case expects the English text, since the expectation is Russian only for the
    /// Russian language code.
    /// </summary>
    [Theory]
    [InlineData("MEMORY", LocalizationManager.English, 33f, false, false)]
    [InlineData("COUNT", LocalizationManager.Russian, 33f, false, false)]
    [InlineData("TETRAVEX", LocalizationManager.English, 28f, true, false)]
    [InlineData("TETRAVEX", LocalizationManager.Russian, 28f, true, false)]
    [InlineData("SEQUENCES", LocalizationManager.Russian, 27f, false, false)]
    [InlineData("DOUBLING", LocalizationManager.English, 33f, false, true)]
    [InlineData("DIFFERENT", LocalizationManager.Russian, 33f, false, false)]
    [InlineData("ALLINONE", "de", 33f, false, false)]
    public void ShowsTheCurrentGamesRulesInTheCurrentLanguage(string gameName, string language, float fontSize,
        bool tetraVexPicture, bool doublingPicture)
    {
        var game = GameNames.Of(gameName);
        var dialog = fx.Open(game, language);
        var expected = RulesTexts.Get(game, russian: language == LocalizationManager.Russian);
        var shown = dialog.text!.Text;

        // The dialog's rulesText keeps the source with its CR LF breaks, while the text mesh holds
        // the wrapped version; hence one exact comparison and one by words.
        Assert.Equal(expected, dialog.rulesText, StringComparer.Ordinal);
        Assert.Equal(Words(expected), Words(shown));
        // Wrapping may add lines but keeps the padding that places the text.
        var source = expected.Split("\r\n");
        var lines = shown.Split('\n');
        Assert.Equal(LeadingEmptyLines(source), LeadingEmptyLines(lines));
        Assert.Equal(TrailingEmptyLines(source), TrailingEmptyLines(lines));
        Assert.Equal(fontSize, dialog.text.FontSize);
        Assert.True(dialog.text.AutoSize);

        Assert.Equal(tetraVexPicture, dialog.imageTetraVex!.ActiveInHierarchy);
        Assert.Equal(doublingPicture, dialog.imageDoubling!.ActiveInHierarchy);
        var shownPicture = tetraVexPicture ? dialog.imageTetraVex : doublingPicture ? dialog.imageDoubling : null;
        if (shownPicture != null) Assert.NotNull(shownPicture.GetComponent<MeshRenderer>()!.Material.MainTexture);
    }

    [Theory]
    [InlineData(LocalizationManager.English, "Keys: arrows move, Enter taps, Esc back")]
    [InlineData(LocalizationManager.Russian, "Клавиши: стрелки двигают, Enter нажимает, Esc назад")]
    public void BesideTheButtonTheDialogListsTheKeysInTheCurrentLanguage(string language, string keys)
    {
        var dialog = fx.Open(GAMENAME.TAKEN, language);
        // The key list may be broken over several lines to fit beside the button, so line feeds
        // are turned back into spaces.
        Assert.Equal(keys, dialog.keyList!.Text.Replace('\n', ' '));
        Assert.True(dialog.keyList.FontSize <= DialogRulesBuilder.keyListFontSize);
    }

    [Fact]
    public void OpeningTheRulesMarksThemSeenForThatGameOnly()
    {
        fx.Open(GAMENAME.QUADROT);

        // Each game has its own bit, at the position of its Number. Comparing the whole value, not
        // just that bit, shows that no other game was marked.
        Assert.Equal(1 << GAMENAME.QUADROT.Number, Prefs.GetInt("RulesOpened"));
        Assert.NotEqual(0, DB.RulesOpened);
        // DB.RulesOpened answers for the current game, so switching to CUBE must turn the nonzero
        // answer into 0.
        SelectGame.currentGameName = GAMENAME.CUBE;
        Assert.Equal(0, DB.RulesOpened);
    }

    [Fact]
    public void TheMazeShowsItsOwnRulesWithoutAPictureAndMarksThemSeen()
    {
        var dialog = fx.Open(GAMENAME.MAZE, LocalizationManager.Russian);

        Assert.Equal(RulesTexts.Get(GAMENAME.MAZE, russian: true), dialog.rulesText, StringComparer.Ordinal);
        Assert.Contains("лабиринт", dialog.text!.Text);
        Assert.Equal(1 << GAMENAME.MAZE.Number, Prefs.GetInt("RulesOpened"));
        Assert.False(dialog.imageTetraVex!.ActiveInHierarchy);
        Assert.False(dialog.imageDoubling!.ActiveInHierarchy);
    }

    [Fact]
    public void TheTemplateItselfNeverStartsNorMarksAnything()
    {
        // Time passes with no copy opened, so a mark found in the store could only come from the
        // template.
        fx.Runner.Advance(1);

        Assert.False(fx.Template.ActiveSelf);
        Assert.Equal(0, Prefs.GetInt("RulesOpened"));
    }

    [Fact]
    public void TheBodyDropsInAndGrowsWhileTheArrowWaitsThenStretches()
    {
        // The rest position is read from the template, because a copy's body is already moved by
        // the end of its first frame.
        var restPosition = fx.Template.Transform.Find("Body")!.LocalPosition;
        var dialog = fx.Open(GAMENAME.MEMORY);
        var body = dialog.parent!;
        var arrow = dialog.arrow!;

        // At the start: 60 higher and squashed to 0.3, the arrow flat.
        Near(restPosition.Y + 60f, body.LocalPosition.Y);
        Near(0.3f, body.LocalScale.Y);
        Near(1f, body.LocalScale.X);
        Assert.Equal(0f, arrow.LocalScale.Z);

        fx.Runner.Advance(0.45);
        Assert.Equal(0f, arrow.LocalScale.Z);
        // OutBack has already carried it down past its rest before it settles.
        Assert.True(body.LocalPosition.Y < restPosition.Y);

        // This makes 1.05 seconds in total. The body's vertical scale is checked only after the
        // next step, at 1.15 seconds.
        fx.Runner.Advance(0.6);
        Near(restPosition.Y, body.LocalPosition.Y);
        Near(7f, arrow.LocalScale.Z);
        Near(1f, arrow.LocalScale.X);

        fx.Runner.Advance(0.1);
        Near(1f, body.LocalScale.Y);
    }

    [Fact]
    public void ClosingShrinksTheArrowAwayEvenBeforeItHasGrown()
    {
        var dialog = fx.Open(GAMENAME.CUBE);
        fx.Runner.Advance(0.2);

        // Sent at 0.2 seconds, while the arrow is still flat: the opening test finds its Z scale
        // at 0 even at 0.45 seconds.
        dialog.GameObject.SendMessage("DialogClosed");
        fx.Runner.Advance(0.55);

        Assert.Equal(Vector3.Zero, dialog.arrow!.LocalScale);
        // Runs past the moment when an undisturbed arrow would have its full length, so a growth
        // left pending by the close would show up here.
        fx.Runner.Advance(1);
        Assert.Equal(Vector3.Zero, dialog.arrow.LocalScale);
    }
}
