namespace Mindvault.Platform.Raylib;

/// <summary>
/// One clip sounding in the <see cref="Mixer"/>. The game's thread makes it and from then on only
/// names it in the changes it asks for; its state belongs to the device's thread.
/// </summary>
public sealed class MixerVoice
{
    private const float FromPcm = 1f / 32768f;

    private enum Reading { Direct, Doubled, Resampled }

    private readonly short[] pcm;
    private readonly int channels;
    private readonly int frames;
    private readonly bool loop;
    // Mono clips at the mixer's rate step one sample at a time, those at half of it (the music) two
    // steps a sample; others are read between samples.
    private readonly Reading reading;
    private readonly double step;
    private int index;
    private bool between;
    private double position;

    private float volume, boost = 1f;
    private float gain, target, gainStep;
    private int rampLeft;
    private bool paused, stopping, begun;

    internal MixerVoice(AudioClip clip, double seconds, bool loop, float volume)
    {
        pcm = clip.Pcm;
        channels = clip.Channels;
        frames = clip.Frames;
        this.loop = loop;
        step = (double)clip.SampleRate / Mixer.SampleRate;
        reading = channels > 1 ? Reading.Resampled
            : clip.SampleRate == Mixer.SampleRate ? Reading.Direct
            : clip.SampleRate * 2 == Mixer.SampleRate ? Reading.Doubled
            : Reading.Resampled;
        position = Math.Clamp(seconds * clip.SampleRate, 0, Math.Max(0, frames - 1));
        index = (int)position;
        this.volume = volume;
        // From its start a clip begins at rest; anywhere else it would begin with a step, so it fades in.
        if (seconds > 0.001) RampTo(volume, Mixer.RampSeconds);
        else gain = target = volume;
    }

    /// <summary>It has played to its end or faded out after a stop; the mixer lets it go.</summary>
    public bool Finished { get; private set; }

    internal void SetVolume(float value)
    {
        volume = value;
        if (!paused && !stopping) RampTo(volume * boost, Mixer.RampSeconds);
    }

    /// <summary>The same clip was started again in the same frame: this voice speaks for all of them, a little louder.</summary>
    internal void Boost(float value)
    {
        boost = value;
        // Not heard yet: it simply begins louder.
        if (!begun && rampLeft == 0) gain = target = volume * boost;
        else SetVolume(volume);
    }

    internal void Pause()
    {
        if (stopping) return;
        paused = true;
        RampTo(0f, Mixer.RampSeconds);
    }

    internal void Resume()
    {
        if (stopping || !paused) return;
        paused = false;
        RampTo(volume * boost, Mixer.RampSeconds);
    }

    internal void Stop(double fadeSeconds)
    {
        if (stopping) return;
        stopping = true;
        RampTo(0f, Math.Max(fadeSeconds, Mixer.RampSeconds));
    }

    private void RampTo(float level, double seconds)
    {
        target = level;
        rampLeft = Math.Max(1, (int)(seconds * Mixer.SampleRate));
        gainStep = (target - gain) / rampLeft;
    }

    /// <summary>Adds the next samples into <paramref name="output"/>; a paused voice that has faded out holds its place.</summary>
    internal void MixInto(Span<float> output)
    {
        begun = true;
        for (int i = 0; i < output.Length;)
        {
            if (rampLeft > 0)
            {
                gain += gainStep;
                if (--rampLeft == 0) gain = target;
            }
            else if (gain == 0f)
            {
                if (stopping) { Finished = true; return; }
                if (paused) return;
            }
            else if (reading == Reading.Direct || (reading == Reading.Doubled && !between && output.Length - i >= 2))
            {
                i += MixSteady(output[i..]);
                if (Finished) return;
                continue;
            }
            if (gain != 0f) output[i] += gain * Read();
            if (!Advance()) { Finished = true; return; }
            i++;
        }
    }

    /// <summary>At a steady gain, as many samples as the output or the clip allows in one tight loop; how many.</summary>
    private int MixSteady(Span<float> output)
    {
        float scale = gain * FromPcm;
        int taken;
        if (reading == Reading.Direct)
        {
            taken = Math.Min(output.Length, frames - index);
            var samples = pcm.AsSpan(index, taken);
            for (int j = 0; j < samples.Length; j++) output[j] += scale * samples[j];
        }
        else
        {
            taken = Math.Min(output.Length / 2, frames - index);
            for (int j = 0; j < taken; j++)
            {
                output[2 * j] += scale * pcm[index + j];
                output[2 * j + 1] += gain * HalfBand.Between(pcm, index + j, loop);
            }
        }
        index += taken;
        if (index == frames)
        {
            index = 0;
            Finished = !loop;
        }
        return reading == Reading.Direct ? taken : 2 * taken;
    }

    private float Read() => reading switch
    {
        Reading.Direct => pcm[index] * FromPcm,
        Reading.Doubled => between ? HalfBand.Between(pcm, index, loop) : pcm[index] * FromPcm,
        _ => Resampled(),
    };

    private bool Advance()
    {
        if (reading == Reading.Doubled && (between = !between)) return true;
        if (reading != Reading.Resampled)
        {
            if (++index < frames) return true;
            index = 0;
            return loop;
        }
        position += step;
        if (position < frames) return true;
        position -= frames;
        return loop;
    }

    /// <summary>The clip between two of its frames, its channels taken together.</summary>
    private float Resampled()
    {
        int frame = (int)position;
        float part = (float)(position - frame);
        int next = frame + 1 < frames ? frame + 1 : loop ? 0 : -1;
        float here = Frame(frame), there = next < 0 ? 0f : Frame(next);
        return here + (there - here) * part;
    }

    private float Frame(int frame)
    {
        if (channels == 1) return pcm[frame] * FromPcm;
        int at = frame * channels;
        return (pcm[at] + pcm[at + 1]) * (0.5f * FromPcm);
    }
}
