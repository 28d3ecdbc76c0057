/*
 * Builds the trophy record display in a headless world and checks the text of its caption, value
 * and date lines. The constructor sets the menu screen, Memory and English, then keeps the three
 * text meshes. A test changes the state the display reads (game, settings and record in DB,
 * language or screen), runs the frames that refresh it, and compares the text.
 */
using System.Globalization;
using Mindvault.Framework;
using Mindvault.Platform;
using Mindvault.Shell;
using Common = Mindvault.Framework.GameCommon;
using Mindvault.Tests.Games;

namespace Mindvault.Tests.Framework;

public sealed class TrophyRecordTests
{
    private readonly HeadlessRunner runner = new(preferences: new MemoryPreferenceStore());
    private readonly TextMesh caption, value, date;

    /// <summary>
    /// xUnit makes a new instance for each test or theory row, so the static screen and game name
    /// are set again here whatever an earlier test left in them.
    /// </summary>
    public TrophyRecordTests()
    {
        CatalogScenes.Start(runner.World);
        Common.currentScreen = GameScreen.MENU;
        SelectGame.currentGameName = GAMENAME.MEMORY;
        new GameObject(runner.World, "Localization").AddComponent<LocalizationManager>().UseLanguage(LocalizationManager.English);
        var display = TrophyRecordBuilder.Build(new GameObject(runner.World, "Menu").Transform);
        caption = display.Transform.FindDeep("Caption")!.GameObject.GetComponent<TextMesh>()!;
        value = display.Transform.FindDeep("Value")!.GameObject.GetComponent<TextMesh>()!;
        date = display.Transform.FindDeep("Date")!.GameObject.GetComponent<TextMesh>()!;
        // This frame fills the lines, so a test may read them before running a frame of its own,
        // as the caption check does.
        runner.Frame();
    }

    /// <summary>
    /// The record goes to the game and settings current at the call, so those must be set first.
    /// </summary>
    private static void StoreBest(int best, string when) =>
        DB.Records = new RecordsData { best = new RecordsItem { value = best, date = when } };

    /// <summary>
    /// A stored 123 reads 12.3 in COUNT type 0 but 123 in type 1. ToString() writes the current
    /// culture's decimal separator, so the expected text follows the machine.
    /// </summary>
    public static TheoryData<GAMENAME, int, int, string> Values => new()
    {
        { GAMENAME.MEMORY, 0, 0, "---" },
        { GAMENAME.MEMORY, 0, 42, "42" },
        { GAMENAME.COUNT, 0, 123, (12.3f).ToString() },
        { GAMENAME.COUNT, 1, 123, "123" },
        // The same record the result card shows as "12.3 sec".
        { GAMENAME.SEQUENCES, 0, 123, (12.3f).ToString() },
        { GAMENAME.DIFFERENT, 1, 72, (7.2f).ToString() },
        { GAMENAME.TETRAVEX, 2, 834, (83.4f).ToString() },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void The_value_line_shows_the_best_result_as_the_game_counts_it(GAMENAME game, int gameType, int best, string shown)
    {
        SelectGame.currentGameName = game;
        DB.Game_Type = gameType;
        // With a best of 0 nothing is stored, which is the case that expects "---".
        if (best != 0) StoreBest(best, "1/2/2025 10:00:00");
        runner.Frame();
        Assert.Equal(shown, value.Text);
    }

    [Fact]
    public void The_lines_follow_the_configuration_chosen_in_the_menu_with_the_date_of_its_record()
    {
        Assert.Equal("Record", caption.Text);
        DB.Field_Size = 1;
        StoreBest(17, "3/4/2025 12:30:00");
        runner.Frame();
        Assert.Equal(("17", "Mar 4, 2025"), (value.Text, date.Text));

        // Size 2 has no record, so both lines must drop the text of size 1 and regain it when size
        // 1 returns.
        DB.Field_Size = 2;
        runner.Frame();
        Assert.Equal(("---", ""), (value.Text, date.Text));

        DB.Field_Size = 1;
        runner.Frame();
        Assert.Equal(("17", "Mar 4, 2025"), (value.Text, date.Text));
    }

    /// <summary>The stored text stays as the program wrote it; the reader sees the date in the form of the interface language.</summary>
    [Theory]
    [InlineData("01/02/2027 14:05:07", "ru", "02.01.2027")]
    [InlineData("01/02/2027 14:05:07", "en", "Jan 2, 2027")]
    [InlineData("02.01.2027 9:05:07", "ru", "02.01.2027")]
    [InlineData("02.01.2027 14:05:07", "en", "Jan 2, 2027")]
    [InlineData("2027-01-02 14:05:07", "en", "Jan 2, 2027")]
    [InlineData("some day", "en", "some day")]
    public void The_date_line_writes_the_date_as_a_reader_of_the_interface_language_does(string stored, string language, string shown)
    {
        // The culture of a machine with no locale set, which writes the general pattern month first.
        var culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        try
        {
            LocalizationManager.instance!.UseLanguage(language);
            StoreBest(5, stored);
            runner.Frame();
            Assert.Equal(shown, date.Text);
            Assert.Equal(stored, DB.Records.best.date);
        }
        finally { CultureInfo.CurrentCulture = culture; }
    }

    [Fact]
    public void Outside_the_menu_the_lines_refresh_every_half_second()
    {
        Common.currentScreen = GameScreen.PLAY;
        runner.Advance(1);
        StoreBest(9, "now");
        // One frame does not reach the next refresh, so the old text stays; the 0.55 seconds that
        // follow outlast the half-second period.
        runner.Frame();
        Assert.Equal("---", value.Text);
        runner.Advance(0.55);
        Assert.Equal("9", value.Text);
    }
}
