using Hedgerow.Core.Configs;
using Hedgerow.Engine;

namespace Hedgerow.Enemies;

/// <summary>Names an enemy's kind; every enemy component fetches its tuning record by it at creation.</summary>
public sealed class BaseStats : Behaviour
{
    public EnemyType enemyType = EnemyType.RatBlack;
}
