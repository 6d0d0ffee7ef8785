using System.Numerics;
using System.Text.Json.Nodes;
using Hedgerow.Core.Configs;
using Hedgerow.Engine;
using Hedgerow.Engine.Hosting;
using Hedgerow.Engine.Platform;
using Hedgerow.Engine.UI;
using Hedgerow.Menu;
using Hedgerow.Scenes;

namespace Hedgerow.Tests.Menu;

/// <summary>The real menu scene, loaded headless, and the ways a player reaches into it.</summary>
internal static class MenuFixture
{
    /// <summary>The click of a purchase made, and of one refused.</summary>
    public const string UpgradeClick = "event:/UI/Click/Upgrade";
    public const string NegativeClick = "event:/UI/Click/Negative";

    /// <summary>
    /// Loads the menu after <paramref name="beforeLoad"/> (saved values, run options), lets
    /// <paramref name="configure"/> change the loaded tuning, and runs the first frame; the
    /// one-shot sounds heard so far are forgotten.
    /// </summary>
    public static (HeadlessHost Host, MenuController Menu) Start(Action<HeadlessHost>? beforeLoad = null, string? assetFolder = null, Action<PlayerConfig>? configure = null)
    {
        var host = new HeadlessHost(assetFolder: assetFolder);
        host.World.ThrowOnHookFailure = true;
        GameScenes.RegisterAll(host.World);
        beforeLoad?.Invoke(host);
        host.World.LoadSceneNow(GameScenes.Menu);
        configure?.Invoke(ConfigManager.Instance!.playerConfig);
        host.Step();
        host.Audio.OneShots.Clear();
        return (host, host.World.FindObjectOfType<MenuController>()!);
    }

    /// <summary>Opens a screen with <paramref name="show"/> and runs the frame its rows set themselves up in; the focus sound is forgotten.</summary>
    public static void Open(HeadlessHost host, Action show)
    {
        show();
        host.Step();
        host.Audio.OneShots.Clear();
    }

    /// <summary>The object at the end of a path of names from a root object ("MenuCanvas/UpgradeScreen/HealthRow").</summary>
    public static GameObject Find(World world, string path)
    {
        var names = path.Split('/');
        GameObject? found = null;
        foreach (var obj in world.Objects)
        {
            if (!obj.IsGone && obj.Parent is null && obj.Name == names[0])
            {
                found = obj;
                break;
            }
        }

        for (var i = 1; i < names.Length && found is not null; i++)
        {
            found = found.FindChild(names[i]);
        }

        return found ?? throw new InvalidOperationException($"No object at {path}.");
    }

    public static T Find<T>(World world, string path) where T : class =>
        Find(world, path).GetComponent<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} at {path}.");

    /// <summary>Clicks the middle of the object's rect with the pointer and runs the frame.</summary>
    public static void Click(HeadlessHost host, GameObject target)
    {
        host.Input.Click(Middle(target));
        host.Step();
    }

    public static Vector2 Middle(GameObject target) => target.GetComponent<RectTransform>()!.GetScreenRect().Center;

    /// <summary>Presses a key or a direction for one frame and runs it.</summary>
    public static void Press(HeadlessHost host, Action<ScriptedInput> press)
    {
        press(host.Input);
        host.Step();
    }

    public static List<string> Sounds(HeadlessHost host) => host.Audio.OneShots.ConvertAll(s => s.Path);

    public static IEnumerable<string> Errors(HeadlessHost host) =>
        host.Log.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message);
}

/// <summary>A throw-away copy of the shipped assets, whose language files a test may change.</summary>
internal sealed class CopiedAssets : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("hedgerow-assets-").FullName;

    public CopiedAssets()
    {
        var source = Path.Combine(AppContext.BaseDirectory, "assets");
        foreach (var file in Directory.EnumerateFiles(source, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(Folder, Path.GetRelativePath(source, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }

    public string Folder => Path.Combine(root, "assets");

    /// <summary>Takes one key out of a language's file.</summary>
    public void RemoveKey(string language, string key)
    {
        var path = Path.Combine(Folder, language + ".json");
        var table = JsonNode.Parse(File.ReadAllText(path))!.AsObject();
        table.Remove(key);
        File.WriteAllText(path, table.ToJsonString());
    }

    public void Dispose() => Directory.Delete(root, recursive: true);
}
