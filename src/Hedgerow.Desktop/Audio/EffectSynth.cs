/*
 * Synthesises short sounds from code alone, one new sample array per call. A recipe allocates its
 * length with Synth.Buffer, adds tones, noise and struck partials at start times in seconds, and
 * may run a filter, tremolo, echo or fade over what the array holds so far. Order therefore
 * matters: a layer added after such a pass is left untouched by it. The variant reaches a sound
 * through Detune, which scales pitches, and Seed, which selects the random stream. The static
 * tables are only read here, so recipes share no changing state and can be called in any order.
 */
namespace Hedgerow.Desktop.Audio;

/// <summary>
/// The recipe of every sound effect. Each takes a variant number (0, 1, ...) that nudges its pitch
/// and its random details, so that sounds heard often come in a few slightly different takes.
/// Buffers come out unnormalised; the bank sets their level.
/// </summary>
public static class EffectSynth
{
    /// <summary>
    /// Indexed by variant modulo 5: variant 1 is 1.5 semitones up, a ratio of about 1.09, variant 4
    /// is 3 semitones down, and variant 5 is the plain take again. A negative variant would give a
    /// negative index and throw.
    /// </summary>
    private static readonly double[] VariantSemitones = [0, 1.5, -1.5, 3, -3];

    /// <summary>
    /// Each entry gives a multiple of the struck pitch, its level and its decay. Higher partials
    /// are weaker and shorter, so a knock starts bright and dulls as it fades; the uneven multiples
    /// keep it from ringing like a clear note.
    /// </summary>
    private static readonly Partial[] Wood =
    [
        new(1.0, 1.0f, 0.045),
        new(2.3, 0.5f, 0.03),
        new(3.9, 0.3f, 0.018),
        new(6.1, 0.15f, 0.01),
    ];

    /// <summary>
    /// The longer decays, 0.3 against 0.045 for the lowest partial of Wood, let the pitch ring on
    /// instead of knocking.
    /// </summary>
    private static readonly Partial[] Chime =
    [
        new(1.0, 1.0f, 0.3),
        new(2.76, 0.25f, 0.08),
        new(5.4, 0.1f, 0.03),
    ];

    private static readonly Partial[] Tinkle =
    [
        new(1.0, 1.0f, 0.06),
        new(2.76, 0.3f, 0.02),
    ];

    /// <summary>The pitch ratio of a variant: 0 is the plain take, the others a little above or below.</summary>
    public static double Detune(int variant) => Synth.Ratio(VariantSemitones[variant % VariantSemitones.Length]);

    /// <summary>
    /// The seed rests on the recipe number and variant alone, so a take gets the same seed whenever
    /// it is built: Seed(1, 0) is 7936 and Seed(1, 1) is 112665. A recipe needs its own number, and
    /// a second noise layer passes an offset such as variant + 10, since equal seeds would give
    /// both layers the same noise. With that offset, variants must stay below 10, or variant 10
    /// would take over variant 0's second seed.
    /// </summary>
    private static uint Seed(int recipe, int variant) => (uint)(recipe * 7919 + variant * 104729 + 17);

    // ---- UI ----

    public static float[] Select(int variant)
    {
        var b = Synth.Buffer(0.07);
        var d = Detune(variant);
        Synth.AddTone(b, 0, Waveform.Sine, Sweep.Exp(2600 * d, 2200 * d, 0.03), Envelope.Percussive(0.0008, 0.01), 1f);
        // The brighter layer starts an octave above the main tone and dies sooner, so it only
        // sharpens the attack.
        Synth.AddTone(b, 0, Waveform.Sine, Sweep.Constant(5200 * d), Envelope.Percussive(0.0005, 0.004), 0.3f);
        Synth.AddClick(b, 0, 4000, 0.3f, Seed(1, variant));
        return b;
    }

    public static float[] SelectCard(int variant)
    {
        var b = Synth.Buffer(0.75);
        int[] notes = [84, 88, 91, 96];
        for (var i = 0; i < notes.Length; i++)
        {
            // Notes start at 0, 0.05, 0.1 and 0.15 s and overlap as they ring; the last is louder,
            // so the run lands on it.
            Synth.AddStruck(b, i * 0.05, Synth.Frequency(notes[i]), Chime, i == notes.Length - 1 ? 0.9f : 0.6f);
        }

        // Runs after the loop so that all four notes are repeated. The last strike, at 0.15 s,
        // comes back every 0.11 s from 0.26 to 0.70, just inside the 0.75 s buffer.
        new Echo(0.11, 0.3f, 0.25f).Process(b);
        return b;
    }

