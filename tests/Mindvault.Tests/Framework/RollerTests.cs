/*
 * Checks what the drums read and how they roll, for each layout of the Roller. SetMode picks the
 * layout, Set gives the values, and the fixture's RowText or TimerText turns the drums' rotations
 * back into characters. Those readers fail on a drum between two faces, so Show advances the world
 * until the drums are at rest. The rolling test steps frame by frame instead and records each
 * rotation.
 */
using System.Numerics;
using Mindvault.Framework;
using Mindvault.Platform;
using Mindvault.Shell;
using static Mindvault.Framework.Roller;

namespace Mindvault.Tests.Framework;

public sealed class RollerTests
{
    private readonly RollerFixture f = new();

    private Roller Board => f.Roller;

    /// <summary>
    /// The mode goes first because Set lays its values out for the current mode. One second is
    /// longer than the slowest roll in Rolls, 0.8 s.
    /// </summary>
    private void Show(MODE mode, int left, int right, SIGN sign)
    {
        Board.SetMode(mode);
        Board.Set(left, right, sign);
        f.Runner.Advance(1);
    }

    /// <summary>
    /// In MATH a value of zero or below leaves its drums blank and one above 999 reads 999. TIME
    /// takes tenths and ignores the right value and the sign: 1253 is 125 whole seconds, so 02:05,
    /// with 99:59 as the ceiling. SCORE centres the number over all seven drums and puts an odd
    /// spare blank on the left, so 35 has three blanks before it and two after; zero is shown as 0.
    /// </summary>
    [Theory]
    [InlineData(MODE.MATH, 12, 7, SIGN.ADD, " 12+7  ")]
    [InlineData(MODE.MATH, 0, 0, SIGN.ADD, "   +   ")]
    [InlineData(MODE.MATH, 654, 321, SIGN.SUB, "654-321")]
    [InlineData(MODE.MATH, 654, 32, SIGN.MUL, "654×32 ")]
    [InlineData(MODE.MATH, 43, 21, SIGN.DIV, " 43:21 ")]
    [InlineData(MODE.MATH, 35, 40, SIGN.SLASH, " 35/40 ")]
    [InlineData(MODE.MATH, 100, 100, SIGN.ADD, "100+100")]
    [InlineData(MODE.MATH, 1234, 1500, SIGN.SLASH, "999/999")]
    [InlineData(MODE.MATH, -5, 7, SIGN.SUB, "   -7  ")]
    [InlineData(MODE.TIME, 1253, 0, SIGN.SLASH, " 02:05 ")]
    [InlineData(MODE.TIME, 5, 77, SIGN.ADD, " 00:00 ")]
    [InlineData(MODE.TIME, 59999, 0, SIGN.SLASH, " 99:59 ")]
    [InlineData(MODE.TIME, 60000, 0, SIGN.SLASH, " 99:59 ")]
    [InlineData(MODE.TIME, 987654, 0, SIGN.SLASH, " 99:59 ")]
    [InlineData(MODE.TIME, -40, 0, SIGN.SLASH, " 00:00 ")]
    [InlineData(MODE.SCORE, 35, 40, SIGN.SLASH, "   35  ")]
    [InlineData(MODE.SCORE, 0, 0, SIGN.SLASH, "   0   ")]
    [InlineData(MODE.SCORE, 7, 0, SIGN.SLASH, "   7   ")]
    [InlineData(MODE.SCORE, 123, 0, SIGN.SLASH, "  123  ")]
    [InlineData(MODE.SCORE, 1234, 0, SIGN.SLASH, "  1234 ")]
    [InlineData(MODE.SCORE, 12345, 0, SIGN.SLASH, " 12345 ")]
    [InlineData(MODE.SCORE, 123456, 0, SIGN.SLASH, " 123456")]
    [InlineData(MODE.SCORE, 1234567, 0, SIGN.SLASH, "1234567")]
    [InlineData(MODE.SCORE, 12345678, 0, SIGN.SLASH, "9999999")]
    public void TheRowReadsTheValuesInEachLayout(MODE mode, int left, int right, SIGN sign, string expected)
    {
        Show(mode, left, right, sign);
        Assert.Equal(expected, f.RowText());
    }

    [Theory]
    [InlineData(1253, "02:05.3")]
    [InlineData(0, "00:00.0")]
    [InlineData(6005, "10:00.5")]
    [InlineData(59999, "99:59.9")]
    [InlineData(60000, "99:59.9")]
    [InlineData(-3, "00:00.0")]
    public void TheTimerReadsTenthsAsMinutesSecondsAndTenths(int tenths, string expected)
    {
        Show(MODE.TIME_MILI, tenths, 0, SIGN.SLASH);
        Assert.Equal(expected, f.TimerText());
    }

