using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// A desk's packaging boxes: a box whose customer has left waits hidden under the desk's
/// "SpareBoxes" child for the next checkout; a new one is made from the template when none waits.
/// </summary>
public sealed class DeskBoxes
{
    private readonly CashierDesk desk;
    private readonly Stack<PackagingBox> spareBoxes = new();
    private Transform? spareBoxRoot;

    /// <summary>The boxes of <paramref name="desk"/>, none spare yet.</summary>
    public DeskBoxes(CashierDesk desk) => this.desk = desk;

    /// <summary>Takes back a box whose customer has left.</summary>
    public void Return(PackagingBox b)
    {
        if (spareBoxes.Contains(b)) return;
        b.transform.SetParent(SpareBoxRoot, false);
        spareBoxes.Push(b);
    }

    /// <summary>A spare box, else a new one; null (with a warning) when the template gives none.</summary>
    public PackagingBox? Take()
    {
        while (spareBoxes.Count > 0)
        {
            PackagingBox spare = spareBoxes.Pop();
            if (!spare.IsDestroyed) return spare;
        }

        GameObject? o = desk.gameObject.World.Resources.Instantiate(desk.boxTemplate, SpareBoxRoot);
        PackagingBox? b = o?.GetComponent<PackagingBox>();
        if (b == null)
        {
            Log.Warning($"CashierDesk '{desk.name}': the template \"{desk.boxTemplate}\" gives no packaging box; goods are packed without one.");
            if (o != null) GameObject.Destroy(o);
            return null;
        }

        b.home = desk;
        return b;
    }

    private Transform SpareBoxRoot
    {
        get
        {
            if (spareBoxRoot != null && !spareBoxRoot.gameObject.IsDestroyed) return spareBoxRoot;
            var o = new GameObject(CashierDesk.SpareBoxesName, desk.transform);
            o.SetActive(false);
            spareBoxRoot = o.transform;
            return spareBoxRoot;
        }
    }
}
