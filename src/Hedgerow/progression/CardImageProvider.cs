using Hedgerow.Engine;
using Hedgerow.Persistence;

namespace Hedgerow.Progression;

/// <summary>
/// Switches a card's picture by kind: one of the fourteen pictures shows, the others hide.
/// The map from kind to picture is built at the first card shown and kept, so the hero's
/// picture is fixed by the hero selected then.
/// </summary>
public sealed class CardImageProvider : Behaviour
{
    public GameObject? imageBomb;
    public GameObject? imageLightning;
    public GameObject? imageLaneStomp;
    public GameObject? imageColumnDamage;
    public GameObject? imageFrequencyBoost;
    public GameObject? imageStatusDealer;
    public GameObject? imagePlayerDefault;
    public GameObject? imagePlayerIce;
    public GameObject? imagePlayerFire;
    public GameObject? imagePlayerPoison;
    public GameObject? imagePlayerElectro;
    public GameObject? imageLaneGoal;
    public GameObject? imageFarm;
    public GameObject? imageDaisy;

    private Dictionary<CardType, GameObject?>? cardImageMap;

    /// <summary>Shows the kind's picture and hides the others; a kind without one shows none.</summary>
    public void SetImageForCard(CardType cardType)
    {
        EnsureInitialized();
        DisableAllImages();
        if (cardImageMap!.TryGetValue(cardType, out var image))
        {
            image.SetActiveIfAlive(true);
        }
    }

    private void EnsureInitialized()
    {
        if (cardImageMap is not null)
        {
            return;
        }

        cardImageMap = new Dictionary<CardType, GameObject?>();
        var hero = GetImageBasedOnCharacterClass();
        foreach (var kind in CardKinds.All)
        {
            var image = kind.Picture switch
            {
                CardPicture.Bomb => imageBomb,
                CardPicture.Lightning => imageLightning,
                CardPicture.LaneStomp => imageLaneStomp,
                CardPicture.ColumnDamage => imageColumnDamage,
                CardPicture.FrequencyBoost => imageFrequencyBoost,
                CardPicture.StatusDealer => imageStatusDealer,
                CardPicture.Hero => hero,
                CardPicture.LaneGoal => imageLaneGoal,
                CardPicture.Farm => imageFarm,
                CardPicture.Daisy => imageDaisy,
                _ => null,
            };
            if (kind.Picture != CardPicture.None)
            {
                cardImageMap[kind.Type] = image;
            }
        }
    }

    private void DisableAllImages()
    {
        imageBomb.SetActiveIfAlive(false);
        imageLightning.SetActiveIfAlive(false);
        imageLaneStomp.SetActiveIfAlive(false);
        imageColumnDamage.SetActiveIfAlive(false);
        imageFrequencyBoost.SetActiveIfAlive(false);
        imageStatusDealer.SetActiveIfAlive(false);
        imagePlayerDefault.SetActiveIfAlive(false);
        imagePlayerIce.SetActiveIfAlive(false);
        imagePlayerFire.SetActiveIfAlive(false);
        imagePlayerPoison.SetActiveIfAlive(false);
        imagePlayerElectro.SetActiveIfAlive(false);
        imageLaneGoal.SetActiveIfAlive(false);
        imageFarm.SetActiveIfAlive(false);
        imageDaisy.SetActiveIfAlive(false);
    }

    /// <summary>The selected hero's picture; the default hero's for any name but the four others.</summary>
    private GameObject? GetImageBasedOnCharacterClass() => SaveHandler.GetSelectedCharacterClass() switch
    {
        "Wolfy" => imagePlayerIce,
        "Foxy" => imagePlayerFire,
        "Porky" => imagePlayerPoison,
        "Fluffy" => imagePlayerElectro,
        _ => imagePlayerDefault,
    };
}
