/*
 * Checks which UI element a pointer click or hover reaches and how buttons show their state. Tests
 * lay out buttons through UiFixture, run one frame, queue pointer input at canvas pixels and run
 * another frame to have it handled. Click results are read from the fixture's journal, where a hit
 * button writes ":pointer" from its handler and then ":click" from its listener. Unless placed
 * elsewhere, buttons cover (0, 0) to (200, 100), so two of them overlap fully.
 */
using System.Numerics;
using Hedgerow.Engine.Rendering;
using Hedgerow.Engine.UI;

namespace Hedgerow.Engine.Tests.UI;

public class PointerTests
{
    [Fact]
    public void ClickCallsClickHandlersThenListenersWithTheirArgumentsAndLeavesFocusAlone()
    {
        using var ui = new UiFixture();
        var hero = ui.Button(ui.Canvas(), "Hero", x: 100, y: 100);
        hero.OnClick.AddListener(name => ui.Journal.Add("start:" + name), "Kitty");
        ui.Step();

        // The button spans 100 to 300 across and 100 to 200 down, so this point is inside it.
        ui.Input.Click(new Vector2(150, 150));
        ui.Step();
        ui.Input.Click(new Vector2(50, 50)); // beside the button
        ui.Step();

        Assert.Equal(new[] { "Hero:pointer", "Hero:click", "start:Kitty" }, ui.Journal);
        Assert.Null(ui.World.Ui.Focused);
    }

    [Fact]
    public void NonInteractableButtonSwallowsTheClick()
    {
        using var ui = new UiFixture();
        var canvas = ui.Canvas();
        ui.Button(canvas, "Below");
        // Locked has the same rectangle as Below and is the later sibling, so it takes the hit;
        // the click must not fall through to Below.
        ui.Button(canvas, "Locked").Interactable = false;
        ui.Step();

        ui.Input.Click(new Vector2(10, 10));
        ui.Step();

        Assert.Empty(ui.Journal);
    }

    [Fact]
    public void HoverHighlightsTheButtonUnderAMovingPointerAndFocusOutranksIt()
    {
        using var ui = new UiFixture();
        var canvas = ui.Canvas();
        var a = ui.Button(canvas, "A");
        var b = ui.Button(canvas, "B", x: 300);
        ui.Step();

        ui.Input.MovePointer(new Vector2(20, 20));
        ui.Step();
        Assert.Equal((SelectionState.Highlighted, SelectionState.Normal), (a.CurrentState, b.CurrentState));

        b.Select();
        // B spans 300 to 500, so the pointer leaves A, which returns to Normal. B is now both
        // hovered and focused, and Selected wins.
        ui.Input.MovePointer(new Vector2(320, 20));
        ui.Step();
        Assert.Equal((SelectionState.Normal, SelectionState.Selected), (a.CurrentState, b.CurrentState));

        // The pointer stays where it is; hover must end because its target is no longer active.
        b.GameObject.SetActive(false);
        ui.Step();
        Assert.Null(ui.World.Ui.Hovered);
    }

    [Theory]
    [InlineData(0, 1, false, "B")]
    [InlineData(1, 0, false, "A")]
    [InlineData(0, 0, false, "B")] // equal orders: the later canvas is on top
    [InlineData(5, 0, true, "B")] // A's canvas is switched off: the click reaches B
    public void CanvasSortOrderDecidesWhichOfTwoOverlappingButtonsGetsTheClick(int orderA, int orderB, bool switchOffA, string expected)
    {
        using var ui = new UiFixture();
        var canvasA = ui.Canvas("A canvas");
        var canvasB = ui.Canvas("B canvas");
        ui.Button(canvasA, "A");
        ui.Button(canvasB, "B");
        ui.Step();

        // Orders change at run time.
        canvasA.SortOrder = orderA;
        canvasB.SortOrder = orderB;
        // In the last case A has the higher order, 5 against 0, yet its disabled canvas takes no
        // part in hit testing.
        canvasA.Enabled = !switchOffA;
        ui.Input.Click(new Vector2(50, 50));
        ui.Step();

        Assert.Equal(new[] { expected + ":pointer", expected + ":click" }, ui.Journal);
    }

    [Theory]
    [InlineData(false, false, "Second")] // later sibling on top
    [InlineData(true, false, "First")]   // an inactive top sibling is not hit
    [InlineData(false, true, "")]        // a panel image over both blocks the pointer
    public void WithinACanvasTheTopmostHitWinsAndImagesBlock(bool hideSecond, bool panelOnTop, string expected)
    {
        using var ui = new UiFixture();
        var canvas = ui.Canvas();
        ui.Button(canvas, "First");
        var second = ui.Button(canvas, "Second");
        if (panelOnTop)
        {
            var panel = new GameObject(ui.World, "Panel", canvas.GameObject);
            panel.AddComponent<RectTransform>().StretchToParent();
            // A fully transparent image still blocks the pointer, so blocking does not depend on
            // visible colour.
            panel.AddComponent<Image>().Color = Color.Clear;
        }

        second.GameObject.SetActive(!hideSecond);
        ui.Step();

        ui.Input.Click(new Vector2(50, 50));
        ui.Step();

        Assert.Equal(expected == "" ? Array.Empty<string>() : new[] { expected + ":pointer", expected + ":click" }, ui.Journal);
    }

    [Fact]
    public void ButtonTintFadesToTheStateColourOverTheFadeDurationOfRealTimeWhilePaused()
    {
        using var ui = new UiFixture();
        var button = ui.Button(ui.Canvas(), "A");
        var selected = new Color(0.2f, 0.4f, 0.6f, 1f);
        button.Colors = ColorBlock.Default with { NormalColor = Color.White, SelectedColor = selected, ColorMultiplier = 1f, FadeDuration = 0.1f };
        var image = button.GetComponent<Image>()!;
        ui.Step();
        Assert.Equal(Color.White, image.TintColor);

        button.Select();
        ui.Step(3); // half of 0.1 s at 60 frames a second
        // Three frames are 0.05 s, half the fade: red goes from 1 towards 0.2 and stands at 1 -
        // 0.5 × 0.8 = 0.6.
        Assert.Equal(0.6f, image.TintColor.R, 3);

        ui.Step(3);
        Assert.Equal(selected, image.TintColor);
        // The fixture holds the time scale at 0, so game time has not moved and the fade must have
        // run on real time.
        Assert.Equal(0f, ui.World.Time.Time);
    }
}
