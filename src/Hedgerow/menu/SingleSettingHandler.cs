using Hedgerow.Core;
using Hedgerow.Engine;
using Hedgerow.Engine.UI;
using Hedgerow.I18n;
using Hedgerow.Persistence;

namespace Hedgerow.Menu;

/// <summary>
/// One row of a settings screen (the menu's and the pause screen's): the
/// language, cycled with a left and a right button (and the left and right
/// arrow keys on them), or a volume, set with a slider. Each change is saved and
/// applied at once. The row sets itself up on its first activation, which saves
/// nothing and plays no sound, and only then listens to its controls.
/// </summary>
public sealed class SingleSettingHandler : Behaviour
{
    /// <summary>Real seconds between two select sounds while the pointer drags a slider.</summary>
    public const float DragSoundInterval = 0.1f;

    private const string UnknownLanguage = "Unknown";

    // The cycle, then three languages that have a name but are not in it.
    private static readonly (string Code, string Name)[] Languages =
    [
        ("en", "English"),
        ("de", "Deutsch"),
        ("es_spain", "Español (España)"),
        ("es_latinAmerica", "Español (Latinoamérica)"),
        ("fr", "Français"),
        ("czech", "Čeština (Czech)"),
        ("dutch", "Nederlands"),
        ("italian", "Italiano"),
        ("polish", "Polski"),
        ("portuguese_brazil", "Português (Brasil)"),
        ("russian", "Русский (Russian)"),
        ("swedish", "Svenska"),
        ("ukrainian", "Українська (Ukrainian)"),
        ("chinese_simplified", "简体中文 (Chinese Simplified)"),
        ("chinese_traditional", "繁體中文 (Chinese Traditional)"),
        ("korean", "한국어 (Korean)"),
    ];

    private const int CycleLength = 13;

    public Text? labelText;
    public Button? leftButton;
    public Button? rightButton;
    public Text? valueText;
    public Slider? slider;
    public SettingType settingType;
    private readonly List<string> availableLanguages;
    private int currentLanguageIndex;
    private CoreController? _coreController;

    // Unscaled time of the last select sound of a pointer drag (the pause screen runs at time scale 0).
    private float _lastDragSound = float.NegativeInfinity;

    public SingleSettingHandler()
    {
        availableLanguages = new List<string>(CycleLength);
        for (var i = 0; i < CycleLength; i++)
        {
            availableLanguages.Add(Languages[i].Code);
        }
    }

    /// <summary>The language's own name, or "Unknown".</summary>
    public static string GetReadableLanguageName(string code)
    {
        foreach (var (known, name) in Languages)
        {
            if (known == code)
            {
                return name;
            }
        }

        return UnknownLanguage;
    }

    public void OnLeftButtonClick()
    {
        if (settingType == SettingType.Language)
        {
            currentLanguageIndex = currentLanguageIndex <= 0 ? availableLanguages.Count - 1 : currentLanguageIndex - 1;
            UpdateLanguageText();
            SaveHandler.SetCurrentLanguage(availableLanguages[currentLanguageIndex]);
        }

        _coreController?.soundPlayer?.PlaySelect();
    }

    public void OnRightButtonClick()
    {
        if (settingType == SettingType.Language)
        {
            currentLanguageIndex = currentLanguageIndex >= availableLanguages.Count - 1 ? 0 : currentLanguageIndex + 1;
            UpdateLanguageText();
            SaveHandler.SetCurrentLanguage(availableLanguages[currentLanguageIndex]);
        }

        _coreController?.soundPlayer?.PlaySelect();
    }

    public void OnSliderValueChanged(float value)
    {
        var sound = _coreController?.soundPlayer;
        switch (settingType)
        {
            case SettingType.SFXVolume:
                SaveHandler.SetSfxVolume(value);
                sound?.UpdateSoundbedSfxVolume();
                break;
            case SettingType.MusicVolume:
                SaveHandler.SetMusicVolume(value);
                sound?.UpdateSoundbedMusicVolume();
                break;
        }

        if (_coreController?.deviceConfiguration?.IsMobile() == true || !DragSoundDue())
        {
            return;
        }

        sound?.PlaySelect();
    }

    public void InitializeSetting()
    {
        switch (settingType)
        {
            case SettingType.SFXVolume:
                ShowSlider(SaveHandler.GetSfxVolume());
                break;
            case SettingType.MusicVolume:
                ShowSlider(SaveHandler.GetMusicVolume());
                break;
            case SettingType.Language:
                var saved = SaveHandler.GetCurrentLanguage();
                var index = availableLanguages.IndexOf(saved);
                if (index >= 0)
                {
                    currentLanguageIndex = index;
                    UpdateLanguageText();
                }
                else
                {
                    // A language outside the cycle stays as it is: its own name shows and nothing reloads.
                    currentLanguageIndex = 0;
                    ShowLanguageName(saved);
                }

                slider?.GameObject.SetActive(false);
                break;
        }
    }

    /// <summary>Shows the chosen language's name and loads its texts.</summary>
    public void UpdateLanguageText()
    {
        var code = availableLanguages[currentLanguageIndex];
        ShowLanguageName(code);
        LocalizationManager.Instance?.LoadLanguage(code);
    }

    protected override void Awake() => _coreController = CoreController.Find(World);

    protected override void Start()
    {
        InitializeSetting();
        leftButton?.OnClick.AddListener(OnLeftButtonClick);
        rightButton?.OnClick.AddListener(OnRightButtonClick);
        slider?.OnValueChanged.AddListener(OnSliderValueChanged);
    }

    /// <summary>
    /// The arrow keys on a language row's buttons. The focus is read as it stood when
    /// the frame began, so a key that moved the focus here this frame changes nothing.
    /// </summary>
    protected override void Update()
    {
        if (settingType != SettingType.Language)
        {
            return;
        }

        var focus = World.Ui.FocusAtFrameStart;
        if (focus is null)
        {
            return;
        }

        var input = Services.Input;
        if (leftButton is not null && ReferenceEquals(focus, leftButton.GameObject) && input.LeftArrowDown)
        {
            OnLeftButtonClick();
        }
        else if (rightButton is not null && ReferenceEquals(focus, rightButton.GameObject) && input.RightArrowDown)
        {
            OnRightButtonClick();
        }
    }

    private void ShowSlider(float value)
    {
        if (slider is not null)
        {
            slider.GameObject.SetActive(true);
            slider.Value = value;
        }

        valueText?.GameObject.SetActive(false);
    }

    private void ShowLanguageName(string code)
    {
        if (valueText is not null)
        {
            valueText.Value = GetReadableLanguageName(code);

            // The name is written in its own script: the font must have its letters.
            if (LocalizationManager.Instance is { } manager)
            {
                valueText.Font = manager.GetFontForLanguage(code);
            }
        }
    }

    /// <summary>A step by key or gamepad always sounds; a pointer drag at most once per <see cref="DragSoundInterval"/> of real time.</summary>
    private bool DragSoundDue()
    {
        if (slider is null || !ReferenceEquals(World.Ui.PressedSelectable, slider))
        {
            return true;
        }

        var now = Time.UnscaledTime;
        if (now - _lastDragSound < DragSoundInterval)
        {
            return false;
        }

        _lastDragSound = now;
        return true;
    }
}
