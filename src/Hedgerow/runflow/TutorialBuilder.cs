/*
 * Builds the touch tutorial's canvas: two tap zones, one for each half of the screen, wired to a
 * TutorialController. The controller is created first, since the zones bind its HideTop and
 * HideBottom as click handlers, and it then receives the zones it shows and hides. The result is
 * stored on the hub, where the pause screen looks it up at each press to refuse pausing while the
 * tutorial is visible.
 */
using System.Numerics;
using Hedgerow.Core;
using Hedgerow.Engine;
using Hedgerow.Engine.Rendering;
using Hedgerow.Engine.UI;
using Hedgerow.Platform;

namespace Hedgerow.RunFlow;

/// <summary>
/// The touch tutorial: the upper and the lower half of the screen as two tap zones, each
/// with its arrow, a tapping hand and its hint. Both start hidden; the tutorial shows them.
/// </summary>
public static class TutorialBuilder
{
    private const int CanvasOrder = 6;

    // Each zone covers its half of the screen less this margin all round.
    private const float ZoneMargin = 40f;
    private static readonly Vector2 ArrowSize = new(170f, 170f);
    private const float ArrowLeft = 220f;
    private static readonly Vector2 HandSize = new(150f, 150f);
    private const float HandRight = 240f;
    private static readonly Vector2 HintSize = new(1000f, 160f);

    public static void Build(World world, CoreController hub)
    {
        var canvas = Screens.Canvas(world, "TutorialCanvas", CanvasOrder);
        var tutorial = canvas.AddComponent(new TutorialController());
        tutorial.touchTutorialObjectTop = Zone(canvas, "TouchTutorialTop", top: true, ArtKeys.TouchUp, "tutorial_move_up", tutorial.HideTop);
        tutorial.touchTutorialObjectBottom = Zone(canvas, "TouchTutorialBottom", top: false, ArtKeys.TouchDown, "tutorial_move_down", tutorial.HideBottom);

        // Zone returns the object that carries the Button itself, so the lookup finds it although
        // the zone is still inactive.
        var upper = tutorial.touchTutorialObjectTop.GetComponent<Button>()!;
        var lower = tutorial.touchTutorialObjectBottom.GetComponent<Button>()!;
        upper.Navigation = new Navigation(null, lower, null, null);
        lower.Navigation = new Navigation(upper, null, null, null);
        hub.tutorialController = tutorial;
    }

    private static GameObject Zone(GameObject canvas, string name, bool top, string arrowKey, string hintKey, Action onTap)
    {
        // The anchors span one half, with y 0 at the top of the screen. The negative size shrinks
        // the zone around that half's centre by 80 across and 60 down, which leaves 40 at either
        // side, 30 above and below, and 60 between the two zones.
        var half = top
            ? new Place(Vector2.Zero, new Vector2(1f, 0.5f), Anchor.Center, Vector2.Zero, new Vector2(-2f * ZoneMargin, -1.5f * ZoneMargin))
            : new Place(new Vector2(0f, 0.5f), Vector2.One, Anchor.Center, Vector2.Zero, new Vector2(-2f * ZoneMargin, -1.5f * ZoneMargin));
        var zone = Screens.Button(canvas, name, half, new ButtonStyle { SpriteKey = ArtKeys.RunTouchZone, OnClick = onTap });
        Screens.Image(zone.GameObject, "Arrow", Place.At(Anchor.MiddleLeft, new Vector2(ArrowLeft, 0f), ArrowSize), arrowKey, Color.White);
        Screens.Label(zone.GameObject, "Hint", Place.At(Anchor.Center, Vector2.Zero, HintSize), ScreenText.OnPicture with { WordWrap = true, FontSize = 60f, Key = hintKey });
        Screens.Image(zone.GameObject, "Hand", Place.At(Anchor.MiddleRight, new Vector2(-HandRight, 0f), HandSize), ArtKeys.RunTapHand, Color.White);
        // Hidden last, with the arrow, hint and hand as its children, so that showing or hiding
        // the zone takes them along. The controller also reads this active state to tell whether
        // the zone has been used.
        zone.GameObject.SetActive(false);
        return zone.GameObject;
    }
}
