/*
 * Plays the Count scene through its fixture and checks what a player sees: the tiles and cells of
 * a 3 × 2 board, the menu's buttons and the wheel of signs. Board tests press play first and
 * compare the tiles with the questions in the model; menu tests tap buttons before any game
 * starts, then read the stored options and the positions of the objects. Where a tap sets
 * something turning or sliding, the runner is advanced before positions are read.
 */
using System.Numerics;
using Mindvault.Framework;
using Mindvault.Games.Count;
using Mindvault.Platform;
using Mindvault.Scenes;
using Common = Mindvault.Framework.GameCommon;
using SIGN = Mindvault.Games.Count.MathExpression.SIGN;

namespace Mindvault.Tests.Games.Count;

public sealed class CountSceneTests
{
    /// <summary>
    /// Only the three-digit sums shrink here, to 5 × 2 / 3 ≈ 3.33; three-digit products keep the
    /// full 5.
    /// </summary>
    [Theory]
    [InlineData(SIGN.ADD, 3, CountFixture.TemplateFontSize * 2f / 3f)]
    [InlineData(SIGN.MUL, 3, CountFixture.TemplateFontSize)]
    [InlineData(SIGN.SUB, 1, CountFixture.TemplateFontSize)]
    public void A_3x2_board_shows_each_question_on_its_own_number_only_tile(SIGN sign, int digits, float fontSize)
    {
        var f = new CountFixture(sign: sign, digits: digits);
        f.Open();

        Assert.Equal(6 + ExpressionDrawing.ReserveCount, f.Model.Questions.Count);
        Assert.Equal(6, f.Board.PlacedTiles.Count());
        Assert.Equal(6, f.World.Objects.FindAllWithTag(FillBoardBase.tagCell).Count());
        foreach (var tile in f.Board.PlacedTiles)
        {
            // Questions run row by row, so the tile at (2, 1) shows question 2 + 3 × 1 = 5.
            int answer = f.Model.Questions[tile.posInArray.x + 3 * tile.posInArray.y].Solution;
            Assert.Equal(answer, tile.imageIndex);
            Assert.True(tile.isOpen());
            Assert.Equal(answer.ToString(), tile.TextLayer!.Text);
            Assert.Equal(fontSize, tile.TextLayer.FontSize, 4);
            // Long products and four-digit sums shrink to the tile.
            Assert.True(tile.TextLayer.AutoSize);
            Assert.False(tile.ImageRenderer!.Enabled);
        }
    }

    [Fact]
    public void A_3x2_board_lays_its_tiles_row_by_row_from_the_top_left_each_with_its_own_question_over_a_cell()
    {
        var f = new CountFixture();
        f.Open();
        // The board is 100 units wide and deep: three columns of about 33.3 and two rows of 50. X
        // falls as the column rises, so the first tile stands at x ≈ 33.3 and the last at x ≈
        // -33.3.
        float w = 100f / 3f;
        var first = f.Board.allTiles[0, 0]!.Transform;
        var last = f.Board.allTiles[2, 1]!.Transform;
        // The common tile's own height (0) and thickness (1); the footprint follows the grid.
        Near(new Vector3(50f - w / 2f, 0f, 25f), first.LocalPosition);
        Near(new Vector3(-50f + w / 2f, 0f, -25f), last.LocalPosition);
        // The scale is a tenth of the tile's size in units, about 3.33 by 5.
        Near(new Vector3(w / 10f, 1f, 5f), first.LocalScale);
        foreach (var tile in f.Board.PlacedTiles)
            Assert.Equal(f.Model.Questions[tile.posInArray.x + 3 * tile.posInArray.y].Solution, tile.imageIndex);

        // Single also proves that exactly one cell lies 0.8 below the first tile.
        var cell = f.World.Objects.FindAllWithTag(FillBoardBase.tagCell)
            .Single(c => Vector3.Distance(c.Transform.LocalPosition, first.LocalPosition - new Vector3(0f, 0.8f, 0f)) < 1e-3f);
        // Both sides are scaled by w / 50, the tile's short side over its long one, which gives
        // about 2.2 by 3.3.
        Near(new Vector3(w / 10.1f * (w / 50f), 1f, 50f / 10.1f * (w / 50f)), cell.Transform.LocalScale);
    }

    /// <summary>
    /// Positions are compared by distance, since float sums seldom match to the last bit.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    [Fact]
    public void Every_sign_on_the_wheel_stays_upright_whichever_sign_is_chosen()
    {
        var scene = new Mindvault.Tests.Scenes.CommonSceneFixture(GAMENAME.COUNT, realScene: true);
        var wheel = scene.Find(GameCount.imageRollerName).Transform;
        var signs = wheel.GameObject.GetComponentsInChildren<Buttons>().Select(b => b.GameObject).ToArray();
        Assert.Equal(4, signs.Length);
        foreach (var chosen in signs)
        {
            // The scene is kept for all four choices, so each turn starts from where the last one
            // left the wheel. The 0.6 s let the turn finish before the signs are measured.
            scene.Runner.TapObject(chosen);
            scene.Runner.Advance(0.6);
            // Upright is measured against the wheel's parent, so a tilt of the menu itself does
            // not count as a lean.
            var menuUp = Vector3.Transform(Vector3.UnitY, wheel.Parent!.Rotation);
            foreach (var sign in signs)
            {
                // The world rotation includes the wheel's turn, so a sign passes only if its own
                // rotation cancels that turn.
                var up = Vector3.Transform(Vector3.UnitY, sign.Transform.Rotation);
                Assert.True(Vector3.Distance(menuUp, up) < 1e-3f, $"with sign {chosen.GetComponent<Buttons>()!.ID} chosen, sign {sign.GetComponent<Buttons>()!.ID} leans: up {up}");
            }
        }
    }

