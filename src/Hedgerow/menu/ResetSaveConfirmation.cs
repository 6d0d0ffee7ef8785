using Hedgerow.Core;
using Hedgerow.Engine;
using Hedgerow.Engine.UI;

namespace Hedgerow.Menu;

/// <summary>
/// The one question between the reset button and the loss of every saved
/// value: the dialog covers the settings screen until it is answered, and its
/// focus starts on the safe answer. Leaving the screen closes it unanswered.
/// </summary>
public sealed class ResetSaveConfirmation : Behaviour
{
    /// <summary>The dialog with its question, "erase" and "cancel"; it blocks the screen below while shown.</summary>
    public GameObject? dialog;

    /// <summary>The reset button, which gets the focus back when the question is cancelled.</summary>
    public Button? resetButton;

    public Button? cancelButton;

    private CoreController? _coreController;

    /// <summary>The reset button's click: shows the question.</summary>
    public void Ask()
    {
        dialog?.SetActive(true);
        FocusOn(cancelButton);
    }

    /// <summary>"Cancel": closes the question, nothing is lost.</summary>
    public void Cancel()
    {
        dialog?.SetActive(false);
        FocusOn(resetButton);
    }

    protected override void Awake() => _coreController = CoreController.Find(World);

    protected override void OnDisable() => dialog?.SetActive(false);

    private void FocusOn(Button? button)
    {
        if (button is not null && _coreController?.deviceConfiguration?.IsMobile() != true)
        {
            World.Ui.SetFocused(button.GameObject);
        }
    }
}
