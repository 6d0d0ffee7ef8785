using System.Globalization;

namespace Hedgerow.Engine;

/// <summary>
/// Named options a host hands to the scene builders (test and tool switches such as a
/// playtest or a forced touch device). They live on the world, so they survive scene
/// loads; tests set them directly. Names and values are plain strings; the game decides
/// what each name means.
/// </summary>
public sealed class RunOptions
{
    private readonly Dictionary<string, string> values = new(StringComparer.Ordinal);

    public IReadOnlyDictionary<string, string> All => values;

    public void Set(string name, string value) => values[name] = value;

    public void Remove(string name) => values.Remove(name);

    public bool TryGet(string name, out string value) => values.TryGetValue(name, out value!);

    /// <summary>True for "true", "1", "on" or "yes" (any case); an option given without a value counts as on.</summary>
    public bool IsOn(string name) =>
        values.TryGetValue(name, out var v)
        && (v.Length == 0 || v is "1" || v.Equals("true", StringComparison.OrdinalIgnoreCase)
            || v.Equals("on", StringComparison.OrdinalIgnoreCase) || v.Equals("yes", StringComparison.OrdinalIgnoreCase));

    /// <summary>The option as a number in the invariant culture, or <paramref name="fallback"/> when absent or not a number.</summary>
    public float GetFloat(string name, float fallback) =>
        values.TryGetValue(name, out var v) && float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) && float.IsFinite(f)
            ? f
            : fallback;

    /// <summary>The option as a whole number in the invariant culture, or <paramref name="fallback"/>.</summary>
    public int GetInt(string name, int fallback) =>
        values.TryGetValue(name, out var v) && int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i)
            ? i
            : fallback;
}
