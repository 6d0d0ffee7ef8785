using Hedgerow.Engine;

namespace Hedgerow.Platform;

/// <summary>Showing and hiding objects that scene data may have left empty.</summary>
public static class Shown
{
    /// <summary>Activates or deactivates the object, when there is one and it is not gone.</summary>
    public static void SetShown(this GameObject? obj, bool shown)
    {
        if (obj.IsAlive())
        {
            obj!.SetActive(shown);
        }
    }
}
