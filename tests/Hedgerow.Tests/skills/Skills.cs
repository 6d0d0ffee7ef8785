using Hedgerow.Battlefield;
using Hedgerow.Core.Configs;
using Hedgerow.Progression;
using Hedgerow.Skills;
using Hedgerow.Tests.Battlefield;

namespace Hedgerow.Tests.Skills;

/// <summary>The skills of the run's scene, for the scene-level tests.</summary>
internal static class Skills
{
    public const string Trigger = "event:/Skills/TriggerDefault";
    public const string Appear = "event:/Skills/AppearDefault";

    public static SkillController Dispatcher(this FieldScene scene) => scene.Hub.skillController!;

    public static SkillAnimal Animal(this FieldScene scene, SkillType skill) => scene.Hub.skillAnimalsController!.GetSkillAnimalForSkillType(skill)!;

    public static Skill Slot(this FieldScene scene, SkillType skill) => scene.Hub.skillUIHandler!.GetSkillForSkillType(skill)!;

    public static SkillConfig SkillRecord(this FieldScene scene, SkillType skill) => scene.Config.GetSkillConfig(skill)!;

    public static Tile TileAt(this FieldScene scene, int lane, int column) => scene.Lane(lane).tiles[column].GetComponent<Tile>()!;

    /// <summary>One of the deal screen's cards, hidden or not.</summary>
    public static Card AnyCard(this FieldScene scene) =>
        scene.Hub.GetCardSelectorUIHandler()!.GetComponentInChildren<Card>(includeInactive: true)!;

    /// <summary>Picks a card of the kind, as a player would on the deal screen.</summary>
    public static void Take(this FieldScene scene, CardType type)
    {
        var card = scene.AnyCard();
        card.Initialise(type);
        card.SelectCard();
    }

    /// <summary>Takes the skill's unlock card; the animal stands on its place at once, so its slot comes into play in the next frame.</summary>
    public static void UnlockStanding(this FieldScene scene, SkillType skill)
    {
        var animal = scene.Animal(skill);
        animal.startPosition = animal.endPosition;
        scene.Take(UnlockCard(skill));
        scene.Host.Step();
    }

    public static CardType UnlockCard(SkillType skill) => skill switch
    {
        SkillType.Bomb => CardType.BombUnlock,
        SkillType.LightningStrike => CardType.LightningStrikeUnlock,
        SkillType.LaneStomp => CardType.LaneStompUnlock,
        SkillType.ColumnDamage => CardType.ColumnDamageUnlock,
        SkillType.FrequencyBoost => CardType.FrequencyBoostUnlock,
        _ => CardType.StatusDealerUnlock,
    };
}
