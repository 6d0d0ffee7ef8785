using System.Numerics;
using Hedgerow.Audio;
using Hedgerow.Engine;
using Hedgerow.Engine.Rendering;
using Hedgerow.Engine.UI;
using Hedgerow.Platform;
using Hedgerow.Progression;

namespace Hedgerow.Menu;

/// <summary>
/// The upgrade shop: one row per permanent upgrade, each with its sign, its
/// name, five level pips and its buy button with the next level's price, and
/// the daisies owned at the top right. The buy buttons are linked top to
/// bottom and on to the back button.
/// </summary>
public static class UpgradeScreenBuilder
{
    private static readonly Vector2 PanelSize = new(1320f, 720f);
    private const float FirstRowTop = 48f;
    private const float RowHeight = 104f;
    private const float RowSide = 48f;
    private const float IconSide = 80f;
    private const float NameLeft = 150f;
    private const float NameWidth = 470f;
    private const float PipsLeft = 640f;
    private const float PipSide = 56f;
    private const float PipGap = 12f;
    private static readonly Vector2 BuySize = new(260f, 84f);

    private static readonly LabelStyle NameStyle = ScreenText.OnPanel with { Alignment = TextAlignment.MiddleLeft };

    /// <summary>What each row sells: its track, its name and its sign.</summary>
    private static readonly (UpgradeType Type, string NameKey, string Icon)[] Rows =
    [
        (UpgradeType.Health, "upgrades_health", ArtKeys.MenuIconHeart),
        (UpgradeType.Damage, "upgrades_damage", ArtKeys.ProjectilePlain),
        (UpgradeType.AttackSpeed, "upgrades_attack_speed", ArtKeys.MenuIconSpeed),
        (UpgradeType.LaneGoalsShooting, "upgrades_lane_goals_shooting", ArtKeys.LaneGoalPost),
        (UpgradeType.DaisyIncrease, "upgrades_daisy_increase", ArtKeys.DaisyIcon),
        (UpgradeType.MaxSkillsUsablePerRun, "upgrades_max_skills_per_run", ArtKeys.MenuIconPaw),
    ];

    /// <summary>The screen and the button that takes the focus when it shows (the first row's).</summary>
    public static (GameObject Screen, Button First) Build(GameObject canvas, MenuController menu)
    {
        var page = MenuPage.Build(canvas, "UpgradeScreen", "upgrades_title", PanelSize, menu.ShowStartScreen);
        var daisies = DaisyCounterBuilder.BuildMenuAmount(page.Screen);

        var buyButtons = new Button[Rows.Length];
        for (var i = 0; i < Rows.Length; i++)
        {
            var (type, nameKey, icon) = Rows[i];
            var row = Screens.Group(page.Panel, type + "Row", Place.At(Anchor.TopLeft, new Vector2(RowSide, FirstRowTop + (i * RowHeight)), new Vector2(PanelSize.X - (2f * RowSide), RowHeight)));
            Screens.Image(row, "Icon", Place.At(Anchor.MiddleLeft, Vector2.Zero, new Vector2(IconSide, IconSide)), icon, Color.White);
            Screens.Label(row, "Name", Place.At(Anchor.MiddleLeft, new Vector2(NameLeft - RowSide, 0f), new Vector2(NameWidth, RowHeight)), NameStyle with { Key = nameKey });
            buyButtons[i] = BuildSlot(row, new UpgradeSlotUIController { upgradeType = type }, daisies);
        }

        page.Screen.AddComponent(new UpgradeScreenUIController
        {
            healthButton = buyButtons[0],
            damageButton = buyButtons[1],
            attackSpeedButton = buyButtons[2],
        });
        LinkDown(buyButtons, page.Back);
        return (page.Screen, buyButtons[0]);
    }

    /// <summary>
    /// Where a row's pips and buy button sit: the pips from <paramref name="PipsLeft"/> along
    /// the middle of the row, the button at its right end.
    /// </summary>
    public sealed record SlotLayout(float PipsLeft, float PipSide, float PipGap, Vector2 BuySize)
    {
        /// <summary>The wide rows of this screen.</summary>
        public static readonly SlotLayout Wide = new(UpgradeScreenBuilder.PipsLeft - RowSide, UpgradeScreenBuilder.PipSide, UpgradeScreenBuilder.PipGap, UpgradeScreenBuilder.BuySize);
    }

    /// <summary>
    /// The pips and the buy button of a row, and the row's controller on it. A skill
    /// animal's row is built the same way with its own controller and layout.
    /// </summary>
    public static Button BuildSlot(GameObject row, UpgradeSlotUIController slot, GoldUIHandler daisies, SlotLayout? layout = null)
    {
        layout ??= SlotLayout.Wide;
        var pips = new Image[UpgradeSlotUIController.MaxLevel];
        for (var p = 0; p < pips.Length; p++)
        {
            var left = layout.PipsLeft + (p * (layout.PipSide + layout.PipGap));
            pips[p] = Screens.Image(row, "Pip" + (p + 1), Place.At(Anchor.MiddleLeft, new Vector2(left, 0f), new Vector2(layout.PipSide, layout.PipSide)), ArtKeys.MenuPip, Color.White);
        }

        var buy = Screens.Button(row, "BuyButton", Place.At(Anchor.MiddleRight, Vector2.Zero, layout.BuySize), new ButtonStyle
        {
            Color = ScreenColors.ButtonGreen,
            OnClick = slot.BuyNewLevel,
            Sound = ButtonSoundType.CustomClick,
            Caption = ScreenText.ButtonCaption,
        });

        slot.slotOne = pips[0];
        slot.slotTwo = pips[1];
        slot.slotThree = pips[2];
        slot.slotFour = pips[3];
        slot.slotFive = pips[4];
        slot.slotBoughtSprite = ArtKeys.MenuPipBought;
        slot.goldUIHandler = daisies;
        slot.buttonCostText = buy.GameObject.FindChild("Caption")!.GetComponent<Text>();
        row.AddComponent(slot);
        return buy;
    }

    /// <summary>Down the buttons in order and on to <paramref name="last"/>; up the same way back.</summary>
    public static void LinkDown(Button[] buttons, Selectable last)
    {
        for (var i = 0; i < buttons.Length; i++)
        {
            buttons[i].Navigation = new Navigation(
                SelectOnUp: i > 0 ? buttons[i - 1] : null,
                SelectOnDown: i < buttons.Length - 1 ? buttons[i + 1] : last,
                SelectOnLeft: null,
                SelectOnRight: null);
        }

        last.Navigation = last.Navigation with { SelectOnUp = buttons[^1] };
    }
}
