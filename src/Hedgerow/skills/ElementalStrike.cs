using Hedgerow.Core.Configs;
using Hedgerow.Engine.Platform;

namespace Hedgerow.Skills;

/// <summary>The status dealer's list of statuses, read on its template (never created): one of them is dealt at each firing.</summary>
public sealed class ElementalStrike : SkillBase
{
    /// <summary>Filled on the template.</summary>
    public List<EnemyStatus> statusToAdd = new();

    /// <summary>A uniformly random entry; <see cref="EnemyStatus.Default"/> with a warning when the list is empty.</summary>
    public EnemyStatus GetRandomStatus()
    {
        if (statusToAdd.Count == 0)
        {
            Log.Warning("The status dealer's list of statuses is empty.");
            return EnemyStatus.Default;
        }

        return statusToAdd[Services.Random.Range(0, statusToAdd.Count)];
    }
}
