/*
 * Exercises the audio service's handling of events, buses, fades and music voices. All tests but
 * the last build it through Silent, which opens no device, and read the outcome from MusicVolume,
 * EffectVolume, MusicVoicesInUse and the captured log. Fades are moved on by the frame times
 * passed to Update, so the tests need not wait. StartMusic gives the concrete instance that the
 * volume and voice checks need.
 */
using System.Numerics;
using Hedgerow.Desktop.Audio;
using Hedgerow.Engine.Platform;

namespace Hedgerow.Desktop.Tests.Audio;

/// <summary>The backend's bookkeeping, run without an audio device (the same code decides what a device would play).</summary>
public sealed class RaylibAudioServiceTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so the line counts start from zero
    /// every time.
    /// </summary>
    private readonly CapturingLog log = new();

    [Fact]
    public void Without_a_device_it_says_so_once_and_takes_every_call()
    {
        using var audio = Silent();
        audio.PlayOneShot("event:/Barn/Hit", new Vector3(1, 2, 3));
        var music = audio.CreateInstance("event:/Music/MainMenu");
        music.Start();
        audio.GetBus("bus:/SFX").Volume = 0.5f;
        audio.SetMuteAll(true);
        audio.Update(0.016f);
        music.Stop(true);
        music.Release();
        audio.Update(2f);

        Assert.True(audio.IsSilent);
        // The one line is the notice about the missing device; none of the calls above, nor the
        // update that runs past the end of the fade, may add another.
        Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Information, log.Lines[0].Level);
    }

    [Fact]
    public void An_unknown_event_or_bus_is_reported_once_each_and_plays_nothing()
    {
        using var audio = Silent();
        audio.PlayOneShot("event:/Nope", Vector3.Zero);
        audio.PlayOneShot("event:/Nope", Vector3.Zero);
        // An unknown path still yields an instance that can be started, so callers need no null
        // check.
        var instance = audio.CreateInstance("event:/Nope");
        instance.Start();
        audio.PlayOneShot("event:/Also/Nope", Vector3.Zero);
        audio.GetBus("bus:/Other").Volume = 0.3f;
        audio.GetBus("bus:/Other");

        Assert.False(instance.IsPlaying);
        // Seven uses of unknown paths make three warnings, one per distinct path: event:/Nope is
        // used by two one-shots and an instance, and bus:/Other is fetched twice.
        Assert.Equal(3, log.Count(LogLevel.Warning));
        Assert.True(log.Contains(LogLevel.Warning, "event:/Nope"));
        Assert.True(log.Contains(LogLevel.Warning, "event:/Also/Nope"));
        Assert.True(log.Contains(LogLevel.Warning, "bus:/Other"));
    }

    [Fact]
    public void The_two_buses_are_found_by_path_and_keep_their_volume()
    {
        using var audio = Silent();
        audio.GetBus("bus:/Music").Volume = 0.25f;

        // Callers fetch a bus anew each time, so a volume set through one fetch has to be there on
        // the next.
        Assert.Same(audio.GetBus("bus:/Music"), audio.GetBus("bus:/Music"));
        Assert.NotSame(audio.GetBus("bus:/Music"), audio.GetBus("bus:/SFX"));
        Assert.Equal(0.25f, audio.GetBus("bus:/Music").Volume);
        Assert.Equal(1f, audio.GetBus("bus:/SFX").Volume);
        Assert.Equal(0, log.Count(LogLevel.Warning));
    }

    [Theory]
    [InlineData(0.8f, 0.8f)]
    [InlineData(0f, 0f)]
    [InlineData(-1f, 0f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(3f, 1f)]
    public void Music_sounds_at_its_bus_volume_kept_within_zero_and_one(float busVolume, float heard)
    {
        // The NaN row matters because Math.Clamp passes NaN through, so it needs handling of its
        // own to come out as 0. The different effects volume shows that neither bus leaks into the
        // other.
        using var audio = Silent();
        var music = StartMusic(audio, "event:/Music/Gameplay");
        audio.GetBus("bus:/Music").Volume = busVolume;
        audio.GetBus("bus:/SFX").Volume = 0.1f;

        Assert.Equal(heard, audio.MusicVolume(music));
        Assert.Equal(0.1f, audio.EffectVolume);
    }

    [Fact]
    public void Mute_all_silences_music_and_effects_and_unmute_restores_them()
    {
        using var audio = Silent();
        var music = StartMusic(audio, "event:/Music/MainMenu");
        audio.GetBus("bus:/Music").Volume = 0.8f;

        audio.SetMuteAll(true);
        Assert.Equal(0f, audio.MusicVolume(music));
        Assert.Equal(0f, audio.EffectVolume);

        // Muting must leave the bus volumes as they were: music returns to its 0.8, and the
        // effects, never set, to the default 1.
        audio.SetMuteAll(false);
        Assert.Equal(0.8f, audio.MusicVolume(music));
        Assert.Equal(1f, audio.EffectVolume);
    }

    [Fact]
    public void A_stop_with_fade_fades_over_a_second_and_a_half_then_frees_the_voice()
    {
        using var audio = Silent();
        var music = StartMusic(audio, "event:/Music/Gameplay");
        Assert.True(music.IsPlaying);

        music.Stop(allowFadeOut: true);
        music.Release();
        // A fading instance already counts as not playing, though its voice is still sounding.
        // Releasing it must not cut the fade short.
        Assert.False(music.IsPlaying);
        Assert.True(music.IsReleased);

        var heard = new List<float>();
        // 80 frames of 1/60 s make 1.33 s, inside the 1.5 s fade, so the voice is still held and
        // each frame must be quieter than the one before.
        for (var frame = 0; frame < 80; frame++)
        {
            audio.Update(1f / 60);
            heard.Add(audio.MusicVolume(music));
        }

        Assert.Equal(1, audio.MusicVoicesInUse);
        Assert.True(heard[0] > 0.9f);
        for (var i = 1; i < heard.Count; i++)
        {
            Assert.True(heard[i] < heard[i - 1]);
        }

        // Eleven more make 91 frames, 1.52 s. The one beyond 90 keeps float rounding in the sum
        // from deciding the result.
        for (var frame = 0; frame < 11; frame++)
        {
            audio.Update(1f / 60);
        }

        Assert.Equal(0, audio.MusicVoicesInUse);
    }

    [Fact]
    public void A_stop_without_fade_frees_the_voice_at_once()
    {
        using var audio = Silent();
        var music = StartMusic(audio, "event:/Music/MainMenu");

        music.Stop(allowFadeOut: false);

        // No Update comes in between: the voice has to be free when Stop returns.
        Assert.False(music.IsPlaying);
        Assert.Equal(0, audio.MusicVoicesInUse);
    }

    [Fact]
    public void The_game_over_track_starts_while_the_run_track_fades_out()
    {
        using var audio = Silent();
        var run = StartMusic(audio, "event:/Music/Gameplay");
        audio.Update(5f);

        run.Stop(allowFadeOut: true);
        run.Release();
        var over = StartMusic(audio, "event:/Music/GameOver");
        // The old track is 0.5 s into its fade, so both hold a voice. The next 1.1 s bring it to
        // 1.6 s, past the end, and leave the new track alone at full volume.
        audio.Update(0.5f);
        Assert.Equal(2, audio.MusicVoicesInUse);

        audio.Update(1.1f);
        Assert.Equal(1, audio.MusicVoicesInUse);
        Assert.True(over.IsPlaying);
        Assert.Equal(1f, audio.MusicVolume(over));
    }

    [Fact]
    public void With_every_music_voice_taken_a_new_track_takes_over_the_quietest_fading_one()
    {
        using var audio = Silent();
        var first = StartMusic(audio, "event:/Music/MainMenu");
        var second = StartMusic(audio, "event:/Music/Gameplay");
        var third = StartMusic(audio, "event:/Music/GameOver");
        // By the time the fourth track starts, the second has faded for 1.1 s and the first for
        // 0.1 s, so the second is the quieter and loses its voice. The first keeps fading, which
        // makes three voices with the third and fourth.
        second.Stop(allowFadeOut: true);
        audio.Update(1f);
        first.Stop(allowFadeOut: true);
        audio.Update(0.1f);

        var fourth = StartMusic(audio, "event:/Music/MainMenu");

        Assert.Null(second.Voice);
        Assert.NotNull(first.Voice);
        Assert.True(third.IsPlaying && fourth.IsPlaying);
        Assert.Equal(3, audio.MusicVoicesInUse);
    }

    [Fact]
    public void A_released_instance_cannot_start_again_and_a_restart_resets_its_fade()
    {
        using var audio = Silent();
        var music = StartMusic(audio, "event:/Music/MainMenu");
        music.Stop(allowFadeOut: true);
        audio.Update(1f);

        // Starting in the middle of a fade cancels it and brings the level back to 1. After
        // Release, a start does nothing and takes no voice.
        music.Start();
        Assert.True(music.IsPlaying);
        Assert.Equal(1f, audio.MusicVolume(music));

        music.Stop(allowFadeOut: false);
        music.Release();
        music.Start();
        Assert.False(music.IsPlaying);
        Assert.Equal(0, audio.MusicVoicesInUse);
    }

    [Fact]
    public void Odd_frame_times_and_calls_after_dispose_do_no_harm()
    {
        // Disposed by hand, not with using, because the calls after Dispose are part of the test;
        // they pass by not throwing.
        var audio = Silent();
        var music = StartMusic(audio, "event:/Music/MainMenu");
        music.Stop(allowFadeOut: true);
        audio.Update(float.NaN);
        audio.Update(-3f);
        // Neither the NaN nor the negative frame time may end the fade, so the voice is still in
        // use.
        Assert.Equal(1, audio.MusicVoicesInUse);

        audio.Dispose();
        audio.Dispose();
        audio.PlayOneShot("event:/UI/Select", Vector3.Zero);
        audio.CreateInstance("event:/Music/GameOver").Start();
        audio.SetMuteAll(true);
        audio.Update(1f);
    }

    [Fact]
    public void The_default_device_opens_or_the_service_falls_back_to_silence_without_crashing()
    {
        // This one tries for a real device, so the outcome depends on the machine: the single
        // notice is expected only when the service is silent. The block ends before the last check
        // so that errors logged while disposing count as well.
        using (var audio = new RaylibAudioService(log))
        {
            audio.PlayOneShot("event:/UI/Click/Default", Vector3.Zero);
            var music = audio.CreateInstance("event:/Music/MainMenu");
            music.Start();
            audio.Update(1f / 60);
            music.Stop(true);
            music.Release();
            audio.Update(1f / 60);
            if (audio.IsSilent)
            {
                Assert.Single(log.Lines);
                Assert.Equal(LogLevel.Information, log.Lines[0].Level);
            }
        }

        Assert.Equal(0, log.Count(LogLevel.Error));
    }

    private RaylibAudioService Silent() => new(log, openDevice: false);

    private static RaylibEventInstance StartMusic(RaylibAudioService audio, string path)
    {
        // The cast reaches Voice and IsReleased, and gives MusicVolume the instance type the tests
        // pass to it.
        var instance = (RaylibEventInstance)audio.CreateInstance(path);
        instance.Start();
        return instance;
    }
}
