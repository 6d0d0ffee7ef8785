using System.Numerics;

namespace Hedgerow.Engine.Platform;

/// <summary>
/// Audio that makes no sound and records every call, for the headless host and
/// for machines without an audio device.
/// </summary>
public sealed class SilentAudioService : IAudioService
{
    private readonly Dictionary<string, SilentBus> buses = new(StringComparer.Ordinal);

    /// <summary>Every call, in order, as a short line ("oneshot event:/UI/Select (0, 0, 0)").</summary>
    public List<string> Calls { get; } = new();

    /// <summary>The one-shots played, in order.</summary>
    public List<(string Path, Vector3 Position)> OneShots { get; } = new();

    /// <summary>Every instance created, in order.</summary>
    public List<SilentEventInstance> Instances { get; } = new();

    /// <summary>When false, nothing is recorded (long benchmark runs).</summary>
    public bool Recording { get; set; } = true;

    public bool MutedAll { get; private set; }

    public void PlayOneShot(string eventPath, Vector3 position)
    {
        if (!Recording)
        {
            return;
        }

        OneShots.Add((eventPath, position));
        Calls.Add($"oneshot {eventPath} {position}");
    }

    public IAudioEventInstance CreateInstance(string eventPath)
    {
        var instance = new SilentEventInstance(this, eventPath);
        if (Recording)
        {
            Instances.Add(instance);
            Calls.Add($"create {eventPath}");
        }

        return instance;
    }

    public IAudioBus GetBus(string busPath)
    {
        if (!buses.TryGetValue(busPath, out var bus))
        {
            bus = new SilentBus(this, busPath);
            buses[busPath] = bus;
        }

        return bus;
    }

    /// <summary>The bus's volume, or null when nobody has asked for the bus yet.</summary>
    public float? BusVolume(string busPath) => buses.TryGetValue(busPath, out var bus) ? bus.Volume : null;

    public void SetMuteAll(bool muted)
    {
        MutedAll = muted;
        Record($"muteall {muted}");
    }

    public void Update(float unscaledDeltaTime)
    {
    }

    public void ClearRecord()
    {
        Calls.Clear();
        OneShots.Clear();
        Instances.Clear();
    }

    internal void Record(string line)
    {
        if (Recording)
        {
            Calls.Add(line);
        }
    }

    private sealed class SilentBus(SilentAudioService owner, string path) : IAudioBus
    {
        private float volume = 1f;

        public string Path { get; } = path;

        public float Volume
        {
            get => volume;
            set
            {
                volume = value;
                owner.Record($"bus {Path} {value}");
            }
        }
    }
}

/// <summary>An event instance of the silent backend; its state shows what the game asked of it.</summary>
public sealed class SilentEventInstance(SilentAudioService owner, string eventPath) : IAudioEventInstance
{
    public string EventPath { get; } = eventPath;

    public bool IsPlaying { get; private set; }

    public bool IsReleased { get; private set; }

    public bool Started { get; private set; }

    /// <summary>Null until stopped; then whether the stop allowed a fade-out.</summary>
    public bool? StoppedWithFadeOut { get; private set; }

    public void Start()
    {
        if (IsReleased)
        {
            return;
        }

        Started = true;
        IsPlaying = true;
        owner.Record($"start {EventPath}");
    }

    public void Stop(bool allowFadeOut)
    {
        if (IsReleased)
        {
            return;
        }

        IsPlaying = false;
        StoppedWithFadeOut = allowFadeOut;
        owner.Record($"stop {EventPath} fade={allowFadeOut}");
    }

    public void Release()
    {
        if (IsReleased)
        {
            return;
        }

        IsReleased = true;
        owner.Record($"release {EventPath}");
    }
}
