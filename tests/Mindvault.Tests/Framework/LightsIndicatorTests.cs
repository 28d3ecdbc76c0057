/*
 * Checks the bulb indicator that shows progress by putting its lights out from the ends towards
 * the centre while their colour runs from green to red. Each test builds a Fixture with its own
 * headless world, sets a progress and advances time, because bulbs fade and do not switch at once.
 * The left, right and top sets share one numbering: index 0 is the centre, and the two bulbs at
 * distance d from it are 2d - 1 and 2d. LitDistances uses that numbering to reduce all three sets
 * to one list of distances.
 */
using System.Numerics;
using Mindvault.Framework;
using Mindvault.Platform;
using Mode = Mindvault.Framework.LightsIndicator.IndicatorMode;

namespace Mindvault.Tests.Framework;

public sealed class LightsIndicatorTests
{
    private sealed class Fixture
    {
        public readonly HeadlessRunner Runner = new();
        public readonly GameObject Root;
        public readonly LightsIndicator Indicator;

        public Fixture()
        {
            Root = new GameObject(Runner.World, "Common");
            Indicator = LightsIndicatorBuilder.Build(Root.Transform);
            Runner.Frame();
        }

        public GameObject[][] Sets => [Indicator.LeftBulbs, Indicator.RightBulbs, Indicator.UpBulbs];

        public static Color ColourOf(GameObject bulb) => bulb.GetComponent<MeshRenderer>()!.Material.Color;

        /// <summary>The distances from the centre whose bulbs are fully lit, checked to agree in every set and on both sides.</summary>
        public int[] LitDistances()
        {
            var lit = new List<int>();
            for (int distance = 0; distance < 7; distance++)
            {
                // Distance 3, for example, reads bulbs 5 and 6 of each set. The centre has no
                // partner, so it is taken alone.
                var alphas = Sets.SelectMany(set => distance == 0 ? [set[0]] : new[] { set[2 * distance], set[2 * distance - 1] })
                    .Select(b => ColourOf(b).A).Distinct().ToArray();
                Assert.Single(alphas);
                // Only fully lit or fully dark bulbs are accepted, so a caller has to advance the
                // runner past the fade before asking.
                Assert.True(alphas[0] is 0f or 1f, $"bulbs at distance {distance} are still fading ({alphas[0]})");
                if (alphas[0] == 1f) lit.Add(distance);
            }
            return lit.ToArray();
        }
    }

    /// <summary>
    /// Odd indexes lie on the negative side and even ones on the positive, at equal steps: index 11
    /// is at distance 6, so it stands at 6 * 6.9 = 41.4 below the centre of a side column and 6 *
    /// 8.97 = 53.82 to the left in the top row.
    /// </summary>
    public static TheoryData<string, int, float, float> Positions => new()
    {
        { "left", 0, -84.5f, 0f },
        { "left", 1, -84.5f, -6.9f },
        { "left", 2, -84.5f, 6.9f },
        { "left", 11, -84.5f, -41.4f },
        { "left", 12, -84.5f, 41.4f },
        { "right", 0, 84.5f, 0f },
        { "right", 5, 84.5f, -20.7f },
        { "right", 12, 84.5f, 41.4f },
        { "up", 0, 0f, 51.41f },
        { "up", 2, 8.97f, 51.41f },
        { "up", 11, -53.82f, 51.41f },
        { "up", 12, 53.82f, 51.41f },
    };

    [Theory]
    [MemberData(nameof(Positions))]
    public void Bulbs_stand_at_their_places_under_their_panel(string set, int index, float x, float y)
    {
        var f = new Fixture();
        var bulbs = set switch { "left" => f.Indicator.LeftBulbs, "right" => f.Indicator.RightBulbs, _ => f.Indicator.UpBulbs };
        Assert.Equal(LightsIndicator.bulbCount, bulbs.Length);
        var position = bulbs[index].Transform.LocalPosition;
        Assert.True(Vector3.Distance(new Vector3(x, y, -5.5f), position) < 1e-3f, $"{set} bulb {index} stands at {position}");
        // The left and right columns hang under one shared panel, which is why a single switch of
        // mode can hide both.
        var panel = set == "up" ? f.Indicator.UpBulbsPanel : f.Indicator.SideBulbsPanels;
        Assert.Same(panel!.Transform, bulbs[index].Transform.Parent);
    }

    [Fact]
    public void The_mode_shows_either_the_side_columns_or_the_top_row()
    {
        var f = new Fixture();
        Assert.Equal(Mode.SIDEMODE, f.Indicator.currentMode);
        Assert.True(f.Indicator.SideBulbsPanels!.ActiveSelf);
        Assert.False(f.Indicator.UpBulbsPanel!.ActiveSelf);

        f.Indicator.SetIndicatorMode(Mode.TOPMODE);
        Assert.False(f.Indicator.SideBulbsPanels.ActiveSelf);
        Assert.True(f.Indicator.UpBulbsPanel.ActiveSelf);
    }

