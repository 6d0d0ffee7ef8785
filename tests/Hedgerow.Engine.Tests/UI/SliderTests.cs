/*
 * Checks how a Slider's value changes from code, navigation and the pointer, and that listeners
 * hear each change once. Tests build the slider in a UiFixture, attach a listener that collects
 * values, and compare that list with the stored value. Navigation and clicks are queued on the
 * scripted input and handled by the next frame, while setting Value from code takes effect at
 * once.
 */
using System.Numerics;
using Hedgerow.Engine.Platform;
using Hedgerow.Engine.UI;

namespace Hedgerow.Engine.Tests.UI;

public class SliderTests
{
    private static Slider Slider(UiFixture ui, Component parent, float x = 100, float w = 200)
    {
        var go = new GameObject(ui.World, "Slider", parent.GameObject);
        UiFixture.Place(go, x, 100, w, 40);
        go.AddComponent<Image>();
        return go.AddComponent<Slider>();
    }

    [Theory]
    [InlineData(0f, 1f, false, 1.5f, 1f)]
    [InlineData(0f, 1f, false, -0.5f, 0f)]
    [InlineData(0f, 10f, true, 3.6f, 4f)]
    [InlineData(2f, 5f, false, 0f, 2f)]
    [InlineData(0f, 1f, false, 0.3f, 0.3f)]
    public void ValueIsClampedAndRaisesOneChangeWithTheStoredValue(float min, float max, bool whole, float set, float expected)
    {
        using var ui = new UiFixture();
        var slider = Slider(ui, ui.Canvas());
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.WholeNumbers = whole;
        // Read after the limits are set, since they may already have moved the value. The listener
        // is added later still, so it records only what the assignments below cause.
        var start = slider.Value;
        var seen = new List<float>();
        slider.OnValueChanged.AddListener(seen.Add);

        slider.Value = set;
        // The second assignment stores the same result and must raise nothing.
        slider.Value = set;

        Assert.Equal(expected, slider.Value);
        // If the clamped result equals the starting value, no change is expected at all.
        Assert.Equal(expected == start ? Array.Empty<float>() : new[] { expected }, seen);
    }

    [Theory]
    [InlineData(false, NavigationDirection.Right, 0.6f)]
    [InlineData(false, NavigationDirection.Left, 0.4f)]
    [InlineData(true, NavigationDirection.Right, 6f)]
    public void LeftAndRightStepTheFocusedValueWhileUpAndDownMoveFocus(bool whole, NavigationDirection direction, float expected)
    {
        using var ui = new UiFixture();
        var canvas = ui.Canvas();
        var slider = Slider(ui, canvas);
        var below = ui.Button(canvas, "Below", y: 300);
        // The range comes before the value, because a value is clamped to the range in force when
        // it is set.
        slider.MaxValue = whole ? 10f : 1f;
        slider.WholeNumbers = whole;
        slider.Value = whole ? 5f : 0.5f;
        // Left and right are linked to the other button on purpose: the slider must use those
        // directions for its value and keep focus, and only down may follow its link.
        slider.Navigation = new Navigation { SelectOnDown = below, SelectOnRight = below, SelectOnLeft = below };
        var seen = new List<float>();
        slider.OnValueChanged.AddListener(seen.Add);
        ui.Step();
        slider.Select();

        ui.Input.Navigate(direction);
        ui.Step();
        Assert.Equal(expected, slider.Value, 5);
        Assert.Single(seen);
        Assert.Same(slider.GameObject, ui.World.Ui.Focused);

        ui.Input.Navigate(NavigationDirection.Down);
        ui.Step();
        Assert.Same(below.GameObject, ui.World.Ui.Focused);
    }

    [Fact]
    public void PointerOnTheSliderSetsTheValueAndTheFillFollows()
    {
        using var ui = new UiFixture();
        var slider = Slider(ui, ui.Canvas(), x: 100, w: 200);
        var fill = new GameObject(ui.World, "Fill", slider.GameObject).AddComponent<RectTransform>();
        // With no size of its own, the fill takes its extent from its anchors alone.
        fill.SizeDelta = Vector2.Zero;
        slider.FillRect = fill;
        var seen = new List<float>();
        slider.OnValueChanged.AddListener(seen.Add);
        ui.Step();

        ui.Input.Click(new Vector2(150, 110));
        ui.Step();

        // The slider runs from x = 100 to 300, so a click at 150 is 50 / 200 = 0.25, and the fill
        // becomes 50 wide.
        Assert.Equal(0.25f, slider.Value, 5);
        Assert.Equal(new Rect(100, 100, 50, 40), fill.GetScreenRect());
        Assert.Single(seen);

        slider.Interactable = false;
        // This point would give 0.75 if the slider still took input.
        ui.Input.Click(new Vector2(250, 110));
        ui.Step();
        Assert.Equal(0.25f, slider.Value, 5);
    }
}