    public static float[] ClickDefault(int variant)
    {
        var b = Synth.Buffer(0.08);
        Synth.AddTone(b, 0, Waveform.Sine, Sweep.Exp(1100, 700, 0.02), Envelope.Percussive(0.0005, 0.008), 1f);
        Synth.AddNoise(b, 0, Envelope.Percussive(0.0003, 0.004), BiquadKind.BandPass, Sweep.Constant(2500), 1.2, 0.6f, Seed(3, variant));
        return b;
    }

    public static float[] ClickUpgrade(int variant)
    {
        var b = Synth.Buffer(0.25);
        Synth.AddTone(b, 0, Waveform.Sine, Sweep.Exp(1600, 1200, 0.02), Envelope.Percussive(0.0005, 0.008), 0.8f);
        Synth.AddClick(b, 0, 3500, 0.4f, Seed(4, variant));
        Synth.AddTone(b, 0.005, Waveform.Triangle, Sweep.Exp(880, 1760, 0.09), Envelope.Adsr(0.003, 0.05, 0.4, 0.05, 0.08), 0.6f);
        // Both glides climb one octave, this one at 1.5 times the pitch of the one before. It
        // enters at 0.06 s, while the first is still rising, so the two join into one upward
        // gesture.
        Synth.AddTone(b, 0.06, Waveform.Sine, Sweep.Exp(1320, 2640, 0.05), Envelope.Percussive(0.002, 0.05), 0.5f);
        return b;
    }

    public static float[] ClickNegative(int variant)
    {
        var b = Synth.Buffer(0.34);
        Synth.AddTone(b, 0, Waveform.SoftSaw, Sweep.Constant(160), Envelope.Adsr(0.006, 0.1, 0.8, 0.04, 0.1), 1f);
        Synth.AddTone(b, 0.14, Waveform.SoftSaw, Sweep.Exp(125, 110, 0.14), Envelope.Adsr(0.006, 0.1, 0.8, 0.05, 0.13), 1f);
        // Filtering comes last so that one pass dulls both buzzes alike; a tone added below this
        // line would keep its full edge.
        Synth.Filter(b, BiquadKind.LowPass, 1100, 0.7);
        return b;
    }

    public static float[] GameStart(int variant)
    {
        var b = Synth.Buffer(0.85);
        int[] run = [79, 84, 88, 91];
        for (var i = 0; i < run.Length; i++)
        {
            var f = Synth.Frequency(run[i]);
            Synth.AddTone(b, i * 0.07, Waveform.Triangle, Sweep.Constant(f), Envelope.Percussive(0.002, 0.12), 0.7f);
            // A quiet sine an octave up brightens the start of each note and fades in half the
            // time.
            Synth.AddTone(b, i * 0.07, Waveform.Sine, Sweep.Constant(f * 2), Envelope.Percussive(0.002, 0.06), 0.2f);
        }

        Partial[] bell = [new(1, 1f, 0.35), new(2, 0.3f, 0.15), new(3, 0.12f, 0.07)];
        foreach (var n in (int[])[84, 88, 91, 96])
        {
            // The run's four notes start 0.07 s apart, so 0.28 s is the next beat after them: the
            // whole chord and the shimmer below land there. Changing the run's spacing or length
            // means moving both.
            Synth.AddStruck(b, 0.28, Synth.Frequency(n), bell, 0.45f);
        }

        Synth.AddNoise(b, 0.28, Envelope.Adsr(0.01, 0.1, 0.5, 0.2, 0.25), BiquadKind.HighPass, Sweep.Constant(6500), 0.7, 0.08f, Seed(6, variant));
        new Echo(0.09, 0.25f, 0.2f).Process(b);
        return b;
    }

    // ---- Lane goals and the barn ----

    public static float[] LaneGoalHit(int variant)
    {
        var b = Synth.Buffer(0.22);
        var d = Detune(variant);
        Synth.AddStruck(b, 0, 300 * d, Wood, 1f);
        Synth.AddClick(b, 0, 2500, 0.4f, Seed(7, variant));
        // The low tone gives the knock weight. It takes the same detuning as the wood, so the two
        // keep their pitch relation in each variant.
        Synth.AddTone(b, 0, Waveform.Sine, Sweep.Constant(140 * d), Envelope.Percussive(0.001, 0.04), 0.5f);
        return b;
    }

