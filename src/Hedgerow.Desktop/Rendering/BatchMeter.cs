using System.Runtime.InteropServices;
using Raylib_cs;

namespace Hedgerow.Desktop.Rendering;

/// <summary>What one frame sent to the graphics driver.</summary>
public readonly record struct FrameCounts(int Vertices, int DrawCalls, int Flushes);

/// <summary>
/// The renderer's own vertex batch, large enough that a frame rarely fills it, and
/// the count of what went through it: vertices and draw calls (one per run of
/// vertices of the same mode and texture). Counting reads the batch just before each
/// flush; a flush the window library makes by itself (a full batch, too many draw
/// calls) is noticed at the next <see cref="Sample"/> from the counters going down.
/// </summary>
public sealed unsafe class BatchMeter : IDisposable
{
    /// <summary>Quads the batch holds (four vertices each).</summary>
    public const int BatchQuads = 65536;

    private RenderBatch* batch;
    private int vertices;
    private int draws;
    private int flushes;

    // The batch as last seen: its draw count, the vertices of all but its last draw, and the last draw's.
    private int seenCount = 1;
    private int seenPrefix;
    private int seenLast;

    /// <summary>The counts of the last finished frame.</summary>
    public FrameCounts LastFrame { get; private set; }

    /// <summary>Makes the meter's batch the active one and starts counting a frame.</summary>
    public void BeginFrame()
    {
        if (batch is null)
        {
            batch = (RenderBatch*)NativeMemory.Alloc((nuint)sizeof(RenderBatch));
            *batch = Rlgl.LoadRenderBatch(1, BatchQuads);
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.SetRenderBatchActive(batch);
        vertices = 0;
        draws = 0;
        flushes = 0;
        Forget();
    }

    /// <summary>Draws what is batched now (before a blend or target change) and counts it.</summary>
    public void Flush()
    {
        Sample();
        Bank();
        Rlgl.DrawRenderBatchActive();
    }

    /// <summary>Looks at the batch; call after each drawing so that flushes made inside the library are counted too.</summary>
    public void Sample()
    {
        if (batch is null)
        {
            return;
        }

        var count = batch->DrawCounter;
        var last = batch->Draws[count - 1].VertexCount;
        if (count < seenCount || (count == seenCount && last < seenLast))
        {
            // The library flushed since the last look.
            Bank();
        }

        while (seenCount < count)
        {
            seenPrefix += batch->Draws[seenCount - 1].VertexCount;
            seenCount++;
        }

        seenLast = last;
    }

    /// <summary>Counts what is still batched; the window library draws it when the frame ends.</summary>
    public void EndFrame()
    {
        Sample();
        var pending = seenPrefix + seenLast;
        LastFrame = new FrameCounts(vertices + pending, draws + PendingDraws(), flushes + (pending > 0 ? 1 : 0));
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

    private int PendingDraws() => seenLast > 0 ? seenCount : seenCount - 1;

    private void Bank()
    {
        var pending = seenPrefix + seenLast;
        if (pending > 0)
        {
            vertices += pending;
            draws += PendingDraws();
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
