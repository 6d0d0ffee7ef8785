using System.Numerics;

namespace Hedgerow.Engine.Rendering;

/// <summary>
/// A particle effect: emits over time and in bursts for <see cref="Duration"/>
/// seconds (again and again when looping) and simulates its particles on scaled
/// game time, so it stands still at time scale 0. Particles live in a pool of
/// fixed capacity (<see cref="MaxParticles"/>); a full pool emits nothing more.
/// Variation comes from the world's random numbers.
/// </summary>
public sealed class ParticleSystem : Behaviour
{
    // A frame longer than this many cycles of a looping system emits only these.
    private const int MaxCyclesPerFrame = 64;

    private readonly List<ParticleBurst> bursts = new();
    private Particle[] pool = Array.Empty<Particle>();
    private int count;
    private int maxParticles = 100;
    private float duration = 1f;
    private bool playing;
    private bool emitting;
    private float cycleTime;
    private int nextBurst;
    private float emitCarry;

    // ------------------------------------------------------------ settings

    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration
    {
        get => duration;
        set => duration = value < 0f ? 0f : value;
    }

    public bool Looping { get; set; }

    /// <summary>Plays whenever the component becomes active and enabled.</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Particles emitted per second of game time while emitting.</summary>
    public float RateOverTime { get; set; } = 10f;

    /// <summary>Bursts of each cycle (kept in time order when playing starts).</summary>
    public List<ParticleBurst> Bursts => bursts;

    public float StartLifetime { get; set; } = 1f;

    public float StartSpeedMin { get; set; } = 1f;

    public float StartSpeedMax { get; set; } = 1f;

    public float StartSize { get; set; } = 0.2f;

    public Color StartColor { get; set; } = Color.White;

    /// <summary>Downward acceleration in world units per second squared.</summary>
    public float Gravity { get; set; }

    /// <summary>Particles start at a random point of a disc of this radius around the emitter.</summary>
    public float ShapeRadius { get; set; }

    /// <summary>Centre of the emission directions, in degrees (0 right, 90 up).</summary>
    public float EmitAngle { get; set; } = 90f;

    /// <summary>Width of the emission directions in degrees; 360 sends particles all around.</summary>
    public float SpreadAngle { get; set; } = 360f;

    /// <summary>Drawing of one particle; empty means a soft round dot.</summary>
    public string SpriteKey { get; set; } = string.Empty;

    public int SortingOrder { get; set; }

    /// <summary>Capacity of the particle pool; changing it re-allocates the pool (not a per-frame operation).</summary>
    public int MaxParticles
    {
        get => maxParticles;
        set
        {
            var capacity = value < 0 ? 0 : value;
            if (capacity == maxParticles)
            {
                return;
            }

            maxParticles = capacity;
            if (pool.Length != 0)
            {
                var resized = new Particle[capacity];
                count = Math.Min(count, capacity);
                Array.Copy(pool, resized, count);
                pool = resized;
            }
        }
    }

    // ------------------------------------------------------------ state

    /// <summary>Played and neither stopped nor run out: emitting, or a finished cycle whose last particles still live.</summary>
    public bool IsPlaying => playing;

    /// <summary>Still emitting: played, not stopped, and (unless looping) within its duration.</summary>
    public bool IsEmitting => emitting;

    public int ParticleCount => count;

    /// <summary>The live particles, for the renderer.</summary>
    public ReadOnlySpan<Particle> Particles => pool.AsSpan(0, count);

    /// <summary>Seconds into the current emission cycle.</summary>
    public float CycleTime => cycleTime;

    /// <summary>Emitting or with live particles; with <paramref name="withChildren"/> also any system below it.</summary>
    public bool IsAlive(bool withChildren = true)
    {
        if (IsGone)
        {
            return false;
        }

        if (emitting || count > 0)
        {
            return true;
        }

        return withChildren && AnyAliveBelow(GameObject);
    }

    /// <summary>
    /// Starts emitting from the start of a cycle; a system that is emitting already
    /// goes on unchanged, and one that is not active and enabled does not start.
    /// </summary>
    public void Play(bool withChildren = true)
    {
        if (IsActiveAndEnabled)
        {
            PlaySelf();
        }

        if (withChildren)
        {
            ForEachBelow(GameObject, Op.Play);
        }
    }

    /// <summary>Stops emitting; particles already out live on until their lifetime ends.</summary>
    public void Stop(bool withChildren = true)
    {
        StopSelf();
        if (withChildren)
        {
            ForEachBelow(GameObject, Op.Stop);
        }
    }

    /// <summary>Removes every live particle at once (emission is not changed).</summary>
    public void Clear(bool withChildren = true)
    {
        ClearSelf();
        if (withChildren)
        {
            ForEachBelow(GameObject, Op.Clear);
        }
    }

    // ------------------------------------------------------------ hooks

    protected internal override void OnEnable()
    {
        if (PlayOnAwake)
        {
            PlaySelf();
        }
    }

    protected internal override void OnDisable()
    {
        StopSelf();
        ClearSelf();
    }

