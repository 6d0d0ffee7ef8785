using Hedgerow.Core.Configs;
using Hedgerow.Engine;
using Hedgerow.Engine.Platform;
using Hedgerow.Engine.Rendering;
using Hedgerow.Persistence;

namespace Hedgerow.Battlefield;

/// <summary>
/// Turns the hero chosen in the menu into the hero on the field and the
/// projectile it throws: the other heroes are removed at creation. Also hands
/// the lane-goal turrets the projectiles of their elements.
/// </summary>
public sealed class SelectedClassHandler : Behaviour
{
    public const string Kitty = "Kitty";
    public const string Wolfy = "Wolfy";
    public const string Foxy = "Foxy";
    public const string Porky = "Porky";
    public const string Fluffy = "Fluffy";

    // The five heroes standing in the scene, each with its figure.
    public GameObject? catniss;
    public GameObject? wolfy;
    public GameObject? foxy;
    public GameObject? porky;
    public GameObject? fluffy;

    // Projectile templates: the heroes' throwables, and the turrets' elements.
    public Template? arrow;
    public Template? ice;
    public Template? fire;
    public Template? poison;
    public Template? electro;
    public Template? slow;

    private string _currentClass = string.Empty;
    private Template? _currentThrowable;
    private CreatureFigure? _monster;

    /// <summary>The chosen hero's figure.</summary>
    public CreatureFigure? GetMonster() => _monster;

    /// <summary>The chosen hero's projectile template.</summary>
    public Template? GetThrowable() => _currentThrowable;

    /// <summary>The projectile of a turret element; null for the plain and the enemy kinds.</summary>
    public Template? GetBulletTemplateBaseOnBulletType(BulletType bulletType) => bulletType switch
    {
        BulletType.Ice => ice,
        BulletType.Electro => electro,
        BulletType.Fire => fire,
        BulletType.Poison => poison,
        BulletType.Slow => slow,
        _ => null,
    };

    protected override void Awake()
    {
        _currentClass = SaveHandler.GetSelectedCharacterClass();
        if (!Select(_currentClass))
        {
            // A hero name from elsewhere must not leave the run without a hero.
            Log.Warning($"Unknown hero '{_currentClass}'; playing {Kitty} instead.");
            _currentClass = Kitty;
            Select(Kitty);
        }
    }

    private bool Select(string name)
    {
        switch (name)
        {
            case Kitty: Keep(catniss, arrow); return true;
            case Wolfy: Keep(wolfy, ice); return true;
            case Foxy: Keep(foxy, fire); return true;
            case Porky: Keep(porky, poison); return true;
            case Fluffy: Keep(fluffy, electro); return true;
            default: return false;
        }
    }

    private void Keep(GameObject? hero, Template? throwable)
    {
        Remove(catniss, hero);
        Remove(wolfy, hero);
        Remove(foxy, hero);
        Remove(porky, hero);
        Remove(fluffy, hero);
        _monster = hero.IsAlive() ? hero!.GetComponentInChildren<CreatureFigure>(includeInactive: true) : null;
        _currentThrowable = throwable;
    }

    private void Remove(GameObject? candidate, GameObject? kept)
    {
        if (candidate is null || candidate == kept || candidate.IsGone)
        {
            return;
        }

        // Hidden at once, so that no frame shows it, and destroyed at the end of the frame.
        candidate.SetActive(false);
        World.Destroy(candidate);
    }
}
