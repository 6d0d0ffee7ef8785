using System.Globalization;
using System.Text.Json;

namespace Hedgerow.Engine.Platform;

/// <summary>
/// The save library: typed values in one JSON file, read once and cached, every
/// save written through at once.
///
/// The file is one object of keys to typed entries:
///   { "gold": { "t": "int", "v": 125 }, "_music_volume": { "t": "float", "v": 0.8 } }
/// with "t" one of "bool", "int", "float", "string". Floats are written as the
/// shortest text that parses back to the same 32-bit value ("R") and read by
/// parsing that text as a float (never through a double), so they round-trip
/// exactly, -0 included; NaN and the infinities, which JSON numbers cannot hold,
/// are written as the strings "NaN", "Infinity" and "-Infinity".
///
/// Saves are atomic: the whole file is written to a temporary file beside it,
/// flushed to disk and renamed over the old one, so an interrupted save leaves
/// the old file whole. A file that cannot be read or is not of this shape is
/// moved aside (never overwritten or deleted) and the store starts empty.
/// Nothing here throws at the game: failures are logged and the cache goes on.
/// </summary>
public sealed class JsonSaveLibrary(string filePath, ILog log) : ISaveLibrary
{
    private static readonly JsonWriterOptions WriterOptions = new() { Indented = true };

    private readonly Dictionary<string, Entry> values = new(StringComparer.Ordinal);
    private readonly HashSet<string> mismatchWarned = new(StringComparer.Ordinal);
    private bool loaded;

    private enum Kind
    {
        Bool,
        Int,
        Float,
        String,
    }

    public string FilePath { get; } = filePath;

    public ILog Log { get; } = log;

    /// <summary>The temporary file a save writes before renaming it over <see cref="FilePath"/>.</summary>
    public string TempFilePath => FilePath + ".tmp";

    public bool LoadBool(string key, bool defaultValue) =>
        TryGet(key, Kind.Bool, out var e) ? e.Number != 0 : defaultValue;

    public int LoadInt(string key, int defaultValue) =>
        TryGet(key, Kind.Int, out var e) ? e.Number : defaultValue;

    public float LoadFloat(string key, float defaultValue) =>
        TryGet(key, Kind.Float, out var e) ? e.Single : defaultValue;

    public string LoadString(string key, string defaultValue) =>
        TryGet(key, Kind.String, out var e) ? e.Text! : defaultValue;

    public void SaveBool(string key, bool value) => Set(key, new Entry(Kind.Bool, value ? 1 : 0, 0f, null));

    public void SaveInt(string key, int value) => Set(key, new Entry(Kind.Int, value, 0f, null));

    public void SaveFloat(string key, float value) => Set(key, new Entry(Kind.Float, 0, value, null));

    public void SaveString(string key, string value) => Set(key, new Entry(Kind.String, 0, 0f, value));

    public void DeleteDefaultFile()
    {
        values.Clear();
        mismatchWarned.Clear();
        loaded = true;
        try
        {
            File.Delete(FilePath);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Save file {FilePath} could not be deleted: {ex.Message}");
        }
    }

    private bool TryGet(string key, Kind type, out Entry entry)
    {
        EnsureLoaded();
        if (!values.TryGetValue(key, out entry))
        {
            return false;
        }

        if (entry.Type == type)
        {
            return true;
        }

        // Warn once per key, not on every read (some keys are read every frame).
        if (mismatchWarned.Add(key))
        {
            Log.Warning($"Save key \"{key}\" holds a {Name(entry.Type)}, not a {Name(type)}; using the default.");
        }

        return false;
    }

    private void Set(string key, Entry entry)
    {
        EnsureLoaded();
        values[key] = entry;
        mismatchWarned.Remove(key);
        Write();
    }

    private void EnsureLoaded()
    {
        if (loaded)
        {
            return;
        }

        loaded = true;
        byte[] bytes;
        try
        {
            if (!File.Exists(FilePath))
            {
                return;
            }

            bytes = File.ReadAllBytes(FilePath);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            MoveAside($"could not be read ({ex.Message})");
            return;
        }

        try
        {
            // A byte-order mark (left by a text editor) is not part of the JSON.
            var start = bytes.AsSpan().StartsWith("\uFEFF"u8) ? 3 : 0;
            using var doc = JsonDocument.Parse(bytes.AsMemory(start));
            Parse(doc.RootElement, values);
        }
        catch (Exception ex) when (ex is JsonException or FormatException)
        {
            values.Clear();
            MoveAside($"is damaged ({ex.Message})");
        }
    }

