using System.Numerics;

namespace Hedgerow.Engine.Platform;

/// <summary>Single-precision helpers for game code: stepping, blending, clamping and rounding.</summary>
public static class RuntimeMath
{
    public const float DegToRad = MathF.PI / 180f;

    public const float RadToDeg = 180f / MathF.PI;

    /// <summary>Moves <paramref name="current"/> towards <paramref name="target"/> by at most <paramref name="maxDelta"/>, never past it.</summary>
    public static float MoveTowards(float current, float target, float maxDelta)
    {
        var gap = target - current;
        return MathF.Abs(gap) <= maxDelta ? target : current + MathF.CopySign(maxDelta, gap);
    }

    /// <summary>Moves a point towards <paramref name="target"/> by at most <paramref name="maxDistance"/>, never past it.</summary>
    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistance)
    {
        var gap = target - current;
        var distance = gap.Length();
        return distance <= maxDistance || distance == 0f ? target : current + (gap * (maxDistance / distance));
    }

    /// <summary>Blends from <paramref name="a"/> (t = 0) to <paramref name="b"/> (t = 1); t is clamped to [0, 1] and both ends come out exactly.</summary>
    public static float Lerp(float a, float b, float t)
    {
        t = Clamp01(t);
        return (a * (1f - t)) + (b * t);
    }

    /// <inheritdoc cref="Lerp(float, float, float)"/>
    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => Vector3.Lerp(a, b, Clamp01(t));

    public static float Clamp(float value, float min, float max) => value < min ? min : value > max ? max : value;

    public static int Clamp(int value, int min, int max) => value < min ? min : value > max ? max : value;

    public static float Clamp01(float value) => value < 0f ? 0f : value > 1f ? 1f : value;

    /// <summary>Nearest whole number, halves to the even neighbour (2.5 gives 2, 3.5 gives 4); out-of-range values saturate, NaN gives 0.</summary>
    public static int RoundToEven(float value) => (int)MathF.Round(value, MidpointRounding.ToEven);

    /// <summary>Largest whole number not above the value; out-of-range values saturate, NaN gives 0.</summary>
    public static int FloorToInt(float value) => (int)MathF.Floor(value);

    /// <summary>Whether two floats are equal within a millionth (relative to their size once it exceeds 1).</summary>
    public static bool Approximately(float a, float b) =>
        MathF.Abs(a - b) <= 1e-6f * MathF.Max(1f, MathF.Max(MathF.Abs(a), MathF.Abs(b)));
}
