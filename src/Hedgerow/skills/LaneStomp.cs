using System.Collections;
using System.Numerics;
using Hedgerow.Engine;

namespace Hedgerow.Skills;

/// <summary>
/// A stomp on one tile: it pulses on its fuse for the record's ticking time, then explodes
/// once, leaves its dust and is gone. The per-tile objects of the lane stomp and of the
/// column sweep carry it, each with its own skill type.
/// </summary>
public sealed class LaneStomp : SkillBase
{
    // The pulse: a triangle wave between 0.9 and 1.1 of the starting scale, 0.8 seconds of the game clock long.
    private const float PulseLow = 0.9f;
    private const float PulseHalfSpan = 0.2f;
    private const float PulseRate = 0.5f;
    private const float PulsePeriod = 0.4f;

    private static readonly Vector3 BlastOffset = new(0f, 0.1f, 0f);

    /// <summary>Set on the template: the blast.</summary>
    public Template? explosionVFX;

    private Vector3 initialScale;

    /// <summary>The pulse factor at a reading of the game clock, in seconds.</summary>
    public static float PulseFactor(float gameClock)
    {
        var r = (PulseRate * gameClock) % PulsePeriod;
        var p = PulseHalfSpan - MathF.Abs(r - PulseHalfSpan);
        return PulseLow + p;
    }

    protected override void Start()
    {
        base.Start();
        initialScale = Transform.LocalScale;
        StartCoroutine(TickBomb());
    }

    protected override void Explode()
    {
        base.Explode();
        if (explosionVFX is not null)
        {
            World.Instantiate(explosionVFX, Transform.Position + BlastOffset, Quaternion.Identity);
        }

        World.Destroy(GameObject);
    }

    private IEnumerator TickBomb()
    {
        var duration = _skillConfig?.tickingDuration ?? 0f;
        var elapsed = 0f;
        while (elapsed < duration)
        {
            Transform.LocalScale = initialScale * PulseFactor(Time.Time);
            elapsed += Time.DeltaTime;
            yield return null;
        }

        Explode();
    }
}
