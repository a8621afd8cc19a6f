using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The packaging box template ("Prefabs/PackagingBox"): an open cardboard box whose two lid flaps
/// fold shut in the animator's "Close" state (they stand open in "Open", the state a box starts
/// and is handed out in), with a "BoxSlots" child of four points. The goods packed into it land
/// at its origin, on its floor, below the rim.
/// </summary>
public static class PackagingBoxObject
{
    /// <summary>Outer size: width (x), height and depth (z).</summary>
    public const float Width = 0.7f, Height = 0.42f, Depth = 0.55f;

    /// <summary>Seconds of the open pose (a still clip) and of the lid closing.</summary>
    public const float OpenSeconds = 0.5f, CloseSeconds = 0.4f;

    /// <summary>Names of the model and of the two flap pivots.</summary>
    public const string ModelName = "Model", LeftFlapName = "FlapLeft", RightFlapName = "FlapRight";

    /// <summary>Colours of the cardboard and its tape.</summary>
    public static readonly Color Cardboard = new(0.78f, 0.6f, 0.4f), CardboardDark = new(0.66f, 0.49f, 0.31f), Tape = new(0.9f, 0.82f, 0.62f);

    /// <summary>Registers the template.</summary>
    public static void Register(World world) => world.Resources.RegisterTemplate(PackagingBox.TemplatePath, Build);

    /// <summary>The box's animator: "Open" (default) and "Close", switched by the desk with Play.</summary>
    public static AnimatorController CreateController()
    {
        var c = new AnimatorController("PackagingBox");
        c.AddState(PackagingBox.OpenState, OpenSeconds);
        c.AddState(PackagingBox.CloseState, CloseSeconds, loop: false);
        c.SetDefaultState(PackagingBox.OpenState);
        return c;
    }

    private static void Build(GameObject o)
    {
        Transform model = Part(o.transform, ModelName, Vector3.Zero);
        float t = 0.03f;
        Mesh(model, MeshShape.Box, new Vector3(0f, t / 2f, 0f), new Vector3(Width, t, Depth), CardboardDark);
        Mesh(model, MeshShape.Box, new Vector3(0f, Height / 2f, -Depth / 2f + t / 2f), new Vector3(Width, Height, t), Cardboard);
        Mesh(model, MeshShape.Box, new Vector3(0f, Height / 2f, Depth / 2f - t / 2f), new Vector3(Width, Height, t), Cardboard);
        Mesh(model, MeshShape.Box, new Vector3(-Width / 2f + t / 2f, Height / 2f, 0f), new Vector3(t, Height, Depth), CardboardDark);
        Mesh(model, MeshShape.Box, new Vector3(Width / 2f - t / 2f, Height / 2f, 0f), new Vector3(t, Height, Depth), CardboardDark);
        Transform left = Part(model, LeftFlapName, new Vector3(-Width / 2f, Height, 0f));
        Mesh(left, MeshShape.Box, new Vector3(Width / 4f, 0f, 0f), new Vector3(Width / 2f, t, Depth), Cardboard);
        Transform right = Part(model, RightFlapName, new Vector3(Width / 2f, Height, 0f));
        Mesh(right, MeshShape.Box, new Vector3(-Width / 4f, 0f, 0f), new Vector3(Width / 2f, t, Depth), Cardboard);
        Mesh(right, MeshShape.Box, new Vector3(-0.01f, 0.018f, 0f), new Vector3(0.06f, 0.006f, Depth), Tape);

        Transform slots = Part(o.transform, PackagingBox.SlotsName, Vector3.Zero);
        for (int i = 0; i < 4; i++) Part(slots, "Slot" + i, new Vector3((i % 2 - 0.5f) * Width / 2f, t, (i / 2 - 0.5f) * Depth / 2f));

        model.gameObject.AddComponent<Animator>().controller = CreateController();
        PackagingBoxModel pose = model.gameObject.AddComponent<PackagingBoxModel>();
        pose.leftFlap = left;
        pose.rightFlap = right;
        o.AddComponent<PackagingBox>();
    }

    // Every part of the box itself carries the part tag, so packing and release tell it from goods.
    private static Transform Part(Transform parent, string name, Vector3 at)
    {
        var p = new GameObject(name, parent) { tag = PackagingBox.PartTag };
        p.transform.localPosition = at;
        return p.transform;
    }

    private static void Mesh(Transform o, MeshShape shape, Vector3 offset, Vector3 size, Color color)
        => o.gameObject.AddComponent<MeshPart>().Set(shape, offset, size, color);
}
