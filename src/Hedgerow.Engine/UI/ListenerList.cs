/*
 * Runs listeners in the order they were added and lets them add, remove or invoke again during a
 * call. Removal only marks an entry, which Invoke and Count then skip. Compact deletes marked
 * entries once no Invoke is running, so the indexes of a running loop stay valid.
 */
using System.Runtime.ExceptionServices;

namespace Hedgerow.Engine.UI;

/// <summary>
/// The listener bookkeeping behind <see cref="UiEvent"/> and <see cref="UiEvent{T}"/>:
/// call order, removal while running, and every listener running even when one throws.
/// </summary>
internal sealed class ListenerList<TArg>
{
    private readonly List<Listener> listeners = new();
    /// <summary>
    /// Invoke calls now on the stack; above 1 when a listener invokes the list again.
    /// </summary>
    private int depth;
    private bool hasRemoved;

    public int Count
    {
        get
        {
            var n = 0;
            foreach (var l in listeners)
            {
                if (!l.Removed)
                {
                    n++;
                }
            }

            return n;
        }
    }

    public void Add(Listener listener) => listeners.Add(listener);

    /// <summary>Removes the first listener added with this delegate.</summary>
    public void RemoveFirst(Delegate action)
    {
        foreach (var l in listeners)
        {
            // Skipping marked entries lets a second removal during a call reach the next
            // duplicate.
            if (!l.Removed && l.Target.Equals(action))
            {
                l.Removed = true;
                hasRemoved = true;
                break;
            }
        }

        Compact();
    }

    public void RemoveAll()
    {
        foreach (var l in listeners)
        {
            l.Removed = true;
        }

        hasRemoved = true;
        Compact();
    }

    public void Invoke(TArg argument)
    {
        ExceptionDispatchInfo? failure = null;
        // Fixed before the loop, so a listener added during the call first runs on the next
        // Invoke.
        var count = listeners.Count;
        depth++;
        try
        {
            for (var i = 0; i < count; i++)
            {
                var l = listeners[i];
                if (l.Removed)
                {
                    continue;
                }

                try
                {
                    l.Invoke(argument);
                }
                catch (Exception ex) when (ex is not OutOfMemoryException)
                {
                    // Keeps the first exception only, rethrown with its stack trace after the
                    // remaining listeners have run.
                    failure ??= ExceptionDispatchInfo.Capture(ex);
                }
            }
        }
        finally
        {
            depth--;
            Compact();
        }

        failure?.Throw();
    }

    private void Compact()
    {
        // A nested Invoke ends at depth 1 and deletes nothing; the outer one reaches 0 and does.
        if (depth == 0 && hasRemoved)
        {
            listeners.RemoveAll(static l => l.Removed);
            hasRemoved = false;
        }
    }

    internal abstract class Listener
    {
        public bool Removed;

        /// <summary>The delegate the listener was added with (what removal matches).</summary>
        public abstract Delegate Target { get; }

        public abstract void Invoke(TArg argument);
    }
}
