/*
 * Tests the hero's throws: their timing, upgrades, boost, death, and the projectile that each hero
 * and element uses. Each test loads its own gameplay scene, because saves and tuning values have
 * to be in place before the first frame. Timing is measured from outside: ThrowTimes steps the
 * scene and notes the game time of each shot sound, and AssertTimes compares these with the
 * expected times. A throw has a wind-up of 0.2 s, so throws lie one interval plus 0.2 s apart.
 */
using Hedgerow.Battlefield;
using Hedgerow.Core.Configs;
using Hedgerow.Engine;
using Hedgerow.Engine.Platform;
using Hedgerow.Engine.Rendering;
using Hedgerow.Persistence;

namespace Hedgerow.Tests.Battlefield;

public sealed class HeroShootingTests
{
    /// <summary>
    /// ThrowTimes turns seconds into frames with this value, so scenes passed to it must be loaded
    /// with the same frame length.
    /// </summary>
    private const float Frame = 0.01f;

    /// <summary>Game times of the throws (each plays a shot sound) over the next <paramref name="seconds"/>.</summary>
    private static List<double> ThrowTimes(FieldScene scene, float seconds)
    {
        var times = new List<double>();
        // Rounded, because a float division such as 0.25 / 0.01 may land just under the whole
        // number and lose a frame when cast.
        var frames = (int)MathF.Round(seconds / Frame);
        for (var i = 0; i < frames; i++)
        {
            var before = scene.Host.Audio.OneShots.Count(s => s.Path.StartsWith("event:/Bullet/", StringComparison.Ordinal));
            scene.Host.Step();
            var after = scene.Host.Audio.OneShots.Count(s => s.Path.StartsWith("event:/Bullet/", StringComparison.Ordinal));
            // Adds one entry per new sound, so two throws in one frame would show up as two equal
            // times.
            for (var k = before; k < after; k++)
            {
                times.Add(scene.World.Time.TimeExact);
            }
        }

        return times;
    }

    private static void AssertTimes(IEnumerable<double> expected, IEnumerable<double> actual)
    {
        var e = expected.ToArray();
        var a = actual.ToArray();
        Assert.Equal(e.Length, a.Length);
        for (var i = 0; i < e.Length; i++)
        {
            // Half a frame of tolerance absorbs rounding but still tells neighbouring frames
            // apart.
            Assert.True(Math.Abs(e[i] - a[i]) < Frame / 2, $"throw {i}: expected {e[i]:0.000}, got {a[i]:0.000}");
        }
    }

    /// <summary>
    /// Each level takes 5 % of the starting 2 s, which is 0.1 s: level 3 gives 1.7 s.
    /// </summary>
    [Theory]
    [InlineData(0, 2.0f)]
    [InlineData(1, 1.9f)]
    [InlineData(3, 1.7f)]
    [InlineData(5, 1.5f)]
    public void ShotIntervalComesFromTheTuningDataAndTheAttackSpeedUpgrade(int level, float interval)
    {
        using var scene = FieldScene.Load(beforeLoad: () => SaveHandler.SaveAttackSpeedLevel(level), frameSeconds: Frame);
        var start = scene.World.Time.TimeExact;

        Assert.Equal(interval, scene.Shooting.GetShotInterval(), 5);
        // Long enough for exactly three throws. At level 0 they come 0.2, 2.4 and 4.6 s after the
        // start, and the window closes at 4.65 s.
        var throws = ThrowTimes(scene, 0.25f + (2 * (interval + 0.2f)));
        AssertTimes([start + 0.2, start + 0.2 + interval + 0.2, start + 0.2 + (2 * (interval + 0.2))], throws);
    }

