namespace Hedgerow.Engine;

/// <summary>Marks an object as a physics body. Kinematic bodies are moved by code only.</summary>
public sealed class Rigidbody : Component
{
    public bool IsKinematic { get; set; } = true;

    public bool UseGravity { get; set; }
}
