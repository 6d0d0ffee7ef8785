/*
 * Assembles the level-up screen's object tree and connects it to the hub; which kinds are dealt is
 * decided elsewhere. Build makes the canvas, the backdrop and the three cards, links the cards for
 * navigation, then gives the hub a CardSelectorUIHandler that holds them and a
 * CardSelectionController. On a level-up the handler's Show gets the valid kinds from that
 * controller through the hub, initialises the cards and switches them on. BuildCard works from the
 * inside out: the parts come first, then the components that take references to them. The class
 * itself holds only layout constants and styles.
 */
using System.Numerics;
using Hedgerow.Core;
using Hedgerow.Engine;
using Hedgerow.Engine.Rendering;
using Hedgerow.Engine.UI;
using Hedgerow.Platform;

namespace Hedgerow.Progression;

/// <summary>
/// The level-up card screen over the run: a dim plate and three cards side by side, each a
/// button with its face (tinted by its rarity's colours), its four rarity frames, its name,
/// its picture window with the fourteen pictures and its description; all hidden until a
/// deal. Arrows and the pad move between the shown cards, Enter or the pad's confirm picks
/// the focused one, and a click picks the card under the pointer. Also the card rules.
/// </summary>
public static class CardScreenBuilder
{
    // Above the run's start and tutorial screens, under the pause and death screens.
    private const int CanvasOrder = 20;

    /// <summary>
    /// Cards are 420 wide and their centres 480 apart, which leaves 60 between neighbours and makes
    /// the row 1380 wide. A wider card needs a larger CardSpacing.
    /// </summary>
    private static readonly Vector2 CardSize = new(420f, 600f);
    private const float CardSpacing = 480f;
    /// <summary>
    /// Positive y runs downwards in these offsets, so this lowers the row by 20.
    /// </summary>
    private const float CardsBelowCentre = 20f;

    /// <summary>
    /// The vertical bands of a 600 high card must not overlap: the name takes 30 to 100, the
    /// picture window 112 to 372 and the description, measured up from the bottom edge, 410 to 560.
    /// </summary>
    private const float NameTop = 30f;
    private static readonly Vector2 NameSize = new(360f, 70f);
    private const float PictureTop = 112f;
    private static readonly Vector2 PictureSize = new(300f, 260f);
    /// <summary>
    /// A single figure is centred in the 300 by 260 window, with 15 to spare above and below.
    /// </summary>
    private static readonly Vector2 FigureSize = new(230f, 230f);
    private const float DescriptionBottom = 40f;
    private static readonly Vector2 DescriptionSize = new(350f, 150f);

    // The pictures that are not one figure, in the window's pixels from its middle.
    private static readonly Vector2 StumpAt = new(0f, 62f);
    /// <summary>
    /// The stump spans y 16 to 108 and the post -105 to 65, so they overlap by 49 and the post
    /// seems to stand on the stump. Moving one means moving the other.
    /// </summary>
    private static readonly Vector2 StumpSize = new(170f, 92f);
    private static readonly Vector2 PostAt = new(0f, -20f);
    private static readonly Vector2 PostSize = new(150f, 170f);
    private static readonly Vector2 BarnAt = new(-6f, 6f);
    private static readonly Vector2 BarnSize = new(230f, 220f);
    /// <summary>
    /// Each size is the side of a square. The daisies overlap in a heap and stay inside the
    /// window's half size of 150 by 130; the largest reaches up to -36 - 65 = -101.
    /// </summary>
    private static readonly (Vector2 At, float Size)[] Daisies = [(new(-62f, 30f), 110f), (new(62f, 34f), 100f), (new(0f, -36f), 130f)];
    /// <summary>
    /// Puts the badge in the window's upper right, x 41 to 127 and y -113 to -27.
    /// </summary>
    private static readonly Vector2 HealBadgeAt = new(84f, -70f);
    private static readonly Vector2 HealBadgeSize = new(86f, 86f);

    private static readonly LabelStyle NameStyle = ScreenText.OnPicture with { FontSize = 46f };
    private static readonly LabelStyle DescriptionStyle = ScreenText.OnPanel with { FontSize = 38f, WordWrap = true };

    public static void Build(World world, CoreController hub)
    {
        var canvas = Screens.Canvas(world, "CardCanvas", CanvasOrder);
        var backdrop = Screens.Group(canvas, "Backdrop", Place.Fill);
        backdrop.AddComponent(new Image { Color = ScreenColors.Dim });
        backdrop.SetActive(false);

        var left = BuildCard(canvas, "LeftCard", -1);
        var center = BuildCard(canvas, "CenterCard", 0);
        var right = BuildCard(canvas, "RightCard", 1);
        // The last two arguments are the left and right neighbours. The row does not wrap: the
        // outer cards have no neighbour on their far side.
        left.button!.Navigation = new Navigation(null, null, null, center.button);
        center.button!.Navigation = new Navigation(null, null, left.button, right.button);
        right.button!.Navigation = new Navigation(null, null, center.button, null);

        // The handler sits on the canvas, which stays active, and not on a card or the backdrop,
        // which it switches off itself. Its properties are init-only, so the cards and the
        // backdrop must exist by now.
        var handler = canvas.AddComponent(new CardSelectorUIHandler { Left = left, Center = center, Right = right, Backdrop = backdrop });
        hub.SetCardSelectorUIHandler(handler);

        // Show fetches the rules from the hub at each deal; without them its list is empty, and it
        // closes the screen and resumes time.
        var rules = new GameObject(world, "CardRules");
        hub.SetCardSelectionController(rules.AddComponent(new CardSelectionController()));
    }

