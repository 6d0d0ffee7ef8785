using Hedgerow.Core.Configs;
using Hedgerow.Engine;

namespace Hedgerow.Skills;

/// <summary>The status dealer's animal shows the status it dealt last: one visual per status it can deal.</summary>
public sealed class SkillAnimalEffectProvider : Behaviour
{
    public GameObject? slow;
    public GameObject? burning;
    public GameObject? poisoned;
    public GameObject? electrocuted;

    /// <summary>Hides all four visuals, then shows the one of the status (none for a status without one).</summary>
    public void EnableStatus(EnemyStatus status)
    {
        slow.SetActiveIfAlive(false);
        burning.SetActiveIfAlive(false);
        poisoned.SetActiveIfAlive(false);
        electrocuted.SetActiveIfAlive(false);
        GetObjectForStatus(status).SetActiveIfAlive(true);
    }

    private GameObject? GetObjectForStatus(EnemyStatus status) => status switch
    {
        EnemyStatus.Burning => burning,
        EnemyStatus.Poisoned => poisoned,
        EnemyStatus.Slow => slow,
        EnemyStatus.Electrocuted => electrocuted,
        _ => null,
    };
}
