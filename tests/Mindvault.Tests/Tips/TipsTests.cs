/*
 * Checks when the tips button is offered during a game and what using it does. One theory asks the
 * tips service directly about a game and its settings; the other tests start a game in a scene
 * fixture, advance its clock by set amounts and look at the button's active flag and scale. The
 * button hangs on the service's static instance, so the fixture has to be built before it is read.
 */
using System.Numerics;
using Mindvault.Framework;
using Mindvault.Platform;
using Mindvault.Tests.Scenes;
using TipsService = Mindvault.Tips.Tips;
using Mindvault.Tests.Games;

namespace Mindvault.Tests.Tips;

public class TipsTests
{
    /// <summary>
    /// Rows of one game with both answers, such as TAKEN with type 0 and type 2, show that the
    /// settings count as well as the game.
    /// </summary>
    [Theory]
    [InlineData("MEMORY", 0, 0, true)]
    [InlineData("LIGHTSOUT", 2, 5, true)]
    [InlineData("TAKEN", 0, 1, true)]
    [InlineData("TAKEN", 2, 0, false)]
    [InlineData("QUADROT", 0, 2, true)]
    [InlineData("QUADROT", 1, 0, false)]
    [InlineData("SWIPEPUZZLE", 3, 0, true)]
    [InlineData("SWIPEPUZZLE", 2, 4, false)]
    [InlineData("COUNT", 0, 0, false)]
    [InlineData("ONEBYONE", 0, 0, false)]
    [InlineData("CIRCUIT", 0, 0, false)]
    [InlineData("MAZE", 1, 0, true)]
    [InlineData("VOID", 0, 0, false)]
    public void Only_some_games_and_settings_offer_a_tip(string gameName, int type, int variation, bool offered)
    {
        var game = GameNames.Of(gameName);
        CatalogScenes.CurrentWorld();
        Assert.Equal(offered, TipsService.GameOffersTip(game, type, variation));
    }

    private static GameObject TipsButton(CommonSceneFixture scene) => TipsService.Instance!.GameObject;

    [Fact]
    public void In_a_game_with_a_hint_the_button_bounces_in_after_20_s_and_cancelling_the_dialog_keeps_it()
    {
        var scene = new CommonSceneFixture(GAMENAME.LIGHTSOUT);
        scene.StartGame();
        var button = TipsButton(scene);
        // Read while the button is still hidden; this is the scale it must have after growing.
        var full = TipsService.Instance!.savedScale;
        Assert.False(button.ActiveSelf);

        scene.Runner.Advance(16);
        Assert.False(button.ActiveSelf);
        // 16 s and 4 s make the 20 s wait; the rest covers the growth and a small margin.
        scene.Runner.Advance(4 + TipsService.GrowSeconds + 0.2);
        Assert.True(button.ActiveSelf);
        Assert.Equal(full, button.Transform.LocalScale);

        scene.Press("btnTips");
        Assert.Equal(GameScreen.PLAY, GameCommon.currentScreen);
        Assert.NotNull(scene.Common.dialogObj);
        Assert.False(scene.Common.dialogObj!.Transform.FindDeep("btnOkAD")!.GameObject.ActiveSelf);
        scene.Press("btnCancelTip");
        scene.Runner.Advance(1);
        Assert.Null(scene.Common.dialogObj);
        Assert.True(button.ActiveSelf);
        Assert.Equal(full, button.Transform.LocalScale);
    }

    [Fact]
    public void A_taken_tip_shows_the_hint_and_comes_back_only_in_the_next_game()
    {
        var scene = new CommonSceneFixture(GAMENAME.MEMORY);
        scene.StartGame();
        var button = TipsButton(scene);
        scene.Runner.Advance(20 + TipsService.GrowSeconds);
        scene.Press("btnTips");
        scene.Press("btnOkGetTip");
        scene.Runner.Advance(TipsService.ShrinkSeconds + 0.2);

        // A taken tip is judged by zero scale, not by the active flag.
        Assert.Equal(Vector3.Zero, button.Transform.LocalScale);
        Assert.Contains(scene.World.Objects.FindAllWithTag(GlobalVariables.tagTile), t => t.GetComponent<TileController>()!.GlowLayer!.Enabled);
        // More than twice the 20 s wait, so a second offer in the same game would show.
        scene.Runner.Advance(45);
        Assert.Equal(Vector3.Zero, button.Transform.LocalScale);

        // Back to the menu and a new game: hidden again, offered again 20 s later.
        scene.Press("btnBack");
        // Confirms the leave dialog that the back button opened.
        scene.Press("btnOk");
        scene.Runner.Advance(2);
        scene.StartGame();
        Assert.False(button.ActiveSelf);
        scene.Runner.Advance(20 + TipsService.GrowSeconds);
        Assert.True(button.ActiveSelf);
        Assert.Equal(TipsService.Instance!.savedScale, button.Transform.LocalScale);
    }

    [Theory]
    [InlineData("ONEBYONE")]
    [InlineData("COUNT")]
    public void A_game_without_a_hint_never_offers_the_button(string gameName)
    {
        var game = GameNames.Of(gameName);
        var scene = new CommonSceneFixture(game);
        scene.StartGame();
        // Over three times the wait after which other games show the button.
        scene.Runner.Advance(65);
        Assert.False(TipsButton(scene).ActiveSelf);
    }
}
