using Hedgerow.Engine.Rendering;

namespace Hedgerow.Battlefield.Effects;

/// <summary>When an effect counts as over: its particles are no longer alive, or, with none to watch, a short fixed time has passed.</summary>
internal static class EffectEnded
{
    public static bool Check(ParticleSystem? particles, ref float waitedWithoutParticles, float deltaTime)
    {
        if (particles is not null)
        {
            return !particles.IsAlive(withChildren: true);
        }

        waitedWithoutParticles += deltaTime;
        return waitedWithoutParticles >= DestroyAfterEffect.NoParticlesSeconds;
    }
}
