/*
 * Checks which key each setting is stored under and how records are written and read back. `Fresh`
 * sets up an empty store and a current game; the tests then use the static `DB` properties and
 * look into the store behind them. Some settings are shared by all games, some carry the game's
 * name in the key, and play counts and records carry the full postfix of game, size, type,
 * variation and mode. Changing an option therefore changes which record `DB.Records` refers to.
 */
using Mindvault.Framework;
using Mindvault.Platform;
using Mindvault.Shell;

namespace Mindvault.Tests.Framework;

public class DBTests
{
    private const string EmptyRecordText = """{"best":{"date":"","value":0},"lastgame":{"date":"","value":0}}""";

    /// <summary>A world on a fresh store with a current game; the settings read both at each access.</summary>
    private static MemoryPreferenceStore Fresh(GAMENAME game)
    {
        var store = new MemoryPreferenceStore();
        // `DB` is static and takes no store, so a world on the new store has to be created before
        // the first setting is read or written.
        var world = new HeadlessRunner(preferences: store).World;
        GameSession.Of(world).Game = game;
        return store;
    }

    /// <summary>
    /// Fixed dates keep the written text the same on each run, so records can be compared character
    /// by character.
    /// </summary>
    private static RecordsData Filled(int best, int last) => new()
    {
        best = new RecordsItem { date = "02.01.2025 15:04:05", value = best },
        lastgame = new RecordsItem { date = "03.01.2025 09:00:00", value = last },
    };

    /// <summary>
    /// Comparing the written text covers both dates and both values at once and does not depend on
    /// two records being the same object.
    /// </summary>
    private static string Text(RecordsData records) => RecordsJson.Write(records);

    [Fact]
    public void EmptyStoreGivesDefaults()
    {
        Fresh(GAMENAME.MEMORY);
        Assert.Equal(0, DB.Field_Size);
        Assert.Equal(0, DB.Game_Type);
        Assert.Equal(0, DB.Game_Mode);
        Assert.Equal(0, DB.Game_Variation);
        Assert.Equal(0, DB.NumPlayedTimes);
        Assert.Equal(0, DB.RulesOpened);
        Assert.Equal("", DB.LastStart);
        Assert.Equal(EmptyRecordText, Text(DB.Records));
    }

    /// <summary>
    /// Keys ending in _COUNT belong to the current game, the others are shared between games. Some
    /// keys differ from the property name, as with Sound_Disable and SoundDisable, so renaming a
    /// property must not change its key or saved settings are lost.
    /// </summary>
    [Theory]
    [InlineData(nameof(DB.NewGamesPlayed), "NewGamesPlayed")]
    [InlineData(nameof(DB.AppStartTimes), "AppStartTimes")]
    [InlineData(nameof(DB.AlreadyRated), "AlreadyRated")]
    [InlineData(nameof(DB.currentSelectScreen), "currentSelectScreen")]
    [InlineData(nameof(DB.Sound_Disable), "SoundDisable")]
    [InlineData(nameof(DB.Music_Disable), "MusicDisable")]
    [InlineData(nameof(DB.camera2D3D), "2D3D")]
    [InlineData(nameof(DB.LastStartedGame), "LastStartedGame")]
    [InlineData(nameof(DB.Field_Size), "FieldSize_COUNT")]
    [InlineData(nameof(DB.Game_Type), "GameType_COUNT")]
    [InlineData(nameof(DB.Game_Variation), "GameVariation_COUNT")]
    [InlineData(nameof(DB.Game_Mode), "GameMode_COUNT")]
    public void IntegerSettingsLiveUnderTheirKeys(string property, string key)
    {
        var store = Fresh(GAMENAME.COUNT);
        // The property is found by name and, being static, is used without an object. The store is
        // read directly first, so a property that merely remembered its value would fail.
        var prop = typeof(DB).GetProperty(property)!;
        prop.SetValue(null, 7);
        Assert.Equal(7, store.GetInt(key));
        Assert.Equal(7, prop.GetValue(null));
    }

