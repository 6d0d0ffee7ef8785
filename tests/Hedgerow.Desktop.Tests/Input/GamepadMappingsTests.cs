/*
 * Feeds gamepad mapping text to `GamepadMappings.Check` and looks at both of its results: the text
 * of the lines it keeps and the numbers, counted from 1, of the lines it rejects. One test runs
 * the mapping file from the assets folder, the other small files made of good, bad, blank and
 * comment lines.
 */
using Hedgerow.Desktop.Input;

namespace Hedgerow.Desktop.Tests.Input;

public sealed class GamepadMappingsTests
{
    /// <summary>
    /// Serves both as a line that must pass and as the exact text expected back, so a kept line may
    /// not be altered.
    /// </summary>
    private const string Good = "030000005e0400008e02000010010000,Xbox 360 Controller,a:b0,b:b1,dpup:h0.1,leftx:a0,-lefty:+a1~,platform:Linux,";

    [Fact]
    public void The_shipped_file_is_all_mappings_and_comments()
    {
        var text = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", GamepadMappings.FileName));

        var valid = GamepadMappings.Check(text, out var bad);

        Assert.Empty(bad);
        // The kept text doubles as the failure message.
        Assert.True(valid.Split('\n').Length >= 5, valid);
    }

    /// <summary>A file's lines; the numbers of the bad ones; whether any mapping is left.</summary>
    [Theory]
    [InlineData(new[] { "# only a comment", "", "   " }, new int[0], false)]
    [InlineData(new[] { "not a mapping at all", Good }, new[] { 1 }, true)]
    [InlineData(new[] { "030000005e0400008e0200001001000,Short guid,a:b0,", "zz0000005e0400008e02000010010000,Not hex,a:b0," }, new[] { 1, 2 }, false)]
    [InlineData(new[] { "030000005e0400008e02000010010000,No buttons,platform:Linux," }, new[] { 1 }, false)]
    [InlineData(new[] { "030000005e0400008e02000010010000,Bad element,jump:b0,", "030000005e0400008e02000010010000,Bad input,a:q0," }, new[] { 1, 2 }, false)]
    [InlineData(new[] { "030000005e0400008e02000010010000,Bad hat,dpup:h0,", Good, "\uFEFFgarbage" }, new[] { 1, 3 }, true)]
    public void Bad_lines_are_named_and_only_mappings_are_kept(string[] lines, int[] badLines, bool anyLeft)
    {
        // Joined with CRLF, yet the result must equal the mapping alone, so no carriage return may
        // stay on a kept line.
        var valid = GamepadMappings.Check(string.Join("\r\n", lines), out var bad);

        Assert.Equal(badLines, bad);
        Assert.Equal(anyLeft ? Good : string.Empty, valid);
    }
}
