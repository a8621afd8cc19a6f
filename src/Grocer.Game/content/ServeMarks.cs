using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// Marks on the floor where the facilities of a market serve, read from their own trigger
/// volumes and stand points: the strip in front of each shelf, a producer's pick-up place (and,
/// with trays, a drop-in place in front of each tray), the desk's serving place and the front of
/// the bin. Each mark is a flat rounded rectangle, a child of its facility, so it pops in and
/// hides with it. The van's and the cash machine's mats, which exist, brighten the same way.
/// </summary>
public static class ServeMarks
{
    /// <summary>Name of each mark's object.</summary>
    public const string MarkName = "ServeMark";

    /// <summary>How far a mark keeps inside its trigger volume's edges and off its facility's front.</summary>
    public const float Inset = 0.15f, BodyGap = 0.1f;

    /// <summary>Side of the desk's serving mark, and the widest a producer's single place gets.</summary>
    public const float CheckoutSide = 1.3f, PlaceWidth = 1.3f;

    /// <summary>Height of the marks' top over the floor and their thickness.</summary>
    public const float Lift = 0.016f, Thickness = 0.008f;

    private const float CornerRadius = 0.28f, IdleShare = 0.62f, BrightenShare = 0.3f;

    private static readonly Color IdleTowards = new(0.9f, 0.9f, 0.88f);

    /// <summary>The bright colour of a kind.</summary>
    public static Color ColorOf(ServeMarkKind kind) => kind switch
    {
        ServeMarkKind.Shelf => new Color(0.25f, 0.55f, 0.95f),
        ServeMarkKind.PickUp => new Color(0.3f, 0.78f, 0.4f),
        ServeMarkKind.DropIn => new Color(1f, 0.6f, 0.2f),
        ServeMarkKind.Checkout => new Color(0.98f, 0.78f, 0.2f),
        _ => new Color(0.55f, 0.62f, 0.68f),
    };

    /// <summary>The colour a kind shows while nobody stands on it.</summary>
    public static Color IdleOf(ServeMarkKind kind) => Color.Lerp(ColorOf(kind), IdleTowards, IdleShare);

    /// <summary>Adds the marks of every facility under <paramref name="root"/>, hidden ones included.</summary>
    public static void Build(Transform root)
    {
        ServeMarkWatch watch = root.gameObject.GetComponent<ServeMarkWatch>() ?? root.gameObject.AddComponent<ServeMarkWatch>();
        List<ServeMark> n = watch.marks;
        foreach (Shelf shelf in root.gameObject.GetComponentsInChildren<Shelf>(true)) MarkShelf(shelf, n);
        foreach (Producer producer in root.gameObject.GetComponentsInChildren<Producer>(true)) MarkProducer(producer, n);
        foreach (CashierDesk desk in root.gameObject.GetComponentsInChildren<CashierDesk>(true)) MarkDesk(desk, n);
        foreach (Trashbin bin in root.gameObject.GetComponentsInChildren<Trashbin>(true)) MarkBin(bin, n);
        foreach (Bus van in root.gameObject.GetComponentsInChildren<Bus>(true))
        {
            if (van.activateT != null) Brighten(van.activateT, new Vector2(VanBoarding.MatSize.X, VanBoarding.MatSize.Z) / 2f, n);
        }

        foreach (ATM atm in root.gameObject.GetComponentsInChildren<ATM>(true))
        {
            if (atm.transform.Find(ATMModel.MatName) is { } mat) Brighten(mat, new Vector2(ATMModel.MatSize, ATMModel.MatSize) / 2f, n);
        }
    }

    /// <summary>
    /// The floor in front of a facility inside its trigger volume, in the volume's space: the
    /// volume's box from its front edge to the facility's front face at <paramref name="bodyFrontZ"/>, kept inside by the inset.
    /// </summary>
    public static (Vector2 Centre, Vector2 Size) FrontOf(BoxCollider volume, float bodyFrontZ)
    {
        Vector3 c = volume.center, s = volume.size;
        float front = c.Z - s.Z / 2f + Inset;
        float back = MathF.Min(c.Z + s.Z / 2f - Inset, bodyFrontZ - BodyGap);
        if (back < front + 0.4f) back = front + 0.4f;
        float width = MathF.Max(s.X - 2f * Inset, 0.4f);
        return (new Vector2(c.X, (front + back) / 2f), new Vector2(width, back - front));
    }

    private static void MarkShelf(Shelf shelf, List<ServeMark> n)
    {
        if (shelf.GetComponent<BoxCollider>() is not { } volume) return;
        (Vector2 at, Vector2 size) = FrontOf(volume, -ShelfObject.Depth / 2f);
        Mark(shelf.transform, ServeMarkKind.Shelf, at, size, n);
    }

