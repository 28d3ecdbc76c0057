/*
 * Checks when the world counts as at rest around Doubling's turns. Both tests lay a board that
 * needs several merge passes and swipe it. One follows the turns to their end and expects rest
 * after them, the other closes the game in the middle of a turn and expects rest soon after.
 */
using Mindvault.Framework;
using Mindvault.Platform;

namespace Mindvault.Tests.Games.Doubling;

public sealed class DoublingSettlingTests
{
    private static string Why(World world) => string.Join(", ", world.Unsettled());

    /// <summary>
    /// An idle runner is not enough: a swipe may still wait in the queue, or the time set for the
    /// next step may not have come.
    /// </summary>
    private static bool TurnsOver(DoublingFixture game) =>
        game.Game.TilesSlide!.Idle && game.Slides.slideStack.Count == 0 && game.Runner.World.Time.Seconds >= game.Game.animSlidePlayStartTime;

    [Fact]
    public void The_screen_is_not_at_rest_while_the_steps_of_the_turns_go_on_and_is_after_them()
    {
        var game = new DoublingFixture();
        game.Open();
        game.Lay("2 2 2 2 2 / 4 4 4 4 _ / 8 8 _ _ _");
        var world = game.Runner.World;
        Assert.True(game.Runner.RunUntil(() => world.IsSettled, 5), Why(world));

        // A long turn of moves and merge passes, and a second swipe waiting for it.
        game.Swipe(DIRECTION.LEFT);
        game.Swipe(DIRECTION.RIGHT);
        // The cap of 1200 frames ends the loop if a turn hangs; the check after it then fails.
        int frames = 0;
        while (!TurnsOver(game) && frames++ < 1200)
        {
            Assert.False(world.IsSettled);
            game.Runner.Frame();
        }
        Assert.True(TurnsOver(game));

        Assert.True(game.Runner.RunUntil(() => world.IsSettled, 5), Why(world));
        // Two more seconds are watched, so that work starting late is noticed as well.
        Assert.False(game.Runner.RunUntil(() => !world.IsSettled, 2), Why(world));
    }

    [Fact]
    public void A_turn_cut_off_by_leaving_the_game_keeps_nothing_going()
    {
        var game = new DoublingFixture();
        game.Open();
        game.Lay("2 2 2 2 2 / 4 4 4 4 _ / 8 8 _ _ _");
        game.Swipe(DIRECTION.LEFT);
        game.Runner.Advance(0.2);
        Assert.False(game.Game.TilesSlide!.Idle);

        game.Harness.Close();
        var world = game.Runner.World;
        Assert.True(game.Runner.RunUntil(() => world.IsSettled, 8), Why(world));
    }
}
