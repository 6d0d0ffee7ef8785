using System.Collections;
using Hedgerow.Engine;
using Hedgerow.Engine.UI;

namespace Hedgerow.I18n;

/// <summary>
/// Keeps its label translated: waits until the localisation manager knows the
/// key (the label keeps its own text until then), then shows the key's text
/// in the language's font and follows every later change of language while
/// active.
/// </summary>
public sealed class LocalisedText : Behaviour
{
    /// <summary>Localisation key of the label.</summary>
    public string key = string.Empty;

    private Text? _text;
    private LocalizationManager? subscribedTo;
    private readonly Action onLanguageChanged;

    public LocalisedText() => onLanguageChanged = UpdateText;

    protected override void Awake() => _text = GetComponent<Text>();

    protected override void OnEnable() => StartCoroutine(WaitForKey());

    protected override void OnDisable()
    {
        // A wait in progress ends by itself with the deactivation.
        Unsubscribe();
    }

    /// <summary>
    /// Writes a text that a component puts together from looked-up words and numbers,
    /// in the font of the current language so that every letter of it is drawn.
    /// </summary>
    public static void SetComposed(Text label, string text)
    {
        if (LocalizationManager.Instance is { } manager)
        {
            label.Font = manager.GetFontForCurrentLanguage();
        }

        label.Value = text;
    }

    private IEnumerator WaitForKey()
    {
        // A key the loaded table lacks is reported once per wait, not on every frame of it.
        var warned = false;
        while (true)
        {
            var manager = LocalizationManager.Instance;
            if (manager is not null && manager.TryGetLocalizedValue(key, out var text) && text != key)
            {
                Unsubscribe();
                manager.OnLanguageChanged += onLanguageChanged;
                subscribedTo = manager;
                UpdateText();
                yield break;
            }

            if (manager is not null && manager.HasTable && !warned)
            {
                warned = true;
                manager.GetLocalizedValue(key);
            }

            yield return null;
        }
    }

    private void Unsubscribe()
    {
        if (subscribedTo is not null)
        {
            subscribedTo.OnLanguageChanged -= onLanguageChanged;
            subscribedTo = null;
        }
    }

    private void UpdateText()
    {
        var manager = LocalizationManager.Instance;
        if (manager is null || _text is null)
        {
            return;
        }

        _text.Font = manager.GetFontForCurrentLanguage();
        _text.Value = manager.GetLocalizedValue(key);
    }
}
