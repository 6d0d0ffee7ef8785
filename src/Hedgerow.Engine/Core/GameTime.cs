namespace Hedgerow.Engine;

/// <summary>
/// Frame time, scaled and unscaled. The time scale belongs to the world and
/// survives scene loads; at 0 every scaled wait and scaled movement stops.
/// </summary>
public sealed class GameTime
{
    private float timeScale = 1f;

    /// <summary>Seconds of game time this frame (frame time times the time scale).</summary>
    public float DeltaTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Game time since the world started, in seconds.</summary>
    public float Time => (float)TimeExact;

    public float UnscaledTime => (float)UnscaledTimeExact;

    /// <summary>Game time kept in double so that long runs keep their waits exact.</summary>
    public double TimeExact { get; private set; }

    public double UnscaledTimeExact { get; private set; }

    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0 ? 0 : value;
    }

    /// <summary>Step of the physics simulation; kept for callers that slow it with the time scale.</summary>
    public float FixedDeltaTime { get; set; } = 0.02f;

    /// <summary>Number of frames begun since the world started (the first frame is 1).</summary>
    public int FrameCount { get; private set; }

    internal void Advance(float frameSeconds)
    {
        FrameCount++;
        UnscaledDeltaTime = frameSeconds;
        DeltaTime = frameSeconds * timeScale;
        UnscaledTimeExact += frameSeconds;
        TimeExact += (double)frameSeconds * timeScale;
    }
}
