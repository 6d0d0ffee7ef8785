using System.Numerics;

namespace Hedgerow.Engine;

/// <summary>
/// Trigger contacts and overlap queries. The broad phase is a uniform grid over
/// the x-y plane rebuilt each step (sorted cell keys, no per-frame allocation
/// once warm), so the cost stays near-linear in the number of colliders.
/// </summary>
public sealed class PhysicsWorld
{
    public const int AllLayers = -1;

    // Cell edge in world units; enemies are about one unit wide, projectiles less.
    private const float CellSize = 1f;

    // A collider covering more cells than this is tested against everything instead.
    private const int MaxCellsPerCollider = 64;

    private readonly World world;
    private readonly List<Collider?> byId = new();
    private readonly Stack<int> freeIds = new();
    private readonly List<int> oversized = new();
    private readonly List<long> newPairs = new();
    // Overlapping pairs of the last and of this step, kept sorted so that new pairs come from one merge.
    private long[] previousPairs = new long[256];
    private int previousCount;
    private long[] currentPairs = new long[256];
    private int currentCount;
    private bool[] reset = new bool[64];
    private Vector3[] mins = new Vector3[64];
    private Vector3[] maxs = new Vector3[64];
    private bool[] taking = new bool[64];
    private long[] cellKeys = new long[256];
    private int[] cellItems = new int[256];
    private long nextSequence;
    private long[] sequences = new long[64];
    private bool[] triggers = new bool[64];
    private int[] layers = new int[64];
    private GameObject?[] owners = new GameObject?[64];
    private Vector4[] spheres = new Vector4[64];
    private readonly uint[] layerMatrix = CreateFullMatrix();

    internal PhysicsWorld(World world) => this.world = world;

    public int ColliderCount => byId.Count - freeIds.Count;

    internal void Register(Collider c)
    {
        if (c.physicsId >= 0)
        {
            return;
        }

        var id = freeIds.Count > 0 ? freeIds.Pop() : byId.Count;
        if (id == byId.Count)
        {
            byId.Add(c);
        }
        else
        {
            byId[id] = c;
        }

        EnsureCapacity(id + 1);
        sequences[id] = ++nextSequence;
        reset[id] = true;
        c.physicsId = id;
    }

    internal void Unregister(Collider c)
    {
        if (c.physicsId < 0)
        {
            return;
        }

        byId[c.physicsId] = null;
        freeIds.Push(c.physicsId);
        reset[c.physicsId] = true;
        c.physicsId = -1;
    }

    internal void OnColliderOff(Collider c)
    {
        if (c.physicsId >= 0)
        {
            reset[c.physicsId] = true;
        }
    }

    /// <summary>An object left the hierarchy's active set: its colliders start afresh when they return.</summary>
    internal void OnDeactivated(GameObject root)
    {
        foreach (var comp in root.Components)
        {
            if (comp is Collider c)
            {
                OnColliderOff(c);
            }
        }

        foreach (var child in root.Children)
        {
            OnDeactivated(child);
        }
    }

