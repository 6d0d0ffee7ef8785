namespace Hedgerow.Engine.Platform;

// Placeholder: replaced by the durable file-backed store.
public sealed class JsonSaveLibrary(string filePath, ILog log) : ISaveLibrary
{
    private readonly Dictionary<string, object> values = new();

    public string FilePath { get; } = filePath;

    public ILog Log { get; } = log;

    public bool LoadBool(string key, bool defaultValue) => values.TryGetValue(key, out var v) && v is bool b ? b : defaultValue;

    public int LoadInt(string key, int defaultValue) => values.TryGetValue(key, out var v) && v is int b ? b : defaultValue;

    public float LoadFloat(string key, float defaultValue) => values.TryGetValue(key, out var v) && v is float b ? b : defaultValue;

    public string LoadString(string key, string defaultValue) => values.TryGetValue(key, out var v) && v is string b ? b : defaultValue;

    public void SaveBool(string key, bool value) => values[key] = value;

    public void SaveInt(string key, int value) => values[key] = value;

    public void SaveFloat(string key, float value) => values[key] = value;

    public void SaveString(string key, string value) => values[key] = value;

    public void DeleteDefaultFile() => values.Clear();
}
