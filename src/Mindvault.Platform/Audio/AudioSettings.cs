namespace Mindvault.Platform;

/// <summary>The sound settings of one world; the backend applies them to the device.</summary>
public sealed class AudioSettings
{
    private float volume = 1f;

    /// <summary>Master volume, 0 … 1; 0 silences every source.</summary>
    public float Volume
    {
        get => volume;
        set => volume = float.IsNaN(value) ? volume : System.Math.Clamp(value, 0f, 1f);
    }
}

/// <summary>The running world's master volume, reached statically as game code expects.</summary>
public static class AudioListener
{
    public static float Volume
    {
        get => World.Current.Audio.Volume;
        set => World.Current.Audio.Volume = value;
    }
}
