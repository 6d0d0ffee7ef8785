/*
 * Checks the rendered music loops: their event paths and order, length, loudness and a smooth join
 * from end to start. MusicFixture renders the tracks once, and xUnit shares it among the tests of
 * the class.
 */
using Hedgerow.Desktop.Audio;

namespace Hedgerow.Desktop.Tests.Audio;

public sealed class MusicFixture
{
    public IReadOnlyList<MusicTrack> Tracks { get; } = MusicSynth.RenderAll();

    public MusicTrack Track(string path)
    {
        foreach (var track in Tracks)
        {
            if (track.EventPath == path)
            {
                return track;
            }
        }

        throw new InvalidOperationException($"No track {path}");
    }
}

public sealed class MusicSynthTests(MusicFixture fixture) : IClassFixture<MusicFixture>
{
    [Fact]
    public void The_three_music_events_have_loops()
    {
        // The order counts too: the rendered tracks must follow the path list.
        Assert.Equal(["event:/Music/MainMenu", "event:/Music/Gameplay", "event:/Music/GameOver"], MusicSynth.MusicEventPaths);
        Assert.Equal(MusicSynth.MusicEventPaths, fixture.Tracks.Select(t => t.EventPath));
    }

    [Theory]
    [InlineData("event:/Music/MainMenu")]
    [InlineData("event:/Music/Gameplay")]
    [InlineData("event:/Music/GameOver")]
    public void A_loop_is_audible_unclipped_and_runs_into_its_start_without_a_click(string path)
    {
        var loop = fixture.Track(path).Loop;

        Assert.InRange(loop.Length / (double)Pcm.SampleRate, 10, 60);
        Assert.InRange(Pcm.Peak(loop), 0.1f, 0.5f);
        Assert.True(Pcm.Rms(loop) > 0.03f);

        // The root mean square of the steps between neighbouring samples tells how far the wave
        // usually jumps. The jump from last sample to first may be three times that: with a
        // typical step of 0.01, up to 0.03.
        double steps = 0;
        for (var i = 1; i < loop.Length; i++)
        {
            steps += (loop[i] - loop[i - 1]) * (double)(loop[i] - loop[i - 1]);
        }

        var typicalStep = Math.Sqrt(steps / (loop.Length - 1));
        var seam = Math.Abs(loop[0] - loop[^1]);
        Assert.True(seam <= 3 * typicalStep, $"seam {seam:F5} against a typical step of {typicalStep:F5}");
    }
}