    protected internal override void Update()
    {
        var dt = Time.DeltaTime;
        if (dt <= 0f)
        {
            return;
        }

        Simulate(dt);
        if (emitting)
        {
            Emit(dt);
        }

        if (playing && !emitting && count == 0)
        {
            playing = false;
        }
    }

    // ------------------------------------------------------------ simulation

    private void PlaySelf()
    {
        if (emitting)
        {
            return;
        }

        if (pool.Length != maxParticles)
        {
            pool = new Particle[maxParticles];
            count = 0;
        }

        SortBursts();
        playing = true;
        emitting = true;
        cycleTime = 0f;
        nextBurst = 0;
        emitCarry = 0f;
    }

    private void StopSelf()
    {
        emitting = false;
        playing = false;
    }

    private void ClearSelf()
    {
        count = 0;
        if (!emitting)
        {
            playing = false;
        }
    }

    private void Simulate(float dt)
    {
        var fall = Gravity * dt;
        var i = 0;
        while (i < count)
        {
            ref var p = ref pool[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                // Swap-remove: order does not matter to the renderer.
                pool[i] = pool[--count];
                continue;
            }

            p.Velocity.Y -= fall;
            p.Position += p.Velocity * dt;
            i++;
        }
    }

    private void Emit(float dt)
    {
        var cycle = Looping ? MathF.Max(duration, 0.01f) : duration;
        var remaining = dt;
        for (var guard = 0; emitting && guard < MaxCyclesPerFrame; guard++)
        {
            var step = MathF.Min(remaining, cycle - cycleTime);
            if (step < 0f)
            {
                step = 0f;
            }

            var end = cycleTime + step;
            while (nextBurst < bursts.Count && bursts[nextBurst].Time <= end)
            {
                Spawn(bursts[nextBurst].Count);
                nextBurst++;
            }

            emitCarry += RateOverTime * step;
            if (emitCarry >= 1f)
            {
                var n = (int)emitCarry;
                emitCarry -= n;
                Spawn(n);
            }

            cycleTime = end;
            remaining -= step;
            if (cycleTime >= cycle)
            {
                if (Looping)
                {
                    cycleTime = 0f;
                    nextBurst = 0;
                }
                else
                {
                    emitting = false;
                }
            }

            if (remaining <= 0f)
            {
                break;
            }
        }
    }

    private void Spawn(int n)
    {
        if (n <= 0 || count >= pool.Length)
        {
            return;
        }

        var random = Services.Random;
        var origin = Transform.Position;
        var half = SpreadAngle * 0.5f;
        for (var k = 0; k < n && count < pool.Length; k++)
        {
            var angle = (EmitAngle + random.Range(-half, half)) * (MathF.PI / 180f);
            var speed = random.Range(StartSpeedMin, StartSpeedMax);
            var offset = Vector3.Zero;
            if (ShapeRadius > 0f)
            {
                var r = ShapeRadius * MathF.Sqrt(random.Range(0f, 1f));
                var a = random.Range(0f, 2f * MathF.PI);
                offset = new Vector3(MathF.Cos(a) * r, MathF.Sin(a) * r, 0f);
            }

            pool[count++] = new Particle
            {
                Position = origin + offset,
                Velocity = new Vector3(MathF.Cos(angle) * speed, MathF.Sin(angle) * speed, 0f),
                Age = 0f,
                Lifetime = StartLifetime,
                Size = StartSize,
                Color = StartColor,
            };
        }
    }

    private void SortBursts()
    {
        for (var i = 1; i < bursts.Count; i++)
        {
            var item = bursts[i];
            var j = i - 1;
            while (j >= 0 && bursts[j].Time > item.Time)
            {
                bursts[j + 1] = bursts[j];
                j--;
            }

            bursts[j + 1] = item;
        }
    }

    // ------------------------------------------------------------ child systems

    private enum Op
    {
        Play,
        Stop,
        Clear,
    }

    private static void ForEachBelow(GameObject obj, Op op)
    {
        var children = obj.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (child.IsGone)
            {
                continue;
            }

            var components = child.Components;
            for (var c = 0; c < components.Count; c++)
            {
                if (components[c] is ParticleSystem ps && !ps.IsGone)
                {
                    switch (op)
                    {
                        case Op.Play:
                            if (ps.IsActiveAndEnabled)
                            {
                                ps.PlaySelf();
                            }

                            break;
                        case Op.Stop:
                            ps.StopSelf();
                            break;
                        case Op.Clear:
                            ps.ClearSelf();
                            break;
                    }
                }
            }

            ForEachBelow(child, op);
        }
    }

    private static bool AnyAliveBelow(GameObject obj)
    {
        var children = obj.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            var components = child.Components;
            for (var c = 0; c < components.Count; c++)
            {
                if (components[c] is ParticleSystem ps && !ps.IsGone && (ps.emitting || ps.count > 0))
                {
                    return true;
                }
            }

            if (AnyAliveBelow(child))
            {
                return true;
            }
        }

        return false;
    }
}
