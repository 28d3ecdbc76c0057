using Mindvault.Games;
using Mindvault.Platform;

namespace Mindvault.Framework.Common;

/// <summary>The option rows of a game's menu: field size, type, mode and variation, one selected in each.</summary>
public sealed class OptionSwitches(GameCommon common, World world, RecordKeeper records)
{
    public const string rowFieldSize = Hosting.MenuRowNames.FieldSize;
    public const string rowGameTypes = Hosting.MenuRowNames.GameTypes;
    public const string rowGameModes = Hosting.MenuRowNames.GameModes;
    public const string rowGameVariation = Hosting.MenuRowNames.GameVariation;
    /// <summary>Levels of a level-based game within one field size: 0 … lastLevel.</summary>
    public const int lastLevel = 7;

    public Buttons[] fieldszButtons { get; private set; } = [];
    public Buttons[] gametypeButtons { get; private set; } = [];
    public Buttons[] gamemodeButtons { get; private set; } = [];
    public Buttons[] gamevariationButtons { get; private set; } = [];

    public void LoadOptionRows()
    {
        fieldszButtons = RowButtons(rowFieldSize);
        gametypeButtons = RowButtons(rowGameTypes);
        gamemodeButtons = RowButtons(rowGameModes);
        gamevariationButtons = RowButtons(rowGameVariation);

        FieldSizeSet(DB.Field_Size);
        SetGameType(DB.Game_Type);
        SetGameMode(DB.Game_Mode);
        SetGameVariation(DB.Game_Variation);
    }

    private Buttons[] RowButtons(string rowName) =>
        world.Objects.Find(rowName)?.GetComponentsInChildren<Buttons>().ToArray() ?? [];

    public void FieldSizeSet(int sz)
    {
        if (fieldszButtons.Length == 0) return;
        sz = System.Math.Clamp(sz, 0, fieldszButtons.Length - 1);
        foreach (var button in fieldszButtons) button.SetBtnActive(false);
        if (GameSession.Current.CurrentInfo is { } game && game.Sizes.Count > 0) sz = SkipBlankedSizes(game, sz);
        fieldszButtons[sz].SetBtnActive(true);
        DB.Field_Size = sz;
        records.SetUpBestScore();
        common.currentGame?.OnFieldSizeChange();
    }

    // A type that lacks the smallest boards blanks the first button and skips them; once
    // another type is chosen the first button shows its size again.
    private int SkipBlankedSizes(IGameInfo game, int sz)
    {
        int first = game.FirstFieldSize(DB.Game_Type);
        var label = world.Objects.Find("btnFsz")?.Transform.FindDeep("TextSz")?.GameObject.GetComponent<TextMesh>();
        if (label != null && (first > 0 || label.Text == BlankedSizeLabel)) label.Text = first > 0 ? BlankedSizeLabel : game.Sizes[0].Label;
        return sz < first && fieldszButtons.Length > first ? first : sz;
    }

    private const string BlankedSizeLabel = "---";

    public void SetGameType(int id)
    {
        if (!SelectInRow(gametypeButtons, id, v => DB.Game_Type = v)) return;
        common.currentGame?.OnGameTypeChange();
    }

    public void SetGameMode(int id)
    {
        if (!SelectInRow(gamemodeButtons, id, v => DB.Game_Mode = v)) return;
        common.currentGame?.OnGameModeChange();
    }

    public void SetGameVariation(int id) => SelectInRow(gamevariationButtons, id, v => DB.Game_Variation = v);

    /// <summary>
    /// Selects and stores an option, then reselects the stored field size, which reloads the best
    /// score of the new configuration. False when the game has no such row.
    /// </summary>
    private bool SelectInRow(Buttons[] row, int id, Action<int> store)
    {
        if (row.Length == 0) return false;
        id = System.Math.Clamp(id, 0, row.Length - 1);
        foreach (var button in row) button.SetBtnActive(false);
        row[id].SetBtnActive(true);
        store(id);
        FieldSizeSet(DB.Field_Size);
        return true;
    }

    public bool isLightsOutORCube() => GameSession.Current.CurrentInfo?.PlaysLevels(DB.Game_Type) ?? false;

    /// <summary>The next level of a level-based game, or else the next field size.</summary>
    public void SelectNextLevelOrSize()
    {
        if (isLightsOutORCube() && DB.Game_Variation < lastLevel) DB.Game_Variation += 1;
        else FieldSizeSet(DB.Field_Size + 1);
    }

    /// <summary>The previous level of a level-based game, or else the previous field size.</summary>
    public void SelectPreviousLevelOrSize()
    {
        if (isLightsOutORCube() && DB.Game_Variation > 0) DB.Game_Variation -= 1;
        else FieldSizeSet(DB.Field_Size - 1);
    }
}
