namespace Mindvault.Framework;

/// <summary>
/// The rules of every game in English and Russian. Lines are separated by CR LF, and each text is
/// padded with empty lines before and after so that it sits where the dialog wants it: most are
/// centred, and those that share the dialog with a picture stand at the top.
/// </summary>
public static class RulesTexts
{
    public const string LineBreak = "\r\n";

    private sealed record Rules(string English, string Russian);

    private static readonly Dictionary<GAMENAME, Rules> Table = new()
    {
        [GAMENAME.MEMORY] = new(
            Text(1, 2,
                "Turn over tiles and try to find they match with fewer turns as possible.",
                "This game improve observation, concentration and memory."),
            Text(1, 2,
                "Игра на развитие памяти и внимательности.",
                "Цель игры - открывая плитки на игровом поле, найти одинаковые изображения, цвета или цифры.")),
        [GAMENAME.COUNT] = new(
            Text(1, 2,
                "Panel at the top shows the math question. And the playing field consisting of tiles with answers. Do sum. Then find the tile with the right answer.",
                "When dividing you must truncuting numbers to integer."),
            Text(1, 4,
                "На табло сверху отображается пример, решите его и нажмите на плитку с подходящим ответом.")),
        [GAMENAME.ONEBYONE] = new(
            Text(3, 4,
                "Press the tiles in the order in which they appear on the game field."),
            Text(2, 4,
                "Нажимайте плитки в том же порядке, в котором они появляются.")),
        [GAMENAME.TAKEN] = new(
            Text(2, 3,
                "The object of the puzzle is to place the tiles in order by making sliding or swapping moves that use the empty space."),
            Text(1, 2,
                "Цель игры - разместить плитки в порядке возрастания слева направо и сверху вниз, начиная с плитки номер 1 в левом верхнем углу и заканчивая пустой клеткой в правом нижнем углу коробочки.")),
        [GAMENAME.LIGHTSOUT] = new(
            Text(2, 4,
                "When you press, the tile and its neighbors change color.",
                "Make all the tiles gray."),
            Text(1, 2,
                "При нажатии, плитка и соседние с ней меняют цвет.",
                "Решите головоломку таким образом, чтобы все плитки стали серого цвета.")),
        [GAMENAME.QUADROT] = new(
            Text(2, 4,
                "Rotate the grouped tiles and place them by ascending order started from left top corner."),
            Text(1, 3,
                "Перемещая сгруппированные плитки, расположите их в порядке возрастания, начиная с верхнего левого угла.")),
        [GAMENAME.CIRCUIT] = new(
            Text(3, 4,
                "Connect the contacts."),
            Text(3, 4,
                "Соедините контакты.")),
        [GAMENAME.CUBE] = new(
            Text(3, 4,
                "Color all faces of the cube."),
            Text(2, 4,
                "Покрасьте все грани куба.")),
        [GAMENAME.DOMINOES] = new(
            Text(2, 4,
                "Make domino from tiles",
                "so that they do not repeat."),
            Text(1, 4,
                "Соедините плитки",
                "в фишки домино так,",
                "чтобы не было одинаковых.")),
        [GAMENAME.TETRAVEX] = new(
            Text(0, 5,
                "Swap two tiles until all of the tiles match the colors of all the adjoining tiles on all of their sides.",
                "In addition, use the arrows on the sides to move the entire field."),
            Text(0, 5,
                "Меняйте две плитки местами, чтобы все соприкасающиеся грани имели одинаковые цвета и цифры.",
                "Дополнительно используйте стрелки по бокам, чтобы передвигать сразу всё поле.")),
        [GAMENAME.DOUBLING] = new(
            Text(1, 6,
                "Swipe to one side to combine the same tiles."),
            Text(1, 5,
                "Проведите в одну из сторон, чтобы объединить одинаковые плитки.")),
        [GAMENAME.SEQUENCES] = new(
            Text(1, 2,
                "Find the tiles in order of the chosen sequence type.",
                "",
                "For example, increasing: 1 2 3 4 ...",
                "",
                "In Min-Max mode find the minimum then the maximum number."),
            Text(1, 2,
                "Найдите плитки в порядке заданной последовательности.",
                "",
                "Например, возрастающая: 1 2 3 4 ...",
                "",
                "В режиме Мин-Макс найдите минимальное, затем максимальное число поочерёдно.")),
        [GAMENAME.SWIPEPUZZLE] = new(
            Text(1, 3,
                "Swipe a row or column with tiles to solve the puzzle.",
                "",
                "Symmetry game type:",
                "The left and right halves must be a reflection of one another."),
            Text(1, 2,
                "Передвигайте ряд или столбец с плитками, чтобы собрать пазл-головоломку.",
                "",
                "Тип игры симметрия:",
                "Левая и правая половины должны быть отражением друг друга.")),
        [GAMENAME.DIFFERENT] = new(
            Text(1, 1,
                "Halves:",
                "Сompare the two halves of game field and find a different tile.",
                "",
                "No repeat:",
                "Find a unique tile."),
            Text(1, 2,
                "Половинки:",
                "Сравните две половины игрового поля и найдите отличающуюся плитку.",
                "",
                "Без повтора:",
                "Найдите плитку, которая не повторяется.")),
        [GAMENAME.ALLINONE] = new(
            Text(2, 4,
                "All the games of the collection, gathered in one place."),
            Text(2, 5,
                "Все игры коллекции, собранные в одном месте.")),
    };

    /// <summary>The games that have rules; the maze and the shell scenes have none.</summary>
    public static IEnumerable<GAMENAME> Games => Table.Keys;

    /// <summary>The rules of a game in one language; empty for a scene without rules.</summary>
    public static string Get(GAMENAME game, bool russian) =>
        Table.TryGetValue(game, out var rules) ? (russian ? rules.Russian : rules.English) : "";

    /// <summary>Lines joined by CR LF with the given number of CR LF before the first and after the last.</summary>
    public static string Text(int before, int after, params string[] lines) =>
        string.Concat(Enumerable.Repeat(LineBreak, before)) + string.Join(LineBreak, lines) +
        string.Concat(Enumerable.Repeat(LineBreak, after));
}
