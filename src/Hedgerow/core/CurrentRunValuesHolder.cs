using Hedgerow.Engine;

namespace Hedgerow.Core;

/// <summary>
/// The run's tallies, read and changed directly by the components that count
/// them. Its first activation runs ahead of the scene's others, so that credits
/// made in theirs (the developer daisies) land in the fresh tally.
/// </summary>
[ExecutionOrder(-500)]
public sealed class CurrentRunValuesHolder : Behaviour
{
    /// <summary>Daisies credited during this run.</summary>
    public int gold;

    /// <summary>Damage the player's side dealt in this run: every hit on an enemy, rounded half to even.</summary>
    public int damageDealt;

    /// <summary>Addend to the enemy health multiplier set by dynamic difficulty; never reset during a run.</summary>
    public float healthMultiplierAdditionByDynamicallyAdjustment;

    protected override void Start()
    {
        gold = 0;
        damageDealt = 0;
    }
}
