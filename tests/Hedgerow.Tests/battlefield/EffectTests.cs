/*
 * Tests the components that remove or switch off an effect object when its time or its particles
 * run out, the swaying prop, and the conversion between Euler angles and quaternions. Each test
 * builds its objects in an empty headless world and advances it in frames of 0.01 s, so frame
 * counts translate directly into game time. Burst supplies short particle effects and FramesUntil
 * measures how long an object lasts.
 */
using System.Numerics;
using Hedgerow.Battlefield;
using Hedgerow.Battlefield.Effects;
using Hedgerow.Engine;
using Hedgerow.Engine.Hosting;
using Hedgerow.Engine.Platform;
using Hedgerow.Engine.Rendering;

namespace Hedgerow.Tests.Battlefield;

public sealed class EffectTests : IDisposable
{
    /// <summary>
    /// The literal frame counts below depend on this value: 300 frames are 3 s.
    /// </summary>
    private const float Frame = 0.01f;
    private readonly HeadlessHost host = new(frameSeconds: Frame);

    /// <summary>
    /// xUnit creates a new instance for each test, so no world is shared between tests.
    /// </summary>
    public EffectTests() => host.World.ThrowOnHookFailure = true;

    public void Dispose()
    {
        host.World.Time.TimeScale = 1f;
        host.Dispose();
    }

    private World World => host.World;

    /// <summary>A burst of particles living <paramref name="lifetime"/> seconds, on an object of its own.</summary>
    private GameObject Burst(string name, float lifetime, GameObject? parent = null)
    {
        var obj = new GameObject(World, name, parent);
        // With a rate of zero, the four particles of the burst at time 0 are all there is. The
        // duration is shorter than the lifetimes used here, so the lifetime decides when the
        // effect ends.
        var particles = obj.AddComponent(new ParticleSystem { Duration = 0.05f, RateOverTime = 0f, StartLifetime = lifetime, MaxParticles = 4 });
        particles.Bursts.Add(new ParticleBurst(0f, 4));
        return obj;
    }

    /// <summary>Frames run until the object is gone (or deactivated).</summary>
    private int FramesUntil(Func<bool> done, int max = 2000)
    {
        // Counting starts at 1 and the condition is tested after the step, so the result is the
        // number of frames run. If the limit is reached the result is -1, which falls outside
        // every expected range.
        for (var i = 1; i <= max; i++)
        {
            host.Step();
            if (done())
            {
                return i;
            }
        }

        return -1;
    }

    [Fact]
    public void DestroyAfterSecondsWaitsItsDelayOfGameTime()
    {
        var obj = new GameObject(World, "Effect");
        obj.AddComponent(new DestroyAfterSeconds());
        host.Step();

        World.Time.TimeScale = 0f;
        host.StepSeconds(5f);
        Assert.False(obj.IsGone);

        World.Time.TimeScale = 1f;
        // The default delay is 3 s, or 300 frames. The 5 s stepped at time scale zero must not
        // have used up any of it.
        Assert.Equal(300, FramesUntil(() => obj.IsGone));
    }

    [Fact]
    public void DestroyAfterSecondsCanRemoveAnotherObject()
    {
        var target = new GameObject(World, "Target");
        var obj = new GameObject(World, "Effect");
        obj.AddComponent(new DestroyAfterSeconds { SecondsBeforeDestroy = 0.5f, TargetToDestroy = target });
        host.Step();

        FramesUntil(() => target.IsGone);
        // One frame of 0.01 s runs first, then the delay of 0.5 s.
        Assert.Equal(0.51, World.Time.TimeExact, 3);
        Assert.False(obj.IsGone);
    }

    [Fact]
    public void DestroyAfterEffectRemovesItsObjectInTheFirstFrameTheEffectIsOver()
    {
        var obj = Burst("Effect", lifetime: 0.3f);
        obj.AddComponent(new DestroyAfterEffect());

        Assert.InRange(FramesUntil(() => obj.IsGone), 30, 33);
        // The missing warning proves that the particles ended the effect, not the fallback for
        // objects without any.
        Assert.False(host.Log.Contains(LogLevel.Warning, "no particles"));
    }

    [Fact]
    public void DestroyAfterEffectWithATargetRemovesTheTargetFirstAndItselfOneFrameLater()
    {
        var target = new GameObject(World, "Target");
        var obj = Burst("Effect", lifetime: 0.2f);
        obj.AddComponent(new DestroyAfterEffect { TargetToDestroy = target });

        FramesUntil(() => target.IsGone);
        // Naming a target does not spare the object itself, unlike DestroyAfterSeconds, which
        // leaves its own object standing.
        Assert.False(obj.IsGone);
        host.Step();
        Assert.True(obj.IsGone);
    }

