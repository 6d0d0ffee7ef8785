using Hedgerow.Engine;

namespace Hedgerow.Battlefield;

/// <summary>The two on-screen buttons that move the hero up and down.</summary>
public sealed class TouchHandler : Behaviour
{
    public GameObject? touchUpwards;
    public GameObject? touchDownwards;

    public void DeactivatePlayerMovementByTouch()
    {
        SetShown(touchUpwards, false);
        SetShown(touchDownwards, false);
    }

    public void ActivatePlayerMovementByTouch()
    {
        SetShown(touchUpwards, true);
        SetShown(touchDownwards, true);
    }

    private static void SetShown(GameObject? button, bool shown)
    {
        if (button.IsAlive())
        {
            button!.SetActive(shown);
        }
    }
}
