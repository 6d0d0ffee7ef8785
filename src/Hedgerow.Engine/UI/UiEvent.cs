using System.Runtime.ExceptionServices;

namespace Hedgerow.Engine.UI;

/// <summary>
/// A list of listeners called in the order they were added (a button's click).
/// Listeners with a bound argument are stored once when added, so invoking
/// allocates nothing. Listeners added while the event runs are first called
/// the next time; removed ones are skipped at once. Every listener runs even
/// when one throws; the first failure is rethrown afterwards.
/// </summary>
public sealed class UiEvent
{
    private readonly List<Listener> listeners = new();
    private int depth;
    private bool hasRemoved;

    public int ListenerCount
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

    public void AddListener(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        listeners.Add(new PlainListener(action));
    }

    /// <summary>Calls <paramref name="action"/> with <paramref name="argument"/> (e.g. a hero button with its hero's name).</summary>
    public void AddListener<T>(Action<T> action, T argument)
    {
        ArgumentNullException.ThrowIfNull(action);
        listeners.Add(new BoundListener<T>(action, argument));
    }

    /// <summary>Removes the first listener added with this action.</summary>
    public void RemoveListener(Action action) => RemoveFirst(action);

    /// <summary>Removes the first listener added with this action, whatever its argument.</summary>
    public void RemoveListener<T>(Action<T> action) => RemoveFirst(action);

    public void RemoveAllListeners()
    {
        foreach (var l in listeners)
        {
            l.Removed = true;
        }

        hasRemoved = true;
        Compact();
    }

    public void Invoke()
    {
        ExceptionDispatchInfo? failure = null;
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
                    l.Invoke();
                }
                catch (Exception ex) when (ex is not OutOfMemoryException)
                {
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

    private void RemoveFirst(Delegate action)
    {
        foreach (var l in listeners)
        {
            if (!l.Removed && l.Target.Equals(action))
            {
                l.Removed = true;
                hasRemoved = true;
                break;
            }
        }

        Compact();
    }

    private void Compact()
    {
        if (depth == 0 && hasRemoved)
        {
            listeners.RemoveAll(static l => l.Removed);
            hasRemoved = false;
        }
    }

    private abstract class Listener
    {
        public bool Removed;

        public abstract Delegate Target { get; }

        public abstract void Invoke();
    }

    private sealed class PlainListener(Action action) : Listener
    {
        public override Delegate Target => action;

        public override void Invoke() => action();
    }

    private sealed class BoundListener<T>(Action<T> action, T argument) : Listener
    {
        public override Delegate Target => action;

        public override void Invoke() => action(argument);
    }
}

/// <summary>A list of listeners that take a value (a slider's value changes); same rules as <see cref="UiEvent"/>.</summary>
public sealed class UiEvent<T>
{
    private readonly List<Entry> listeners = new();
    private int depth;
    private bool hasRemoved;

    public int ListenerCount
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

    public void AddListener(Action<T> action)
    {
        ArgumentNullException.ThrowIfNull(action);
        listeners.Add(new Entry(action));
    }

    public void RemoveListener(Action<T> action)
    {
        foreach (var l in listeners)
        {
            if (!l.Removed && l.Action.Equals(action))
            {
                l.Removed = true;
                hasRemoved = true;
                break;
            }
        }

        Compact();
    }

    public void RemoveAllListeners()
    {
        foreach (var l in listeners)
        {
            l.Removed = true;
        }

        hasRemoved = true;
        Compact();
    }

    public void Invoke(T value)
    {
        ExceptionDispatchInfo? failure = null;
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
                    l.Action(value);
                }
                catch (Exception ex) when (ex is not OutOfMemoryException)
                {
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
        if (depth == 0 && hasRemoved)
        {
            listeners.RemoveAll(static l => l.Removed);
            hasRemoved = false;
        }
    }

    private sealed class Entry(Action<T> action)
    {
        public readonly Action<T> Action = action;
        public bool Removed;
    }
}
