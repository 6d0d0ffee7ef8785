using Hedgerow.Engine;
using Hedgerow.Engine.Platform;
using Hedgerow.Engine.Rendering;

namespace Hedgerow.Battlefield.Effects;

/// <summary>
/// Destroys an object (by default its own) once its particle effect, child
/// systems included, is no longer alive.
/// </summary>
public sealed class DestroyAfterEffect : Behaviour
{
    /// <summary>How long an effect without a particle system stays before it goes.</summary>
    public const float NoParticlesSeconds = 1f;

    private GameObject? targetToDestroy;

    /// <summary>The effect to watch; by default the particle system on the own object.</summary>
    public ParticleSystem? _particleSystem;

    private float _waitedWithoutParticles;

    /// <summary>Scene data: the object to destroy instead of the own one.</summary>
    public GameObject? TargetToDestroy { init => targetToDestroy = value; }

    protected override void Awake()
    {
        _particleSystem ??= GetComponent<ParticleSystem>();
        if (_particleSystem is null)
        {
            Log.Warning($"Effect '{GameObject.Name}' has no particles to watch; it goes after {NoParticlesSeconds} s.");
        }
    }

    protected override void Update()
    {
        if (!EffectEnded.Check(_particleSystem, ref _waitedWithoutParticles, Time.DeltaTime))
        {
            return;
        }

        World.Destroy(targetToDestroy.IsAlive() ? targetToDestroy : GameObject);
    }
}
