namespace Hedgerow.I18n;

/// <summary>
/// Calls its owner back after every change of language. The manager outlives
/// the scenes, so an owner starts following when it first activates and stops
/// when it is destroyed; a stop without a start does nothing.
/// </summary>
public sealed class LanguageChangeListener(Action onChanged)
{
    private LocalizationManager? source;

    /// <summary>Follows the registered manager (none registered: nothing to follow).</summary>
    public void Follow()
    {
        Stop();
        source = LocalizationManager.Instance;
        if (source is not null)
        {
            source.OnLanguageChanged += onChanged;
        }
    }

    public void Stop()
    {
        if (source is not null)
        {
            source.OnLanguageChanged -= onChanged;
            source = null;
        }
    }
}
