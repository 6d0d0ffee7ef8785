namespace Hedgerow.Platform;

/// <summary>What the skills put on the field, the animals' bases, and the skill slots of the heads-up display.</summary>
public static partial class ArtKeys
{
    // Skill objects on the field.
    public const string SkillBomb = "Skill/Bomb";
    public const string SkillLightning = "Skill/Lightning";
    public const string SkillStomp = "Skill/Stomp";
    public const string SkillStompCracks = "Skill/StompCracks";
    public const string SkillSweep = "Skill/Sweep";
    public const string SkillSweepScratches = "Skill/SweepScratches";

    // On the hero while its fire rate is boosted, and round the status dealer (tinted by the status).
    public const string SkillBoostAura = "Skill/BoostAura";
    public const string SkillStatusSparks = "Skill/StatusSparks";

    // An animal's place beside the field, and its marker once the animal will not come.
    public const string SkillAnimalBase = "Skill/AnimalBase";
    public const string SkillBaseClosed = "Skill/BaseClosed";

    // Skill slots: the badge and each skill's sign on it.
    public const string SkillSlot = "Skill/Slot";
    public const string SkillIconBomb = "Skill/IconBomb";
    public const string SkillIconLightning = "Skill/IconLightning";
    public const string SkillIconStomp = "Skill/IconStomp";
    public const string SkillIconSweep = "Skill/IconSweep";
    public const string SkillIconBoost = "Skill/IconBoost";
    public const string SkillIconStatus = "Skill/IconStatus";
}
