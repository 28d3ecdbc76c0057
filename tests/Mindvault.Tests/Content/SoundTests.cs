/*
 * Checks the clips that SoundLibrary hands out by name: their format and loudness, the quiet ends
 * of one-shot sounds, the reuse of a clip, and the null and log line for an unknown name. Levels
 * are read as float samples from ToFloats.
 */
using Mindvault.Content;
using Mindvault.Platform;

namespace Mindvault.Tests.Content;

public class SoundTests
{
    public static TheoryData<string> AllNames => new(SoundLibrary.Names);

    [Theory]
    [MemberData(nameof(AllNames))]
    public void Each_clip_is_audible_unclipped_mono_and_at_the_common_rate(string name)
    {
        var clip = SoundLibrary.Get(name)!;

        Assert.Equal((44100, 1), (clip.SampleRate, clip.Channels));
        // Largest sample regardless of sign; the lower bound rules out a silent clip, the upper
        // one keeps it below full scale.
        var peak = clip.ToFloats().Max(Math.Abs);
        Assert.InRange(peak, 0.05f, 0.9f);
        Assert.All(clip.ToFloats(), s => Assert.True(float.IsFinite(s)));
    }

    [Theory]
    [InlineData("Click")]
    [InlineData("Tick")]
    [InlineData("Tap")]
    [InlineData("TileClose")]
    [InlineData("Chime")]
    [InlineData("Wrong")]
    [InlineData("Whoosh")]
    [InlineData("Win")]
    [InlineData("Lose")]
    [InlineData("Bomb")]
    [InlineData("Firework")]
    [InlineData("LooseMusic")]
    public void A_one_shot_sound_starts_and_ends_in_silence(string name)
    {
        var samples = SoundLibrary.Get(name)!.ToFloats();

        // Eight samples at 44100 Hz last about 0.18 ms; a jump at either end would be heard as a
        // click.
        Assert.All(samples[..8], s => Assert.InRange(s, -0.01f, 0.01f));
        Assert.All(samples[^8..], s => Assert.InRange(s, -0.01f, 0.01f));
    }

    [Fact]
    public void A_clip_is_made_once()
    {
        Assert.Same(SoundLibrary.Get("Chime"), SoundLibrary.Get("Chime"));
    }

    [Fact]
    public void An_unknown_sound_is_a_warning_not_a_crash()
    {
        using var log = new CapturedLog();
        Assert.Null(SoundLibrary.Get("Trumpet"));
        Assert.True(log.Lines.Contains("Trumpet"));
    }
}
