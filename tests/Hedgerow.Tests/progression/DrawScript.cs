namespace Hedgerow.Tests.Progression;

/// <summary>
/// The world's random numbers, scripted: chance rolls (0 to 100) and whole numbers come from
/// their queues in turn, and every draw is written to the journal. An empty roll queue rolls
/// 100, which fails every chance below 100; an empty pick queue picks the lowest number.
/// </summary>
internal sealed class DrawScript : Random
{
    // The seeded source draws a chance as Next(0, 2^24 + 1) / 2^24 of the range.
    private const int FloatSteps = 1 << 24;

    public Queue<float> Rolls { get; } = new();

    public Queue<int> Picks { get; } = new();

    /// <summary>"roll" for a chance, "pick a..b" (b exclusive) for a whole number.</summary>
    public List<string> Journal { get; } = new();

    public int RollCount => Journal.Count(d => d == "roll");

    public override int Next(int minValue, int maxValue)
    {
        if (minValue == 0 && maxValue == FloatSteps + 1)
        {
            Journal.Add("roll");
            var percent = Rolls.Count > 0 ? Rolls.Dequeue() : 100f;
            return (int)MathF.Round(percent / 100f * FloatSteps);
        }

        Journal.Add($"pick {minValue}..{maxValue}");
        var pick = Picks.Count > 0 ? Picks.Dequeue() : 0;
        return Math.Clamp(minValue + pick, minValue, Math.Max(minValue, maxValue - 1));
    }

    public override int Next(int maxValue) => Next(0, maxValue);

    public override int Next() => Next(0, int.MaxValue);

    public override double NextDouble() => 0.5;

    /// <summary>Forgets the draws so far (those of the scene's loading).</summary>
    public void Clear() => Journal.Clear();
}
