using System.Numerics;
using Hedgerow.Engine.Platform;
using Hedgerow.Engine.UI;

namespace Hedgerow.Engine.Rendering;

/// <summary>How a bound value moves over a state's normalised time.</summary>
public enum BindingEase
{
    /// <summary>At an even pace.</summary>
    Linear,

    /// <summary>Gently out of the start and into the end.</summary>
    Smooth,

    /// <summary>From the start value to the end value and back (loops that breathe: a loader's pulse).</summary>
    PingPong,
}

/// <summary>
/// Shows an animator's state on its own object: for each state it is given, it
/// moves one property from a start to an end value as the state's normalised time
/// goes from 0 to 1, so fades, slides, pulses and loaders show; when the animator
/// leaves a state, that state's values settle at their end. The properties are
/// the group alpha of the object's canvas (it multiplies everything below it), the
/// colour of its image or text, an offset from its resting place (the rect's
/// anchored position, or the transform's local position outside a canvas) and a
/// scale of its resting scale. A state without a track leaves every value as it is.
///
/// The animator is the one on the same object unless <see cref="Source"/> names
/// another. The binding runs after the animators of the frame (execution order 100).
/// </summary>
[ExecutionOrder(100)]
public sealed class AnimatorBinding : Behaviour
{
    private readonly List<Track> tracks = new();
    private Animator? animator;
    private Canvas? group;
    private Graphic? graphic;
    private RectTransform? rect;
    private Vector3 restPosition;
    private Vector3 restScale = Vector3.One;
    private int shownState;

    private enum Property
    {
        Alpha,
        Colour,
        Offset,
        Scale,
    }

    /// <summary>The animator whose state is shown; none: the one on this object.</summary>
    public Animator? Source { get; set; }

    /// <summary>In <paramref name="state"/>, the canvas group's alpha goes from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public AnimatorBinding Alpha(string state, float from, float to, BindingEase ease = BindingEase.Linear) =>
        Add(state, Property.Alpha, new Vector4(from, 0f, 0f, 0f), new Vector4(to, 0f, 0f, 0f), ease);

    /// <summary>In <paramref name="state"/>, the image's or text's colour goes from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public AnimatorBinding Colour(string state, Color from, Color to, BindingEase ease = BindingEase.Linear) =>
        Add(state, Property.Colour, new Vector4(from.R, from.G, from.B, from.A), new Vector4(to.R, to.G, to.B, to.A), ease);

    /// <summary>In <paramref name="state"/>, the object moves from <paramref name="from"/> to <paramref name="to"/> away from its resting place.</summary>
    public AnimatorBinding Offset(string state, Vector2 from, Vector2 to, BindingEase ease = BindingEase.Linear) =>
        Add(state, Property.Offset, new Vector4(from, 0f, 0f), new Vector4(to, 0f, 0f), ease);

    /// <summary>In <paramref name="state"/>, the object's scale goes from <paramref name="from"/> to <paramref name="to"/> times its resting scale.</summary>
    public AnimatorBinding Scale(string state, Vector2 from, Vector2 to, BindingEase ease = BindingEase.Linear) =>
        Add(state, Property.Scale, new Vector4(from, 0f, 0f), new Vector4(to, 0f, 0f), ease);

    protected internal override void Awake()
    {
        animator = Source ?? GetComponent<Animator>();
        group = GetComponent<Canvas>();
        graphic = GetComponent<Graphic>();
        rect = GetComponent<RectTransform>();
        restPosition = rect is not null ? new Vector3(rect.AnchoredPosition, 0f) : Transform.LocalPosition;
        restScale = Transform.LocalScale;

        if (animator is null)
        {
            Log.Warning($"AnimatorBinding on '{GameObject.Name}' has no animator to show.");
        }

        foreach (var t in tracks)
        {
            var missing = t.Property switch
            {
                Property.Alpha when group is null => "a canvas for its alpha",
                Property.Colour when graphic is null => "an image or text for its colour",
                _ => null,
            };
            if (missing is not null)
            {
                Log.Warning($"AnimatorBinding on '{GameObject.Name}' lacks {missing}.");
            }
        }
    }

    protected internal override void Update()
    {
        if (animator is null || animator.IsGone)
        {
            return;
        }

        // A state left between two frames settles at its end, so a fade never stops at 98 %.
        var state = animator.CurrentStateHash;
        if (state != shownState)
        {
            ApplyState(shownState, 1f);
            shownState = state;
        }

        ApplyState(state, animator.NormalizedTime);
    }

    private void ApplyState(int state, float time)
    {
        for (var i = 0; i < tracks.Count; i++)
        {
            var t = tracks[i];
            if (t.State == state)
            {
                Apply(t.Property, Vector4.Lerp(t.From, t.To, Shape(t.Ease, time)));
            }
        }
    }

    private AnimatorBinding Add(string state, Property property, Vector4 from, Vector4 to, BindingEase ease)
    {
        tracks.Add(new Track(Animator.StringToHash(state), property, from, to, ease));
        return this;
    }

    private static float Shape(BindingEase ease, float t) => ease switch
    {
        BindingEase.Smooth => Smoothstep(t),
        BindingEase.PingPong => Smoothstep(1f - MathF.Abs((2f * t) - 1f)),
        _ => t,
    };

    private static float Smoothstep(float t) => t * t * (3f - (2f * t));

    private void Apply(Property property, Vector4 v)
    {
        switch (property)
        {
            case Property.Alpha when group is not null:
                group.GroupAlpha = v.X;
                break;
            case Property.Colour when graphic is not null:
                graphic.Color = new Color(v.X, v.Y, v.Z, v.W);
                break;
            case Property.Offset when rect is not null:
                rect.AnchoredPosition = new Vector2(restPosition.X + v.X, restPosition.Y + v.Y);
                break;
            case Property.Offset:
                Transform.LocalPosition = restPosition + new Vector3(v.X, v.Y, 0f);
                break;
            case Property.Scale:
                Transform.LocalScale = new Vector3(restScale.X * v.X, restScale.Y * v.Y, restScale.Z);
                break;
        }
    }

    private readonly record struct Track(int State, Property Property, Vector4 From, Vector4 To, BindingEase Ease);
}
