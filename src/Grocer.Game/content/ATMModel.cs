using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The cash machine's template: a steel cabinet facing -z with a green sign band, a lit screen,
/// a keypad, a card slot and a cash slot; a grey mat in front where the owner stands (the trigger
/// volume over it, reaching a little further onto the pavement); and over the cabinet the
/// offer's label (the money and the stand's progress bar), hidden until an offer comes.
/// </summary>
public static class ATMModel
{
    /// <summary>Cabinet width (x), depth (z) and height.</summary>
    public const float Width = 1.1f, Depth = 0.75f, Height = 1.9f;

    /// <summary>Where the mat's centre lies in front of the cabinet, and the mat's side.</summary>
    public const float MatAhead = 1.45f, MatSize = 1.5f;

    /// <summary>
    /// How far the stand's volume reaches past the mat's front edge. The camera looks from the
    /// pavement, so an owner whose feet are this much in front of the mat is still drawn over it.
    /// </summary>
    public const float FrontReach = 0.6f;

    /// <summary>Names of the offer's label and the mat.</summary>
    public const string RootName = "ATM_Root", MatName = "mat_Gray";

    /// <summary>The label's size in UI units.</summary>
    public static readonly Vector2 LabelSize = new(210f, 96f);

    private static readonly Color Steel = new(0.62f, 0.66f, 0.7f), SteelDark = new(0.36f, 0.4f, 0.45f), Sign = new(0.18f, 0.62f, 0.38f),
        SignText = new(0.96f, 0.96f, 0.9f), Screen = new(0.25f, 0.62f, 0.86f), ScreenFrame = new(0.12f, 0.14f, 0.18f), Key = new(0.85f, 0.86f, 0.88f),
        Slot = new(0.08f, 0.08f, 0.1f), MatColor = new(0.5f, 0.52f, 0.55f), MatEdge = new(0.98f, 0.78f, 0.22f),
        LabelBack = new(0.1f, 0.12f, 0.18f, 0.88f), Coin = new(1f, 0.8f, 0.2f), BarBack = new(0.25f, 0.27f, 0.32f), BarFill = new(0.36f, 0.85f, 0.45f);

    /// <summary>Builds the machine <paramref name="name"/> under <paramref name="parent"/> at a local position, facing -z.</summary>
    public static ATM Build(Transform parent, string name, Vector3 position)
    {
        var o = new GameObject(name, parent);
        o.transform.localPosition = position;
        BuildCabinet(o.transform);
        BlobShadow shade = o.AddComponent<BlobShadow>();
        (shade.Radius, shade.DepthRadius, shade.Opacity) = (Width / 2f + 0.4f, Depth / 2f + 0.45f, 0.42f);
        GameObject mat = BuildMat(o.transform);
        (GameObject root, Text money, Image fill) = BuildLabel(o.transform);

        BoxCollider volume = o.AddComponent<BoxCollider>();
        volume.isTrigger = true;
        volume.center = new Vector3(0f, 1f, -MatAhead - FrontReach / 2f);
        volume.size = new Vector3(MatSize, 2f, MatSize + FrontReach);

        ATM atm = o.AddComponent<ATM>();
        atm.ATM_Root = root;
        atm.moneyCountText = money;
        atm.fillImage = fill;
        atm.mat_Gray = mat;
        return atm;
    }

    /// <summary>The cabinet's floor, in world space, for a machine standing at <paramref name="worldPosition"/>.</summary>
    public static NavRect Footprint(Vector3 worldPosition) => NavRect.FromCenter(worldPosition, Width + 0.1f, Depth + 0.1f);

