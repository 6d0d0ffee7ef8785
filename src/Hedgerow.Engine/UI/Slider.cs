using System.Numerics;
using Hedgerow.Engine.Platform;

namespace Hedgerow.Engine.UI;

/// <summary>
/// A horizontal value control and bar (health, cooldown, volume). The value is
/// kept between <see cref="MinValue"/> and <see cref="MaxValue"/> (whole numbers
/// when asked); every change raises <see cref="OnValueChanged"/>. The slider
/// lays out its fill (anchored from the left edge to the value) and its handle
/// (anchored at the value). While focused and interactable, left and right
/// change the value by a step instead of moving focus; the pointer pressed or
/// dragged on its rect sets the value there.
/// </summary>
public sealed class Slider : Selectable
{
    private float minValue;
    private float maxValue = 1f;
    private float current;
    private bool wholeNumbers;
    private RectTransform? fillRect;
    private RectTransform? handleRect;

    public UiEvent<float> OnValueChanged { get; } = new();

    public float MinValue
    {
        get => minValue;
        set
        {
            minValue = value;
            Reapply();
        }
    }

    public float MaxValue
    {
        get => maxValue;
        set
        {
            maxValue = value;
            Reapply();
        }
    }

    public bool WholeNumbers
    {
        get => wholeNumbers;
        set
        {
            wholeNumbers = value;
            Reapply();
        }
    }

    public float Value
    {
        get => current;
        set => Set(value, notify: true);
    }

    /// <summary>The value as 0 (minimum) to 1 (maximum).</summary>
    public float NormalizedValue
    {
        get => maxValue == minValue ? 0f : RuntimeMath.Clamp01((current - minValue) / (maxValue - minValue));
        set => Value = minValue + (maxValue - minValue) * RuntimeMath.Clamp01(value);
    }

    /// <summary>One press of left or right: 1 for whole numbers, else a tenth of the range.</summary>
    public float Step => wholeNumbers ? 1f : (maxValue - minValue) * 0.1f;

    /// <summary>Stretched from the slider's left edge to the value (the bar's filled part).</summary>
    public RectTransform? FillRect
    {
        get => fillRect;
        set
        {
            fillRect = value;
            UpdateVisuals();
        }
    }

    /// <summary>Anchored at the value (the knob).</summary>
    public RectTransform? HandleRect
    {
        get => handleRect;
        set
        {
            handleRect = value;
            UpdateVisuals();
        }
    }

    /// <summary>Sets the value without raising <see cref="OnValueChanged"/>.</summary>
    public void SetValueWithoutNotify(float newValue) => Set(newValue, notify: false);

    internal override bool HandleNavigation(NavigationDirection direction)
    {
        if (!IsInteractable())
        {
            return false;
        }

        switch (direction)
        {
            case NavigationDirection.Left:
                Value = current - Step;
                return true;
            case NavigationDirection.Right:
                Value = current + Step;
                return true;
            default:
                return false;
        }
    }

    internal override void HandlePointerDrag(Vector2 point)
    {
        var rt = GetComponent<RectTransform>();
        if (rt is null)
        {
            return;
        }

        var rect = rt.GetScreenRect();
        if (rect.Width <= 0f)
        {
            return;
        }

        NormalizedValue = (point.X - rect.X) / rect.Width;
    }

    /// <summary>Keeps the value inside new limits (notifying if it moves) and re-lays the bar for them.</summary>
    private void Reapply()
    {
        Set(current, notify: true);
        UpdateVisuals();
    }

    private void Set(float newValue, bool notify)
    {
        var lo = MathF.Min(minValue, maxValue);
        var hi = MathF.Max(minValue, maxValue);
        var v = Math.Clamp(newValue, lo, hi);
        if (wholeNumbers)
        {
            v = MathF.Round(v);
        }

        if (v == current)
        {
            return;
        }

        current = v;
        UpdateVisuals();
        if (notify)
        {
            OnValueChanged.Invoke(v);
        }
    }

    private void UpdateVisuals()
    {
        var n = NormalizedValue;
        if (fillRect is not null)
        {
            fillRect.AnchorMin = Vector2.Zero;
            fillRect.AnchorMax = new Vector2(n, 1f);
        }

        if (handleRect is not null)
        {
            handleRect.AnchorMin = new Vector2(n, 0f);
            handleRect.AnchorMax = new Vector2(n, 1f);
        }
    }
}
