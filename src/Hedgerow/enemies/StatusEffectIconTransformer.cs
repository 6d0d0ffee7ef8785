using System.Numerics;
using Hedgerow.Engine;

namespace Hedgerow.Enemies;

/// <summary>
/// A status icon's steady pulse: the icon's width and height squeeze, hold, spring back
/// and rest, over and over. The pulse is worked out from the game clock each frame the
/// icon is shown, so it costs no allocation, stands still at time scale 0 and carries on
/// after the icon has been hidden and shown again.
/// </summary>
public sealed class StatusEffectIconTransformer : Behaviour
{
    // Rest at full size between two squeezes.
    private const float RestDuration = 0.1f;

    /// <summary>The icon that pulses; set in the template.</summary>
    public Transform? statusIconTransform;

    /// <summary>Factor on the width and height at the squeezed point.</summary>
    public float squeezeAmount = 0.8f;

    /// <summary>Seconds of game time for each of the two scale changes.</summary>
    public float squeezeDuration = 0.2f;

    /// <summary>Seconds of game time held at the squeezed point.</summary>
    public float holdDuration = 0.5f;

    private Vector3 originalScale;

    // Game time at which the running pulse began; empty while no pulse runs.
    private double? loopRoutine;

    /// <summary>Starts the pulse unless one runs.</summary>
    public void StartSqueezeLoop() => loopRoutine ??= Time.TimeExact;

    /// <summary>Ends the pulse and gives the icon its own scale back.</summary>
    public void StopSqueezeLoop()
    {
        loopRoutine = null;
        if (statusIconTransform is not null)
        {
            statusIconTransform.LocalScale = originalScale;
        }
    }

    protected override void Start()
    {
        if (statusIconTransform is null)
        {
            return;
        }

        originalScale = statusIconTransform.LocalScale;
        StartSqueezeLoop();
    }

    protected override void Update()
    {
        if (loopRoutine is { } startedAt && statusIconTransform is not null)
        {
            statusIconTransform.LocalScale = ScaleAt((float)(Time.TimeExact - startedAt));
        }
    }

    /// <summary>The icon's scale a given time into the pulse: squeeze, hold, spring back, rest.</summary>
    private Vector3 ScaleAt(float elapsed)
    {
        var cycle = (2f * squeezeDuration) + holdDuration + RestDuration;
        var t = cycle > 0f ? elapsed % cycle : 0f;
        float squeeze;
        if (t < squeezeDuration)
        {
            squeeze = t / squeezeDuration;
        }
        else if (t < squeezeDuration + holdDuration)
        {
            squeeze = 1f;
        }
        else if (t < (2f * squeezeDuration) + holdDuration)
        {
            squeeze = 1f - ((t - squeezeDuration - holdDuration) / squeezeDuration);
        }
        else
        {
            squeeze = 0f;
        }

        var factor = 1f + ((squeezeAmount - 1f) * squeeze);
        return new Vector3(originalScale.X * factor, originalScale.Y * factor, originalScale.Z);
    }
}
