using System.Collections;
using Hedgerow.Core;
using Hedgerow.Engine;
using Hedgerow.Engine.Rendering;
using Hedgerow.Engine.UI;
using Hedgerow.Persistence;

namespace Hedgerow.RunFlow;

/// <summary>
/// Opens every run: holds play back for 2 s of game time while the start images and
/// text are on screen, fades them out over 1 s, shows the touch tutorial when it is due
/// and waits for it, then lets the hero shoot, brings in the enemy side and the run
/// clock and starts the shooting lane goals. Its first activation comes before the
/// hero's shooting and before everything on the enemy side and the clock (execution
/// order), so that they start only when it lets them.
/// </summary>
[ExecutionOrder(-800)]
public sealed class LevelStartHandler : Behaviour
{
    private const float HoldSeconds = 2f;
    private const float FadeSeconds = 1f;

    /// <summary>Scene data: the first start image, faded out.</summary>
    public Image? startImageOne;

    /// <summary>Scene data: the second start image, faded out.</summary>
    public Image? startImageTwo;

    /// <summary>Scene data: the start text, faded out.</summary>
    public Text? startText;

    /// <summary>Scene data: the enemy side of the field, inactive until play begins.</summary>
    public GameObject? enemiesObject;

    /// <summary>Scene data: the run clock with its plate, inactive until play begins.</summary>
    public GameObject? runTimeObject;

    private CoreController? _coreController;

    private readonly WaitForSeconds holdWait = new(HoldSeconds);

    protected override void Awake() => _coreController = CoreController.Find(World);

    protected override void Start()
    {
        if (_coreController?.playerShootingController is { } shooting)
        {
            shooting.Enabled = false;
        }

        enemiesObject.SetActiveIfAlive(false);
        runTimeObject.SetActiveIfAlive(false);
        StartCoroutine(StartLevelSequence());
    }

    private IEnumerator StartLevelSequence()
    {
        yield return holdWait;
        yield return StartCoroutine(FadeOutUI(FadeSeconds));

        var tutorial = _coreController?.tutorialController;
        if (_coreController?.deviceConfiguration is { forceMobile: true } && !SaveHandler.HasDoneTutorial() && tutorial is not null)
        {
            tutorial.Show();
            while (tutorial.IsVisible())
            {
                yield return null;
            }
        }

        if (_coreController?.playerShootingController is { } shooting)
        {
            shooting.Enabled = true;
        }

        enemiesObject.SetActiveIfAlive(true);
        runTimeObject.SetActiveIfAlive(true);
        _coreController?.GetLaneController()?.InitialiseShootingLaneGoals();
    }

    /// <summary>Fades the three start visuals linearly to transparent over <paramref name="duration"/> seconds of game time, keeping their colours.</summary>
    private IEnumerator FadeOutUI(float duration)
    {
        var elapsed = 0f;
        var colourOne = ColourOf(startImageOne);
        var colourTwo = ColourOf(startImageTwo);
        var colourText = ColourOf(startText);
        var initialOne = colourOne.A;
        var initialTwo = colourTwo.A;
        var initialText = colourText.A;

        while (elapsed < duration)
        {
            elapsed += Time.DeltaTime;
            var t = Math.Clamp(elapsed / duration, 0f, 1f);
            Paint(startImageOne, colourOne, initialOne + ((0f - initialOne) * t));
            Paint(startImageTwo, colourTwo, initialTwo + ((0f - initialTwo) * t));
            Paint(startText, colourText, initialText + ((0f - initialText) * t));
            yield return null;
        }

        Paint(startImageOne, colourOne, 0f);
        Paint(startImageTwo, colourTwo, 0f);
        Paint(startText, colourText, 0f);
    }

    private static Color ColourOf(Graphic? graphic) => graphic?.Color ?? Color.Clear;

    private static void Paint(Graphic? graphic, Color colour, float alpha)
    {
        if (graphic is not null && !graphic.IsGone)
        {
            graphic.Color = colour.WithAlpha(alpha);
        }
    }
}
