namespace Hedgerow.Platform;

/// <summary>Drawings of the run beyond the creature kit's: the icons of the statuses that only show an icon, and the level counter's wheat.</summary>
public static partial class ArtKeys
{
    public const string StatusBleeding = "Status/Bleeding";
    public const string StatusCursed = "Status/Cursed";
    public const string StatusHealing = "Status/Healing";
    public const string StatusSleeping = "Status/Sleeping";
    public const string StatusFast = "Status/Fast";

    /// <summary>One stalk of the level counter's wheat.</summary>
    public const string WheatStalk = "FieldWheatStalk";
}