    /// <summary>Finds the pairs that began to overlap since the last step and calls their contact hooks.</summary>
    internal void Step()
    {
        var n = byId.Count;
        var entryCount = 0;
        oversized.Clear();
        for (var id = 0; id < n; id++)
        {
            var c = byId[id];
            taking[id] = c is not null && c.TakesPart;
            if (!taking[id])
            {
                continue;
            }

            c!.GetBounds(out mins[id], out maxs[id]);
            triggers[id] = c.IsTrigger;
            layers[id] = c.GameObject.Layer & 31;
            owners[id] = c.GameObject;
            spheres[id] = c is SphereCollider s ? new Vector4(s.WorldCenter, s.WorldRadius) : new Vector4(0, 0, 0, -1);
            CellRange(id, out var x0, out var y0, out var x1, out var y1);
            var cells = (long)(x1 - x0 + 1) * (y1 - y0 + 1);
            if (cells > MaxCellsPerCollider || x0 < -CellOffset || x1 >= CellOffset || y0 < -CellOffset || y1 >= CellOffset)
            {
                oversized.Add(id);
                continue;
            }

            for (var cx = x0; cx <= x1; cx++)
            {
                for (var cy = y0; cy <= y1; cy++)
                {
                    EnsureCellCapacity(entryCount + 1);
                    cellKeys[entryCount] = CellKey(cx, cy, layers[id]);
                    cellItems[entryCount] = id;
                    entryCount++;
                }
            }
        }

        Array.Sort(cellKeys, cellItems, 0, entryCount);

        // Gather what the pair test reads into arrays in cell order, so the inner loop stays in cache.
        EnsureGatherCapacity(entryCount);
        for (var k = 0; k < entryCount; k++)
        {
            var id = cellItems[k];
            gMin[k] = mins[id];
            gMax[k] = maxs[id];
            gTrigger[k] = triggers[id];
        }

        currentCount = 0;
        var start = 0;
        while (start < entryCount)
        {
            // One cell: its entries are sorted by layer, so each layer is a contiguous run.
            var cell = cellKeys[start] >> LayerKeyBits;
            var end = start;
            var runCount = 0;
            while (end < entryCount && cellKeys[end] >> LayerKeyBits == cell)
            {
                if (end == start || cellKeys[end] != cellKeys[end - 1])
                {
                    runStarts[runCount++] = end;
                }

                end++;
            }

            runStarts[runCount] = end;
            var cellX = (int)(cell >> CellAxisBits) - CellOffset;
            var cellY = (int)(cell & CellAxisMask) - CellOffset;
            for (var ra = 0; ra < runCount; ra++)
            {
                var layerA = (int)(cellKeys[runStarts[ra]] & LayerKeyMask);
                for (var rb = ra; rb < runCount; rb++)
                {
                    var layerB = (int)(cellKeys[runStarts[rb]] & LayerKeyMask);
                    if ((layerMatrix[layerA] & (1u << layerB)) == 0)
                    {
                        continue;
                    }

                    TestRuns(runStarts[ra], runStarts[ra + 1], runStarts[rb], runStarts[rb + 1], ra == rb, cellX, cellY);
                }
            }

            start = end;
        }

        foreach (var big in oversized)
        {
            for (var id = 0; id < n; id++)
            {
                if (id != big && taking[id] && (!IsOversized(id) || id > big))
                {
                    TestPair(big, id, 0, 0, checkCell: false);
                }
            }
        }

        // Sorted pairs give a deterministic contact order and let one merge find the new ones.
        Array.Sort(currentPairs, 0, currentCount);
        newPairs.Clear();
        var p = 0;
        for (var k = 0; k < currentCount; k++)
        {
            var pair = currentPairs[k];
            while (p < previousCount && previousPairs[p] < pair)
            {
                p++;
            }

            var known = p < previousCount && previousPairs[p] == pair;
            if (!known || reset[(int)(pair >> 32)] || reset[(int)(uint)pair])
            {
                newPairs.Add(pair);
            }
        }

        Array.Clear(reset, 0, n);
        (previousPairs, currentPairs) = (currentPairs, previousPairs);
        previousCount = currentCount;
        currentCount = 0;

        foreach (var pair in newPairs)
        {
            var a = byId[(int)(pair >> 32)];
            var b = byId[(int)(uint)pair];
            if (a is null || b is null || !a.TakesPart || !b.TakesPart)
            {
                continue;
            }

            world.DeliverContact(a, b);
            if (a.TakesPart && b.TakesPart)
            {
                world.DeliverContact(b, a);
            }
        }
    }

    private bool IsOversized(int id)
    {
        foreach (var o in oversized)
        {
            if (o == id)
            {
                return true;
            }
        }

        return false;
    }

    private void TestPair(int a, int b, int cellX, int cellY, bool checkCell)
    {
        if ((!triggers[a] && !triggers[b]) || (layerMatrix[layers[a]] & (1u << layers[b])) == 0 || owners[a] == owners[b])
        {
            return;
        }

        ref var minA = ref mins[a];
        ref var maxA = ref maxs[a];
        ref var minB = ref mins[b];
        ref var maxB = ref maxs[b];
        if (minA.X > maxB.X || minB.X > maxA.X || minA.Y > maxB.Y || minB.Y > maxA.Y || minA.Z > maxB.Z || minB.Z > maxA.Z)
        {
            return;
        }

        if (checkCell)
        {
            // Count the pair only in the first cell the two share.
            var fx = Cell(MathF.Max(minA.X, minB.X));
            var fy = Cell(MathF.Max(minA.Y, minB.Y));
            if (fx != cellX || fy != cellY)
            {
                return;
            }
        }

        // Boxes are decided by their bounds; spheres need the exact test.
        if ((spheres[a].W >= 0 || spheres[b].W >= 0) && !byId[a]!.Overlaps(byId[b]!))
        {
            return;
        }

        var first = sequences[a] <= sequences[b] ? a : b;
        var second = first == a ? b : a;
        if (currentCount == currentPairs.Length)
        {
            Array.Resize(ref currentPairs, currentPairs.Length * 2);
        }

        currentPairs[currentCount++] = ((long)first << 32) | (uint)second;
    }

    // ---------------------------------------------------------------- queries

    /// <summary>Colliders overlapping the box, in registration order, filtered by layer mask.</summary>
    public int OverlapBox(Vector3 center, Vector3 halfExtents, List<Collider> results, int layerMask = AllLayers)
    {
        results.Clear();
        var min = center - halfExtents;
        var max = center + halfExtents;
        foreach (var c in byId)
        {
            if (c is not null && c.TakesPart && InMask(c, layerMask) && c.OverlapsBox(min, max))
            {
                results.Add(c);
            }
        }

        SortByRegistration(results);
        return results.Count;
    }

