using Hedgerow.Engine;
using Hedgerow.Engine.Platform;
using Hedgerow.Engine.Rendering;

namespace Hedgerow.Battlefield.Effects;

/// <summary>
/// Deactivates an object (by default its own) once its particle effect, child
/// systems included, is no longer alive; a reused effect goes off again each
/// time it has finished.
/// </summary>
public sealed class DisableAfterEffect : Behaviour
{
    /// <summary>The object to deactivate; by default the own one.</summary>
    public GameObject? targetToDisable;

    /// <summary>The effect to watch; by default the particle system on the own object.</summary>
    public ParticleSystem? _particleSystem;

    private float _waitedWithoutParticles;

    protected override void Awake()
    {
        _particleSystem ??= GetComponent<ParticleSystem>();
        if (_particleSystem is null)
        {
            Log.Warning($"Effect '{GameObject.Name}' has no particles to watch; it goes off after {DestroyAfterEffect.NoParticlesSeconds} s.");
        }
    }

    protected override void OnEnable() => _waitedWithoutParticles = 0f;

    protected override void Update()
    {
        if (!EffectEnded.Check(_particleSystem, ref _waitedWithoutParticles, Time.DeltaTime))
        {
            return;
        }

        (targetToDisable.IsAlive() ? targetToDisable! : GameObject).SetActive(false);
    }
}
