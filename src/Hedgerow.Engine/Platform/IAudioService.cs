using System.Numerics;

namespace Hedgerow.Engine.Platform;

/// <summary>
/// The audio middleware: events addressed by path ("event:/..."), buses by path
/// ("bus:/..."). Instances outlive scene loads; they belong to the service.
/// </summary>
public interface IAudioService
{
    /// <summary>Create, place, start and release an event in one go.</summary>
    void PlayOneShot(string eventPath, Vector3 position);

    IAudioEventInstance CreateInstance(string eventPath);

    IAudioBus GetBus(string busPath);

    /// <summary>Silences (or restores) every event at once.</summary>
    void SetMuteAll(bool muted);

    /// <summary>Advances fades and streaming; called by the host once a frame on real time.</summary>
    void Update(float unscaledDeltaTime);
}

public interface IAudioEventInstance
{
    string EventPath { get; }

    bool IsPlaying { get; }

    bool IsReleased { get; }

    void Start();

    /// <summary>Stops the instance, with the event's fade-out when <paramref name="allowFadeOut"/> is set.</summary>
    void Stop(bool allowFadeOut);

    /// <summary>Frees the instance once it has stopped (at once when it is not playing).</summary>
    void Release();
}

public interface IAudioBus
{
    string Path { get; }

    /// <summary>Linear gain applied to every event routed into the bus.</summary>
    float Volume { get; set; }
}
