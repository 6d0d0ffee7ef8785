/*
 * Links a component to the one object that owns it and answers the rest by asking that object, so
 * world, time, services, tag and lookups are never stored here. Attach must run before those
 * members are read, since they all go through GameObject, which throws while no owner is set.
 */
using Hedgerow.Engine.Platform;

namespace Hedgerow.Engine;

/// <summary>A piece of data or behaviour attached to an object.</summary>
public abstract class Component : EngineObject
{
    private GameObject? gameObject;

    public GameObject GameObject => gameObject ?? throw new InvalidOperationException("Component is not attached to an object.");

    public Transform Transform => GameObject.Transform;

    public World World => GameObject.World;

    public GameTime Time => GameObject.World.Time;

    public Services Services => GameObject.World.Services;

    public ILog Log => GameObject.World.Services.Log;

    public string Tag => GameObject.Tag;

    public bool CompareTag(string tag) => GameObject.CompareTag(tag);

    /// <summary>Gone once destroyed itself or once its object is gone.</summary>
    public override bool IsGone => destroyed || gameObject is null || gameObject.IsGone;

    internal void Attach(GameObject owner) => gameObject = owner;

    /// <summary>
    /// Tests only the reference, which nothing clears once Attach has set it, so this stays true
    /// for a destroyed component.
    /// </summary>
    internal bool IsAttached => gameObject is not null;

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();
}
