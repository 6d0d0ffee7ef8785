/*
 * Assembles the death screen's objects and leaves their timing to DeathScreenController. Build
 * makes the curtain on a canvas of its own and the shade and board on a second one, then hands the
 * labels and buttons its helpers return to a controller added to that second canvas. The
 * controller hides the shade and board in its Start; at the farm's fall it fills the labels,
 * creates the barn's effect, triggers the curtain and at last shows the board. The hub's
 * farmHealthController has to be set before Build runs, because the health bar and the effect's
 * place are read from it.
 */
using System.Numerics;
using Hedgerow.Battlefield.Effects;
using Hedgerow.Core;
using Hedgerow.Engine;
using Hedgerow.Engine.Rendering;
using Hedgerow.Engine.UI;
using Hedgerow.Platform;

namespace Hedgerow.RunFlow;

/// <summary>
/// The death screen: a curtain that darkens the field during the transition, then a
/// cream board under a red "Game Over" ribbon with the run's four statistics, each
/// beside its sign, and the two ways on (main menu, play again). The barn bursts into
/// straw and splinters when it falls.
/// </summary>
public static class DeathScreenBuilder
{
    private const float ButtonCaptionSize = 48f;
    /// <summary>
    /// One below CanvasOrder, so the curtain darkens the field but not the board.
    /// </summary>
    private const int CurtainOrder = 39;
    private const int CanvasOrder = 40;
    private const string CurtainIdle = "Idle";
    private const string CurtainCover = "Cover";
    /// <summary>
    /// Equals the controller's TransitionSeconds, so the curtain is fully dark just as the board
    /// appears; change the two together.
    /// </summary>
    private const float CoverSeconds = 1.5f;

    private static readonly Vector2 BoardOffset = new(0f, 50f);
    private static readonly Vector2 BoardSize = new(1040f, 820f);
    private static readonly Vector2 RibbonOffset = new(0f, -86f);
    private static readonly Vector2 RibbonSize = new(860f, 170f);
    private static readonly Vector2 RibbonTextOffset = new(0f, -8f);
    private static readonly Vector2 RibbonTextSize = new(620f, 110f);

    /// <summary>
    /// Rows start at 120, 236, 352 and 468 from the board's top, and the last ends at 568. The
    /// buttons begin at 820 - 50 - 124 = 646, so a fifth row (584 to 684) would run into them.
    /// </summary>
    private const float FirstRowTop = 120f;
    private const float RowStep = 116f;
    private static readonly Vector2 RowSize = new(860f, 100f);
    private static readonly Vector2 SignSize = new(76f, 76f);
    private const float SignLeft = 22f;
    private const float CaptionLeft = 120f;
    /// <summary>
    /// Across the 860 wide row the sign spans 22 to 98, the caption 120 to 590 and the value 592 to
    /// 832, so widening caption or value makes them overlap.
    /// </summary>
    private static readonly Vector2 CaptionSize = new(470f, 84f);
    private const float ValueRight = 28f;
    private static readonly Vector2 ValueSize = new(240f, 84f);

    private static readonly Vector2 ButtonSize = new(430f, 124f);
    /// <summary>
    /// Distance of each button's centre from the board's middle: with half a width of 215, it
    /// leaves a gap of 2 * 21 = 42 between the two.
    /// </summary>
    private const float ButtonSpread = 236f;
    private const float ButtonBottom = 50f;

    // Darkens the field as the transition plays.
    private static readonly Color Curtain = new(0.1f, 0.06f, 0.04f, 0.7f);
    private static readonly Color StripColor = new(0.84f, 0.67f, 0.45f, 0.35f);

    /// <summary>
    /// Half the splinters' gravity and a lower speed, so the straw drifts while the wood drops.
    /// </summary>
    private static readonly BurstLook FallStraw = new(ArtKeys.ParticleStraw, Color.FromBytes(242, 204, 98), Count: 40, Speed: 6f, Size: 0.45f, Gravity: 4f);
    private static readonly BurstLook FallSplinters = new(ArtKeys.ParticleSplinter, Color.FromBytes(176, 116, 68), Count: 30, Speed: 7f, Size: 0.5f, Gravity: 8f);

