using Hedgerow.Engine.Platform;
using Raylib_cs;

namespace Hedgerow.Desktop.Input;

/// <summary>Applies the shipped gamepad mappings (assets/gamecontrollerdb.txt, one SDL mapping a line) on top of the built-in ones.</summary>
public static class GamepadMappings
{
    public const string FileName = "gamecontrollerdb.txt";

    /// <summary>Reads and applies the file; a missing file leaves the built-in mappings. Needs an open window.</summary>
    public static void Apply(string assetFolder, ILog log)
    {
        var path = Path.Combine(assetFolder, FileName);
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Input: gamepad mappings {path} could not be read ({ex.Message}); using the built-in ones.");
            return;
        }

        if (Raylib.SetGamepadMappings(text) <= 0)
        {
            log.Warning($"Input: no gamepad mapping in {path} was accepted; using the built-in ones.");
        }
    }
}
