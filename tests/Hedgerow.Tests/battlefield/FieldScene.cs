using Hedgerow.Battlefield;
using Hedgerow.Core;
using Hedgerow.Core.Configs;
using Hedgerow.Engine;
using Hedgerow.Engine.Hosting;
using Hedgerow.Engine.Platform;
using Hedgerow.Persistence;
using Hedgerow.RunFlow;
using Hedgerow.Scenes;

namespace Hedgerow.Tests.Battlefield;

/// <summary>The run's scene on a headless host, with handles on the field's parts.</summary>
internal sealed class FieldScene : IDisposable
{
    private FieldScene(HeadlessHost host)
    {
        Host = host;
        Hub = CoreController.Find(host.World)!;
        Lanes = Hub.GetLaneController()!;
    }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public CoreController Hub { get; }

    public LaneController Lanes { get; }

    public ConfigManager Config => ConfigManager.Instance!;

    public PlayerMovementController Movement => Hub.playerMovementController!;

    public PlayerShootingController Shooting => Hub.playerShootingController!;

    public FarmHealthController Farm => Hub.farmHealthController!;

    /// <summary>
    /// Loads "Gameplay". <paramref name="beforeLoad"/> runs once the world exists (saves,
    /// the chosen hero); <paramref name="beforeStart"/> once the scene is built, before the
    /// first frame (tuning values, switches). With <paramref name="heroShoots"/> false the
    /// hero's shooting never starts; with <paramref name="enemiesSpawn"/> false the spawner
    /// stops before its first tick; <paramref name="options"/> sets the host's run options and
    /// <paramref name="random"/> scripts the world's draws. Without <paramref name="opening"/> the
    /// run's opening is skipped: the field is in play from the first frame. The first frame has run
    /// when this returns.
    /// </summary>
    public static FieldScene Load(
        Action? beforeLoad = null,
        Action<FieldScene>? beforeStart = null,
        bool heroShoots = true,
        float frameSeconds = 1f / 60f,
        bool enemiesSpawn = false,
        Action<RunOptions>? options = null,
        bool opening = false,
        Random? random = null)
    {
        // The chosen hero and the run counter live for the process: another test may have left them changed.
        SaveHandler.SetSelectedCharacterClass(SaveHandler.DefaultCharacterClass);
        SaveHandler.currentRun = 0;
        var host = new HeadlessHost(frameSeconds: frameSeconds, randomSource: random);
        host.World.ThrowOnHookFailure = true;
        options?.Invoke(host.World.Options);
        GameScenes.RegisterAll(host.World);
        beforeLoad?.Invoke();
        host.World.LoadSceneNow(GameScenes.Gameplay);
        var scene = new FieldScene(host);
        if (!opening)
        {
            // The field as it stands once play has begun: the run's opening never holds anything back.
            host.World.FindObjectOfType<LevelStartHandler>()!.Enabled = false;
        }

        if (!heroShoots)
        {
            scene.Shooting.Enabled = false;
        }

        if (!enemiesSpawn)
        {
            scene.Hub.enemyGenerator!.StopSpawning();
        }

        beforeStart?.Invoke(scene);
        host.Step();
        host.Audio.ClearRecord();
        return scene;
    }

    public Lane Lane(int number) => Array.Find(Lanes.lanes, l => l.GetLaneNumber() == number)!;

    /// <summary>Takes the lanes with these numbers off the field, keeping the others' order.</summary>
    public void RemoveLanes(params int[] numbers) =>
        Lanes.lanes = Array.FindAll(Lanes.lanes, l => Array.IndexOf(numbers, l.GetLaneNumber()) < 0);

    public int CountSounds(string path) => Host.Audio.OneShots.Count(s => s.Path == path);

    /// <summary>Fails with the log's error lines when there is any.</summary>
    public void AssertNoErrorLine()
    {
        var errors = Host.Log.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message).ToList();
        Assert.True(errors.Count == 0, string.Join("\n", errors));
    }

    /// <summary>Live objects carrying a component of the type.</summary>
    public List<T> Live<T>() where T : class => World.FindObjectsOfType<T>();

    public void Dispose()
    {
        World.Time.TimeScale = 1f;
        SaveHandler.SetSelectedCharacterClass(SaveHandler.DefaultCharacterClass);
        Host.Dispose();
    }
}

/// <summary>An enemy stand-in: an object tagged "Enemy" with a trigger box, counting the contacts it gets.</summary>
internal sealed class EnemyProbe : Behaviour
{
    public int Contacts { get; private set; }

    public static EnemyProbe Place(World world, System.Numerics.Vector3 position, float size = 0.8f)
    {
        var obj = new GameObject(world, "Enemy") { Tag = "Enemy", Layer = PhysicsLayers.Enemies };
        obj.Transform.Position = position;
        obj.AddComponent(new BoxCollider { IsTrigger = true, Size = new System.Numerics.Vector3(size, size, 1f) });
        return obj.AddComponent(new EnemyProbe());
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(Bullet.BulletTag))
        {
            Contacts++;
        }
    }
}
