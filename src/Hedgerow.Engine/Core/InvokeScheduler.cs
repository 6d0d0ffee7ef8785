/*
 * Keeps a list of pending calls, each holding a method found by reflection and the game time at
 * which it falls due. Schedule adds entries, Cancel only marks them, and Tick runs those that are
 * due and then sweeps out the marked ones. Entries are structs, so a change to one must be written
 * back to the list.
 */
using System.Reflection;
using Hedgerow.Engine.Platform;

namespace Hedgerow.Engine;

/// <summary>
/// Delayed calls of a parameterless method by name, on game time. Cancelled by
/// name or all at once; dropped when the owner is destroyed.
/// </summary>
public sealed class InvokeScheduler
{
    /// <summary>
    /// Shared by all schedulers, hence the lock in Resolve. Failed lookups are stored as null, so a
    /// missing name is searched for once per type.
    /// </summary>
    private static readonly Dictionary<(Type, string), MethodInfo?> MethodCache = new();

    private readonly World world;
    private readonly List<Entry> entries = new();

    internal InvokeScheduler(World world) => this.world = world;

    internal void Schedule(Behaviour owner, string methodName, float delay)
    {
        var method = Resolve(owner.GetType(), methodName);
        if (method is null)
        {
            world.Services.Log.Warning($"Delayed call: '{owner.GetType().Name}' has no parameterless method '{methodName}'.");
            return;
        }

        // A negative delay counts as 0. At game time 10, a delay of 0.5 falls due at 10.5.
        entries.Add(new Entry
        {
            Owner = owner,
            Name = methodName,
            Method = method,
            DueAt = world.Time.TimeExact + Math.Max(0f, delay),
            ScheduledFrame = world.Time.FrameCount,
        });
    }

    internal void Cancel(Behaviour owner, string? methodName)
    {
        // Entries are marked, not removed, because a called method may cancel while Tick is
        // walking the list by index.
        for (var i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            if (e.Owner == owner && (methodName is null || e.Name == methodName))
            {
                e.Cancelled = true;
                entries[i] = e;
            }
        }
    }

    internal bool IsScheduled(Behaviour owner, string methodName)
    {
        foreach (var e in entries)
        {
            if (!e.Cancelled && e.Owner == owner && e.Name == methodName)
            {
                return true;
            }
        }

        return false;
    }

    internal void Tick()
    {
        var now = world.Time.TimeExact;
        var frame = world.Time.FrameCount;
        // Fixed before the loop, so calls scheduled by the methods run here wait for a later Tick.
        var count = entries.Count;
        for (var i = 0; i < count; i++)
        {
            var e = entries[i];
            // A call scheduled in frame 7 runs in frame 8 at the earliest, even with delay 0. The
            // small margin absorbs rounding in the summed time: 10.4999995 counts as having
            // reached 10.5.
            if (e.Cancelled || e.ScheduledFrame >= frame || now + 1e-6 < e.DueAt)
            {
                continue;
            }

            // Marked before the call, so the method sees itself as no longer scheduled and can
            // schedule itself again.
            e.Cancelled = true;
            entries[i] = e;
            if (e.Owner.IsGone)
            {
                continue;
            }

            try
            {
                e.Method.Invoke(e.Owner, null);
            }
            catch (TargetInvocationException ex) when (ex.InnerException is { } inner and not OutOfMemoryException)
            {
                // Reflection wraps what the method throws, so the inner exception is reported and
                // the loop goes on to the next entry.
                world.ReportFailure(inner, e.Owner.GetType().Name + "." + e.Name + " (delayed call)", e.Owner.GameObject);
            }
        }

        entries.RemoveAll(static e => e.Cancelled);
    }

    private static MethodInfo? Resolve(Type type, string name)
    {
        lock (MethodCache)
        {
            if (!MethodCache.TryGetValue((type, name), out var method))
            {
                // Searches one class at a time from the owner's type upwards, because a single
                // lookup on the derived type would not return private methods declared in a base
                // class.
                for (var t = type; t is not null && method is null; t = t.BaseType)
                {
                    method = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes);
                }

                MethodCache[(type, name)] = method;
            }

            return method;
        }
    }

    private struct Entry
    {
        public Behaviour Owner;
        public string Name;
        public MethodInfo Method;
        public double DueAt;
        public int ScheduledFrame;
        public bool Cancelled;
    }
}
