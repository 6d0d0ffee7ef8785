using System.Collections;
using Hedgerow.Engine.Platform;

namespace Hedgerow.Engine;

/// <summary>
/// Runs timed routines (C# iterators). A routine's first step runs inside the
/// start call; later steps run once a frame after the per-frame hooks, when
/// their wait is over. Nothing resumes in the frame in which it yielded.
/// </summary>
public sealed class RoutineScheduler
{
    // Tolerance on time comparisons so that N frames of 1/N s add up to a whole second.
    private const double Epsilon = 1e-6;

    private readonly World world;
    private readonly List<Routine> running = new();

    internal RoutineScheduler(World world) => this.world = world;

    /// <summary>Number of routines not yet ended (for tests and diagnostics).</summary>
    public int Count
    {
        get
        {
            var n = 0;
            foreach (var r in running)
            {
                if (!r.Handle.IsFinished)
                {
                    n++;
                }
            }

            return n;
        }
    }

    public Coroutine Start(Behaviour owner, IEnumerator body)
    {
        var handle = new Coroutine(owner);
        if (owner.IsGone || !owner.GameObject.IsLive || !owner.GameObject.ActiveInHierarchy)
        {
            world.Services.Log.Warning($"Routine not started: object '{owner.GameObject.Name}' is inactive.");
            handle.IsFinished = true;
            return handle;
        }

        var routine = new Routine(handle);
        routine.Stack.Push(body);
        running.Add(routine);
        Advance(routine);
        return handle;
    }

    public void Stop(Coroutine? handle)
    {
        if (handle is not null)
        {
            handle.IsFinished = true;
        }
    }

    public void StopAll(Behaviour owner)
    {
        foreach (var r in running)
        {
            if (r.Handle.Owner == owner)
            {
                r.Handle.IsFinished = true;
            }
        }
    }

    internal void StopAllOf(GameObject obj)
    {
        foreach (var r in running)
        {
            if (!r.Handle.IsFinished && r.Handle.Owner.GameObject == obj)
            {
                r.Handle.IsFinished = true;
            }
        }
    }

    /// <summary>Resumes every routine whose wait is over. Called once a frame.</summary>
    internal void Tick()
    {
        var frame = world.Time.FrameCount;

        // Routines started during this pass are appended; they already ran their first step.
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var r = running[i];
            if (r.Handle.IsFinished || r.YieldFrame >= frame)
            {
                continue;
            }

            bool ready;
            try
            {
                ready = IsReady(r);
            }
            catch (Exception ex) when (ex is not OutOfMemoryException)
            {
                // A wait condition belongs to its routine: it fails the same way.
                Fail(r, r.Stack.Peek(), ex);
                continue;
            }

            if (ready)
            {
                Advance(r);
            }
        }

        running.RemoveAll(static r => r.Handle.IsFinished);
    }

    /// <summary>Ends a routine that threw and reports it, naming the owner's type and the routine's method.</summary>
    private void Fail(Routine r, IEnumerator failing, Exception ex)
    {
        r.Handle.IsFinished = true;
        var owner = r.Handle.Owner;
        world.ReportFailure(ex, owner.GetType().Name + "." + RoutineName(failing) + " (routine)", owner.IsAttached ? owner.GameObject : null);
    }

    /// <summary>The method an iterator was written as ("&lt;SpawnLoop&gt;d__4" is SpawnLoop), else its type's name.</summary>
    private static string RoutineName(IEnumerator body)
    {
        var name = body.GetType().Name;
        var close = name.IndexOf('>', StringComparison.Ordinal);
        return name.StartsWith('<') && close > 1 ? name[1..close] : name;
    }

    private bool IsReady(Routine r)
    {
        switch (r.Wait)
        {
            case null:
                return true;
            case WaitKind.Scaled:
                return world.Time.TimeExact + Epsilon >= r.ResumeAt;
            case WaitKind.Realtime:
                return world.Time.UnscaledTimeExact + Epsilon >= r.ResumeAt;
            case WaitKind.Until:
                return r.Condition!();
            case WaitKind.While:
                return !r.Condition!();
            case WaitKind.Other:
                return r.Other!.IsFinished;
            default:
                return true;
        }
    }

    private void Advance(Routine r)
    {
        r.Wait = null;
        r.Condition = null;
        r.Other = null;
        while (!r.Handle.IsFinished)
        {
            var owner = r.Handle.Owner;
            if (owner.IsGone || !owner.GameObject.ActiveInHierarchy)
            {
                r.Handle.IsFinished = true;
                return;
            }

            var top = r.Stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception ex) when (ex is not OutOfMemoryException)
            {
                Fail(r, top, ex);
                return;
            }

            if (r.Handle.IsFinished)
            {
                return;
            }

            if (!moved)
            {
                r.Stack.Pop();
                if (r.Stack.Count == 0)
                {
                    r.Handle.IsFinished = true;
                    return;
                }

                continue;
            }

            var yielded = top.Current;
            if (yielded is IEnumerator nested)
            {
                r.Stack.Push(nested);
                continue;
            }

            r.YieldFrame = world.Time.FrameCount;
            switch (yielded)
            {
                case WaitForSeconds w:
                    r.Wait = WaitKind.Scaled;
                    r.ResumeAt = world.Time.TimeExact + w.Seconds;
                    break;
                case WaitForSecondsRealtime w:
                    r.Wait = WaitKind.Realtime;
                    r.ResumeAt = world.Time.UnscaledTimeExact + w.Seconds;
                    break;
                case WaitUntil w:
                    r.Wait = WaitKind.Until;
                    r.Condition = w.Condition;
                    break;
                case WaitWhile w:
                    r.Wait = WaitKind.While;
                    r.Condition = w.Condition;
                    break;
                case Coroutine other:
                    r.Wait = WaitKind.Other;
                    r.Other = other;
                    break;
                default:
                    r.Wait = null;
                    break;
            }

            return;
        }
    }

    private enum WaitKind
    {
        Scaled,
        Realtime,
        Until,
        While,
        Other,
    }

    private sealed class Routine(Coroutine handle)
    {
        public Coroutine Handle { get; } = handle;

        public Stack<IEnumerator> Stack { get; } = new();

        public WaitKind? Wait;
        public double ResumeAt;
        public int YieldFrame;
        public Func<bool>? Condition;
        public Coroutine? Other;
    }
}
