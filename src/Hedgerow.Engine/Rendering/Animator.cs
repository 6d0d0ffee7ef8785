namespace Hedgerow.Engine.Rendering;

/// <summary>Which clock an animator runs on.</summary>
public enum AnimatorUpdateMode
{
    /// <summary>Scaled game time: stands still at time scale 0.</summary>
    Normal,

    /// <summary>Real time: runs on while the game is paused.</summary>
    UnscaledTime,
}

/// <summary>One state of an animator: a clip of <see cref="Length"/> seconds, looping or played once.</summary>
public sealed class AnimatorState
{
    internal AnimatorState(string name, float length, bool loop, string? next)
    {
        Name = name;
        Hash = Animator.StringToHash(name);
        Length = length < 0f ? 0f : length;
        Loop = loop;
        Next = next;
        NextHash = next is null ? 0 : Animator.StringToHash(next);
    }

    public string Name { get; }

    public float Length { get; }

    public bool Loop { get; }

    /// <summary>State that follows when a clip played once has ended; none holds the last frame.</summary>
    public string? Next { get; }

    internal int Hash { get; }

    internal int NextHash { get; }
}

/// <summary>
/// A small animation state machine. Scene code registers states (name, length,
/// loop, next state) and trigger transitions; the renderer reads the current
/// state and its normalized time. A trigger stays set until a transition uses
/// it. Transitions are checked once per frame (also at time scale 0), any-state
/// transitions first; then the clip advances by the chosen clock times
/// <see cref="Speed"/>.
/// </summary>
public sealed class Animator : Behaviour
{
    // Chained once-states of zero length are followed at most this far in one frame.
    private const int MaxHopsPerFrame = 8;
    private const int AnyState = -1;

    private readonly List<AnimatorState> states = new();
    private readonly List<(int From, int Trigger, int To)> transitions = new();
    private readonly HashSet<int> triggers = new();
    private readonly Dictionary<int, bool> bools = new();
    private readonly Dictionary<int, float> floats = new();
    private readonly Dictionary<int, int> integers = new();
    private int current = -1;
    private float stateTime;

    /// <summary>Playback speed multiplier (0 holds the clip).</summary>
    public float Speed { get; set; } = 1f;

    public AnimatorUpdateMode UpdateMode { get; set; }

    public IReadOnlyList<AnimatorState> States => states;

    /// <summary>Name of the state now playing; empty before any state is registered.</summary>
    public string CurrentStateName => current >= 0 ? states[current].Name : string.Empty;

    /// <summary>Id of the state now playing (<see cref="StringToHash"/> of its name); 0 before any state is registered.</summary>
    public int CurrentStateHash => current >= 0 ? states[current].Hash : 0;

    /// <summary>Seconds of clip time into the current state.</summary>
    public float StateTime => stateTime;

    /// <summary>Position in the current clip, 0 to 1 (looping clips wrap; a clip played once holds at 1).</summary>
    public float NormalizedTime
    {
        get
        {
            if (current < 0)
            {
                return 0f;
            }

            var length = states[current].Length;
            return length > 0f ? Math.Clamp(stateTime / length, 0f, 1f) : 1f;
        }
    }

    /// <summary>The stable id of a parameter or state name (what the string overloads use).</summary>
    public static int StringToHash(string name)
    {
        // FNV-1a over the UTF-16 code units: stable across runs and allocation-free.
        unchecked
        {
            var hash = (int)2166136261;
            foreach (var ch in name)
            {
                hash = (hash ^ ch) * 16777619;
            }

            return hash;
        }
    }

    // ------------------------------------------------------------ set-up

    /// <summary>Registers a state; the first one registered is where the animator starts.</summary>
    public AnimatorState AddState(string name, float length, bool loop = false, string? next = null)
    {
        if (FindState(StringToHash(name)) >= 0)
        {
            throw new ArgumentException($"Animator state '{name}' is registered already.", nameof(name));
        }

        var state = new AnimatorState(name, length, loop, next);
        states.Add(state);
        if (current < 0)
        {
            current = 0;
            stateTime = 0f;
        }

        return state;
    }

