using Hedgerow.Engine;

namespace Hedgerow.Skills;

/// <summary>Holds the six bases for the scene data; nothing reads them.</summary>
public sealed class SkillAnimalsBaseHandler : Behaviour
{
    public SkillAnimalBase? baseBomb;
    public SkillAnimalBase? baseLightningStrike;
    public GameObject? baseLaneStomp;
    public GameObject? baseColumn;
    public GameObject? baseFrequencyBoost;
    public GameObject? baseStatusDealer;
}
