namespace Hedgerow.Progression;

/// <summary>How rare a card kind is: its frame and colours, and the roll it needs to be dealt.</summary>
public enum CardRarity
{
    Common = 0,
    Rare = 1,
    Epic = 2,
    Legendary = 3,
}
