namespace Hedgerow.Engine.Rendering;

/// <summary>
/// An animated creature (hero, enemy, animal companion). It carries the
/// sprite fields (tint, flip, sorting order) and the clocks the renderer poses
/// the drawing by: the phase of the current state, the progress of an attack
/// lunge and of the death. All clocks run on scaled game time times
/// <see cref="PlaybackSpeed"/>, so the figure stands still at time scale 0 or
/// at playback speed 0.
/// </summary>
public sealed class CreatureFigure : SpriteRenderer
{
    private CreatureState state = CreatureState.Idle;
    private float phase;
    private float attackTime;
    private bool attacking;
    private float deathTime;
    private float attackDuration = 0.4f;
    private float deathDuration = 0.8f;

    /// <summary>Which creature drawing (the sprite key).</summary>
    public string FigureKey
    {
        get => SpriteKey;
        set => SpriteKey = value;
    }

    public CreatureState State => state;

    /// <summary>Animation speed multiplier: 1 is normal, 0 freezes the figure.</summary>
    public float PlaybackSpeed { get; set; } = 1f;

    /// <summary>Seconds of animation time one attack lunge takes.</summary>
    public float AttackDuration
    {
        get => attackDuration;
        set => attackDuration = value > 0.0001f ? value : 0.0001f;
    }

    /// <summary>Seconds of animation time the death takes before the figure lies still.</summary>
    public float DeathDuration
    {
        get => deathDuration;
        set => deathDuration = value > 0.0001f ? value : 0.0001f;
    }

    /// <summary>Animation seconds since the current state began (idle breathing, walk cycle).</summary>
    public float Phase => phase;

    public bool IsAttacking => attacking;

    /// <summary>0 to 1 through the attack lunge while attacking; 0 otherwise.</summary>
    public float AttackProgress => attacking ? Math.Clamp(attackTime / attackDuration, 0f, 1f) : 0f;

    public bool IsDead => state == CreatureState.Death;

    /// <summary>0 to 1 through the death once dead; 0 otherwise.</summary>
    public float DeathProgress => state == CreatureState.Death ? Math.Clamp(deathTime / deathDuration, 0f, 1f) : 0f;

    /// <summary>Changes the state; the same state again changes nothing. Entering Death ends an attack.</summary>
    public void SetState(CreatureState newState)
    {
        if (newState == state)
        {
            return;
        }

        state = newState;
        phase = 0f;
        if (newState == CreatureState.Death)
        {
            deathTime = 0f;
            attacking = false;
        }
    }

    /// <summary>Plays the attack lunge once (from its start again if one is under way); a dead figure does not attack.</summary>
    public void Attack()
    {
        if (state == CreatureState.Death)
        {
            return;
        }

        attacking = true;
        attackTime = 0f;
    }

    public void Die() => SetState(CreatureState.Death);

    protected internal override void Update()
    {
        var dt = Time.DeltaTime * PlaybackSpeed;
        if (dt <= 0f)
        {
            return;
        }

        phase += dt;
        if (attacking)
        {
            attackTime += dt;
            if (attackTime >= attackDuration)
            {
                attacking = false;
                attackTime = 0f;
            }
        }

        if (state == CreatureState.Death && deathTime < deathDuration)
        {
            deathTime += dt;
        }
    }
}