    /// <summary>
    /// The percentages add up instead of compounding. Five levels of 20 % would bring the interval
    /// to zero, so the floor applies; two levels turn 1 s into 0.6 s, which is above the floor of
    /// 0.5 s and stays.
    /// </summary>
    [Theory]
    [InlineData(2f, 20, 0.3f, 5, 0.3f)]
    [InlineData(1f, 20, 0.5f, 5, 0.5f)]
    [InlineData(1f, 20, 0.5f, 2, 0.6f)]
    public void ShotIntervalNeverStartsBelowTheFloor(float start, int percent, float floor, int level, float expected)
    {
        using var scene = FieldScene.Load(
            beforeLoad: () => SaveHandler.SaveAttackSpeedLevel(level),
            beforeStart: s =>
            {
                s.Config.playerConfig.bulletFrequencyAtStart = start;
                s.Config.playerConfig.bulletSpeedIncreasePercentagePerPlayerLevelUpgrade = percent;
                s.Config.playerConfig.minimalBulletFrequency = floor;
            });

        Assert.Equal(expected, scene.Shooting.GetShotInterval(), 5);
    }

    [Fact]
    public void FrequencyCardsShortenTheIntervalWithoutAFloor()
    {
        using var scene = FieldScene.Load();
        scene.Shooting.IncreaseFrequency();
        scene.Shooting.IncreaseFrequency();
        Assert.Equal(1.8f, scene.Shooting.GetShotInterval(), 5);

        // Twenty cards in all push the interval under the minimum, which limits only the starting
        // value.
        for (var i = 0; i < 18; i++)
        {
            scene.Shooting.IncreaseFrequency();
        }

        Assert.True(scene.Shooting.GetShotInterval() < scene.Config.playerConfig.minimalBulletFrequency);
    }

    [Fact]
    public void BoostThrowsFastThenRestoresTheIntervalFromItsNextWait()
    {
        using var scene = FieldScene.Load(frameSeconds: Frame);
        // Runs past the first throw at 0.2 s, so the boost begins in the middle of a normal 2 s
        // wait.
        ThrowTimes(scene, 0.5f);
        var boostStart = scene.World.Time.TimeExact;

        scene.Hub.StartCoroutine(scene.Shooting.DoBoost(1f, 0.1f));
        Assert.True(scene.Shooting.boostEffect!.ActiveSelf);
        var throws = ThrowTimes(scene, 3.5f);

        // The boost cuts the running wait short: a wind-up starts at once, and throws follow every
        // 0.1 + 0.2 s. The boost ends at 1 s during a wind-up, so that throw still leaves at 1.1
        // s, and the next comes 2.2 s later, at 3.3 s.
        AssertTimes(new[] { 0.2, 0.5, 0.8, 1.1, 3.3 }.Select(t => boostStart + t), throws);
        Assert.False(scene.Shooting.boostEffect.ActiveSelf);
        Assert.Equal(2f, scene.Shooting.GetShotInterval(), 5);
    }

    [Fact]
    public void DeathDuringTheWindUpLetsThatThrowLeaveAndNoOther()
    {
        using var scene = FieldScene.Load(frameSeconds: Frame);
        var figure = scene.Hub.selectedClassHandler!.GetMonster()!;
        // Five frames are 0.05 s, well inside the wind-up of 0.2 s.
        scene.Host.StepFrames(5);
        Assert.True(figure.IsAttacking);

        scene.Shooting.Die();
        Assert.True(figure.IsDead);
        // Ten seconds would hold several more throws if the loop went on after death.
        Assert.Single(ThrowTimes(scene, 10f));
    }

    [Fact]
    public void ThrownProjectileCarriesTheDamageCardBonusAndFliesAlongTheLane()
    {
        using var scene = FieldScene.Load(beforeStart: s => s.Hub.cardSaveHandler!.currentRunBulletDamageLevel = 3);
        scene.Host.StepUntil(() => scene.Live<Bullet>().Count > 0, 60);

        var bullet = scene.Live<Bullet>().Single();
        var kind = scene.Config.GetBulletConfig(BulletType.Default)!;
        Assert.Equal(kind.damage + (3 * scene.Config.playerConfig.bulletDamageIncreasePerLevel), bullet.GetCurrentDamage());
        // Checked in the frame the projectile first appears, before it has moved away from its
        // starting offset.
        Assert.Equal(scene.Movement.Transform.Position + new System.Numerics.Vector3(2f, 0.5f, 0.54f), bullet.Transform.Position);
        Assert.Equal(("event:/Bullet/Default/Shoot", System.Numerics.Vector3.Zero), scene.Host.Audio.OneShots.Single());

        var before = bullet.Transform.Position;
        scene.Host.Step();
        // The speed is in units per second, so one frame covers a sixtieth of it, along X only.
        Assert.Equal(kind.speed / 60f, bullet.Transform.Position.X - before.X, 4);
        Assert.Equal(before.Y, bullet.Transform.Position.Y);
    }

