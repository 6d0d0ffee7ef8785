namespace Hedgerow.Desktop.Audio;

/// <summary>A music event's loop: mono float PCM at <see cref="Pcm.SampleRate"/> whose end runs seamlessly into its start.</summary>
public sealed class MusicTrack(string eventPath, float[] loop, double beatsPerMinute)
{
    public string EventPath { get; } = eventPath;

    public float[] Loop { get; } = loop;

    public double BeatsPerMinute { get; } = beatsPerMinute;
}
