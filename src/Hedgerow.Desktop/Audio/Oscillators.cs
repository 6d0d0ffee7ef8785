using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Hedgerow.Desktop.Audio;

/// <summary>Periodic waveforms of a phase in cycles (0 to 1), table-driven so that long renders stay fast.</summary>
public static class Oscillators
{
    private const int TableSize = 4096;
    private static readonly float[] SineTable = BuildTable(p => Math.Sin(2 * Math.PI * p));
    private static readonly float[] SoftSquareTable = BuildTable(p => Math.Tanh(4 * Math.Sin(2 * Math.PI * p)) / Math.Tanh(4));
    private static readonly float[] SoftSawTable = BuildTable(SoftSawAt);

    public static float Sine(double phase) => Lookup(SineTable, phase);

    public static float SoftSquare(double phase) => Lookup(SoftSquareTable, phase);

    // Fast forms for a phase already within [0, 1), used by the renderers' inner loops.
    internal static float SineUnit(double phase) => LookupUnit(SineTable, phase);

    internal static float TriangleUnit(double p) => (float)(p < 0.25 ? 4 * p : p < 0.75 ? 2 - 4 * p : 4 * p - 4);

    internal static float SoftSquareUnit(double phase) => LookupUnit(SoftSquareTable, phase);

    internal static float SoftSawUnit(double phase) => LookupUnit(SoftSawTable, phase);

    private static float Lookup(float[] table, double phase) => LookupUnit(table, phase - Math.Floor(phase));

    private static float LookupUnit(float[] table, double phase)
    {
        var p = phase * TableSize;
        var whole = Math.Floor(p);
        var frac = (float)(p - whole);

        // Masked into the table whatever the phase; the table has one guard entry past its end.
        var i = (int)whole & (TableSize - 1);
        ref var start = ref MemoryMarshal.GetArrayDataReference(table);
        var a = Unsafe.Add(ref start, i);
        return a + (Unsafe.Add(ref start, i + 1) - a) * frac;
    }

    private static double SoftSawAt(double p)
    {
        // Eight harmonics with a gentle roll-off: a saw's colour without its aliasing edge.
        double sum = 0;
        for (var h = 1; h <= 8; h++)
        {
            sum += Math.Sin(2 * Math.PI * h * p) / h * (1 - (h - 1) / 10.0);
        }

        return sum / 1.45;
    }

    private static float[] BuildTable(Func<double, double> f)
    {
        var table = new float[TableSize + 1];
        for (var i = 0; i <= TableSize; i++)
        {
            table[i] = (float)f((double)i / TableSize);
        }

        return table;
    }
}
