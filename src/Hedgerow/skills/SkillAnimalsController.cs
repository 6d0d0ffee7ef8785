using Hedgerow.Core;
using Hedgerow.Core.Configs;
using Hedgerow.Engine;
using Hedgerow.Engine.Platform;

namespace Hedgerow.Skills;

/// <summary>
/// The run's skill animals, reached through the hub's <c>skillAnimalsController</c>: finds the
/// animal of a skill, activates it when its slot first comes into play, and once the run's
/// skill limit is reached marks the bases of the animals that will not come.
/// </summary>
public sealed class SkillAnimalsController : Behaviour
{
    /// <summary>All animals of the run; filled in the scene data.</summary>
    public List<SkillAnimal> skillAnimals = new();

    private CoreController? _coreController;
    private bool _maxUnlocked;

    /// <summary>The first animal in list order that carries the skill, or null.</summary>
    public SkillAnimal? GetSkillAnimalForSkillType(SkillType skillType)
    {
        foreach (var animal in skillAnimals)
        {
            if (animal is { IsGone: false } && animal.skillType == skillType)
            {
                return animal;
            }
        }

        return null;
    }

    /// <summary>Activates the skill's animal and, the first time the run's skill limit is reached, marks the unused bases.</summary>
    public void EnableSkillAnimal(SkillType skillType)
    {
        var animal = GetSkillAnimalForSkillType(skillType);
        if (animal is null)
        {
            Log.Warning("No skill animal carries " + skillType + ": there is nothing to bring onto the field.");
            return;
        }

        animal.GameObject.SetActive(true);
        if (!_maxUnlocked && _coreController?.GetCardSelectionController()?.HasMaxSkillsUnlocked() == true)
        {
            _maxUnlocked = true;
            DisableUnusedBases();
        }
    }

    /// <summary>Every animal still waiting (its object inactive) gets its base's marker.</summary>
    public void DisableUnusedBases()
    {
        foreach (var animal in skillAnimals)
        {
            if (animal is { IsGone: false } && !animal.IsActiveAndEnabled && animal.animalBase is { IsGone: false } animalBase)
            {
                animalBase.Disable();
            }
        }
    }

    protected override void Awake() => _coreController = CoreController.Find(World);
}
