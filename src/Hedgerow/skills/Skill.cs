using System.Collections;
using Hedgerow.Core;
using Hedgerow.Core.Configs;
using Hedgerow.Engine;
using Hedgerow.Engine.Platform;
using Hedgerow.Engine.UI;

namespace Hedgerow.Skills;

/// <summary>
/// One skill slot of the run's HUD. Hidden until the skill's animal has arrived; from then
/// on it fires its skill through the dispatcher whenever no cooldown runs and the animal is
/// not walking, checking every 0.1 seconds of game time, and its slider shows the cooldown
/// (full: ready). Both the checks and the cooldown stand still at time scale 0.
/// </summary>
public sealed class Skill : Behaviour
{
    private const float CheckInterval = 0.1f;

    /// <summary>The skill this slot fires.</summary>
    public SkillType skillType;

    private Slider? cooldownSlider;

    // Recomputed at the start of every cooldown.
    private float cooldownDuration = 5f;

    private CoreController? _coreController;
    private bool isCooldown;

    private readonly WaitForSeconds _checkWait = new(CheckInterval);

    /// <summary>Scene data: the slider that shows the cooldown (1 is full).</summary>
    public Slider? CooldownSlider { init => cooldownSlider = value; }

    internal bool IsCooldown => isCooldown;

    /// <summary>
    /// The cooldown in seconds at the current saved and run levels: the base cooldown less
    /// the same share of it for each cooldown card. The card rules may ask a slot that has
    /// never been active.
    /// </summary>
    public float CalculateCooldown()
    {
        var record = ConfigManager.Instance?.GetSkillConfig(skillType);
        if (record is null)
        {
            Log.Warning("No tuning record for the skill " + skillType + ": its cooldown counts as 0.");
            return 0f;
        }

        var hub = GetCoreController();
        var runLevel = hub?.cardSaveHandler?.GetCurrentCooldownReductionLevelForSkillType(skillType) ?? 0;
        var baseCooldown = hub?.skillController?.CalculateSkillBaseCooldown(record.coolDown, skillType) ?? record.coolDown;
        return baseCooldown * (1f + ((record.cooldownDecreasePercentagePerLevel * runLevel) / -100f));
    }

    protected override void Awake() => _coreController = CoreController.Find(World);

    protected override void Start()
    {
        SetSlider(1f);
        var animals = GetCoreController()?.skillAnimalsController;
        if (animals?.GetSkillAnimalForSkillType(skillType) is null)
        {
            Log.Warning("The skill slot of " + skillType + " has no animal: it never fires.");
            return;
        }

        animals.EnableSkillAnimal(skillType);
        StartCoroutine(TriggerSkill());
    }

    private IEnumerator TriggerSkill()
    {
        while (true)
        {
            if (!isCooldown && _coreController?.skillAnimalsController?.GetSkillAnimalForSkillType(skillType) is { isWalking: false })
            {
                ActivateSkill();
            }

            yield return _checkWait;
        }
    }

    private void ActivateSkill()
    {
        switch (skillType)
        {
            case SkillType.Bomb:
            case SkillType.LightningStrike:
            case SkillType.ChainLightning:
            case SkillType.LaneStomp:
            case SkillType.ColumnDamage:
            case SkillType.FrequencyBoost:
            case SkillType.StatusDealer:
                _coreController?.skillController?.DoSkill(skillType);
                break;
            default:
                Log.Info("IMPLEMENT ME");
                break;
        }

        // The cooldown starts even when the skill found nothing to do this time.
        StartCoroutine(StartCooldown());
    }

    private IEnumerator StartCooldown()
    {
        isCooldown = true;
        cooldownDuration = CalculateCooldown();
        var elapsed = 0f;
        while (elapsed < cooldownDuration)
        {
            elapsed += Time.DeltaTime;
            SetSlider(1f - (elapsed / cooldownDuration));
            yield return null;
        }

        SetSlider(1f);
        isCooldown = false;
    }

    private CoreController? GetCoreController() => _coreController = CoreController.FindIfEmpty(World, _coreController);

    private void SetSlider(float value)
    {
        if (cooldownSlider is { IsGone: false })
        {
            cooldownSlider.Value = value;
        }
    }
}
