using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// Builds a cashier desk: a counter with a till, "CashierSlot" behind it (where the cashier or
/// the owner serves, facing the line), "BoxTransformSlot" on the counter top, "ThiefSlot" beside the counter's till end (where a thief shows up), "Mat_Output" (a
/// dark mat on the floor beside the cashier's place, on which the green bills stand out, with
/// its money places in rows), the line's places in front of the counter leading away from it
/// (in an object of their own beside the desk, which keeps their places while the desk is
/// hidden and shrunk), and a trigger box over the cashier's place and the mat. In its own space the line stands on the -z side and the cashier on +z.
/// </summary>
public static class CashierDeskObject
{
    /// <summary>Counter size: width (x), height, depth (z).</summary>
    public const float CounterWidth = 2.6f, CounterHeight = 1f, CounterDepth = 0.9f;

    /// <summary>Line places, and the gap between two of them.</summary>
    public const int LinePlaces = 5;

    /// <summary>Gap between two places of the line.</summary>
    public const float LineSpacing = 1.25f;

    /// <summary>Money places in the mat: columns (x) by rows (z), and the gap between two.</summary>
    public const int MoneyColumns = 3, MoneyRows = 4;

    /// <summary>Gaps between two money places across (x, a bill's length) and along (z).</summary>
    public const float MoneySpacingX = 0.95f, MoneySpacingZ = 0.5f;

    /// <summary>Where the cashier stands, the box appears, the mat lies and the line starts, in the desk's space.</summary>
    public static readonly Vector3 CashierPoint = new(-0.3f, 0f, 1.1f), BoxPoint = new(0.35f, CounterHeight, 0f),
        MatCentre = new(2.9f, 0f, 1.2f), FirstLinePlace = new(-0.3f, 0f, -1.3f);

    /// <summary>Where a thief shows up: beside the till end of the counter, clear of the line, facing the line's side.</summary>
    public static readonly Vector3 ThiefPoint = new(-2.6f, 0f, 0.2f);

    /// <summary>The trigger box over the cashier's place and the mat, in the desk's space.</summary>
    public static readonly Vector3 VolumeCenter = new(1.72f, 0.9f, 1.42f), VolumeSize = new(5.65f, 1.8f, 1.95f);

    /// <summary>Colours of the counter, its top, the till and the mat.</summary>
    public static readonly Color CounterColor = new(0.55f, 0.36f, 0.24f), TopColor = new(0.93f, 0.9f, 0.84f),
        TillColor = new(0.25f, 0.27f, 0.32f), ScreenColor = new(0.45f, 0.8f, 0.95f), MatColor = new(0.32f, 0.35f, 0.42f), MatEdge = new(0.2f, 0.22f, 0.27f);

    /// <summary>
    /// Builds the desk named <paramref name="name"/> under <paramref name="parent"/> at a local
    /// position and turn about the vertical (degrees; 0 has the line on -z). Returns the desk.
    /// </summary>
    public static CashierDesk Build(Transform parent, string name, Vector3 position, float yawDegrees)
    {
        var o = new GameObject(name, parent);
        o.transform.localPosition = position;
        o.transform.localEulerAngles = new Vector3(0f, yawDegrees, 0f);
        Transform t = o.transform;

        BuildCounter(t);
        BlobShadow shade = o.AddComponent<BlobShadow>();
        (shade.Radius, shade.DepthRadius, shade.Opacity) = (CounterWidth / 2f + 0.45f, CounterDepth / 2f + 0.5f, 0.42f);
        Point(t, CashierDesk.CashierSlotName, CashierPoint).localEulerAngles = new Vector3(0f, 180f, 0f);
        Point(t, CashierDesk.BoxSlotName, BoxPoint);
        Point(t, ThiefManager.SlotName, ThiefPoint).localEulerAngles = new Vector3(0f, 180f, 0f);
        BuildMat(t);

        BoxCollider volume = o.AddComponent<BoxCollider>();
        volume.isTrigger = true;
        volume.center = VolumeCenter;
        volume.size = VolumeSize;

        CashierDesk desk = o.AddComponent<CashierDesk>();
        desk.customerPosArray = BuildLine(parent, name, position, yawDegrees);
        return desk;
    }

