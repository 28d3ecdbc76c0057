/*
 * Checks how AudioClip converts floats to 16-bit samples, counts its length, and takes samples
 * from a task. With a task, the length is fixed at construction and problems come out as warnings
 * when Pcm is read.
 */
namespace Mindvault.Platform.Tests.Audio;

public class AudioClipTests
{
    [Fact]
    public void Samples_become_16_bit_clipped_with_a_non_number_silent()
    {
        var clip = new AudioClip("mix", [0f, 0.5f, -0.5f, 1.5f, -2f, float.NaN, float.PositiveInfinity], 8000);

        // Half scale is 0.5 * 32767 = 16383.5, expected as 16384; the negative limit is -32767,
        // not -32768.
        Assert.Equal(new short[] { 0, 16384, -16384, 32767, -32767, 0, 32767 }, clip.Pcm);
        Assert.Equal(0.5f, clip.ToFloats()[1], 0.0001f);
    }

    [Fact]
    public void A_stereo_clip_counts_frames_not_samples()
    {
        var clip = new AudioClip("stereo", new float[8000], 4000, channels: 2);

        Assert.Equal((4000, 1f), (clip.Frames, clip.Length));
    }

    [Fact]
    public void A_clip_made_on_a_worker_has_its_length_at_once_and_its_samples_when_made_fitted_to_that_length()
    {
        var making = new TaskCompletionSource<short[]>();
        var clip = new AudioClip("later", 4000, making.Task, 4000);

        Assert.Equal((4000, 1f, false), (clip.Frames, clip.Length, clip.IsReady));
        making.SetResult(new short[3000]);
        Assert.True(clip.IsReady);
        using var log = new CapturedLog();
        // The clip promised 4000 frames, so the 3000 samples made must be brought to that length
        // when read.
        Assert.Equal(4000, clip.Pcm.Length);
        Assert.True(log.HasWarning("made 3000 samples long instead of 4000"));
    }

    [Fact]
    public void A_clip_whose_making_failed_stays_silent_with_a_warning()
    {
        var clip = new AudioClip("broken", 100, Task.FromException<short[]>(new IOException("disk gone")));

        using var log = new CapturedLog();
        // Reading gives zeros instead of throwing the task's IOException, whose message goes into
        // the warning.
        Assert.All(clip.Pcm, s => Assert.Equal(0, s));
        Assert.True(log.HasWarning("disk gone"));
    }
}
