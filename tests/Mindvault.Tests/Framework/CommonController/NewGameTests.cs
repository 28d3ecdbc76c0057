/*
 * Covers what happens to the board and the shared game state when a game starts, and the visual
 * helpers around it: clearing tiles, scaling the end buttons, tile particles and the menu picture.
 * The tests call the methods of `f.Common` directly and then advance the runner, because
 * destruction and animation show only as frames pass. Score, flags and best score are static
 * members of `GameCommon`, while the recording game keeps the values it saw when its own `NewGame`
 * was called.
 */
using System.Numerics;
using Mindvault.Framework;
using Mindvault.Platform;
using Common = Mindvault.Framework.GameCommon;

namespace Mindvault.Tests.Framework.CommonController;

public sealed class NewGameTests
{
    [Fact]
    public void A_new_game_resets_flags_and_score_clears_the_board_and_counts_itself()
    {
        var f = new CommonFixture();
        // Marks the rules as already opened, so that the open button leads straight to play
        // without the rules dialog.
        DB.RulesOpened = 1;
        var game = f.Connect();
        f.PressAndSettle("btnOpen");
        // Copies the tiles before the restart, since afterwards `game.Board` holds the new ones
        // and the old could no longer be checked.
        var oldBoard = game.Board.ToArray();
        Common.Score = 9;
        Common.flagWin = true;
        Common.flagEndgame = true;
        // Stored under the current options, so the restart must read it back: the best score
        // becomes 31.
        DB.Records = new RecordsData { best = new RecordsItem { value = 31 } };
        int played = DB.NewGamesPlayed;

        f.Common.StartNewGame();
        f.Runner.Frame();

        // These three values were noted inside the game's `NewGame`, which proves that screen,
        // flag and score are reset before the game is told and not after.
        Assert.Equal(GameScreen.PLAY, game.ScreenAtNewGame);
        Assert.False(game.EndgameAtNewGame);
        Assert.Equal(0, game.ScoreAtNewGame);
        Assert.False(Common.flagWin);
        Assert.Equal(31, Common.bestScore);
        Assert.Equal(played + 1, DB.NewGamesPlayed);
        Assert.All(oldBoard, o => Assert.True(o.IsDestroyed));
        Assert.All(game.Board, o => Assert.False(o.IsDestroyed));
    }

    /// <summary>
    /// An immediate clear is done after one frame. A delayed one leaves the tiles alive at 0.9
    /// seconds and has destroyed them by 1.05, so the delay lies near one second.
    /// </summary>
    [Theory]
    [InlineData(true, 0.0, true)]
    [InlineData(false, 0.9, false)]
    [InlineData(false, 1.05, true)]
    public void Clearing_the_board_destroys_tiles_triggers_and_cells_now_or_a_second_later(bool immediate, double after, bool destroyed)
    {
        var f = new CommonFixture();
        var game = f.Connect();
        game.NewGame();

        f.Common.ClearBoardObjects(immediate);
        f.Runner.Frame();
        f.Runner.Advance(after);

        Assert.All(game.Board, o => Assert.Equal(destroyed, o.IsDestroyed));
    }

    [Fact]
    public void The_end_of_game_buttons_shrink_in_a_fifth_of_a_second_and_come_back_by_playing_backwards()
    {
        var f = new CommonFixture();
        f.Connect();
        var back = f.Find("btnBack").Transform;
        var next = f.Find("btnGotoNextGame").Transform;
        // A size other than 1 tells restoring the button's own scale apart from simply setting it
        // to one; `next` keeps the plain size for comparison.
        back.LocalScale = new Vector3(1.5f);

        f.Common.ShowHideButtonsEndGame(false);
        f.Runner.Advance(0.1);
        Assert.InRange(back.LocalScale.X, 0.05f, 1.45f);
        // Brings the total to 0.22 seconds, just past the fifth of a second the shrinking takes.
        f.Runner.Advance(0.12);
        Assert.Equal(Vector3.Zero, back.LocalScale);
        Assert.Equal(Vector3.Zero, next.LocalScale);

        // A second hide must not forget the size to come back to.
        f.Common.ShowHideButtonsEndGame(false);
        // The buttons are already at zero here, so a hide that noted the current scale again would
        // later bring them back at zero.
        f.Runner.Advance(0.3);
        f.Common.ShowHideButtonsEndGame(true);
        f.Runner.Advance(0.1);
        Assert.InRange(back.LocalScale.X, 0.05f, 1.45f);
        f.Runner.Advance(0.12);
        Assert.Equal(new Vector3(1.5f), back.LocalScale);
        Assert.Equal(Vector3.One, next.LocalScale);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Tile_particles_burst_on_the_tile_sized_to_it(bool isBomb)
    {
        var f = new CommonFixture();
        var game = f.Connect();
        game.NewGame();
        var tile = game.Board[0].Transform;
        // The tile is stretched along X only, yet the burst must measure 6 on each axis. As a
        // child of the tile it inherits the stretch, so its local scale has to make up for it: 2
        // on X, 6 on Y and Z.
        tile.LocalScale = new Vector3(3f, 1f, 1f);

        f.Common.CreateTileParticles(tile, isBomb);

        var burst = Assert.Single(tile.Children).GameObject;
        Assert.Equal(isBomb ? "ParticlesBomb" : "ParticlesRight", burst.Name);
        Assert.True(Vector3.Distance(tile.Position, burst.Transform.Position) < 1e-3f);
        Assert.True(Vector3.Distance(new Vector3(6f), burst.Transform.LossyScale) < 1e-3f);
        Assert.True(burst.GetComponent<ParticleBurst>()!.IsPlaying);
        Assert.True(burst.ActiveInHierarchy);
    }

    [Fact]
    public void The_menu_box_takes_the_given_picture()
    {
        var f = new CommonFixture();
        var box = new GameObject(f.World, "Box");
        var renderer = box.AddComponent<MeshRenderer>();
        f.Common.menuBox = box;
        var picture = new Texture2D(1, 1, [1, 2, 3, 255]);

        f.Common.SetMenuTexture(picture);

        Assert.Same(picture, renderer.Material.MainTexture);
    }
}
