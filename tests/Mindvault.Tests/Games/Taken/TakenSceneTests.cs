/*
 * Builds the Taken scene through `TakenFixture` and checks its menu, first as laid out and then in
 * use. The layout test walks the rows for size, type and look and examines the parts each button
 * needs to be pressed, heard and highlighted. The other test taps a look button and follows the
 * choice from the stored setting into the opened board.
 */
using Mindvault.Framework;
using Mindvault.Games.Taken;
using Mindvault.Platform;
using Mindvault.Scenes;
using Mindvault.Shell;
using Common = Mindvault.Framework.GameCommon;
using static Mindvault.Games.Taken.GameTaken;

namespace Mindvault.Tests.Games.Taken;

public class TakenSceneTests
{
    [Fact]
    public void TheMenuRowsHoldPressableButtonsWithinTheMenuArea()
    {
        var taken = new TakenFixture(0, GAMETYPE.SLIDE, look: 0);
        var menu = taken.World.Objects.All.Single(o => o.Name == "ConnectedMenu").Transform;
        var rows = new Dictionary<string, (string button, int count)>
        {
            [Common.rowFieldSize] = (GameSceneBuilder.SizeButtonName, 5),
            [Common.rowGameTypes] = (TakenScene.TypeButtonName, 2),
            [levelsName] = (lookButtonName, 5),
        };
        foreach (var (rowName, (buttonName, count)) in rows)
        {
            var buttons = menu.FindDeep(rowName)!.GameObject.GetComponentsInChildren<Buttons>();
            // IDs must run from 0 in the order the buttons are found, since the tests use an ID as
            // the value of the setting, such as look 3.
            Assert.Equal(Enumerable.Range(0, count), buttons.Select(b => b.ID));
            foreach (var button in buttons)
            {
                Assert.Equal(buttonName, button.GameObject.Name);
                Assert.Equal(GlobalVariables.tagButton, button.GameObject.Tag);
                Assert.NotNull(button.GetComponent<BoxCollider>());
                Assert.NotNull(button.GetComponent<AudioSource>()!.Clip);
                Assert.NotNull(button.Transform.FindDeep(Buttons.highlightName)!.GameObject.GetComponent<SpriteRenderer>());
                var at = button.Transform.Position - menu.Position;
                var half = button.GetComponent<BoxCollider>()!.Size / 2f;
                // Distance from the menu's centre plus half the collider's width must stay within
                // half the area, so the button's outer edge is tested and not just its middle.
                Assert.InRange(MathF.Abs(at.X) + half.X, 0f, TakenScene.MenuArea.X / 2f);
                Assert.InRange(MathF.Abs(at.Y) + half.Y, 0f, TakenScene.MenuArea.Y / 2f);
            }
        }
    }

    [Fact]
    public void ALookButtonSelectsAndStoresTheLook()
    {
        var taken = new TakenFixture(0, GAMETYPE.SLIDE, look: 0);
        var looks = taken.Game.gameLevelsButtons;
        Assert.True(looks[0].activated);

        taken.Runner.TapObject(looks[3].GameObject);
        // The frame lets the game act on the tap before the setting and the buttons are read.
        taken.Runner.Frame();

        Assert.Equal(3, DB.Game_Variation);
        // Selecting look 3 must also release look 0, which was active at the start.
        Assert.Equal([false, false, false, true, false], looks.Select(b => b.activated));
        taken.Open();
        Assert.True(taken.Board.PictureLook);
        Assert.Equal(GAMENAME.TAKEN, SelectGame.currentGameName);
    }
}
