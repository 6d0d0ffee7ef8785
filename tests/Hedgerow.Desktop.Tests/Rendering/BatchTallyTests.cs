using Hedgerow.Desktop.Rendering;
using Raylib_cs;

namespace Hedgerow.Desktop.Tests.Rendering;

public sealed class BatchTallyTests
{
    [Fact]
    public void Looks_at_a_growing_batch_count_each_vertex_and_draw_once()
    {
        var tally = new BatchTally();
        tally.Observe(Draws(6));
        tally.Observe(Draws(12));
        tally.Observe(Draws(12, 6));
        tally.Observe(Draws(12, 6, 30));

        Assert.Equal(new FrameCounts(48, 3, 1), tally.Total);
    }

    [Fact]
    public void Flushes_by_the_renderer_and_by_the_library_both_count_what_the_batch_held()
    {
        var tally = new BatchTally();
        tally.Observe(Draws(12, 6));
        tally.Bank();

        // The library flushed between looks: the list is shorter than at the last look.
        tally.Observe(Draws(600, 60, 6));
        tally.Observe(Draws(24));

        // ... or as long, with fewer vertices in its last draw.
        tally.Observe(Draws(6));

        Assert.Equal(new FrameCounts(18 + 666 + 24 + 6, 2 + 3 + 1 + 1, 4), tally.Total);
    }

    private static DrawCall[] Draws(params int[] vertices) => vertices.Select(v => new DrawCall { VertexCount = v }).ToArray();
}