    /// <summary>
    /// Red rises to full over the first half and green falls to zero over the second: 0.25 gives
    /// red 0.5 with full green, and 0.75 gives full red with green 0.5.
    /// </summary>
    public static TheoryData<float, float, float> Colours => new()
    {
        { 0f, 0f, 1f },
        { 0.25f, 0.5f, 1f },
        { 0.5f, 1f, 1f },
        { 0.75f, 1f, 0.5f },
        { 1f, 1f, 0f },
    };

    [Theory]
    [MemberData(nameof(Colours))]
    public void The_colour_runs_from_green_over_yellow_to_red(float progress, float red, float green)
    {
        var colour = LightsIndicator.ColourAt(progress);
        Assert.Equal(red, colour.R, 4);
        Assert.Equal(green, colour.G, 4);
        Assert.Equal(0f, colour.B, 4);
    }

    /// <summary>
    /// These rows agree with a distance being lit while it is below 7 * (1 - progress): 0.3 gives
    /// 4.9, so 0 to 4 stay lit, and 0.6 gives 2.8, so 0 to 2 do. Values outside 0 to 1 behave as
    /// the nearer end.
    /// </summary>
    public static TheoryData<float, int[]> LitByProgress => new()
    {
        { 0f, [0, 1, 2, 3, 4, 5, 6] },
        { 0.1f, [0, 1, 2, 3, 4, 5, 6] },
        { 0.3f, [0, 1, 2, 3, 4] },
        { 0.6f, [0, 1, 2] },
        { 0.9f, [0] },
        { 1f, [] },
        { 1.5f, [] },
        { -2f, [0, 1, 2, 3, 4, 5, 6] },
    };

    [Theory]
    [MemberData(nameof(LitByProgress))]
    public void Bulbs_go_out_from_the_outside_inwards_in_the_colour_of_the_progress(float progress, int[] lit)
    {
        var f = new Fixture();
        f.Indicator.SetProgress(progress);
        float clamped = Math.Clamp(progress, 0f, 1f);
        Assert.Equal(clamped, f.Indicator.progress);

        // A full fade takes two seconds at half the light a second, so after 2.5 no bulb is still
        // on its way.
        f.Runner.Advance(2.5);
        Assert.Equal(lit, f.LitDistances());
        var expected = LightsIndicator.ColourAt(clamped);
        var centre = Fixture.ColourOf(f.Indicator.UpBulbs[0]);
        // Alpha is left out because at progress 1 the centre is dark too, yet must still carry the
        // colour.
        Assert.Equal((expected.R, expected.G), (centre.R, centre.G));
    }

    [Fact]
    public void Bulbs_fade_by_half_their_light_a_second()
    {
        var f = new Fixture();
        f.Runner.Advance(2.5);
        f.Indicator.SetProgress(0.3f);
        f.Runner.Advance(1);
        // At 0.3 the bulb at distance 6 goes out, and one second takes it from 1 to 0.5. Index 8
        // is at distance 4, which stays lit. The wait before SetProgress makes sure the fade
        // starts from full light.
        Assert.Equal(0.5f, Fixture.ColourOf(f.Indicator.LeftBulbs[12]).A, 1);
        Assert.Equal(1f, Fixture.ColourOf(f.Indicator.LeftBulbs[8]).A);
    }

    [Fact]
    public void Each_bulb_going_out_ticks_with_the_two_clips_in_turn()
    {
        var f = new Fixture();
        var sound = f.Indicator.GetComponent<AudioSource>()!;
        var heard = new List<string>();
        // Distances 6, 5, 4 and 0 in turn become the last lit one; the first step leaves all lit.
        foreach (var progress in new[] { 0.1f, 0.2f, 0.3f, 0.9f })
        {
            f.Indicator.SetProgress(progress);
            f.Runner.Frame();
            // The clips are read after a single frame, before the longer advance, so that each
            // tick is collected once.
            heard.AddRange(sound.OneShots.Select(s => s.Clip.Name));
            f.Runner.Advance(1);
        }
        var tick = f.Indicator.tickAudio;
        // The clip matches the parity of the outermost distance still lit: 5 gives clip 1, 4 and 0
        // give clip 0. The jump from 4 to 0 puts out several distances but ticks once.
        Assert.Equal([tick[1]!.Name, tick[0]!.Name, tick[0]!.Name], heard);
    }

    [Fact]
    public void A_second_indicator_in_the_same_world_removes_itself()
    {
        var f = new Fixture();
        var second = LightsIndicatorBuilder.Build(f.Root.Transform);
        Assert.True(second.IsDestroyed);
        Assert.Same(f.Indicator, LightsIndicator.Instance);
    }
}
