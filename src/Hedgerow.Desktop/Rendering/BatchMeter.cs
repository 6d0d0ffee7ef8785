using System.Runtime.InteropServices;
using Raylib_cs;

namespace Hedgerow.Desktop.Rendering;

/// <summary>What one frame sent to the graphics driver.</summary>
public readonly record struct FrameCounts(int Vertices, int DrawCalls, int Flushes);

/// <summary>
/// The renderer's own vertex batch, large enough that a frame rarely fills it, and the
/// count of what went through it (see <see cref="BatchTally"/>).
/// </summary>
public sealed unsafe class BatchMeter : IDisposable
{
    /// <summary>Quads each of the batch's buffers holds (four vertices each).</summary>
    public const int BatchQuads = 32768;

    /// <summary>
    /// Buffers the batch takes turns with: a flush fills the next one, so it never waits for
    /// the driver to finish drawing from the one it filled before.
    /// </summary>
    public const int BatchBuffers = 4;

    private readonly BatchTally tally = new();
    private RenderBatch* batch;

    /// <summary>The counts of the last finished frame.</summary>
    public FrameCounts LastFrame { get; private set; }

    /// <summary>Makes the meter's batch the active one and starts counting a frame.</summary>
    public void BeginFrame()
    {
        if (batch is null)
        {
            batch = (RenderBatch*)NativeMemory.Alloc((nuint)sizeof(RenderBatch));
            *batch = Rlgl.LoadRenderBatch(BatchBuffers, BatchQuads);
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.SetRenderBatchActive(batch);
        tally.Reset();
    }

    /// <summary>Draws what is batched now (before a blend or target change) and counts it.</summary>
    public void Flush()
    {
        Sample();
        tally.Bank();
        Rlgl.DrawRenderBatchActive();
    }

    /// <summary>Looks at the batch; call after each drawing so that flushes made inside the library are counted too.</summary>
    public void Sample()
    {
        if (batch is not null)
        {
            tally.Observe(new ReadOnlySpan<DrawCall>(batch->Draws, batch->DrawCounter));
        }
    }

    /// <summary>Counts what is still batched; the window library draws it when the frame ends.</summary>
    public void EndFrame()
    {
        Sample();
        LastFrame = tally.Total;
    }

    public void Dispose()
    {
        if (batch is null)
        {
            return;
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.SetRenderBatchActive(null);
        Rlgl.UnloadRenderBatch(*batch);
        NativeMemory.Free(batch);
        batch = null;
    }
}

/// <summary>
/// Counts vertices and draw calls (runs of vertices of one mode and texture) from looks
/// at a vertex batch's draw list. The batch is read before each flush the renderer makes;
/// a flush the window library makes by itself (a full batch, too many draw calls) shows
/// at the next look as the list having shrunk, and what it held before is counted then.
/// </summary>
public sealed class BatchTally
{
    private int vertices;
    private int draws;
    private int flushes;

    // The list as last seen: its length, the vertices of all but its last draw, and the last draw's.
    private int seenCount = 1;
    private int seenPrefix;
    private int seenLast;

    /// <summary>Everything counted since <see cref="Reset"/>, what is still batched included.</summary>
    public FrameCounts Total
    {
        get
        {
            var pending = seenPrefix + seenLast;
            return new FrameCounts(vertices + pending, draws + PendingDraws, flushes + (pending > 0 ? 1 : 0));
        }
    }

    private int PendingDraws => seenLast > 0 ? seenCount : seenCount - 1;

    public void Reset()
    {
        vertices = 0;
        draws = 0;
        flushes = 0;
        Forget();
    }

    /// <summary>A look at the batch's draw list (as long as its draw counter).</summary>
    public void Observe(ReadOnlySpan<DrawCall> list)
    {
        if (list.Length == 0)
        {
            return;
        }

        var count = list.Length;
        var last = list[count - 1].VertexCount;
        if (count < seenCount || (count == seenCount && last < seenLast))
        {
            // Flushed by the library since the last look.
            Bank();
        }

        while (seenCount < count)
        {
            seenPrefix += list[seenCount - 1].VertexCount;
            seenCount++;
        }

        seenLast = last;
    }

    /// <summary>Counts what the batch holds as one flush (the caller is about to flush it).</summary>
    public void Bank()
    {
        var pending = seenPrefix + seenLast;
        if (pending > 0)
        {
            vertices += pending;
            draws += PendingDraws;
            flushes++;
        }

        Forget();
    }

    private void Forget()
    {
        seenCount = 1;
        seenPrefix = 0;
        seenLast = 0;
    }
}
