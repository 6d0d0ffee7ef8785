namespace Hedgerow.Engine.UI;

/// <summary>
/// A clickable control. Clicked with the pointer or submitted while focused,
/// it first calls the object's click or submit handlers and then the
/// <see cref="OnClick"/> listeners; a button that is not interactable ignores both.
/// </summary>
public sealed class Button : Selectable
{
    public UiEvent OnClick { get; } = new();
}