    public static float[] LaneGoalDestroy(int variant)
    {
        var b = Synth.Buffer(0.8);
        var rng = new NoiseSource(Seed(8, variant));
        Synth.AddStruck(b, 0, 220, Wood, 1f);
        Synth.AddStruck(b, 0.004, 330, Wood, 0.7f);
        Synth.AddTone(b, 0, Waveform.Sine, Sweep.Exp(110, 50, 0.15), Envelope.Percussive(0.002, 0.08), 0.8f);
        Synth.AddNoise(b, 0, Envelope.Percussive(0.01, 0.12), BiquadKind.LowPass, Sweep.Constant(400), 0.7, 0.5f, Seed(8, variant + 10));
        // The crackles and the splinters below draw from one random stream in turn, so changing
        // the crackle count also changes where the splinters fall.
        AddCrackles(b, ref rng, 28, 0.01, 0.55, 800, 4000, 0.7, 0.8f);
        for (var i = 0; i < 6; i++)
        {
            // The power above 1 crowds splinters towards the start: a draw of 0.5 gives 0.03 + 0.4
            // * 0.354, about 0.17 s, where an even spread would give 0.23. The level falls with t,
            // so late pieces are quieter.
            var t = 0.03 + 0.4 * Math.Pow(rng.NextDouble(), 1.5);
            Synth.AddStruck(b, t, rng.Range(400, 900), Wood, (float)(0.3 * (1 - t)));
        }

        return b;
    }

    public static float[] LaneGoalTurnStart(int variant)
    {
        var b = Synth.Buffer(0.55);
        var swell = Envelope.Adsr(0.25, 0.1, 0.6, 0.22, 0.3);
        Synth.AddNoise(b, 0, swell, BiquadKind.BandPass, Sweep.Exp(300, 2400, 1100, 0.33, 0.55), 1.5, 1f, Seed(9, variant));
        // The same swell an octave higher, quieter and narrower. It shares the envelope and sweep
        // times, so both bands rise and fall as one whoosh.
        Synth.AddNoise(b, 0, swell, BiquadKind.BandPass, Sweep.Exp(600, 4800, 2200, 0.33, 0.55), 2.0, 0.35f, Seed(9, variant + 10));
        return b;
    }

    public static float[] LaneGoalTileRotate(int variant)
    {
        var b = Synth.Buffer(0.14);
        var d = Detune(variant);
        Synth.AddNoise(b, 0, Envelope.Adsr(0.03, 0.02, 0.5, 0.02, 0.04), BiquadKind.BandPass, Sweep.Exp(800 * d, 2500 * d, 0.06), 2.0, 0.6f, Seed(10, variant));
        Partial[] tile = [new(1, 1f, 0.02), new(2.4, 0.4f, 0.012)];
        // The tile lands as the whoosh reaches the top of its 0.06 s sweep. The click below uses
        // the same start time and has to move with it.
        Synth.AddStruck(b, 0.055, 650 * d, tile, 0.7f);
        Synth.AddClick(b, 0.055, 3000, 0.3f, Seed(10, variant + 10));
        return b;
    }

    public static float[] BarnHit(int variant)
    {
        var b = Synth.Buffer(0.4);
        Synth.AddTone(b, 0, Waveform.Sine, Sweep.Exp(95, 45, 0.12), Envelope.Percussive(0.002, 0.09), 1f);
        // The noise darkens from 500 to 150 Hz while it fades, so the impact seems to sink along
        // with the falling tone.
        Synth.AddNoise(b, 0, Envelope.Percussive(0.001, 0.04), BiquadKind.LowPass, Sweep.Exp(500, 150, 0.1), 0.8, 0.5f, Seed(11, variant));
        Partial[] plank = [new(1, 1f, 0.06), new(2.2, 0.4f, 0.035), new(3.7, 0.2f, 0.02)];
        Synth.AddStruck(b, 0, 180, plank, 0.5f);
        return b;
    }

