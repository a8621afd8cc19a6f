using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// Units of goods that left play (packed goods going with a shopper, a machine's eaten input)
/// wait here, hidden under one inactive object, and are handed out again before a unit is built
/// from its template, so a selling market does not build and destroy goods all day. A unit is
/// taken back only while it is as its template made it, give or take its pose: an object named
/// and tagged after one kind of goods, with no children and nothing but mesh parts. Its tweens
/// die with the give-back as they would with a destroy, and a unit handed out again stands at
/// the template's pose (no local offset or turn, scale 1), shown. Building a unit draws no
/// random number, so taking a spare one changes no draw.
/// </summary>
public static class GoodsPool
{
    /// <summary>The name of the object the spare units wait under.</summary>
    public const string RootName = "SpareGoods";

    private static readonly Dictionary<ProductName, Stack<GameObject>> spares = new();
    private static GameObject? root;

    static GoodsPool() => World.Resetting += () =>
    {
        spares.Clear();
        root = null;
    };

    /// <summary>Units waiting to be handed out (every kind).</summary>
    public static int SpareCount
    {
        get
        {
            int n = 0;
            foreach (Stack<GameObject> s in spares.Values) n += s.Count;
            return n;
        }
    }

    /// <summary>
    /// A unit of <paramref name="pName"/> under <paramref name="parent"/> at the template's pose:
    /// a spare one, else one built from the template; null (with the catalogue's warning) without one.
    /// </summary>
    public static GameObject? Take(ProductName pName, Transform parent)
    {
        if (spares.TryGetValue(pName, out Stack<GameObject>? stack))
        {
            while (stack.TryPop(out GameObject? unit))
            {
                // A scene change destroys the spares with their parent.
                if (unit.IsDestroyed || unit.World != parent.gameObject.World) continue;
                Transform t = unit.transform;
                t.SetParent(parent, false);
                t.localPosition = Vector3.Zero;
                t.localRotation = Quaternion.Identity;
                t.localScale = Vector3.One;
                unit.SetActive(true);
                return unit;
            }
        }

        return parent.gameObject.World.Resources.Instantiate(ProductPrefab.PathOf(pName), parent);
    }

    /// <summary>
    /// Takes back a unit that leaves play; one that is not a plain unit of goods (see the class)
    /// is destroyed at once instead. Either way it has left its parent when this returns.
    /// </summary>
    public static void Give(GameObject unit)
    {
        if (unit.IsDestroyed) return;
        if (unit.IsDestroyPending || KindOf(unit) is not { } pName || Root(unit.World) is not { } spareRoot)
        {
            GameObject.DestroyImmediate(unit);
            return;
        }

        unit.World.Tweens.KillTweensOf(unit);
        unit.transform.SetParent(spareRoot.transform, false);
        if (!spares.TryGetValue(pName, out Stack<GameObject>? stack))
        {
            stack = new Stack<GameObject>();
            spares[pName] = stack;
        }

        stack.Push(unit);
    }

    // The kind of a plain unit (named and tagged after its goods, mesh parts only, no children), or null.
    private static ProductName? KindOf(GameObject unit)
    {
        if (unit.transform.childCount > 0 || unit.tag != unit.name) return null;
        IReadOnlyList<Component> parts = unit.Components;
        for (int i = 0; i < parts.Count; i++)
        {
            if (parts[i] is not MeshPart) return null;
        }

        for (int i = 0; i < ProductPrefab.KindCount; i++)
        {
            if (unit.tag == Actor.TagOf((ProductName)i)) return (ProductName)i;
        }

        return null;
    }

    private static GameObject? Root(World world)
    {
        if (root is { IsDestroyed: false } r && r.World == world) return r;
        root = new GameObject(RootName, world);
        root.SetActive(false);
        return root;
    }
}
