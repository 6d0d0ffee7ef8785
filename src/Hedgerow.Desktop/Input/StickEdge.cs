namespace Hedgerow.Desktop.Input;

/// <summary>
/// One direction of an analogue stick as a button: it goes down once when the stick
/// is pushed past <see cref="PressThreshold"/> and only goes down again after the
/// stick has come back under <see cref="ReleaseThreshold"/> (so a held or wobbling
/// stick presses once).
/// </summary>
public struct StickEdge
{
    public const float PressThreshold = 0.5f;
    public const float ReleaseThreshold = 0.4f;

    /// <summary>Pushed past the press threshold and not yet released.</summary>
    public bool Held { get; private set; }

    /// <summary>Feeds this frame's deflection in the direction (0 centre, 1 full); true on the frame it goes down.</summary>
    public bool Update(float deflection)
    {
        if (Held)
        {
            if (!(deflection >= ReleaseThreshold))
            {
                Held = false;
            }

            return false;
        }

        if (deflection >= PressThreshold)
        {
            Held = true;
            return true;
        }

        return false;
    }

    public void Reset() => Held = false;
}
