using System.Numerics;
using System.Runtime.ExceptionServices;
using Hedgerow.Engine.Platform;
using Hedgerow.Engine.UI;

namespace Hedgerow.Engine;

/// <summary>
/// The runtime: objects, their hooks, time, routines, scenes, physics and the UI
/// focus system, advanced one frame at a time by a host.
///
/// Frame order (one call of <see cref="Step"/>):
///   1. time advances (scaled and unscaled);
///   2. input: the input service refreshes this frame's presses;
///   3. UI: pointer hover and clicks, focus navigation, submit and cancel
///      (before the components' own per-frame key checks, so a key that moves
///      focus this frame is also visible to them in step 6, and the focus
///      before it stays readable as UiSystem.FocusAtFrameStart);
///   4. first activations (Start) of every component that is due;
///   5. physics: trigger contacts that began since the last frame;
///   6. per-frame hooks (Update), by execution order then creation order;
///   7. delayed calls, then timed routines whose waits are over;
///   8. audio: fades and streams advance on real time;
///   9. end of frame: deferred destroys, then the frame's saved values are
///      handed to the save writer (written off this thread), then a requested
///      scene load (which waits until the save file is written);
///  10. the host renders (outside this call). A host that draws first calls
///      <see cref="StartLoadedScene"/>: after a frame that loaded a scene it
///      runs the new scene's first activations there and then, so no scene is
///      drawn before its components have started; otherwise (and in the
///      headless host, whose tests may set a freshly loaded scene up) they run
///      at step 4 of the next frame.
/// </summary>
public sealed class World
{
    [ThreadStatic]
    private static World? current;

    private readonly List<GameObject> objects = new();
    private readonly List<Behaviour> updateList = new();
    private readonly List<Behaviour> updateAdds = new();
    private readonly List<Behaviour> pendingStart = new();
    private readonly List<EngineObject> destroyQueue = new();
    private readonly Stack<List<GameObject>> buildStack = new();
    private readonly Dictionary<string, Action<World>> scenes = new(StringComparer.Ordinal);
    private readonly List<Behaviour> hookScratch = new();
    private readonly List<GameObject> objectScratch = new();
    private Exception? lastReported;
    private string? pendingScene;
    private bool loadedAtFrameEnd;
    private long sequence;
    private bool objectsDirty;

    public World(Services services)
    {
        Services = services;
        Time = new GameTime();
        Routines = new RoutineScheduler(this);
        Invokes = new InvokeScheduler(this);
        Physics = new PhysicsWorld(this);
        Ui = new UiSystem(this);
        current = this;
    }

    /// <summary>The world most recently created on this thread (what `new GameObject()` joins).</summary>
    public static World? Current => current;

    public Services Services { get; }

    public GameTime Time { get; }

    public RoutineScheduler Routines { get; }

    public InvokeScheduler Invokes { get; }

    public PhysicsWorld Physics { get; }

    public UiSystem Ui { get; }

    /// <summary>The host's run options; they survive scene loads.</summary>
    public RunOptions Options { get; } = new();

    public string ActiveSceneName { get; private set; } = string.Empty;

    /// <summary>Raised with the scene's name once a scene is loaded and live (a host may log it).</summary>
    public event Action<string>? SceneLoaded;

    /// <summary>Live objects, in creation order (may hold destroyed ones until the frame ends).</summary>
    public ReadOnlyItems<GameObject> Objects => new(objects);

    /// <summary>Makes this world the one that new objects join.</summary>
    public void MakeCurrent() => current = this;

    // ---------------------------------------------------------------- frame

    /// <summary>Runs one frame of <paramref name="frameSeconds"/> real seconds.</summary>
    public void Step(float frameSeconds)
    {
        current = this;
        loadedAtFrameEnd = false;
        Time.Advance(frameSeconds);
        Services.Input.BeginFrame();
        Ui.Process();
        RunPendingStarts();
        Physics.Step();
        RunUpdates();
        Invokes.Tick();
        Routines.Tick();
        Services.Audio.Update(frameSeconds);
        EndOfFrame();
    }

