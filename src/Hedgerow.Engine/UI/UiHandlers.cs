namespace Hedgerow.Engine.UI;

// Interfaces that components on a UI object implement to hear from the focus
// system. Only components that are active and enabled are called.

/// <summary>The object gained input focus.</summary>
public interface ISelectHandler
{
    void OnSelect();
}

/// <summary>The object lost input focus.</summary>
public interface IDeselectHandler
{
    void OnDeselect();
}

/// <summary>The focused object was confirmed by keyboard or gamepad (before the button's click listeners).</summary>
public interface ISubmitHandler
{
    void OnSubmit();
}

/// <summary>The pointer was pressed and released on the object (before the button's click listeners).</summary>
public interface IPointerClickHandler
{
    void OnPointerClick();
}
