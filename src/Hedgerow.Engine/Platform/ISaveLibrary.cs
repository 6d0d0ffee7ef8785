namespace Hedgerow.Engine.Platform;

/// <summary>
/// Typed key-value store in one default save file. A save takes effect in memory
/// at once; the file follows after the frame (<see cref="EndFrame"/>), and
/// <see cref="Flush"/> waits until it is written.
/// </summary>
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

    /// <summary>Called once at the end of every frame: hands the frame's changes to the writer, without waiting.</summary>
    void EndFrame();

    /// <summary>Hands over what has changed and blocks until it is on disk (on quit, before a scene load completes).</summary>
    void Flush();
}