    public static float[] BarnDestroy(int variant)
    {
        var b = Synth.Buffer(1.2);
        var rng = new NoiseSource(Seed(12, variant));
        Synth.AddTone(b, 0, Waveform.Sine, Sweep.Exp(80, 35, 0.3), Envelope.Percussive(0.003, 0.2), 1f);
        Synth.AddNoise(b, 0, Envelope.Percussive(0.01, 0.35), BiquadKind.LowPass, Sweep.Constant(300), 0.7, 0.6f, Seed(12, variant + 10));
        // A second, weaker thud makes the collapse come in two stages.
        Synth.AddTone(b, 0.35, Waveform.Sine, Sweep.Exp(70, 40, 0.2), Envelope.Percussive(0.004, 0.15), 0.6f);
        for (var i = 0; i < 30; i++)
        {
            // Pieces fall between 0.03 and 0.93 s, crowded early: a draw of 0.5 gives about 0.29
            // s. The factor 1.1 - t still leaves 0.17 at the latest time, so no piece vanishes or
            // flips sign.
            var t = 0.03 + 0.9 * Math.Pow(rng.NextDouble(), 1.8);
            Synth.AddStruck(b, t, rng.Range(150, 600), Wood, (float)(rng.Range(0.25, 0.6) * (1.1 - t)));
        }

        AddCrackles(b, ref rng, 40, 0.02, 0.95, 600, 3500, 1.0, 0.6f);
        // Fades the last 0.15 s once all layers are in, as a low tone cut off at the end of the
        // buffer would click.
        Pcm.FadeEdges(b, 0, 0.15);
        return b;
    }

    // ---- Enemies ----

    public static float[] RatDie(int variant)
    {
        var b = Synth.Buffer(0.22);
        var d = Detune(variant);
        Synth.AddTone(
            b, 0, Waveform.Triangle, Sweep.Exp(2200 * d, 3300 * d, 1800 * d, 0.04, 0.14),
            Envelope.Adsr(0.01, 0.1, 0.8, 0.05, 0.12), 1f, vibratoRate: 28, vibratoDepth: 0.6);
        // Takes the edge off the squeak's upper harmonics after the vibrato and pitch sweep are
        // already in it.
        Synth.Filter(b, BiquadKind.LowPass, 6000, 0.7);
        return b;
    }

    public static float[] BearDie(int variant)
    {
        var raw = Synth.Buffer(0.9);
        Synth.AddTone(
            raw, 0, Waveform.SoftSaw, Sweep.Exp(120, 95, 58, 0.15, 0.8),
            Envelope.Adsr(0.06, 0.3, 0.8, 0.22, 0.62), 1f, vibratoRate: 5, vibratoDepth: 0.3, vibratoDelay: 0.1);
        // The growl's roughness is put on the raw buzz, before the formants, so every band pulses
        // together.
        Synth.Tremolo(raw, 27, 0.35f);
        var b = Formants(raw, (BiquadKind.BandPass, 450, 4, 1f), (BiquadKind.BandPass, 900, 5, 0.5f), (BiquadKind.LowPass, 300, 0.7, 0.6f));
        // Breath is added after the tremolo and formants, so it stays a smooth hiss under the
        // growl.
        Synth.AddNoise(b, 0, Envelope.Adsr(0.05, 0.3, 0.5, 0.2, 0.5), BiquadKind.LowPass, Sweep.Constant(800), 0.7, 0.12f, Seed(14, variant));
        return b;
    }

    public static float[] BoarDie(int variant)
    {
        var raw = Synth.Buffer(0.4);
        Synth.AddTone(raw, 0, Waveform.SoftSaw, Sweep.Exp(150, 110, 0.12), Envelope.Adsr(0.008, 0.08, 0.7, 0.04, 0.1), 1f);
        // The second grunt is lower and a little weaker. Its start, 0.16 s, is repeated by the
        // second puff of noise below, and the two must change together.
        Synth.AddTone(raw, 0.16, Waveform.SoftSaw, Sweep.Exp(135, 90, 0.16), Envelope.Adsr(0.008, 0.1, 0.7, 0.06, 0.14), 0.9f);
        Synth.Tremolo(raw, 40, 0.4f);
        var b = Formants(raw, (BiquadKind.BandPass, 600, 3, 1f), (BiquadKind.BandPass, 1200, 4, 0.5f), (BiquadKind.LowPass, 250, 0.7, 0.4f));
        // Each grunt gets a short snort at its onset, added after the formants so that it keeps
        // its own band and is not chopped by the tremolo.
        Synth.AddNoise(b, 0, Envelope.Percussive(0.005, 0.04), BiquadKind.BandPass, Sweep.Constant(1500), 1, 0.25f, Seed(15, variant));
        Synth.AddNoise(b, 0.16, Envelope.Percussive(0.005, 0.04), BiquadKind.BandPass, Sweep.Constant(1400), 1, 0.2f, Seed(15, variant + 10));
        return b;
    }

