/*
 * Checks how a clip turns float samples into 16-bit ones and how it measures its length.
 */
namespace Mindvault.Platform.Tests.Audio;

public class AudioClipTests
{
    [Fact]
    public void Samples_become_16_bit_clipped_with_a_non_number_silent()
    {
        var clip = new AudioClip("mix", [0f, 0.5f, -0.5f, 1.5f, -2f, float.NaN, float.PositiveInfinity], 8000);

        // 0.5 × 32767 is 16383.5 and rounds to 16384; -2 is clipped to -1 first, giving -32767.
        Assert.Equal(new short[] { 0, 16384, -16384, 32767, -32767, 0, 32767 }, clip.Pcm);
        Assert.Equal(0.5f, clip.ToFloats()[1], 0.0001f);
    }

    [Fact]
    public void A_stereo_clip_counts_frames_not_samples()
    {
        var clip = new AudioClip("stereo", new float[8000], 4000, channels: 2);

        Assert.Equal((4000, 1f), (clip.Frames, clip.Length));
    }
}
