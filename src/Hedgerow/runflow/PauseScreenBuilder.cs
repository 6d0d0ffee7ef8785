/*
 * Builds the pause screen on its own canvas and the pause button on the run's screen, and wires
 * both to one PauseScreenController, which Build returns. The controller comes first because the
 * buttons bind its methods as click handlers; the finished objects are then written back into its
 * fields, which it needs for showing, hiding and focusing. Build reads the hub's touch handler
 * once, so the touch buttons have to exist before it runs. Offsets count y downwards, so a larger
 * y lies lower on the screen.
 */
using System.Numerics;
using Hedgerow.Audio;
using Hedgerow.Core;
using Hedgerow.Engine;
using Hedgerow.Engine.Rendering;
using Hedgerow.Engine.UI;
using Hedgerow.Menu;
using Hedgerow.Platform;

namespace Hedgerow.RunFlow;

/// <summary>
/// The pause screen: the dimmed field with the "Paused" ribbon (as the menu's screens have theirs), a column of three
/// buttons (resume, settings, main menu) and the settings panel (language, music and
/// effects volume, and the way back to the buttons); and the round pause
/// button on the run's screen, left of the daisy counter, for the pointer.
/// </summary>
public static class PauseScreenBuilder
{
    private const float ButtonCaptionSize = 48f;
    /// <summary>
    /// Higher than the touch tutorial's canvas at 6 and the touch buttons' canvas at 1.
    /// </summary>
    private const int CanvasOrder = 30;

    private static readonly Vector2 ButtonSize = new(620f, 124f);
    private const float FirstButtonY = -60f;
    /// <summary>
    /// One button's height of 124 plus a gap of 32; a taller button needs a larger step, or the
    /// column overlaps.
    /// </summary>
    private const float ButtonStep = 156f;

    private static readonly Vector2 PanelOffset = new(0f, 110f);
    private static readonly Vector2 PanelSize = new(1240f, 700f);
    private const float PanelTitleTop = 40f;
    private static readonly Vector2 PanelTitleSize = new(1000f, 80f);
    private const float PanelRowsTop = 140f;
    private static readonly Vector2 PanelBackSize = new(440f, 112f);
    /// <summary>
    /// Measured upwards from the panel's lower edge, so Build negates it for the downward y.
    /// </summary>
    private const float PanelBackBottom = 44f;

    // The pause button sits on the run's screen, in the row of the counters.
    private static readonly Vector2 PauseButtonOffset = new(-320f, 20f);
    private static readonly Vector2 PauseButtonSize = new(76f, 76f);
    private static readonly Vector2 PauseSignSize = new(40f, 40f);

    public static PauseScreenController Build(World world, CoreController hub, GameObject hud)
    {
        var canvas = Screens.Canvas(world, "PauseCanvas", CanvasOrder);
        // The controller polls the input in its Update, so the canvas object that carries it has
        // to stay active; only the parts on it are hidden. With no touch handler on the hub both
        // touch fields stay null, and pausing then has no movement buttons to hide.
        var pause = canvas.AddComponent(new PauseScreenController
        {
            touchUpwards = hub.touchHandler?.touchUpwards,
            touchDownwards = hub.touchHandler?.touchDownwards,
        });

        // The column and the settings panel are children of the canvas, not of this background.
        // ShowSettings can therefore swap one for the other while the dimming and the ribbon stay.
        var background = Screens.Panel(canvas, "PauseBackground", Place.Fill, ScreenColors.Dim, spriteKey: string.Empty);
        MenuPage.Ribbon(background, "pause_title");

        var resume = ColumnButton(canvas, "ResumeButton", 0, ScreenColors.ButtonGreen, "pause_resume", pause.ResumeGame);
        var settings = ColumnButton(canvas, "SettingsButton", 1, ScreenColors.ButtonOrange, "pause_settings", pause.ShowSettings);
        var back = ColumnButton(canvas, "MainMenuButton", 2, ScreenColors.ButtonBlue, "pause_main_menu", pause.GoBackToMainMenu);
        // Focus moves up and down the column without wrapping: nothing lies above resume or below
        // the main menu button.
        resume.Navigation = new Navigation(null, settings, null, null);
        settings.Navigation = new Navigation(resume, back, null, null);
        back.Navigation = new Navigation(settings, null, null, null);

        var panel = Screens.Panel(canvas, "SettingsPanel", Place.At(Anchor.Center, PanelOffset, PanelSize), Color.White);
        SettingsPanel rows;
        Button panelBack;
        {
            Screens.Label(panel, "Title", Place.At(Anchor.TopCenter, new Vector2(0f, PanelTitleTop), PanelTitleSize),
                ScreenText.OnPanel with { FontSize = 56f, Key = "settings_title" });
            rows = SettingsPanelBuilder.Build(panel, "SettingsRows", Place.At(Anchor.TopCenter, new Vector2(0f, PanelRowsTop), SettingsPanelBuilder.Size));
            panelBack = Screens.Button(panel, "SettingsBackButton", Place.At(Anchor.BottomCenter, new Vector2(0f, -PanelBackBottom), PanelBackSize),
                new ButtonStyle { Color = ScreenColors.ButtonBlue, OnClick = pause.HideSettings, Caption = ScreenText.ButtonCaption with { FontSize = ButtonCaptionSize, Key = "settings_back" } });
        }

        // The rows and the back button come from separate builders, so they can be linked only now
        // that both exist.
        rows.LinkBelow(panelBack);
        pause.resumeButton = resume.GameObject;
        pause.settingsButton = settings.GameObject;
        pause.backButton = back.GameObject;
        pause.background = background;
        pause.settingsPanel = panel;
        pause.settingsInitialButtonSelected = rows.First.GameObject;
        // Only the background and the panel are hidden here; the three buttons are hidden by the
        // controller's Start.
        background.SetActive(false);
        panel.SetActive(false);

        // The click goes to the same toggle as the "Pause" and "UICancel" actions, so it is
        // refused in the same cases and also leads from the settings back to the buttons.
        var pauseButton = Screens.Button(hud, "PauseButton", Place.At(Anchor.TopRight, PauseButtonOffset, PauseButtonSize),
            new ButtonStyle { Color = ScreenColors.ButtonOrange, OnClick = pause.HandlePausePressed, Sound = ButtonSoundType.Default });
        Screens.Image(pauseButton.GameObject, "Sign", Place.At(Anchor.Center, Vector2.Zero, PauseSignSize), ArtKeys.RunPauseSign, Color.White);
        return pause;
    }

    /// <summary>
    /// Centres the button at FirstButtonY plus index steps: -60, 96 and 252 for indices 0, 1 and 2,
    /// from top to bottom.
    /// </summary>
    private static Button ColumnButton(GameObject canvas, string name, int index, Color color, string captionKey, Action onClick) =>
        Screens.Button(canvas, name, Place.At(Anchor.Center, new Vector2(0f, FirstButtonY + (index * ButtonStep)), ButtonSize),
            new ButtonStyle { Color = color, OnClick = onClick, Caption = ScreenText.ButtonCaption with { FontSize = ButtonCaptionSize, Key = captionKey } });
}
