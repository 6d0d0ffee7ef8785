using Hedgerow.Engine;
using Hedgerow.Engine.Rendering;

namespace Hedgerow.Desktop.Showcase;

/// <summary>
/// Takes the bestiary's figures through their states on one repeating programme, each
/// figure at another point of it so the grid always shows a mix: walk,
/// attack twice, run, fall, lie still, stand up. Figures beside a status badge only walk.
/// </summary>
public sealed class BestiaryDirector : Behaviour
{
    private const float Programme = 7.2f;
    private const float WalkUntil = 2.4f;
    private const float FirstAttack = 2.5f;
    private const float SecondAttack = 3.2f;
    private const float RunFrom = 3.9f;
    private const float FallFrom = 5.1f;
    private const float StandFrom = 6.6f;
    /// <summary>Each figure starts this much of the programme after the one before (the golden section, so neighbours differ).</summary>
    private const float Stagger = Programme * 0.618034f;

    private readonly List<Actor> actors = new();
    private float clock;

    public void Add(CreatureFigure figure, bool walkOnly) => actors.Add(new Actor(figure, actors.Count * Stagger % Programme, walkOnly));

    protected override void Start()
    {
        foreach (var actor in actors)
        {
            actor.Figure.SetState(CreatureState.Walk);
        }
    }

    protected override void Update()
    {
        var before = clock;
        clock += Time.DeltaTime;
        foreach (var actor in actors)
        {
            if (actor.WalkOnly)
            {
                continue;
            }

            var from = (before + actor.Offset) % Programme;
            var to = (clock + actor.Offset) % Programme;
            var wrapped = to < from;
            var figure = actor.Figure;
            if (Crossed(from, to, wrapped, 0f))
            {
                figure.SetState(CreatureState.Walk);
            }

            if (Crossed(from, to, wrapped, WalkUntil))
            {
                figure.SetState(CreatureState.Idle);
            }

            if (Crossed(from, to, wrapped, FirstAttack) || Crossed(from, to, wrapped, SecondAttack))
            {
                figure.Attack();
            }

            if (Crossed(from, to, wrapped, RunFrom))
            {
                figure.SetState(CreatureState.Run);
            }

            if (Crossed(from, to, wrapped, FallFrom))
            {
                figure.Die();
            }

            if (Crossed(from, to, wrapped, StandFrom))
            {
                figure.SetState(CreatureState.Idle);
            }
        }
    }

    /// <summary>Whether the programme passed <paramref name="mark"/> going from <paramref name="from"/> to <paramref name="to"/> this frame.</summary>
    private static bool Crossed(float from, float to, bool wrapped, float mark) =>
        wrapped ? mark > from || mark <= to : mark > from && mark <= to;

    private readonly record struct Actor(CreatureFigure Figure, float Offset, bool WalkOnly);
}
