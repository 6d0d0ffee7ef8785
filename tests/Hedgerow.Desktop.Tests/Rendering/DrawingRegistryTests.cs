/*
 * Tests the registry that finds a drawing by its key: `Add` refuses a key already taken, and
 * `Find` answers an unknown key with a placeholder and a logged warning, counted through
 * `CapturingLog`.
 */
using Hedgerow.Desktop.Art;
using Hedgerow.Engine.Platform;
using Hedgerow.Platform;

namespace Hedgerow.Desktop.Tests.Rendering;

public sealed class DrawingRegistryTests
{
    private static void Nothing(in DrawContext c)
    {
    }

    [Fact]
    public void Every_topic_registers_without_clashes_and_a_key_is_taken_once()
    {
        var registry = new DrawingRegistry(new CapturingLog());
        // A taken key throws, so two topics claiming the same key would fail the test here.
        Drawings.RegisterAll(registry);

        Assert.True(registry.Contains("Kitty"));
        Assert.True(registry.Contains(ArtKeys.UiButton));
        Assert.Throws<ArgumentException>(() => registry.Add("Kitty", Nothing));
    }

    [Fact]
    public void A_missing_key_gets_the_placeholder_and_one_warning()
    {
        var log = new CapturingLog();
        var registry = new DrawingRegistry(log);
        registry.Add("Known", Nothing);

        var first = registry.Find("Nope");
        var again = registry.Find("Nope");
        registry.Find("Known");
        registry.Find("Other");

        Assert.Same(first, again);
        // One warning for Nope, although it was asked for twice, and one for Other; Known gives
        // none.
        Assert.Equal(2, log.Count(LogLevel.Warning));
        Assert.True(log.Contains(LogLevel.Warning, "'Nope'"));
    }
}
