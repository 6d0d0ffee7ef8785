using Hedgerow.Core;
using Hedgerow.Engine;
using Hedgerow.Engine.UI;

namespace Hedgerow.Menu;

/// <summary>
/// Links the start buttons of the unlocked heroes for keyboard and gamepad:
/// left and right to the nearest unlocked neighbour (no wrap-around), down to
/// the upgrade button, up nowhere. Locked heroes' buttons are switched off.
/// Built once per menu scene, on first activation.
/// </summary>
public sealed class HeroesButtonNavigationHandler : Behaviour
{
    /// <summary>The five hero buttons: Kitty, Wolfy, Foxy, Porky, Fluffy.</summary>
    public List<Button> characterButtons = new();

    /// <summary>One flag per hero in the same order.</summary>
    public List<bool> unlockedCharacters = new();

    public Button? upgradeButton;

    private CoreController? _coreController;

    protected override void Awake() => _coreController = CoreController.Find(World);

    protected override void Start() => UpdateCharacterNavigation();

    public void UpdateCharacterNavigation()
    {
        UpdateUnlockedCharactersList();
        for (var i = 0; i < characterButtons.Count; i++)
        {
            var button = characterButtons[i];
            if (i < unlockedCharacters.Count && unlockedCharacters[i])
            {
                button.GameObject.SetActive(true);
                button.Navigation = new Navigation(
                    SelectOnUp: null,
                    SelectOnDown: upgradeButton,
                    SelectOnLeft: FindNextUnlockedButton(i - 1, -1),
                    SelectOnRight: FindNextUnlockedButton(i + 1, +1));
            }
            else
            {
                button.Interactable = false;
                button.GameObject.SetActive(false);
            }
        }
    }

    public void UpdateUnlockedCharactersList()
    {
        var roster = _coreController?.heroesUnlockController;
        unlockedCharacters = new List<bool>
        {
            true,
            roster?.IsCharacterUnlocked(HeroesUnlockController.NAME_HERO_ICE) ?? false,
            roster?.IsCharacterUnlocked(HeroesUnlockController.NAME_HERO_FIRE) ?? false,
            roster?.IsCharacterUnlocked(HeroesUnlockController.NAME_HERO_POISON) ?? false,
            roster?.IsCharacterUnlocked(HeroesUnlockController.NAME_HERO_ELECTRO) ?? false,
        };
    }

    /// <summary>The first unlocked button from <paramref name="startIndex"/> in <paramref name="direction"/>; none past either end.</summary>
    public Button? FindNextUnlockedButton(int startIndex, int direction)
    {
        // A step of 0 looks at the start only, so the walk always ends.
        var step = Math.Sign(direction);
        for (var i = startIndex; i >= 0 && i < characterButtons.Count; i += step)
        {
            if (i < unlockedCharacters.Count && unlockedCharacters[i])
            {
                return characterButtons[i];
            }

            if (step == 0)
            {
                break;
            }
        }

        return null;
    }
}
