using System.Numerics;
using Hedgerow.Engine.Platform;

namespace Hedgerow.Engine.UI;

/// <summary>
/// The focus system: which UI object has input focus, navigation between
/// selectables, submit, pointer hover, presses, drags and clicks.
///
/// It runs in step 3 of the frame, before first activations and before the
/// components' own per-frame key checks (Update): a key that moves focus this
/// frame already shows the new focus to them. It reads no game time, so it
/// works the same at time scale 0.
///
/// Only objects that are live, active in the hierarchy and under a root canvas
/// whose canvases on the way are all enabled take part in navigation, submit
/// and the pointer. Focus itself may rest on any object (also an inactive or
/// non-interactable one); navigation then goes nowhere from it and skips such
/// objects as targets.
/// </summary>
public sealed class UiSystem
{
    // Links followed past ineligible selectables before navigation gives up (also ends loops).
    private const int NavigationHopLimit = 32;

    private readonly World world;
    private readonly List<Canvas> canvases = new();
    private readonly List<Canvas> canvasScratch = new();
    private readonly Stack<List<Component>> handlerLists = new();
    private GameObject? pressedObject;
    private GameObject? focusAtFrameStart;
    private Slider? dragging;

    internal UiSystem(World world) => this.world = world;

    /// <summary>The object with input focus, or null.</summary>
    public GameObject? Focused { get; private set; }

    /// <summary>
    /// The object that had input focus when this frame's UI step began, before its
    /// navigation, clicks and submit (null if none, or if it is gone since). A
    /// component's own key check compares it with <see cref="Focused"/> to tell a key
    /// that moved focus onto it this frame from one pressed while it already had focus.
    /// </summary>
    public GameObject? FocusAtFrameStart => focusAtFrameStart is { IsGone: false } f ? f : null;

    /// <summary>The interactable selectable under the pointer, or null.</summary>
    public Selectable? Hovered { get; private set; }

    /// <summary>The selectable the pointer went down on while it is held, or null.</summary>
    public Selectable? PressedSelectable { get; private set; }

    /// <summary>
    /// Moves input focus (null clears it). The old object's deselect handlers
    /// run, then the new object's select handlers; focusing the focused object
    /// again does nothing. Handlers run only on active, enabled components.
    /// </summary>
    public void SetFocused(GameObject? obj)
    {
        if (obj is not null && obj.IsGone)
        {
            obj = null;
        }

        if (ReferenceEquals(Focused, obj))
        {
            return;
        }

        var old = Focused;
        Focused = obj;
        if (old is not null && !old.IsGone)
        {
            Deliver(old, HandlerKind.Deselect);
        }

        // A deselect handler may have moved focus again; that choice stands.
        if (obj is not null && ReferenceEquals(Focused, obj))
        {
            Deliver(obj, HandlerKind.Select);
        }
    }

    /// <summary>Whether the object takes part in UI input now (live, active, under enabled canvases).</summary>
    public bool TakesPart(GameObject obj)
    {
        if (!obj.IsLive || !obj.ActiveInHierarchy)
        {
            return false;
        }

        var underCanvas = false;
        for (var o = obj; o is not null; o = o.Parent)
        {
            var canvas = o.GetComponent<Canvas>();
            if (canvas is not null)
            {
                if (!canvas.Enabled)
                {
                    return false;
                }

                underCanvas = true;
            }
        }

        return underCanvas;
    }

    /// <summary>
    /// Fills <paramref name="results"/> (cleared first) with the root canvases to
    /// draw, bottom first: by sort order, equal orders by creation.
    /// </summary>
    public void GetCanvasesInDrawOrder(List<Canvas> results)
    {
        results.Clear();
        canvases.RemoveAll(static c => c.IsGone);
        foreach (var c in canvases)
        {
            if (c.IsActiveAndEnabled && c.GameObject.IsLive && c.IsRoot)
            {
                results.Add(c);
            }
        }

        // Insertion sort: stable, allocation-free, and the list is short.
        for (var i = 1; i < results.Count; i++)
        {
            var item = results[i];
            var j = i - 1;
            while (j >= 0 && DrawsAfter(results[j], item))
            {
                results[j + 1] = results[j];
                j--;
            }

            results[j + 1] = item;
        }
    }