    private static void Parse(JsonElement root, Dictionary<string, Entry> into)
    {
        if (root.ValueKind != JsonValueKind.Object)
        {
            throw new FormatException("the top level is not an object");
        }

        foreach (var property in root.EnumerateObject())
        {
            var e = property.Value;
            if (e.ValueKind != JsonValueKind.Object
                || !e.TryGetProperty("t", out var t) || t.ValueKind != JsonValueKind.String
                || !e.TryGetProperty("v", out var v))
            {
                throw new FormatException($"entry \"{property.Name}\" is not a typed value");
            }

            into[property.Name] = (t.GetString(), v.ValueKind) switch
            {
                ("bool", JsonValueKind.True) => new Entry(Kind.Bool, 1, 0f, null),
                ("bool", JsonValueKind.False) => new Entry(Kind.Bool, 0, 0f, null),
                ("int", JsonValueKind.Number) when v.TryGetInt32(out var i) => new Entry(Kind.Int, i, 0f, null),
                ("float", JsonValueKind.Number or JsonValueKind.String) => new Entry(Kind.Float, 0, ParseFloat(v), null),
                ("string", JsonValueKind.String) => new Entry(Kind.String, 0, 0f, v.GetString()),
                _ => throw new FormatException($"entry \"{property.Name}\" has a bad type or value"),
            };
        }
    }

    private static float ParseFloat(JsonElement v)
    {
        if (v.ValueKind == JsonValueKind.String)
        {
            return v.GetString() switch
            {
                "NaN" => float.NaN,
                "Infinity" => float.PositiveInfinity,
                "-Infinity" => float.NegativeInfinity,
                _ => throw new FormatException("a float entry holds text that is not a number"),
            };
        }

        return float.Parse(v.GetRawText(), NumberStyles.Float, CultureInfo.InvariantCulture);
    }

    private void MoveAside(string reason)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var target = FilePath + ".damaged-" + stamp;
        for (var n = 1; File.Exists(target) || Directory.Exists(target); n++)
        {
            target = FilePath + ".damaged-" + stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
        }

        try
        {
            File.Move(FilePath, target, overwrite: false);
            Log.Error($"Save file {FilePath} {reason}; moved it aside to {target} and starting from defaults.");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Save file {FilePath} {reason} and could not be moved aside to {target} ({ex.Message}); starting from defaults.");
        }
    }

    private void Write()
    {
        var temp = TempFilePath;
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(FilePath));
            if (folder is not null)
            {
                Directory.CreateDirectory(folder);
            }

            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                using (var writer = new Utf8JsonWriter(stream, WriterOptions))
                {
                    WriteEntries(writer);
                }

                stream.Flush(flushToDisk: true);
            }

            File.Move(temp, FilePath, overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // The old file is untouched; the value stays in memory and goes out with the next save.
            Log.Error($"Save file {FilePath} could not be written: {ex.Message}");
            TryDeleteFile(temp);
        }
    }

    private void WriteEntries(Utf8JsonWriter writer)
    {
        writer.WriteStartObject();
        foreach (var (key, e) in values)
        {
            writer.WriteStartObject(key);
            writer.WriteString("t", Name(e.Type));
            writer.WritePropertyName("v");
            switch (e.Type)
            {
                case Kind.Bool:
                    writer.WriteBooleanValue(e.Number != 0);
                    break;
                case Kind.Int:
                    writer.WriteNumberValue(e.Number);
                    break;
                case Kind.Float when float.IsNaN(e.Single):
                    writer.WriteStringValue("NaN");
                    break;
                case Kind.Float when float.IsInfinity(e.Single):
                    writer.WriteStringValue(e.Single > 0 ? "Infinity" : "-Infinity");
                    break;
                case Kind.Float:
                    writer.WriteRawValue(e.Single.ToString("R", CultureInfo.InvariantCulture));
                    break;
                default:
                    writer.WriteStringValue(e.Text);
                    break;
            }

            writer.WriteEndObject();
        }

        writer.WriteEndObject();
    }

    private static void TryDeleteFile(string path)
    {
        try
        {
            if (File.Exists(path))
            {
                File.Delete(path);
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
        }
    }

    private static string Name(Kind type) => type switch
    {
        Kind.Bool => "bool",
        Kind.Int => "int",
        Kind.Float => "float",
        _ => "string",
    };

    /// <summary>One cached value: bools and ints in <see cref="Number"/>, floats in <see cref="Single"/>.</summary>
    private readonly record struct Entry(Kind Type, int Number, float Single, string? Text);
}