    [Fact]
    public void The_menu_offers_its_rows_within_100_by_60_and_every_button_is_pressable()
    {
        var f = new CountFixture();
        var menu = f.World.Objects.Find(Common.connectedMenuName)!;
        // Inactive buttons are included, so hidden ones have to meet the same rules.
        var buttons = menu.GetComponentsInChildren<Buttons>(includeInactive: true).ToList();

        Assert.Equal(4, buttons.Count(b => b.Name == GameSceneBuilder.SizeButtonName));
        Assert.Equal(2, buttons.Count(b => b.Name == CountSceneMenu.TypeButtonName));
        Assert.Equal([0, 1, 2, 3], buttons.Where(b => b.Name == GameCount.signButtonName).Select(b => b.ID).Order());
        Assert.Equal([1, 2, 3], buttons.Where(b => b.Name == GameCount.digitButtonName).Select(b => b.ID).Order());
        foreach (var button in buttons)
        {
            Assert.Equal(GlobalVariables.tagButton, button.GameObject.Tag);
            Assert.NotNull(button.GetComponent<BoxCollider>());
            Assert.NotNull(button.GetComponent<AudioSource>()!.Clip);
            Assert.NotNull(button.Transform.FindDeep(Buttons.highlightName)!.GameObject.GetComponent<SpriteRenderer>());
            // In the menu's own space the 100 by 60 area is centred on the origin, wherever the
            // menu stands in the world. The button's centre is tested, not its edges.
            var local = menu.Transform.InverseTransformPoint(button.Transform.Position);
            Assert.InRange(local.X, -50f, 50f);
            Assert.InRange(local.Y, -30f, 30f);
        }
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(1)]
    public void A_sign_tapped_on_the_wheel_turns_to_the_top_and_is_stored(int sign)
    {
        var f = new CountFixture();
        var wheel = f.Game.imageRoller!;
        f.Runner.TapObject(SignButton(f, sign).GameObject);
        f.Runner.Advance(1);

        Assert.Equal(sign, DB.Game_Mode);
        // The sign at the top is the one with the greatest world height once the wheel has
        // stopped.
        var top = Enumerable.Range(0, 4).MaxBy(s => SignButton(f, s).Transform.Position.Y);
        Assert.Equal(sign, top);
        Assert.True(Vector3.Distance(Vector3.UnitY, Vector3.Transform(Vector3.UnitY, SignButton(f, sign).Transform.Rotation)) < 1e-3f);
        // Without this, a wheel that never turned would pass the upright check above.
        Assert.NotEqual(Quaternion.Identity, wheel.LocalRotation);
    }

    [Fact]
    public void A_digit_button_moves_the_marker_under_it_and_stores_the_count_and_the_types_switch_captions()
    {
        var f = new CountFixture();
        // The fixture stores one digit by default, so the 3 read later can only come from the tap.
        Assert.Equal(1, DB.Game_Variation);
        var three = f.World.Objects.All.Single(o => o.Name == GameCount.digitButtonName && o.GetComponent<Buttons>()!.ID == 3);
        f.Runner.TapObject(three);
        f.Runner.Advance(1);

        Assert.Equal(3, DB.Game_Variation);
        Assert.Equal(three.Transform.Position.X, f.Game.objNumPanel!.Position.X, 3);
        // The field game shows the first caption and hides the second; choosing type 1 swaps the
        // two, so one is visible at a time.
        Assert.True(f.Game.secTextMenu!.ActiveSelf);
        Assert.False(f.Game.secTextMenuUnderLine!.ActiveSelf);

        var blitz = f.World.Objects.All.Single(o => o.Name == CountSceneMenu.TypeButtonName && o.GetComponent<Buttons>()!.ID == 1);
        f.Runner.TapObject(blitz);
        Assert.Equal(1, DB.Game_Type);
        Assert.False(f.Game.secTextMenu.ActiveSelf);
        Assert.True(f.Game.secTextMenuUnderLine.ActiveSelf);
    }

    /// <summary>
    /// Objects without a Buttons component come through as null and are dropped first. Single then
    /// fails if a sign is missing or there twice.
    /// </summary>
    private static Buttons SignButton(CountFixture f, int sign) =>
        f.World.Objects.All.Select(o => o.GetComponent<Buttons>()).Single(b => b != null && b.Name == GameCount.signButtonName && b.ID == sign)!;
}
