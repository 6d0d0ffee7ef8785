using Hedgerow.Core.Configs;
using Hedgerow.Engine;

namespace Hedgerow.Skills;

/// <summary>The run's skill slots, reached through the hub's <c>skillUIHandler</c>.</summary>
public sealed class SkillUIHandler : Behaviour
{
    /// <summary>Set in the scene data.</summary>
    public Skill[] skillSlots = [];

    /// <summary>The first slot in array order that fires the skill, or null.</summary>
    public Skill? GetSkillForSkillType(SkillType skillType)
    {
        foreach (var slot in skillSlots)
        {
            if (slot is { IsGone: false } && slot.skillType == skillType)
            {
                return slot;
            }
        }

        return null;
    }
}
