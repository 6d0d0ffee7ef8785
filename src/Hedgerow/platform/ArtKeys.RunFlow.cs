namespace Hedgerow.Platform;

/// <summary>Drawings of the run's opening, its touch tutorial, the pause screen and the death screen.</summary>
public static partial class ArtKeys
{
    // The opening: golden rays with a daisy crest behind the start ribbon.
    public const string RunStartRays = "RunFlow/StartRays";

    // The touch tutorial: a tap zone with its pointing hand.
    public const string RunTouchZone = "RunFlow/TouchZone";
    public const string RunTapHand = "RunFlow/TapHand";

    // The pause button's sign (two bars).
    public const string RunPauseSign = "RunFlow/PauseSign";

    // Signs beside the run's statistics on the death screen (the run time's is the run clock's,
    // and the level's star also marks the experience bar).
    public const string RunStatLevel = "RunFlow/StatLevel";
    public const string RunStatDamage = "RunFlow/StatDamage";

    // A soft strip behind a row of the statistics.
    public const string RunStatStrip = "RunFlow/StatStrip";
}
