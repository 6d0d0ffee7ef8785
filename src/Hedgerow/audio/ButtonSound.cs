using Hedgerow.Core;
using Hedgerow.Engine;
using Hedgerow.Engine.UI;

namespace Hedgerow.Audio;

/// <summary>
/// Sounds of a UI button: the select sound when it gains focus (unless held
/// back), the click of its kind when it is submitted, and the default click
/// when it is clicked with the pointer.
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

    public void OnSubmit()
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

    /// <summary>The pointer always plays the default click, whatever the kind.</summary>
    public void OnPointerClick() => _coreController?.soundPlayer?.PlayClickDefault();

    /// <summary>Makes the next focus silent again (bound to UI events by the scenes).</summary>
    public void ResetInitialSelectSoundPrevention() => doPreventInitialSelectSound = true;
}
