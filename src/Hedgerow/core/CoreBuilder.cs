using Hedgerow.Core.Configs;
using Hedgerow.Engine;

namespace Hedgerow.Core;

/// <summary>The core groups of a scene: the tuning holder, the hub, the device profile, the developer switches and the run's state.</summary>
public static class CoreBuilder
{
    /// <summary>The tuning holder with the records read from the tuning files.</summary>
    public static void BuildTuning(World world)
    {
        var obj = new GameObject(world, "ConfigManager");
        var manager = obj.AddComponent(new ConfigManager());
        TuningLoader.Load(world.Services.Files, world.Services.Log).ApplyTo(manager);
    }

    /// <summary>The hub object, tagged "Core"; the other groups fill in its references.</summary>
    public static CoreController BuildHub(World world)
    {
        var obj = new GameObject(world, "Core") { Tag = CoreController.HubTag };
        return obj.AddComponent(new CoreController());
    }

    /// <summary>The device profile and the frame-rate setting.</summary>
    public static void BuildDevice(World world, CoreController hub)
    {
        var obj = new GameObject(world, "Device");

        // Desktop build: no touch build; the "touch" run option sets the touch test flag.
        // The camera and the skill panel are wired here once the scene has them.
        var device = obj.AddComponent(new DeviceConfiguration());
        GameRunOptions.ApplyDevice(world.Options, device);
        hub.deviceConfiguration = device;
        obj.AddComponent(new PerformanceController());
    }

    /// <summary>The developer switches, all off unless "dev." run options set them.</summary>
    public static void BuildDevSwitches(World world, CoreController hub)
    {
        var obj = new GameObject(world, "DevConfig");
        var dev = obj.AddComponent(new DevConfigController());
        GameRunOptions.ApplyDevSwitches(world.Options, dev, world.Services.Log);
        hub.devConfig = dev;
    }

    /// <summary>The run's tallies and its card upgrades.</summary>
    public static void BuildRunState(World world, CoreController hub)
    {
        var obj = new GameObject(world, "RunState");
        hub.currentRunValuesHolder = obj.AddComponent(new CurrentRunValuesHolder());
        hub.cardSaveHandler = obj.AddComponent(new CardSaveHandler());
    }
}