    [Fact]
    public void LastStartLivesUnderLastStartTime()
    {
        var store = Fresh(GAMENAME.ONEBYONE);
        DB.LastStart = "02.01.2025 15:04:05";
        Assert.Equal("02.01.2025 15:04:05", store.GetString("LastStartTime"));
    }

    [Fact]
    public void PerGameSettingsFollowTheCurrentGame()
    {
        var store = Fresh(GAMENAME.MEMORY);
        DB.Field_Size = 2;
        // Only the current game changes here, not the store. The size reads 0 at once because the
        // key is built from the game at each access.
        SelectGame.currentGameName = GAMENAME.COUNT;
        Assert.Equal(0, DB.Field_Size);
        DB.Field_Size = 3;

        Assert.Equal(2, store.GetInt("FieldSize_MEMORY"));
        Assert.Equal(3, store.GetInt("FieldSize_COUNT"));
        SelectGame.currentGameName = GAMENAME.MEMORY;
        Assert.Equal(2, DB.Field_Size);
    }

    /// <summary>
    /// The second row has four different numbers, so any swapped pair would show. The 12 and 10 in
    /// the last row are written in full, without padding.
    /// </summary>
    [Theory]
    [InlineData("MEMORY", 2, 0, 1, 0, "MEMORY_2_0_1_0")]
    [InlineData("MEMORY", 1, 2, 3, 4, "MEMORY_1_2_3_4")]
    [InlineData("VOID", 0, 0, 0, 0, "VOID_0_0_0_0")]
    [InlineData("TETRAVEX", 12, 0, 0, 10, "TETRAVEX_12_0_0_10")]
    public void PostfixPutsVariationBeforeMode(string gameName, int size, int type, int variation, int mode, string expected)
    {
        var game = GameNames.Of(gameName);
        Fresh(game);
        DB.Field_Size = size;
        DB.Game_Type = type;
        DB.Game_Variation = variation;
        DB.Game_Mode = mode;
        Assert.Equal(expected, DB.GetPostfix());
    }

    [Fact]
    public void ConfigurationKeysUseThePostfix()
    {
        var store = Fresh(GAMENAME.MEMORY);
        // The options come before the count and the records, because the key is formed from them
        // at the moment of writing; type and mode keep their default 0.
        DB.Field_Size = 2;
        DB.Game_Variation = 1;
        DB.NumPlayedTimes = 5;
        DB.Records = Filled(40, 55);

        Assert.Equal(5, store.GetInt("PlayedTimes_MEMORY_2_0_1_0"));
        Assert.Equal(Text(Filled(40, 55)), store.GetString("Records_MEMORY_2_0_1_0"));
    }

    [Fact]
    public void ChangingModeAddressesOtherRecordsAndSwitchingBackFindsTheOld()
    {
        Fresh(GAMENAME.DOUBLING);
        DB.NumPlayedTimes = 3;
        DB.Records = Filled(900, 400);

        // Moves the key from DOUBLING_0_0_0_0 to DOUBLING_0_0_0_1. Nothing is copied or deleted,
        // which is why going back to mode 0 finds the first values again.
        DB.Game_Mode = 1;
        Assert.Equal(0, DB.NumPlayedTimes);
        Assert.Equal(EmptyRecordText, Text(DB.Records));
        DB.NumPlayedTimes = 1;
        DB.Records = Filled(10, 10);

        DB.Game_Mode = 0;
        Assert.Equal(3, DB.NumPlayedTimes);
        Assert.Equal(Text(Filled(900, 400)), Text(DB.Records));
    }

