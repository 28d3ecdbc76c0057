/*
 * Checks the link between a game and what runs it, seen through the non-public Host property that
 * HostOf reads by reflection. One test compares a harnessed game, which gets a CommonHost, with a
 * component alone in a bare world, which gets the shared NullGameHost. The theory then takes
 * member names from Members, builds a new harness for each and branches on the name. A case
 * usually acts on one side, host or session, and reads the other, so a member wired to the wrong
 * part shows up as a mismatch.
 */
using System.Reflection;
using Mindvault.Framework;
using Mindvault.Framework.Common;
using Mindvault.Framework.Hosting;
using Mindvault.Games;
using Mindvault.Platform;
using Mindvault.Tests.Games;
using Mindvault.Tests.Games.Demo;

namespace Mindvault.Tests.Framework.Hosting;

/// <summary>
/// A game reaches what runs it only through its host: the common controller's adapter once the
/// common scene connects it, the null host when nothing does; each member of the adapter reaches
/// the session or the part it names.
/// </summary>
public sealed class GameHostTests
{
    /// <summary>
    /// The property is looked up by name, so renaming Host on GameBase still compiles but makes
    /// these tests throw at run time.
    /// </summary>
    private static IGameHost HostOf(GameBase game) =>
        (IGameHost)typeof(GameBase).GetProperty("Host", BindingFlags.Instance | BindingFlags.NonPublic)!.GetValue(game)!;

    private static GameHarness<DemoGame> Demo() => new(new DemoInfo());

    [Fact]
    public void A_game_beside_the_common_scene_gets_its_adapter_and_a_game_alone_the_null_host()
    {
        var connected = Demo();
        Assert.IsType<CommonHost>(HostOf(connected.Game));

        // A runner without the harness: only the game component is added to its world, so nothing
        // connects a host. The half second lets the component live through some frames before its
        // host is read.
        var runner = new HeadlessRunner();
        runner.World.MakeCurrent();
        var alone = new GameObject(runner.World, "Alone").AddComponent<DemoGame>();
        runner.Advance(0.5);
        var host = HostOf(alone);
        Assert.Same(NullGameHost.Instance, host);
        // It answers the defaults and takes every call without failing.
        host.Score = 5;
        host.EndGame(true);
        host.Records.SaveBest();
        host.Options = new(3, 1, 1, 1);
        // The values written above must not stick: Score was set to 5 and reads 0, Options was set
        // to (3, 1, 1, 1) and reads the default. Ended is true here even before any game was
        // played.
        Assert.Equal((0, true, GameScreen.MENU, default(GameOptions), 0), (host.Score, host.Ended, host.Screen, host.Options, host.Records.Best));
        Assert.Null(host.ScoreBoard);
    }

    /// <summary>
    /// Each name needs a case of the same spelling in the switch below; a name without one reaches
    /// the default branch and throws ArgumentException.
    /// </summary>
    public static TheoryData<string> Members => new()
    {
        "EndGame", "Score", "Records", "Ended", "Screen", "DialogOpen", "PressBeganOnDialog", "Options", "RefreshMenu",
        "Particles", "ShowLights", "Lights", "Countdown", "ScoreBoard", "Music", "View3D",
        "StartNewGame", "ShowEndButtons", "PlayAs",
    };

