using System.Diagnostics;
using Raylib_cs;

namespace Hedgerow.Desktop.Audio;

/// <summary>
/// The playable copies of one effect: for each voice slot, a Raylib alias of every take, so the
/// effect can overlap itself up to its voice limit. <see cref="VoiceRing"/> picks the copy.
/// </summary>
internal sealed class EffectVoices
{
    private readonly Sound[] takes;
    private readonly Sound[,] aliases;
    private readonly VoiceRing ring;

    public unsafe EffectVoices(SoundEffect effect)
    {
        takes = new Sound[effect.Variants.Count];
        for (var t = 0; t < takes.Length; t++)
        {
            var samples = effect.Variants[t];
            Peak = Math.Max(Peak, Pcm.Peak(samples));
            DurationTicks = Math.Max(DurationTicks, (long)((double)samples.Length / Pcm.SampleRate * Stopwatch.Frequency));
            fixed (float* data = samples)
            {
                var wave = new Wave
                {
                    SampleCount = (uint)samples.Length,
                    SampleRate = Pcm.SampleRate,
                    SampleSize = 32,
                    Channels = 1,
                    Data = data,
                };

                // Raylib copies (and converts) the samples here; the pin is needed only for the call.
                takes[t] = Raylib.LoadSoundFromWave(wave);
            }
        }

        ring = new VoiceRing(effect.MaxVoices, takes.Length);
        aliases = new Sound[ring.Slots, takes.Length];
        for (var s = 0; s < ring.Slots; s++)
        {
            for (var t = 0; t < takes.Length; t++)
            {
                aliases[s, t] = Raylib.LoadSoundAlias(takes[t]);
            }
        }
    }

    /// <summary>The loudest sample of any take.</summary>
    public float Peak { get; }

    /// <summary>The longest take's length, as <see cref="Stopwatch"/> ticks.</summary>
    public long DurationTicks { get; }

    /// <summary>A one-shot: dropped when the same effect started a moment ago, quietened or dropped when the mix is full.</summary>
    public void PlayOneShot(float volume, long timestamp, LoudnessBudget budget)
    {
        if (volume <= 0f)
        {
            // Muted or turned down to nothing: the sound still plays, silently, as a muted event would.
            if (ring.TryClaim(timestamp, out var mutedClaim))
            {
                Sound(mutedClaim, 0f);
            }

            return;
        }

        if (!ring.CanClaim(timestamp))
        {
            return;
        }

        var gain = budget.Admit(timestamp, Peak * volume, DurationTicks);
        if (gain > 0f && ring.TryClaim(timestamp, out var claim))
        {
            Sound(claim, volume * gain);
        }
    }

    /// <summary>An instance's start: always sounds; the result identifies this sounding.</summary>
    public Claim Play(float volume, long timestamp)
    {
        var claim = ring.Claim(timestamp);
        Sound(claim, volume);
        return claim;
    }

    public bool IsPlaying(in Claim claim)
    {
        var take = ring.TakeOf(claim.Slot, claim.Generation);
        return take >= 0 && Raylib.IsSoundPlaying(aliases[claim.Slot, take]);
    }

    public void Stop(in Claim claim)
    {
        var take = ring.TakeOf(claim.Slot, claim.Generation);
        if (take >= 0)
        {
            Raylib.StopSound(aliases[claim.Slot, take]);
        }
    }

    /// <summary>Sets the volume of every copy, sounding or not.</summary>
    public void SetVolume(float volume)
    {
        foreach (var sound in aliases)
        {
            Raylib.SetSoundVolume(sound, volume);
        }
    }

    public void Unload()
    {
        foreach (var sound in aliases)
        {
            Raylib.StopSound(sound);
            Raylib.UnloadSoundAlias(sound);
        }

        foreach (var take in takes)
        {
            Raylib.UnloadSound(take);
        }
    }

    private void Sound(in Claim claim, float volume)
    {
        if (claim.PreviousTake >= 0 && claim.PreviousTake != claim.Take)
        {
            Raylib.StopSound(aliases[claim.Slot, claim.PreviousTake]);
        }

        var sound = aliases[claim.Slot, claim.Take];
        Raylib.SetSoundVolume(sound, volume);
        Raylib.PlaySound(sound);
    }
}
