/*
 * Checks that HeldLog keeps lines back until Release, then writes the start line first and the
 * held ones after it.
 */
using Hedgerow.Desktop.Hosting;
using Hedgerow.Engine.Platform;

namespace Hedgerow.Desktop.Tests.Hosting;

public sealed class HeldLogTests
{
    [Fact]
    public void Lines_wait_for_the_start_line_and_then_pass_straight_through_in_order()
    {
        var target = new CapturingLog();
        var log = new HeldLog(target);

        log.Warning("early warning");
        Parallel.For(0, 50, i => log.Info($"background {i}"));
        Assert.Empty(target.Lines);

        log.Release("Start: the start line");
        log.Release("Start: a second start line is ignored");
        log.Error("after");

        // One start line, one warning, 50 background lines and one error make 53; the second
        // Release adds nothing. The background lines arrive in no fixed order, so theirs is not
        // checked.
        Assert.Equal(53, target.Lines.Count);
        Assert.Equal("Start: the start line", target.Lines[0].Message);
        Assert.Equal(("early warning", LogLevel.Warning), (target.Lines[1].Message, target.Lines[1].Level));
        Assert.Equal("after", target.Lines[^1].Message);
    }
}
