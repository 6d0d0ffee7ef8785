namespace Hedgerow.Desktop.Audio;

/// <summary>One effect event's sound: a few takes of it, and how many may ring at once.</summary>
public sealed class SoundEffect(string eventPath, IReadOnlyList<float[]> variants, int maxVoices)
{
    public string EventPath { get; } = eventPath;

    /// <summary>The takes, played in turn; each is mono float PCM at <see cref="Pcm.SampleRate"/>.</summary>
    public IReadOnlyList<float[]> Variants { get; } = variants;

    /// <summary>At most this many of the event sound together; a new one cuts the oldest.</summary>
    public int MaxVoices { get; } = maxVoices;
}
