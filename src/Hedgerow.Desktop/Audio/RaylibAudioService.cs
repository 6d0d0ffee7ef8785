using System.Diagnostics;
using System.Numerics;
using Hedgerow.Engine.Platform;
using Raylib_cs;

namespace Hedgerow.Desktop.Audio;

/// <summary>
/// The desktop audio backend on Raylib. Every sound is synthesised at start on background threads,
/// off the way to the first frame (<see cref="SoundBank"/> and the music loops); an effect asked for
/// before it is ready is skipped, never waited for. Ready effects are handed to the device a few
/// at a time in <see cref="Update"/>. Effects play as 2D one-shots through Raylib sound
/// aliases, a few per event; music streams from the main thread in <see cref="Update"/>. Music
/// events go to "bus:/Music", every other event to "bus:/SFX". Without an audio device the service
/// logs one line and carries on silently, keeping the state of its instances and buses.
/// </summary>
public sealed class RaylibAudioService : IAudioService, IDisposable
{
    public const string MusicBusPath = "bus:/Music";
    public const string SfxBusPath = "bus:/SFX";

    /// <summary>The fade-out of a music event stopped with its fade.</summary>
    public const float MusicFadeOutSeconds = 1.5f;

    private const int MusicVoiceCount = 3;

    /// <summary>Main-thread time <see cref="Update"/> may spend a frame handing ready effects to the device.</summary>
    private const double EffectUploadBudgetMilliseconds = 2.0;

    private readonly ILog log;
    private readonly bool ownsDevice;
    private readonly Dictionary<string, RaylibEventInstance.EventKind> kinds = new(StringComparer.Ordinal);
    private readonly Dictionary<string, EffectVoices> effects = new(StringComparer.Ordinal);
    private readonly Dictionary<string, RaylibAudioBus> buses = new(StringComparer.Ordinal);
    private readonly HashSet<string> warned = new(StringComparer.Ordinal);
    private readonly MusicVoice[] musicVoices = new MusicVoice[MusicVoiceCount];
    private readonly LoudnessBudget budget = new();
    private readonly RaylibAudioBus musicBus;
    private readonly RaylibAudioBus sfxBus;
    private readonly Task<IReadOnlyList<MusicTrack>>? musicRender;
    private readonly Task<SoundBank>? effectRender;
    private readonly long startedAt;
    private IEnumerator<SoundEffect>? effectUpload;
    private bool effectsTaken;
    private Dictionary<string, MusicTrack>? tracks;
    private double musicRenderMilliseconds;
    private bool mutedAll;
    private bool disposed;

    /// <summary>Opens the default audio device and synthesises the game's sounds.</summary>
    public RaylibAudioService(ILog log)
        : this(log, openDevice: true)
    {
    }

    internal RaylibAudioService(ILog log, bool openDevice)
    {
        this.log = log;
        foreach (var path in SoundBank.EffectEventPaths)
        {
            kinds[path] = RaylibEventInstance.EventKind.Effect;
        }

        foreach (var path in MusicSynth.MusicEventPaths)
        {
            kinds[path] = RaylibEventInstance.EventKind.Music;
        }

        musicBus = new RaylibAudioBus(MusicBusPath, OnBusChanged);
        sfxBus = new RaylibAudioBus(SfxBusPath, OnBusChanged);
        buses[MusicBusPath] = musicBus;
        buses[SfxBusPath] = sfxBus;

        if (openDevice && !Raylib.IsAudioDeviceReady())
        {
            Raylib.InitAudioDevice();
            ownsDevice = Raylib.IsAudioDeviceReady();
        }

        IsSilent = !(openDevice && Raylib.IsAudioDeviceReady());
        if (IsSilent)
        {
            log.Info("Audio: no audio device could be opened; the game runs without sound.");
            for (var i = 0; i < musicVoices.Length; i++)
            {
                musicVoices[i] = MusicVoice.Silent();
            }

            return;
        }

        var started = Stopwatch.GetTimestamp();
        startedAt = started;
        effectRender = Task.Run(SoundBank.Create);
        musicRender = Task.Run(() =>
        {
            var rendered = MusicSynth.RenderAll();
            musicRenderMilliseconds = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
            return rendered;
        });
        for (var i = 0; i < musicVoices.Length; i++)
        {
            musicVoices[i] = MusicVoice.WithStream();
        }
    }

    /// <summary>True when no audio device could be opened: every call then keeps state only.</summary>
    public bool IsSilent { get; }

