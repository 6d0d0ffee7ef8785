namespace Hedgerow.Core.Configs;

/// <summary>An inclusive range of run levels; a <see cref="maxLevel"/> of -1 has no upper bound.</summary>
public sealed class LevelRange
{
    public const int NoUpperBound = -1;

    public int minLevel;
    public int maxLevel;

    public bool Contains(int level) => minLevel <= level && (level <= maxLevel || maxLevel == NoUpperBound);
}
