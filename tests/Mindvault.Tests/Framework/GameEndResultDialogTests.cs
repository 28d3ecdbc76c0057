/*
 * Checks how the result dialog behaves once it is up: which level buttons it offers and where they
 * stand, when it asks for a rating, how it moves, and its fireworks after a record. Tests prepare
 * state on a GameEndFixture, call End, which returns about 0.1 s after the dialog is due, and then
 * advance the clock. The timed checks count from that return, so changing the margin in End shifts
 * them all.
 */
using System.Numerics;
using Mindvault.Framework;
using Mindvault.Platform;
using Common = Mindvault.Framework.GameCommon;

namespace Mindvault.Tests.Framework;

/// <summary>
/// xUnit does not run tests of one collection in parallel with each other; the rating tests here
/// swap the outside links through TestLinks.Use.
/// </summary>
[Collection("GlobalState")]
public sealed class GameEndResultDialogTests
{
    /// <summary>
    /// Where a game has levels, both size and level decide. LIGHTSOUT type 1 at size 3 still offers
    /// next on level 6 but not on level 7, and type 0 at size 0 offers previous on level 7 but not
    /// on level 0. The smallest size also varies: QUADROT type 1 has nothing before size 1, while
    /// type 0 has. Winning or losing makes no difference to the offer.
    /// </summary>
    public static TheoryData<GAMENAME, int, int, int, bool, bool, bool> LevelButtons => new()
    {
        // game, field size (0 … 3), type, level, win → previous offered, next offered
        { GAMENAME.MEMORY, 0, 0, 0, true, false, true },
        { GAMENAME.MEMORY, 0, 0, 0, false, false, true },
        { GAMENAME.MEMORY, 1, 0, 0, true, true, true },
        { GAMENAME.MEMORY, 3, 0, 0, true, true, false },
        { GAMENAME.MEMORY, 3, 0, 0, false, true, false },
        { GAMENAME.QUADROT, 1, 1, 0, true, false, true },
        { GAMENAME.QUADROT, 1, 0, 0, true, true, true },
        { GAMENAME.LIGHTSOUT, 0, 0, 0, true, false, true },
        { GAMENAME.LIGHTSOUT, 0, 0, 7, true, true, true },
        { GAMENAME.LIGHTSOUT, 3, 1, 7, true, true, false },
        { GAMENAME.LIGHTSOUT, 3, 1, 6, false, true, true },
        { GAMENAME.LIGHTSOUT, 3, 2, 0, true, true, false },
        { GAMENAME.CUBE, 2, 0, 0, true, false, true },
        { GAMENAME.CUBE, 3, 0, 7, true, true, false },
    };

    [Theory]
    [MemberData(nameof(LevelButtons))]
    public void Previous_and_next_are_offered_or_hidden_by_size_and_level(
        GAMENAME game, int fieldSize, int type, int level, bool win, bool previous, bool next)
    {
        // The level travels in the fixture's variation parameter.
        var f = new GameEndFixture(game, type, level, fieldSize);

        f.End(win, 20);

        AssertOffered(f.Part("btnPrevLevel"), previous);
        AssertOffered(f.Part("btnNextLevel"), next);
        // The buttons on offer stand evenly around the middle, whichever are hidden: the usual
        // spacing, closer only when all five are offered.
        var row = new[] { "btnPrevLevel", "btnCancel", Common.btnResultsName, "btnOk", "btnNextLevel" }
            .Select(f.Part).Where(b => b.ActiveSelf).Select(b => b.Transform.LocalPosition.X).ToArray();
        // Positions that are symmetric about the middle add up to 0; five buttons at 22.5 apart
        // stand at -45, -22.5, 0, 22.5 and 45.
        Assert.Equal(0f, row.Sum(), 3);
        float spacing = row.Length == 5 ? 22.5f : DialogWinBuilder.ButtonSpacing;
        Assert.All(row.Zip(row.Skip(1)), pair => Assert.Equal(spacing, pair.Second - pair.First, 3));
    }

    [Fact]
    public void The_next_button_is_kept_pressable_while_the_dialog_shows()
    {
        var f = new GameEndFixture(fieldSize: 1);
        f.End(win: true, 20);
        var nextButton = f.Part("btnNextLevel");
        // Disables the button in both ways that AssertOffered looks at; a single frame has to undo
        // them.
        nextButton.GetComponent<Buttons>()!.inactive = true;
        nextButton.GetComponent<BoxCollider>()!.Enabled = false;

        f.Runner.Frame();

        AssertOffered(nextButton, true);
    }

    private static void AssertOffered(GameObject button, bool offered)
    {
        Assert.Equal(offered, button.ActiveSelf);
        // A hidden button cannot be pressed, so its other state does not matter.
        if (!offered) return;
        Assert.False(button.GetComponent<Buttons>()!.inactive);
        Assert.True(button.GetComponent<BoxCollider>()!.Enabled);
    }

    /// <summary>
    /// Five games are enough and four are not. A rated value of 1 blocks the prompt, whereas -1
    /// does not.
    /// </summary>
    public static TheoryData<int, int, bool, bool, bool, bool> RatePrompts => new()
    {
        // games started, already rated, win, online, a rating page configured → prompt shown
        { 5, 0, true, true, true, true },
        { 4, 0, true, true, true, false },
        { 5, 1, true, true, true, false },
        { 5, 0, false, true, true, false },
        { 5, 0, true, false, true, false },
        { 30, -1, true, true, true, true },
        { 5, 0, true, true, false, false },
    };