    public static float[] WolfDie(int variant)
    {
        var raw = Synth.Buffer(0.55);
        // Both tones share this pitch, the envelope and the vibrato settings, so they fuse into
        // one voice; the saw only adds harmonics for the formants to shape.
        var pitch = Sweep.Exp(600, 1000, 500, 0.08, 0.45);
        var envelope = Envelope.Adsr(0.02, 0.2, 0.7, 0.1, 0.4);
        Synth.AddTone(raw, 0, Waveform.Triangle, pitch, envelope, 1f, vibratoRate: 6, vibratoDepth: 0.3, vibratoDelay: 0.12);
        Synth.AddTone(raw, 0, Waveform.SoftSaw, pitch, envelope, 0.3f, vibratoRate: 6, vibratoDepth: 0.3, vibratoDelay: 0.12);
        var b = Formants(raw, (BiquadKind.BandPass, 1200, 2, 1f), (BiquadKind.LowPass, 3000, 0.7, 0.5f));
        return b;
    }

    public static float[] BatDie(int variant)
    {
        var b = Synth.Buffer(0.35);
        float[] levels = [1f, 0.7f, 0.45f];
        for (var i = 0; i < levels.Length; i++)
        {
            Synth.AddTone(b, i * 0.06, Waveform.Sine, Sweep.Exp(5200, 3400, 0.035), Envelope.Adsr(0.002, 0.02, 0.6, 0.01, 0.03), levels[i]);
        }

        // The wing beat has a buffer of its own because Tremolo works on a whole buffer and would
        // otherwise chop the chirps too.
        var flutter = Synth.Buffer(0.35);
        Synth.AddNoise(flutter, 0, Envelope.Adsr(0.01, 0.2, 0.5, 0.1, 0.2), BiquadKind.BandPass, Sweep.Constant(1800), 1, 0.8f, Seed(17, variant));
        Synth.Tremolo(flutter, 24, 0.9f);
        Pcm.MixInto(b, flutter, 0, 1f);
        return b;
    }

    public static float[] WaspDie(int variant)
    {
        var b = Synth.Buffer(0.38);
        Synth.AddTone(
            b, 0, Waveform.SoftSquare, Sweep.Exp(230, 180, 0.18),
            Envelope.Adsr(0.01, 0.1, 0.8, 0.03, 0.18), 0.6f, vibratoRate: 35, vibratoDepth: 0.8);
        // Softens the buzz alone: the pop at 0.19 s is added afterwards and keeps its sharp
        // attack.
        Synth.Filter(b, BiquadKind.LowPass, 2500, 0.7);
        Synth.AddTone(b, 0.19, Waveform.Sine, Sweep.Exp(700, 180, 0.03), Envelope.Percussive(0.0005, 0.025), 1f);
        Synth.AddNoise(b, 0.19, Envelope.Percussive(0.0003, 0.008), BiquadKind.BandPass, Sweep.Constant(1500), 1, 0.6f, Seed(18, variant));
        return b;
    }

    public static float[] InsectDie(int variant)
    {
        var b = Synth.Buffer(0.24);
        var d = Detune(variant);
        Synth.AddNoise(b, 0, Envelope.Percussive(0.003, 0.05), BiquadKind.LowPass, Sweep.Exp(2500 * d, 300 * d, 0.12), 2, 1f, Seed(19, variant));
        Synth.AddTone(b, 0, Waveform.Sine, Sweep.Exp(500 * d, 140 * d, 0.06), Envelope.Percussive(0.002, 0.035), 0.5f);
        // A second drop, lower and weaker, follows 0.05 s later, so the squash sounds wet rather
        // than like a single tap.
        Synth.AddTone(b, 0.05, Waveform.Sine, Sweep.Exp(320 * d, 120 * d, 0.05), Envelope.Percussive(0.002, 0.03), 0.3f);
        return b;
    }

    public static float[] DieDefault(int variant)
    {
        var b = Synth.Buffer(0.4);
        var d = Detune(variant);
        // The cutoff falls from 4000 to 350 Hz faster than the ear picks out a pitch, which gives
        // a puff; the sine underneath adds a soft body.
        Synth.AddNoise(b, 0, Envelope.Percussive(0.006, 0.07), BiquadKind.LowPass, Sweep.Exp(4000 * d, 350 * d, 0.25), 0.8, 1f, Seed(20, variant));
        Synth.AddTone(b, 0, Waveform.Sine, Sweep.Exp(180 * d, 90 * d, 0.1), Envelope.Percussive(0.003, 0.05), 0.5f);
        return b;
    }