    /// <summary>
    /// The object that a pointer at <paramref name="point"/> (reference pixels)
    /// acts on: the topmost raycast-target graphic or selectable there, resolved
    /// to the nearest selectable or click handler on it or above it. A graphic
    /// over a non-interactable selectable, or with no handler above it, blocks
    /// the pointer and gives null.
    /// </summary>
    public GameObject? FindPointerTarget(Vector2 point)
    {
        GetCanvasesInDrawOrder(canvasScratch);
        for (var i = canvasScratch.Count - 1; i >= 0; i--)
        {
            var canvas = canvasScratch[i];
            if (canvas.RenderMode != CanvasRenderMode.ScreenSpace)
            {
                continue;
            }

            var hit = HitTest(canvas.GameObject, point);
            if (hit is not null)
            {
                canvasScratch.Clear();
                return Resolve(hit);
            }
        }

        canvasScratch.Clear();
        return null;
    }

    internal void Register(Canvas canvas)
    {
        // Drawing prunes the list each frame; a host that never draws (headless, soaks) relies on this.
        canvases.RemoveAll(static c => c.IsGone);
        if (!canvases.Contains(canvas))
        {
            canvases.Add(canvas);
        }
    }

    internal void Process()
    {
        if (Focused is not null && Focused.IsGone)
        {
            Focused = null;
        }

        focusAtFrameStart = Focused;
        var input = world.Services.Input;
        ProcessPointer(input);
        ProcessNavigation(input.NavigationThisFrame);
        if (input.SubmitThisFrame)
        {
            Submit();
        }
    }

    // ---------------------------------------------------------------- pointer

    private void ProcessPointer(IInputService input)
    {
        if (Hovered is not null && !IsEligible(Hovered))
        {
            Hovered = null;
        }

        if (pressedObject is not null && !TakesPart(pressedObject))
        {
            ReleasePress();
        }

        var pressedNow = input.PointerPressedThisFrame;
        var releasedNow = input.PointerReleasedThisFrame;
        GameObject? target = null;
        Selectable? selectable = null;
        if (input.PointerMovedThisFrame || pressedNow || releasedNow)
        {
            target = FindPointerTarget(input.PointerPosition);
            selectable = target?.GetComponent<Selectable>();
            Hovered = selectable is not null && selectable.IsInteractable() ? selectable : null;
        }

        if (pressedNow)
        {
            pressedObject = target;
            PressedSelectable = selectable;
            dragging = selectable as Slider;
            Drag(input.PointerPosition);
        }
        else if (dragging is not null && input.PointerHeld)
        {
            Drag(input.PointerPosition);
        }

        if (releasedNow)
        {
            var clicked = pressedObject;
            ReleasePress();
            if (clicked is not null && ReferenceEquals(clicked, target))
            {
                Activate(clicked, HandlerKind.PointerClick);
            }
        }
        else if (!pressedNow && !input.PointerHeld)
        {
            // The release was not reported (focus lost, touch cancelled): forget the press.
            ReleasePress();
        }
    }

    private void ReleasePress()
    {
        pressedObject = null;
        PressedSelectable = null;
        dragging = null;
    }

    private void Drag(Vector2 point)
    {
        var slider = dragging;
        if (slider is null || !slider.IsInteractable())
        {
            return;
        }

        try
        {
            slider.HandlePointerDrag(point);
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            Report(ex, "slider value change", slider.GameObject);
        }
    }

    /// <summary>A click or a submit: the handlers of that kind, then a button's click, unless its selectable is not interactable.</summary>
    private void Activate(GameObject obj, HandlerKind kind)
    {
        var selectable = obj.GetComponent<Selectable>();
        if (selectable is not null && !selectable.IsInteractable())
        {
            return;
        }

        Deliver(obj, kind);
        if (selectable is Button button)
        {
            InvokeClick(button);
        }
    }

    private GameObject? HitTest(GameObject node, Vector2 point)
    {
        // Later siblings are drawn over earlier ones, and children over their parent.
        var children = node.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            var child = children[i];
            if (!child.ActiveSelf || child.IsGone)
            {
                continue;
            }

            var nested = child.GetComponent<Canvas>();
            if (nested is not null && !nested.Enabled)
            {
                continue;
            }

            var hit = HitTest(child, point);
            if (hit is not null)
            {
                return hit;
            }
        }

