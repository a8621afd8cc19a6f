using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// Builds a supermarket shelf for one kind of goods: a frame with a round rail along its top and
/// three boards carrying four slots each (bottom board first, left to right), a sign on top in the goods' colour showing a
/// unit of them, "WorkerSlot" in front (where a clerk stands), two customer places in front
/// facing the shelf, and a trigger box over the floor in front so that anyone standing there is
/// noticed. The shelf faces -z in its own space; it is tagged with its goods' name.
/// </summary>
public static class ShelfObject
{
    /// <summary>Outer size of the frame: width (x), depth (z) and height of the frame's top.</summary>
    public const float Width = 3f, Depth = 0.8f, FrameHeight = 1.55f;

    /// <summary>Boards and slots per board.</summary>
    public const int BoardCount = 3, SlotsPerBoard = 4;

    /// <summary>Height of the bottom board's top and the rise from board to board.</summary>
    public const float FirstBoardTop = 0.17f, BoardRise = 0.5f;

    /// <summary>Name of the parent of the slots.</summary>
    public const string SlotRootName = "Slots";

    /// <summary>
    /// Where the trigger box lies, in the shelf's space: the floor strip in front of it, deep
    /// enough that a shopper who stops within a unit of its place still stands in it.
    /// </summary>
    public static readonly Vector3 VolumeCenter = new(0f, 0.9f, -1.45f), VolumeSize = new(Width + 0.2f, 1.8f, 2.5f);

    /// <summary>Where a clerk stands, and the two customer places, in the shelf's space.</summary>
    public static readonly Vector3 WorkerPoint = new(0f, 0f, -1.05f), CustomerPointLeft = new(-0.85f, 0f, -1.3f), CustomerPointRight = new(0.85f, 0f, -1.3f);

    /// <summary>Colours of the frame, the boards and the back panel.</summary>
    public static readonly Color FrameColor = new(0.32f, 0.38f, 0.48f), BoardColor = new(0.93f, 0.93f, 0.94f), BackColor = new(0.8f, 0.84f, 0.88f);

    /// <summary>
    /// Builds the shelf named <paramref name="name"/> under <paramref name="parent"/> at a local
    /// position and turn about the vertical (degrees; 0 faces -z), holding <paramref name="productName"/>,
    /// its sign and board edges in <paramref name="accent"/>. The returned shelf wakes with its parent's build.
    /// </summary>
    public static Shelf Build(Transform parent, string name, ProductName productName, Vector3 position, float yawDegrees, Color accent)
    {
        var o = new GameObject(name, parent) { tag = Actor.TagOf(productName) };
        o.transform.localPosition = position;
        o.transform.localEulerAngles = new Vector3(0f, yawDegrees, 0f);
        Transform t = o.transform;

        BuildFrame(o, accent);
        BlobShadow shade = o.AddComponent<BlobShadow>();
        (shade.Radius, shade.DepthRadius, shade.Opacity) = (Width / 2f + 0.45f, Depth / 2f + 0.55f, 0.42f);
        BuildSign(t, productName, accent);
        Transform slotRoot = BuildSlots(t);
        Point(t, Shelf.WorkerSlotName, WorkerPoint);

        BoxCollider volume = o.AddComponent<BoxCollider>();
        volume.isTrigger = true;
        volume.center = VolumeCenter;
        volume.size = VolumeSize;

        Shelf shelf = o.AddComponent<Shelf>();
        shelf.productName = productName;
        shelf.slotRoot = slotRoot;
        shelf.slotCustomerList.Add(Point(t, "CustomerSlot0", CustomerPointLeft));
        shelf.slotCustomerList.Add(Point(t, "CustomerSlot1", CustomerPointRight));
        return shelf;
    }

    /// <summary>The floor a shelf standing at <paramref name="position"/> covers (for the walkable area), for a shelf turned by a multiple of 90 degrees.</summary>
    public static NavRect Footprint(Vector3 position, float yawDegrees)
    {
        bool across = MathF.Abs(MathF.Round(yawDegrees / 90f)) % 2 == 1;
        return across ? NavRect.FromCenter(position, Depth, Width) : NavRect.FromCenter(position, Width, Depth);
    }

