namespace Grocer.Engine;

/// <summary>
/// Finds, for one moment, every pair of participating colliders that overlap with at least one
/// trigger among them. Broad phase: each collider's world box goes into the XZ cells it covers,
/// and only colliders sharing a cell are compared; a pair sharing several cells is tested in
/// one of them only (the cell holding the low corner of the two boxes' common part), so no set
/// is needed to drop repeats. A collider covering very many cells is instead kept aside and
/// compared with everyone, which keeps one huge volume from flooding the grid. Narrow phase:
/// exact sphere / oriented box tests. It does not notify anyone.
/// </summary>
internal sealed class OverlapFinder
{
    private const int MaxCellsPerCollider = 1024;

    private readonly SpatialHashGrid grid = new();
    private Collider[] items = new Collider[64];
    private ColliderShape[] shapes = new ColliderShape[64];
    private int[] oversized = new int[16];
    private bool[] isOversized = new bool[64];
    private bool[] isTrigger = new bool[64];
    private GameObject?[] owners = new GameObject?[64];
    private int[] ids = new int[64];
    private int[] cellTriggers = new int[16];
    private int count;
    private int oversizedCount;

    /// <summary>Participating colliders seen by the last search.</summary>
    public int ParticipantCount => count;

    /// <summary>Grid cells in use after the last search.</summary>
    public int UsedCellCount => grid.UsedCellCount;

    /// <summary>Fills <paramref name="pairs"/> with the overlapping pairs, sorted by registration ids.</summary>
    public void Find(ComponentRegistry<Collider> colliders, float cellSize, TriggerPairList pairs)
    {
        pairs.Clear();
        bool anyTrigger = Gather(colliders);
        if (anyTrigger)
        {
            Fill(cellSize);
            CompareWithinCells(pairs);
            CompareOversized(pairs);
            pairs.Sort();
        }

        Array.Clear(items, 0, count);
        Array.Clear(owners, 0, count);
    }

    private bool Gather(ComponentRegistry<Collider> colliders)
    {
        count = 0;
        bool anyTrigger = false;
        int slots = colliders.SlotCount;
        bool announce = CachePrefetch.Worth(slots);
        for (int i = 0; i < slots; i++)
        {
            if (announce) AnnounceAhead(colliders, i, slots);
            if (colliders[i] is not { Participates: true } c) continue;
            ref readonly ColliderShape shape = ref c.Shape;
            if (!shape.IsFinite) continue;
            if (count == items.Length)
            {
                Array.Resize(ref items, count * 2);
                Array.Resize(ref shapes, count * 2);
                Array.Resize(ref isOversized, count * 2);
                Array.Resize(ref isTrigger, count * 2);
                Array.Resize(ref owners, count * 2);
                Array.Resize(ref ids, count * 2);
            }

            items[count] = c;
            shapes[count] = shape;
            isTrigger[count] = c.isTrigger;
            owners[count] = c.Owner;
            ids[count] = c.Id;
            count++;
            anyTrigger |= c.isTrigger;
        }

        return anyTrigger;
    }

    // A participant's test and shape read the collider, its object and its transform, each found
    // through the one before: each is asked for some visits ahead, once the one before is at hand.
    private static void AnnounceAhead(ComponentRegistry<Collider> colliders, int i, int slots)
    {
        const int ahead = CachePrefetch.Ahead;
        if (i + 3 * ahead / 2 < slots) CachePrefetch.Lines3(colliders[i + 3 * ahead / 2]);
        if (i + ahead < slots) CachePrefetch.Lines(colliders[i + ahead]?.Owner);
        if (i + ahead / 2 < slots) CachePrefetch.Lines3(colliders[i + ahead / 2]?.Owner?.transform);
    }

    private void Fill(float cellSize)
    {
        grid.Clear(cellSize);
        oversizedCount = 0;
        for (int i = 0; i < count; i++)
        {
            ref ColliderShape s = ref shapes[i];
            int x0 = grid.CellOf(s.Min.X), x1 = grid.CellOf(s.Max.X);
            int z0 = grid.CellOf(s.Min.Z), z1 = grid.CellOf(s.Max.Z);
            isOversized[i] = (long)(x1 - x0 + 1) * (z1 - z0 + 1) > MaxCellsPerCollider;
            if (isOversized[i])
            {
                if (oversizedCount == oversized.Length) Array.Resize(ref oversized, oversizedCount * 2);
                oversized[oversizedCount++] = i;
                continue;
            }

            for (int x = x0; x <= x1; x++)
            {
                for (int z = z0; z <= z1; z++) grid.Insert(i, x, z);
            }
        }
    }

    // Only pairs with a trigger count, so each entry of a cell is compared with the cell's triggers
    // (gathered first); solids are never compared with each other. A crowd standing in one cell
    // then costs its size times the few volumes there, not its size squared, and each entry's
    // volume is read once while the cell's few triggers stay at hand. Two triggers meet once:
    // from the one with the lower entry number.
    private void CompareWithinCells(TriggerPairList pairs)
    {
        for (int cell = 0; cell < grid.UsedCellCount; cell++)
        {
            int first = grid.FirstEntry(cell, out int cellX, out int cellZ);
            int triggerCount = 0;
            for (int e = first; e >= 0; e = grid.NextEntry(e))
            {
                if (!isTrigger[grid.ItemOf(e)]) continue;
                if (triggerCount == cellTriggers.Length) Array.Resize(ref cellTriggers, triggerCount * 2);
                cellTriggers[triggerCount++] = e;
            }

            if (triggerCount == 0) continue;
            for (int e2 = first; e2 >= 0; e2 = grid.NextEntry(e2))
            {
                int j = grid.ItemOf(e2);
                bool secondIsTrigger = isTrigger[j];
                for (int k = 0; k < triggerCount; k++)
                {
                    int e1 = cellTriggers[k];
                    if (e2 == e1 || (secondIsTrigger && e2 < e1)) continue;
                    int i = grid.ItemOf(e1);
                    if (!IsCandidate(i, j)) continue;
                    ref ColliderShape a = ref shapes[i];
                    ref ColliderShape b = ref shapes[j];
                    if (grid.CellOf(MathF.Max(a.Min.X, b.Min.X)) != cellX || grid.CellOf(MathF.Max(a.Min.Z, b.Min.Z)) != cellZ) continue;
                    if (a.Overlaps(b)) pairs.Add(new TriggerPair(items[i], ids[i], items[j], ids[j]));
                }
            }
        }
    }

    private void CompareOversized(TriggerPairList pairs)
    {
        for (int k = 0; k < oversizedCount; k++)
        {
            int i = oversized[k];
            for (int j = 0; j < count; j++)
            {
                // Two oversized colliders meet once: when the later one in the list is visited.
                if (j == i || (isOversized[j] && j > i)) continue;
                if (IsCandidate(i, j) && shapes[i].Overlaps(shapes[j])) pairs.Add(new TriggerPair(items[i], ids[i], items[j], ids[j]));
            }
        }
    }

    private bool IsCandidate(int i, int j)
    {
        if (!isTrigger[i] && !isTrigger[j]) return false;
        // Volumes of one object do not report each other.
        if (owners[i] == owners[j]) return false;
        return shapes[i].BoundsOverlap(shapes[j]);
    }
}
