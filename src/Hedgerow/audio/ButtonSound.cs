using Hedgerow.Core;
using Hedgerow.Engine;
using Hedgerow.Engine.UI;

namespace Hedgerow.Audio;

/// <summary>
/// Sounds of a UI button: the select sound when it gains focus (unless held
/// back), and the click of its kind when it is submitted or clicked with the
/// pointer, so a button that plays its own sound (a purchase) is heard once.
/// </summary>
public sealed class ButtonSound : Behaviour, ISelectHandler, ISubmitHandler, IPointerClickHandler
{
    /// <summary>The sound played when the button is submitted.</summary>
    public ButtonSoundType soundType = ButtonSoundType.Default;

    private CoreController? _coreController;

    /// <summary>The next focus is silent; cleared by that focus.</summary>
    public bool doPreventInitialSelectSound;

    /// <summary>Focus never makes a sound.</summary>
    public bool doPreventSelectSound;

    protected override void Awake() =>
        _coreController = CoreController.Find(World);

    public void OnSelect()
    {
        if (doPreventSelectSound)
        {
            return;
        }

        if (doPreventInitialSelectSound)
        {
            doPreventInitialSelectSound = false;
            return;
        }

        _coreController?.soundPlayer?.PlaySelect();
    }

    public void OnSubmit() => PlayClick();

    public void OnPointerClick() => PlayClick();

    /// <summary>Makes the next focus silent again (bound to UI events by the scenes).</summary>
    public void ResetInitialSelectSoundPrevention() => doPreventInitialSelectSound = true;

    private void PlayClick()
    {
        switch (soundType)
        {
            case ButtonSoundType.CustomClick:
                break;
            case ButtonSoundType.Upgrade:
                _coreController?.soundPlayer?.PlayClickUpgrade();
                break;
            default:
                _coreController?.soundPlayer?.PlayClickDefault();
                break;
        }
    }
}
