using Hedgerow.Platform;

namespace Hedgerow.Desktop.Art;

/// <summary>
/// The four bosses, each a bigger, wilder cousin of an enemy with a mark no common
/// enemy has: the possessed bear and boar in their auras with burning eyes, the rat
/// king in crown and cape, the bug queen crowned on four wings. Give their figures a
/// box well above an enemy's so they are plainly larger on the field.
/// </summary>
public static class BossDrawings
{
    public static readonly CreatureDrawing BearPossessed = EnemyDrawings.Bear with
    {
        Fur = Paint.Mix(Palette.BearBlack, Palette.Possessed, 0.35f),
        Belly = Paint.Mix(Palette.BearMuzzle, Palette.Possessed, 0.3f),
        Accent = Paint.Darken(Palette.Possessed, 0.35f),
        Pattern = CoatPattern.Mane,
        Aura = Palette.Possessed,
        EyeGlow = Palette.PossessedGlow,
        BodyWidth = 0.64f,
        BodyHeight = 0.46f,
        StepRate = 1.1f,
    };

    public static readonly CreatureDrawing BoarPossessed = CreatureDrawings.Boar with
    {
        Fur = Paint.Mix(Palette.BoarBrown, Palette.Roof, 0.5f),
        Belly = Paint.Lighten(Palette.BoarBrown, 0.2f),
        Accent = Paint.Darken(Palette.EvilRed, 0.45f),
        Nose = Paint.Mix(Palette.Pink, Palette.EvilRed, 0.3f),
        Aura = Palette.EvilRed,
        EyeGlow = Palette.Spark,
        HeadSize = 0.38f,
        StepRate = 1.3f,
    };

    public static readonly CreatureDrawing RatKing = CreatureDrawings.Rat with
    {
        Fur = Paint.Darken(Palette.RatGrey, 0.1f),
        Hat = Headgear.Crown,
        Back = BackProp.Cape,
        BodyWidth = 0.54f,
        BodyHeight = 0.38f,
        HeadSize = 0.38f,
        StepRate = 1.8f,
    };

    public static readonly CreatureDrawing BugQueen = EnemyDrawings.Wasp with
    {
        Fur = Palette.QueenViolet,
        Accent = Palette.Gold,
        Wing = Paint.Lighten(Palette.Possessed, 0.7f),
        Hat = Headgear.Crown,
        BodyWidth = 0.6f,
        BodyHeight = 0.34f,
        HeadSize = 0.32f,
        StepRate = 3f,
    };

    public static void Register(DrawingRegistry r)
    {
        r.Add(ArtKeys.EnemyBossBearPossessed, BearPossessed);
        r.Add(ArtKeys.EnemyBossBoarPossessed, BoarPossessed);
        r.Add(ArtKeys.EnemyBossRatKing, RatKing);
        r.Add(ArtKeys.EnemyBossBugQueen, BugQueen);
    }
}
