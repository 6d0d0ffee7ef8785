namespace Hedgerow.Platform;

/// <summary>Drawings of the splash, the main menu and its screens.</summary>
public static partial class ArtKeys
{
    // The menu's picture behind everything: sky, hills, the hedge and the meadow.
    public const string MenuBackdrop = "Menu/Backdrop";

    // Under and over the heroes of the roster.
    public const string MenuHeroSpot = "Menu/HeroSpot";
    public const string MenuPadlock = "Menu/Padlock";

    // Controls: the level pips of an upgrade, arrows, speakers beside a volume slider.
    public const string MenuPip = "Menu/Pip";
    public const string MenuPipBought = "Menu/PipBought";
    public const string MenuArrowLeft = "Menu/ArrowLeft";
    public const string MenuArrowRight = "Menu/ArrowRight";
    public const string MenuSpeakerQuiet = "Menu/SpeakerQuiet";
    public const string MenuSpeakerLoud = "Menu/SpeakerLoud";

    // Signs of the upgrades that have no picture of their own elsewhere.
    public const string MenuIconHeart = "Menu/IconHeart";
    public const string MenuIconSpeed = "Menu/IconSpeed";
    public const string MenuIconPaw = "Menu/IconPaw";

    // A flat plate in the image's colour (the dim cover behind a question).
    public const string MenuShade = "Menu/Shade";

    // The loader between the menu and a run.
    public const string MenuLoaderCurtain = "Menu/LoaderCurtain";
}
