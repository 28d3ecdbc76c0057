/*
 * Pins the identity of the games, which stored data depends on: the full catalog of names and
 * numbers, and how GameId values compare.
 */
using Mindvault.Framework;

namespace Mindvault.Tests.Framework;

/// <summary>A game's name and number are in stored keys, the rules-seen bits and the game last started: they never change.</summary>
public sealed class GameIdTests
{
    [Fact]
    public void The_collections_names_and_numbers_are_the_stored_ones()
    {
        (string, int)[] stored =
        [
            ("VOID", 0), ("SELECT", 1), ("MEMORY", 2), ("COUNT", 3), ("ONEBYONE", 4), ("TAKEN", 5),
            ("LIGHTSOUT", 6), ("QUADROT", 7), ("CIRCUIT", 8), ("CUBE", 9), ("DOMINOES", 10), ("TETRAVEX", 11),
            ("DOUBLING", 12), ("SEQUENCES", 13), ("SWIPEPUZZLE", 14), ("DIFFERENT", 15), ("MAZE", 16), ("ALLINONE", 17),
        ];
        // Compares as a sequence, so an added, missing or reordered game fails too.
        Assert.Equal(stored, GameId.All.Select(id => (id.Name, id.Number)));
        Assert.Equal(stored.Select(s => s.Item1), GameId.All.Select(id => id.ToString()));
    }

    [Fact]
    public void A_value_never_set_is_void_and_a_game_is_its_name_and_number()
    {
        // A default struct skips its constructors, so Name must still give "VOID" without one
        // having run.
        Assert.Equal(GameId.VOID, default);
        Assert.Equal("VOID", default(GameId).Name);
        // Equality needs both parts: the same name with number 21 is another game.
        Assert.Equal(new GameId("DEMO", 20), new GameId("DEMO", 20));
        Assert.NotEqual(new GameId("DEMO", 20), new GameId("DEMO", 21));
    }
}