    [Fact]
    public void DestroyAfterEffectWatchesChildSystemsToo()
    {
        var obj = Burst("Effect", lifetime: 0.1f);
        Burst("Child", lifetime: 0.5f, obj);
        obj.AddComponent(new DestroyAfterEffect());

        // The parent's particles are over after about 10 frames and the child's after about 50, so
        // this range is reached only by waiting for the child.
        Assert.InRange(FramesUntil(() => obj.IsGone), 50, 53);
    }

    [Fact]
    public void DisableAfterEffectTurnsAReusedEffectOffEachTimeItEnds()
    {
        var obj = Burst("Effect", lifetime: 0.2f);
        obj.AddComponent(new DisableAfterEffect());

        // Several rounds are needed to show that reactivating restarts both the burst and the
        // watch on it; each round must again take about 20 frames.
        for (var round = 0; round < 3; round++)
        {
            Assert.InRange(FramesUntil(() => !obj.ActiveSelf), 20, 23);
            host.StepFrames(10);
            obj.SetActive(true);
        }

        Assert.False(obj.IsGone);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void EffectWithoutParticlesGoesAfterAShortFixedTime(bool destroys)
    {
        var obj = new GameObject(World, "Bare");
        if (destroys)
        {
            obj.AddComponent(new DestroyAfterEffect());
        }
        else
        {
            obj.AddComponent(new DisableAfterEffect());
        }

        var frames = FramesUntil(() => destroys ? obj.IsGone : !obj.ActiveSelf);
        // Both components share the one constant, and the result may come up to two frames late.
        Assert.InRange(frames * Frame, DestroyAfterEffect.NoParticlesSeconds, DestroyAfterEffect.NoParticlesSeconds + (2 * Frame));
        Assert.True(host.Log.Contains(LogLevel.Warning, "no particles"));
    }

    [Fact]
    public void SwaySwingsTheZAngleAroundItsStartWithAPeriodOfTwoPi()
    {
        var prop = new GameObject(World, "Tree");
        // Starting at 10 degrees instead of zero shows that the swing is added to the initial
        // angle.
        prop.Transform.Rotation = EulerAngles.ToRotation(new Vector3(0f, 0f, 10f));
        prop.AddComponent(new PropWIndMovement { propTransform = prop.Transform });

        var zs = new List<float>();
        // 700 frames are 7 s, more than one period of about 6.28 s, so both the peak of 10.5 near
        // 1.57 s and the low of 9.5 near 4.71 s are passed.
        for (var i = 0; i < 700; i++)
        {
            host.Step();
            var euler = EulerAngles.FromRotation(prop.Transform.Rotation);
            Assert.Equal(0f, euler.X, 3);
            Assert.Equal(0f, euler.Y, 3);
            var t = World.Time.TimeExact;
            Assert.Equal(10f + (0.5f * MathF.Sin((float)t)), euler.Z, 3);
            zs.Add(euler.Z);
        }

        Assert.Equal(10.5f, zs.Max(), 2);
        Assert.Equal(9.5f, zs.Min(), 2);

        // Paused, the prop holds still.
        World.Time.TimeScale = 0f;
        var held = prop.Transform.Rotation;
        host.StepFrames(20);
        Assert.Equal(held, prop.Transform.Rotation);
    }

    [Theory]
    [InlineData(0f, 0f, 30f)]
    [InlineData(90f, 0f, 0f)]
    [InlineData(20f, -35f, 110f)]
    [InlineData(-45f, 170f, -60f)]
    public void EulerAnglesComeBackAsTheyWentIn(float x, float y, float z)
    {
        var rotation = EulerAngles.ToRotation(new Vector3(x, y, z));
        var back = EulerAngles.FromRotation(rotation);
        var again = EulerAngles.ToRotation(back);

        // Rotations are compared, not angles, because at an X of 90 degrees different angle
        // triples describe the same rotation. The absolute value is needed since q and -q are the
        // same rotation too.
        Assert.True(MathF.Abs(Quaternion.Dot(rotation, again)) > 0.99999f);
        if (x == 0f && y == 0f)
        {
            Assert.Equal(z, new GameObject(World, "Probe") { Transform = { Rotation = rotation } }.Transform.EulerZ, 3);
        }
    }
}