    private static void BuildCabinet(Transform o)
    {
        float front = -Depth / 2f;
        Part(o, MeshShape.Box, new Vector3(0f, Height / 2f, 0f), new Vector3(Width, Height, Depth), Steel);
        Part(o, MeshShape.Box, new Vector3(0f, 0.05f, 0f), new Vector3(Width + 0.06f, 0.1f, Depth + 0.06f), SteelDark);
        // The sign band on top with a white bill on it.
        Part(o, MeshShape.Box, new Vector3(0f, Height + 0.16f, 0.02f), new Vector3(Width + 0.04f, 0.32f, Depth - 0.04f), Sign);
        Part(o, MeshShape.Box, new Vector3(0f, Height + 0.16f, front + 0.01f), new Vector3(0.46f, 0.16f, 0.02f), SignText);
        Part(o, MeshShape.Box, new Vector3(0f, Height + 0.16f, front), new Vector3(0.12f, 0.1f, 0.02f), Sign);
        // The recessed front: the screen under a small hood, the keypad on a sloped ledge, the slots.
        Part(o, MeshShape.Box, new Vector3(0f, 1.38f, front - 0.01f), new Vector3(0.72f, 0.5f, 0.03f), ScreenFrame);
        Part(o, MeshShape.Box, new Vector3(0f, 1.38f, front - 0.03f), new Vector3(0.6f, 0.4f, 0.02f), Screen);
        Part(o, MeshShape.Box, new Vector3(0f, 1.68f, front - 0.08f), new Vector3(0.8f, 0.05f, 0.18f), SteelDark);
        Part(o, MeshShape.Box, new Vector3(0f, 1.0f, front - 0.12f), new Vector3(0.8f, 0.06f, 0.26f), SteelDark);
        for (int row = 0; row < 3; row++)
        {
            for (int col = 0; col < 3; col++)
            {
                Part(o, MeshShape.Box, new Vector3(-0.22f + 0.1f * col, 1.04f, front - 0.05f - 0.07f * row), new Vector3(0.07f, 0.02f, 0.05f), Key);
            }
        }

        Part(o, MeshShape.Box, new Vector3(0.25f, 1.05f, front - 0.14f), new Vector3(0.16f, 0.03f, 0.1f), Slot);
        Part(o, MeshShape.Box, new Vector3(0f, 0.72f, front - 0.01f), new Vector3(0.5f, 0.08f, 0.03f), Slot);
        Part(o, MeshShape.Box, new Vector3(0f, 0.62f, front - 0.02f), new Vector3(0.56f, 0.04f, 0.04f), SteelDark);
    }

    private static GameObject BuildMat(Transform o)
    {
        var mat = new GameObject(MatName, o);
        mat.transform.localPosition = new Vector3(0f, 0f, -MatAhead);
        Part(mat.transform, MeshShape.Box, new Vector3(0f, 0.012f, 0f), new Vector3(MatSize, 0.02f, MatSize), MatEdge);
        Part(mat.transform, MeshShape.Box, new Vector3(0f, 0.018f, 0f), new Vector3(MatSize - 0.16f, 0.02f, MatSize - 0.16f), MatColor);
        // A bill drawn on the mat.
        Part(mat.transform, MeshShape.Box, new Vector3(0f, 0.03f, 0f), new Vector3(0.7f, 0.01f, 0.4f), Sign);
        Part(mat.transform, MeshShape.Cylinder, new Vector3(0f, 0.034f, 0f), new Vector3(0.22f, 0.01f, 0.22f), SignText);
        return mat;
    }

    // A dark pill over the cabinet: a coin and the offer's money, and under them the stand's bar.
    private static (GameObject Root, Text Money, Image Fill) BuildLabel(Transform o)
    {
        GameObject root = SignParts.Back(o, RootName, new Vector3(0f, Height + 0.9f, 0f), LabelSize, LabelBack, 24f).gameObject;

        Image coin = SignParts.Picture(root.transform, "Coin", new Vector2(-58f, 14f), new Vector2(48f, 48f), Coin);
        coin.cornerRadius = 24f;
        Text sign = SignParts.Label(coin.transform, "Sign", Vector2.Zero, new Vector2(48f, 48f), 34, Color.white);
        sign.color = new Color(0.55f, 0.35f, 0.05f);
        sign.text = "$";
        Text money = SignParts.Label(root.transform, "MoneyCount", new Vector2(26f, 14f), new Vector2(120f, 56f), 44, Color.white);
        money.color = Coin;

        Image bar = SignParts.Picture(root.transform, "Bar", new Vector2(0f, -30f), new Vector2(170f, 16f), BarBack);
        bar.cornerRadius = 8f;
        Image fill = SignParts.Picture(bar.transform, "Fill", Vector2.Zero, new Vector2(170f, 16f), BarFill);
        fill.cornerRadius = 8f;
        fill.fillMethod = ImageFillMethod.Horizontal;
        fill.fillAmount = 0f;
        root.SetActive(false);
        return (root, money, fill);
    }



    private static MeshPart Part(Transform o, MeshShape shape, Vector3 offset, Vector3 size, Color color)
        => o.gameObject.AddComponent<MeshPart>().Set(shape, offset, size, color);
}
