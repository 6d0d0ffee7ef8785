using System.Numerics;

namespace Hedgerow.Engine;

/// <summary>
/// Trigger contacts and overlap queries.
/// <para>
/// Broad phase: colliders go into rows one unit high and each row is swept along x.
/// Entries are radix-sorted by row and left edge; each entry meets only the still-open
/// entries of the layers its own layer collides with. A step costs about the number of
/// colliders plus the pairs whose x-intervals meet within a row.
/// </para>
/// <para>
/// New contacts: each step keeps a snapshot of what it saw of every collider (bounds,
/// layer, trigger flag, whether it took part) and the layer rules it used. A box pair
/// is decided by its bounds alone, so whether it touched last step follows from the
/// last snapshot; only the few pairs with a sphere are kept in a sorted list. Just the
/// new pairs are sorted, for a deterministic order. No allocation once warm.
/// </para>
/// </summary>
public sealed class PhysicsWorld
{
    public const int AllLayers = -1;

    // Rows are centred on whole units, where lanes and tiles sit, so the colliders
    // of one lane normally share a single row.
    private const float RowHeight = 1f;

    // A collider spanning more rows than this, or lying beyond the row range, is tested against everything instead.
    private const int MaxRowsPerCollider = 16;
    private const float RowLimit = 1 << 20;
    private const int RowOffset = 1 << 20;

    private readonly World world;
    private readonly List<Collider?> byId = new();
    private readonly Stack<int> freeIds = new();
    private readonly List<int> oversized = new();
    private readonly int[] buckets = new int[RadixSort.BucketCount];
    private long nextSequence;
    private long[] sequences = new long[64];

    // Set when a collider is registered, unregistered, switched off or deactivated: its next overlaps are new contacts.
    private bool[] reset = new bool[64];

    // What this step and the last one saw of each collider, and the layer rules each used.
    private Snapshot[] now = new Snapshot[64];
    private Snapshot[] before = new Snapshot[64];
    private uint[] matrixNow = new uint[32];
    private uint[] matrixBefore = new uint[32];
    private readonly uint[] layerMatrix = CreateFullMatrix();

    // Pairs are (first << 32 | second), first being the earlier registered. New pairs of this step;
    // pairs with a sphere that touch now and touched last step (both sorted).
    private ulong[] newPairs = new ulong[256];
    private int newCount;
    private ulong[] sphereNow = new ulong[64];
    private int sphereNowCount;
    private ulong[] sphereBefore = new ulong[64];
    private int sphereBeforeCount;
    private ulong[] pairScratch = new ulong[256];

    // One entry per collider and row: the sort key (row, then left edge), the collider, then the entry itself in sorted order.
    private ulong[] entryKeys = new ulong[256];
    private int[] entryIds = new int[256];
    private ulong[] entryKeyScratch = new ulong[256];
    private int[] entryIdScratch = new int[256];
    private SweepEntry[] entries = new SweepEntry[256];
    private SweepEntry[] oversizedEntries = new SweepEntry[4];

    // The sweep's open entries (indices into entries), one list per layer, and which lists are non-empty.
    private readonly int[][] open = CreateOpenLists();
    private readonly int[] openCounts = new int[32];
    private uint openLayers;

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

        // Hooks may change the rules while contacts are delivered; this step is judged by the rules as they are now.
        Array.Copy(layerMatrix, matrixNow, layerMatrix.Length);
        var entryCount = GatherColliders(n);
        RadixSort.Sort(ref entryKeys, ref entryIds, ref entryKeyScratch, ref entryIdScratch, entryCount, buckets);
        BuildEntries(entryCount);

        newCount = 0;
        sphereNowCount = 0;
        Sweep(entryCount);
        TestOversized(entryCount);
        AddNewSpherePairs();

        // Ascending pair order keeps the contact order deterministic.
        RadixSort.Sort(ref newPairs, ref pairScratch, newCount, buckets);

        Array.Clear(reset, 0, n);
        (now, before) = (before, now);
        (matrixNow, matrixBefore) = (matrixBefore, matrixNow);
        (sphereNow, sphereBefore) = (sphereBefore, sphereNow);
        sphereBeforeCount = sphereNowCount;