    /// <summary>
    /// The modes run in sequence on one board, so each SetMode must also undo what the previous
    /// mode switched. The middle drum needs the digit material in SCORE because a long number runs
    /// across it.
    /// </summary>
    [Fact]
    public void EachModeShowsItsDrumSetAndPutsDigitsOnTheSignDrumOnlyForScores()
    {
        var signRenderer = Board.rollSign!.GameObject.GetComponentInChildren<MeshRenderer>()!;
        foreach (var mode in Enum.GetValues<MODE>())
        {
            Board.SetMode(mode);
            Assert.Equal(mode != MODE.TIME_MILI, Board.MATH_ROLLS!.ActiveSelf);
            Assert.Equal(mode == MODE.TIME_MILI, Board.TIME_ROLLS!.ActiveSelf);
            Assert.Same(mode == MODE.SCORE ? Board.matDigits : Board.matSigns, signRenderer.Material);
        }
    }

    /// <summary>
    /// Expected seconds per drum, from left to right. In TIME_MILI the order is reversed, so the
    /// tenths arrive first. At 120 frames a second the times are whole, even frame counts (2/15 s
    /// is 16 frames), so halfway falls on a frame.
    /// </summary>
    public static TheoryData<MODE, int, float[]> Rolls => new()
    {
        { MODE.MATH, 123, [0.2f, 0.3f, 0.4f, 2f / 15f, 0.5f, 0.6f, 0.7f] },
        // 20:34 between two drums that stay blank (0: no turn).
        { MODE.TIME, 12345, [0f, 0.3f, 0.4f, 2f / 15f, 0.5f, 0.6f, 0f] },
        { MODE.SCORE, 1234567, [0.2f, 0.3f, 0.4f, 0.5f, 0.6f, 0.7f, 0.8f] },
        { MODE.TIME_MILI, 12345, [0.6f, 0.5f, 2f / 15f, 0.4f, 0.3f, 2f / 15f, 0.2f] },
    };

    /// <summary>Every drum eases in and out (halfway at half its time) and arrives at its own time.</summary>
    [Theory]
    [MemberData(nameof(Rolls))]
    public void DrumsRollWithStaggeredTimes(MODE mode, int value, float[] seconds)
    {
        Board.SetMode(mode);
        var drums = mode == MODE.TIME_MILI ? Board.rollTimer : f.Row;
        Board.Set(value, 456, SIGN.SUB);
        // Entry 0 is the pose after Set and before any frame, so the index in the list equals the
        // number of frames run.
        var path = new List<Quaternion[]> { drums.Select(d => d.LocalRotation).ToArray() };
        for (int frame = 1; frame <= 120; frame++)
        {
            f.Runner.Frame();
            path.Add(drums.Select(d => d.LocalRotation).ToArray());
        }

        for (int i = 0; i < drums.Length; i++)
        {
            Quaternion start = path[0][i], end = path[^1][i];
            if (seconds[i] == 0f)
            {
                Assert.All(path, p => Assert.True(Angles.Angle(start, p[i]) < 0.01f));
                continue;
            }
            Assert.True(Angles.Angle(start, end) > 20f, $"{drums[i].GameObject.Name} should turn in this case");
            // Arrival is the first frame within 0.01° of the final pose, allowed to be about one
            // frame off.
            int arrival = path.FindIndex(p => Angles.Angle(p[i], end) < 0.01f);
            Assert.Equal(seconds[i], arrival * RollerFixture.Step, RollerFixture.Step * 1.01f);
            int half = (int)MathF.Round(seconds[i] / 2 / RollerFixture.Step);
            Assert.InRange(Angles.Angle(start, path[half][i]) / Angles.Angle(start, end), 0.49f, 0.51f);
        }
    }

    /// <summary>
    /// Going from 12 to 13 changes only the units, so drum 2 of the left group turns while the tens
    /// drum beside it stays at rest.
    /// </summary>
    [Fact]
    public void TheSameValueAgainLeavesTheDrumsAtRest()
    {
        Show(MODE.MATH, 12, 7, SIGN.ADD);
        Board.Set(12, 7, SIGN.ADD);
        Assert.All(f.Row, d => Assert.False(Tweens.IsTweening(d)));
        Board.Set(13, 7, SIGN.ADD);
        Assert.True(Tweens.IsTweening(Board.rollLeft[2]));
        Assert.False(Tweens.IsTweening(Board.rollLeft[1]));
    }
}
