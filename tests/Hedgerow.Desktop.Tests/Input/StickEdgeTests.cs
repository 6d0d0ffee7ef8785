/*
 * Feeds stick deflections to one `StickEdge`, which remembers between updates whether the stick is
 * already pushed, and collects the frames on which it reports a press.
 */
using Hedgerow.Desktop.Input;

namespace Hedgerow.Desktop.Tests.Input;

public sealed class StickEdgeTests
{
    /// <summary>Deflections frame by frame and the frames (by index) on which the direction went down.</summary>
    [Theory]
    [InlineData(new[] { 0f, 0.3f, 0.49f, 0.2f }, new int[0])]
    [InlineData(new[] { 0f, 0.5f, 0.9f, 1f, 1f }, new[] { 1 })]
    [InlineData(new[] { 0.7f, 0.45f, 0.55f, 0.3f, 0.6f }, new[] { 0, 4 })]
    [InlineData(new[] { 0.6f, -1f, 0.6f }, new[] { 0, 2 })]
    [InlineData(new[] { 0.6f, float.NaN, 0.6f }, new[] { 0, 2 })]
    public void A_push_past_half_presses_once_until_the_stick_comes_back(float[] deflections, int[] pressedOn)
    {
        var edge = new StickEdge();
        var pressed = new List<int>();
        for (var i = 0; i < deflections.Length; i++)
        {
            // For 0.7, 0.45, 0.55, 0.3, 0.6: 0.7 presses, 0.45 is not far enough back to let go,
            // so 0.55 is silent; 0.3 lets go and 0.6 presses again. NaN lets go as well.
            if (edge.Update(deflections[i]))
            {
                pressed.Add(i);
            }
        }

        Assert.Equal(pressedOn, pressed);
    }
}
