/*
 * Tests projectiles and the pool that lends them out: filling, growth, reuse, flight, damage and
 * the way a spent one leaves. A projectile is taken from the pool, initialised with that pool,
 * flies while the host steps, and is switched off for reuse when spent; one without a pool is
 * destroyed instead. The pool needs its template set before it can fill, and it fills on the next
 * step, so most tests begin with SetObjectTemplate.
 */
using System.Numerics;
using Hedgerow.Battlefield;
using Hedgerow.Battlefield.Pooling;
using Hedgerow.Core.Configs;
using Hedgerow.Engine;

namespace Hedgerow.Tests.Battlefield;

public sealed class ProjectileTests : IDisposable
{
    // The hero's shooting stays off: the tests take projectiles from its pool themselves.
    private readonly FieldScene scene = FieldScene.Load(heroShoots: false);
    private readonly ObjectPool pool;
    private readonly Template plain;

    public ProjectileTests()
    {
        pool = scene.Shooting.bulletPool!;
        plain = scene.Hub.selectedClassHandler!.GetThrowable()!;
    }

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// Counts idle copies as well as flying ones, whereas Live lists just the active ones; the two
    /// together show whether the pool made a copy or reused one.
    /// </summary>
    private int Copies => scene.World.Objects.Count(o => !o.IsGone && o.GetComponent<Bullet>() is not null);

    /// <summary>
    /// GetObject only places the copy; Initialize then tells the bullet which pool to go back to
    /// and resets its damage and hits.
    /// </summary>
    private Bullet Take(Vector3 position, Quaternion? rotation = null)
    {
        var bullet = pool.GetObject(position, rotation ?? Quaternion.Identity)!.GetComponent<Bullet>()!;
        bullet.Initialize(pool);
        return bullet;
    }

    [Fact]
    public void PoolFillsOnceItsTemplateIsKnownAndGrowsWhenEveryCopyIsInUse()
    {
        // Without a template the pool has nothing to copy, so it stays empty however many frames
        // pass.
        scene.Host.StepFrames(3);
        Assert.Equal(0, Copies);

        pool.SetObjectTemplate(plain);
        scene.Host.Step();
        Assert.Equal(10, Copies);
        Assert.Empty(scene.Live<Bullet>());

        // The eleventh take finds all ten copies in use and must create one more. That copy is
        // kept after its return, so the total stays at 11.
        var taken = Enumerable.Range(0, 11).Select(_ => Take(new Vector3(0f, 0f, -1.5f)).GameObject).ToList();
        Assert.Equal(11, taken.Distinct().Count());
        Assert.Equal(11, Copies);

        foreach (var obj in taken)
        {
            pool.ReturnObject(obj);
        }

        Take(Vector3.Zero);
        Assert.Equal(11, Copies);
        // The copy returned first is also handed out first.
        Assert.Same(taken[0], scene.Live<Bullet>().Single().GameObject);
    }

    [Fact]
    public void TakingBeforeThePoolHasFilledMakesACopyAndTheFillStillComes()
    {
        pool.SetObjectTemplate(plain);
        // Taking before the first step creates one copy at once; the fill then adds its full ten,
        // which makes 11.
        var early = pool.GetObject(Vector3.Zero, Quaternion.Identity);
        Assert.NotNull(early);
        Assert.Equal(1, Copies);

        scene.Host.Step();
        Assert.Equal(11, Copies);
    }

    [Fact]
    public void SpentAtTheRightEdgeAndReusedWithAFreshLifetimeAndNewContacts()
    {
        pool.SetObjectTemplate(plain);
        scene.Host.Step();
        // The probe stands on the flight line at x = 5 and counts how often a projectile touches
        // it.
        var enemy = EnemyProbe.Place(scene.World, new Vector3(5f, 0.5f, -1.5f));

        // 20 units at the kind's speed from x = -5 reach 15 in about a second.
        var bullet = Take(new Vector3(-5f, 0.5f, -1.5f));
        var speed = scene.Config.GetBulletConfig(BulletType.Default)!.speed;
        scene.Host.StepUntil(() => !bullet.GameObject.ActiveSelf, 600);
        Assert.True(bullet.Transform.Position.X >= FieldLayout.ProjectileSpentX);
        Assert.InRange(scene.World.Time.TimeExact, 20.0 / speed, (20.0 / speed) + 0.1);
        Assert.Equal(1, enemy.Contacts);
        // The spent projectile is switched off but not destroyed, which is what lets the pool hand
        // it out again.
        Assert.False(bullet.GameObject.IsGone);

        // Taken again 3 s later, pointing away from the edge: it leaves 10 s after this activation.
        scene.Host.StepSeconds(2f);
        // The half turn sends it left from x = 6, through the probe at x = 5 and away from the
        // spent edge, so only its lifetime can end the flight. A lifetime still running from the
        // first use would end it well before 10 s.
        var again = Take(new Vector3(6f, 0.5f, -1.5f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI));
        Assert.Same(bullet, again);
        var taken = scene.World.Time.TimeExact;
        scene.Host.StepUntil(() => !bullet.GameObject.ActiveSelf, 2000);
        Assert.Equal(10.0, scene.World.Time.TimeExact - taken, 1);
        // A second contact with the same enemy must count, so contacts from the first flight may
        // not be remembered.
        Assert.Equal(2, enemy.Contacts);
    }

    [Fact]
    public void DamageAndSpeedComeFromTheKindAndStartAfreshOnEachInitialise()
    {
        var kind = scene.Config.GetBulletConfig(BulletType.Default)!;
        kind.damage = 5f;
        kind.speed = 20f;
        pool.SetObjectTemplate(plain);
        var bullet = Take(new Vector3(0f, 0f, -1.5f));

        // The bonus adds to the kind's damage, 5 + 4 = 9, and has to vanish on the next
        // Initialize, or a reused bullet would grow stronger with each use.
        bullet.IncreaseDamage(4f);
        bullet.enemiesHit = 2;
        Assert.Equal(9f, bullet.GetCurrentDamage());
        var x = bullet.Transform.Position.X;
        // Half a second at speed 20 covers 10 units.
        scene.Host.StepSeconds(0.5f);
        Assert.Equal(10f, bullet.Transform.Position.X - x, 3);

        bullet.Initialize(pool);
        Assert.Equal(5f, bullet.GetCurrentDamage());
        Assert.Equal(0, bullet.enemiesHit);
        Assert.Equal(kind.chanceToTriggerElementalEffect, bullet.GetChanceToTriggerElementalEffect());
    }

    [Fact]
    public void ProjectileWithoutAPoolIsDestroyedWhenSpent()
    {
        // Made straight from the template, without Initialize, so it has no pool, yet it already
        // carries the ice kind's damage. It starts 0.2 short of the edge at 15 and is spent within
        // two frames.
        var obj = scene.World.Instantiate(scene.Hub.selectedClassHandler!.ice!, new Vector3(14.8f, 0f, -1.5f));
        var bullet = obj.GetComponent<Bullet>()!;
        Assert.Equal(scene.Config.GetBulletConfig(BulletType.Ice)!.damage, bullet.GetCurrentDamage());

        scene.Host.StepFrames(2);
        Assert.True(obj.IsGone);

        var removed = scene.World.Instantiate(scene.Hub.selectedClassHandler.ice!, Vector3.Zero);
        // Calling Remove directly must destroy it too, even at the origin, far from the edge.
        removed.GetComponent<Bullet>()!.Remove();
        scene.Host.Step();
        Assert.True(removed.IsGone);
    }
}