    /// <summary>
    /// When the frame just run ended in a scene load, runs the first activations that load made due
    /// (they would otherwise wait for step 4 of the next frame); else does nothing. For a host that
    /// draws, between <see cref="Step"/> and drawing.
    /// </summary>
    public void StartLoadedScene()
    {
        if (loadedAtFrameEnd)
        {
            loadedAtFrameEnd = false;
            RunPendingStarts();
        }
    }

    private void RunPendingStarts()
    {
        // Index loop: starts may create objects whose starts join this pass.
        for (var i = 0; i < pendingStart.Count; i++)
        {
            var b = pendingStart[i];
            if (b.IsGone || b.started)
            {
                b.startQueued = false;
                continue;
            }

            if (!b.IsActiveAndEnabled)
            {
                continue;
            }

            b.started = true;
            b.startQueued = false;
            SafeCall(b, HookKind.Start);
        }

        pendingStart.RemoveAll(static b => !b.startQueued);
    }

    private void RunUpdates()
    {
        // Behaviours that came alive since the last pass join here, never mid-pass.
        foreach (var added in updateAdds)
        {
            if (!added.IsGone)
            {
                InsertSorted(updateList, added);
            }
        }

        updateAdds.Clear();
        var count = updateList.Count;
        for (var i = 0; i < count; i++)
        {
            var b = updateList[i];
            if (b.started && b.IsActiveAndEnabled)
            {
                SafeCall(b, HookKind.Update);
            }
        }
    }

    private void EndOfFrame()
    {
        // Destroys requested during the destroys themselves are honoured in the same pass.
        for (var i = 0; i < destroyQueue.Count; i++)
        {
            switch (destroyQueue[i])
            {
                case GameObject go:
                    DestroyImmediate(go);
                    break;
                case Component c:
                    DestroyImmediate(c);
                    break;
            }
        }

        destroyQueue.Clear();
        Services.Save.EndFrame();

        if (pendingScene is not null)
        {
            var name = pendingScene;
            pendingScene = null;
            LoadSceneNow(name);
            loadedAtFrameEnd = true;
        }

        if (objectsDirty)
        {
            objects.RemoveAll(static o => o.destroyed);
            updateList.RemoveAll(static b => b.IsGone);
            objectsDirty = false;
        }
    }

    // ---------------------------------------------------------------- scenes

    /// <summary>Registers a scene built in code under a name.</summary>
    public void RegisterScene(string name, Action<World> build) => scenes[name] = build;

    public bool HasScene(string name) => scenes.ContainsKey(name);

    /// <summary>The names of the registered scenes.</summary>
    public IReadOnlyCollection<string> SceneNames => scenes.Keys;

    /// <summary>Replaces the current scene at the end of this frame.</summary>
    public void LoadScene(string name)
    {
        if (!scenes.ContainsKey(name))
        {
            Services.Log.Error($"Scene '{name}' is not registered.");
            return;
        }

        pendingScene = name;
    }

    /// <summary>Replaces the current scene now: the old scene's objects are gone before the new scene's hooks run.</summary>
    public void LoadSceneNow(string name)
    {
        if (!scenes.TryGetValue(name, out var build))
        {
            Services.Log.Error($"Scene '{name}' is not registered.");
            return;
        }

        current = this;
        objectScratch.Clear();
        foreach (var o in objects)
        {
            if (!o.destroyed && o.Parent is null && !o.persistent)
            {
                objectScratch.Add(o);
            }
        }

        foreach (var o in objectScratch)
        {
            DestroyImmediate(o);
        }

        objectScratch.Clear();
        ActiveSceneName = name;
        BeginBuild();
        try
        {
            build(this);
        }
        finally
        {
            GoLive(EndBuild());
        }

        // A scene change is a checkpoint: what the old scene saved is on disk before the new one runs.
        Services.Save.Flush();
        SceneLoaded?.Invoke(name);
    }

