using System.Collections;
using Hedgerow.Engine;
using Hedgerow.Engine.Platform;
using Hedgerow.Engine.Rendering;
using Hedgerow.Scenes;

namespace Hedgerow.Menu.Logo;

/// <summary>
/// The splash that opens the game: shown for a while, faded out by its
/// animator's "Start", then it moves on by loading the scene it names or, when
/// it names none, by activating an object. A splash set to wait for a press
/// moves on at the first press instead. A named scene the game does not have,
/// or a splash with nowhere to go, leads to the main menu, so the game never
/// stops on its splash.
/// </summary>
public sealed class CrossFadeHandler : Behaviour
{
    private static readonly int StartTrigger = Animator.StringToHash("Start");

    private bool hideWithButtonPress;
    private GameObject? buttonImage;
    private string? sceneToLoadAfterwards = string.Empty;
    private GameObject? objectToEnableAfterwards;
    private float fadeOutSecond = 3f;
    private bool preventFadeOut;
    private float secondsUntilAutomaticHide = 3f;
    private Animator? _crossFade;

    private bool _hiding;

    /// <summary>Scene data: wait for a press instead of the automatic sequence.</summary>
    public bool HideWithButtonPress { init => hideWithButtonPress = value; }

    /// <summary>Scene data: the picture that asks for the press.</summary>
    public GameObject? ButtonImage { init => buttonImage = value; }

    /// <summary>Scene data: the scene loaded at the end.</summary>
    public string? SceneToLoadAfterwards { init => sceneToLoadAfterwards = value; }

    /// <summary>Scene data: the object activated at the end when no scene is named.</summary>
    public GameObject? ObjectToEnableAfterwards { init => objectToEnableAfterwards = value; }

    /// <summary>Scene data: seconds waited after the fade-out trigger.</summary>
    public float FadeOutSecond { init => fadeOutSecond = value; }

    /// <summary>Scene data: skip the fade-out and its wait.</summary>
    public bool PreventFadeOut { init => preventFadeOut = value; }

    /// <summary>Scene data: seconds the splash shows before the fade-out.</summary>
    public float SecondsUntilAutomaticHide { init => secondsUntilAutomaticHide = value; }

    protected override void Awake() => _crossFade = GetComponent<Animator>();

    protected override void Start()
    {
        if (!hideWithButtonPress)
        {
            Begin(secondsUntilAutomaticHide);
        }
    }

    /// <summary>A splash that waits for a press moves on at the first one (confirm, cancel or the pointer).</summary>
    protected override void Update()
    {
        if (!hideWithButtonPress || _hiding)
        {
            return;
        }

        var input = Services.Input;
        if (input.SubmitThisFrame || input.CancelThisFrame || input.PointerPressedThisFrame)
        {
            buttonImage?.SetActive(false);
            Begin(0f);
        }
    }

    private void Begin(float showSeconds)
    {
        _hiding = true;
        StartCoroutine(DoHide(showSeconds));
    }

    private IEnumerator DoHide(float showSeconds)
    {
        Time.TimeScale = 1f;
        yield return new WaitForSeconds(showSeconds);
        if (!preventFadeOut)
        {
            _crossFade?.SetTrigger(StartTrigger);
            yield return new WaitForSeconds(fadeOutSecond);
        }

        if (!string.IsNullOrEmpty(sceneToLoadAfterwards))
        {
            if (World.HasScene(sceneToLoadAfterwards))
            {
                World.LoadScene(sceneToLoadAfterwards);
            }
            else
            {
                Log.Warning($"Splash: there is no scene \"{sceneToLoadAfterwards}\"; going on to the main menu.");
                World.LoadScene(GameScenes.Menu);
            }
        }
        else if (objectToEnableAfterwards is not null && !objectToEnableAfterwards.IsGone)
        {
            objectToEnableAfterwards.SetActive(true);
        }
        else
        {
            World.LoadScene(GameScenes.Menu);
        }
    }
}
