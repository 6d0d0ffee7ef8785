using Hedgerow.Engine.Platform;

namespace Hedgerow.Desktop.Audio;

/// <summary>A bus of the desktop backend: a linear gain over every event routed into it.</summary>
public sealed class RaylibAudioBus : IAudioBus
{
    private readonly Action<RaylibAudioBus>? changed;
    private float volume = 1f;

    internal RaylibAudioBus(string path, Action<RaylibAudioBus>? changed)
    {
        Path = path;
        this.changed = changed;
    }

    public string Path { get; }

    /// <summary>The volume as set; what reaches the speakers is <see cref="Gain"/>.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = value;
            changed?.Invoke(this);
        }
    }

    /// <summary>The volume as applied: kept within 0 to 1, so a stray saved value can neither invert nor blast the sound.</summary>
    public float Gain => float.IsNaN(volume) ? 0f : Math.Clamp(volume, 0f, 1f);
}
