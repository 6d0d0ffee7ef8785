namespace Hedgerow.Engine.Platform;

/// <summary>Typed key-value store in one default save file.</summary>
public interface ISaveLibrary
{
    bool LoadBool(string key, bool defaultValue);

    int LoadInt(string key, int defaultValue);

    float LoadFloat(string key, float defaultValue);

    string LoadString(string key, string defaultValue);

    void SaveBool(string key, bool value);

    void SaveInt(string key, int value);

    void SaveFloat(string key, float value);

    void SaveString(string key, string value);

    /// <summary>Deletes the default save file; every key reads its default afterwards.</summary>
    void DeleteDefaultFile();
}
