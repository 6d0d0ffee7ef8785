using Hedgerow.Engine;
using Hedgerow.Persistence;
using Hedgerow.Platform;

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
            image.SetShown(true);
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
        imageBomb.SetShown(false);
        imageLightning.SetShown(false);
        imageLaneStomp.SetShown(false);
        imageColumnDamage.SetShown(false);
        imageFrequencyBoost.SetShown(false);
        imageStatusDealer.SetShown(false);
        imagePlayerDefault.SetShown(false);
        imagePlayerIce.SetShown(false);
        imagePlayerFire.SetShown(false);
        imagePlayerPoison.SetShown(false);
        imagePlayerElectro.SetShown(false);
        imageLaneGoal.SetShown(false);
        imageFarm.SetShown(false);
        imageDaisy.SetShown(false);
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
