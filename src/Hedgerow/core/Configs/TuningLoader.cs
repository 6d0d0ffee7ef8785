using System.Globalization;
using System.Reflection;
using System.Text.Json;
using Hedgerow.Engine;
using Hedgerow.Engine.Platform;

namespace Hedgerow.Core.Configs;

/// <summary>
/// Reads the designer-edited tuning files from the asset folder's "tuning"
/// folder: "PlayerConfig.json", "GameplayConfig.json", and one file per record
/// in "enemies/", "skills/" and "bullets/", each named after its kind
/// ("enemies/RatBlack.json"). A file is one JSON object with one property per
/// field of its record, named exactly like the field.
///
/// Nothing here throws: a missing, unreadable or malformed file, and a missing
/// or ill-typed field, are logged as errors naming the file and the field, and
/// the record keeps the code default; so are zero and below in a field that must be
/// positive (<see cref="PositiveAttribute"/>). An unknown property is logged as a warning
/// (most likely a misspelt field). Templates are scene data and never come from
/// a file.
/// </summary>
public static class TuningLoader
{
    public const string FolderName = "tuning";
    public const string PlayerFile = "PlayerConfig.json";
    public const string GameplayFile = "GameplayConfig.json";
    public const string EnemyFolder = "enemies";
    public const string SkillFolder = "skills";
    public const string BulletFolder = "bullets";

    private static readonly JsonDocumentOptions DocumentOptions = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    private static readonly Dictionary<Type, FieldInfo[]> FieldCache = new();

    /// <summary>The file of an enemy kind, relative to the tuning folder.</summary>
    public static string EnemyFile(EnemyType kind) => EnemyFolder + "/" + kind + ".json";

    public static string SkillFile(SkillType kind) => SkillFolder + "/" + kind + ".json";

    public static string BulletFile(BulletType kind) => BulletFolder + "/" + kind + ".json";

    /// <summary>Reads the whole set from the asset folder of <paramref name="files"/>.</summary>
    public static TuningData Load(IFileService files, ILog log)
    {
        var data = new TuningData();
        var folder = Path.Combine(files.AssetPath, FolderName);
        var minions = new List<(EnemyConfig Owner, string File, string Kind)>();

        ReadFile(files, log, folder, PlayerFile, data.PlayerConfig, null);
        ReadFile(files, log, folder, GameplayFile, data.GameplayConfig, null);
        foreach (var kind in TuningData.EnemyKinds)
        {
            ReadFile(files, log, folder, EnemyFile(kind), data.Enemy(kind), minions);
        }

        foreach (var kind in TuningData.SkillKinds)
        {
            ReadFile(files, log, folder, SkillFile(kind), data.Skill(kind), null);
        }

        foreach (var kind in TuningData.BulletKinds)
        {
            ReadFile(files, log, folder, BulletFile(kind), data.Bullet(kind), null);
        }

        // A spawner names the kind it calls in; resolved once every enemy record exists.
        foreach (var (owner, file, kind) in minions)
        {
            var minion = FindEnemyByName(data, kind);
            if (minion is not null)
            {
                owner.smallEnemyToSpawn = minion;
            }
            else
            {
                log.Error($"Tuning file \"{Label(file)}\": field \"smallEnemyToSpawn\" names \"{kind}\", which is no enemy kind with a record; using none.");
            }
        }

        return data;
    }

    private static EnemyConfig? FindEnemyByName(TuningData data, string name)
    {
        foreach (var kind in TuningData.EnemyKinds)
        {
            if (string.Equals(kind.ToString(), name, StringComparison.Ordinal))
            {
                return data.Enemy(kind);
            }
        }

        return null;
    }

    private static string Label(string relative) => FolderName + "/" + relative;

