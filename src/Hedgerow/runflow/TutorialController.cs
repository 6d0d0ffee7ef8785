using System.Collections;
using Hedgerow.Core;
using Hedgerow.Engine;
using Hedgerow.Persistence;

namespace Hedgerow.RunFlow;

/// <summary>
/// The first run's touch tutorial: an upper zone that moves the hero up a lane and a
/// lower one that moves it down. Each zone hides itself once used; when both are used,
/// the tutorial closes a second later and is saved as done. The level start waits
/// while it is visible, and the pause screen refuses to open.
/// </summary>
public sealed class TutorialController : Behaviour
{
    private const float ClosingSeconds = 1f;

    /// <summary>Scene data: the upper touch zone, inactive until shown.</summary>
    public GameObject? touchTutorialObjectTop;

    /// <summary>Scene data: the lower touch zone, inactive until shown.</summary>
    public GameObject? touchTutorialObjectBottom;

    private CoreController? _coreController;
    private bool _isVisible;

    public void Show()
    {
        _isVisible = true;
        touchTutorialObjectTop.SetActiveIfAlive(true);
        touchTutorialObjectBottom.SetActiveIfAlive(true);
    }

    /// <summary>The upper zone's click: the hero moves up, the zone hides.</summary>
    public void HideTop()
    {
        _coreController?.playerMovementController?.MoveUpwards();
        touchTutorialObjectTop.SetActiveIfAlive(false);
        CheckForTutorialEnd();
    }

    /// <summary>The lower zone's click: the hero moves down, the zone hides.</summary>
    public void HideBottom()
    {
        _coreController?.playerMovementController?.MoveDownwards();
        touchTutorialObjectBottom.SetActiveIfAlive(false);
        CheckForTutorialEnd();
    }

    public bool IsVisible() => _isVisible;

    protected override void Awake() => _coreController = CoreController.Find(World);

    private void CheckForTutorialEnd()
    {
        if (!IsActive(touchTutorialObjectTop) && !IsActive(touchTutorialObjectBottom))
        {
            StartCoroutine(EnableGameStart());
        }
    }

    private IEnumerator EnableGameStart()
    {
        yield return new WaitForSeconds(ClosingSeconds);
        SaveHandler.TutorialDone();
        _isVisible = false;
    }

    private static bool IsActive(GameObject? zone) => zone.IsAlive() && zone!.ActiveSelf;
}