        return IsHitAt(node, point) ? node : null;
    }

    private static bool IsHitAt(GameObject node, Vector2 point)
    {
        var candidate = false;
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if ((c is Graphic g && g.RaycastTarget && g.Enabled && !g.IsGone) ||
                (c is Selectable s && s.Enabled && !s.IsGone))
            {
                candidate = true;
                break;
            }
        }

        if (!candidate)
        {
            return false;
        }

        var rt = node.GetComponent<RectTransform>();
        return rt is not null && rt.Contains(point);
    }

    private static GameObject? Resolve(GameObject hit)
    {
        for (var o = hit; o is not null; o = o.Parent)
        {
            var components = o.Components;
            for (var i = 0; i < components.Count; i++)
            {
                switch (components[i])
                {
                    case Selectable s when s.Enabled && !s.IsGone:
                        return s.Interactable ? o : null;
                    case IPointerClickHandler when Receives(components[i]):
                        return o;
                }
            }
        }

        return null;
    }

    // ---------------------------------------------------------------- navigation and submit

    private void ProcessNavigation(NavigationDirection direction)
    {
        if (direction == NavigationDirection.None || Focused is null || !TakesPart(Focused))
        {
            return;
        }

        var from = Focused.GetComponent<Selectable>();
        if (from is null || !from.IsActiveAndEnabled)
        {
            return;
        }

        bool handled;
        try
        {
            handled = from.HandleNavigation(direction);
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            Report(ex, "navigation", from.GameObject);
            return;
        }

        if (handled)
        {
            return;
        }

        var next = from.Navigation.Get(direction);
        for (var hop = 0; next is not null && hop < NavigationHopLimit; hop++)
        {
            if (IsEligible(next))
            {
                SetFocused(next.GameObject);
                return;
            }

            next = next.IsGone ? null : next.Navigation.Get(direction);
        }
    }

    private void Submit()
    {
        var obj = Focused;
        if (obj is null || !TakesPart(obj))
        {
            return;
        }

        Activate(obj, HandlerKind.Submit);
    }

    private bool IsEligible(Selectable s) => !s.IsGone && s.IsInteractable() && TakesPart(s.GameObject);

    // ---------------------------------------------------------------- delivery

    private enum HandlerKind
    {
        Select,
        Deselect,
        Submit,
        PointerClick,
    }

    private void Deliver(GameObject obj, HandlerKind kind)
    {
        if (!obj.IsLive)
        {
            return;
        }

        // A handler may add or remove components, or deliver again: work on a rented copy.
        var list = handlerLists.Count > 0 ? handlerLists.Pop() : new List<Component>();
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            list.Add(components[i]);
        }

        try
        {
            foreach (var c in list)
            {
                if (!Receives(c))
                {
                    continue;
                }

                try
                {
                    switch (kind)
                    {
                        case HandlerKind.Select when c is ISelectHandler h:
                            h.OnSelect();
                            break;
                        case HandlerKind.Deselect when c is IDeselectHandler h:
                            h.OnDeselect();
                            break;
                        case HandlerKind.Submit when c is ISubmitHandler h:
                            h.OnSubmit();
                            break;
                        case HandlerKind.PointerClick when c is IPointerClickHandler h:
                            h.OnPointerClick();
                            break;
                    }
                }
                catch (Exception ex) when (ex is not OutOfMemoryException)
                {
                    Report(ex, kind.ToString(), obj);
                }
            }
        }
        finally
        {
            list.Clear();
            handlerLists.Push(list);
        }
    }

    private void InvokeClick(Button button)
    {
        try
        {
            button.OnClick.Invoke();
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            Report(ex, "click listener", button.GameObject);
        }
    }

    private static bool Receives(Component c) => !c.IsGone && (c is not Behaviour b || b.IsActiveAndEnabled);

    private static bool DrawsAfter(Canvas a, Canvas b) =>
        a.SortOrder != b.SortOrder ? a.SortOrder > b.SortOrder : a.GameObject.sequence > b.GameObject.sequence;

    private void Report(Exception ex, string what, GameObject obj) => world.ReportFailure(ex, "UI " + what, obj);
}
