namespace Hedgerow.Platform;

/// <summary>
/// The one list of drawing keys: every sprite, figure, image and particle key that the
/// scenes name and the renderer's drawings register. Each key is written here once;
/// topics may add their keys in further parts of this class (ArtKeys.Topic.cs).
/// </summary>
public static partial class ArtKeys
{
    // Interface pieces (tinted by the image's colour).
    public const string UiPanel = "UI/Panel";
    public const string UiButton = "UI/Button";
    public const string UiSliderTrack = "UI/SliderTrack";
    public const string UiSliderFill = "UI/SliderFill";
    public const string UiSliderHandle = "UI/SliderHandle";
    public const string UiRibbon = "UI/Ribbon";

    // Ground and tiles.
    public const string Meadow = "FieldMeadow";
    public const string TileSoil = "FieldTileSoil";
    public const string TileGrass = "FieldTileGrass";
    public const string TilePath = "FieldTilePath";
    public const string TileSpawn = "FieldTileSpawn";

    // Lane goals: the stump stays, the post on it falls with the goal.
    public const string LaneGoalStump = "LaneGoalStump";
    public const string LaneGoalPost = "LaneGoalPost";
    public const string LaneGoalRubble = "LaneGoalRubble";
    public const string IconFire = "ElementIconFire";
    public const string IconIce = "ElementIconIce";
    public const string IconPoison = "ElementIconPoison";
    public const string IconElectro = "ElementIconElectro";
    public const string IconSlow = "ElementIconSlow";

    // Bars (images on world-space canvases): the frame, and the fill tinted by the image.
    public const string BarBack = "UI/BarFrame";
    public const string BarFill = "UI/BarFill";

    // Signs beside bars of what they measure: the barn's health, a post's strength.
    public const string BarSignHealth = "UI/SignHeart";
    public const string BarSignDefence = "UI/SignShield";

    // Heads-up display: a plate behind a counter, the daisy and the run clock's icon.
    public const string HudPlate = "UI/Pill";
    public const string DaisyIcon = "UI/Daisy";
    public const string ClockIcon = "UI/Clock";

    // The farm: the barn and the yard round it.
    public const string Barn = "FarmBarn";
    public const string FarmYard = "FarmYard";

    // Heroes (creature figures).
    public const string HeroKitty = "HeroKitty";
    public const string HeroWolfy = "HeroWolfy";
    public const string HeroFoxy = "HeroFoxy";
    public const string HeroPorky = "HeroPorky";
    public const string HeroFluffy = "HeroFluffy";

    // Projectiles.
    public const string ProjectilePlain = "ProjectilePlain";
    public const string ProjectileIce = "ProjectileIce";
    public const string ProjectileFire = "ProjectileFire";
    public const string ProjectilePoison = "ProjectilePoison";
    public const string ProjectileElectro = "ProjectileElectro";
    public const string ProjectileSlow = "ProjectileSlow";
    public const string ProjectileCannonball = "ProjectileCannonball";

    // Particles.
    public const string ParticleSplinter = "ParticleSplinter";
    public const string ParticleDust = "ParticleDust";
    public const string ParticleStraw = "ParticleStraw";
    public const string ParticleSpark = "ParticleSpark";

    // Scenery.
    public const string Tree = "SceneryTree";
    public const string Bush = "SceneryBush";
    public const string HayBale = "SceneryHayBale";
    public const string Fence = "SceneryFence";

    // On-screen buttons.
    public const string TouchUp = "TouchArrowUp";
    public const string TouchDown = "TouchArrowDown";
}