    [Theory]
    [MemberData(nameof(Members))]
    public void Each_member_of_the_adapter_reaches_the_part_it_names(string member)
    {
        var game = Demo();
        var host = HostOf(game.Game);
        var common = game.Common;
        var session = game.Session;
        switch (member)
        {
            case "EndGame":
                // The game is opened first so that Ended starts out false; otherwise the check
                // after EndGame would prove nothing.
                game.Open();
                Assert.False(host.Ended);
                host.EndGame(true);
                Assert.True(session.Won && session.Ended);
                break;
            case "Score":
                host.Score = 17;
                Assert.Equal(17, session.Score);
                // Written from both sides with different numbers, 17 through the host and 4
                // through the session, so a host that kept a copy of its own would fail on the
                // second read.
                session.Score = 4;
                Assert.Equal(4, host.Score);
                break;
            case "Records":
                // SaveBest takes no argument, so the 23 has to come from the session's score. It
                // must then show in the host's best, the session's best and the stored record
                // alike.
                session.Score = 23;
                host.Records.SaveBest();
                Assert.Equal((23, 23, 23), (host.Records.Best, session.BestScore, session.Settings.Records.best.value));
                Assert.Equal(23, host.Records.Stored.best.value);
                break;
            case "Ended":
                session.Ended = false;
                Assert.False(host.Ended);
                break;
            case "Screen":
                session.Screen = GameScreen.RULES;
                Assert.Equal(GameScreen.RULES, host.Screen);
                break;
            case "DialogOpen":
                Assert.False(host.DialogOpen);
                common.ShowDialog(common.dialogRulesTemplate, GameScreen.RULES);
                Assert.True(host.DialogOpen);
                break;
            case "PressBeganOnDialog":
                game.Open();
                var backend = game.Runner.Backend;
                // The first press begins with no dialog open and must read false. It is released
                // for a frame before the dialog appears, so that the second press counts as a new
                // one, begun on the dialog.
                backend.PrimaryDown = true;
                game.Runner.Frame();
                Assert.False(host.PressBeganOnDialog);
                backend.PrimaryDown = false;
                game.Runner.Frame();
                common.ShowDialog(common.dialogRulesTemplate, GameScreen.RULES);
                backend.PrimaryDown = true;
                game.Runner.Frame();
                Assert.True(host.PressBeganOnDialog);
                backend.PrimaryDown = false;
                break;
            case "Options":
                // The with expression changes two fields of a copy and assigns the whole back, so
                // the other options must survive the round trip; the last assertion compares the
                // full set.
                host.Options = host.Options with { Variation = 2, GameMode = 1 };
                Assert.Equal((2, 1), (session.Settings.Variation, session.Settings.GameMode));
                Assert.Equal(session.Settings.Options, host.Options);
                break;
            case "RefreshMenu":
                int last = common.fieldszButtons.Length - 1;
                // With a single size button the last index would be 0, and the check could pass on
                // the button of the first size.
                Assert.True(last > 0);
                // Changing the setting directly leaves the buttons to RefreshMenu, which has to
                // bring them in line with it.
                session.Settings.FieldSize = last;
                host.RefreshMenu();
                Assert.True(common.fieldszButtons[last].isActivated());
                break;
            case "Particles":
                var tile = new GameObject(game.World, "Tile");
                host.Particles(tile.Transform, bomb: false);
                // Inactive children are searched too, so a burst counts even while it is switched
                // off.
                Assert.NotEmpty(tile.GetComponentsInChildren<ParticleBurst>(includeInactive: true));
                break;
            case "ShowLights":
                host.ShowLights(true);
                Assert.True(common.objLightIndicator!.ActiveSelf);
                host.ShowLights(false);
                Assert.False(common.objLightIndicator.ActiveSelf);
                break;
            case "Lights":
                Assert.Same(game.World.Slots.Find<LightsIndicator>(), host.Lights);
                host.Lights!.SetProgress(0.25f);
                // 0.25 has an exact float form, so plain equality is enough here.
                Assert.Equal(0.25f, ((LightsIndicator)host.Lights).progress);
                break;
            case "Countdown":
                Assert.Same(common.countDown, host.Countdown);
                host.Countdown!.Start(3);
                Assert.True(common.countDown!.IsShown);
                host.Countdown.Stop();
                Assert.False(common.countDown.IsShown);
                break;
            case "ScoreBoard":
                var roller = game.World.Slots.Find<Roller>()!;
                Assert.Same(roller, host.ScoreBoard);
                host.ScoreBoard!.Lock();
                Assert.True(roller.m_Lock);
                host.ScoreBoard.Unlock();
                Assert.False(roller.m_Lock);
                break;
            case "Music":
                Assert.Same(common.Sounds, host.Music);
                // Music is on while the stored flag is zero or less: 0 gives true, 1 gives false.
                Assert.Equal(DB.Music_Disable <= 0, host.Music.On);
                break;
            case "View3D":
                session.Settings.View3D = 1;
                Assert.True(host.View3D);
                session.Settings.View3D = 0;
                Assert.False(host.View3D);
                break;
            // The game is not opened beforehand, so reaching the play screen is the work of this
            // call. The series members are reached by a cast to ISeriesHost, which the adapter
            // therefore has to implement as well.
            case "StartNewGame":
                ((ISeriesHost)host).StartNewGame();
                Assert.Equal(GameScreen.PLAY, session.Screen);
                Assert.False(session.Ended);
                break;
            case "ShowEndButtons":
                game.Open();
                var back = game.Find("btnBack").Transform;
                ((ISeriesHost)host).ShowEndButtons(false);
                // The buttons show and hide by their scale, so a second is given before it is
                // read; zero is compared to three decimals.
                game.Runner.Advance(1);
                Assert.Equal(0f, back.LocalScale.X, 3);
                ((ISeriesHost)host).ShowEndButtons(true);
                game.Runner.Advance(1);
                Assert.True(back.LocalScale.X > 0.5f);
                break;
            case "PlayAs":
                var played = new DemoInfo();
                // A best of 9 is saved first, so that the zeros checked after PlayAs show that the
                // records no longer read the earlier game's.
                session.Score = 9;
                host.Records.SaveBest();
                var settings = ((ISeriesHost)host).PlayAs(played, 1);
                Assert.Equal(GAMENAME.VOID, session.Game);
                // The host must report the options of the settings PlayAs returned, listed in the
                // constructor's order: size, type, mode, variation.
                Assert.Equal(new GameOptions(settings.FieldSize, settings.GameType, settings.GameMode, settings.Variation), host.Options);
                Assert.Equal((0, 0), (session.BestScore, session.Settings.Records.best.value));
                break;
            default:
                throw new ArgumentException(member);
        }
    }
}