    public static float[] Disappear(int variant)
    {
        var b = Synth.Buffer(0.4);
        var d = Detune(variant);
        Synth.AddNoise(b, 0, Envelope.Percussive(0.015, 0.06), BiquadKind.BandPass, Sweep.Exp(3000 * d, 900 * d, 0.2), 0.7, 1f, Seed(21, variant));
        Synth.AddTone(b, 0.02, Waveform.Sine, Sweep.Constant(2093 * d), Envelope.Percussive(0.001, 0.03), 0.25f);
        Synth.AddTone(b, 0.06, Waveform.Sine, Sweep.Constant(2637 * d), Envelope.Percussive(0.001, 0.03), 0.2f);
        return b;
    }

    public static float[] HitDefault(int variant)
    {
        var b = Synth.Buffer(0.12);
        var d = Detune(variant);
        Synth.AddNoise(b, 0, Envelope.Percussive(0.0005, 0.012), BiquadKind.BandPass, Sweep.Constant(1200 * d), 1.3, 1f, Seed(22, variant));
        Synth.AddTone(b, 0, Waveform.Sine, Sweep.Exp(220 * d, 110 * d, 0.03), Envelope.Percussive(0.001, 0.02), 0.8f);
        return b;
    }

    // ---- Shots and statuses ----

    public static float[] BulletDefaultShoot(int variant)
    {
        var b = Synth.Buffer(0.16);
        var d = Detune(variant);
        // The attack is longer than the decay, so the noise swells into a swish instead of
        // striking like a click. Both layers share it to stay one sound.
        var envelope = Envelope.Percussive(0.035, 0.025);
        Synth.AddNoise(b, 0, envelope, BiquadKind.BandPass, Sweep.Exp(700 * d, 2600 * d, 0.08), 2.2, 1f, Seed(23, variant));
        Synth.AddNoise(b, 0, envelope, BiquadKind.LowPass, Sweep.Constant(900 * d), 0.7, 0.3f, Seed(23, variant + 10));
        return b;
    }

    public static float[] BulletIceShoot(int variant)
    {
        var b = Synth.Buffer(0.28);
        var d = Detune(variant);
        Synth.AddNoise(b, 0, Envelope.Percussive(0.03, 0.025), BiquadKind.BandPass, Sweep.Exp(1500 * d, 5000 * d, 0.08), 2.2, 0.7f, Seed(24, variant));
        Partial[] ice = [new(1, 1f, 0.07), new(2.76, 0.3f, 0.03)];
        // Two glassy strikes 0.02 s apart enter while the swish is still swelling, so the ice
        // rides on the shot rather than following it.
        Synth.AddStruck(b, 0.01, 2637 * d, ice, 0.5f);
        Synth.AddStruck(b, 0.03, 3520 * d, ice, 0.35f);
        return b;
    }

    public static float[] FrozenApply(int variant)
    {
        var b = Synth.Buffer(0.4);
        var rng = new NoiseSource(Seed(25, variant));
        for (var i = 0; i < 18; i++)
        {
            // Grains fall within 0.3 s and bunch at the start: a draw of 0.5 gives about 0.11 s
            // instead of 0.15.
            var t = 0.3 * Math.Pow(rng.NextDouble(), 1.4);
            var env = Envelope.Percussive(0.0003, rng.Range(0.002, 0.006));
            // Each grain has its own noise seed: variant 0 uses 0 to 17 and variant 1 uses 100 to
            // 117, so the takes do not share grains as long as the count stays below 100.
            Synth.AddNoise(b, t, env, BiquadKind.HighPass, Sweep.Constant(rng.Range(4000, 9000)), 0.8, (float)rng.Range(0.3, 1), Seed(25, variant * 100 + i));
        }

        var glass = Envelope.Adsr(0.05, 0.2, 0.4, 0.1, 0.25);
        Synth.AddTone(b, 0, Waveform.Sine, Sweep.Exp(1800, 2600, 0.3), glass, 0.2f);
        // Follows the tone above at 2.76 times its pitch, the ratio of the second partial in Chime
        // and Tinkle, so the rising pair sounds like glass and not like two notes.
        Synth.AddTone(b, 0, Waveform.Sine, Sweep.Exp(1800 * 2.76, 2600 * 2.76, 0.3), glass, 0.07f);
        return b;
    }

