using System.Runtime.InteropServices;
using Raylib_cs;

namespace Mindvault.Platform.Raylib;

/// <summary>
/// A clip on the sound card: a sound for playing from the start and,
/// made on first use, an in-memory WAV that looping music streams from.
/// </summary>
internal sealed unsafe class UploadedClip : IDisposable
{
    private const int WavHeaderBytes = 44;

    private byte* wav;
    private int wavBytes;

    public UploadedClip(AudioClip clip)
    {
        Clip = clip;
        Sound = LoadSound(0);
    }

    public AudioClip Clip { get; }
    public Sound Sound { get; }

    /// <summary>A sound of its own that starts at the given second (raylib sounds cannot seek).</summary>
    public Sound LoadSoundFrom(double seconds)
    {
        int frame = (int)System.Math.Clamp(seconds * Clip.SampleRate, 0, System.Math.Max(0, Clip.Frames - 1));
        return LoadSound(frame);
    }

    /// <summary>A music stream over the whole clip; raylib wraps WAV streams without a gap.</summary>
    public Music LoadMusic()
    {
        if (wav == null) BuildWav();
        fixed (byte* fileType = WavFileType)
            return Raylib_cs.Raylib.LoadMusicStreamFromMemory((sbyte*)fileType, wav, wavBytes);
    }

    private Sound LoadSound(int firstFrame)
    {
        fixed (short* samples = Clip.Pcm)
        {
            var wave = new Wave
            {
                SampleCount = (uint)(Clip.Frames - firstFrame),
                SampleRate = (uint)Clip.SampleRate,
                SampleSize = 16,
                Channels = (uint)Clip.Channels,
                Data = samples + firstFrame * Clip.Channels,
            };
            // raylib copies the samples into the device format, so the pin may end here.
            return Raylib_cs.Raylib.LoadSoundFromWave(wave);
        }
    }

    private void BuildWav()
    {
        int dataBytes = Clip.Pcm.Length * 2;
        wavBytes = WavHeaderBytes + dataBytes;
        // The stream reads from this memory while it plays, so it lives outside the managed heap.
        wav = (byte*)NativeMemory.Alloc((nuint)wavBytes);
        var span = new Span<byte>(wav, wavBytes);
        int channels = Clip.Channels, rate = Clip.SampleRate;
        WriteTag(span, 0, "RIFF"); WriteInt(span, 4, wavBytes - 8); WriteTag(span, 8, "WAVE");
        WriteTag(span, 12, "fmt "); WriteInt(span, 16, 16);
        WriteShort(span, 20, 1); WriteShort(span, 22, channels);
        WriteInt(span, 24, rate); WriteInt(span, 28, rate * channels * 2);
        WriteShort(span, 32, channels * 2); WriteShort(span, 34, 16);
        WriteTag(span, 36, "data"); WriteInt(span, 40, dataBytes);
        MemoryMarshal.AsBytes(Clip.Pcm.AsSpan()).CopyTo(span[WavHeaderBytes..]);
    }

    // The file type only picks the decoder; it is read during the call.
    private static readonly byte[] WavFileType = ".wav\0"u8.ToArray();

    private static void WriteTag(Span<byte> s, int at, string tag) { for (int i = 0; i < 4; i++) s[at + i] = (byte)tag[i]; }
    private static void WriteInt(Span<byte> s, int at, int v) => System.Buffers.Binary.BinaryPrimitives.WriteInt32LittleEndian(s[at..], v);
    private static void WriteShort(Span<byte> s, int at, int v) => System.Buffers.Binary.BinaryPrimitives.WriteInt16LittleEndian(s[at..], (short)v);

    public void Dispose()
    {
        Raylib_cs.Raylib.UnloadSound(Sound);
        if (wav != null) NativeMemory.Free(wav);
        wav = null;
    }
}
