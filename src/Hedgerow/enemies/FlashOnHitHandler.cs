using Hedgerow.Core.Configs;
using Hedgerow.Engine;
using Hedgerow.Engine.Rendering;

namespace Hedgerow.Enemies;

/// <summary>
/// Tints the enemy's sprites: a short flash in the colour of what hit it, and the
/// standing tints of freezing (blue) and stunning (yellow). After a flash, and whenever
/// a status ends, the enemy shows its standing colour again.
/// </summary>
public sealed class FlashOnHitHandler : Behaviour
{
    internal static readonly Color FrozenTint = Color.Blue;
    internal static readonly Color StunnedTint = Color.Yellow;

    // Seconds of game time a flash lasts.
    private const float FlashSeconds = 0.1f;

    // Lets a flash of n frames of 1/n s end on its last frame despite rounding.
    private const double TimeTolerance = 1e-6;

    /// <summary>Root of the enemy's sprites; set in the template.</summary>
    public GameObject? spriteRenderersParentObject;

    private EnemyStatusController? _enemyStatusController;

    /// <summary>The active sprite renderers on and under <see cref="spriteRenderersParentObject"/>, gathered at creation.</summary>
    public SpriteRenderer[] spriteRenderers = [];

    private Color _orgiginalColor = Color.White;

    // The running flash's end on the game clock; a later hit moves it on.
    private bool _isFlashing;
    private double _flashEndsAt;

    /// <summary>Flashes in the hit's colour; an enemy cannonball's hit does not flash.</summary>
    public void DoFlashOnHit(BulletType bulletType)
    {
        Color? color = bulletType switch
        {
            BulletType.Default => Color.Red,
            BulletType.Ice => Color.Blue,

            // Cyan rather than white: a white tint would leave the sprites as they are.
            BulletType.Electro => Color.Cyan,
            BulletType.Fire => Color.Red,
            BulletType.Poison => Color.Green,
            BulletType.Slow => Color.Yellow,
            _ => null,
        };

        if (color is { } c)
        {
            Flash(c);
        }
    }

    public void SetColor(Color color)
    {
        foreach (var renderer in spriteRenderers)
        {
            if (!renderer.IsGone)
            {
                renderer.Color = color;
            }
        }
    }

    /// <summary>Back to the standing colour: the tint of the freezing status applied last while one is on the enemy, else untinted.</summary>
    public void ResetColor() => SetColor(StandingColor());

    protected override void Awake()
    {
        _enemyStatusController = GetComponent<EnemyStatusController>();
        if (spriteRenderersParentObject.IsAlive())
        {
            spriteRenderers = spriteRenderersParentObject!.GetComponentsInChildren<SpriteRenderer>().ToArray();
        }
    }

    protected override void Update()
    {
        if (_isFlashing && Time.TimeExact + TimeTolerance >= _flashEndsAt)
        {
            _isFlashing = false;
            ResetColor();
        }
    }

    private void Flash(Color color)
    {
        SetColor(color);
        _isFlashing = true;
        _flashEndsAt = Time.TimeExact + FlashSeconds;
    }

    private Color StandingColor()
    {
        var statuses = _enemyStatusController?.activeStatuses;
        if (statuses is not null)
        {
            for (var i = statuses.Count - 1; i >= 0; i--)
            {
                switch (statuses[i])
                {
                    case EnemyStatus.Frozen:
                        return FrozenTint;
                    case EnemyStatus.Stunned:
                        return StunnedTint;
                }
            }
        }

        return _orgiginalColor;
    }
}
