/*
 * Exercises ParticleSystem through a headless host, checking when a system emits, when it counts
 * as alive and how many particles it holds. The tests build their systems in a fresh world,
 * advance it with Step or StepSeconds, then read the state. Emission and life are checked apart: a
 * stopped system stays alive until its last particle expires, and a looping one stays alive even
 * with none.
 */
using Hedgerow.Engine.Hosting;
using Hedgerow.Engine.Rendering;

namespace Hedgerow.Engine.Tests.Rendering;

public class ParticleSystemTests
{
    /// <summary>
    /// With RateOverTime at zero, particles come from the single burst at time 0 alone, so tests
    /// can count them exactly. The 0.5 s duration is also the cycle length when a test turns
    /// looping on.
    /// </summary>
    private static ParticleSystem Burst(World world, string name, int count, float lifetime = 1f, GameObject? parent = null)
    {
        var go = new GameObject(world, name, parent);
        var ps = new ParticleSystem { Duration = 0.5f, RateOverTime = 0f, StartLifetime = lifetime };
        ps.Bursts.Add(new ParticleBurst(0f, count));
        return go.AddComponent(ps);
    }

    private static HeadlessHost Host()
    {
        var host = new HeadlessHost();
        host.World.ThrowOnHookFailure = true;
        return host;
    }

    [Fact]
    public void StopEndsEmissionButLetsLiveParticlesFinish()
    {
        using var host = Host();
        var ps = Burst(host.World, "Hit", 10);
        host.Step();
        Assert.Equal(10, ps.ParticleCount);

        ps.Stop();
        Assert.False(ps.IsEmitting);
        Assert.False(ps.IsPlaying);
        Assert.True(ps.IsAlive());

        // The particles live 1 s: 0.9 s leaves all ten, and a further 0.15 s takes them past the
        // end.
        host.StepSeconds(0.9f);
        Assert.Equal(10, ps.ParticleCount);
        host.StepSeconds(0.15f);
        Assert.Equal(0, ps.ParticleCount);
        Assert.False(ps.IsAlive());
    }

    [Theory]
    [InlineData(false, 0.4f, true)]
    [InlineData(false, 0.7f, false)] // past its duration it stops emitting on its own
    [InlineData(true, 3f, true)]
    public void EmittingLastsForTheDurationUnlessLooping(bool looping, float seconds, bool emitting)
    {
        using var host = Host();
        var ps = Burst(host.World, "Fx", 1, lifetime: 10f);
        ps.Looping = looping;
        host.Step();

        host.StepSeconds(seconds);

        Assert.Equal(emitting, ps.IsEmitting);
        Assert.True(ps.IsAlive());
        if (looping)
        {
            // Three seconds hold six further cycles of 0.5 s, so 1 + 6 = 7 particles; the 10 s
            // lifetime keeps any from expiring.
            Assert.Equal(1 + (int)(seconds / 0.5f), ps.ParticleCount); // one burst a cycle
        }
    }

    [Fact]
    public void ChildSystemsKeepTheEffectAliveAndFollowStop()
    {
        using var host = Host();
        var root = Burst(host.World, "Root", 1, lifetime: 0.1f);
        var child = Burst(host.World, "Sparks", 1, lifetime: 1f, parent: root.GameObject);
        child.Looping = true;
        // By 0.7 s the root has passed its 0.5 s duration and its 0.1 s particle is gone, so only
        // the looping child keeps the effect alive.
        host.StepSeconds(0.7f);

        Assert.False(root.IsAlive(withChildren: false));
        Assert.True(root.IsAlive());

        root.Stop();
        Assert.False(child.IsEmitting);
        Assert.True(root.IsAlive());
        host.StepSeconds(1.1f);
        Assert.False(root.IsAlive());
    }

    [Fact]
    public void ParticlesStandStillAtTimeScaleZeroAndThePoolCapsTheirNumber()
    {
        using var host = Host();
        var ps = Burst(host.World, "Fx", 50, lifetime: 0.5f);
        ps.MaxParticles = 20;
        ps.StartSpeedMin = 1f;
        ps.StartSpeedMax = 2f;
        host.Step();
        Assert.Equal(20, ps.ParticleCount);

        host.World.Time.TimeScale = 0f;
        var before = ps.Particles[0].Position;
        // Five seconds would outlast both the lifetime and the duration if the system's clock ran.
        host.StepSeconds(5f);
        Assert.Equal(20, ps.ParticleCount);
        Assert.Equal(before, ps.Particles[0].Position);

        host.World.Time.TimeScale = 1f;
        host.StepSeconds(0.6f);
        Assert.False(ps.IsAlive());
    }

    [Fact]
    public void RateOverTimeEmitsSteadilyAndClearRemovesParticlesAtOnce()
    {
        using var host = Host();
        var go = new GameObject(host.World, "Smoke");
        var ps = go.AddComponent(new ParticleSystem { Looping = true, Duration = 1f, RateOverTime = 20f, StartLifetime = 10f });
        host.Step();

        host.StepSeconds(1f);
        // 20 per second for one second gives 20; the margin of one absorbs the extra first frame
        // and rounding.
        Assert.InRange(ps.ParticleCount, 19, 21);

        ps.Clear();
        Assert.Equal(0, ps.ParticleCount);
        Assert.True(ps.IsAlive()); // still emitting

        go.SetActive(false);
        Assert.False(ps.IsAlive());
    }
}
