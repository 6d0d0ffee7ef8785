/*
 * Checks how UI focus moves, who is told about it and what submit does with it. Row builds four
 * linked buttons in a paused UiFixture world; tests queue navigation or submit on the scripted
 * input and run a frame to have it handled. Select and SetFocused, by contrast, act at once.
 * Results are read from the focused object and from the fixture's journal, where each button's
 * Recorder and click listener write in call order.
 */
using Hedgerow.Engine.Platform;
using Hedgerow.Engine.UI;

namespace Hedgerow.Engine.Tests.UI;

public class FocusTests
{
    /// <summary>A row A → B → C → D linked right (and back left), with D's right link looping to B.</summary>
    private static (UiFixture Ui, Dictionary<string, Button> Buttons) Row()
    {
        var ui = new UiFixture();
        var canvas = ui.Canvas();
        var buttons = new Dictionary<string, Button>();
        foreach (var id in new[] { "A", "B", "C", "D" })
        {
            // Count is read before the new entry is stored, so the buttons stand at x = 0, 250,
            // 500 and 750, and their 200 width leaves gaps of 50.
            buttons[id] = ui.Button(canvas, id, x: buttons.Count * 250);
        }

        buttons["A"].Navigation = new Navigation { SelectOnRight = buttons["B"] };
        buttons["B"].Navigation = new Navigation { SelectOnLeft = buttons["A"], SelectOnRight = buttons["C"] };
        buttons["C"].Navigation = new Navigation { SelectOnLeft = buttons["B"], SelectOnRight = buttons["D"] };
        // D leads back to B rather than to A, so a search that skips ineligible targets meets a
        // cycle and must still end.
        buttons["D"].Navigation = new Navigation { SelectOnLeft = buttons["C"], SelectOnRight = buttons["B"] };
        ui.Step();
        return (ui, buttons);
    }

    [Theory]
    [InlineData("", "B")]
    [InlineData("B:off", "C")]
    [InlineData("B:off C:hidden", "D")]
    [InlineData("B:disabled C:off", "D")]
    [InlineData("B:canvasless C:off", "D")]
    [InlineData("B:off C:off D:off", "A")] // every target ineligible, and D loops back: focus stays
    public void NavigationFollowsExplicitLinksPastTargetsThatCannotTakeFocus(string setup, string expected)
    {
        var (ui, buttons) = Row();
        using var _ = ui;
        // Each rule is a button letter, a colon and a state: "B:off" splits into "B" and "off". An
        // empty setup yields no rules and leaves the row as built.
        foreach (var rule in setup.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var b = buttons[rule[..1]];
            switch (rule[2..])
            {
                case "off": b.Interactable = false; break;
                case "hidden": b.GameObject.SetActive(false); break;
                case "disabled": b.Enabled = false; break;
                // Without a parent the button is no longer under a canvas, though it is still
                // active and enabled.
                case "canvasless": b.GameObject.SetParent(null); break;
            }
        }

        buttons["A"].Select();
        ui.Input.Navigate(NavigationDirection.Right);
        ui.Step();

        Assert.Same(buttons[expected].GameObject, ui.World.Ui.Focused);
    }

    [Fact]
    public void FocusChangesCallDeselectOnTheOldAndSelectOnTheNewActiveObject()
    {
        var (ui, buttons) = Row();
        using var _ = ui;

        buttons["A"].Select();
        // Selecting the object that already has focus must raise nothing, so the journal holds a
        // single "A:select".
        buttons["A"].Select();
        ui.Input.Navigate(NavigationDirection.Right);
        ui.Step();
        // Clearing focus calls B's deselect handler directly; no frame is run before the journal
        // is read.
        ui.World.Ui.SetFocused(null);
        Assert.Equal(new[] { "A:select", "A:deselect", "B:select", "B:deselect" }, ui.Journal);

        // An inactive object may hold focus, hears nothing, and navigation goes nowhere from it.
        ui.Journal.Clear();
        buttons["C"].GameObject.SetActive(false);
        buttons["C"].Select();
        ui.Input.Navigate(NavigationDirection.Right);
        ui.Step();
        Assert.Same(buttons["C"].GameObject, ui.World.Ui.Focused);
        Assert.Empty(ui.Journal);
    }

    [Fact]
    public void DestroyingTheFocusedObjectClearsFocus()
    {
        var (ui, buttons) = Row();
        using var _ = ui;
        buttons["B"].Select();

        ui.World.Destroy(buttons["B"].GameObject);
        ui.Step();

        Assert.Null(ui.World.Ui.Focused);
    }

    [Theory]
    [InlineData(true, new[] { "A:submit", "A:click", "A:Kitty" })]
    [InlineData(false, new string[0])]
    public void SubmitCallsSubmitHandlersThenClickListenersUnlessNotInteractable(bool interactable, string[] expected)
    {
        var (ui, buttons) = Row();
        using var _ = ui;
        var a = buttons["A"];
        // Added after the fixture's own click listener, so "A:click" comes before "A:Kitty".
        a.OnClick.AddListener(name => ui.Journal.Add("A:" + name), "Kitty");
        a.Interactable = interactable;
        a.Select();
        // Drops the "A:select" entry, leaving only what the submit causes.
        ui.Journal.Clear();

        ui.Input.Submit();
        ui.Step();

        Assert.Equal(expected, ui.Journal);
    }

    [Fact]
    public void SubmitOnAFocusedButtonThatLeftTheUiDoesNothing()
    {
        var (ui, buttons) = Row();
        using var _ = ui;
        buttons["A"].Select();
        // The button takes focus while active and is switched off afterwards, so the submit meets
        // a focused object that can no longer respond.
        buttons["A"].GameObject.SetActive(false);
        ui.Journal.Clear();

        ui.Input.Submit();
        ui.Step();

        Assert.Empty(ui.Journal);
    }
    /// <summary>Notes, in its per-frame hook, the focus at frame start and the focus now.</summary>
    private sealed class FocusWatcher : Behaviour
    {
        public List<string> Seen { get; } = new();

        protected override void Update()
        {
            var ui = World.Ui;
            // Each entry reads "start>now", with "-" for no focus; "A>B" means navigation ran
            // after the frame-start focus was noted but before this Update.
            Seen.Add($"{ui.FocusAtFrameStart?.Name ?? "-"}>{ui.Focused?.Name ?? "-"}");
        }
    }

    [Fact]
    public void AComponentSeesTheFocusAsItStoodBeforeThisFramesNavigation()
    {
        var (ui, buttons) = Row();
        using var _ = ui;
        buttons["A"].Select();
        var watcher = new GameObject(ui.World, "Watcher").AddComponent(new FocusWatcher());

        ui.Input.Navigate(NavigationDirection.Right);
        ui.Step();                     // navigation moves A to B this frame
        ui.Step();                     // B had focus all frame
        buttons["D"].Select();         // focus moved between frames
        ui.Step();

        // "D>D" shows that the frame-start focus is taken as a frame begins, not carried over from
        // the end of the last one; otherwise the entry would be "B>D".
        Assert.Equal(new[] { "A>B", "B>B", "D>D" }, watcher.Seen);
    }
}