    /// <summary>Colliders overlapping the sphere, in registration order, filtered by layer mask.</summary>
    public int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask = AllLayers)
    {
        results.Clear();
        foreach (var c in byId)
        {
            if (c is not null && c.TakesPart && InMask(c, layerMask) && c.OverlapsSphere(center, radius))
            {
                results.Add(c);
            }
        }

        SortByRegistration(results);
        return results.Count;
    }

    public Collider[] OverlapBox(Vector3 center, Vector3 halfExtents, int layerMask = AllLayers)
    {
        var list = new List<Collider>();
        OverlapBox(center, halfExtents, list, layerMask);
        return list.ToArray();
    }

    public Collider[] OverlapSphere(Vector3 center, float radius, int layerMask = AllLayers)
    {
        var list = new List<Collider>();
        OverlapSphere(center, radius, list, layerMask);
        return list.ToArray();
    }

    private static bool InMask(Collider c, int mask) => (mask & (1 << (c.GameObject.Layer & 31))) != 0;

    private void SortByRegistration(List<Collider> list)
    {
        for (var i = 1; i < list.Count; i++)
        {
            var item = list[i];
            var seq = sequences[item.physicsId];
            var j = i - 1;
            while (j >= 0 && sequences[list[j].physicsId] > seq)
            {
                list[j + 1] = list[j];
                j--;
            }

            list[j + 1] = item;
        }
    }

    // ---------------------------------------------------------------- grid

    private static int Cell(float v) => (int)MathF.Floor(v / CellSize);

    // Sort key: cell x and y (24 bits each, offset to be positive), then the layer in the low 5 bits.
    private const int LayerKeyBits = 5;
    private const long LayerKeyMask = 31;
    private const int CellAxisBits = 24;
    private const long CellAxisMask = (1L << CellAxisBits) - 1;
    private const int CellOffset = 1 << 23;

    private static long CellKey(int cx, int cy, int layer) =>
        ((((long)(cx + CellOffset) & CellAxisMask) << CellAxisBits | ((long)(cy + CellOffset) & CellAxisMask)) << LayerKeyBits) | (long)layer;

    private readonly int[] runStarts = new int[33];

    /// <summary>Tests every pair between two runs of one cell (within one run when <paramref name="same"/>).</summary>
    private void TestRuns(int a0, int a1, int b0, int b1, bool same, int cellX, int cellY)
    {
        for (var i = a0; i < a1; i++)
        {
            var minI = gMin[i];
            var maxI = gMax[i];
            var triggerI = gTrigger[i];
            for (var j = same ? i + 1 : b0; j < b1; j++)
            {
                if (!triggerI && !gTrigger[j])
                {
                    continue;
                }

                ref var minJ = ref gMin[j];
                ref var maxJ = ref gMax[j];
                if (minI.X > maxJ.X || minJ.X > maxI.X || minI.Y > maxJ.Y || minJ.Y > maxI.Y || minI.Z > maxJ.Z || minJ.Z > maxI.Z)
                {
                    continue;
                }

                TestPair(cellItems[i], cellItems[j], cellX, cellY, checkCell: true);
            }
        }
    }

    private void CellRange(int id, out int x0, out int y0, out int x1, out int y1)
    {
        x0 = Cell(mins[id].X);
        y0 = Cell(mins[id].Y);
        x1 = Cell(maxs[id].X);
        y1 = Cell(maxs[id].Y);
    }

    private void EnsureCapacity(int n)
    {
        if (n <= mins.Length)
        {
            return;
        }

        var size = Math.Max(n, mins.Length * 2);
        Array.Resize(ref mins, size);
        Array.Resize(ref maxs, size);
        Array.Resize(ref taking, size);
        Array.Resize(ref reset, size);
        Array.Resize(ref sequences, size);
        Array.Resize(ref triggers, size);
        Array.Resize(ref layers, size);
        Array.Resize(ref owners, size);
        Array.Resize(ref spheres, size);
    }

    private static uint[] CreateFullMatrix()
    {
        var m = new uint[32];
        Array.Fill(m, uint.MaxValue);
        return m;
    }

    /// <summary>Whether colliders on two layers make contacts (all pairs do unless told otherwise).</summary>
    public void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true)
    {
        layerA &= 31;
        layerB &= 31;
        if (ignore)
        {
            layerMatrix[layerA] &= ~(1u << layerB);
            layerMatrix[layerB] &= ~(1u << layerA);
        }
        else
        {
            layerMatrix[layerA] |= 1u << layerB;
            layerMatrix[layerB] |= 1u << layerA;
        }
    }

    public bool GetIgnoreLayerCollision(int layerA, int layerB) => (layerMatrix[layerA & 31] & (1u << (layerB & 31))) == 0;


    private Vector3[] gMin = new Vector3[256];
    private Vector3[] gMax = new Vector3[256];
    private bool[] gTrigger = new bool[256];

    private void EnsureGatherCapacity(int n)
    {
        if (n <= gMin.Length)
        {
            return;
        }

        var size = Math.Max(n, gMin.Length * 2);
        Array.Resize(ref gMin, size);
        Array.Resize(ref gMax, size);
        Array.Resize(ref gTrigger, size);
    }

    private void EnsureCellCapacity(int n)
    {
        if (n <= cellKeys.Length)
        {
            return;
        }

        var size = Math.Max(n, cellKeys.Length * 2);
        Array.Resize(ref cellKeys, size);
        Array.Resize(ref cellItems, size);
    }
}
