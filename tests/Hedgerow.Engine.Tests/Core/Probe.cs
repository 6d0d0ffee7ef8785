/*
 * Gives the engine tests a component that records the hooks it receives, with optional callbacks
 * for acting from inside Awake or a contact.
 */
using System.Collections;
using Hedgerow.Engine;

namespace Hedgerow.Engine.Tests.Core;

/// <summary>Writes each hook it receives into a shared journal as "name:Hook".</summary>
public class Probe : Behaviour
{
    /// <summary>
    /// Starts as a private list; tests assign a common one to see the order between several probes.
    /// </summary>
    public List<string> Journal { get; set; } = new();

    public string Id { get; set; } = "p";

    public List<Collider> Contacts { get; } = new();

    public Action<Probe>? OnAwake { get; set; }

    public Action<Probe, Collider>? OnContact { get; set; }

    protected override void Awake()
    {
        // Recorded before the callback, so the entry remains even if the callback throws.
        Journal.Add($"{Id}:Awake");
        OnAwake?.Invoke(this);
    }

    protected override void OnEnable() => Journal.Add($"{Id}:Enable");

    protected override void OnDisable() => Journal.Add($"{Id}:Disable");

    protected override void Start() => Journal.Add($"{Id}:Start");

    protected override void Update() => Journal.Add($"{Id}:Update");

    protected override void OnDestroy() => Journal.Add($"{Id}:Destroy");

    protected override void OnTriggerEnter(Collider other)
    {
        Contacts.Add(other);
        Journal.Add($"{Id}:Contact:{other.GameObject.Name}");
        OnContact?.Invoke(this, other);
    }

    /// <summary>
    /// Logs the frame number before each wait and once at the end, so the gaps show how long a wait
    /// lasted. The same wait object is yielded each time, and a count of zero logs only the end.
    /// </summary>
    public IEnumerator Steps(List<string> log, object? wait, int count = 2)
    {
        for (var i = 0; i < count; i++)
        {
            log.Add($"step{i}@{Time.FrameCount}");
            yield return wait;
        }

        log.Add($"end@{Time.FrameCount}");
    }

    public void Ping() => Journal.Add($"{Id}:Ping");
}

/// <summary>
/// Runs its hooks ahead of a plain Probe, even when added later.
/// </summary>
[ExecutionOrder(-100)]
public sealed class EarlyProbe : Probe
{
}