    /// <summary>Keeps an object (its root) across scene loads.</summary>
    public void DontDestroyOnLoad(GameObject obj)
    {
        var root = obj;
        while (root.Parent is not null)
        {
            root = root.Parent;
        }

        root.persistent = true;
    }

    // ---------------------------------------------------------------- templates

    public GameObject Instantiate(Template template, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        current = this;
        BeginBuild();
        GameObject root;
        List<GameObject> batch;
        try
        {
            root = template.Build(this);
        }
        finally
        {
            batch = EndBuild();
        }

        if (parent is not null)
        {
            root.SetParent(parent.GameObject, keepWorldPosition: false);
        }

        root.Transform.Position = position;
        root.Transform.Rotation = rotation;

        if (buildStack.Count > 0)
        {
            // Created while a scene is being built: comes alive with the scene.
            buildStack.Peek().AddRange(batch);
        }
        else
        {
            GoLive(batch);
        }

        return root;
    }

    public GameObject Instantiate(Template template, Vector3 position) => Instantiate(template, position, Quaternion.Identity);

    public T? Instantiate<T>(Template template, Vector3 position, Quaternion rotation, Transform? parent = null) where T : class =>
        Instantiate(template, position, rotation, parent).GetComponent<T>();

    internal GameObject BuildDormant(Template template)
    {
        BeginBuild();
        try
        {
            return template.Build(this);
        }
        finally
        {
            EndBuild();
        }
    }

    private void BeginBuild() => buildStack.Push(new List<GameObject>());

    private List<GameObject> EndBuild() => buildStack.Pop();

    internal void RegisterNewObject(GameObject obj)
    {
        obj.sequence = ++sequence;
        if (buildStack.Count > 0)
        {
            buildStack.Peek().Add(obj);
            return;
        }

        obj.live = true;
        objects.Add(obj);
    }

    private void GoLive(List<GameObject> batch)
    {
        foreach (var o in batch)
        {
            if (o.destroyed)
            {
                continue;
            }

            o.live = true;
            objects.Add(o);
            foreach (var c in o.Components)
            {
                RegisterLiveComponent(c);
            }
        }

        // Every creation hook of the batch runs before any activation hook.
        var hooks = RentScratch();
        foreach (var o in batch)
        {
            if (!o.destroyed && o.ActiveInHierarchy)
            {
                CollectBehaviours(o, hooks, ownOnly: true);
            }
        }

        SortByOrder(hooks);
        RunAwakeThenEnable(hooks);
        ReturnScratch(hooks);
    }

    // ---------------------------------------------------------------- hooks

    internal void OnComponentAdded(GameObject obj, Component c)
    {
        if (c is Behaviour b)
        {
            b.sequence = ++sequence;
        }

        if (!obj.live)
        {
            return;
        }

        RegisterLiveComponent(c);
        if (c is Behaviour behaviour && obj.ActiveInHierarchy)
        {
            RunAwake(behaviour);
            if (!behaviour.IsGone && behaviour.IsActiveAndEnabled)
            {
                RunEnable(behaviour);
            }
        }
    }

    private void RegisterLiveComponent(Component c)
    {
        if (c is Behaviour b && b.hasUpdate)
        {
            updateAdds.Add(b);
        }

        if (c is Collider col)
        {
            Physics.Register(col);
        }

        if (c is ILiveComponent lc)
        {
            lc.OnLive();
        }
    }

    internal void OnHierarchyActiveChanged(GameObject root, bool becameActive)
    {
        var hooks = RentScratch();
        CollectBehaviours(root, hooks, ownOnly: false);
        if (becameActive)
        {
            SortByOrder(hooks);
            RunAwakeThenEnable(hooks);
        }
        else
        {
            foreach (var b in hooks)
            {
                if (b.enabledCalled)
                {
                    b.enabledCalled = false;
                    SafeCall(b, HookKind.Disable);
                }
            }

            StopRoutinesBelow(root);
            Physics.OnDeactivated(root);
        }

        ReturnScratch(hooks);
    }

