namespace Hedgerow.Engine;

/// <summary>
/// Least-significant-digit radix sort of unsigned 64-bit keys, one byte per pass,
/// for the broad phase. Bytes that every key shares are skipped, so keys that use
/// few bits cost few passes. The sorted keys end up in <c>keys</c>; the two arrays
/// swap roles as the passes go (the scratch grows when it is too short).
/// </summary>
internal static class RadixSort
{
    private const int DigitBits = 8;
    private const int Buckets = 1 << DigitBits;

    /// <summary>Length of the counting array the callers lend to <see cref="Sort(ref ulong[], ref ulong[], int, int[])"/>.</summary>
    public const int BucketCount = Buckets;

    /// <summary>Sorts the first <paramref name="count"/> keys.</summary>
    public static void Sort(ref ulong[] keys, ref ulong[] scratch, int count, int[] buckets)
    {
        if (scratch.Length < count)
        {
            Array.Resize(ref scratch, keys.Length);
        }

        var varying = VaryingBits(keys, count);
        for (var shift = 0; shift < 64; shift += DigitBits)
        {
            if ((varying >> shift & (Buckets - 1)) == 0)
            {
                continue;
            }

            var src = keys;
            var dst = scratch;
            CountDigits(src, count, shift, buckets);
            for (var i = 0; i < count; i++)
            {
                var key = src[i];
                dst[buckets[(int)(key >> shift) & (Buckets - 1)]++] = key;
            }

            keys = dst;
            scratch = src;
        }
    }

    /// <summary>Sorts the first <paramref name="count"/> keys, carrying a value with each (stable).</summary>
    public static void Sort(ref ulong[] keys, ref int[] values, ref ulong[] scratchKeys, ref int[] scratchValues, int count, int[] buckets)
    {
        if (scratchKeys.Length < count || scratchValues.Length < count)
        {
            Array.Resize(ref scratchKeys, keys.Length);
            Array.Resize(ref scratchValues, keys.Length);
        }

        var varying = VaryingBits(keys, count);
        for (var shift = 0; shift < 64; shift += DigitBits)
        {
            if ((varying >> shift & (Buckets - 1)) == 0)
            {
                continue;
            }

            var src = keys;
            var dst = scratchKeys;
            var srcValues = values;
            var dstValues = scratchValues;
            CountDigits(src, count, shift, buckets);
            for (var i = 0; i < count; i++)
            {
                var key = src[i];
                var at = buckets[(int)(key >> shift) & (Buckets - 1)]++;
                dst[at] = key;
                dstValues[at] = srcValues[i];
            }

            keys = dst;
            scratchKeys = src;
            values = dstValues;
            scratchValues = srcValues;
        }
    }

    /// <summary>The bits in which at least two of the keys differ.</summary>
    private static ulong VaryingBits(ulong[] keys, int count)
    {
        if (count == 0)
        {
            return 0;
        }

        var any = 0UL;
        var all = ulong.MaxValue;
        for (var i = 0; i < count; i++)
        {
            any |= keys[i];
            all &= keys[i];
        }

        return any ^ all;
    }

    /// <summary>Fills <paramref name="buckets"/> with each digit's first slot in the output.</summary>
    private static void CountDigits(ulong[] keys, int count, int shift, int[] buckets)
    {
        Array.Clear(buckets, 0, Buckets);
        for (var i = 0; i < count; i++)
        {
            buckets[(int)(keys[i] >> shift) & (Buckets - 1)]++;
        }

        var sum = 0;
        for (var b = 0; b < Buckets; b++)
        {
            var n = buckets[b];
            buckets[b] = sum;
            sum += n;
        }
    }
}
