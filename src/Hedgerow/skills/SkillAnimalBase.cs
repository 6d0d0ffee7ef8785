using Hedgerow.Engine;

namespace Hedgerow.Skills;

/// <summary>The place an animal stands at; once the run's skill limit is reached, the bases of the animals that will not come show a marker.</summary>
public sealed class SkillAnimalBase : Behaviour
{
    /// <summary>Set in the scene data, inactive at load: the marker.</summary>
    public GameObject? disabledObjectToShow;

    public void Disable() => disabledObjectToShow.SetActiveIfAlive(true);
}
