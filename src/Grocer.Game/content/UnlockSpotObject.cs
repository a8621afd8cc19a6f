using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// Builds an unlock spot: a square floor mat with a dashed white frame and a sign in the middle
/// (a plus for an unlock, an arrow for an upgrade), a fill that grows over the mat as the price
/// is paid, the price label above it (over the owner's head), and a trigger box over the mat that notices the owner
/// standing on it. The spot is built hidden; the unlock chain shows it.
/// </summary>
public static class UnlockSpotObject
{
    /// <summary>Side of the mat, and of the trigger box over it (which is 2 high).</summary>
    public const float Size = 2.2f;

    /// <summary>Name of the fill child and of the label child.</summary>
    public const string FillName = "Fill", LabelName = "UnlockUI";

    /// <summary>Scale a hidden target waits at, so that its unlock pops it in from nothing.</summary>
    public const float HiddenTargetScale = 0.01f;

    /// <summary>Colours of the mat, the fill, the frame and the sign, and of the label's parts.</summary>
    public static readonly Color MatColor = new(0.14f, 0.42f, 0.58f), FillColor = new(0.98f, 0.78f, 0.22f), MarkColor = new(0.97f, 0.97f, 0.95f),
        LabelBack = new(0.1f, 0.12f, 0.18f, 0.85f), LabelText = new(1f, 1f, 1f), MoneyColor = new(1f, 0.8f, 0.2f);

    /// <summary>Size of the price label, canvas units.</summary>
    public static readonly Vector2 LabelSize = new(180f, 72f);

    /// <summary>Height over the mat of the point the label's bottom edge is pinned to: above the owner's head.</summary>
    public const float LabelHeight = 2.1f;

    private const float DashLength = 0.3f, DashGap = 0.16f, DashWidth = 0.09f, MarkHeight = 0.035f;

    /// <summary>
    /// Builds the hidden spot <paramref name="name"/> under <paramref name="parent"/> at a local
    /// position, unlocking <paramref name="target"/>, or, with <paramref name="upgradeType"/>
    /// other than None, buying level <paramref name="upgradeNo"/> of that upgrade for it.
    /// </summary>
    public static SceneObjectUnlock Build(Transform parent, string name, GameObject? target, Vector3 position, UpgradeType upgradeType = UpgradeType.None, int upgradeNo = 0)
    {
        var o = new GameObject(name, parent);
        o.transform.localPosition = position;
        bool upgrade = upgradeType != UpgradeType.None;
        BuildMat(o, upgrade);
        Transform fill = BuildFill(o.transform);
        UnlockUI label = BuildLabel(o.transform);

        BoxCollider volume = o.AddComponent<BoxCollider>();
        volume.isTrigger = true;
        volume.center = new Vector3(0f, 1f, 0f);
        volume.size = new Vector3(Size, 2f, Size);

        SceneObjectUnlock spot = o.AddComponent<SceneObjectUnlock>();
        spot.target = target;
        spot.isUpgrade = upgrade;
        spot.upgradeType = upgradeType;
        spot.upgradeNo = upgradeNo;
        spot.unclockui = label;
        UnlockSpotFill progress = o.AddComponent<UnlockSpotFill>();
        progress.spot = spot;
        progress.fill = fill;
        progress.label = label.transform;
        o.SetActive(false);
        return spot;
    }

    /// <summary>Hides a target until its spot is paid; it waits shrunk, so the unlock pops it in.</summary>
    public static void HideTarget(GameObject target)
    {
        target.transform.localScale = new Vector3(HiddenTargetScale, HiddenTargetScale, HiddenTargetScale);
        target.SetActive(false);
    }