    private static void BuildFrame(GameObject o, Color accent)
    {
        float halfW = Width / 2f;
        Part(o, MeshShape.Box, new Vector3(0f, 0.06f, 0f), new Vector3(Width, 0.12f, Depth), FrameColor);
        Part(o, MeshShape.Box, new Vector3(0f, FrameHeight / 2f, Depth / 2f - 0.03f), new Vector3(Width, FrameHeight, 0.06f), BackColor);
        Part(o, MeshShape.Box, new Vector3(-halfW + 0.04f, FrameHeight / 2f, 0f), new Vector3(0.08f, FrameHeight, Depth), FrameColor);
        Part(o, MeshShape.Box, new Vector3(halfW - 0.04f, FrameHeight / 2f, 0f), new Vector3(0.08f, FrameHeight, Depth), FrameColor);
        Part(o, MeshShape.Box, new Vector3(0f, FrameHeight - 0.025f, 0f), new Vector3(Width, 0.05f, Depth), FrameColor);
        // A round rail in the goods' colour along the top's front edge softens the frame's box.
        o.AddComponent<MeshPart>().Set(MeshShape.Cylinder, new Vector3(0f, FrameHeight - 0.02f, -Depth / 2f + 0.04f), new Vector3(0.1f, Width + 0.04f, 0.1f), accent)
            .LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        for (int b = 0; b < BoardCount; b++)
        {
            float top = FirstBoardTop + b * BoardRise;
            Part(o, MeshShape.Box, new Vector3(0f, top - 0.025f, 0.02f), new Vector3(Width - 0.16f, 0.05f, Depth - 0.1f), BoardColor);
            // The price strip along the board's front edge.
            Part(o, MeshShape.Box, new Vector3(0f, top - 0.04f, -Depth / 2f + 0.06f), new Vector3(Width - 0.16f, 0.07f, 0.02f), accent);
            for (int s = 0; s < SlotsPerBoard; s++)
            {
                Part(o, MeshShape.Box, new Vector3(SlotX(s) + 0.12f, top - 0.04f, -Depth / 2f + 0.045f), new Vector3(0.14f, 0.06f, 0.015f), new Color(1f, 0.92f, 0.3f));
            }
        }
    }

    // A board across the top in the goods' colour, with a large unit of the goods standing on a
    // white ledge in front of it. The unit is a picture only: it carries no goods tag and lies in
    // no slot.
    private static void BuildSign(Transform shelf, ProductName productName, Color accent)
    {
        var sign = new GameObject("Sign", shelf);
        sign.transform.localPosition = new Vector3(0f, FrameHeight, 0f);
        Part(sign, MeshShape.Box, new Vector3(0f, 0.28f, 0.1f), new Vector3(1.8f, 0.56f, 0.06f), accent);
        Part(sign, MeshShape.Box, new Vector3(0f, 0.28f, 0.07f), new Vector3(1.65f, 0.44f, 0.01f), Color.white);
        Part(sign, MeshShape.Box, new Vector3(0f, 0.52f, 0.07f), new Vector3(1.7f, 0.04f, 0.01f), accent);
        Part(sign, MeshShape.Cylinder, new Vector3(0f, 0.02f, -0.12f), new Vector3(0.6f, 0.04f, 0.4f), Color.white);
        GameObject? sample = ProductPrefab.Create(productName, sign.transform);
        if (sample == null) return;
        sample.tag = "Untagged";
        sample.name = "SignGoods";
        sample.transform.localPosition = new Vector3(0f, 0.04f, -0.12f);
        sample.transform.localScale = new Vector3(1.7f, 1.7f, 1.7f);
    }

    private static Transform BuildSlots(Transform shelf)
    {
        var root = new GameObject(SlotRootName, shelf);
        for (int b = 0; b < BoardCount; b++)
        {
            for (int s = 0; s < SlotsPerBoard; s++)
            {
                var slot = new GameObject("Slot" + (b * SlotsPerBoard + s), root.transform);
                slot.transform.localPosition = new Vector3(SlotX(s), FirstBoardTop + b * BoardRise, -0.12f);
                slot.AddComponent<Slot>();
            }
        }

        return root.transform;
    }

    private static float SlotX(int s) => (s - (SlotsPerBoard - 1) / 2f) * 0.68f;

    private static Transform Point(Transform parent, string name, Vector3 at)
    {
        var o = new GameObject(name, parent);
        o.transform.localPosition = at;
        return o.transform;
    }

    private static void Part(GameObject o, MeshShape shape, Vector3 offset, Vector3 size, Color color)
        => o.AddComponent<MeshPart>().Set(shape, offset, size, color);
}