    internal void OnBehaviourEnabledChanged(Behaviour b)
    {
        if (!b.GameObject.live || b.IsGone || !b.GameObject.ActiveInHierarchy)
        {
            return;
        }

        if (b.Enabled)
        {
            RunEnable(b);
        }
        else if (b.enabledCalled)
        {
            b.enabledCalled = false;
            SafeCall(b, HookKind.Disable);
        }
    }

    private void RunAwakeThenEnable(List<Behaviour> hooks)
    {
        foreach (var b in hooks)
        {
            if (!b.IsGone && b.GameObject.ActiveInHierarchy)
            {
                RunAwake(b);
            }
        }

        foreach (var b in hooks)
        {
            if (!b.IsGone && b.IsActiveAndEnabled)
            {
                RunEnable(b);
            }
        }
    }

    private void RunAwake(Behaviour b)
    {
        if (b.awoken)
        {
            return;
        }

        b.awoken = true;
        SafeCall(b, HookKind.Awake);
    }

    private void RunEnable(Behaviour b)
    {
        if (b.enabledCalled)
        {
            return;
        }

        b.enabledCalled = true;
        SafeCall(b, HookKind.Enable);
        if (!b.started && !b.startQueued)
        {
            b.startQueued = true;
            pendingStart.Add(b);
        }
    }

    /// <summary>Collects behaviours of <paramref name="root"/> (and, unless ownOnly, of its active descendants).</summary>
    private static void CollectBehaviours(GameObject root, List<Behaviour> into, bool ownOnly)
    {
        foreach (var c in root.Components)
        {
            if (c is Behaviour b && !b.destroyed)
            {
                into.Add(b);
            }
        }

        if (ownOnly)
        {
            return;
        }

        foreach (var child in root.Children)
        {
            if (child.ActiveSelf && !child.destroyed)
            {
                CollectBehaviours(child, into, ownOnly: false);
            }
        }
    }

    private void StopRoutinesBelow(GameObject root)
    {
        Routines.StopAllOf(root);
        foreach (var child in root.Children)
        {
            StopRoutinesBelow(child);
        }
    }

    private enum HookKind
    {
        Awake,
        Enable,
        Disable,
        Start,
        Update,
        Destroy,
    }

    private void SafeCall(Behaviour b, HookKind kind)
    {
        try
        {
            switch (kind)
            {
                case HookKind.Awake: b.Awake(); break;
                case HookKind.Enable: b.OnEnable(); break;
                case HookKind.Disable: b.OnDisable(); break;
                case HookKind.Start: b.Start(); break;
                case HookKind.Update: b.Update(); break;
                case HookKind.Destroy: b.OnDestroy(); break;
            }
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            ReportFailure(ex, b.GetType().Name + "." + kind, b.GameObject);
        }
    }

    /// <summary>When set (tests), anything that fails under <see cref="ReportFailure"/> rethrows after logging.</summary>
    public bool ThrowOnHookFailure { get; set; }

    /// <summary>
    /// The one failure rule for code the runtime calls on a component's behalf: hooks,
    /// trigger contacts, UI handlers and listeners, timed routines and delayed calls.
    /// A failure is logged as an error naming what failed and on which object, and the
    /// frame goes on; with <see cref="ThrowOnHookFailure"/> set it is rethrown as well,
    /// with its own stack, so that a test fails at once.
    /// </summary>
    public void ReportFailure(Exception ex, string what, GameObject? obj)
    {
        // Rethrown, a failure passes through the hook that started it (a routine's first
        // step runs inside its start call): it is logged where it happened, once.
        if (!ReferenceEquals(ex, lastReported))
        {
            lastReported = ex;
            var name = obj is null ? "(none)" : obj.IsGone ? "(gone)" : obj.Name;
            Services.Log.Error($"{what} on '{name}' failed: {ex}");
        }

        if (ThrowOnHookFailure)
        {
            ExceptionDispatchInfo.Capture(ex).Throw();
        }
    }

