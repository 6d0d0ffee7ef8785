namespace Hedgerow.Engine;

/// <summary>
/// Base of everything the runtime owns (objects and components). Carries the
/// "gone" state that liveness tests read after a destroy has taken effect.
/// </summary>
public abstract class EngineObject
{
    internal bool destroyed;

    /// <summary>True once a destroy has taken effect (end of frame, or at once).</summary>
    public virtual bool IsGone => destroyed;
}

public static class EngineObjectExtensions
{
    /// <summary>Liveness test: false for null and for anything destroyed.</summary>
    public static bool IsAlive(this EngineObject? obj) => obj is not null && !obj.IsGone;

    /// <summary>Activates or deactivates the object when it is alive; does nothing for null or a destroyed one.</summary>
    public static void SetActiveIfAlive(this GameObject? obj, bool active)
    {
        if (obj is not null && !obj.IsGone)
        {
            obj.SetActive(active);
        }
    }
}
