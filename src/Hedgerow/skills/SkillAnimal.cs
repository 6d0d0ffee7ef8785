using System.Collections;
using System.Numerics;
using Hedgerow.Core;
using Hedgerow.Core.Configs;
using Hedgerow.Engine;
using Hedgerow.Engine.Platform;
using Hedgerow.Engine.Rendering;

namespace Hedgerow.Skills;

/// <summary>
/// An animal companion that carries one skill. It waits inactive until its unlock card
/// activates it; then it sounds, walks to its place, stands idle and brings its skill's
/// HUD slot into play, which fires the skill from then on (the slot does not fire while
/// the animal walks). It stays until the scene is unloaded.
/// </summary>
public sealed class SkillAnimal : Behaviour
{
    private const float ArrivalDistance = 0.1f;

    public CreatureFigure? monster;
    public SkillType skillType;
    public SkillAnimalBase? animalBase;
    public Vector3 startPosition;
    public Vector3 endPosition;

    /// <summary>Units per second of game time.</summary>
    public float walkSpeed = 1f;

    /// <summary>True until the animal has arrived.</summary>
    public bool isWalking = true;

    /// <summary>The status dealer's visuals; only that animal has them.</summary>
    public SkillAnimalEffectProvider? skillAnimalEffectProvider;

    private CoreController? _coreController;

    /// <summary>Plays the figure's attack; offered to the scene data.</summary>
    public void TriggerAttackAnimation()
    {
        if (monster is { IsGone: false })
        {
            monster.Attack();
        }
    }

    protected override void Awake() => _coreController = CoreController.Find(World);

    protected override void Start()
    {
        Transform.Position = startPosition;
        if (monster is { IsGone: false })
        {
            monster.SetState(CreatureState.Walk);

            // Drawings face right: an animal walking left looks where it goes.
            monster.FlipX = endPosition.X < startPosition.X;
        }

        StartCoroutine(WalkToPosition());
    }

    private IEnumerator WalkToPosition()
    {
        _coreController?.soundPlayer?.PlaySkillAnimalAppear(skillType, Transform.Position);
        while (Vector3.Distance(Transform.Position, endPosition) > ArrivalDistance)
        {
            var position = Transform.Position;
            var toEnd = endPosition - position;
            var distance = toEnd.Length();
            var step = walkSpeed * Time.DeltaTime;
            Transform.Position = distance <= step ? endPosition : position + (toEnd / distance * step);
            yield return null;
        }

        isWalking = false;
        if (monster is { IsGone: false })
        {
            monster.SetState(CreatureState.Idle);
            monster.FlipX = false;
        }

        var slot = _coreController?.skillUIHandler?.GetSkillForSkillType(skillType);
        if (slot is null || slot.IsGone)
        {
            Log.Warning("The skill animal of " + skillType + " has no skill slot: its skill never fires.");
            yield break;
        }

        slot.GameObject.SetActive(true);
    }
}
