using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Mindvault.Platform.Raylib;

/// <summary>
/// Makes the sound card follow the audio sources of a world. The sources are the truth; once a
/// frame <see cref="Sync"/> hands their changes to the <see cref="Mixer"/>, and the sound card pulls
/// the mix as one mono stream from its own thread. Without a device it stays silent and the sources
/// still keep time on their own.
/// </summary>
public sealed unsafe class RaylibAudio : IDisposable
{
    // The device's thread asks the one open mix for samples; the callback can carry nothing else.
    private static Mixer? playing;

    private readonly SourceMix mix = new();
    private AudioStream stream;
    private bool ready;

    /// <summary>Opens the sound device on a worker, so the window's thread can go on meanwhile.</summary>
    public static Task<RaylibAudio> OpenAsync() => Task.Run(() => new RaylibAudio());

    public RaylibAudio()
    {
        // Without a device the sound libraries would say so in many lines of their own; ours is the one.
        WindowSystem.Current.QuietSoundLibraries();
        RL.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Error);
        RL.InitAudioDevice();
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        ready = RL.IsAudioDeviceReady();
        if (!ready)
        {
            Log.Warning("no audio device: running without sound");
            return;
        }
        playing = mix.Mixer;
        stream = RL.LoadAudioStream(Mixer.SampleRate, 32, 1);
        RL.SetAudioStreamCallback(stream, &Fill);
        RL.PlayAudioStream(stream);
    }

    /// <summary>True when sound reaches a device.</summary>
    public bool HasDevice => ready;

    public void Sync(World world)
    {
        if (ready) mix.Sync(world);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* buffer, uint frames)
    {
        var output = new Span<float>(buffer, (int)frames);
        if (playing is not { } mixer)
        {
            output.Clear();
            return;
        }
        // A fault thrown out of the device's thread would end the program: the game goes on silent.
        try { mixer.Render(output); }
        catch (Exception e)
        {
            playing = null;
            output.Clear();
            Log.Error($"the sound mix failed ({e.Message}); running without sound");
        }
    }

    public void Dispose()
    {
        if (!ready) return;
        ready = false;
        // Unloading waits for the device's thread to leave the callback.
        RL.StopAudioStream(stream);
        RL.UnloadAudioStream(stream);
        playing = null;
        RL.CloseAudioDevice();
    }
}
