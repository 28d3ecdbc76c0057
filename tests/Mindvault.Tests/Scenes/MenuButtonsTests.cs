/*
 * Loads a game's catalog scene without a window, chooses one button of an option row and checks
 * the sprites that show the choice. The choice is made directly through SetBtnActive, so the test
 * covers how a button looks and not how a click reaches it.
 */
using Mindvault.Framework;
using Mindvault.Platform;
using Mindvault.Scenes;
using Mindvault.Tests.Games;

namespace Mindvault.Tests.Scenes;

public sealed class MenuButtonsTests
{

    [Theory]
    [InlineData("ONEBYONE", GameCommon.rowFieldSize)]
    [InlineData("ONEBYONE", GameCommon.rowGameModes)]
    [InlineData("MEMORY", GameCommon.rowGameVariation)]
    [InlineData("COUNT", GameCommon.rowGameTypes)]
    [InlineData("TAKEN", "GameLevels")]
    [InlineData("LIGHTSOUT", GameCommon.rowFieldSize)]
    public void Every_games_option_row_shows_its_chosen_button_in_the_accent_over_a_slate_plate(string gameName, string rowName)
    {
        var game = GameNames.Of(gameName);
        var runner = new HeadlessRunner();
        CatalogScenes.Load(runner.World, game);
        runner.Frame();

        var buttons = runner.World.Objects.Find(rowName)!.GetComponentsInChildren<Buttons>();
        // Chooses the second button by its ID and turns the others off, so the row needs at least
        // two buttons with different IDs.
        foreach (var button in buttons) button.SetBtnActive(button.ID == buttons[1].ID);
        runner.Frame();

        foreach (var button in buttons)
        {
            var mark = button.Transform.FindDeep(CommonButtons.SelectedName)!.GameObject.GetComponent<SpriteRenderer>()!;
            // Only the chosen button may show its mark, while the mark's colour and the plate
            // behind are checked on every button, chosen or not.
            Assert.Equal(button.ID == buttons[1].ID, mark.Enabled);
            Assert.Equal(Palette.Accent, mark.Color);
            Assert.Equal(Palette.ButtonFace, button.Transform.FindDeep(Buttons.highlightName)!.GameObject.GetComponent<SpriteRenderer>()!.Color);
        }
    }
}