    /// <summary>True once the music loops are rendered (always false when silent).</summary>
    internal bool IsMusicReady => tracks is not null;

    public void PlayOneShot(string eventPath, Vector3 position)
    {
        var kind = KindOf(eventPath);
        if (kind == RaylibEventInstance.EventKind.Music)
        {
            WarnOnce(eventPath, $"Audio: '{eventPath}' is a music event and plays only through an instance.");
        }

        if (disposed || IsSilent || kind != RaylibEventInstance.EventKind.Effect)
        {
            return;
        }

        if (effects.TryGetValue(eventPath, out var voices))
        {
            voices.PlayOneShot(EffectVolume, Stopwatch.GetTimestamp(), budget);
        }
    }

    public IAudioEventInstance CreateInstance(string eventPath) => new RaylibEventInstance(this, eventPath, KindOf(eventPath));

    public IAudioBus GetBus(string busPath)
    {
        if (!buses.TryGetValue(busPath, out var bus))
        {
            WarnOnce(busPath, $"Audio: unknown bus '{busPath}'; its volume changes nothing.");
            bus = new RaylibAudioBus(busPath, null);
            buses[busPath] = bus;
        }

        return bus;
    }

    public void SetMuteAll(bool muted)
    {
        mutedAll = muted;
        SetEffectVolumes();
        SetMusicVolumes();
    }

    public void Update(float unscaledDeltaTime)
    {
        if (disposed)
        {
            return;
        }

        var dt = float.IsFinite(unscaledDeltaTime) && unscaledDeltaTime > 0 ? unscaledDeltaTime : 0f;
        if (!effectsTaken && effectRender is { IsCompleted: true })
        {
            UploadRenderedEffects();
        }

        if (tracks is null && musicRender is { IsCompleted: true })
        {
            TakeRenderedMusic();
        }

        foreach (var voice in musicVoices)
        {
            var instance = voice.Owner;
            if (instance is null)
            {
                continue;
            }

            if (instance.IsFadingOut)
            {
                instance.FadeLevel -= dt / MusicFadeOutSeconds;
                if (instance.FadeLevel <= 0f)
                {
                    FreeVoice(instance);
                    continue;
                }
            }

            if (!voice.IsStreaming && tracks is not null && tracks.TryGetValue(instance.EventPath, out var track))
            {
                voice.Begin(track, MusicVolume(instance));
            }

            voice.SetVolume(MusicVolume(instance));
            voice.Fill();
        }
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        if (IsSilent)
        {
            return;
        }

        foreach (var voice in musicVoices)
        {
            voice.Owner?.VoiceLost();
            voice.Unload();
        }

        foreach (var voices in effects.Values)
        {
            voices.Unload();
        }

        effects.Clear();
        if (ownsDevice)
        {
            Raylib.CloseAudioDevice();
        }
    }

    /// <summary>The volume a music instance sounds at now: bus, fade-out and mute together.</summary>
    internal float MusicVolume(RaylibEventInstance instance)
    {
        if (mutedAll)
        {
            return 0f;
        }

        var fade = Math.Clamp(instance.FadeLevel, 0f, 1f);
        return musicBus.Gain * fade * fade;
    }

    /// <summary>The volume new and sounding effects play at.</summary>
    internal float EffectVolume => mutedAll ? 0f : sfxBus.Gain;

    /// <summary>How many music voices are taken (sounding, fading, or waiting for their track).</summary>
    internal int MusicVoicesInUse
    {
        get
        {
            var n = 0;
            foreach (var voice in musicVoices)
            {
                if (voice.Owner is not null)
                {
                    n++;
                }
            }

            return n;
        }
    }

    internal void StartMusic(RaylibEventInstance instance)
    {
        if (disposed)
        {
            return;
        }

        var voice = instance.Voice ?? TakeMusicVoice();
        voice.Owner = instance;
        voice.Started = Stopwatch.GetTimestamp();
        instance.Voice = voice;
        if (tracks is not null && tracks.TryGetValue(instance.EventPath, out var track))
        {
            voice.Begin(track, MusicVolume(instance));
        }
    }

    /// <summary>Stops the instance's music voice at once and hands it back.</summary>
    internal void FreeVoice(RaylibEventInstance instance)
    {
        var voice = instance.Voice;
        if (voice is not null && voice.Owner == instance)
        {
            voice.Halt();
        }

        instance.VoiceLost();
    }

