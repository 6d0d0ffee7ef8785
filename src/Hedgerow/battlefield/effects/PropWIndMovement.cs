using System.Numerics;
using Hedgerow.Engine;

namespace Hedgerow.Battlefield.Effects;

/// <summary>
/// Sways a scenery prop back and forth about an axis on game time, so it stands
/// still while the game is paused. Any other rotation of the prop is overwritten.
/// </summary>
public sealed class PropWIndMovement : Behaviour
{
    /// <summary>The prop that sways.</summary>
    public Transform? propTransform;

    /// <summary>Largest deflection in degrees.</summary>
    public float swayAmount = 0.5f;

    /// <summary>Angular frequency in radians per second.</summary>
    public float swaySpeed = 1f;

    /// <summary>Weights of the deflection on the x, y and z angles.</summary>
    public Vector3 swayAxis = new(0f, 0f, 1f);

    private Vector3 originalRotation;

    protected override void Start()
    {
        if (propTransform is not null)
        {
            originalRotation = EulerAngles.FromRotation(propTransform.Rotation);
        }
    }

    protected override void Update()
    {
        if (propTransform is null || propTransform.GameObject.IsGone)
        {
            return;
        }

        var a = swayAmount * MathF.Sin((float)(Time.TimeExact * swaySpeed));
        propTransform.Rotation = EulerAngles.ToRotation(originalRotation + (swayAxis * a));
    }
}
