using System.Globalization;
using Hedgerow.Engine;
using Hedgerow.Engine.UI;

namespace Hedgerow.Core;

/// <summary>
/// The run clock: counts scaled game time from its creation, so it stands still
/// at time scale 0, and shows it as minutes and seconds ("02:05").
/// </summary>
public sealed class RunTimer : Behaviour
{
    /// <summary>The label that shows the clock.</summary>
    public Text? timerText;

    private float _elapsedTime;
    private bool _isRunning = true;

    // The label is rebuilt only when the shown whole second changes.
    private int _shownMinutes = -1;
    private int _shownSeconds = -1;

    /// <summary>The elapsed time in the clock format.</summary>
    public string GetFormattedElapsedTime() => GetFormattedElapsedTime(_elapsedTime);

    /// <summary>Any number of seconds as whole minutes and whole seconds, each at least two digits: 61.5 gives "01:01".</summary>
    public string GetFormattedElapsedTime(float seconds) => FormatClock(seconds);

    /// <summary>The clock format of any number of seconds, for callers without a clock of their own.</summary>
    public static string FormatClock(float seconds)
    {
        Split(seconds, out var minutes, out var secs);
        return Format(minutes, secs);
    }

    /// <summary>Stops the clock; the time and the label keep their last values.</summary>
    public void StopTimer() => _isRunning = false;

    /// <summary>The elapsed time in whole seconds, rounded down.</summary>
    public int GetTimeInSeconds() => (int)MathF.Floor(_elapsedTime);

    protected override void Update()
    {
        if (!_isRunning)
        {
            return;
        }

        _elapsedTime += Time.DeltaTime;
        if (timerText is null)
        {
            return;
        }

        Split(_elapsedTime, out var minutes, out var secs);
        if (minutes != _shownMinutes || secs != _shownSeconds)
        {
            _shownMinutes = minutes;
            _shownSeconds = secs;
            timerText.Value = Format(minutes, secs);
        }
    }

    private static void Split(float seconds, out int minutes, out int secs)
    {
        minutes = (int)MathF.Floor(seconds / 60f);
        secs = (int)MathF.Floor(seconds % 60f);
    }

    // Interpolated into a string of its own: no boxing, one small string per shown second.
    private static string Format(int minutes, int seconds) =>
        string.Create(CultureInfo.InvariantCulture, $"{minutes:00}:{seconds:00}");
}
