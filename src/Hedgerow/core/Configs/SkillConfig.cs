using Hedgerow.Engine;

namespace Hedgerow.Core.Configs;

/// <summary>
/// Tuning of one skill. Loaded from "tuning/skills/&lt;SkillType&gt;.json"; the
/// templates are set by the scene, not by the file.
/// </summary>
public sealed class SkillConfig
{
    public int minLevel = 1;
    [Positive]
    public float tickingDuration = 3f;
    public float startImpactRadius = 1f;
    public float skillDamage;
    public Template? skillTemplate;
    [Positive]
    public float coolDown = 5f;

    // Optional
    [Positive]
    public float timeBetweenNewTileEffect = 0.3f;
    public bool showImageOnTile;
    public Template? imageToShowOnTile;
    public Template? animalToMove;

    // Boost Skills (a duration of 0: the skill has none)
    public float boostDuration = 1f;
    [Positive]
    public float boostInterval = 0.1f;

    // Level Up Skills
    public float damageIncreasePercentagePerLevel = 10f;
    public float cooldownDecreasePercentagePerLevel = 10f;
    [Positive]
    public float minimalCooldownDuration = 2f;
}
