/*
 * Describes Circuit to code that handles games only through their catalog rows, such as the
 * series, which loads the scene by its name, registers BuildScene under that name if it is
 * missing, and sorts games by Game.
 */
using Mindvault.Framework;
using Mindvault.Platform;

namespace Mindvault.Games.Circuit;

/// <summary>The catalog row of Circuit.</summary>
public sealed class CircuitInfo : GameInfo
{
    public override GAMENAME Game => GAMENAME.CIRCUIT;
    public override string SceneName => "Circuit";
    public override Texture2D SelectPicture() => CircuitSelectPicture.Draw();
    public override string NameKey => "gnCircuit";
    /// <summary>
    /// Built from the table that CircuitBoardSizes.For indexes, so a button's position is its field
    /// size: index 3 is 8×6.
    /// </summary>
    public override IReadOnlyList<BoardSize> Sizes { get; } = BoardSize.Of(CircuitBoardSizes.All);

    public override GameRules Rules { get; } = new(
        Text(3, 4,
            "Connect the contacts."),
        Text(3, 4,
            "Соедините контакты."));

    public override bool PlainWinDialog(int gameType) => true;
    public override bool ShowsScoreBoard => false;

    public override SeriesSettings SeriesSettingsFor(int difficulty, DrawRange draw)
    {
        // The type is drawn before the size, though the result takes size first; swapping the
        // draws changes what a repeatable sequence yields. Only difficulty 2 makes a second draw
        // here, starting at index 3 (8×6).
        int type = draw(0, 3);
        int size = difficulty == 2 ? draw(3, 5) : SeriesSettings.ByDifficulty(difficulty, 1, 2, 0);
        return new(size, type);
    }

    public override IReadOnlyList<OptionTip> OptionTips { get; } =
    [
        TypeTip(0, "Turn: a tap turns a tile a quarter turn", "Поворот: нажатие поворачивает плитку на четверть оборота"),
        TypeTip(1, "Slide: drag rows and columns back into place", "Сдвиг: перетаскивайте ряды и столбцы на место"),
        TypeTip(2, "Both: a drag slides a row or column, a tap turns a tile", "Оба: перетаскивание сдвигает ряд или столбец, нажатие поворачивает плитку"),
    ];

    public override void BuildScene(Scene scene) => CircuitScene.Build(this);
}
