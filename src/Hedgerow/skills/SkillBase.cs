using System.Numerics;
using Hedgerow.Battlefield;
using Hedgerow.Core;
using Hedgerow.Core.Configs;
using Hedgerow.Enemies;
using Hedgerow.Engine;
using Hedgerow.Engine.Platform;

namespace Hedgerow.Skills;

/// <summary>
/// The base of the things skills put on the field (<see cref="Bomb"/>, <see cref="LaneStomp"/>,
/// <see cref="LightningStrike"/>, <see cref="ColumnDamage"/>, <see cref="ElementalStrike"/>):
/// it loads the skill's tuning record on first activation and knows how to explode, which
/// gives one skill hit to every enemy collider inside a sphere round the impact point. The
/// base explosion makes no sound and shows nothing; the kinds add their own.
/// </summary>
public class SkillBase : Behaviour
{
    /// <summary>Set on the template: selects the tuning record.</summary>
    public SkillType skillType;

    /// <summary>Set on the template: the physics layers the explosion searches.</summary>
    public int explosionLayers = PhysicsLayers.Mask(PhysicsLayers.Enemies);

    protected SkillConfig? _skillConfig;
    protected CoreController? _coreController;

    private readonly List<Collider> _overlaps = new();

    protected override void Awake() => _coreController = CoreController.Find(World);

    protected override void Start() => _skillConfig = ConfigManager.Instance?.GetSkillConfig(skillType);

    /// <summary>One hit, at the skill's damage of this moment, for every collider of an enemy in the sphere.</summary>
    protected virtual void Explode()
    {
        _skillConfig ??= ConfigManager.Instance?.GetSkillConfig(skillType);
        if (_skillConfig is null)
        {
            Log.Warning("Skill object '" + GameObject.Name + "' has no tuning record for " + skillType + ": its explosion hits nothing.");
            return;
        }

        World.Physics.OverlapSphere(GetImpactPosition(), _skillConfig.startImpactRadius, _overlaps, explosionLayers);
        foreach (var collider in _overlaps)
        {
            var obj = collider.GameObject;
            if (obj.IsGone || obj.GetComponent<Rigidbody>() is null || !obj.CompareTag(Lane.EnemyTag))
            {
                continue;
            }

            var damage = _coreController?.skillController?.CalculateSkillDamage(skillType) ?? 0f;
            obj.GetComponent<EnemyHealth>()?.ReduceHealth(damage, BulletType.Default);
        }

        _overlaps.Clear();
    }

    protected virtual Vector3 GetImpactPosition() => Transform.Position;
}
