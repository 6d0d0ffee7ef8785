namespace Hedgerow.Core.Configs;

/// <summary>Tuning of one projectile kind. Loaded from "tuning/bullets/&lt;BulletType&gt;.json".</summary>
public sealed class BulletConfig
{
    public float damage = 5f;
    [Positive]
    public float speed = 20f;

    /// <summary>Percent, 0 to 100.</summary>
    public float chanceToTriggerElementalEffect = 10f;
}
