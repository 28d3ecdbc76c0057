/*
 * Covers the dial that picks the TetraVex variation: a SelectionRoller turned by pointer input,
 * and the number pins that light up when its angle enters their range. Most tests build the whole
 * menu through TetraVexFixture, aim the pointer with ScreenPoint, and then compare the dial's
 * angle, the lit marks and DB.Game_Variation, which have to agree. One test wires a dial and a
 * single pin by hand to probe the edges of a range.
 */
using System.Numerics;
using Mindvault.Framework;
using Mindvault.Games.TetraVex;
using Mindvault.Platform;
using Mindvault.Tests.Games.TetraVex;
using static Mindvault.Games.TetraVex.GameTetraVex;

namespace Mindvault.Tests.Framework;

public class SelectionRollerTests
{
    /// <summary>
    /// The stored 2 is itself raised to 4, not just displayed as 4. Marks stand 40° apart: 4 at
    /// 240, 7 at 360 and 9 at 440.
    /// </summary>
    [Fact]
    public void AStoredVariationBelowFourStartsTheDialAtFourPointingAtItsMark()
    {
        var tv = new TetraVexFixture(GAMEMODE.FULL, 0, variation: 2);
        Assert.Equal(4, DB.Game_Variation);
        Assert.Equal(240f, tv.Dial.currentAngle, 0.01f);
        Assert.Equal(new[] { 4 }, LitMarks(tv));
    }

    /// <summary>
    /// The range runs from 330 to 390, so an angle of 10 has to count as 370 and 29 as 389, while
    /// 31 becomes 391 and falls outside. The lower bound itself is excluded. When the pin is not
    /// selected, the stored 4 must survive.
    /// </summary>
    [Theory]
    [InlineData(10f, true)]
    [InlineData(335f, true)]
    [InlineData(29f, true)]
    [InlineData(330f, false)]
    [InlineData(31f, false)]
    [InlineData(200f, false)]
    public void AMarkWhoseRangePassesThreeSixtyTakesInTheAnglesJustAboveZero(float angle, bool selected)
    {
        var runner = new HeadlessRunner(preferences: new MemoryPreferenceStore());
        var world = runner.World;
        world.MakeCurrent();
        DB.Game_Variation = 4;
        var dial = new GameObject(world, "Dial").AddComponent<SelectionRoller>();
        dial.goRoller = new GameObject(world, "Roller", dial.Transform);
        var pin = new GameObject(world, "Pin", dial.Transform).AddComponent<SelectionRollerNumberPin>();
        (pin.whatIsThisNumber, pin.fromAngleRangle, pin.toAngleRangle, pin.goSelectionRoller) = (9, 330f, 390f, dial);
        // This frame lets the dial and pin start up before the angle is set by hand; the frames
        // after it let the pin see the new angle.
        runner.Frame();

        dial.goRoller.Transform.LocalEulerAngles = new Vector3(0f, 0f, angle);
        runner.Frames(2);

        Assert.Equal(selected, pin.isCurrentSelect);
        Assert.Equal(selected ? 9 : 4, DB.Game_Variation);
    }

    [Fact]
    public void ARimTapMakesTheDialJumpThereAndTheSelectionAfterTheFirstClicks()
    {
        var tv = new TetraVexFixture(GAMEMODE.FULL, 0, variation: 6);
        var first = Pin(tv, 6);
        Assert.True(first.isCurrentSelect);
        // The selection made while the menu came up was silent: its sound stands as untouched as that of a mark never lit.
        int untouched = Pin(tv, 10).clickSound!.Version;
        Assert.Equal(untouched, first.clickSound!.Version);

        // A tap on the rim where mark 9 stands (angle 440, i.e. 80).
        tv.Runner.Tap(ScreenPoint(tv, 80f, SelectionRollerBuilder.DialRadius - 1f));
        // One frame after the tap the dial must be on its way, either blocked or tweening; the
        // selection is checked only once RimJumpSeconds have passed.
        tv.Runner.Frame();
        Assert.True(tv.Dial.blockRoll || Tweens.IsTweening(tv.Dial.goRoller!));
        tv.Runner.Advance(SelectionRoller.RimJumpSeconds + 0.1);

        Assert.Equal(80f, tv.Dial.currentAngle, 0.5f);
        Assert.Equal(new[] { 9 }, LitMarks(tv));
        Assert.Equal(9, DB.Game_Variation);
        Assert.True(Pin(tv, 9).clickSound!.Version > untouched);
        Assert.False(first.isCurrentSelect);
    }