    private static void MarkProducer(Producer producer, List<ServeMark> n)
    {
        if (producer.GetComponent<BoxCollider>() is not { } volume) return;
        Transform t = producer.transform;
        float depth = producer.GetComponent<FloorBlock>() is { } block ? block.footprint.Depth : 1f;
        (Vector2 at, Vector2 size) = FrontOf(volume, -depth / 2f);
        List<ProducerInput> trays = producer.gameObject.GetComponentsInChildren<ProducerInput>(true);
        if (trays.Count == 0 || producer.slotRoot == null)
        {
            Mark(t, ServeMarkKind.PickUp, at, size, n);
            return;
        }

        // One place per tray and one for the output, each at its own x along the front.
        var xs = new float[trays.Count + 1];
        for (int i = 0; i < trays.Count; i++) xs[i] = LocalX(t, trays[i].transform);
        xs[^1] = LocalX(t, producer.slotRoot);
        float width = PlaceWidth;
        for (int i = 0; i < xs.Length; i++)
        {
            for (int j = i + 1; j < xs.Length; j++) width = MathF.Min(width, MathF.Abs(xs[i] - xs[j]) - 0.1f);
        }

        width = MathF.Max(width, 0.5f);
        float left = at.X - size.X / 2f + width / 2f, right = at.X + size.X / 2f - width / 2f;
        for (int i = 0; i < xs.Length; i++)
        {
            float x = Math.Clamp(xs[i], left, MathF.Max(left, right));
            Mark(t, i < trays.Count ? ServeMarkKind.DropIn : ServeMarkKind.PickUp, new Vector2(x, at.Y), new Vector2(width, size.Y), n);
        }
    }

    private static void MarkDesk(CashierDesk desk, List<ServeMark> n)
    {
        if (desk.transform.Find(CashierDesk.CashierSlotName) is not { } slot) return;
        Vector3 p = slot.localPosition;
        Mark(desk.transform, ServeMarkKind.Checkout, new Vector2(p.X, p.Z), new Vector2(CheckoutSide, CheckoutSide), n);
    }

    // The bin's volume lies on its inner object; the mark goes on the bin's own object, whose
    // children the bin does not count.
    private static void MarkBin(Trashbin bin, List<ServeMark> n)
    {
        if (bin.GetComponent<BoxCollider>() is not { } volume || bin.transform.parent is not { } body) return;
        (Vector2 at, Vector2 size) = FrontOf(volume, -TrashbinObject.Diameter / 2f);
        Vector3 offset = bin.transform.localPosition;
        Mark(body, ServeMarkKind.Bin, at + new Vector2(offset.X, offset.Z), size, n);
    }

    private static float LocalX(Transform facility, Transform part) => facility.InverseTransformPoint(part.position).X;

    private static void Mark(Transform facility, ServeMarkKind kind, Vector2 at, Vector2 size, List<ServeMark> n)
    {
        var o = new GameObject(MarkName, facility);
        o.transform.localPosition = new Vector3(at.X, 0f, at.Y);
        Color idle = IdleOf(kind);
        MeshPart[] parts = RoundedRect(o.transform, size, idle);
        ServeMark mark = o.AddComponent<ServeMark>();
        mark.parts = parts;
        mark.idle = Fill(parts.Length, idle);
        mark.bright = Fill(parts.Length, ColorOf(kind));
        mark.halfSize = size / 2f;
        n.Add(mark);
    }

    // An existing mat: its parts keep their colours while empty and lighten while someone stands on it.
    private static void Brighten(Transform mat, Vector2 halfSize, List<ServeMark> n)
    {
        MeshPart[] parts = mat.gameObject.GetComponents<MeshPart>().ToArray();
        if (parts.Length == 0) return;
        var o = new GameObject(MarkName, mat);
        ServeMark mark = o.AddComponent<ServeMark>();
        mark.parts = parts;
        mark.idle = new Color[parts.Length];
        mark.bright = new Color[parts.Length];
        for (int i = 0; i < parts.Length; i++)
        {
            mark.idle[i] = parts[i].Color;
            mark.bright[i] = Color.Lerp(parts[i].Color, Color.white, BrightenShare);
        }

        mark.halfSize = halfSize;
        n.Add(mark);
    }

    // Two crossed boxes and a disc in each corner.
    private static MeshPart[] RoundedRect(Transform o, Vector2 size, Color color)
    {
        float r = MathF.Min(CornerRadius, MathF.Min(size.X, size.Y) / 2f);
        float y = Lift - Thickness / 2f;
        var parts = new MeshPart[6];
        parts[0] = ProducerParts.Part(o, MeshShape.Box, new Vector3(0f, y, 0f), new Vector3(size.X, Thickness, size.Y - 2f * r), color);
        parts[1] = ProducerParts.Part(o, MeshShape.Box, new Vector3(0f, y, 0f), new Vector3(size.X - 2f * r, Thickness, size.Y), color);
        int k = 2;
        for (int sx = -1; sx <= 1; sx += 2)
        {
            for (int sz = -1; sz <= 1; sz += 2)
            {
                var at = new Vector3(sx * (size.X / 2f - r), y, sz * (size.Y / 2f - r));
                parts[k++] = ProducerParts.Part(o, MeshShape.Cylinder, at, new Vector3(2f * r, Thickness, 2f * r), color);
            }
        }

        return parts;
    }

    private static Color[] Fill(int count, Color color)
    {
        var colours = new Color[count];
        Array.Fill(colours, color);
        return colours;
    }
}
