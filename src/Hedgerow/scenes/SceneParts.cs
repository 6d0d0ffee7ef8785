using System.Numerics;
using Hedgerow.Audio;
using Hedgerow.Core;
using Hedgerow.Core.Configs;
using Hedgerow.Engine;
using Hedgerow.Engine.Rendering;
using Hedgerow.Engine.UI;
using Hedgerow.I18n;

namespace Hedgerow.Scenes;

/// <summary>Pieces that both scenes are built from: the tuning holder, the hub, the device profile, the developer switches and UI helpers.</summary>
public static class SceneParts
{
    /// <summary>The groups every scene starts with, in order: tuning, hub, device, developer switches, audio with the scene's track, localisation.</summary>
    public static CoreController BuildCommon(World world, CurrentScene track)
    {
        BuildTuning(world);
        var hub = BuildHub(world);
        BuildDevice(world, hub);
        BuildDevSwitches(world, hub);
        BuildAudio(world, hub, track);
        BuildLocalisation(world);
        return hub;
    }

    /// <summary>The tuning holder with the records read from the tuning files.</summary>
    private static void BuildTuning(World world)
    {
        var obj = new GameObject(world, "ConfigManager");
        var manager = obj.AddComponent(new ConfigManager());
        TuningLoader.Load(world.Services.Files, world.Services.Log).ApplyTo(manager);
    }

    /// <summary>The hub object, tagged "Core"; the other groups fill in its references.</summary>
    private static CoreController BuildHub(World world)
    {
        var obj = new GameObject(world, "Core") { Tag = CoreController.HubTag };
        return obj.AddComponent(new CoreController());
    }

    /// <summary>The device profile and the frame-rate setting.</summary>
    private static void BuildDevice(World world, CoreController hub)
    {
        var obj = new GameObject(world, "Device");

        // Desktop build: no touch, no test flags. The camera and the skill panel are
        // wired here once the scene has them.
        hub.deviceConfiguration = obj.AddComponent(new DeviceConfiguration());
        obj.AddComponent(new PerformanceController());
    }

    /// <summary>The developer switches, all off; set them here for a development session.</summary>
    private static void BuildDevSwitches(World world, CoreController hub)
    {
        var obj = new GameObject(world, "DevConfig");
        hub.devConfig = obj.AddComponent(new DevConfigController());
    }

    /// <summary>The sound effects and the scene's music track, on the hub.</summary>
    private static void BuildAudio(World world, CoreController hub, CurrentScene track)
    {
        var obj = new GameObject(world, "Audio");
        hub.soundPlayer = obj.AddComponent(new SoundPlayer());
        hub.musicPlayer = obj.AddComponent(new MusicPlayer { currentScene = track });
    }

    /// <summary>
    /// The localisation manager. Every scene brings one so that any scene can start
    /// the game; the first is kept across scene loads and later copies remove themselves.
    /// </summary>
    private static void BuildLocalisation(World world)
    {
        var obj = new GameObject(world, "LocalizationManager");
        obj.AddComponent(new LocalizationManager());
    }

    /// <summary>A screen-space canvas spanning the reference canvas.</summary>
    public static GameObject CreateCanvas(World world, string name, int sortOrder)
    {
        var obj = new GameObject(world, name);
        obj.AddComponent(new RectTransform());
        obj.AddComponent(new Canvas { SortOrder = sortOrder, RenderMode = CanvasRenderMode.ScreenSpace });
        return obj;
    }

    /// <summary>A text label anchored at a point of its parent's rect.</summary>
    public static Text CreateLabel(World world, GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, float fontSize, TextAlignment alignment)
    {
        var obj = CreateAnchored(world, parent, name, anchor, position, size);
        return obj.AddComponent(new Text { FontSize = fontSize, Alignment = alignment, WordWrap = false });
    }

    /// <summary>An image anchored at a point of its parent's rect (drawn before later siblings).</summary>
    public static Image CreateImage(World world, GameObject parent, string name, string spriteKey, Vector2 anchor, Vector2 position, Vector2 size, Color color)
    {
        var obj = CreateAnchored(world, parent, name, anchor, position, size);
        return obj.AddComponent(new Image { SpriteKey = spriteKey, Color = color, RaycastTarget = false });
    }

    /// <summary>A child object with a rect of the given size pinned at a point of its parent's rect.</summary>
    private static GameObject CreateAnchored(World world, GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var obj = new GameObject(world, name, parent);
        obj.AddComponent(new RectTransform
        {
            AnchorMin = anchor,
            AnchorMax = anchor,
            Pivot = anchor,
            AnchoredPosition = position,
            SizeDelta = size,
        });
        return obj;
    }
}