        for (var k = 0; k < newCount; k++)
        {
            var pair = newPairs[k];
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

    /// <summary>
    /// Takes this step's snapshot of every collider and writes one sort entry per row
    /// it covers; colliders too tall or too far out for rows go to <see cref="oversized"/>.
    /// Returns the number of entries.
    /// </summary>
    private int GatherColliders(int n)
    {
        var entryCount = 0;
        oversized.Clear();
        for (var id = 0; id < n; id++)
        {
            var c = byId[id];
            ref var s = ref now[id];
            s.Taking = c is not null && c.TakesPart;
            s.Owner = null;
            if (!s.Taking)
            {
                continue;
            }

            c!.GetBounds(out s.Min, out s.Max);

            // Bounds that are not ordered (NaN, a negative radius) touch nothing.
            if (!(s.Min.X <= s.Max.X && s.Min.Y <= s.Max.Y && s.Min.Z <= s.Max.Z))
            {
                s.Taking = false;
                continue;
            }

            s.Owner = c.GameObject;
            s.Layer = c.GameObject.Layer & 31;
            s.Trigger = c.IsTrigger;
            s.Sphere = c is SphereCollider;

            var first = MathF.Floor(s.Min.Y / RowHeight + 0.5f);
            var last = MathF.Floor(s.Max.Y / RowHeight + 0.5f);
            if (!(first >= -RowLimit && last < RowLimit && last - first < MaxRowsPerCollider))
            {
                oversized.Add(id);
                continue;
            }

            s.FirstRow = (int)first;
            var rows = (int)(last - first) + 1;
            var left = (ulong)OrderedBits(s.Min.X);
            EnsureEntryCapacity(entryCount + rows);
            for (var row = s.FirstRow; row < s.FirstRow + rows; row++)
            {
                entryKeys[entryCount] = (ulong)(row + RowOffset) << 32 | left;
                entryIds[entryCount] = id;
                entryCount++;
            }
        }

        return entryCount;
    }

    /// <summary>
    /// Copies what the pair tests read, of this step and of the last, into the entries
    /// (in sorted order) and into one entry per oversized collider, so the tests stay in cache.
    /// </summary>
    private void BuildEntries(int entryCount)
    {
        for (var k = 0; k < entryCount; k++)
        {
            FillEntry(ref entries[k], entryIds[k], (int)(entryKeys[k] >> 32) - RowOffset);
        }

        if (oversizedEntries.Length < oversized.Count)
        {
            Array.Resize(ref oversizedEntries, Math.Max(oversized.Count, oversizedEntries.Length * 2));
        }

        for (var k = 0; k < oversized.Count; k++)
        {
            FillEntry(ref oversizedEntries[k], oversized[k], 0);
        }
    }

    private void FillEntry(ref SweepEntry e, int id, int row)
    {
        ref var s = ref now[id];
        ref var last = ref before[id];
        e.MinX = s.Min.X;
        e.MaxX = s.Max.X;
        e.MinY = s.Min.Y;
        e.MaxY = s.Max.Y;
        e.MinZ = s.Min.Z;
        e.MaxZ = s.Max.Z;
        e.Id = id;
        e.Row = row;
        e.FirstRow = s.FirstRow;
        e.Layer = s.Layer;
        e.Sequence = sequences[id];
        e.Owner = s.Owner;
        e.Flags = (s.Trigger ? TriggerFlag : 0) | (s.Sphere ? SphereFlag : 0);

        // Reset, absent last step or moved to another object: every contact it makes now is new.
        if (reset[id] || !last.Taking || last.Owner != s.Owner)
        {
            e.Flags |= FreshFlag;
        }
        else
        {
            e.Flags |= last.Trigger ? TriggerBeforeFlag : 0;
            e.LayerBefore = last.Layer;
            e.MinBefore = last.Min;
            e.MaxBefore = last.Max;
        }
    }

    /// <summary>
    /// Sweeps each row from left to right. An entry is open from its left edge to its
    /// right edge; each new entry meets the open entries of the layers its layer
    /// collides with, and drops those it has passed (no later entry can reach them).
    /// </summary>
    private void Sweep(int entryCount)
    {
        var row = int.MinValue;
        for (var k = 0; k < entryCount; k++)
        {
            ref var e = ref entries[k];
            if (e.Row != row)
            {
                row = e.Row;
                CloseAll();
            }

            var meets = matrixNow[e.Layer];
            var lists = meets & openLayers;
            while (lists != 0)
            {
                var layer = BitOperations.TrailingZeroCount(lists);
                lists &= lists - 1;
                var list = open[layer];
                var count = openCounts[layer];
                var kept = 0;
                for (var i = 0; i < count; i++)
                {
                    var j = list[i];
                    ref var o = ref entries[j];
                    if (o.MaxX < e.MinX)
                    {
                        continue;
                    }

                    list[kept++] = j;
                    if (o.MinY > e.MaxY || e.MinY > o.MaxY || o.MinZ > e.MaxZ || e.MinZ > o.MaxZ || ((o.Flags | e.Flags) & TriggerFlag) == 0)
                    {
                        continue;
                    }

                    // A pair sharing several rows counts only in the first of them.
                    if (Math.Max(o.FirstRow, e.FirstRow) == row)
                    {
                        AddIfTouching(ref o, ref e);
                    }
                }

                openCounts[layer] = kept;
                if (kept == 0)
                {
                    openLayers &= ~(1u << layer);
                }
            }

            if (meets != 0)
            {
                Open(e.Layer, k);
            }
        }

        CloseAll();
    }

    private void Open(int layer, int entry)
    {
        var count = openCounts[layer];
        if (count == open[layer].Length)
        {
            Array.Resize(ref open[layer], count * 2);
        }

        open[layer][count] = entry;
        openCounts[layer] = count + 1;
        openLayers |= 1u << layer;
    }

    private void CloseAll()
    {
        while (openLayers != 0)
        {
            var layer = BitOperations.TrailingZeroCount(openLayers);
            openLayers &= openLayers - 1;
            openCounts[layer] = 0;
        }
    }

    /// <summary>Oversized colliders, which the sweep does not see, against everything.</summary>
    private void TestOversized(int entryCount)
    {
        for (var b = 0; b < oversized.Count; b++)
        {
            ref var big = ref oversizedEntries[b];
            for (var k = 0; k < entryCount; k++)
            {
                // One entry per collider: the one in its first row.
                if (entries[k].Row == entries[k].FirstRow)
                {
                    TestPair(ref big, ref entries[k]);
                }
            }

            for (var other = b + 1; other < oversized.Count; other++)
            {
                TestPair(ref big, ref oversizedEntries[other]);
            }
        }
    }

    private void TestPair(ref SweepEntry a, ref SweepEntry b)
    {
        if (((a.Flags | b.Flags) & TriggerFlag) == 0 || (matrixNow[a.Layer] & (1u << b.Layer)) == 0
            || a.MinX > b.MaxX || b.MinX > a.MaxX || a.MinY > b.MaxY || b.MinY > a.MaxY || a.MinZ > b.MaxZ || b.MinZ > a.MaxZ)
        {
            return;
        }

        AddIfTouching(ref a, ref b);
    }

    /// <summary>
    /// A pair whose bounds meet under this step's rules: dropped if both are on one
    /// object or their exact shapes do not touch, recorded if it is a new contact.
    /// </summary>
    private void AddIfTouching(ref SweepEntry a, ref SweepEntry b)
    {
        if (a.Owner == b.Owner)
        {
            return;
        }

        var flags = a.Flags | b.Flags;
        if ((flags & SphereFlag) != 0)
        {
            // Spheres need the exact test; whether they touched last step is looked up afterwards.
            var pair = PairKey(ref a, ref b);
            if (byId[(int)(pair >> 32)]!.Overlaps(byId[(int)(uint)pair]!))
            {
                Append(ref sphereNow, ref sphereNowCount, pair);
            }

            return;
        }

        // Boxes are decided by their bounds, so last step's snapshot tells whether they touched then.
        var touchedBefore = (flags & FreshFlag) == 0 && (flags & TriggerBeforeFlag) != 0
            && (matrixBefore[a.LayerBefore] & (1u << b.LayerBefore)) != 0
            && a.MinBefore.X <= b.MaxBefore.X && b.MinBefore.X <= a.MaxBefore.X
            && a.MinBefore.Y <= b.MaxBefore.Y && b.MinBefore.Y <= a.MaxBefore.Y
            && a.MinBefore.Z <= b.MaxBefore.Z && b.MinBefore.Z <= a.MaxBefore.Z;
        if (!touchedBefore)
        {
            Append(ref newPairs, ref newCount, PairKey(ref a, ref b));
        }
    }

    /// <summary>(first &lt;&lt; 32 | second), first being the earlier registered of the two.</summary>
    private static ulong PairKey(ref SweepEntry a, ref SweepEntry b) =>
        a.Sequence <= b.Sequence ? (ulong)a.Id << 32 | (uint)b.Id : (ulong)b.Id << 32 | (uint)a.Id;

    /// <summary>Moves the sphere pairs that did not touch last step (or were reset) into the new pairs.</summary>
    private void AddNewSpherePairs()
    {
        RadixSort.Sort(ref sphereNow, ref pairScratch, sphereNowCount, buckets);
        var p = 0;
        for (var k = 0; k < sphereNowCount; k++)
        {
            var pair = sphereNow[k];
            while (p < sphereBeforeCount && sphereBefore[p] < pair)
            {
                p++;
            }

            var known = p < sphereBeforeCount && sphereBefore[p] == pair;
            if (!known || reset[(int)(pair >> 32)] || reset[(int)(uint)pair])
            {
                Append(ref newPairs, ref newCount, pair);
            }
        }
    }

    private static void Append(ref ulong[] pairs, ref int count, ulong pair)
    {
        if (count == pairs.Length)
        {
            Array.Resize(ref pairs, count * 2);
        }

        pairs[count++] = pair;
    }

    /// <summary>The float's bits, reordered so that unsigned order is numeric order.</summary>
    private static uint OrderedBits(float v)
    {
        var bits = BitConverter.SingleToUInt32Bits(v);
        return (bits & 0x8000_0000u) != 0 ? ~bits : bits | 0x8000_0000u;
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

    // ---------------------------------------------------------------- layers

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

    // ---------------------------------------------------------------- storage

    /// <summary>What one step saw of a collider.</summary>
    private struct Snapshot
    {
        public Vector3 Min;
        public Vector3 Max;
        public GameObject? Owner;
        public int Layer;
        public int FirstRow;
        public bool Taking;
        public bool Trigger;
        public bool Sphere;
    }

    // Entry flags: a trigger or a sphere this step; fresh (every contact it makes is new); a trigger last step.
    private const int TriggerFlag = 1;
    private const int SphereFlag = 2;
    private const int FreshFlag = 4;
    private const int TriggerBeforeFlag = 8;

    /// <summary>What the pair tests read of one collider in one row: this step's bounds first, then the rest.</summary>
    private struct SweepEntry
    {
        public float MinX;
        public float MaxX;
        public float MinY;
        public float MaxY;
        public float MinZ;
        public float MaxZ;
        public int Row;
        public int FirstRow;
        public int Layer;
        public int Flags;
        public int Id;
        public int LayerBefore;
        public long Sequence;
        public GameObject? Owner;
        public Vector3 MinBefore;
        public Vector3 MaxBefore;
    }

    private static int[][] CreateOpenLists()
    {
        var lists = new int[32][];
        for (var i = 0; i < lists.Length; i++)
        {
            lists[i] = new int[16];
        }

        return lists;
    }

    private void EnsureCapacity(int n)
    {
        if (n <= sequences.Length)
        {
            return;
        }

        var size = Math.Max(n, sequences.Length * 2);
        Array.Resize(ref sequences, size);
        Array.Resize(ref reset, size);
        Array.Resize(ref now, size);
        Array.Resize(ref before, size);
    }

    private void EnsureEntryCapacity(int n)
    {
        if (n <= entryKeys.Length)
        {
            return;
        }

        var size = Math.Max(n, entryKeys.Length * 2);
        Array.Resize(ref entryKeys, size);
        Array.Resize(ref entryIds, size);
        Array.Resize(ref entryKeyScratch, size);
        Array.Resize(ref entryIdScratch, size);
        Array.Resize(ref entries, size);
    }
}
