using Raylib_cs;

namespace Hedgerow.Desktop.Audio;

/// <summary>
/// One music player: a Raylib audio stream refilled from a looping track on the main thread, so
/// nothing of ours runs on the audio thread. Without an audio device it keeps its state and makes no sound.
/// </summary>
internal sealed class MusicVoice
{
    /// <summary>Frames per stream half-buffer: about 0.19 s, enough to ride out a slow frame.</summary>
    public const int ChunkFrames = 8192;

    private static readonly int FadeInSamples = Pcm.Samples(0.03);

    private readonly bool hasStream;
    private readonly AudioStream stream;
    private readonly float[] chunk;
    private MusicTrack? track;
    private int position;
    private int fadeInLeft;
    private float appliedVolume = -1f;

    private MusicVoice(bool hasStream, AudioStream stream)
    {
        this.hasStream = hasStream;
        this.stream = stream;
        chunk = hasStream ? new float[ChunkFrames] : [];
    }

    /// <summary>The instance this voice plays for, or null when the voice is free.</summary>
    public RaylibEventInstance? Owner { get; set; }

    /// <summary>When the voice was last handed out (for choosing one to take over).</summary>
    public long Started { get; set; }

    /// <summary>Whether the voice is sounding a track (false while it waits for the track to be rendered).</summary>
    public bool IsStreaming => track is not null;

    public static MusicVoice Silent() => new(false, default);

    public static MusicVoice WithStream()
    {
        Raylib.SetAudioStreamBufferSizeDefault(ChunkFrames);
        var stream = Raylib.LoadAudioStream(Pcm.SampleRate, 32, 1);
        Raylib.SetAudioStreamBufferSizeDefault(0);
        return new MusicVoice(true, stream);
    }

    /// <summary>Starts <paramref name="loop"/> from its beginning, with a short fade-in so it does not click.</summary>
    public void Begin(MusicTrack loop, float volume)
    {
        track = loop;
        position = 0;
        fadeInLeft = FadeInSamples;
        if (!hasStream)
        {
            return;
        }

        Raylib.StopAudioStream(stream);
        SetVolume(volume);
        Fill();
        Raylib.PlayAudioStream(stream);
    }

    /// <summary>Tops the stream up with the next stretch of the loop; main thread, no allocation.</summary>
    public unsafe void Fill()
    {
        if (!hasStream || track is null)
        {
            return;
        }

        var loop = track.Loop;
        while (Raylib.IsAudioStreamProcessed(stream))
        {
            for (var i = 0; i < chunk.Length; i++)
            {
                var s = loop[position];
                if (fadeInLeft > 0)
                {
                    s *= 1f - (float)fadeInLeft / FadeInSamples;
                    fadeInLeft--;
                }

                chunk[i] = s;
                position = position + 1 == loop.Length ? 0 : position + 1;
            }

            fixed (float* data = chunk)
            {
                Raylib.UpdateAudioStream(stream, data, chunk.Length);
            }
        }
    }

    public void SetVolume(float volume)
    {
        if (!hasStream || volume == appliedVolume)
        {
            return;
        }

        appliedVolume = volume;
        Raylib.SetAudioStreamVolume(stream, volume);
    }

    /// <summary>Stops at once and frees the voice.</summary>
    public void Halt()
    {
        if (hasStream && track is not null)
        {
            Raylib.StopAudioStream(stream);
        }

        track = null;
        Owner = null;
    }

    public void Unload()
    {
        if (hasStream)
        {
            Raylib.StopAudioStream(stream);
            Raylib.UnloadAudioStream(stream);
        }
    }
}
