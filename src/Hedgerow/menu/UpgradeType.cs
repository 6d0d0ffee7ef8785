namespace Hedgerow.Menu;

/// <summary>The permanent upgrade tracks of the shop; <see cref="SkillAnimal"/> marks the skill-animal rows. Stored as int.</summary>
public enum UpgradeType
{
    Health = 0,
    Damage = 1,
    AttackSpeed = 2,
    LaneGoalsShooting = 3,
    DaisyIncrease = 4,
    MaxSkillsUsablePerRun = 5,
    SkillAnimal = 6,
}
