using Hedgerow.Engine;
using Hedgerow.Engine.Rendering;

namespace Hedgerow.Battlefield.Effects;

/// <summary>A one-shot spray of particles: its drawing, colour, how many, how fast, how big and how they fall.</summary>
public readonly record struct BurstLook(string SpriteKey, Color Color, int Count, float Speed, float Size, float Gravity);

/// <summary>One-shot particle bursts of the field (splinters, straw, sparks, dust).</summary>
public static class Bursts
{
    /// <summary>A template of a burst that destroys itself once its particles have ended.</summary>
    public static Template Effect(string name, BurstLook look) => new(name, w =>
    {
        var root = new GameObject(w, name);
        root.AddComponent(Particles(look));
        root.AddComponent(new DestroyAfterEffect());
        return root;
    });

    /// <summary>The particle system of a burst, playing on activation.</summary>
    public static ParticleSystem Particles(BurstLook look)
    {
        var particles = new ParticleSystem
        {
            Looping = false,
            Duration = 0.1f,
            RateOverTime = 0f,
            StartLifetime = 0.6f,
            StartSpeedMin = look.Speed * 0.5f,
            StartSpeedMax = look.Speed,
            StartSize = look.Size,
            StartColor = look.Color,
            Gravity = look.Gravity,
            ShapeRadius = 0.2f,
            EmitAngle = 90f,
            SpreadAngle = 300f,
            SpriteKey = look.SpriteKey,
            SortingOrder = FieldOrder.Effect,
            MaxParticles = look.Count,
        };
        particles.Bursts.Add(new ParticleBurst(0f, look.Count));
        return particles;
    }
}
