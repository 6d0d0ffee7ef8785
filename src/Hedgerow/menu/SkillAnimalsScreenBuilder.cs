using System.Numerics;
using Hedgerow.Engine;
using Hedgerow.Engine.Rendering;
using Hedgerow.Engine.UI;
using Hedgerow.Platform;

namespace Hedgerow.Menu;

/// <summary>The skill-animal screen: a card per skill animal with the skill's name and what it does.</summary>
public static class SkillAnimalsScreenBuilder
{
    private static readonly Vector2 PanelSize = new(1500f, 720f);
    private const int Columns = 3;
    private static readonly Vector2 CardSize = new(456f, 324f);
    private const float CardGap = 24f;
    private const float CardsLeft = 42f;
    private const float CardsTop = 24f;
    private static readonly Color CardTint = new(0.94f, 0.9f, 0.84f, 1f);

    private static readonly Vector2 NameSize = new(404f, 56f);
    private const float NameTop = 22f;
    private static readonly Vector2 DescriptionSize = new(404f, 92f);
    private const float DescriptionTop = 80f;

    private static readonly LabelStyle NameStyle = ScreenText.OnPanel with { FontSize = 40f };
    private static readonly LabelStyle DescriptionStyle = ScreenText.OnPanel with { FontSize = 28f, WordWrap = true, Color = ScreenColors.InkSoft, Alignment = TextAlignment.TopCenter };

    /// <summary>The skills in the order of the cards: the name key and the description key.</summary>
    private static readonly (string Name, string Description)[] Skills =
    [
        ("skills_bomb", "skills_bomb_desc"),
        ("skills_lightning_strike", "skills_lightning_strike_desc"),
        ("skills_lane_stomp", "skills_lane_stomp_desc"),
        ("skills_column_sweep", "skills_column_sweep_desc"),
        ("skills_fire_rate_boost", "skills_fire_rate_boost_desc"),
        ("skills_status_dealer", "skills_status_dealer_desc"),
    ];

    /// <summary>The screen and the button that takes the focus when it shows.</summary>
    public static (GameObject Screen, Button First) Build(GameObject canvas, MenuController menu)
    {
        var page = MenuPage.Build(canvas, "SkillAnimalsScreen", "skills_title", PanelSize, menu.ShowStartScreen);
        for (var i = 0; i < Skills.Length; i++)
        {
            var (nameKey, descriptionKey) = Skills[i];
            var at = new Vector2(CardsLeft + ((i % Columns) * (CardSize.X + CardGap)), CardsTop + ((i / Columns) * (CardSize.Y + CardGap)));
            var card = Screens.Panel(page.Panel, nameKey + "Card", Place.At(Anchor.TopLeft, at, CardSize), CardTint);
            Screens.Label(card, "Name", Place.At(Anchor.TopCenter, new Vector2(0f, NameTop), NameSize), NameStyle with { Key = nameKey });
            Screens.Label(card, "Description", Place.At(Anchor.TopCenter, new Vector2(0f, DescriptionTop), DescriptionSize), DescriptionStyle with { Key = descriptionKey });
        }

        return (page.Screen, page.Back);
    }
}
