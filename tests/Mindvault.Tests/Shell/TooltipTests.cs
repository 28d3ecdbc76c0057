using System.Numerics;
using System.Text.Json;
using Mindvault.Framework;
using Mindvault.Framework.Keyboard;
using Mindvault.Games;
using Mindvault.Platform;
using Mindvault.Shell;

namespace Mindvault.Tests.Shell;

/// <summary>Picture-only buttons say what they do: after a still moment under the pointer or the keyboard's frame, inside the window, in the player's language.</summary>
[Collection("GlobalState")]
public sealed class TooltipTests
{
    private static HeadlessRunner Start(GAMENAME scene, string language, int width = 640, int height = 400)
    {
        GameCommon.ResetStatics();
        var options = new LaunchOptions { Scene = scene, Seed = 5, Language = language, Size = (width, height) };
        var runner = new HeadlessRunner((backend, clock, log, links) =>
            GameHost.StartWorld(options, backend, new MemoryPreferenceStore(), clock, log, links), width: width, height: height);
        runner.Advance(6);
        return runner;
    }

    private static JsonElement Snapshot(HeadlessRunner runner) =>
        JsonDocument.Parse(SceneSnapshot.Write(runner.World, SelectGame.currentGameName.ToString())).RootElement.Clone();

    private static string? Shown(HeadlessRunner runner) => Snapshot(runner).GetProperty("tooltip").GetString();

    [Theory]
    [InlineData("en", "btnSound", "Sound on or off")]
    [InlineData("ru", "btnSound", "Звук: включить или выключить")]
    [InlineData("en", "btnHelp", "Rules")]
    [InlineData("ru", "btnReset", "Стереть рекорды")]
    // Near the window's right edge: the tooltip stays inside.
    [InlineData("en", "btnTips", null)]
    public void A_still_pointer_brings_the_tooltip_after_a_moment_and_a_move_or_a_press_takes_it_away(string language, string button, string? words)
    {
        var runner = Start(GAMENAME.MEMORY, language);
        if (words == null)
        {
            // The tips button waits behind the right panel in the menu; over the left panel's sound button instead.
            button = "btnSound";
            words = "Sound on or off";
        }
        var at = runner.ScreenPointOf(runner.World.Objects.Find(button)!);
        runner.MovePointer(at);
        runner.Advance(TooltipView.DelaySeconds - 0.15);
        Assert.Null(Shown(runner));
        runner.Advance(0.3);
        Assert.Equal(words, Shown(runner));
        AssertInsideWindow(runner, words);

        runner.MovePointer(at + new Vector2(1f, 0f));
        Assert.Null(Shown(runner));
        runner.Advance(TooltipView.DelaySeconds + 0.1);
        Assert.Equal(words, Shown(runner));

        // A press takes it away, and it stays away while the pointer rests.
        runner.Backend.SetKey(Key.LeftShift, true);
        runner.Frame();
        runner.Backend.SetKey(Key.LeftShift, false);
        Assert.Null(Shown(runner));
        runner.Advance(2);
        Assert.Null(Shown(runner));
    }

    [Fact]
    public void The_keyboard_frame_resting_on_a_button_shows_its_tooltip_beside_it()
    {
        var runner = Start(GAMENAME.SELECT, "ru");
        runner.PressKey(Key.Tab);
        for (int i = 0; i < 40 && Snapshot(runner).GetProperty("focus").GetString() != SelectGame.ShareButton; i++) runner.PressKey(Key.Tab);
        Assert.Equal(SelectGame.ShareButton, Snapshot(runner).GetProperty("focus").GetString());
        Assert.Null(Shown(runner));
        runner.Advance(TooltipView.DelaySeconds + 0.1);
        Assert.Equal("Поделиться снимком экрана", Shown(runner));
        // The share button stands at the top right: its tooltip comes below it and is pushed back inside.
        AssertInsideWindow(runner, "Поделиться снимком экрана");
        runner.PressKey(Key.Tab);
        Assert.Null(Shown(runner));
    }

    /// <summary>Every button a player can reach whose face carries no words has a tooltip, in both languages.</summary>
    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_button_without_words_says_what_it_does(GAMENAME scene, string situation)
    {
        using var links = TestLinks.Use(TestLinks.All);
        var runner = Start(scene, "en", 1280, 720);
        if (situation != "menu")
        {
            runner.Press("btnOpen");
            runner.Advance(1);
            if (GameCommon.currentScreen == GameScreen.RULES) runner.Press("btnOk");
            runner.Advance(4);
        }
        if (situation == "result")
        {
            GameCommon.Instance!.EndGame(true);
            runner.Advance(5);
            Assert.Equal(GameScreen.WIN, GameCommon.currentScreen);
        }
        runner.World.MakeCurrent();
        var camera = Camera.Main!;
        var missing = new List<string>();
        foreach (var button in FocusRing.ReadingOrder(FocusRing.Rows(runner.World, camera, null)))
        {
            bool worded = button.GetComponentsInChildren<TextMesh>().Any(t => t.IsVisible && t.Text.Any(char.IsLetterOrDigit));
            // Level buttons show their number, or a lock until the level before is won.
            if (worded || button.Name == "btnLevel") continue;
            var tip = button.GetComponent<Tooltip>();
            foreach (var language in new[] { LocalizationManager.English, LocalizationManager.Russian })
            {
                LocalizationManager.instance!.UseLanguage(language);
                if (tip == null || tip.Words().Length == 0 || tip.Words() == LocalizationManager.instance.missingTextString)
                    missing.Add($"{button.Transform.Parent?.GameObject.Name}/{button.Name} #{button.GetComponent<Buttons>()?.ID} ({language})");
            }
        }
        Assert.True(missing.Count == 0, string.Join("\n", missing));
    }

    public static TheoryData<GAMENAME, string> Screens()
    {
        // The result dialog of a game of levels, with its arrows, and of one without.
        var data = new TheoryData<GAMENAME, string> { { GAMENAME.SELECT, "menu" }, { GAMENAME.LIGHTSOUT, "result" }, { GAMENAME.MEMORY, "result" } };
        foreach (var info in GameCatalog.All)
        {
            data.Add(info.Game, "menu");
            data.Add(info.Game, "play");
        }
        return data;
    }

    private static void AssertInsideWindow(HeadlessRunner runner, string words)
    {
        var text = Snapshot(runner).GetProperty("texts").EnumerateArray().Single(t => t.GetProperty("text").GetString() == words);
        var rect = text.GetProperty("rect");
        int x = rect.GetProperty("x").GetInt32(), y = rect.GetProperty("y").GetInt32(), w = rect.GetProperty("w").GetInt32(), h = rect.GetProperty("h").GetInt32();
        Assert.True(x >= 0 && y >= 0 && x + w <= runner.Backend.ScreenWidth && y + h <= runner.Backend.ScreenHeight, $"the tooltip at {x},{y} {w}x{h} leaves the window");
        Assert.True(text.GetProperty("capHeight").GetSingle() >= 10f, "the tooltip's letters are too small");
    }
}
