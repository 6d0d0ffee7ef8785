/*
 * Checks how VoiceRing hands out playback slots and takes for one effect. Time is passed in as
 * Stopwatch ticks, so the tests choose the clock and need no waiting.
 */
using System.Diagnostics;
using Hedgerow.Desktop.Audio;

namespace Hedgerow.Desktop.Tests.Audio;

public sealed class VoiceRingTests
{
    private static readonly long Ms = Stopwatch.Frequency / 1000;

    [Fact]
    public void A_start_right_after_the_last_is_dropped_and_a_later_one_plays()
    {
        var ring = new VoiceRing(slots: 3, takes: 2);
        var t = 1_000_000 * Ms;

        Assert.True(ring.TryClaim(t, out _));
        Assert.False(ring.TryClaim(t + 10 * Ms, out _));
        // This is 31 ms after the accepted start but only 21 ms after the dropped one.
        Assert.True(ring.TryClaim(t + 31 * Ms, out _));
    }

    [Fact]
    public void The_very_first_start_plays_whatever_the_clock_reads()
    {
        Assert.True(new VoiceRing(2, 1).TryClaim(0, out _));
        Assert.True(new VoiceRing(2, 1).TryClaim(long.MinValue, out _));
    }

    [Fact]
    public void Slots_are_reused_oldest_first_and_takes_alternate()
    {
        var ring = new VoiceRing(slots: 3, takes: 2);
        var claims = new List<Claim>();
        for (var i = 0; i < 4; i++)
        {
            claims.Add(ring.Claim(i * 100 * Ms));
        }

        Assert.Equal([0, 1, 2, 0], claims.Select(c => c.Slot));
        Assert.Equal([0, 1, 0, 1], claims.Select(c => c.Take));
        Assert.Equal(-1, claims[0].PreviousTake);
        // The fourth claim wraps round to slot 0, which last held take 0; -1 above means the slot
        // had held none.
        Assert.Equal(0, claims[3].PreviousTake);

        // The first sounding lost its slot to the fourth.
        Assert.Equal(-1, ring.TakeOf(claims[0].Slot, claims[0].Generation));
        // Slot 0 answers only to its newest generation, here with take 1.
        Assert.Equal(1, ring.TakeOf(claims[3].Slot, claims[3].Generation));
    }
}