    private static Card BuildCard(GameObject canvas, string name, int column)
    {
        // Column -1, 0 or 1 gives x -480, 0 or 480, so the middle card is centred.
        var place = Place.At(Anchor.Center, new Vector2(column * CardSpacing, CardsBelowCentre), CardSize);
        var button = Screens.Button(canvas, name, place, new ButtonStyle { SpriteKey = ArtKeys.CardFace, Sound = null });
        var obj = button.GameObject;
        var frameCommon = Frame(obj, "FrameCommon", ArtKeys.CardFrameCommon);
        var frameRare = Frame(obj, "FrameRare", ArtKeys.CardFrameRare);
        var frameEpic = Frame(obj, "FrameEpic", ArtKeys.CardFrameEpic);
        var frameLegendary = Frame(obj, "FrameLegendary", ArtKeys.CardFrameLegendary);

        var cardName = Screens.Label(obj, "Name", Place.At(Anchor.TopCenter, new Vector2(0f, NameTop), NameSize), NameStyle);
        var window = Screens.Image(obj, "Picture", Place.At(Anchor.TopCenter, new Vector2(0f, PictureTop), PictureSize), ArtKeys.CardPictureWindow, Color.White).GameObject;
        // The initialiser runs before AddComponent, so the pictures are already children of the
        // window and every field is set when the provider is attached.
        var pictures = window.AddComponent(new CardImageProvider
        {
            imageBomb = Picture(window, "Bomb", ArtKeys.AnimalChicky),
            imageLightning = Picture(window, "Lightning", ArtKeys.AnimalZappy),
            imageLaneStomp = Picture(window, "LaneStomp", ArtKeys.AnimalStompy),
            imageColumnDamage = Picture(window, "ColumnDamage", ArtKeys.AnimalToffy),
            imageFrequencyBoost = Picture(window, "FrequencyBoost", ArtKeys.AnimalFloppy),
            imageStatusDealer = Picture(window, "StatusDealer", ArtKeys.AnimalDucky),
            imagePlayerDefault = Picture(window, "Kitty", ArtKeys.HeroKitty),
            imagePlayerIce = Picture(window, "Wolfy", ArtKeys.HeroWolfy),
            imagePlayerFire = Picture(window, "Foxy", ArtKeys.HeroFoxy),
            imagePlayerPoison = Picture(window, "Porky", ArtKeys.HeroPorky),
            imagePlayerElectro = Picture(window, "Fluffy", ArtKeys.HeroFluffy),
            imageLaneGoal = LaneGoalPicture(window),
            imageFarm = FarmPicture(window),
            imageDaisy = DaisiesPicture(window),
        });
        var description = Screens.Label(obj, "Description", Place.At(Anchor.BottomCenter, new Vector2(0f, -DescriptionBottom), DescriptionSize), DescriptionStyle);

        var card = obj.AddComponent(new Card
        {
            cardName = cardName,
            CardDescription = description,
            cardImageProvider = pictures,
            frameCommon = frameCommon,
            frameRare = frameRare,
            frameEpic = frameEpic,
            frameLegendary = frameLegendary,
            button = button,
        });
        // The button's click runs the same SelectCard that the handler calls directly for a
        // playtest pick.
        button.OnClick.AddListener(card.SelectCard);
        // The handler activates the card only after Initialise has given it a kind.
        obj.SetActive(false);
        return card;
    }

    private static GameObject Frame(GameObject card, string name, string key)
    {
        var frame = Screens.Image(card, name, Place.Fill, key, Color.White).GameObject;
        frame.SetActive(false);
        return frame;
    }

    private static GameObject Picture(GameObject window, string name, string key)
    {
        var picture = Screens.Image(window, name, Place.At(Anchor.Center, Vector2.Zero, FigureSize), key, Color.White).GameObject;
        picture.SetActive(false);
        return picture;
    }

    /// <summary>A lane goal, its post on its stump, with the heal badge.</summary>
    private static GameObject LaneGoalPicture(GameObject window)
    {
        // The group lets one SetActive on the parent show or hide the stump, post and badge
        // together, so the provider can treat this like a single image.
        var picture = Screens.Group(window, "LaneGoal", Place.Fill);
        Screens.Image(picture, "Stump", Place.At(Anchor.Center, StumpAt, StumpSize), ArtKeys.LaneGoalStump, Color.White);
        Screens.Image(picture, "Post", Place.At(Anchor.Center, PostAt, PostSize), ArtKeys.LaneGoalPost, Color.White);
        HealBadge(picture);
        picture.SetActive(false);
        return picture;
    }

    /// <summary>The barn with the heal badge.</summary>
    private static GameObject FarmPicture(GameObject window)
    {
        var picture = Screens.Group(window, "Farm", Place.Fill);
        Screens.Image(picture, "Barn", Place.At(Anchor.Center, BarnAt, BarnSize), ArtKeys.Barn, Color.White);
        HealBadge(picture);
        picture.SetActive(false);
        return picture;
    }

    /// <summary>A little heap of daisies.</summary>
    private static GameObject DaisiesPicture(GameObject window)
    {
        var picture = Screens.Group(window, "Daisies", Place.Fill);
        foreach (var (at, size) in Daisies)
        {
            Screens.Image(picture, "Daisy", Place.At(Anchor.Center, at, new Vector2(size, size)), ArtKeys.DaisyIcon, Color.White);
        }
        picture.SetActive(false);
        return picture;
    }

    /// <summary>
    /// The badge becomes a child of the given picture and needs no hiding of its own: it follows
    /// its parent's active state.
    /// </summary>
    private static void HealBadge(GameObject picture) =>
        Screens.Image(picture, "Heal", Place.At(Anchor.Center, HealBadgeAt, HealBadgeSize), ArtKeys.CardHealBadge, Color.White);
}