    /// <summary>
    /// Each row gives the saved name, the figure that remains, its projectile and its shot sound.
    /// Names are matched by exact case, so "wolfy" falls back to Kitty just as the unknown
    /// "Catniss" does. Fire, Poison and Electro use the default shot sound; Ice has its own.
    /// </summary>
    public static TheoryData<string, string, BulletType, string> Heroes() => new()
    {
        { "Kitty", "Kitty", BulletType.Default, "event:/Bullet/Default/Shoot" },
        { "Wolfy", "Wolfy", BulletType.Ice, "event:/Bullet/Ice/Shoot" },
        { "Foxy", "Foxy", BulletType.Fire, "event:/Bullet/Default/Shoot" },
        { "Porky", "Porky", BulletType.Poison, "event:/Bullet/Default/Shoot" },
        { "Fluffy", "Fluffy", BulletType.Electro, "event:/Bullet/Default/Shoot" },
        { "wolfy", "Kitty", BulletType.Default, "event:/Bullet/Default/Shoot" },
        { "Catniss", "Kitty", BulletType.Default, "event:/Bullet/Default/Shoot" },
    };

    [Theory]
    [MemberData(nameof(Heroes))]
    public void SelectedHeroStaysAloneAndThrowsItsProjectile(string selected, string kept, BulletType kind, string sound)
    {
        using var scene = FieldScene.Load(beforeLoad: () => SaveHandler.SetSelectedCharacterClass(selected));
        var handler = scene.Hub.selectedClassHandler!;

        var figures = scene.Live<CreatureFigure>();
        Assert.Equal(kept, Assert.Single(figures).GameObject.Name);
        Assert.Same(figures[0], handler.GetMonster());
        Assert.Equal(kind, handler.GetThrowable()!.GetComponent<Bullet>(scene.World)!.bulletType);

        // Loading clears the audio record, so the first one-shot to arrive is the shot.
        scene.Host.StepUntil(() => scene.Host.Audio.OneShots.Count > 0, 60);
        Assert.Equal(sound, scene.Host.Audio.OneShots.Single().Path);
        Assert.Equal(kind, scene.Live<Bullet>().Single().bulletType);

        var warned = scene.Host.Log.Contains(LogLevel.Warning, "Unknown hero");
        // The warning must appear exactly when the fallback was used, and stay away for a known
        // name.
        Assert.Equal(selected != kept, warned);
    }

    /// <summary>
    /// Default and EnemyCannon have no turret projectile, so the lookup returns null for them
    /// instead of a substitute.
    /// </summary>
    [Theory]
    [InlineData(BulletType.Ice, BulletType.Ice)]
    [InlineData(BulletType.Electro, BulletType.Electro)]
    [InlineData(BulletType.Fire, BulletType.Fire)]
    [InlineData(BulletType.Poison, BulletType.Poison)]
    [InlineData(BulletType.Slow, BulletType.Slow)]
    [InlineData(BulletType.Default, null)]
    [InlineData(BulletType.EnemyCannon, null)]
    public void TurretElementsHaveTheirProjectiles(BulletType asked, BulletType? kind)
    {
        using var scene = FieldScene.Load(heroShoots: false);
        var template = scene.Hub.selectedClassHandler!.GetBulletTemplateBaseOnBulletType(asked);
        // The null-conditional skips the rest of the chain when there is no template, so the
        // result is null and matches the expected null.
        Assert.Equal(kind, template?.GetComponent<Bullet>(scene.World)!.bulletType);
    }
}
