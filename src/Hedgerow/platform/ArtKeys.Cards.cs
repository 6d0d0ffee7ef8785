namespace Hedgerow.Platform;

/// <summary>The level-up cards: the face (tinted by the rarity's colours), the four rarity frames, the picture's window and the heal badge.</summary>
public static partial class ArtKeys
{
    public const string CardFace = "Card/Face";
    public const string CardFrameCommon = "Card/FrameCommon";
    public const string CardFrameRare = "Card/FrameRare";
    public const string CardFrameEpic = "Card/FrameEpic";
    public const string CardFrameLegendary = "Card/FrameLegendary";

    // The round window the picture sits in; the badge on the pictures of the heals.
    public const string CardPictureWindow = "Card/PictureWindow";
    public const string CardHealBadge = "Card/HealBadge";
}