    [Fact]
    public void ClearRecordsForgetsOnlyThisConfigurationsRecords()
    {
        var store = Fresh(GAMENAME.TAKEN);
        DB.ClearRecords(); // nothing stored yet: nothing happens
        Assert.Equal(EmptyRecordText, Text(DB.Records));

        DB.Records = Filled(120, 150);
        DB.NumPlayedTimes = 4;
        // Fills a second configuration that differs only in size, to prove below that clearing
        // does not reach it.
        DB.Field_Size = 1;
        DB.Records = Filled(200, 210);
        DB.Field_Size = 0;

        DB.ClearRecords();
        // The key itself is removed instead of being overwritten with an empty record, while the
        // play count of the same configuration stays at 4.
        Assert.False(store.HasKey("Records_TAKEN_0_0_0_0"));
        Assert.Equal(EmptyRecordText, Text(DB.Records));
        Assert.Equal(4, DB.NumPlayedTimes);
        DB.Field_Size = 1;
        Assert.Equal(Text(Filled(200, 210)), Text(DB.Records));
    }

    [Fact]
    public void RulesOpenedMarksTheCurrentGameWhateverTheValue()
    {
        var store = Fresh(GAMENAME.MEMORY);
        // Assigning 0 still marks the rules as opened, so this property cannot be used to take the
        // mark back.
        DB.RulesOpened = 0;
        Assert.NotEqual(0, DB.RulesOpened);

        SelectGame.currentGameName = GAMENAME.COUNT;
        Assert.Equal(0, DB.RulesOpened);
        DB.RulesOpened = 1;

        // One shared number holds a bit for each game. With bits 2 and 3 set it is 4 + 8 = 12, so
        // marking the second game must add its bit and keep the first.
        Assert.Equal((1 << 2) | (1 << 3), store.GetInt("RulesOpened"));
        SelectGame.currentGameName = GAMENAME.MEMORY;
        Assert.NotEqual(0, DB.RulesOpened);
    }

    [Fact]
    public void RecordsAreStoredAsCompactJsonInFieldOrder()
    {
        var store = Fresh(GAMENAME.CUBE);
        // A record that was never filled is still written out complete, with empty dates and zero
        // values.
        DB.Records = new RecordsData();
        Assert.Equal(EmptyRecordText, store.GetString("Records_CUBE_0_0_0_0"));

        DB.Records = Filled(57, 12);
        // Spelled out in full to pin the stored form: best before lastgame, date before value and
        // no spaces between them.
        const string filled = """{"best":{"date":"02.01.2025 15:04:05","value":57},"lastgame":{"date":"03.01.2025 09:00:00","value":12}}""";
        Assert.Equal(filled, store.GetString("Records_CUBE_0_0_0_0"));
        Assert.Equal(filled, Text(DB.Records));
    }

    /// <summary>
    /// Text that cannot be read as a record, such as broken JSON or a word in place of a number,
    /// gives a wholly empty one. If only parts are missing the rest is kept: in the last row the
    /// value 3 survives, the null date becomes empty and the absent lastgame is filled in.
    /// </summary>
    [Theory]
    [InlineData("", EmptyRecordText)]
    [InlineData("not json", EmptyRecordText)]
    [InlineData("""{"best":{"date":"x","val""", EmptyRecordText)]
    [InlineData("null", EmptyRecordText)]
    [InlineData("5", EmptyRecordText)]
    [InlineData("""{"best":{"date":"x","value":"many"}}""", EmptyRecordText)]
    [InlineData("""{"best":null,"lastgame":null}""", EmptyRecordText)]
    [InlineData("""{"best":{"date":null,"value":3}}""", """{"best":{"date":"","value":3},"lastgame":{"date":"","value":0}}""")]
    public void DamagedRecordsTextReadsAsACompleteRecord(string stored, string expected)
    {
        var store = Fresh(GAMENAME.SEQUENCES);
        // Written straight into the store under the full key, because `DB.Records` itself takes
        // only a record and could not produce such text.
        store.SetString("Records_SEQUENCES_0_0_0_0", stored);
        Assert.Equal(expected, Text(DB.Records));
    }
}
