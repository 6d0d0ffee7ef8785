using Hedgerow.Engine.Platform;

namespace Hedgerow.Engine.Hosting;

/// <summary>
/// Runs a world without a window: fixed frame time, silent audio, scripted
/// input, a seeded random and a data folder of its own. Every game test drives
/// the game through it.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    private readonly bool ownsDataFolder;
    private bool disposed;

    /// <param name="randomSource">Draws in place of the seed's (a test's scripted numbers); null for the seed's.</param>
    public HeadlessHost(int seed = 12345, float frameSeconds = 1f / 60f, string? dataFolder = null, string? assetFolder = null, Random? randomSource = null)
    {
        FrameSeconds = frameSeconds;
        ownsDataFolder = dataFolder is null;

        // A fresh folder of its own (private to the user), deleted again by Dispose.
        DataFolder = dataFolder ?? Directory.CreateTempSubdirectory("hedgerow-test-").FullName;
        Directory.CreateDirectory(DataFolder);
        Log = new CapturingLog();
        Audio = new SilentAudioService();
        Input = new ScriptedInput();
        App = new HeadlessApp();
        Random = randomSource is null ? new SeededRandom(seed) : new SeededRandom(randomSource);
        WebRequests = new AssetWebRequests();
        Files = new LocalFileService(DataFolder, assetFolder ?? Path.Combine(AppContext.BaseDirectory, "assets"));
        Save = new JsonSaveLibrary(Path.Combine(DataFolder, "save.json"), Log);
        World = new World(new Services
        {
            Log = Log,
            Audio = Audio,
            Input = Input,
            Save = Save,
            Files = Files,
            App = App,
            Random = Random,
            WebRequests = WebRequests,
        });
    }

    public World World { get; }

    public float FrameSeconds { get; }

    public string DataFolder { get; }

    public CapturingLog Log { get; }

    public SilentAudioService Audio { get; }

    public ScriptedInput Input { get; }

    public HeadlessApp App { get; }

    public SeededRandom Random { get; }

    public AssetWebRequests WebRequests { get; }

    public LocalFileService Files { get; }

    public JsonSaveLibrary Save { get; }

    /// <summary>Runs one frame.</summary>
    public void Step()
    {
        WebRequests.Tick();
        World.Step(FrameSeconds);
    }

    public void StepFrames(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Step();
        }
    }

    /// <summary>Runs as many frames as make up <paramref name="seconds"/> of real time (rounded to the nearest frame).</summary>
    public void StepSeconds(float seconds) => StepFrames((int)MathF.Round(seconds / FrameSeconds));

    /// <summary>Steps until the condition holds or <paramref name="maxFrames"/> have run; returns whether it held.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 100_000)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return true;
            }

            Step();
        }

        return condition();
    }

    /// <summary>
    /// Quits: waits until the save file is written, then deletes the data folder when
    /// the host made it; a folder handed in is left alone.
    /// </summary>
    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        Save.Flush();
        if (ownsDataFolder && Directory.Exists(DataFolder))
        {
            try
            {
                Directory.Delete(DataFolder, recursive: true);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"Test data folder {DataFolder} could not be deleted: {ex.Message}");
            }
        }
    }
}
