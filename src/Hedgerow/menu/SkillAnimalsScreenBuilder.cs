using System.Numerics;
using Hedgerow.Core.Configs;
using Hedgerow.Engine;
using Hedgerow.Engine.Rendering;
using Hedgerow.Engine.UI;
using Hedgerow.Platform;
using Hedgerow.Progression;
using Hedgerow.Skills;

namespace Hedgerow.Menu;

/// <summary>
/// The skill-animal screen: a card per skill animal with the skill's name, what it does,
/// its cooldown, damage and duration at the saved level, and the shop row that raises
/// that level (five pips and a buy button), with the daisies owned at the top right. The
/// buy buttons are linked as the cards lie, and down from the lower cards to the back button.
/// </summary>
public static class SkillAnimalsScreenBuilder
{
    private static readonly Vector2 PanelSize = new(1500f, 740f);
    private const int Columns = 3;
    private static readonly Vector2 CardSize = new(456f, 340f);
    private const float CardGap = 20f;
    private const float CardsLeft = 44f;
    private const float CardsTop = 20f;
    private static readonly Color CardTint = new(0.94f, 0.9f, 0.84f, 1f);

    private static readonly Vector2 NameSize = new(404f, 52f);
    private const float NameTop = 18f;
    private static readonly Vector2 DescriptionSize = new(404f, 72f);
    private const float DescriptionTop = 70f;
    private static readonly Vector2 StatsSize = new(404f, 100f);
    private const float StatsTop = 146f;
    private static readonly Vector2 SlotSize = new(408f, 72f);
    private const float SlotBottom = 16f;
    private static readonly UpgradeScreenBuilder.SlotLayout CardSlot = new(PipsLeft: 0f, PipSide: 36f, PipGap: 6f, BuySize: new Vector2(180f, 64f));

    private static readonly LabelStyle NameStyle = ScreenText.OnPanel with { FontSize = 40f };
    private static readonly LabelStyle DescriptionStyle = ScreenText.OnPanel with { FontSize = 26f, WordWrap = true, Color = ScreenColors.InkSoft, Alignment = TextAlignment.TopCenter };
    private static readonly LabelStyle StatsStyle = ScreenText.OnPanel with { FontSize = 30f, Alignment = TextAlignment.MiddleCenter };

    /// <summary>The screen and the button that takes the focus when it shows (the first card's).</summary>
    public static (GameObject Screen, Button First) Build(GameObject canvas, MenuController menu)
    {
        var page = MenuPage.Build(canvas, "SkillAnimalsScreen", "skills_title", PanelSize, menu.ShowStartScreen);
        var daisies = DaisyCounterBuilder.BuildMenuAmount(page.Screen);
        var skills = SkillKinds.All;
        var buyButtons = new Button[skills.Count];
        for (var i = 0; i < skills.Count; i++)
        {
            var kind = skills[i];
            var at = new Vector2(CardsLeft + ((i % Columns) * (CardSize.X + CardGap)), CardsTop + ((i / Columns) * (CardSize.Y + CardGap)));
            var card = Screens.Panel(page.Panel, kind.Type + "Card", Place.At(Anchor.TopLeft, at, CardSize), CardTint);
            Screens.Label(card, "Name", Place.At(Anchor.TopCenter, new Vector2(0f, NameTop), NameSize), NameStyle with { Key = kind.NameKey });
            Screens.Label(card, "Description", Place.At(Anchor.TopCenter, new Vector2(0f, DescriptionTop), DescriptionSize), DescriptionStyle with { Key = kind.DescriptionKey });
            var stats = Screens.Label(card, "Stats", Place.At(Anchor.TopCenter, new Vector2(0f, StatsTop), StatsSize), StatsStyle);
            var row = Screens.Group(card, "Row", Place.At(Anchor.BottomCenter, new Vector2(0f, -SlotBottom), SlotSize));
            var slot = new UpgradeSlotSkillAnimalUIController { upgradeType = UpgradeType.SkillAnimal, skillType = kind.Type, description = stats };
            buyButtons[i] = UpgradeScreenBuilder.BuildSlot(row, slot, daisies, CardSlot);
        }

        LinkGrid(buyButtons, page.Back);
        return (page.Screen, buyButtons[0]);
    }

    /// <summary>
    /// Left and right along a line of cards, up and down between the lines; down from the
    /// lower line to <paramref name="back"/>, and up from it to the middle of that line.
    /// </summary>
    private static void LinkGrid(Button[] buttons, Selectable back)
    {
        var lines = (buttons.Length + Columns - 1) / Columns;
        for (var i = 0; i < buttons.Length; i++)
        {
            var column = i % Columns;
            var line = i / Columns;
            buttons[i].Navigation = new Navigation(
                SelectOnUp: line > 0 ? buttons[i - Columns] : null,
                SelectOnDown: i + Columns < buttons.Length ? buttons[i + Columns] : back,
                SelectOnLeft: column > 0 ? buttons[i - 1] : null,
                SelectOnRight: column < Columns - 1 && i + 1 < buttons.Length ? buttons[i + 1] : null);
        }

        var lastLine = (lines - 1) * Columns;
        back.Navigation = back.Navigation with { SelectOnUp = buttons[Math.Min(lastLine + (Columns / 2), buttons.Length - 1)] };
    }
}
