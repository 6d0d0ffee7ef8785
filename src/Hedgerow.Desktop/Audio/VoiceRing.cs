using System.Diagnostics;

namespace Hedgerow.Desktop.Audio;

/// <summary>
/// Which copy of an effect sounds next: slots are used in turn (so a new sound cuts the oldest)
/// and takes alternate; a start within <see cref="RetriggerSeconds"/> of the last one is dropped,
/// since a twin copy at the same instant only adds loudness.
/// </summary>
internal sealed class VoiceRing
{
    public const double RetriggerSeconds = 0.03;

    private static readonly long RetriggerTicks = (long)(Stopwatch.Frequency * RetriggerSeconds);

    private readonly int[] slotTake;
    private readonly int[] slotGeneration;
    private readonly int takes;
    private int nextSlot;
    private int nextTake;
    private bool started;
    private long lastStart;

    public VoiceRing(int slots, int takes)
    {
        slotTake = new int[Math.Max(1, slots)];
        Array.Fill(slotTake, -1);
        slotGeneration = new int[slotTake.Length];
        this.takes = Math.Max(1, takes);
    }

    public int Slots => slotTake.Length;

    /// <summary>
    /// Claims the next slot for a start at <paramref name="timestamp"/> (a <see cref="Stopwatch"/>
    /// timestamp). Returns false when the start comes too soon after the last one.
    /// </summary>
    public bool TryClaim(long timestamp, out Claim claim)
    {
        if (!CanClaim(timestamp))
        {
            claim = default;
            return false;
        }

        claim = Claim(timestamp);
        return true;
    }

    /// <summary>False when a start at <paramref name="timestamp"/> would come too soon after the last one.</summary>
    public bool CanClaim(long timestamp) => !started || timestamp - lastStart >= RetriggerTicks;

    /// <summary>Claims the next slot whatever the time (an instance started on purpose).</summary>
    public Claim Claim(long timestamp)
    {
        var slot = nextSlot;
        nextSlot = (nextSlot + 1) % slotTake.Length;
        var take = nextTake;
        nextTake = (nextTake + 1) % takes;
        var previous = slotTake[slot];
        slotTake[slot] = take;
        slotGeneration[slot]++;
        started = true;
        lastStart = timestamp;
        return new Claim(slot, take, previous, slotGeneration[slot]);
    }

    /// <summary>The take a slot holds now, if the sounding that <paramref name="generation"/> names still owns the slot; else -1.</summary>
    public int TakeOf(int slot, int generation) =>
        slot >= 0 && slot < slotTake.Length && slotGeneration[slot] == generation ? slotTake[slot] : -1;
}
