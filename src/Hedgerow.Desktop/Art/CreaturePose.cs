using Hedgerow.Engine.Rendering;

namespace Hedgerow.Desktop.Art;

/// <summary>The animation clocks of a creature figure, as the renderer read them this frame.</summary>
public readonly record struct CreaturePose(
    CreatureState State,
    float Phase,
    bool Attacking,
    float AttackProgress,
    float DeathProgress)
{
    public static CreaturePose Idle => new(CreatureState.Idle, 0f, false, 0f, 0f);

    public static CreaturePose Of(CreatureFigure figure) =>
        new(figure.State, figure.Phase, figure.IsAttacking, figure.AttackProgress, figure.DeathProgress);
}
