using Hedgerow.Core;
using Hedgerow.Engine;
using Hedgerow.Engine.Platform;
using Hedgerow.Scenes;

namespace Hedgerow.RunFlow;

/// <summary>
/// Pauses and resumes a run. "Pause" or "UICancel" toggles it each frame, also at time
/// scale 0: running → paused (time scale 0, the three buttons) → running, and from the
/// settings panel back to the buttons. It does nothing while the farm has fallen, while
/// the level-up cards are dealt or while the touch tutorial is shown. Whether the game is
/// paused is read from the time scale alone.
/// </summary>
public sealed class PauseScreenController : Behaviour
{
    public const string PauseAction = "Pause";
    public const string CancelAction = "UICancel";

    /// <summary>Scene data: the resume button, focused on pausing (devices that are not mobile).</summary>
    public GameObject? resumeButton;

    /// <summary>Scene data: opens the settings panel.</summary>
    public GameObject? settingsButton;

    /// <summary>Scene data: leaves the run for the menu.</summary>
    public GameObject? backButton;

    /// <summary>Scene data: the dimmed pause background.</summary>
    public GameObject? background;

    /// <summary>Scene data: the settings panel with its rows.</summary>
    public GameObject? settingsPanel;

    /// <summary>Scene data: the control focused when the settings panel opens.</summary>
    public GameObject? settingsInitialButtonSelected;

    /// <summary>Scene data: the on-screen up button of the hero's movement.</summary>
    public GameObject? touchUpwards;

    /// <summary>Scene data: the on-screen down button.</summary>
    public GameObject? touchDownwards;

    private CoreController? _coreController;
    private bool _isSettingsOpen;
    private IInputService? player;

    /// <summary>The toggle of the two input actions (and of an on-screen pause control).</summary>
    public void HandlePausePressed()
    {
        if (IsRefused())
        {
            return;
        }

        if (Time.TimeScale != 0f)
        {
            background.SetActiveIfAlive(true);
            PauseGame();
        }
        else if (!_isSettingsOpen)
        {
            ResumeGame();
        }
        else
        {
            HideSettings();
        }
    }

    public void PauseGame()
    {
        touchUpwards.SetActiveIfAlive(false);
        touchDownwards.SetActiveIfAlive(false);
        if (!IsMobile())
        {
            World.Ui.SetFocused(resumeButton);
        }

        ShowButtons();
        Time.TimeScale = 0f;
    }

    /// <summary>Back to play, always at time scale 1.</summary>
    public void ResumeGame()
    {
        touchUpwards.SetActiveIfAlive(true);
        touchDownwards.SetActiveIfAlive(true);
        background.SetActiveIfAlive(false);
        World.Ui.SetFocused(null);
        HideButtons();
        Time.TimeScale = 1f;
    }

    public void ShowSettings()
    {
        _isSettingsOpen = true;
        HideButtons();
        settingsPanel.SetActiveIfAlive(true);
        if (!IsMobile())
        {
            World.Ui.SetFocused(settingsInitialButtonSelected);
        }
    }

    public void HideSettings()
    {
        _isSettingsOpen = false;
        ShowButtons();
        settingsPanel.SetActiveIfAlive(false);
        if (!IsMobile())
        {
            World.Ui.SetFocused(resumeButton);
        }
    }

    /// <summary>Leaves the run: the longest run is recorded, nothing is bought and no run-log row is written.</summary>
    public void GoBackToMainMenu()
    {
        _coreController?.deathScreenController?.CheckForUpdateLongestRunTime();
        Time.TimeScale = 1f;
        _coreController?.musicPlayer?.EndMusic();
        if (_coreController.IsAlive())
        {
            World.DestroyImmediate(_coreController!.GameObject);
        }

        World.LoadScene(GameScenes.Menu);
    }

    protected override void Awake()
    {
        _coreController = CoreController.Find(World);
        player = Services.Input;
    }

    protected override void Start() => HideButtons();

    protected override void Update()
    {
        if (player is not null && (player.GetButtonDown(PauseAction) || player.GetButtonDown(CancelAction)))
        {
            HandlePausePressed();
        }
    }

    private bool IsRefused() =>
        _coreController is not { } hub
        || hub.farmHealthController is { isDead: true }
        || hub.GetCardSelectorUIHandler() is { isVisible: true }
        || hub.tutorialController is { } tutorial && tutorial.IsVisible();

    private bool IsMobile() => _coreController?.deviceConfiguration?.IsMobile() ?? false;

    private void ShowButtons() => SetButtonsShown(true);

    private void HideButtons() => SetButtonsShown(false);

    /// <summary>Resume, settings and back, in that order.</summary>
    private void SetButtonsShown(bool shown)
    {
        resumeButton.SetActiveIfAlive(shown);
        settingsButton.SetActiveIfAlive(shown);
        backButton.SetActiveIfAlive(shown);
    }
}
