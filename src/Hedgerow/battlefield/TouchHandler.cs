using Hedgerow.Engine;

namespace Hedgerow.Battlefield;

/// <summary>The two on-screen buttons that move the hero up and down.</summary>
public sealed class TouchHandler : Behaviour
{
    public GameObject? touchUpwards;
    public GameObject? touchDownwards;

    public void DeactivatePlayerMovementByTouch()
    {
        touchUpwards.SetActiveIfAlive(false);
        touchDownwards.SetActiveIfAlive(false);
    }

    public void ActivatePlayerMovementByTouch()
    {
        touchUpwards.SetActiveIfAlive(true);
        touchDownwards.SetActiveIfAlive(true);
    }
}