    /// <summary>
    /// The pointer moves in steps of 10° with a frame for each, so the dial adds up small turns.
    /// Near a full circle the angle may read 359.9 or 0.1; adding 0.5 before the wrap and taking it
    /// off afterwards turns these into -0.1 and 0.1, both close to zero.
    /// </summary>
    [Fact]
    public void ADragOnTheHubTurnsTheDialByTheAngleThePointerTurns()
    {
        var tv = new TetraVexFixture(GAMEMODE.FULL, 0, variation: 4);
        Assert.Equal(240f, tv.Dial.currentAngle, 0.01f);
        var runner = tv.Runner;
        float r = SelectionRoller.RimDistance - 4f;

        // Grab the hub at angle 0 (straight below the centre) and carry the pointer round to 120.
        runner.Backend.Pointer = ScreenPoint(tv, 0f, r);
        runner.Backend.PrimaryDown = true;
        runner.Frame();
        for (int a = 10; a <= 120; a += 10)
        {
            runner.Backend.Pointer = ScreenPoint(tv, a, r);
            runner.Frame();
        }
        runner.Backend.PrimaryDown = false;
        runner.Frames(2);

        // 240 + 120 = 360: the dial points at 7.
        Assert.Equal(0f, Angles.Wrap360(tv.Dial.currentAngle + 0.5f) - 0.5f, 0.5f);
        Assert.Equal(7, DB.Game_Variation);
        Assert.Equal(new[] { 7 }, LitMarks(tv));
    }

    /// <summary>
    /// Uses the same rim tap that makes the dial jump in the menu, so only the running game can be
    /// what holds it still.
    /// </summary>
    [Fact]
    public void TheDialIsStillWhileAGameRuns()
    {
        var tv = new TetraVexFixture(GAMEMODE.FULL, 0, variation: 5);
        float before = tv.Dial.currentAngle;
        tv.Open();
        tv.Runner.Tap(ScreenPoint(tv, 80f, SelectionRollerBuilder.DialRadius - 1f));
        tv.Runner.Advance(1);
        Assert.Equal(before, tv.Dial.currentAngle);
        Assert.Equal(5, DB.Game_Variation);
    }

    private static SelectionRollerNumberPin Pin(TetraVexFixture tv, int number) =>
        tv.World.Objects.Find(SelectionRollerBuilder.pinName + number)!.GetComponent<SelectionRollerNumberPin>()!;

    /// <summary>
    /// Looks at each mark from FirstValues to LastValues inclusive, so comparing with a single
    /// number also proves that the other marks are dark.
    /// </summary>
    private static int[] LitMarks(TetraVexFixture tv) =>
        Enumerable.Range(TetraVexMenu.FirstValues, TetraVexMenu.LastValues - TetraVexMenu.FirstValues + 1)
            .Where(v => Pin(tv, v).isCurrentSelect).ToArray();

    // The screen point at a dial angle (0 straight below the centre, counterclockwise) and a distance from the centre.
    private static Vector2 ScreenPoint(TetraVexFixture tv, float angle, float radius)
    {
        tv.World.MakeCurrent();
        float rad = angle * MathF.PI / 180f;
        // Angle 0 gives (0, -radius) and 90 gives (radius, 0), which matches the way the dial's
        // own angle grows.
        var world = tv.Dial.Transform.Position + new Vector3(MathF.Sin(rad) * radius, -MathF.Cos(rad) * radius, -SelectionRollerBuilder.Depth / 2f);
        var screen = Camera.Main!.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }
}
