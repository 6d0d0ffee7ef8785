/*
 * Writes three tracks in code as chord names, melody strings and drum patterns, and renders each
 * to a looping sample buffer. Every track follows the same path: a render method creates a Mix,
 * places instrument notes into its part buffers by beat, then calls Finish. Finish sums the parts,
 * feeds the reverb, folds the tail and normalises the level. Notes must all be placed before
 * Finish, which reads the buffers once. Each render builds its own Mix, Reverb and seed counters,
 * which lets RenderAll run the tracks in parallel.
 */
using System.Runtime.CompilerServices;

namespace Hedgerow.Desktop.Audio;

/// <summary>
/// Composes and renders the three music loops. Each is rendered with its ringing tail, which is
/// then folded back onto the start, so the loop repeats without a seam.
/// </summary>
public static class MusicSynth
{
    /// <summary>
    /// The three paths are constants because the switch in Render matches on them as patterns.
    /// </summary>
    public const string MainMenu = "event:/Music/MainMenu";
    public const string Gameplay = "event:/Music/Gameplay";
    public const string GameOver = "event:/Music/GameOver";

    /// <summary>
    /// Must outlast the notes that ring past the loop. The gameplay tune's last mallet note starts
    /// at 31.5 s and rings for about 2.34 s, so it ends 1.84 s after the 32 s loop; the remainder
    /// is left for the reverb.
    /// </summary>
    private const double TailSeconds = 3.0;
    /// <summary>
    /// Note velocities only balance the instruments against each other, since Finish rescales the
    /// whole loop to this peak. At 0.4 it lies under the limiter's 0.9 knee, so normalising bends
    /// nothing.
    /// </summary>
    private const float TargetPeak = 0.4f;

    /// <summary>
    /// The order here is the order of RenderAll's result. A path added here also needs an arm in
    /// Render, or RenderAll fails.
    /// </summary>
    public static IReadOnlyList<string> MusicEventPaths { get; } = [MainMenu, Gameplay, GameOver];

    /// <summary>Renders the three loops side by side on the machine's cores.</summary>
    public static IReadOnlyList<MusicTrack> RenderAll()
    {
        var tracks = new MusicTrack[MusicEventPaths.Count];
        // Each iteration writes only its own slot, so no lock is needed and the order holds
        // whichever render ends first. An exception from a render arrives wrapped in an
        // AggregateException.
        Parallel.For(0, tracks.Length, i => tracks[i] = Render(MusicEventPaths[i]));
        return tracks;
    }

    public static MusicTrack Render(string eventPath) => eventPath switch
    {
        MainMenu => RenderMenu(),
        Gameplay => RenderGameplay(),
        GameOver => RenderGameOver(),
        _ => throw new ArgumentException($"No music for '{eventPath}'.", nameof(eventPath)),
    };

    // A gentle pastoral waltz in G: harp arpeggios, a flute tune, a soft pad and bass.
    private static MusicTrack RenderMenu()
    {
        // One chord per bar; the array's length sets the loop's length, so the tune must fill the
        // same 16 bars. At 84 bpm its 48 beats last about 34.3 s.
        string[] chords = ["G", "C", "G", "D", "Em", "C", "Am", "D", "G", "C", "G", "Em", "C", "D", "G", "D7"];
        const string flute =
            "D5:2 B4:1 | C5:1.5 B4:.5 A4:1 | B4:2 G4:1 | A4:3 | G4:1 B4:1 E5:1 | E5:1.5 D5:.5 C5:1 | A4:1 C5:1 E5:1 | D5:2 r:1 | " +
            "D5:2 G5:1 | E5:1.5 D5:.5 C5:1 | B4:1 D5:1 B4:1 | G4:1.5 A4:.5 B4:1 | E5:2 C5:1 | A4:1 D5:1 F#5:1 | G5:2 D5:1 | C5:1 B4:1 A4:1";
        var mix = new Mix(bpm: 84, beatsPerBar: 3, bars: chords.Length);
        var rng = new NoiseSource(101);
        for (var bar = 0; bar < chords.Length; bar++)
        {
            var low = Score.Chord(chords[bar], 3);
            var high = Score.Chord(chords[bar], 4);
            // A four-note chord such as D7 puts its fourth note at the top of the arpeggio; a
            // triad uses its third note instead.
            var top = high.Length > 3 ? high[3] : high[2];
            // Six half-beat steps fill the three-beat bar.
            int[] arpeggio = [low[0], low[2], high[0], high[1], top, high[1]];
            for (var i = 0; i < arpeggio.Length; i++)
            {
                var velocity = (i == 0 ? 0.32f : 0.22f) * (float)rng.Range(0.9, 1.1);
                Instruments.Pluck(mix.Part(0.3f), mix.Time(bar, i * 0.5), arpeggio[i], mix.Seconds(0.5), velocity);
            }

            Instruments.Bass(mix.Part(0.05f), mix.Time(bar, 0), low[0] - 12, mix.Seconds(2.8), 0.35f, attack: 0.02);
            // Only three notes are taken, so a four-note chord gets no louder a pad than a triad.
            foreach (var note in high[..3])
            {
                Instruments.Pad(mix.Part(0.5f), mix.Time(bar, 0), note, mix.Seconds(3), 0.07f);
            }
        }

        uint seed = 1000;
        foreach (var note in Score.Melody(flute, 3))
        {
            // The gate closes at 95% of the written length, but the 0.12 s release still reaches
            // into the next note: a one-beat note is held for 0.68 s of its 0.71 s.
            Instruments.Flute(mix.Part(0.4f), mix.Time(note.Beat), note.Midi, mix.Seconds(note.Beats) * 0.95, 0.42f, seed++);
        }

        return mix.Finish(MainMenu, new Reverb(0.55f, 0.4f), 0.35f);
    }