    /// <summary>Starts an effect instance; null when nothing can sound.</summary>
    internal Claim? StartEffect(string eventPath)
    {
        if (disposed || IsSilent)
        {
            return null;
        }

        // Not synthesised yet: skipped, never waited for.
        return effects.TryGetValue(eventPath, out var voices) ? voices.Play(EffectVolume, Stopwatch.GetTimestamp()) : null;
    }

    internal bool IsEffectPlaying(string eventPath, in Claim claim) =>
        !disposed && !IsSilent && effects.TryGetValue(eventPath, out var voices) && voices.IsPlaying(claim);

    internal void StopEffect(string eventPath, in Claim claim)
    {
        if (!disposed && !IsSilent && effects.TryGetValue(eventPath, out var voices))
        {
            voices.Stop(claim);
        }
    }

    /// <summary>A free voice, else the quietest fading one, else the one started longest ago.</summary>
    private MusicVoice TakeMusicVoice()
    {
        MusicVoice? best = null;
        foreach (var voice in musicVoices)
        {
            if (voice.Owner is null)
            {
                return voice;
            }

            if (best is null || Rank(voice) < Rank(best))
            {
                best = voice;
            }
        }

        FreeVoice(best!.Owner!);
        return best;

        static double Rank(MusicVoice v) => v.Owner!.IsFadingOut ? v.Owner.FadeLevel - 1.0 : v.Started;
    }

    private RaylibEventInstance.EventKind KindOf(string eventPath)
    {
        if (kinds.TryGetValue(eventPath, out var kind))
        {
            return kind;
        }

        WarnOnce(eventPath, $"Audio: unknown event '{eventPath}'; nothing plays.");
        return RaylibEventInstance.EventKind.Unknown;
    }

    private void WarnOnce(string key, string message)
    {
        if (warned.Add(key))
        {
            log.Warning(message);
        }
    }

    /// <summary>Hands synthesised effects to the device within this frame's budget; the rest wait for the next frames.</summary>
    private void UploadRenderedEffects()
    {
        if (!effectRender!.IsCompletedSuccessfully)
        {
            log.Error($"Audio: the sound effects could not be synthesised: {effectRender.Exception?.GetBaseException().Message}");
            effectsTaken = true;
            return;
        }

        effectUpload ??= effectRender.Result.Effects.GetEnumerator();
        var frameStart = Stopwatch.GetTimestamp();
        var volume = EffectVolume;
        while (Stopwatch.GetElapsedTime(frameStart).TotalMilliseconds < EffectUploadBudgetMilliseconds)
        {
            if (!effectUpload.MoveNext())
            {
                effectUpload.Dispose();
                effectUpload = null;
                effectsTaken = true;
                log.Info($"Audio: {effects.Count} sound effects ready {Stopwatch.GetElapsedTime(startedAt).TotalMilliseconds:F0} ms after start; music is {(tracks is null ? "rendering" : "ready")}.");
                return;
            }

            var effect = effectUpload.Current;
            var voices = new EffectVoices(effect);
            voices.SetVolume(volume);
            effects[effect.EventPath] = voices;
        }
    }

    private void TakeRenderedMusic()
    {
        if (!musicRender!.IsCompletedSuccessfully)
        {
            log.Error($"Audio: the music could not be rendered: {musicRender.Exception?.GetBaseException().Message}");
            tracks = new Dictionary<string, MusicTrack>(StringComparer.Ordinal);
            return;
        }

        var ready = new Dictionary<string, MusicTrack>(StringComparer.Ordinal);
        foreach (var track in musicRender.Result)
        {
            ready[track.EventPath] = track;
        }

        tracks = ready;
        log.Info($"Audio: music rendered in {musicRenderMilliseconds:F0} ms.");
    }

    private void OnBusChanged(RaylibAudioBus bus)
    {
        if (bus == sfxBus)
        {
            SetEffectVolumes();
        }
        else
        {
            SetMusicVolumes();
        }
    }

    private void SetEffectVolumes()
    {
        if (disposed || IsSilent)
        {
            return;
        }

        var volume = EffectVolume;
        foreach (var voices in effects.Values)
        {
            voices.SetVolume(volume);
        }
    }

    private void SetMusicVolumes()
    {
        foreach (var voice in musicVoices)
        {
            if (voice.Owner is not null)
            {
                voice.SetVolume(MusicVolume(voice.Owner));
            }
        }
    }
}