    public static float[] FrozenRemove(int variant)
    {
        var b = Synth.Buffer(0.5);
        var rng = new NoiseSource(Seed(26, variant));
        // The offsets 50 and 60 keep the crack and the hiss on seeds apart from each other and
        // from the stream that scatters the shards.
        Synth.AddNoise(b, 0, Envelope.Percussive(0.0005, 0.015), BiquadKind.HighPass, Sweep.Constant(2500), 0.7, 1f, Seed(26, variant + 50));
        Synth.AddNoise(b, 0, Envelope.Percussive(0.002, 0.08), BiquadKind.HighPass, Sweep.Constant(5000), 0.7, 0.3f, Seed(26, variant + 60));
        for (var i = 0; i < 14; i++)
        {
            var t = 0.3 * Math.Pow(rng.NextDouble(), 1.5);
            // Arguments are evaluated left to right, so pitch is drawn before level; swapping the
            // draws would alter each take.
            Synth.AddStruck(b, t, rng.Range(2500, 7000), Tinkle, (float)(rng.Range(0.2, 0.5) * (1 - t)));
        }

        return b;
    }

    // ---- Skills ----

    public static float[] SkillTrigger(int variant)
    {
        var b = Synth.Buffer(0.45);
        Synth.AddTone(b, 0, Waveform.Sine, Sweep.Exp(900, 300, 0.02), Envelope.Percussive(0.0005, 0.015), 0.8f);
        Synth.AddClick(b, 0, 2000, 0.3f, Seed(27, variant));
        Partial[] ding = [new(1, 1f, 0.2), new(2, 0.3f, 0.08), new(3, 0.1f, 0.04)];
        // The ding waits 0.015 s so that the click is heard first, as the cause of it.
        Synth.AddStruck(b, 0.015, 1318.5, ding, 0.7f);
        return b;
    }

    public static float[] SkillAppear(int variant)
    {
        var b = Synth.Buffer(0.7);
        var rng = new NoiseSource(Seed(28, variant));
        int[] notes = [84, 86, 88, 91, 93, 96, 98];
        for (var i = 0; i < notes.Length; i++)
        {
            // The jitter of at most 0.012 s is far below the 0.055 s step, so notes sound uneven
            // but never swap places.
            var t = i * 0.055 + rng.Range(0, 0.012);
            // The level grows from 0.35 to about 0.56 at the last note. The product 0.25 * i is
            // already a double, so the division by the length does not truncate.
            Synth.AddStruck(b, t, Synth.Frequency(notes[i]), Tinkle, (float)(0.35 + 0.25 * i / notes.Length));
        }

        Synth.AddNoise(b, 0, Envelope.Adsr(0.05, 0.2, 0.6, 0.2, 0.3), BiquadKind.HighPass, Sweep.Constant(7000), 0.7, 0.08f, Seed(28, variant + 10));
        new Echo(0.07, 0.3f, 0.3f).Process(b);
        return b;
    }

    public static float[] ChickyHit(int variant)
    {
        var b = Synth.Buffer(1.1);
        var rng = new NoiseSource(Seed(29, variant));
        Synth.AddTone(b, 0, Waveform.Sine, Sweep.Exp(110, 32, 0.35), Envelope.Percussive(0.002, 0.22), 1f);
        Synth.AddTone(b, 0, Waveform.Sine, Sweep.Exp(220, 60, 0.05), Envelope.Percussive(0.001, 0.03), 0.5f);
        Synth.AddNoise(b, 0, Envelope.Percussive(0.002, 0.18), BiquadKind.LowPass, Sweep.Exp(3000, 180, 0.5), 0.8, 0.9f, Seed(29, variant + 10));
        AddCrackles(b, ref rng, 10, 0.1, 0.6, 500, 2500, 1.0, 0.25f);
        // Boosting before the soft clip drives the blast harder into it, which thickens the sound;
        // the same gain applied afterwards would only make it louder.
        Pcm.Scale(b, 1.5f);
        Limiter.SoftClip(b, 0.5f);
        // The fade follows the clip so that the shaped signal itself ends in silence.
        Pcm.FadeEdges(b, 0, 0.1);
        return b;
    }