    // A bouncy run in C: kick, snare and hats; an octave-jumping bass; off-beat chord stabs; a mallet tune.
    private static MusicTrack RenderGameplay()
    {
        string[] chords = ["C", "Am", "F", "G", "C", "Am", "F", "G", "F", "G", "Em", "Am", "F", "G", "C", "G"];
        // Three bars, used twice in the tune with a different fourth bar after each.
        const string phraseA =
            "E5:.5 G5:.5 r:.5 G5:.5 A5:.5 G5:.5 E5:.5 C5:.5 | D5:.5 E5:.5 r:.5 C5:.5 A4:1 r:1 | " +
            "C5:.5 F5:.5 r:.5 F5:.5 A5:.5 G5:.5 F5:.5 E5:.5";
        const string tune =
            phraseA + " | D5:.5 E5:.5 D5:.5 B4:.5 G4:1 r:1 | " +
            phraseA + " | D5:.5 G5:.5 r:.5 G5:.5 F5:.5 E5:.5 D5:1 | " +
            "A5:1.5 G5:.5 F5:1 C5:1 | B4:.5 D5:.5 G5:1 F5:.5 E5:.5 D5:1 | E5:1.5 D5:.5 E5:.5 G5:.5 B5:1 | A5:1.5 G5:.5 E5:1 C5:1 | " +
            "F5:.5 A5:.5 C6:1 A5:.5 F5:.5 C5:1 | D5:.5 G5:.5 B5:1 A5:.5 G5:.5 D5:1 | E5:.5 D5:.5 C5:1 G5:1 E5:1 | D5:.5 E5:.5 D5:.5 C5:.5 B4:1 G4:1";
        var mix = new Mix(bpm: 120, beatsPerBar: 4, bars: chords.Length);
        var rng = new NoiseSource(202);
        // One counter serves every drum hit, so adding or removing a hit changes the noise seeds
        // of all later ones.
        uint seed = 2000;
        for (var bar = 0; bar < chords.Length; bar++)
        {
            var drums = mix.Part(0.08f);
            Instruments.Kick(drums, mix.Time(bar, 0), 0.65f, seed++);
            Instruments.Kick(drums, mix.Time(bar, 2), 0.55f, seed++);
            // Bars 3, 7, 11 and 15 get an extra kick half a beat before the next group of four, or
            // before the loop restarts.
            if (bar % 4 == 3)
            {
                Instruments.Kick(drums, mix.Time(bar, 3.5), 0.4f, seed++);
            }

            Instruments.Snare(drums, mix.Time(bar, 1), 0.45f, seed++);
            Instruments.Snare(drums, mix.Time(bar, 3), 0.45f, seed++);
            for (var e = 0; e < 8; e++)
            {
                var offBeat = e % 2 == 1;
                Instruments.HiHat(drums, mix.Time(bar, e * 0.5), (offBeat ? 0.22f : 0.14f) * (float)rng.Range(0.85, 1.1), offBeat, seed++);
            }

            var root = Score.Chord(chords[bar], 2)[0];
            // Seven semitones above the root.
            var fifth = root + 7;
            (double Beat, int Midi, double Beats)[] bassLine = [(0, root, 0.75), (1.5, root, 0.5), (2, fifth, 0.75), (3, root + 12, 0.5), (3.5, fifth, 0.5)];
            foreach (var (beat, midi, beats) in bassLine)
            {
                // Half a beat is 0.25 s here, held for 0.225 s; the 0.06 s release then overlaps a
                // following note only briefly.
                Instruments.Bass(mix.Part(0.02f), mix.Time(bar, beat), midi, mix.Seconds(beats) * 0.9, 0.55f);
            }

            var stab = Score.Chord(chords[bar], 4);
            foreach (var beat in (ReadOnlySpan<double>)[0.5, 1.5, 2.5, 3.5])
            {
                foreach (var note in stab)
                {
                    Instruments.Pluck(mix.Part(0.2f), mix.Time(bar, beat), note, mix.Seconds(0.25), 0.09f);
                }
            }
        }

        foreach (var note in Score.Melody(tune, 4))
        {
            // Mallet takes no length, so a note's written duration only spaces the tune and the
            // bar rings out by its own decay.
            Instruments.Mallet(mix.Part(0.25f), mix.Time(note.Beat), note.Midi, 0.45f);
        }

        return mix.Finish(Gameplay, new Reverb(0.4f, 0.5f), 0.3f);
    }