    /// <summary>Name of the object that holds a desk's line places, beside the desk.</summary>
    public static string LineName(string deskName) => deskName + "_Line";

    // The line's places stand beside the desk, not in it: a desk waiting for its unlock is
    // shrunk to nothing, and places inside it would gather the line at the desk's centre.
    private static Transform[] BuildLine(Transform parent, string deskName, Vector3 position, float yawDegrees)
    {
        var root = new GameObject(LineName(deskName), parent);
        root.transform.localPosition = position;
        root.transform.localEulerAngles = new Vector3(0f, yawDegrees, 0f);
        var line = new Transform[LinePlaces];
        for (int i = 0; i < LinePlaces; i++) line[i] = Point(root.transform, "LinePlace" + i, FirstLinePlace - new Vector3(0f, 0f, i * LineSpacing));
        return line;
    }

    /// <summary>The floor the counter covers (for the walkable area), for a desk turned by a multiple of 90 degrees.</summary>
    public static NavRect Footprint(Vector3 position, float yawDegrees)
    {
        bool across = MathF.Abs(MathF.Round(yawDegrees / 90f)) % 2 == 1;
        return across ? NavRect.FromCenter(position, CounterDepth, CounterWidth) : NavRect.FromCenter(position, CounterWidth, CounterDepth);
    }

    private static void BuildCounter(Transform desk)
    {
        Part(desk, MeshShape.Box, new Vector3(0f, CounterHeight / 2f - 0.03f, 0f), new Vector3(CounterWidth, CounterHeight - 0.06f, CounterDepth), CounterColor);
        Part(desk, MeshShape.Box, new Vector3(0f, CounterHeight - 0.03f, 0f), new Vector3(CounterWidth + 0.1f, 0.06f, CounterDepth + 0.1f), TopColor);
        // The till faces the cashier; its screen leans toward the line.
        Part(desk, MeshShape.Box, new Vector3(-0.75f, CounterHeight + 0.12f, 0.15f), new Vector3(0.55f, 0.24f, 0.45f), TillColor);
        Part(desk, MeshShape.Box, new Vector3(-0.75f, CounterHeight + 0.42f, 0.1f), new Vector3(0.45f, 0.3f, 0.05f), TillColor);
        Part(desk, MeshShape.Box, new Vector3(-0.75f, CounterHeight + 0.42f, 0.07f), new Vector3(0.38f, 0.23f, 0.01f), ScreenColor);
        Part(desk, MeshShape.Box, new Vector3(0.35f, CounterHeight + 0.005f, 0f), new Vector3(0.9f, 0.01f, 0.7f), MatEdge);
    }

    // The mat and its money places, row by row from the counter's side, left to right.
    private static void BuildMat(Transform desk)
    {
        Transform mat = Point(desk, CashierDesk.MoneyRootName, MatCentre);
        float w = MoneyColumns * MoneySpacingX + 0.2f, d = MoneyRows * MoneySpacingZ + 0.3f;
        Part(mat, MeshShape.Box, new Vector3(0f, 0.01f, 0f), new Vector3(w, 0.02f, d), MatEdge);
        Part(mat, MeshShape.Box, new Vector3(0f, 0.015f, 0f), new Vector3(w - 0.12f, 0.02f, d - 0.12f), MatColor);
        for (int r = 0; r < MoneyRows; r++)
        {
            for (int c = 0; c < MoneyColumns; c++)
            {
                var place = new Vector3((c - (MoneyColumns - 1) / 2f) * MoneySpacingX, 0.05f, (r - (MoneyRows - 1) / 2f) * MoneySpacingZ);
                Point(mat, "MoneyPlace" + (r * MoneyColumns + c), place);
            }
        }
    }

    private static Transform Point(Transform parent, string name, Vector3 at)
    {
        var p = new GameObject(name, parent);
        p.transform.localPosition = at;
        return p.transform;
    }

    private static void Part(Transform o, MeshShape shape, Vector3 offset, Vector3 size, Color color)
        => o.gameObject.AddComponent<MeshPart>().Set(shape, offset, size, color);
}