    internal void DeliverContact(Collider self, Collider other)
    {
        var obj = self.GameObject;
        var hooks = RentScratch();
        foreach (var c in obj.Components)
        {
            if (c is Behaviour b && !b.destroyed)
            {
                hooks.Add(b);
            }
        }

        foreach (var b in hooks)
        {
            if (b.IsActiveAndEnabled && !other.IsGone)
            {
                try
                {
                    b.OnTriggerEnter(other);
                }
                catch (Exception ex) when (ex is not OutOfMemoryException)
                {
                    ReportFailure(ex, b.GetType().Name + ".OnTriggerEnter", obj);
                }
            }
        }

        ReturnScratch(hooks);
    }

    // ---------------------------------------------------------------- destroy

    /// <summary>Destroys at the end of the frame; until then the object stays readable.</summary>
    public void Destroy(GameObject? obj)
    {
        if (obj is null || obj.destroyed || obj.destroyQueued)
        {
            return;
        }

        obj.destroyQueued = true;
        destroyQueue.Add(obj);
    }

    public void Destroy(Component? component)
    {
        if (component is null || component.IsGone)
        {
            return;
        }

        destroyQueue.Add(component);
    }

    public void Destroy(GameObject? obj, float delay)
    {
        if (obj is null)
        {
            return;
        }

        if (delay <= 0)
        {
            Destroy(obj);
            return;
        }

        var timer = obj.AddComponent<DestroyTimer>();
        timer.Remaining = delay;
    }

    public void DestroyImmediate(GameObject obj)
    {
        if (obj.destroyed)
        {
            return;
        }

        if (obj.live && obj.ActiveInHierarchy)
        {
            var hooks = RentScratch();
            CollectBehaviours(obj, hooks, ownOnly: false);
            foreach (var b in hooks)
            {
                if (b.enabledCalled)
                {
                    b.enabledCalled = false;
                    SafeCall(b, HookKind.Disable);
                }
            }

            ReturnScratch(hooks);
        }

        MarkDestroyed(obj);
        obj.DetachFromParentForDestroy();
        objectsDirty = true;
    }

    private void MarkDestroyed(GameObject obj)
    {
        if (obj.destroyed)
        {
            return;
        }

        Routines.StopAllOf(obj);
        foreach (var c in obj.Components)
        {
            if (c is Behaviour b)
            {
                Invokes.Cancel(b, null);
                if (b.awoken && obj.live)
                {
                    SafeCall(b, HookKind.Destroy);
                }
            }

            if (c is Collider col)
            {
                Physics.Unregister(col);
            }

            c.destroyed = true;
        }

        obj.destroyed = true;
        if (Ui.Focused == obj)
        {
            Ui.SetFocused(null);
        }

        if (obj.Children.Count == 0)
        {
            return;
        }

        // Children may be destroyed by the hooks above; iterate over a (pooled) copy.
        var kids = childListPool.Count > 0 ? childListPool.Pop() : new List<GameObject>();
        foreach (var child in obj.Children)
        {
            kids.Add(child);
        }

        foreach (var child in kids)
        {
            MarkDestroyed(child);
        }

        kids.Clear();
        childListPool.Push(kids);
    }

    public void DestroyImmediate(Component c)
    {
        if (c.IsGone)
        {
            return;
        }

        var obj = c.GameObject;
        if (c is Behaviour b)
        {
            if (b.enabledCalled)
            {
                b.enabledCalled = false;
                SafeCall(b, HookKind.Disable);
            }

            Routines.StopAll(b);
            Invokes.Cancel(b, null);
            if (b.awoken && obj.live)
            {
                SafeCall(b, HookKind.Destroy);
            }
        }

        if (c is Collider col)
        {
            Physics.Unregister(col);
        }

        c.destroyed = true;
        obj.RemoveComponentForDestroy(c);
        objectsDirty = true;
    }