    // A slow, sombre A minor: pad chords, a low bass, quiet arpeggios and a keys line.
    private static MusicTrack RenderGameOver()
    {
        string[] chords = ["Am", "F", "Dm", "E", "Am", "Dm", "F", "E"];
        const string keys =
            "E5:2 C5:1 A4:1 | A4:1.5 G4:.5 F4:2 | F4:1 A4:1 D5:2 | C5:1 B4:1 G#4:2 | " +
            "A4:1 C5:1 E5:1.5 D5:.5 | D5:2 F5:1 E5:1 | C5:1.5 A4:.5 F4:1 A4:1 | B4:1.5 A4:.5 G#4:2";
        var mix = new Mix(bpm: 66, beatsPerBar: 4, bars: chords.Length);
        for (var bar = 0; bar < chords.Length; bar++)
        {
            var low = Score.Chord(chords[bar], 3);
            foreach (var note in low)
            {
                Instruments.Pad(mix.Part(0.6f), mix.Time(bar, 0), note, mix.Seconds(4), 0.12f);
            }

            Instruments.Bass(mix.Part(0.1f), mix.Time(bar, 0), low[0] - 12, mix.Seconds(3.8), 0.4f, attack: 0.08);
            // Raising the middle chord note an octave makes the figure peak on the third of its
            // four one-beat steps.
            int[] arpeggio = [low[0], low[2], low[1] + 12, low[2]];
            for (var i = 0; i < arpeggio.Length; i++)
            {
                Instruments.Pluck(mix.Part(0.45f), mix.Time(bar, i), arpeggio[i], mix.Seconds(1), 0.12f);
            }
        }

        foreach (var note in Score.Melody(keys, 4))
        {
            Instruments.Keys(mix.Part(0.5f), mix.Time(note.Beat), note.Midi, mix.Seconds(note.Beats), 0.4f);
        }

        return mix.Finish(GameOver, new Reverb(0.7f, 0.45f), 0.45f);
    }

    /// <summary>A loop being rendered: its parts, grouped by how much of them goes to the reverb, each one loop plus a tail long.</summary>
    private sealed class Mix
    {
        private readonly double bpm;
        private readonly int beatsPerBar;
        private readonly int loopLength;
        private readonly int renderLength;
        private readonly List<(float Send, float[] Samples)> parts = new();

        public Mix(double bpm, int beatsPerBar, int bars)
        {
            this.bpm = bpm;
            this.beatsPerBar = beatsPerBar;
            // Seconds reads the bpm field, so that field has to be assigned before this line.
            loopLength = Pcm.Samples(Seconds(bars * beatsPerBar));
            renderLength = loopLength + Pcm.Samples(TailSeconds);
        }

        public double Seconds(double beats) => beats * 60 / bpm;

        public double Time(double beat) => Seconds(beat);

        /// <summary>
        /// Bars and beats count from zero: bar 2, beat 1.5 in four-beat bars is beat 9.5, or 4.75 s
        /// at 120 bpm.
        /// </summary>
        public double Time(int bar, double beat) => Seconds(bar * beatsPerBar + beat);

        /// <summary>The buffer of the parts that send <paramref name="reverbSend"/> of themselves to the reverb.</summary>
        public float[] Part(float reverbSend)
        {
            foreach (var (send, samples) in parts)
            {
                // Exact float equality works because callers repeat the same literal. A send that
                // differs at all gets another full-length buffer.
                if (send == reverbSend)
                {
                    return samples;
                }
            }

            var part = new float[renderLength];
            parts.Add((reverbSend, part));
            return part;
        }

        /// <summary>
        /// Has the JIT optimise fully on the first call, as this runs once per track and spends its
        /// time in one long loop.
        /// </summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public MusicTrack Finish(string eventPath, Reverb reverb, float wet)
        {
            var loop = new float[loopLength];
            // Runs in time order straight through the tail because the reverb carries state
            // between samples. The folding index stays in range only while the loop is at least as
            // long as the tail.
            for (var i = 0; i < renderLength; i++)
            {
                var dry = 0f;
                var send = 0f;
                foreach (var (amount, samples) in parts)
                {
                    dry += samples[i];
                    // The send is taken in addition to the dry signal: a sample of 0.5 with a send
                    // of 0.4 adds 0.5 dry and 0.2 to the reverb's input.
                    send += samples[i] * amount;
                }

                // Past the loop's end is the tail of its last notes: it belongs over the start.
                var at = i < loopLength ? i : i - loopLength;
                loop[at] += dry + reverb.Process(send) * wet;
            }

            // Comes after the fold, since the tail laid over the start can raise the peak.
            Limiter.Normalise(loop, TargetPeak);
            return new MusicTrack(eventPath, loop, bpm);
        }
    }
}