    /// <summary>While in <paramref name="fromState"/>, the trigger moves to <paramref name="toState"/>.</summary>
    public void AddTransition(string fromState, string trigger, string toState) =>
        transitions.Add((StringToHash(fromState), StringToHash(trigger), StringToHash(toState)));

    /// <summary>From whatever state is playing, the trigger moves to <paramref name="toState"/> (restarting it when it is the current one).</summary>
    public void AddAnyStateTransition(string trigger, string toState) =>
        transitions.Add((AnyState, StringToHash(trigger), StringToHash(toState)));

    public bool HasState(string name) => FindState(StringToHash(name)) >= 0;

    public bool IsInState(string name) => current >= 0 && states[current].Hash == StringToHash(name);

    /// <summary>Jumps to a state at once, from its start; an unknown name changes nothing.</summary>
    public void Play(string stateName)
    {
        var index = FindState(StringToHash(stateName));
        if (index >= 0)
        {
            Enter(index);
        }
    }

    // ------------------------------------------------------------ parameters

    public void SetTrigger(string name) => triggers.Add(StringToHash(name));

    public void SetTrigger(int id) => triggers.Add(id);

    public void ResetTrigger(string name) => triggers.Remove(StringToHash(name));

    public void ResetTrigger(int id) => triggers.Remove(id);

    public bool IsTriggerSet(string name) => triggers.Contains(StringToHash(name));

    public void SetBool(string name, bool value) => bools[StringToHash(name)] = value;

    public bool GetBool(string name) => bools.TryGetValue(StringToHash(name), out var v) && v;

    public void SetFloat(string name, float value) => floats[StringToHash(name)] = value;

    public float GetFloat(string name) => floats.TryGetValue(StringToHash(name), out var v) ? v : 0f;

    public void SetInteger(string name, int value) => integers[StringToHash(name)] = value;

    public int GetInteger(string name) => integers.TryGetValue(StringToHash(name), out var v) ? v : 0;

    // ------------------------------------------------------------ frame

    protected internal override void Update()
    {
        if (current < 0)
        {
            return;
        }

        ApplyTransition();
        var dt = (UpdateMode == AnimatorUpdateMode.UnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime) * Speed;
        if (dt > 0f)
        {
            Advance(dt);
        }
    }

    private void ApplyTransition()
    {
        if (triggers.Count == 0)
        {
            return;
        }

        // Any-state transitions take precedence, then the current state's own, in registration order.
        for (var pass = 0; pass < 2; pass++)
        {
            var from = pass == 0 ? AnyState : states[current].Hash;
            for (var i = 0; i < transitions.Count; i++)
            {
                var t = transitions[i];
                if (t.From != from || !triggers.Contains(t.Trigger))
                {
                    continue;
                }

                var to = FindState(t.To);
                if (to < 0)
                {
                    continue;
                }

                triggers.Remove(t.Trigger);
                Enter(to);
                return;
            }
        }
    }

    private void Advance(float dt)
    {
        stateTime += dt;
        for (var hop = 0; hop < MaxHopsPerFrame; hop++)
        {
            var state = states[current];
            if (state.Loop)
            {
                if (state.Length > 0f && stateTime >= state.Length)
                {
                    stateTime %= state.Length;
                }

                return;
            }

            if (stateTime < state.Length)
            {
                return;
            }

            var next = state.Next is null ? -1 : FindState(state.NextHash);
            if (next < 0)
            {
                stateTime = state.Length;
                return;
            }

            stateTime -= state.Length;
            current = next;
        }
    }

    private void Enter(int index)
    {
        current = index;
        stateTime = 0f;
    }

    private int FindState(int hash)
    {
        for (var i = 0; i < states.Count; i++)
        {
            if (states[i].Hash == hash)
            {
                return i;
            }
        }

        return -1;
    }
}
