namespace Hedgerow.Core.Configs;

/// <summary>Projectile kinds; each has its own <see cref="BulletConfig"/>.</summary>
public enum BulletType
{
    Default = 0,
    Ice = 1,
    Electro = 2,
    Fire = 3,
    Poison = 4,
    EnemyCannon = 5,
    Slow = 6,
}
