using System.Collections;
using System.Reflection;

namespace Hedgerow.Engine;

/// <summary>
/// A component with an enabled flag and the hooks the runtime calls. A hook runs
/// only while the object is live (in a scene or created from a template).
/// </summary>
public abstract class Behaviour : Component
{
    private bool enabled = true;

    internal bool awoken;
    internal bool started;
    internal bool enabledCalled;
    internal bool startQueued;
    internal long sequence;
    internal readonly int order;
    internal readonly bool hasUpdate;

    protected Behaviour()
    {
        var info = BehaviourTypeInfo.Get(GetType());
        order = info.Order;
        hasUpdate = info.HasUpdate;
    }

    /// <summary>The behaviour's own switch, separate from its object's active flag.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }

            enabled = value;
            if (IsAttached)
            {
                GameObject.World.OnBehaviourEnabledChanged(this);
            }
        }
    }

    /// <summary>Object active in the hierarchy and the behaviour enabled.</summary>
    public bool IsActiveAndEnabled => enabled && !IsGone && GameObject.ActiveInHierarchy;

    /// <summary>At creation (for an object created inactive: at its first activation).</summary>
    protected internal virtual void Awake()
    {
    }

    /// <summary>Whenever object-active-and-behaviour-enabled becomes true.</summary>
    protected internal virtual void OnEnable()
    {
    }

    /// <summary>Whenever object-active-and-behaviour-enabled becomes false (also before a destroy).</summary>
    protected internal virtual void OnDisable()
    {
    }

    /// <summary>Once, before the first frame, while active and enabled.</summary>
    protected internal virtual void Start()
    {
    }

    /// <summary>Each frame while active and enabled (also at time scale 0).</summary>
    protected internal virtual void Update()
    {
    }

    /// <summary>When another collider begins to overlap a collider of this object.</summary>
    protected internal virtual void OnTriggerEnter(Collider other)
    {
    }

    /// <summary>When the object or the component is destroyed (only after creation ran).</summary>
    protected internal virtual void OnDestroy()
    {
    }

    /// <summary>Starts a timed routine; its first step runs inside this call.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => GameObject.World.Routines.Start(this, routine);

    public void StopCoroutine(Coroutine? handle) => GameObject.World.Routines.Stop(handle);

    public void StopAllCoroutines() => GameObject.World.Routines.StopAll(this);

    /// <summary>Calls the parameterless method <paramref name="methodName"/> after <paramref name="delay"/> seconds of game time.</summary>
    public void Invoke(string methodName, float delay) => GameObject.World.Invokes.Schedule(this, methodName, delay);

    public void CancelInvoke(string methodName) => GameObject.World.Invokes.Cancel(this, methodName);

    public void CancelInvoke() => GameObject.World.Invokes.Cancel(this, null);

    public bool IsInvoking(string methodName) => GameObject.World.Invokes.IsScheduled(this, methodName);
}

/// <summary>Per-type facts read once by reflection: execution order and whether Update is overridden.</summary>
internal sealed class BehaviourTypeInfo
{
    private static readonly Dictionary<Type, BehaviourTypeInfo> Cache = new();

    public int Order { get; private init; }

    public bool HasUpdate { get; private init; }

    public static BehaviourTypeInfo Get(Type type)
    {
        lock (Cache)
        {
            if (!Cache.TryGetValue(type, out var info))
            {
                var update = type.GetMethod(nameof(Behaviour.Update), BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
                info = new BehaviourTypeInfo
                {
                    Order = type.GetCustomAttribute<ExecutionOrderAttribute>()?.Order ?? 0,
                    HasUpdate = update is not null && update.DeclaringType != typeof(Behaviour),
                };
                Cache[type] = info;
            }

            return info;
        }
    }
}
