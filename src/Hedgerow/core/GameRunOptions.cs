using System.Globalization;
using System.Reflection;
using Hedgerow.Engine;
using Hedgerow.Engine.Platform;

namespace Hedgerow.Core;

/// <summary>
/// The run options the game understands (the host passes them on from its test
/// switches; tests set them on <see cref="World.Options"/>). They are read each
/// time a scene is built, so they hold across scene loads:
/// "dev.&lt;field&gt;" sets that developer switch, "touch" makes the device count
/// as touch, and "playtest" is kept for the playtest driver.
/// </summary>
public static class GameRunOptions
{
    /// <summary>Prefix of the developer switches: "dev.increaseSpeed=true", "dev.speed=3".</summary>
    public const string DevPrefix = "dev.";

    /// <summary>The device counts as touch (the device profile's phone test flag).</summary>
    public const string Touch = "touch";

    /// <summary>Runs the automated playtest; read by the playtest driver.</summary>
    public const string Playtest = "playtest";

    /// <summary>Sets the developer switches that options name; an unknown name or a bad value is left out with a warning naming it.</summary>
    public static void ApplyDevSwitches(RunOptions options, DevConfigController dev, ILog log)
    {
        foreach (var (name, value) in options.All)
        {
            if (!name.StartsWith(DevPrefix, StringComparison.Ordinal))
            {
                continue;
            }

            var fieldName = name[DevPrefix.Length..];
            var field = typeof(DevConfigController).GetField(fieldName, BindingFlags.Public | BindingFlags.Instance);
            if (field is null)
            {
                log.Warning($"Run option \"{name}\": there is no developer switch \"{fieldName}\"; ignored.");
                continue;
            }

            if (Parse(field.FieldType, value) is { } parsed)
            {
                field.SetValue(dev, parsed);
            }
            else
            {
                log.Warning($"Run option \"{name}\": \"{value}\" is not {Expected(field.FieldType)}; ignored.");
            }
        }
    }

    /// <summary>With "touch" on, the device profile counts as touch.</summary>
    public static void ApplyDevice(RunOptions options, DeviceConfiguration device)
    {
        if (options.IsOn(Touch))
        {
            device.testPhone = true;
        }
    }

    private static object? Parse(Type type, string value)
    {
        var text = value.Trim();
        if (type == typeof(bool))
        {
            return text switch
            {
                "true" => true,
                "false" => false,
                _ => null,
            };
        }

        if (type == typeof(float))
        {
            return float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) && float.IsFinite(f) ? f : null;
        }

        if (type == typeof(int))
        {
            return int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i) ? i : null;
        }

        return null;
    }

    private static string Expected(Type type) =>
        type == typeof(bool) ? "true or false" : type == typeof(int) ? "a whole number" : "a number";
}
