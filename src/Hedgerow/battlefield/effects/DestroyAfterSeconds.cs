using System.Collections;
using Hedgerow.Engine;

namespace Hedgerow.Battlefield.Effects;

/// <summary>Destroys an object (by default its own) a fixed time of game time after its first activation.</summary>
public sealed class DestroyAfterSeconds : Behaviour
{
    private float secondsBeforeDestroy = 3f;
    private GameObject? targetToDestroy;

    /// <summary>Scene data: the delay in seconds of game time.</summary>
    public float SecondsBeforeDestroy { init => secondsBeforeDestroy = value; }

    /// <summary>Scene data: the object to destroy instead of the own one.</summary>
    public GameObject? TargetToDestroy { init => targetToDestroy = value; }

    protected override void Start() => StartCoroutine(DestroyLater());

    private IEnumerator DestroyLater()
    {
        yield return new WaitForSeconds(secondsBeforeDestroy);
        World.Destroy(targetToDestroy.IsAlive() ? targetToDestroy : GameObject);
    }
}
