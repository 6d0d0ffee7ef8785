/*
 * Checks the synthesised effect bank against the list of events the game plays. GameEvents drives
 * both the comparison of paths and the per-effect limits on length, level, edges and number of
 * takes. The fixture builds one bank that the tests share, and only the determinism test builds a
 * second one to compare with it. Brightness turns a take into a single frequency, so that dark and
 * bright effects can be ranked.
 */
using Hedgerow.Desktop.Audio;

namespace Hedgerow.Desktop.Tests.Audio;

public sealed class SoundBankFixture
{
    /// <summary>
    /// Built once per fixture, and xUnit makes one fixture for the whole test class, so the
    /// synthesis is not repeated for each theory row.
    /// </summary>
    public SoundBank Bank { get; } = SoundBank.Create();
}

public sealed class SoundBankTests(SoundBankFixture fixture) : IClassFixture<SoundBankFixture>
{
    // Every effect event the game plays, and whether it fires often (shots, hits, flips, small deaths).
    public static TheoryData<string, bool> GameEvents => new()
    {
        { "event:/UI/Select", true },
        { "event:/UI/SelectCard", false },
        { "event:/UI/Click/Default", false },
        { "event:/UI/Click/Upgrade", false },
        { "event:/UI/Click/Negative", false },
        { "event:/Enemies/Disappear", true },
        { "event:/LaneGoal/Hit", false },
        { "event:/LaneGoal/Destroy", false },
        { "event:/LaneGoal/TurnStart", false },
        { "event:/LaneGoal/TileRotate", true },
        { "event:/Barn/Hit", false },
        { "event:/Barn/Destroy", false },
        { "event:/UI/Game/Start", false },
        { "event:/Bullet/Ice/Shoot", true },
        { "event:/Bullet/Default/Shoot", true },
        { "event:/Status/Frozen/Apply", true },
        { "event:/Status/Frozen/Remove", true },
        { "event:/Enemies/HitDefault", true },
        { "event:/Enemies/Bat/Die", false },
        { "event:/Enemies/Bear/Die", false },
        { "event:/Enemies/Boar/Die", false },
        { "event:/Enemies/Rat/Die", true },
        { "event:/Enemies/Wolf/Die", false },
        { "event:/Enemies/Insect/Die", true },
        { "event:/Enemies/Wasp/Die", false },
        { "event:/Enemies/DieDefault", false },
        { "event:/Skills/TriggerDefault", false },
        { "event:/Skills/AppearDefault", false },
        { "event:/Skills/Chicky/Hit", false },
        { "event:/Skills/Electro/Hit", false },
        { "event:/Skills/Stompy/Hit", false },
    };

    [Fact]
    public void The_bank_defines_exactly_the_game_events()
    {
        var expected = new List<string>();
        foreach (var row in GameEvents)
        {
            expected.Add((string)row[0]);
        }

        // Catches a path that stands twice in both lists, which the sorted comparison below would
        // let through.
        Assert.Equal(expected.Count, SoundBank.EffectEventPaths.Distinct().Count());
        // Both sides are sorted the same way, so the order of definition does not matter, while a
        // missing or extra path fails.
        Assert.Equal(expected.Order(StringComparer.Ordinal), SoundBank.EffectEventPaths.Order(StringComparer.Ordinal));
    }

    [Theory]
    [MemberData(nameof(GameEvents))]
    public void Every_take_is_audible_unclipped_short_and_starts_and_ends_on_silence(string path, bool frequent)
    {
        Assert.True(fixture.Bank.TryGet(path, out var effect));
        Assert.NotEmpty(effect.Variants);
        Assert.InRange(effect.MaxVoices, 1, 4);
        foreach (var take in effect.Variants)
        {
            var seconds = (double)take.Length / Pcm.SampleRate;
            Assert.InRange(seconds, 0.04, 1.25);
            var peak = Pcm.Peak(take);
            // Effects that fire often get a lower ceiling, 0.35 instead of 0.5 of full scale.
            Assert.InRange(peak, 0.1f, frequent ? 0.35f : 0.5f);
            // A single spike could meet the peak limit alone; the RMS floor asks for sound through
            // the take.
            Assert.True(Pcm.Rms(take) > 0.01f, $"{path} is nearly silent");
            Assert.True(MathF.Abs(take[0]) < 0.01f && MathF.Abs(take[^1]) < 0.01f, $"{path} clicks at an edge");
        }

        if (frequent)
        {
            Assert.True(effect.Variants.Count >= 2, $"{path} plays often and needs more than one take");
            // Arrays are compared sample by sample, so a second take that merely copies the first
            // fails.
            Assert.NotEqual(effect.Variants[0], effect.Variants[1]);
        }
    }

    [Theory]
    [InlineData("event:/Enemies/Bear/Die", "event:/Enemies/Rat/Die")]
    [InlineData("event:/Skills/Chicky/Hit", "event:/Status/Frozen/Remove")]
    [InlineData("event:/Barn/Hit", "event:/UI/Select")]
    public void The_deep_sound_is_darker_than_the_bright_one(string deep, string bright)
    {
        fixture.Bank.TryGet(deep, out var low);
        fixture.Bank.TryGet(bright, out var high);

        // The factor of 2 asks for more than an octave between them: a deep take at 400 Hz needs a
        // bright one above 800 Hz.
        Assert.True(Brightness(low.Variants[0]) * 2 < Brightness(high.Variants[0]));
    }

    [Fact]
    public void Synthesis_is_deterministic()
    {
        var again = SoundBank.Create();
        foreach (var path in (string[])["event:/Enemies/HitDefault", "event:/Barn/Destroy", "event:/Status/Frozen/Apply"])
        {
            fixture.Bank.TryGet(path, out var first);
            again.TryGet(path, out var second);
            // Samples must match exactly, with no tolerance, so any unseeded randomness in these
            // takes would show.
            Assert.Equal(first.Variants[^1], second.Variants[^1]);
        }
    }

    /// <summary>RMS frequency in Hz: how fast the signal moves relative to its level (higher is brighter).</summary>
    private static double Brightness(float[] x)
    {
        double power = 0;
        double slope = 0;
        for (var i = 1; i < x.Length; i++)
        {
            power += x[i] * x[i];
            var d = x[i] - x[i - 1];
            slope += d * d;
        }

        // For a sine of frequency f well below the sample rate, the RMS step between samples is
        // about 2πf / SampleRate times the RMS level, so this scaling gives back f. Noise and
        // mixtures give a power-weighted figure that high partials pull upwards.
        return Math.Sqrt(slope / power) * Pcm.SampleRate / (2 * Math.PI);
    }
}