    // ---------------------------------------------------------------- find

    /// <summary>The first active object with the tag, in creation order, or null.</summary>
    public GameObject? FindWithTag(string tag)
    {
        foreach (var o in objects)
        {
            if (!o.destroyed && o.CompareTag(tag) && o.ActiveInHierarchy)
            {
                return o;
            }
        }

        return null;
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with the active objects that carry the tag.</summary>
    public void FindGameObjectsWithTag(string tag, List<GameObject> results)
    {
        results.Clear();
        foreach (var o in objects)
        {
            if (!o.destroyed && o.CompareTag(tag) && o.ActiveInHierarchy)
            {
                results.Add(o);
            }
        }
    }

    public GameObject[] FindGameObjectsWithTag(string tag)
    {
        var list = new List<GameObject>();
        FindGameObjectsWithTag(tag, list);
        return list.ToArray();
    }

    /// <summary>Fills <paramref name="results"/> with the components of a type on active objects (behaviours: enabled ones).</summary>
    public void FindObjectsOfType<T>(List<T> results) where T : class
    {
        results.Clear();
        foreach (var o in objects)
        {
            if (o.destroyed || !o.ActiveInHierarchy)
            {
                continue;
            }

            foreach (var c in o.Components)
            {
                if (c is T t && IsFindable(c))
                {
                    results.Add(t);
                }
            }
        }
    }

    public List<T> FindObjectsOfType<T>() where T : class
    {
        var list = new List<T>();
        FindObjectsOfType(list);
        return list;
    }

    public T? FindObjectOfType<T>() where T : class
    {
        foreach (var o in objects)
        {
            if (o.destroyed || !o.ActiveInHierarchy)
            {
                continue;
            }

            foreach (var c in o.Components)
            {
                if (c is T t && IsFindable(c))
                {
                    return t;
                }
            }
        }

        return null;
    }

    /// <summary>What the type searches report: not destroyed and, for a behaviour, enabled.</summary>
    private static bool IsFindable(Component c) => !c.destroyed && (c is not Behaviour b || b.Enabled);

    // ---------------------------------------------------------------- helpers

    private readonly Stack<List<Behaviour>> scratchPool = new();
    private readonly Stack<List<GameObject>> childListPool = new();

    private List<Behaviour> RentScratch() => scratchPool.Count > 0 ? scratchPool.Pop() : new List<Behaviour>();

    private void ReturnScratch(List<Behaviour> list)
    {
        list.Clear();
        scratchPool.Push(list);
    }

    private static void SortByOrder(List<Behaviour> list)
    {
        // Insertion sort: stable and allocation-free; lists are short and mostly sorted.
        for (var i = 1; i < list.Count; i++)
        {
            var item = list[i];
            var j = i - 1;
            while (j >= 0 && Compare(list[j], item) > 0)
            {
                list[j + 1] = list[j];
                j--;
            }

            list[j + 1] = item;
        }
    }

    private static int Compare(Behaviour a, Behaviour b)
    {
        var byOrder = a.order.CompareTo(b.order);
        if (byOrder != 0)
        {
            return byOrder;
        }

        var byObject = a.GameObject.sequence.CompareTo(b.GameObject.sequence);
        return byObject != 0 ? byObject : a.sequence.CompareTo(b.sequence);
    }

    private static void InsertSorted(List<Behaviour> list, Behaviour b)
    {
        var i = list.Count;
        while (i > 0 && Compare(list[i - 1], b) > 0)
        {
            i--;
        }

        list.Insert(i, b);
    }
}

/// <summary>Components that want a call when their object comes alive (renderers, UI elements).</summary>
public interface ILiveComponent
{
    void OnLive();
}
