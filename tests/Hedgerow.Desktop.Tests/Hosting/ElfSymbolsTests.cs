/*
 * Checks that ElfSymbols finds function values by name in the native window library, and refuses
 * files it cannot read as one.
 */
using System.Runtime.InteropServices;
using Hedgerow.Desktop.Hosting;

namespace Hedgerow.Desktop.Tests.Hosting;

public sealed class ElfSymbolsTests
{
    [Fact]
    public void The_window_library_holds_the_hidden_mouse_handler_functions()
    {
        var library = Path.Combine(AppContext.BaseDirectory, "runtimes", $"linux-{RuntimeInformation.OSArchitecture.ToString().ToLowerInvariant()}", "native", "libraylib.so");
        // Without the library for this platform the test passes with nothing checked.
        if (!OperatingSystem.IsLinux() || !File.Exists(library))
        {
            return;
        }

        Assert.True(ElfSymbols.TryFind(library, ["InitWindow", "glfwSetMouseButtonCallback", "glfwGetCurrentContext", "NoSuchFunction"], out var values));
        Assert.All(values[..3], static v => Assert.NotEqual(0UL, v));
        // A name that is not found leaves 0 in its place and does not make the whole lookup fail.
        Assert.Equal(0UL, values[3]);
        Assert.Equal(3, values[..3].Distinct().Count());
    }

    [Theory]
    [InlineData("assets/fonts/Latin.ttf")]
    [InlineData("no/such/file")]
    public void Anything_else_gives_no_symbols(string path)
    {
        Assert.False(ElfSymbols.TryFind(Path.Combine(AppContext.BaseDirectory, path), ["InitWindow"], out _));
    }
}
