using Hedgerow.Core;
using Hedgerow.Engine;
using Hedgerow.Engine.Platform;
using Hedgerow.Engine.Rendering;
using Hedgerow.Engine.UI;
using Hedgerow.I18n;

namespace Hedgerow.Progression;

/// <summary>
/// One card of the deal screen, on the card's button. <see cref="Initialise"/> shows a kind
/// (its rarity frame and colours, name, description and picture, from <see cref="CardKinds"/>);
/// a click or a submit picks it (<see cref="SelectCard"/>): the game resumes, the screen
/// closes, the kind's effect applies to the run and the wheat catches up with the level.
/// The card plays the select sound when its button gains focus.
/// </summary>
public sealed class Card : Behaviour, ISelectHandler
{
    private CardType cardType;

    public Text? cardName;

    private Text? cardDescription;

    public CardImageProvider? cardImageProvider;

    public GameObject? frameCommon;
    public GameObject? frameRare;
    public GameObject? frameEpic;
    public GameObject? frameLegendary;

    public Button? button;

    private CoreController? _coreController;

    /// <summary>Scene data: the description line.</summary>
    public Text? CardDescription { init => cardDescription = value; }

    /// <summary>The kind shown.</summary>
    public CardType CardType => cardType;

    /// <summary>Shows a kind: its frame, its button colours, its texts and its picture.</summary>
    public void Initialise(CardType newCardType)
    {
        cardType = newCardType;
        SetUiBasedOnRarity();
        SetButtonColor(GetRarity());
        if (cardName is { IsGone: false })
        {
            LocalisedText.SetComposed(cardName, GetCardName());
        }

        if (cardDescription is { IsGone: false })
        {
            LocalisedText.SetComposed(cardDescription, GetCardDescription());
        }

        if (cardImageProvider is { IsGone: false })
        {
            cardImageProvider.SetImageForCard(cardType);
        }
    }

    /// <summary>
    /// Picks the card: the time scale comes back (to the developer speed when that switch is
    /// on), the screen closes, the effect applies in the frame the game resumes, the pick
    /// sounds, the playtest logs it, and the wheat catches up with the level.
    /// </summary>
    public void SelectCard()
    {
        var hub = GetCoreController();
        ResumeTime(Time, hub);
        hub?.GetCardSelectorUIHandler()?.Hide();
        if (hub is not null)
        {
            CardKinds.Of(cardType).Effect?.Invoke(hub);
        }

        hub?.soundPlayer?.PlaySelectCard();
        DoDebugLogging(cardType);
        hub?.levelCounterFieldHandler?.EnableNextOne();
    }

    /// <summary>The time scale after a deal: the developer speed when that switch is on, else 1.</summary>
    internal static void ResumeTime(GameTime time, CoreController? hub)
    {
        var dev = hub?.devConfig;
        time.TimeScale = dev is { increaseSpeed: true } ? dev.speed : 1f;
    }

    /// <summary>Replaces the button's normal and selected colours with the rarity's, keeping the rest of its colours.</summary>
    public void SetButtonColor(CardRarity rarity)
    {
        if (button is not { IsGone: false })
        {
            return;
        }

        var colors = button.Colors;
        colors.NormalColor = GetNormalColor(rarity);
        colors.SelectedColor = GetSelectedColor(rarity);
        button.Colors = colors;
    }

    public void OnSelect() => GetCoreController()?.soundPlayer?.PlaySelect();

    protected override void Awake() => _coreController = CoreController.Find(World);

    private CardRarity GetRarity() => CardKinds.Of(cardType).Rarity;

    private void SetUiBasedOnRarity()
    {
        frameCommon.SetActiveIfAlive(false);
        frameRare.SetActiveIfAlive(false);
        frameEpic.SetActiveIfAlive(false);
        frameLegendary.SetActiveIfAlive(false);
        var frame = GetRarity() switch
        {
            CardRarity.Rare => frameRare,
            CardRarity.Epic => frameEpic,
            CardRarity.Legendary => frameLegendary,
            _ => frameCommon,
        };
        frame.SetActiveIfAlive(true);
    }

    private static Color GetNormalColor(CardRarity rarity) => rarity switch
    {
        CardRarity.Rare => Color.FromBytes(0, 179, 0),
        CardRarity.Epic => Color.FromBytes(89, 0, 179),
        CardRarity.Legendary => Color.FromBytes(204, 122, 0),
        _ => Color.FromBytes(117, 117, 117),
    };

    private static Color GetSelectedColor(CardRarity rarity) => rarity switch
    {
        CardRarity.Rare => Color.FromBytes(0, 230, 0),
        CardRarity.Epic => Color.FromBytes(166, 77, 255),
        CardRarity.Legendary => Color.FromBytes(255, 163, 26),
        _ => Color.FromBytes(200, 200, 200),
    };

    private string GetCardName() => CardKinds.Of(cardType).Name.Resolve();

    private string GetCardDescription() => CardKinds.Of(cardType).Description.Resolve();

    private void DoDebugLogging(CardType type)
    {
        var hub = GetCoreController();
        if (hub?.runTester is { IsGone: false, enablePlaytest: true })
        {
            var level = hub.playerExperienceController?.GetCurrentLevel() ?? 0;
            Log.Info("Level Up. New Level " + level + "  CARD: " + type);
        }
    }

    private CoreController? GetCoreController() => _coreController = CoreController.FindIfEmpty(World, _coreController);
}
