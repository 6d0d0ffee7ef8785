namespace Hedgerow.Skills;

/// <summary>A skill object without behaviour of its own: it finds the hub and loads its record, and never explodes by itself.</summary>
public sealed class ColumnDamage : SkillBase
{
}