    public static float[] ElectroHit(int variant)
    {
        var b = Synth.Buffer(0.45);
        var rng = new NoiseSource(Seed(30, variant));
        var envelope = Envelope.Adsr(0.001, 0.1, 0.5, 0.1, 0.25);
        var frequency = 600.0;
        double phase = 0;
        // Length in samples of each random pitch step. It has to be at least 1, as the loop takes
        // a remainder by it.
        var hold = Pcm.Samples(0.004);
        // Stops at the end of the envelope or the buffer, whichever comes first, so b[i] stays in
        // range.
        var n = Math.Min(b.Length, Pcm.Samples(envelope.Length));
        for (var i = 0; i < n; i++)
        {
            if (i % hold == 0)
            {
                // A new pitch every 4 ms, with no glide, gives the erratic buzz of a spark. The
                // test holds at i = 0, so the first step is random as well.
                frequency = rng.Range(150, 1400);
            }

            b[i] += Oscillators.SoftSquare(phase) * (float)envelope.Value((double)i / Pcm.SampleRate) * 0.5f;
            // Phase counts cycles and is accumulated rather than computed from time, so a pitch
            // jump changes the speed of the wave without a break in it. At 600 Hz it grows by 600
            // / SampleRate per sample.
            phase += frequency / Pcm.SampleRate;
        }

        Synth.AddNoise(b, 0, Envelope.Percussive(0.0005, 0.02), BiquadKind.HighPass, Sweep.Constant(2000), 0.7, 1f, Seed(30, variant + 10));
        // Built apart so that the 60 Hz tremolo flutters the sizzle but not the buzz and the
        // crack.
        var sizzle = Synth.Buffer(0.45);
        Synth.AddNoise(sizzle, 0, Envelope.Percussive(0.005, 0.12), BiquadKind.BandPass, Sweep.Constant(6000), 1, 0.5f, Seed(30, variant + 20));
        Synth.Tremolo(sizzle, 60, 0.8f);
        Pcm.MixInto(b, sizzle, 0, 1f);
        // Runs over the finished mix to clear the low end that the random pitch steps leave
        // behind, keeping the zap thin.
        Synth.Filter(b, BiquadKind.HighPass, 150, 0.7);
        return b;
    }

    public static float[] StompyHit(int variant)
    {
        var b = Synth.Buffer(0.45);
        var d = Detune(variant);
        var rng = new NoiseSource(Seed(31, variant));
        Synth.AddTone(b, 0, Waveform.Sine, Sweep.Exp(90 * d, 38 * d, 0.1), Envelope.Percussive(0.002, 0.09), 1f);
        Synth.AddNoise(b, 0, Envelope.Percussive(0.002, 0.05), BiquadKind.LowPass, Sweep.Exp(1400 * d, 400 * d, 0.1), 1, 0.6f, Seed(31, variant + 10));
        // Six quiet grains in the first 0.15 s scatter grit round the stomp. Their pitches come
        // from the seeded stream, not from d.
        AddCrackles(b, ref rng, 6, 0.02, 0.15, 1500, 3000, 1.0, 0.25f);
        return b;
    }

    /// <summary>Short band-passed noise grains scattered over a span, denser at its start: breaking wood, gravel, debris.</summary>
    private static void AddCrackles(Span<float> target, ref NoiseSource rng, int count, double from, double to, double lowHz, double highHz, double clustering, float gain)
    {
        // Draws five random values per grain from the caller's stream, which is passed by
        // reference so that later draws carry on from there. A change to the count or to the order
        // of draws thus alters what the caller makes next.
        for (var i = 0; i < count; i++)
        {
            // A clustering of 0 spreads grains evenly; higher values pull them to the start. With
            // 1, a draw of 0.5 gives u = 0.25, so a span from 0.02 to 0.15 s puts the grain at
            // about 0.05 s.
            var u = Math.Pow(rng.NextDouble(), 1 + clustering);
            var t = from + (to - from) * u;
            var env = Envelope.Percussive(0.0005, rng.Range(0.006, 0.02));
            // Besides its random share, a grain loses level with u, down to 30% at the end of the
            // span, so the debris dies away. At u = 0.25 the factor is 0.825.
            var level = (float)(gain * rng.Range(0.4, 1) * (1 - 0.7 * u));
            Synth.AddNoise(target, t, env, BiquadKind.BandPass, Sweep.Constant(rng.Range(lowHz, highHz)), 1.5, level, (uint)(rng.NextDouble() * uint.MaxValue));
        }
    }

    /// <summary>A voice colour: the raw buzz through a few parallel band (or low) passes, summed.</summary>
    private static float[] Formants(float[] raw, params (BiquadKind Kind, double Frequency, double Q, float Level)[] bands)
    {
        // A new buffer, because each band must read the untouched raw signal; writing in place
        // would feed one band's output into the next.
        var result = new float[raw.Length];
        foreach (var (kind, frequency, q, level) in bands)
        {
            // A fresh filter per band starts with empty history, so nothing carries over from the
            // band before.
            var filter = new Biquad(kind, frequency, q);
            for (var i = 0; i < raw.Length; i++)
            {
                result[i] += filter.Process(raw[i]) * level;
            }
        }

        return result;
    }
}
