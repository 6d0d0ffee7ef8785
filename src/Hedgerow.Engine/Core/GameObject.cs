/*
 * Implements a node of the scene tree, linked both ways through Parent and the parent's children
 * list, which SetParent and DetachFromParentForDestroy change together. Whether a node is active
 * is worked out on demand from its own flag and those of its ancestors. SetActive and SetParent
 * compare that result before and after their change, and tell the world only if the object is live
 * and the result differs. Component lookups scan the lists directly and skip components already
 * marked destroyed.
 */
using System.Numerics;

namespace Hedgerow.Engine;

/// <summary>
/// A scene object: name, tag, layer, own active flag, parent and children, a
/// transform and its components. Objects created while a scene or a template
/// is being built stay dormant until the build is complete; objects created
/// during play are live at once.
/// </summary>
public sealed class GameObject : EngineObject
{
    public const string Untagged = "Untagged";

    private readonly List<Component> components = new();
    private readonly List<GameObject> children = new();
    private bool activeSelf = true;

    internal bool live;
    internal bool destroyQueued;
    internal bool persistent;
    internal long sequence;

    public GameObject(string name = "GameObject", GameObject? parent = null)
        : this(World.Current ?? throw new InvalidOperationException("No world is running."), name, parent)
    {
    }

    public GameObject(World world, string name, GameObject? parent = null)
    {
        World = world;
        Name = name;
        // Must exist before SetParent below, which reads the transform's position and rotation
        // even when they are not to be kept.
        Transform = new Transform(this);
        world.RegisterNewObject(this);
        if (parent is not null)
        {
            SetParent(parent, keepWorldPosition: false);
        }
    }

    public World World { get; }

    public string Name { get; set; }

    public string Tag { get; set; } = Untagged;

    /// <summary>Physics layer, 0 to 31.</summary>
    public int Layer { get; set; }

    public Transform Transform { get; }

    public GameObject? Parent { get; private set; }

    public ReadOnlyItems<GameObject> Children => new(children);

    public ReadOnlyItems<Component> Components => new(components);

    public bool ActiveSelf => activeSelf;

    /// <summary>The own flag and every ancestor's are set.</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            // Walks up on each read, so a flag changed high in the tree needs no update below it.
            // With an inactive root and a child whose own flag is set, the child's ActiveSelf is
            // true and this is false.
            for (var o = this; o is not null; o = o.Parent)
            {
                if (!o.activeSelf)
                {
                    return false;
                }
            }

            // Only this object's own destroyed mark is tested here; the loop looks at the active
            // flags of the ancestors, not at their destroyed marks.
            return !destroyed;
        }
    }

    /// <summary>Whether the object takes part in play (not a dormant template or build).</summary>
    public bool IsLive => live && !destroyed;

    public bool CompareTag(string tag) => string.Equals(Tag, tag, StringComparison.Ordinal);

    public void SetActive(bool value)
    {
        if (activeSelf == value || destroyed)
        {
            return;
        }

        // Has to be read before the flag changes. Under an inactive parent the result is false
        // both before and after, so the flag is stored but the world hears nothing.
        var wasActive = ActiveInHierarchy;
        activeSelf = value;
        if (live && wasActive != ActiveInHierarchy)
        {
            // The two values differ here, so the negated old state is the new one.
            World.OnHierarchyActiveChanged(this, !wasActive);
        }
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>Attaches a component made by the caller (so scene data can set its fields first).</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        // The owner is set and the component listed before the world is told, so code reached from
        // that call can already use the component's GameObject and find it by lookup.
        component.Attach(this);
        components.Add(component);
        World.OnComponentAdded(this, component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
        {
            // T may be an interface as well as a component class. The destroyed test matters
            // because a component can be marked while it is still in the list.
            if (c is T t && !c.destroyed)
            {
                return t;
            }
        }

        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        // The null-forgiving mark only quiets the compiler: when the method returns false,
        // component is null.
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with this object's components of a type.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        results.Clear();
        foreach (var c in components)
        {
            if (c is T t && !c.destroyed)
            {
                results.Add(t);
            }
        }
    }

    /// <summary>Self first, then children depth-first; inactive objects only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        foreach (var child in children)
        {
            // The check at the top has already shown this object active up to the root, so the
            // child's own flag decides. Skipping an inactive child skips its whole subtree.
            if (!includeInactive && !child.activeSelf)
            {
                continue;
            }

            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(list, includeInactive);
        return list;
    }

    /// <summary>Appends to <paramref name="results"/> (cleared first), self first, depth-first.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        results.Clear();
        if (includeInactive || ActiveInHierarchy)
        {
            CollectInChildren(results, includeInactive);
        }
    }

    /// <summary>
    /// Appends without clearing, because the recursion shares one list. It does not test the
    /// starting object's activity; the caller must do that first, which lets each level test just
    /// the child's own flag.
    /// </summary>
    private void CollectInChildren<T>(List<T> results, bool includeInactive) where T : class
    {
        foreach (var c in components)
        {
            if (c is T t && !c.destroyed)
            {
                results.Add(t);
            }
        }

        foreach (var child in children)
        {
            if (includeInactive || child.activeSelf)
            {
                child.CollectInChildren(results, includeInactive);
            }
        }
    }

    /// <summary>Self first, then each parent up the chain.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        // Inactive objects are searched too, unlike the default of the downward search.
        for (var o = this; o is not null; o = o.Parent)
        {
            var found = o.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Finds a descendant by name (depth-first), or null.</summary>
    public GameObject? FindChild(string name)
    {
        // Each child's subtree is finished before the next sibling is looked at. If the children
        // are A, holding a grandchild X, and then X itself, a search for X returns the grandchild.
        // Inactive objects count, and the starting object is not compared.
        foreach (var child in children)
        {
            if (child.Name == name)
            {
                return child;
            }

            var deeper = child.FindChild(name);
            if (deeper is not null)
            {
                return deeper;
            }
        }

        return null;
    }

    public void SetParent(GameObject? parent, bool keepWorldPosition = true)
    {
        // Asking for the current parent changes nothing, so the object keeps its place among its
        // siblings; a real move puts it last in the new parent's list.
        if (parent == Parent || parent == this)
        {
            return;
        }

        // Pose and activity are captured while the old parent is still linked, since they can't be
        // read back after the links change.
        var worldPos = Transform.Position;
        var worldRot = Transform.Rotation;
        var wasActive = ActiveInHierarchy;
        Parent?.children.Remove(this);
        Parent = parent;
        parent?.children.Add(this);
        if (parent is not null)
        {
            // An object under a parent loses its own persistent mark; moving it to the root with a
            // null parent leaves the mark as it was.
            persistent = false;
        }

        if (keepWorldPosition)
        {
            Transform.Position = worldPos;
            Transform.Rotation = worldRot;
        }

        // Moving from an active parent to an inactive one gives true then false and is reported as
        // a deactivation; moving between two active parents is not reported.
        if (live && wasActive != ActiveInHierarchy)
        {
            World.OnHierarchyActiveChanged(this, !wasActive);
        }
    }

    /// <summary>
    /// Unlike SetParent with null, this neither restores the world pose nor reports an activity
    /// change. The object's own children stay linked to it.
    /// </summary>
    internal void DetachFromParentForDestroy()
    {
        Parent?.children.Remove(this);
        Parent = null;
    }

    internal void RemoveComponentForDestroy(Component c) => components.Remove(c);

    public override string ToString() => Name;

    /// <summary>Convenience for scene code: world position shortcut.</summary>
    public Vector3 Position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }
}