    private static void BuildMat(GameObject o, bool upgrade)
    {
        Part(o, MeshShape.Box, new Vector3(0f, 0.01f, 0f), new Vector3(Size, 0.02f, Size), MatColor);
        float half = Size / 2f - 0.12f;
        for (float along = -half + DashLength / 2f; along <= half - DashLength / 2f + 1e-3f; along += DashLength + DashGap)
        {
            Part(o, MeshShape.Box, new Vector3(along, MarkHeight, -half), new Vector3(DashLength, 0.01f, DashWidth), MarkColor);
            Part(o, MeshShape.Box, new Vector3(along, MarkHeight, half), new Vector3(DashLength, 0.01f, DashWidth), MarkColor);
            Part(o, MeshShape.Box, new Vector3(-half, MarkHeight, along), new Vector3(DashWidth, 0.01f, DashLength), MarkColor);
            Part(o, MeshShape.Box, new Vector3(half, MarkHeight, along), new Vector3(DashWidth, 0.01f, DashLength), MarkColor);
        }

        if (!upgrade)
        {
            Part(o, MeshShape.Box, new Vector3(0f, MarkHeight, 0f), new Vector3(0.8f, 0.01f, 0.2f), MarkColor);
            Part(o, MeshShape.Box, new Vector3(0f, MarkHeight, 0f), new Vector3(0.2f, 0.01f, 0.8f), MarkColor);
            return;
        }

        // An arrow pointing up the screen (+z): a stem and a head of two slanted bars.
        Part(o, MeshShape.Box, new Vector3(0f, MarkHeight, -0.12f), new Vector3(0.2f, 0.01f, 0.62f), MarkColor);
        Part(o, MeshShape.Box, new Vector3(-0.17f, MarkHeight, 0.2f), new Vector3(0.2f, 0.01f, 0.56f), MarkColor).LocalRotation = AboutY(45f);
        Part(o, MeshShape.Box, new Vector3(0.17f, MarkHeight, 0.2f), new Vector3(0.2f, 0.01f, 0.56f), MarkColor).LocalRotation = AboutY(-45f);
    }

    // The fill's origin is the mat's front edge, so scaling it along z fills front to back.
    private static Transform BuildFill(Transform spot)
    {
        var fill = new GameObject(FillName, spot);
        fill.transform.localPosition = new Vector3(0f, 0.022f, -Size / 2f + 0.06f);
        float side = Size - 0.12f;
        Part(fill, MeshShape.Box, new Vector3(0f, 0f, side / 2f), new Vector3(side, 0.005f, side), FillColor);
        fill.SetActive(false);
        return fill.transform;
    }

    // A dark pill over the mat, above the head of the owner standing on it, so the owner never
    // hides it; on screen it lies over the floor just behind the mat, where the spot's target
    // appears, and hangs over nothing in front. Inside it: the goods icon and the price, or the
    // price alone (with a coin before it for an upgrade).
    private static UnlockUI BuildLabel(Transform spot)
    {
        GameObject o = SignParts.Back(spot, LabelName, new Vector3(0f, LabelHeight, 0f), LabelSize, LabelBack).gameObject;

        UnlockUI ui = o.AddComponent<UnlockUI>();
        ui.icon = SignParts.Picture(o.transform, "Icon", new Vector2(-52f, 0f), new Vector2(56f, 56f), Color.white);
        ui.text = SignParts.Label(o.transform, "Text", new Vector2(30f, 0f), new Vector2(110f, 64f), 44, LabelText);
        ui.money = SignParts.Picture(o.transform, "Money", new Vector2(-52f, 0f), new Vector2(46f, 46f), MoneyColor);
        ui.text1MoneyShift = 24f;
        Text sign = SignParts.Label(ui.money.transform, "Sign", Vector2.Zero, new Vector2(46f, 46f), 44, LabelText);
        sign.color = new Color(0.55f, 0.35f, 0.05f);
        sign.text = "$";
        ui.text1 = SignParts.Label(o.transform, "Text1", Vector2.Zero, LabelSize, 44, LabelText);
        return ui;
    }



    private static MeshPart Part(GameObject o, MeshShape shape, Vector3 offset, Vector3 size, Color color)
        => o.AddComponent<MeshPart>().Set(shape, offset, size, color);

    private static Quaternion AboutY(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f);
}
