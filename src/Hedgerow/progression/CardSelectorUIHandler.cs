using System.Collections;
using Hedgerow.Core;
using Hedgerow.Engine;
using Hedgerow.Engine.Platform;

namespace Hedgerow.Progression;

/// <summary>
/// The level-up card screen. <see cref="Show"/> (called by the level-up, the game already at
/// time scale 0) asks the card rules for the valid kinds and deals three different ones at
/// random onto its cards, puts the focus on the middle card unless the player is on touch,
/// and half a second of real time later hides the hero's touch buttons. A card's pick closes
/// the screen (<see cref="Hide"/>). Several levels at once deal anew over the last deal;
/// under the playtest every deal picks a card at once.
/// </summary>
public sealed class CardSelectorUIHandler : Behaviour
{
    private const float TouchButtonsHideDelay = 0.5f;

    private Card? left;
    private Card? center;
    private Card? right;

    /// <summary>True from <see cref="Show"/> until <see cref="Hide"/>; the pause screen ignores its key meanwhile.</summary>
    public bool isVisible;

    private CoreController? _coreController;

    // Not part of the cards: the dim plate over the field while the cards are shown.
    private GameObject? backdrop;

    private readonly Card?[] _shown = new Card?[3];
    private int _shownCount;
    private readonly List<Coroutine> _pendingHides = new();
    private readonly WaitForSecondsRealtime _hideDelay = new(TouchButtonsHideDelay);

    /// <summary>Scene data: the left card.</summary>
    public Card? Left { init => left = value; }

    /// <summary>Scene data: the middle card, which takes the focus.</summary>
    public Card? Center { init => center = value; }

    /// <summary>Scene data: the right card.</summary>
    public Card? Right { init => right = value; }

    /// <summary>Scene data: the plate shown behind the cards while the screen is open.</summary>
    public GameObject? Backdrop { init => backdrop = value; }

    /// <summary>
    /// Deals three kinds drawn from the valid ones without replacement. A deal with fewer
    /// valid kinds shows the cards it has and keeps the others hidden (and out of the
    /// navigation), so the placeholder kind never shows.
    /// </summary>
    public void Show()
    {
        isVisible = true;
        backdrop.SetActiveIfAlive(true);
        var list = _coreController?.GetCardSelectionController()?.GetValidCardTypes() ?? new List<CardType>();
        _shownCount = 0;
        Deal(left, list);
        Deal(center, list);
        Deal(right, list);
        if (_shownCount == 0)
        {
            // Without card rules or cards nothing could end the pause.
            Log.Warning("The card screen has no card to deal: the game goes on.");
            Hide();
            Card.ResumeTime(Time, _coreController);
            return;
        }

        if (_coreController?.deviceConfiguration is not { } device || !device.IsMobile())
        {
            var focus = center is { IsGone: false } && center.GameObject.ActiveSelf ? center : _shown[0];
            if (focus is not null)
            {
                World.Ui.SetFocused(focus.GameObject);
            }
        }

        _pendingHides.Add(StartCoroutine(EnableCardSelection()));

        if (_coreController?.runTester is { IsGone: false, enablePlaytest: true })
        {
            GetRandomCard()?.SelectCard();
            _coreController.enemyGenerator?.IncreaseSpawnInterval();
        }
    }

    /// <summary>Closes the screen: the touch buttons come back (a hide still pending is dropped), the cards go and nothing keeps the focus.</summary>
    public void Hide()
    {
        isVisible = false;
        foreach (var pending in _pendingHides)
        {
            StopCoroutine(pending);
        }

        _pendingHides.Clear();
        _coreController?.touchHandler?.ActivatePlayerMovementByTouch();
        HideCard(left);
        HideCard(center);
        HideCard(right);
        backdrop.SetActiveIfAlive(false);
        _shownCount = 0;
        World.Ui.SetFocused(null);
    }

    /// <summary>One of the cards shown, each equally likely (the playtest's pick); null when none shows.</summary>
    public Card? GetRandomCard() => _shownCount == 0 ? null : _shown[Services.Random.Range(0, _shownCount)];

    protected override void Awake() => _coreController = CoreController.Find(World);

    /// <summary>Takes a uniformly random kind out of the list; <see cref="CardType.None"/> when it is empty.</summary>
    private CardType GetRandomCardType(List<CardType> availableCardTypes)
    {
        if (availableCardTypes.Count == 0)
        {
            return CardType.None;
        }

        var i = Services.Random.Range(0, availableCardTypes.Count);
        var type = availableCardTypes[i];
        availableCardTypes.RemoveAt(i);
        return type;
    }

    private void Deal(Card? card, List<CardType> list)
    {
        var type = GetRandomCardType(list);
        if (card is not { IsGone: false })
        {
            return;
        }

        if (type == CardType.None)
        {
            card.GameObject.SetActiveIfAlive(false);
            return;
        }

        card.Initialise(type);
        card.GameObject.SetActive(true);
        _shown[_shownCount++] = card;
    }

    private static void HideCard(Card? card)
    {
        if (card is { IsGone: false })
        {
            card.GameObject.SetActive(false);
        }
    }

    private IEnumerator EnableCardSelection()
    {
        yield return _hideDelay;
        _coreController?.touchHandler?.DeactivatePlayerMovementByTouch();
    }
}
