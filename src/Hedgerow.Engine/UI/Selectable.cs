using System.Numerics;
using Hedgerow.Engine.Platform;
using Hedgerow.Engine.Rendering;

namespace Hedgerow.Engine.UI;

/// <summary>The look a selectable is in.</summary>
public enum SelectionState
{
    Normal,
    Highlighted,
    Pressed,
    Selected,
    Disabled,
}

/// <summary>
/// A UI control that can take input focus and react to the pointer (buttons
/// and sliders). Its state, in priority order: Disabled (not interactable),
/// Pressed (the pointer went down on it and is held), Selected (it has input
/// focus), Highlighted (the pointer is over it), Normal. The target graphic's
/// tint fades to the state's colour on real time, so it works while the game
/// is paused.
/// </summary>
public abstract class Selectable : Behaviour
{
    private bool interactable = true;
    private ColorBlock colors = ColorBlock.Default;
    private Graphic? targetGraphic;
    private SelectionState shownState;
    private bool shown;
    private bool fading;
    private Color fadeFrom;
    private Color fadeTo;
    private float fadeElapsed;
    private float fadeDuration;

    /// <summary>Off: ignores submit, clicks and value changes by input, is skipped by navigation and shows Disabled.</summary>
    public bool Interactable
    {
        get => interactable;
        set => interactable = value;
    }

    public ColorBlock Colors
    {
        get => colors;
        set
        {
            colors = value;
            if (shown)
            {
                BeginFade(TargetColor(shownState), colors.FadeDuration);
            }
        }
    }

    public Navigation Navigation { get; set; }

    /// <summary>The graphic the state colours tint; by default the first image or text on the same object.</summary>
    public Graphic? TargetGraphic
    {
        get => targetGraphic ??= GetComponent<Graphic>();
        set
        {
            targetGraphic = value;
            if (shown)
            {
                SnapTint();
            }
        }
    }

    public SelectionState CurrentState
    {
        get
        {
            if (!interactable || !IsActiveAndEnabled)
            {
                return SelectionState.Disabled;
            }

            var ui = World.Ui;
            if (ReferenceEquals(ui.PressedSelectable, this))
            {
                return SelectionState.Pressed;
            }

            if (ReferenceEquals(ui.Focused, GameObject))
            {
                return SelectionState.Selected;
            }

            return ReferenceEquals(ui.Hovered, this) ? SelectionState.Highlighted : SelectionState.Normal;
        }
    }

    /// <summary>Whether it has input focus.</summary>
    public bool IsSelected => ReferenceEquals(World.Ui.Focused, GameObject);

    /// <summary>Interactable, active and enabled: what navigation, submit and the pointer ask.</summary>
    public bool IsInteractable() => interactable && IsActiveAndEnabled;

    /// <summary>Puts input focus on this object.</summary>
    public void Select() => World.Ui.SetFocused(GameObject);

    /// <summary>Handles a navigation press while focused; true when it used the press itself.</summary>
    internal virtual bool HandleNavigation(NavigationDirection direction) => false;

    /// <summary>The pointer went down on it or is dragged while held.</summary>
    internal virtual void HandlePointerDrag(Vector2 point)
    {
    }

    protected internal override void OnEnable() => SnapTint();

    protected internal override void Update()
    {
        var state = CurrentState;
        if (!shown || state != shownState)
        {
            shown = true;
            shownState = state;
            BeginFade(TargetColor(state), colors.FadeDuration);
        }

        if (!fading)
        {
            return;
        }

        fadeElapsed += Time.UnscaledDeltaTime;
        var t = fadeDuration > 0f ? fadeElapsed / fadeDuration : 1f;
        if (t >= 0.9999f)
        {
            t = 1f;
            fading = false;
        }

        var graphic = TargetGraphic;
        if (graphic is not null)
        {
            graphic.TintColor = fading ? Color.Lerp(fadeFrom, fadeTo, t) : fadeTo;
        }
    }

    private Color TargetColor(SelectionState state) => colors.ColorFor(state) * colors.ColorMultiplier;

    private void SnapTint()
    {
        shownState = CurrentState;
        shown = true;
        fading = false;
        var graphic = TargetGraphic;
        if (graphic is not null)
        {
            graphic.TintColor = TargetColor(shownState);
        }
    }

    private void BeginFade(Color to, float duration)
    {
        var graphic = TargetGraphic;
        fadeTo = to;
        fadeFrom = graphic?.TintColor ?? to;
        fadeElapsed = 0f;
        fadeDuration = duration;
        fading = true;
        if (duration <= 0f && graphic is not null)
        {
            graphic.TintColor = to;
            fading = false;
        }
    }
}