    private static void ReadFile(IFileService files, ILog log, string folder, string relative, object record, List<(EnemyConfig, string, string)>? minions)
    {
        var label = Label(relative);
        var path = Path.Combine(folder, relative);
        string text;
        try
        {
            if (!files.Exists(path))
            {
                log.Error($"Tuning file \"{label}\" is missing; every field keeps its default.");
                return;
            }

            text = files.ReadAllText(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Error($"Tuning file \"{label}\" could not be read ({ex.Message}); every field keeps its default.");
            return;
        }

        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text, DocumentOptions);
        }
        catch (JsonException ex)
        {
            log.Error($"Tuning file \"{label}\" is not valid JSON ({ex.Message}); every field keeps its default.");
            return;
        }

        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                log.Error($"Tuning file \"{label}\" does not hold a JSON object; every field keeps its default.");
                return;
            }

            new RecordReader(label, log, relative, minions).Read(record, document.RootElement, string.Empty);
        }
    }

    private static FieldInfo[] DataFields(Type type)
    {
        lock (FieldCache)
        {
            if (!FieldCache.TryGetValue(type, out var fields))
            {
                fields = type.GetFields(BindingFlags.Instance | BindingFlags.Public);
                FieldCache[type] = fields;
            }

            return fields;
        }
    }

    /// <summary>Reads the fields of one record (or one nested range) from a JSON object.</summary>
    private readonly struct RecordReader(string label, ILog log, string relative, List<(EnemyConfig, string, string)>? minions)
    {
        public void Read(object record, JsonElement json, string prefix)
        {
            var fields = DataFields(record.GetType());
            foreach (var field in fields)
            {
                if (field.FieldType == typeof(Template))
                {
                    continue;
                }

                var name = prefix + field.Name;
                if (!json.TryGetProperty(field.Name, out var value))
                {
                    Fail(name, "is missing", field.GetValue(record));
                    continue;
                }

                ReadField(record, field, value, name);
            }

            foreach (var property in json.EnumerateObject())
            {
                var field = Array.Find(fields, f => f.Name == property.Name);
                if (field is null)
                {
                    log.Warning($"Tuning file \"{label}\": unknown field \"{prefix}{property.Name}\" is ignored.");
                }
                else if (field.FieldType == typeof(Template))
                {
                    log.Warning($"Tuning file \"{label}\": field \"{prefix}{property.Name}\" is set by the scene, not by the file; ignored.");
                }
            }
        }

        private void ReadField(object record, FieldInfo field, JsonElement value, string name)
        {
            var type = field.FieldType;
            // Plain values: the parsed value, or null when the JSON value has the wrong kind or range.
            if (type == typeof(int))
            {
                Assign(record, field, value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var i) ? i : null, "a whole number", value, name);
            }
            else if (type == typeof(float))
            {
                var positive = field.IsDefined(typeof(PositiveAttribute));
                var parsed = value.ValueKind == JsonValueKind.Number && value.TryGetSingle(out var f) && float.IsFinite(f) && (!positive || f > 0f) ? f : (float?)null;
                Assign(record, field, parsed, positive ? "a number above 0" : "a number", value, name);
            }
            else if (type == typeof(bool))
            {
                Assign(record, field, value.ValueKind is JsonValueKind.True or JsonValueKind.False ? value.GetBoolean() : null, "true or false", value, name);
            }
            else if (type == typeof(string))
            {
                Assign(record, field, value.ValueKind == JsonValueKind.String ? value.GetString() : null, "a text", value, name);
            }
            else if (type == typeof(List<LevelRange>))
            {
                ReadRanges((List<LevelRange>)field.GetValue(record)!, value, name);
            }
            else if (type == typeof(EnemyConfig))
            {
                if (value.ValueKind == JsonValueKind.Null)
                {
                    field.SetValue(record, null);
                }
                else if (value.ValueKind == JsonValueKind.String && value.GetString() is { Length: > 0 } kind && minions is not null)
                {
                    minions.Add(((EnemyConfig)record, relative, kind));
                }
                else
                {
                    Fail(name, $"must be the name of an enemy kind or null but is {Describe(value)}", null);
                }
            }
            else
            {
                // A field type this reader does not know: a programming error, not a data error.
                log.Error($"Tuning file \"{label}\": field \"{name}\" has a type ({type.Name}) that tuning files cannot set.");
            }
        }

        /// <summary>Sets a plain field to its parsed value, or (none parsed) logs what it must be and keeps the default.</summary>
        private void Assign(object record, FieldInfo field, object? parsed, string expected, JsonElement value, string name)
        {
            if (parsed is not null)
            {
                field.SetValue(record, parsed);
            }
            else
            {
                Fail(name, $"must be {expected} but is {Describe(value)}", field.GetValue(record));
            }
        }

        private void ReadRanges(List<LevelRange> ranges, JsonElement value, string name)
        {
            if (value.ValueKind != JsonValueKind.Array)
            {
                Fail(name, $"must be a list of level ranges but is {Describe(value)}", "no ranges");
                return;
            }

            ranges.Clear();
            var index = 0;
            foreach (var item in value.EnumerateArray())
            {
                var itemName = name + "[" + index.ToString(CultureInfo.InvariantCulture) + "]";
                var range = new LevelRange();
                if (item.ValueKind == JsonValueKind.Object)
                {
                    Read(range, item, itemName + ".");
                }
                else
                {
                    Fail(itemName, $"must be an object with minLevel and maxLevel but is {Describe(item)}", "0 to 0");
                }

                ranges.Add(range);
                index++;
            }
        }

        private void Fail(string name, string problem, object? fallback) =>
            log.Error($"Tuning file \"{label}\": field \"{name}\" {problem}; using the default {Show(fallback)}.");

        private static string Show(object? value) => value switch
        {
            null => "none",
            string s when s.Length == 0 => "(empty)",
            bool b => b ? "true" : "false",
            System.Collections.ICollection { Count: 0 } => "(empty list)",
            IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
            _ => value.ToString() ?? "none",
        };

        private static string Describe(JsonElement value) => value.ValueKind switch
        {
            JsonValueKind.String => "the text \"" + value.GetString() + "\"",
            JsonValueKind.Number => "the number " + value.GetRawText(),
            JsonValueKind.True or JsonValueKind.False => value.GetRawText(),
            JsonValueKind.Null => "null",
            JsonValueKind.Array => "a list",
            _ => "an object",
        };
    }
}
