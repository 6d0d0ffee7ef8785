/*
 * Builds the two pages on the frame from MenuPage.Build, whose back button calls the menu's
 * ShowStartScreen, and returns each one still inactive with the button to focus first. The red
 * reset button calls ResetSaveConfirmation.Ask, which reveals the question made by BuildQuestion;
 * cancelling hides it again, while erasing goes to MenuController.ResetSave. Buttons are created
 * first and linked for directional focus afterwards, since a link needs both ends to exist.
 */
using System.Numerics;
using Hedgerow.Engine;
using Hedgerow.Engine.Rendering;
using Hedgerow.Engine.UI;
using Hedgerow.Platform;

namespace Hedgerow.Menu;

/// <summary>The settings screen (the settings rows and the save reset with its question) and the about screen.</summary>
public static class InfoScreensBuilder
{
    private static readonly Vector2 SettingsPanelSize = new(1200f, 640f);
    private const float RowsTop = 56f;
    private static readonly Vector2 ResetSize = new(480f, 96f);
    private const float ResetBottom = 48f;

    private static readonly Vector2 DialogSize = new(980f, 460f);
    private static readonly Vector2 QuestionSize = new(860f, 220f);
    private const float QuestionTop = 50f;
    private static readonly Vector2 AnswerSize = new(320f, 100f);
    private const float AnswerGap = 40f;
    private const float AnswerBottom = 50f;

    private static readonly Vector2 AboutPanelSize = new(1320f, 680f);
    private static readonly Vector2 AboutTextSize = new(1180f, 320f);
    private const float AboutTextTop = 50f;
    private static readonly Vector2 CreditsSize = new(1180f, 110f);
    /// <summary>
    /// The text above ends at 50 + 320 = 370, so the credits start 10 pixels below it and end at
    /// 490; the join button begins at 680 - 44 - 100 = 536.
    /// </summary>
    private const float CreditsTop = 380f;
    private static readonly Vector2 JoinSize = new(560f, 100f);
    private const float JoinBottom = 44f;

    /// <summary>
    /// Shared styles carry no key: each label adds its own through "with", which copies the style
    /// and leaves this one unchanged.
    /// </summary>
    private static readonly LabelStyle Body = ScreenText.OnPanel with { WordWrap = true };
    private static readonly LabelStyle Credits = ScreenText.OnPanel with { FontSize = 28f, WordWrap = true, Color = ScreenColors.InkSoft };

    /// <summary>The settings screen and the button that takes the focus when it shows.</summary>
    public static (GameObject Screen, Button First) BuildSettings(GameObject canvas, MenuController menu)
    {
        var page = MenuPage.Build(canvas, "SettingsScreen", "settings_title", SettingsPanelSize, menu.ShowStartScreen);
        var rows = SettingsPanelBuilder.Build(page.Panel, "SettingsRows", Place.At(Anchor.TopCenter, new Vector2(0f, RowsTop), SettingsPanelBuilder.Size));
        // Added before the reset button because the button's click binds to its Ask method; the
        // references it needs follow once the buttons exist.
        var confirmation = page.Screen.AddComponent(new ResetSaveConfirmation());
        var reset = Screens.Button(page.Panel, "ResetSaveButton", Place.At(Anchor.BottomCenter, new Vector2(0f, -ResetBottom), ResetSize), new ButtonStyle
        {
            Color = ScreenColors.ButtonRed,
            OnClick = confirmation.Ask,
            Caption = ScreenText.ButtonCaption with { Key = "menu_reset_save" },
        });

        rows.LinkBelow(reset);
        // "with" changes one direction and keeps the rest, so links already made by LinkBelow or
        // the page survive.
        reset.Navigation = reset.Navigation with { SelectOnDown = page.Back };
        page.Back.Navigation = page.Back.Navigation with { SelectOnUp = reset };

        confirmation.resetButton = reset;
        BuildQuestion(page.Screen, confirmation, menu);
        return (page.Screen, rows.First);
    }

    /// <summary>The about screen and the button that takes the focus when it shows.</summary>
    public static (GameObject Screen, Button First) BuildAbout(GameObject canvas, MenuController menu)
    {
        var page = MenuPage.Build(canvas, "AboutScreen", "about_title", AboutPanelSize, menu.ShowStartScreen);
        Screens.Label(page.Panel, "Text", Place.At(Anchor.TopCenter, new Vector2(0f, AboutTextTop), AboutTextSize), Body with { Key = "about_text" });
        Screens.Label(page.Panel, "Credits", Place.At(Anchor.TopCenter, new Vector2(0f, CreditsTop), CreditsSize), Credits with { Key = "about_credits" });
        var join = Screens.Button(page.Panel, "JoinButton", Place.At(Anchor.BottomCenter, new Vector2(0f, -JoinBottom), JoinSize), new ButtonStyle
        {
            Color = ScreenColors.ButtonOrange,
            OnClick = menu.JoinDiscord,
            Caption = ScreenText.ButtonCaption with { Key = "menu_join_chat" },
        });

        // The arguments run up, down, left, right: down from join reaches back, and up from back
        // returns to join.
        join.Navigation = new Navigation(null, page.Back, null, null);
        page.Back.Navigation = new Navigation(join, null, null, null);
        return (page.Screen, page.Back);
    }

    /// <summary>The dimmed cover with the question and its two answers; hidden until asked.</summary>
    private static void BuildQuestion(GameObject screen, ResetSaveConfirmation confirmation, MenuController menu)
    {
        // Parented to the screen, not the panel, so that it also covers the back button.
        var cover = Screens.Panel(screen, "ResetQuestion", Place.Fill, ScreenColors.Dim, ArtKeys.MenuShade);
        var dialog = Screens.Panel(cover, "Dialog", Place.At(Anchor.Center, Vector2.Zero, DialogSize), Color.White);
        Screens.Label(dialog, "Question", Place.At(Anchor.TopCenter, new Vector2(0f, QuestionTop), QuestionSize), Body with { FontSize = 40f, Key = "menu_reset_save_confirm" });

        // Half of one width plus the gap, (320 + 40) * 0.5 = 180, puts the centres at -180 and 180
        // and leaves 40 pixels between the buttons.
        var answerOffset = (AnswerSize.X + AnswerGap) * 0.5f;
        var cancel = Screens.Button(dialog, "CancelButton", Place.At(Anchor.BottomCenter, new Vector2(-answerOffset, -AnswerBottom), AnswerSize), new ButtonStyle
        {
            Color = ScreenColors.ButtonBlue,
            OnClick = confirmation.Cancel,
            Caption = ScreenText.ButtonCaption with { Key = "menu_reset_save_no" },
        });
        // Bypasses the confirmation component: ResetSave reloads the menu scene, so the dialog
        // needs no closing.
        var erase = Screens.Button(dialog, "EraseButton", Place.At(Anchor.BottomCenter, new Vector2(answerOffset, -AnswerBottom), AnswerSize), new ButtonStyle
        {
            Color = ScreenColors.ButtonRed,
            OnClick = menu.ResetSave,
            Caption = ScreenText.ButtonCaption with { Key = "menu_reset_save_yes" },
        });

        cancel.Navigation = new Navigation(null, null, null, erase);
        erase.Navigation = new Navigation(null, null, cancel, null);
        // The whole cover is handed over, not the inner dialog, so Ask and Cancel switch the
        // dimming together with the question.
        confirmation.dialog = cover;
        confirmation.cancelButton = cancel;
        cover.SetActive(false);
    }
}