    [Theory]
    [MemberData(nameof(RatePrompts))]
    public void The_rate_prompt_shows_only_after_the_fifth_game_won_online_and_not_yet_rated_where_there_is_a_page(
        int gamesStarted, int rated, bool win, bool online, bool page, bool shown)
    {
        using var links = TestLinks.Use(page ? TestLinks.All : OutsideLinks.None);
        var f = new GameEndFixture(online: online);
        // Written after the fixture has already started its game, and before End, because the
        // dialog must see exactly these values when it appears.
        DB.NewGamesPlayed = gamesStarted;
        DB.AlreadyRated = rated;

        f.End(win, 20);

        Assert.Equal(shown, f.Part(DialogWinController.rateName).ActiveSelf);
    }

    [Fact]
    public void Closing_the_rate_prompt_moves_it_away_and_never_offers_it_again()
    {
        using var links = TestLinks.Use(TestLinks.All);
        var f = new GameEndFixture();
        DB.NewGamesPlayed = 9;
        f.End(win: true, 20);
        var prompt = f.Part(DialogWinController.rateName);
        Assert.True(prompt.ActiveSelf);

        f.Scene.Press("btnCloseRate");
        f.Runner.Advance(0.6);

        Assert.Equal(1, DB.AlreadyRated);
        Assert.Equal(GameScreen.WIN, Common.currentScreen);
        Assert.True(Vector3.Distance(DialogWinController.rateHiddenPosition, prompt.Transform.Position) < 3f);
        Assert.False(prompt.ActiveSelf);

        // Plays and wins once more with every other condition for the prompt still met, so only
        // the stored refusal can keep it hidden.
        f.Scene.PressAndSettle("btnOk");
        f.End(win: true, 20);
        Assert.False(f.Part(DialogWinController.rateName).ActiveSelf);
    }

    [Fact]
    public void The_dialog_bobs_3_units_along_its_depth_from_0_7_s_on()
    {
        var f = new GameEndFixture();
        f.End(win: true, 20);
        float restZ = f.Dialog!.Transform.LocalPosition.Z;

        // About 0.6 s after the dialog came, so still at rest. The next step reaches 1.8 s, some
        // 1.1 s into the bob and near its 3 unit peak; the last reaches 2.8 s, close to rest
        // again, which makes one bob about 2 s long.
        f.Runner.Advance(0.5);
        Assert.Equal(restZ, f.Dialog.Transform.LocalPosition.Z, 3);

        f.Runner.Advance(0.2 + 1.0);
        Assert.InRange(f.Dialog.Transform.LocalPosition.Z, restZ + 2.7f, restZ + 3f);

        f.Runner.Advance(1.0);
        Assert.InRange(f.Dialog.Transform.LocalPosition.Z, restZ, restZ + 0.3f);
    }

    [Fact]
    public void A_closing_dialog_leaves_upwards_although_it_bobs()
    {
        var f = new GameEndFixture();
        f.End(win: true, 20);
        f.Runner.Advance(2);
        // Keeps the object itself, since the fixture's Dialog becomes null once closing is done.
        var dialog = f.Dialog!;

        f.Scene.Press("btnOk");
        f.Runner.Advance(0.45);

        Assert.True(dialog.Transform.LocalPosition.Y > 50f);
    }

    [Fact]
    public void After_a_new_record_fireworks_go_off_every_2_s_around_the_dialog()
    {
        var f = new GameEndFixture(storedBest: 30);
        f.End(win: true, 20);

        var fireworks = new List<GameObject>();
        // Four steps of 2.1 s cover 8.4 s, enough for at least three bursts. Gathering after each
        // step catches those that stop playing before the end, and the Contains test keeps one
        // seen twice from being counted twice.
        for (int i = 0; i < 4; i++)
        {
            f.Runner.Advance(2.1);
            fireworks.AddRange(Fireworks(f).Where(w => !fireworks.Contains(w)));
        }

        Assert.True(fireworks.Count >= 3);
        foreach (var firework in fireworks)
        {
            var at = firework.Transform.Position;
            Assert.InRange(System.Math.Abs(at.X), 60f, 90f);
            Assert.InRange(at.Y, -40f, 40f);
            Assert.Equal(-30f, at.Z);
        }
        f.Scene.PressAndSettle("btnCancel");
        Assert.All(fireworks, w => Assert.True(w.IsDestroyed));
    }

    [Fact]
    public void A_win_without_a_record_has_no_fireworks()
    {
        // 20 is worse than a best of 10 in MEMORY, so the 6 s wait, long enough for several
        // bursts, must stay empty.
        var f = new GameEndFixture(storedBest: 10);
        f.End(win: true, 20);

        f.Runner.Advance(6);

        Assert.Empty(Fireworks(f));
    }

    /// <summary>
    /// Counts bursts that are playing and have no parent, which leaves out any still attached to
    /// another object. The array is a snapshot, unaffected by bursts that start or end later.
    /// </summary>
    private static IEnumerable<GameObject> Fireworks(GameEndFixture f) =>
        f.Scene.World.Objects.AllComponents<ParticleBurst>()
            .Where(b => b.Transform.Parent == null && b.IsPlaying && b.GameObject.Name == DialogWinBuilder.fireworkName)
            .Select(b => b.GameObject)
            .ToArray();
}
