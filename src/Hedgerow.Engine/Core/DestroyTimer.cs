namespace Hedgerow.Engine;

/// <summary>Destroys its object after a delay of game time (what a delayed destroy adds).</summary>
public sealed class DestroyTimer : Behaviour
{
    public float Remaining { get; set; }

    protected internal override void Update()
    {
        Remaining -= Time.DeltaTime;
        if (Remaining <= 0)
        {
            World.Destroy(GameObject);
        }
    }
}
