using System.Buffers;
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;

namespace Hedgerow.Engine.Platform;

/// <summary>
/// The save library: typed values in one JSON file, read once and held in memory.
///
/// The file is one object of keys to typed entries:
///   { "gold": { "t": "int", "v": 125 }, "_music_volume": { "t": "float", "v": 0.8 } }
/// with "t" one of "bool", "int", "float", "string". Floats are written as the
/// shortest text that parses back to the same 32-bit value ("R") and read by
/// parsing that text as a float (never through a double), so they round-trip
/// exactly, -0 included; NaN and the infinities, which JSON numbers cannot hold,
/// are written as the strings "NaN", "Infinity" and "-Infinity".
///
/// Writing never holds up a frame: a save changes the value in memory at once;
/// <see cref="EndFrame"/> hands a copy of all values to a writer on a pool thread,
/// which writes the file at most once per frame (changes made while it writes are
/// gathered into its next write; there is never more than one writer). While saves
/// keep coming the writer stays and looks for the next copy every few milliseconds,
/// so a frame never pays for waking it. <see cref="Flush"/> waits for it. Each write is atomic: a fresh temporary file
/// (created exclusively, never opened through a link) is flushed to disk and
/// renamed over the old file, then the folder is flushed; the same content is kept
/// beside it as the last good copy, "save.json.bak".
///
/// Damage is contained and nothing is lost. A bad entry reads its key's default
/// with a warning, every other value is kept, and the file is copied aside. A file
/// that does not parse is moved aside and the last good copy is read instead. A file
/// that cannot be read, or a folder in its place, is left where it is and nothing is
/// saved in that session. Moved and copied files get the suffix ".damaged-" and a
/// UTC timestamp. Nothing here throws at the game: failures are logged, from the
/// frame thread only, and the values in memory go on.
/// </summary>
public sealed class JsonSaveLibrary : ISaveLibrary
{
    private const string BackupSuffix = ".bak";
    private const string TempSuffix = ".tmp";
    private const int ShownValueLength = 40;

    // The writer looks for a new copy this often, so that handing one over costs the
    // frame no wake-up of another thread, and stays this long after its last write.
    private const int WriterPollMilliseconds = 4;
    private static readonly TimeSpan WriterLinger = TimeSpan.FromMilliseconds(250);

    private static readonly JsonWriterOptions WriterOptions = new() { Indented = true };

    // Frame thread only.
    private readonly Dictionary<string, Entry> values = new(StringComparer.Ordinal);
    private readonly HashSet<string> mismatchWarned = new(StringComparer.Ordinal);
    private bool loaded;
    private bool dirty;
    private bool retryWrite;
    private bool failureLogged;
    private string? writesRefused;

    // Shared between the frame thread and the writer, under the gate.
    private readonly object gate = new();
    private readonly WriterItem writer;
    private List<KeyValuePair<string, Entry>> pending = new();
    private List<KeyValuePair<string, Entry>> writing = new();
    private bool hasPending;
    private bool writerRunning;
    private bool writerQuitWhenIdle;
    private volatile bool outcomeReady;
    private string? writeError;
    private long writesCompleted;

    // Writer only.
    private readonly ArrayBufferWriter<byte> buffer = new(4096);
    private Utf8JsonWriter? json;

    public JsonSaveLibrary(string filePath, ILog log)
    {
        FilePath = filePath;
        Log = log;
        BackupFilePath = filePath + BackupSuffix;
        TempFilePath = filePath + TempSuffix;
        BackupTempFilePath = BackupFilePath + TempSuffix;
        FolderPath = Path.GetDirectoryName(Path.GetFullPath(filePath)) ?? ".";
        writer = new WriterItem(this);
    }

    private enum Kind
    {
        Bool,
        Int,
        Float,
        String,
    }

    private enum ReadResult
    {
        Missing,
        Read,
        Unreadable,
        Unparseable,
    }

    public string FilePath { get; }

    public ILog Log { get; }

    /// <summary>The last good copy, written beside the file with the same content at every write.</summary>
    public string BackupFilePath { get; }

    /// <summary>The temporary file a save writes before renaming it over <see cref="FilePath"/>.</summary>
    public string TempFilePath { get; }

    /// <summary>The temporary file of the last good copy.</summary>
    public string BackupTempFilePath { get; }

    private string FolderPath { get; }

    /// <summary>Files written whole so far (the test seam for "one write per frame").</summary>
    public long WritesCompleted
    {
        get
        {
            lock (gate)
            {
                return writesCompleted;
            }
        }
    }

