using Hedgerow.Core.Configs;
using Hedgerow.Platform;

namespace Hedgerow.Skills;

/// <summary>
/// One skill a card can unlock: the animal that carries it (its name and figure), the sign on its slot,
/// and the language keys of the skill's name and of what it does (the menu's skill-animal cards).
/// </summary>
public readonly record struct SkillKind(SkillType Type, string Animal, string FigureKey, string IconKey, string NameKey, string DescriptionKey);

/// <summary>The six skills a card can unlock, in the order of their places beside the field, on the heads-up display and in the menu.</summary>
public static class SkillKinds
{
    public static readonly IReadOnlyList<SkillKind> All =
    [
        new(SkillType.Bomb, "Chicky", ArtKeys.AnimalChicky, ArtKeys.SkillIconBomb, "skills_bomb", "skills_bomb_desc"),
        new(SkillType.LightningStrike, "Zappy", ArtKeys.AnimalZappy, ArtKeys.SkillIconLightning, "skills_lightning_strike", "skills_lightning_strike_desc"),
        new(SkillType.LaneStomp, "Stompy", ArtKeys.AnimalStompy, ArtKeys.SkillIconStomp, "skills_lane_stomp", "skills_lane_stomp_desc"),
        new(SkillType.ColumnDamage, "Toffy", ArtKeys.AnimalToffy, ArtKeys.SkillIconSweep, "skills_column_sweep", "skills_column_sweep_desc"),
        new(SkillType.FrequencyBoost, "Floppy", ArtKeys.AnimalFloppy, ArtKeys.SkillIconBoost, "skills_fire_rate_boost", "skills_fire_rate_boost_desc"),
        new(SkillType.StatusDealer, "Ducky", ArtKeys.AnimalDucky, ArtKeys.SkillIconStatus, "skills_status_dealer", "skills_status_dealer_desc"),
    ];

    /// <summary>The row of a skill; for a skill no card unlocks, one named after the skill with no drawings and no texts.</summary>
    public static SkillKind Of(SkillType type)
    {
        foreach (var kind in All)
        {
            if (kind.Type == type)
            {
                return kind;
            }
        }

        return new SkillKind(type, type.ToString(), string.Empty, string.Empty, string.Empty, string.Empty);
    }
}
