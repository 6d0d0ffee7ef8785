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
    private readonly ListenerList<ValueTuple> listeners = new();

    public int ListenerCount => listeners.Count;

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
    public void RemoveListener(Action action) => listeners.RemoveFirst(action);

    /// <summary>Removes the first listener added with this action, whatever its argument.</summary>
    public void RemoveListener<T>(Action<T> action) => listeners.RemoveFirst(action);

    public void RemoveAllListeners() => listeners.RemoveAll();

    public void Invoke() => listeners.Invoke(default);

    private sealed class PlainListener(Action action) : ListenerList<ValueTuple>.Listener
    {
        public override Delegate Target => action;

        public override void Invoke(ValueTuple unused) => action();
    }

    private sealed class BoundListener<T>(Action<T> action, T argument) : ListenerList<ValueTuple>.Listener
    {
        public override Delegate Target => action;

        public override void Invoke(ValueTuple unused) => action(argument);
    }
}

/// <summary>A list of listeners that take a value (a slider's value changes); same rules as <see cref="UiEvent"/>.</summary>
public sealed class UiEvent<T>
{
    private readonly ListenerList<T> listeners = new();

    public int ListenerCount => listeners.Count;

    public void AddListener(Action<T> action)
    {
        ArgumentNullException.ThrowIfNull(action);
        listeners.Add(new Entry(action));
    }

    public void RemoveListener(Action<T> action) => listeners.RemoveFirst(action);

    public void RemoveAllListeners() => listeners.RemoveAll();

    public void Invoke(T value) => listeners.Invoke(value);

    private sealed class Entry(Action<T> action) : ListenerList<T>.Listener
    {
        public override Delegate Target => action;

        public override void Invoke(T argument) => action(argument);
    }
}
