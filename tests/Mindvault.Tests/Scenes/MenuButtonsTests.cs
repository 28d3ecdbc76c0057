using Mindvault.Framework;
using Mindvault.Platform;
using Mindvault.Scenes;

namespace Mindvault.Tests.Scenes;

[Collection("GlobalState")]
public sealed class MenuButtonsTests
{
    private static readonly Dictionary<string, Action<SceneManager>> Scenes = new()
    {
        [OneByOneScene.SceneName] = OneByOneScene.Register,
        [MemoryScene.SceneName] = MemoryScene.Register,
        [CountScene.SceneName] = CountScene.Register,
        [TakenScene.SceneName] = TakenScene.Register,
        [TurnOnScene.SceneName] = TurnOnScene.Register,
    };

    [Theory]
    [InlineData("OneByOne", GameCommon.rowFieldSize)]
    [InlineData("OneByOne", GameCommon.rowGameModes)]
    [InlineData("Memory", GameCommon.rowGameVariation)]
    [InlineData("Count", GameCommon.rowGameTypes)]
    [InlineData("Taken", "GameLevels")]
    [InlineData("TurnOn", GameCommon.rowFieldSize)]
    public void Every_games_option_row_shows_its_chosen_button_in_the_accent_over_a_slate_plate(string scene, string rowName)
    {
        var runner = new HeadlessRunner();
        Scenes[scene](runner.World.Scenes);
        runner.World.Scenes.Load(scene);
        runner.Frame();

        var buttons = runner.World.Objects.Find(rowName)!.GetComponentsInChildren<Buttons>();
        foreach (var button in buttons) button.SetBtnActive(button.ID == buttons[1].ID);
        runner.Frame();

        foreach (var button in buttons)
        {
            var mark = button.Transform.FindDeep(CommonButtons.SelectedName)!.GameObject.GetComponent<SpriteRenderer>()!;
            Assert.Equal(button.ID == buttons[1].ID, mark.Enabled);
            Assert.Equal(Palette.Accent, mark.Color);
            Assert.Equal(Palette.ButtonFace, button.Transform.FindDeep(Buttons.highlightName)!.GameObject.GetComponent<SpriteRenderer>()!.Color);
        }
    }
}
