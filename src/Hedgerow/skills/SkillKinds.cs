using Hedgerow.Core.Configs;
using Hedgerow.Platform;

namespace Hedgerow.Skills;

/// <summary>One skill a card can unlock: the animal that carries it (its name and figure) and the sign on its slot.</summary>
public readonly record struct SkillKind(SkillType Type, string Animal, string FigureKey, string IconKey);

/// <summary>The six skills a card can unlock, in the order of their places beside the field and on the heads-up display.</summary>
public static class SkillKinds
{
    public static readonly IReadOnlyList<SkillKind> All =
    [
        new(SkillType.Bomb, "Chicky", ArtKeys.AnimalChicky, ArtKeys.SkillIconBomb),
        new(SkillType.LightningStrike, "Zappy", ArtKeys.AnimalZappy, ArtKeys.SkillIconLightning),
        new(SkillType.LaneStomp, "Stompy", ArtKeys.AnimalStompy, ArtKeys.SkillIconStomp),
        new(SkillType.ColumnDamage, "Toffy", ArtKeys.AnimalToffy, ArtKeys.SkillIconSweep),
        new(SkillType.FrequencyBoost, "Floppy", ArtKeys.AnimalFloppy, ArtKeys.SkillIconBoost),
        new(SkillType.StatusDealer, "Ducky", ArtKeys.AnimalDucky, ArtKeys.SkillIconStatus),
    ];

    /// <summary>The row of a skill; for a skill no card unlocks, one named after the skill with no drawings.</summary>
    public static SkillKind Of(SkillType type)
    {
        foreach (var kind in All)
        {
            if (kind.Type == type)
            {
                return kind;
            }
        }

        return new SkillKind(type, type.ToString(), string.Empty, string.Empty);
    }
}
