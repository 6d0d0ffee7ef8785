using System.Collections;
using System.Text.Json;
using Hedgerow.Engine;
using Hedgerow.Engine.Platform;
using Hedgerow.Persistence;

namespace Hedgerow.I18n;

/// <summary>
/// The texts of the current language: loads one flat JSON file per language
/// from the read-only asset folder, answers key lookups, names the font of the
/// language and announces every newly loaded table. The first manager created
/// lives for the whole process; copies brought along by reloaded scenes remove
/// themselves.
/// </summary>
public sealed class LocalizationManager : Behaviour
{
    private const string MissingFileMessage = "Localization file not found for language: ";
    private const string AndroidFailureMessage = "Failed to load localization file from ReadonlyAssets on Android: ";

    // The language code becomes part of a file path: only these codes are ever read.
    private static readonly HashSet<string> KnownLanguages = new(StringComparer.Ordinal)
    {
        "en", "de", "es_spain", "es_latinAmerica", "fr", "czech", "dutch", "italian", "polish",
        "portuguese_brazil", "russian", "swedish", "ukrainian",
        "chinese_simplified", "chinese_traditional", "korean",
    };

    private static LocalizationManager? instance;

    private Dictionary<string, string>? localizedText;
    private string? currentLanguage;
    private Coroutine? _loading;

    // Font keys that the renderer resolves to its loaded fonts.
    public string defaultFont = "Latin";
    public string chineseSimplifiedFont = "ChineseSimplified";
    public string chineseTraditionalFont = "ChineseTraditional";
    public string koreanFont = "Korean";

    /// <summary>
    /// The registered manager, or null while none exists. A manager whose object is
    /// gone, or that belongs to a world other than the running one, counts as none.
    /// </summary>
    public static LocalizationManager? Instance
    {
        get
        {
            var m = instance;
            return m.IsAlive() && m!.World == World.Current ? m : null;
        }

        private set => instance = value;
    }

    /// <summary>Raised after every successful load of a table.</summary>
    public event Action? OnLanguageChanged;

    protected override void Awake()
    {
        if (Instance is not null)
        {
            World.Destroy(GameObject);
            return;
        }

        Instance = this;
        World.DontDestroyOnLoad(GameObject);
    }

    protected override void Start()
    {
        if (instance == this)
        {
            LoadLanguage(SaveHandler.GetCurrentLanguage());
        }
    }

    /// <summary>
    /// Makes the code current at once and loads its file: within the call, or
    /// over the following frames on Android. A newer request replaces a load
    /// still in flight, so the table always ends on the language asked for last.
    /// </summary>
    public void LoadLanguage(string languageCode)
    {
        currentLanguage = languageCode;
        StopCoroutine(_loading);
        _loading = StartCoroutine(Load(languageCode));
    }

    /// <summary>The text of the key, or the key itself (with a warning) when there is none.</summary>
    public string GetLocalizedValue(string key)
    {
        if (key is not null && localizedText is not null && localizedText.TryGetValue(key, out var text))
        {
            return text;
        }

        Log.Warning("Localization key '" + key + "' not found in " + currentLanguage + ".");
        return key ?? string.Empty;
    }

    /// <summary>The text of the key when the current table holds it; no warning either way.</summary>
    public bool TryGetLocalizedValue(string key, out string text)
    {
        if (key is not null && localizedText is not null && localizedText.TryGetValue(key, out var found))
        {
            text = found;
            return true;
        }

        text = key ?? string.Empty;
        return false;
    }

    /// <summary>Whether a table has been loaded (on Android the first one arrives over a few frames).</summary>
    public bool HasTable => localizedText is not null;

    public string GetFontForCurrentLanguage() => GetFontForLanguage(currentLanguage);

    /// <summary>The font that writes the language of this code (its own name, for one).</summary>
    public string GetFontForLanguage(string? languageCode) => languageCode switch
    {
        "chinese_simplified" => chineseSimplifiedFont,
        "chinese_traditional" => chineseTraditionalFont,
        "korean" => koreanFont,
        _ => defaultFont,
    };

    private IEnumerator Load(string code)
    {
        if (code is null || !KnownLanguages.Contains(code))
        {
            Log.Error(MissingFileMessage + code);
            yield break;
        }

        var path = Path.Combine(Services.Files.AssetPath, code + ".json");
        if (Services.App.Platform == PlatformId.Android)
        {
            // Packaged assets are not plain files there: fetch the file and wait for it.
            var request = Services.WebRequests.Get(path);
            while (!request.IsDone)
            {
                yield return null;
            }

            if (request.Error is null && request.Text is not null)
            {
                Apply(code, request.Text);
            }
            else
            {
                Log.Error(AndroidFailureMessage + request.Error);
            }

            yield break;
        }

        if (!Services.Files.Exists(path))
        {
            Log.Error(MissingFileMessage + code);
            yield break;
        }

        if (TryRead(path, out var content))
        {
            Apply(code, content);
        }
    }

    private bool TryRead(string path, out string content)
    {
        try
        {
            content = Services.Files.ReadAllText(path);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error("Localization file " + path + " could not be read: " + ex.Message);
            content = string.Empty;
            return false;
        }
    }

    /// <summary>Replaces the table when the text is a flat object of texts; otherwise keeps the old one.</summary>
    private void Apply(string code, string content)
    {
        var table = Parse(content, out var error);
        if (table is null)
        {
            Log.Error("Localization file for language " + code + " could not be read: " + error);
            return;
        }

        localizedText = table;
        OnLanguageChanged?.Invoke();
    }

    private static Dictionary<string, string>? Parse(string content, out string? error)
    {
        var json = content.AsMemory();
        if (json.Length > 0 && json.Span[0] == '\uFEFF')
        {
            json = json[1..];
        }

        try
        {
            using var document = JsonDocument.Parse(json);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                error = "the file holds a " + document.RootElement.ValueKind + ", not an object of texts.";
                return null;
            }

            var table = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var member in document.RootElement.EnumerateObject())
            {
                if (member.Value.ValueKind != JsonValueKind.String)
                {
                    error = "the value of '" + member.Name + "' is a " + member.Value.ValueKind + ", not a text.";
                    return null;
                }

                // A repeated key keeps its last text.
                table[member.Name] = member.Value.GetString()!;
            }

            error = null;
            return table;
        }
        catch (JsonException ex)
        {
            error = ex.Message;
            return null;
        }
    }
}