    /// <summary>Whether this session writes nothing, because the file could not be read and is left as it is.</summary>
    public bool WritesRefused
    {
        get
        {
            EnsureLoaded();
            return writesRefused is not null;
        }
    }

    /// <summary>Called on the writer thread after each written file with the time the write took (for measurements).</summary>
    public Action<TimeSpan>? WriteFinished { get; set; }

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
        EnsureLoaded();
        values.Clear();
        mismatchWarned.Clear();
        dirty = false;
        lock (gate)
        {
            // A write still waiting would bring the file back.
            hasPending = false;
            WaitForWriter();
        }

        ReportWriteOutcome();
        retryWrite = false;
        if (writesRefused is not null)
        {
            return;
        }

        foreach (var path in (ReadOnlySpan<string>)[FilePath, BackupFilePath])
        {
            try
            {
                File.Delete(path);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                Log.Error($"Save file {path} could not be deleted: {ex.Message}");
            }
        }
    }

    public void EndFrame()
    {
        if (outcomeReady)
        {
            ReportWriteOutcome();
        }

        if (!dirty)
        {
            return;
        }

        dirty = false;
        if (writesRefused is not null)
        {
            return;
        }

        lock (gate)
        {
            // The whole store goes out each time, so a newer copy simply replaces one not yet taken.
            pending.Clear();
            foreach (var pair in values)
            {
                pending.Add(pair);
            }

            hasPending = true;
            if (!writerRunning)
            {
                writerRunning = true;
                writerQuitWhenIdle = false;
                ThreadPool.UnsafeQueueUserWorkItem(writer, preferLocal: false);
            }
        }
    }

    public void Flush()
    {
        ReportWriteOutcome();
        if (retryWrite)
        {
            dirty = true;
        }

        EndFrame();
        lock (gate)
        {
            WaitForWriter();
        }

        ReportWriteOutcome();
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
        if (mismatchWarned.Count > 0)
        {
            mismatchWarned.Remove(key);
        }

        dirty = true;
    }

    // ---------------------------------------------------------------- reading

    private void EnsureLoaded()
    {
        if (loaded)
        {
            return;
        }

        loaded = true;
        if (Directory.Exists(FilePath))
        {
            RefuseWrites("is a folder, not a file");
            return;
        }

        var badEntries = new List<(string Key, string Problem)>();
        switch (ReadFile(FilePath, values, badEntries, out var problem))
        {
            case ReadResult.Read:
                KeepDamagedEntries(FilePath, badEntries);
                return;
            case ReadResult.Unreadable:
                RefuseWrites($"cannot be read ({problem})");
                return;
            case ReadResult.Unparseable:
                RecoverFromBackup(problem!, badEntries);
                return;
        }
    }

    private void RecoverFromBackup(string problem, List<(string Key, string Problem)> badEntries)
    {
        values.Clear();
        if (!TryMoveAside(FilePath, out var aside, out var moveError))
        {
            // Any later write would replace the damaged file.
            RefuseWrites($"is damaged ({problem}) and could not be moved aside to {aside} ({moveError})");
            return;
        }

        badEntries.Clear();
        var damaged = $"Save file {FilePath} is damaged ({problem}); moved it aside to {aside}";
        switch (ReadFile(BackupFilePath, values, badEntries, out var backupProblem))
        {
            case ReadResult.Read:
                Log.Warning($"{damaged} and read the last good copy {BackupFilePath}.");
                KeepDamagedEntries(BackupFilePath, badEntries);
                return;
            case ReadResult.Missing:
                Log.Error($"{damaged}; there is no last good copy, so the game starts from defaults.");
                return;
            case ReadResult.Unparseable:
                values.Clear();
                var backupAside = TryMoveAside(BackupFilePath, out var target, out var error) ? $"moved it aside to {target}" : $"it could not be moved aside ({error})";
                Log.Error($"{damaged}; the last good copy {BackupFilePath} is damaged too ({backupProblem}; {backupAside}), so the game starts from defaults.");
                return;
            default:
                Log.Error($"{damaged}; the last good copy {BackupFilePath} cannot be read ({backupProblem}), so the game starts from defaults.");
                return;
        }
    }

    /// <summary>Warns about each bad entry (its key reads the default) and keeps a copy of the file as it was.</summary>
    private void KeepDamagedEntries(string path, List<(string Key, string Problem)> badEntries)
    {
        if (badEntries.Count == 0)
        {
            return;
        }

        foreach (var (key, problem) in badEntries)
        {
            Log.Warning($"Save key \"{key}\" in {path} {problem}; it reads its default.");
        }

        var copy = AsideName(path);
        try
        {
            File.Copy(path, copy, overwrite: false);
            Log.Warning($"Save file {path} has damaged entries; every other value is kept, and a copy of the file is at {copy}.");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // The next write would drop the damaged entries for good.
            RefuseWrites($"has damaged entries and could not be copied aside to {copy} ({ex.Message})");
        }
    }

    private void RefuseWrites(string reason)
    {
        writesRefused = reason;
        Log.Error($"Save file {FilePath} {reason}; it is left as it is, and nothing is saved this session.");
    }

    /// <summary>Reads a save file into <paramref name="into"/>; bad entries are left out and listed.</summary>
    private static ReadResult ReadFile(string path, Dictionary<string, Entry> into, List<(string Key, string Problem)> badEntries, out string? problem)
    {
        problem = null;
        byte[] bytes;
        try
        {
            if (!File.Exists(path))
            {
                return ReadResult.Missing;
            }

            bytes = File.ReadAllBytes(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            problem = ex.Message;
            return ReadResult.Unreadable;
        }

        JsonDocument doc;
        try
        {
            // A byte-order mark (left by a text editor) is not part of the JSON.
            var start = bytes.AsSpan().StartsWith("\uFEFF"u8) ? 3 : 0;
            doc = JsonDocument.Parse(bytes.AsMemory(start));
        }
        catch (JsonException ex)
        {
            problem = ex.Message;
            return ReadResult.Unparseable;
        }

        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                problem = "the top level is not an object";
                return ReadResult.Unparseable;
            }

            foreach (var property in doc.RootElement.EnumerateObject())
            {
                if (TryParseEntry(property.Value, out var entry, out var entryProblem))
                {
                    into[property.Name] = entry;
                }
                else
                {
                    into.Remove(property.Name);
                    badEntries.Add((property.Name, entryProblem));
                }
            }
        }

        return ReadResult.Read;
    }

    private static bool TryParseEntry(JsonElement e, out Entry entry, out string problem)
    {
        entry = default;
        problem = string.Empty;
        if (e.ValueKind != JsonValueKind.Object
            || !e.TryGetProperty("t", out var t) || t.ValueKind != JsonValueKind.String
            || !e.TryGetProperty("v", out var v))
        {
            problem = $"is not a typed value ({Shown(e)})";
            return false;
        }

        var type = t.GetString();
        switch (type, v.ValueKind)
        {
            case ("bool", JsonValueKind.True):
                entry = new Entry(Kind.Bool, 1, 0f, null);
                return true;
            case ("bool", JsonValueKind.False):
                entry = new Entry(Kind.Bool, 0, 0f, null);
                return true;
            case ("int", JsonValueKind.Number) when v.TryGetInt32(out var i):
                entry = new Entry(Kind.Int, i, 0f, null);
                return true;
            case ("float", JsonValueKind.Number or JsonValueKind.String) when TryParseFloat(v, out var f):
                entry = new Entry(Kind.Float, 0, f, null);
                return true;
            case ("string", JsonValueKind.String):
                entry = new Entry(Kind.String, 0, 0f, v.GetString());
                return true;
            case ("bool" or "int" or "float" or "string", _):
                problem = $"holds {Shown(v)}, which is not a valid {type}";
                return false;
            default:
                problem = $"has the unknown type {Shown(t)}";
                return false;
        }
    }

    private static bool TryParseFloat(JsonElement v, out float value)
    {
        if (v.ValueKind == JsonValueKind.String)
        {
            value = v.GetString() switch
            {
                "NaN" => float.NaN,
                "Infinity" => float.PositiveInfinity,
                "-Infinity" => float.NegativeInfinity,
                _ => 0f,
            };
            return v.GetString() is "NaN" or "Infinity" or "-Infinity";
        }

        // A number beyond the float range parses to an infinity, which no save writes as a number.
        return float.TryParse(v.GetRawText(), NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);
    }

    /// <summary>A value as it stands in the file, cut short for the log.</summary>
    private static string Shown(JsonElement e)
    {
        var raw = e.GetRawText();
        return raw.Length <= ShownValueLength ? raw : raw[..ShownValueLength] + "…";
    }

    private static bool TryMoveAside(string path, out string target, out string? error)
    {
        target = AsideName(path);
        try
        {
            File.Move(path, target, overwrite: false);
            error = null;
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            error = ex.Message;
            return false;
        }
    }

    /// <summary>A name beside the file for a damaged copy that is not taken yet.</summary>
    private static string AsideName(string path)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var target = path + ".damaged-" + stamp;
        for (var n = 1; File.Exists(target) || Directory.Exists(target); n++)
        {
            target = path + ".damaged-" + stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
        }

        return target;
    }

    // ---------------------------------------------------------------- writing

    /// <summary>Holding the gate: ends the writer once it has written what is waiting, and waits for that.</summary>
    private void WaitForWriter()
    {
        writerQuitWhenIdle = true;
        Monitor.PulseAll(gate);
        while (writerRunning)
        {
            Monitor.Wait(gate);
        }
    }

    /// <summary>Logs the writer's last outcome on the frame thread: a failure once, until a write succeeds again.</summary>
    private void ReportWriteOutcome()
    {
        if (!outcomeReady)
        {
            return;
        }

        string? error;
        lock (gate)
        {
            error = writeError;
            outcomeReady = false;
        }

        retryWrite = error is not null;
        if (error is not null && !failureLogged)
        {
            failureLogged = true;
            Log.Error($"Save file {FilePath} could not be written ({error}); the values are kept and go out with the next save.");
        }
        else if (error is null && failureLogged)
        {
            failureLogged = false;
            Log.Info($"Save file {FilePath} is written again.");
        }
    }

    /// <summary>The writer: takes the latest copy of the values until none has come for a while, or a flush ends it.</summary>
    private void RunWriter()
    {
        var lastWrite = Stopwatch.GetTimestamp();
        while (true)
        {
            lock (gate)
            {
                while (!hasPending)
                {
                    if (writerQuitWhenIdle || Stopwatch.GetElapsedTime(lastWrite) >= WriterLinger)
                    {
                        writerRunning = false;
                        Monitor.PulseAll(gate);
                        return;
                    }

                    Monitor.Wait(gate, WriterPollMilliseconds);
                }

                (pending, writing) = (writing, pending);
                hasPending = false;
            }

            var started = Stopwatch.GetTimestamp();
            var error = WriteFiles(writing);
            var took = Stopwatch.GetElapsedTime(started);
            lock (gate)
            {
                writeError = error;
                outcomeReady = true;
                if (error is null)
                {
                    writesCompleted++;
                }
            }

            if (error is null)
            {
                WriteFinished?.Invoke(took);
            }

            lastWrite = Stopwatch.GetTimestamp();
        }
    }

    /// <summary>Writes the file and its last good copy; answers the failure, or null.</summary>
    private string? WriteFiles(List<KeyValuePair<string, Entry>> snapshot)
    {
        try
        {
            buffer.ResetWrittenCount();
            if (json is null)
            {
                json = new Utf8JsonWriter(buffer, WriterOptions);
            }
            else
            {
                json.Reset(buffer);
            }

            WriteEntries(json, snapshot);
            json.Flush();

            Directory.CreateDirectory(FolderPath);
            AtomicFile.Replace(FilePath, TempFilePath, buffer.WrittenSpan);
            AtomicFile.Replace(BackupFilePath, BackupTempFilePath, buffer.WrittenSpan);
            UnixFiles.TryFlushFolder(FolderPath);
            return null;
        }
        catch (Exception ex)
        {
            // Whatever goes wrong here is reported to the frame thread: an exception
            // escaping a pool thread would end the game.
            return ex.Message;
        }
    }

    private static void WriteEntries(Utf8JsonWriter writer, List<KeyValuePair<string, Entry>> entries)
    {
        writer.WriteStartObject();
        foreach (var (key, e) in entries)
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

    private static string Name(Kind type) => type switch
    {
        Kind.Bool => "bool",
        Kind.Int => "int",
        Kind.Float => "float",
        _ => "string",
    };

    /// <summary>One held value: bools and ints in <see cref="Number"/>, floats in <see cref="Single"/>.</summary>
    private readonly record struct Entry(Kind Type, int Number, float Single, string? Text);

    /// <summary>The pool work item that runs the writer (one per library, queued only while it is idle).</summary>
    private sealed class WriterItem(JsonSaveLibrary owner) : IThreadPoolWorkItem
    {
        public void Execute() => owner.RunWriter();
    }
}
