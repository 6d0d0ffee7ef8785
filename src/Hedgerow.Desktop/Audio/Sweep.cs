namespace Hedgerow.Desktop.Audio;

/// <summary>
/// A value (a pitch or a cutoff) gliding exponentially from one point, optionally through a
/// second, to a last one over a time, then holding. Equal ratios in equal times is how a pitch
/// glide sounds even.
/// </summary>
public readonly struct Sweep
{
    private readonly double from;
    private readonly double via;
    private readonly double to;
    private readonly double viaTime;
    private readonly double endTime;

    private Sweep(double from, double via, double to, double viaTime, double endTime)
    {
        this.from = from;
        this.via = via;
        this.to = to;
        this.viaTime = Math.Max(viaTime, 1e-6);
        this.endTime = Math.Max(endTime, this.viaTime + 1e-6);
    }

    public bool IsConstant => from == via && via == to;

    public static Sweep Constant(double value) => new(value, value, value, 1, 2);

    public static Sweep Exp(double from, double to, double duration) => new(from, to, to, duration, duration * 2);

    /// <summary>From <paramref name="from"/> to <paramref name="via"/> by <paramref name="viaTime"/>, then to <paramref name="to"/> by <paramref name="endTime"/>.</summary>
    public static Sweep Exp(double from, double via, double to, double viaTime, double endTime) =>
        new(from, via, to, viaTime, endTime);

    public double Value(double t)
    {
        if (IsConstant)
        {
            return from;
        }

        return t < viaTime
            ? Glide(from, via, t / viaTime)
            : Glide(via, to, (t - viaTime) / (endTime - viaTime));
    }

    private static double Glide(double a, double b, double u) => a * Math.Pow(b / a, Math.Clamp(u, 0, 1));
}