    public static DeathScreenController Build(World world, CoreController hub, GameObject hud)
    {
        var transition = BuildCurtain(world);
        var canvas = Screens.Canvas(world, "DeathCanvas", CanvasOrder);

        // The shade catches the pointer: nothing on the field or the run's screen reacts behind the board.
        var shade = Screens.Panel(canvas, "DeathShade", Place.Fill, Color.Clear, spriteKey: string.Empty);
        var board = Screens.Panel(canvas, "DeathBoard", Place.At(Anchor.Center, BoardOffset, BoardSize), Color.White);
        Text level, damage, daisies, time;
        Button back, again;
        {
            var ribbon = Screens.Image(board, "DeathRibbon", Place.At(Anchor.TopCenter, RibbonOffset, RibbonSize), ArtKeys.UiRibbon, ScreenColors.ButtonRed);
            Screens.Label(ribbon.GameObject, "Title", Place.At(Anchor.Center, RibbonTextOffset, RibbonTextSize), ScreenText.Title with { Key = "death_title" });

            level = StatRow(board, "LevelRow", 0, ArtKeys.RunStatLevel, "death_level");
            damage = StatRow(board, "DamageRow", 1, ArtKeys.RunStatDamage, "death_damage_dealt");
            daisies = StatRow(board, "DaisiesRow", 2, ArtKeys.DaisyIcon, "death_daisies_collected");
            time = StatRow(board, "RunTimeRow", 3, ArtKeys.ClockIcon, "death_run_time");

            back = BoardButton(board, "MainMenuButton", -ButtonSpread, ScreenColors.ButtonBlue, "death_main_menu");
            again = BoardButton(board, "PlayAgainButton", ButtonSpread, ScreenColors.ButtonGreen, "death_play_again");
        }

        // Focus moves only between the two buttons: each names the other as its single neighbour,
        // on the side where it stands.
        back.Navigation = new Navigation(null, null, null, again);
        again.Navigation = new Navigation(null, null, back, null);

        // Null when the hub has no farm health controller; the controller then has no bar to hide
        // and skips the fall effect.
        var farm = hub.farmHealthController?.GameObject;
        // The controller sits on the canvas, which is not among its entries, so hiding the shade
        // and board leaves its own object active to run the sequence. The effect is placed at the
        // health bar's parent, since the bar itself is deactivated at the fall.
        var death = canvas.AddComponent(new DeathScreenController
        {
            objectsToHide = [hud],
            entries = [shade, board],
            level = level,
            damageDealt = damage,
            goldCollected = daisies,
            runTime = time,
            farmHealth = farm,
            backButton = back.GameObject,
            deathParticleEffect = FallEffect(),
            deathParticleEffectPosition = farm?.Parent?.Transform,
            transition = transition,
        });
        back.OnClick.AddListener(death.GoBackToMainMenu);
        again.OnClick.AddListener(death.NewGame);
        hub.deathScreenController = death;
        return death;
    }

    /// <summary>The curtain's canvas: clear until its "Start" trigger, then darkening over the transition and staying dark.</summary>
    private static Animator BuildCurtain(World world)
    {
        var obj = Screens.Canvas(world, "DeathTransition", CurtainOrder);
        var animator = obj.AddComponent(new Animator());
        animator.AddState(CurtainIdle, 1f, loop: true);
        animator.AddState(CurtainCover, CoverSeconds);
        // "Start" must match the trigger the controller sets. No transition leads out of the cover
        // state, which does not loop, so the curtain stays dark behind the board.
        animator.AddTransition(CurtainIdle, "Start", CurtainCover);
        obj.AddComponent(new AnimatorBinding()
            .Alpha(CurtainIdle, 0f, 0f)
            .Alpha(CurtainCover, 0f, 1f, BindingEase.Smooth));
        Screens.Image(obj, "Curtain", Place.Fill, string.Empty, Curtain);
        return animator;
    }

    /// <summary>A row of the statistics: its sign, its caption and its number, whose label it returns.</summary>
    private static Text StatRow(GameObject board, string name, int index, string signKey, string captionKey)
    {
        var row = Screens.Group(board, name, Place.At(Anchor.TopCenter, new Vector2(0f, FirstRowTop + (index * RowStep)), RowSize));
        Screens.Image(row, "Strip", Place.Fill, ArtKeys.RunStatStrip, StripColor);
        Screens.Image(row, "Sign", Place.At(Anchor.MiddleLeft, new Vector2(SignLeft, 0f), SignSize), signKey, Color.White);
        Screens.Label(row, "Caption", Place.At(Anchor.MiddleLeft, new Vector2(CaptionLeft, 0f), CaptionSize),
            ScreenText.OnPanel with { Alignment = TextAlignment.MiddleLeft, Key = captionKey });
        // Carries no text key, unlike the caption: the controller writes the number into it when
        // the farm falls.
        return Screens.Label(row, "Value", Place.At(Anchor.MiddleRight, new Vector2(-ValueRight, 0f), ValueSize),
            ScreenText.OnPanel with { FontSize = 52f, Alignment = TextAlignment.MiddleRight });
    }

    /// <summary>
    /// The x is measured from the board's bottom centre, negative to the left; the negated
    /// ButtonBottom lifts the button off the lower edge.
    /// </summary>
    private static Button BoardButton(GameObject board, string name, float x, Color color, string captionKey) =>
        Screens.Button(board, name, Place.At(Anchor.BottomCenter, new Vector2(x, -ButtonBottom), ButtonSize),
            new ButtonStyle { Color = color, Caption = ScreenText.ButtonCaption with { FontSize = ButtonCaptionSize, Key = captionKey } });

    /// <summary>The barn's fall: straw and splinters together, gone once both have settled.</summary>
    private static Template FallEffect() => new("FarmFall", w =>
    {
        // Runs for each instantiation, in the world it is given. The splinters hang under the
        // straw's object, so destroying the root removes both bursts.
        var root = new GameObject(w, "FarmFall");
        root.AddComponent(Bursts.Particles(FallStraw));
        var splinters = new GameObject(w, "Splinters", root);
        splinters.AddComponent(Bursts.Particles(FallSplinters));
        root.AddComponent(new DestroyAfterEffect());
        return root;
    });
}
