/*
 * Checks the run clock's formatting, counting and stopping. The constructor puts a Text and a
 * RunTimer on one object, and the tests advance time purely by stepping frames of 0.1 seconds, so
 * no real waiting is involved.
 */
using Hedgerow.Core;
using Hedgerow.Engine;
using Hedgerow.Engine.Hosting;
using Hedgerow.Engine.UI;

namespace Hedgerow.Tests.Core;

public sealed class RunTimerTests : IDisposable
{
    private readonly HeadlessHost host = new(frameSeconds: 0.1f);
    private readonly Text label;
    private readonly RunTimer timer;

    public RunTimerTests()
    {
        host.World.ThrowOnHookFailure = true;
        Text? text = null;
        RunTimer? clock = null;
        host.World.RegisterScene("Clock", w =>
        {
            var obj = new GameObject(w, "RunTimer");
            text = obj.AddComponent(new Text());
            clock = obj.AddComponent(new RunTimer { timerText = text });
        });
        host.World.LoadSceneNow("Clock");
        label = text!;
        timer = clock!;
    }

    public void Dispose()
    {
        host.World.Time.TimeScale = 1f;
        host.Dispose();
    }

    /// <summary>
    /// Fractions are cut off, not rounded: 125.7 is 2 minutes and 5 seconds. Minutes do not roll
    /// over into hours, so 6000 seconds reads 100:00.
    /// </summary>
    [Theory]
    [InlineData(0f, "00:00")]
    [InlineData(59.99f, "00:59")]
    [InlineData(61.5f, "01:01")]
    [InlineData(125.7f, "02:05")]
    [InlineData(3599.9f, "59:59")]
    [InlineData(6000f, "100:00")]
    public void ClockFormatShowsWholeMinutesAndSeconds(float seconds, string expected) =>
        Assert.Equal(expected, timer.GetFormattedElapsedTime(seconds));

    [Fact]
    public void ClockCountsScaledTimeAndShowsIt()
    {
        // 1257 frames of 0.1 make 125.7 seconds. Ending mid-second keeps float rounding from
        // tipping the result into a neighbouring second.
        host.StepFrames(1257);

        Assert.Equal("02:05", label.Value);
        Assert.Equal("02:05", timer.GetFormattedElapsedTime());
        Assert.Equal(125, timer.GetTimeInSeconds());

        host.World.Time.TimeScale = 0f;
        host.StepFrames(100);
        Assert.Equal(125, timer.GetTimeInSeconds());

        host.World.Time.TimeScale = 5f;
        // Ten frames at scale 5 add 5 seconds, taking 125.7 to 130.7, shown as 02:10.
        host.StepFrames(10);
        Assert.Equal("02:10", label.Value);
    }

    [Fact]
    public void StoppedClockKeepsItsTimeAndLabel()
    {
        host.StepFrames(615);
        timer.StopTimer();
        // Another 60 seconds pass here, yet the clock must stay at the 61.5 reached before the
        // stop.
        host.StepFrames(600);

        Assert.Equal("01:01", label.Value);
        Assert.Equal("01:01", timer.GetFormattedElapsedTime());
        Assert.Equal(61, timer.GetTimeInSeconds());
    }
}
